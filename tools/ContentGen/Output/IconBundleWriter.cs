using System.Buffers.Binary;
using CaseCraft.ContentGen.Sprites;

namespace CaseCraft.ContentGen.Output;

/// <summary>
/// The game's icon as Windows (.ico) and macOS (.icns) icon files, each a set of PNG pictures
/// of the icon at the sizes that platform asks for. The packages take them from packaging/icons.
/// </summary>
internal static class IconBundleWriter
{
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // Each macOS icon type and its picture's side; the @2x types repeat a larger picture.
    private static readonly (string Type, int Size)[] IcnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pictures = new Dictionary<int, byte[]>();
        byte[] Picture(int size) => pictures.TryGetValue(size, out var png) ? png : pictures[size] = ContentWriter.Render(AppIconSprites.At(size));

        string ico = Path.Combine(folder, "casecraft.ico");
        File.WriteAllBytes(ico, Ico(IcoSizes.Select(s => (s, Picture(s))).ToList()));
        Console.WriteLine($"wrote {ico}");
        string icns = Path.Combine(folder, "casecraft.icns");
        File.WriteAllBytes(icns, Icns(IcnsTypes.Select(t => (t.Type, Picture(t.Size))).ToList()));
        Console.WriteLine($"wrote {icns}");
    }

    // An icon directory (6 bytes), one 16-byte entry per picture, then the pictures; 0 stands for 256.
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) w.Write(png);
        w.Flush();
        return stream.ToArray();
    }

    // "icns" and the file's length, then per picture its type and length (headers included), big-endian.
    private static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        int length = 8 + pictures.Sum(p => 8 + p.Png.Length);
        var file = new byte[length];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        int at = 8;
        foreach (var (type, png) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
