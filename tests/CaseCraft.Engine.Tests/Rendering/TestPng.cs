using System.Buffers.Binary;
using System.IO.Compression;

namespace CaseCraft.Engine.Tests.Rendering;

/// <summary>Writes small RGBA PNG files with stored (uncompressed) data, so the file's length depends on its size alone.</summary>
internal static class TestPng
{
    /// <summary>
    /// Entry n is the CRC-32 remainder of the single byte n, found by eight shift steps with the
    /// reflected polynomial, so a checksum needs one lookup per byte.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>A PNG whose pixel (x, y), y from the top, is <paramref name="rgba"/>(x, y).</summary>
    public static void Write(string path, int width, int height, Func<int, int, byte[]> rgba)
    {
        var rows = new MemoryStream();
        using (var z = new ZLibStream(rows, CompressionLevel.NoCompression, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0);
                for (int x = 0; x < width; x++) z.Write(rgba(x, y));
            }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, WithPixelData(width, height, rows.ToArray()));
    }

    /// <summary>
    /// A PNG that declares <paramref name="width"/> × <paramref name="height"/> RGBA but whose
    /// pixel data inflates to <paramref name="inflated"/> zero bytes: small on disk, huge decoded.
    /// </summary>
    public static byte[] Bomb(int width, int height, long inflated)
    {
        var data = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (long left = inflated; left > 0; left -= zeros.Length) z.Write(zeros, 0, (int)Math.Min(zeros.Length, left));
        }
        return WithPixelData(width, height, data.ToArray());
    }

    private static byte[] WithPixelData(int width, int height, byte[] idat)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", idat);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public static void Write(string path, int width, int height, byte[] rgba) => Write(path, width, height, (_, _) => rgba);

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        // The checksum covers the type and the data but not the length, hence the skip of four
        // bytes.
        foreach (byte b in head.AsSpan(4).ToArray().Concat(data)) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }
}
