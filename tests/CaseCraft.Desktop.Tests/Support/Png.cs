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

    /// <summary>
    /// The share of pixels that match in a box given in reference pixels (720 × 1280, origin lower
    /// left) of a screenshot that shows the whole reference area, without bars.
    /// </summary>
    public double ShareIn(float centreX, float centreY, float width, float height, Func<byte, byte, byte, bool> matches)
    {
        float scale = Width / 720f;
        int left = (int)((centreX - width / 2) * scale), right = (int)((centreX + width / 2) * scale);
        int top = (int)((1280 - centreY - height / 2) * scale), bottom = (int)((1280 - centreY + height / 2) * scale);
        int hits = 0, all = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++, all++)
            {
                var (r, g, b, _) = At(x, y);
                if (matches(r, g, b)) hits++;
            }
        return all == 0 ? 0 : hits / (double)all;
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
