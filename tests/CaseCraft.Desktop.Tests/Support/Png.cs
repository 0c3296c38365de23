/*
 * Decodes an image file to four bytes a pixel, the layout that pixel lookup and colour counting
 * both rely on.
 */
using StbImageSharp;

namespace CaseCraft.Desktop.Tests.Support;

/// <summary>A decoded screenshot with pixel access (x right, y down, as the window's pixels are).</summary>
public sealed class Png
{
    private readonly ImageResult _image;

    private Png(ImageResult image) => _image = image;

    public static Png Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new Png(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        // Rows follow one another: in a 600-wide image, (10, 2) starts at byte (2 * 600 + 10) * 4
        // = 4840.
        int i = (y * Width + x) * 4;
        var d = _image.Data;
        return (d[i], d[i + 1], d[i + 2], d[i + 3]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<uint>();
        var d = _image.Data;
        // Alpha stays out of the key, so pixels differing only in alpha count once.
        for (int i = 0; i < d.Length; i += 4) seen.Add((uint)(d[i] | d[i + 1] << 8 | d[i + 2] << 16));
        return seen.Count;
    }
}
