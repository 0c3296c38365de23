using System.Buffers.Binary;
using System.IO.Compression;

namespace CaseCraft.Engine.Content;

/// <summary>
/// Whether a PNG's pixel data inflates to what its header declares. The decoder inflates the
/// whole compressed stream before it looks at the size, so a 1 MB file that declares 16 × 16
/// but inflates to a gigabyte would take a gigabyte; this inflates it first into a small buffer,
/// counting, and stops as soon as the count passes what the declared size can hold.
/// </summary>
internal static class PngInflateCheck
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>True for PNG bytes (checked) and for anything else (not this check's business); false with the reason otherwise.</summary>
    public static bool Fits(byte[] data, int width, int height, out string? error)
    {
        error = null;
        if (data.Length < 33 || !data.AsSpan(0, 8).SequenceEqual(Signature)) return true;
        int depth = data[24], channels = data[25] switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 4 };
        long rowBytes = ((long)width * channels * Math.Max(depth, 1) + 7) / 8;
        // Interlaced rows add a filter byte and a partial byte per row of each of seven passes.
        long limit = height * (rowBytes + 1) + 16L * height + 1024;

        using var idat = new MemoryStream();
        for (int at = 8; at + 12 <= data.Length;)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
            if (length > data.Length - at - 12) break;
            if (data.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8)) idat.Write(data, at + 8, (int)length);
            if (data.AsSpan(at + 4, 4).SequenceEqual("IEND"u8)) break;
            at += 12 + (int)length;
        }
        idat.Position = 0;
        long inflated = 0;
        var scratch = new byte[64 * 1024];
        try
        {
            using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
            int n;
            while ((n = inflate.Read(scratch, 0, scratch.Length)) > 0)
            {
                inflated += n;
                if (inflated > limit)
                {
                    error = $"its pixel data inflates past the {limit} bytes that {width}x{height} can hold";
                    return false;
                }
            }
        }
        // A broken stream is the decoder's to refuse, with its own message.
        catch (InvalidDataException) { }
        return true;
    }
}
