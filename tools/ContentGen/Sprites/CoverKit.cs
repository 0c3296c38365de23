using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Layout helpers for cover designs. Designs paint the whole case canvas; the caller clips to the silhouette.</summary>
internal static class CoverKit
{
    public const float W = CaseShape.Width, H = CaseShape.Height;
    public static readonly SKRect Full = new(0, 0, W, H);

    public static void Fill(SKCanvas c, SKColor color) => c.FillRect(Full, color);

    public static void Vertical(SKCanvas c, params SKColor[] colors) => c.FillRect(Full, CanvasExtensions.Vertical(0, H, colors));

    /// <summary>Grid points that overrun the canvas by a cell on every side; odd rows shift half a cell when staggered.</summary>
    public static IEnumerable<(float X, float Y, int Row, int Col)> Lattice(float dx, float dy, bool stagger, float ox = 0, float oy = 0)
    {
        int rows = (int)(H / dy) + 2, cols = (int)(W / dx) + 2;
        for (int row = -1; row <= rows; row++)
            for (int col = -1; col <= cols; col++)
                yield return (ox + col * dx + (stagger && (row & 1) == 1 ? dx / 2 : 0), oy + row * dy, row, col);
    }

    /// <summary>Random points kept at least <paramref name="minDistance"/> apart (dart throwing), so motifs never pile up.</summary>
    public static List<SKPoint> Scatter(Rng rng, int count, float minDistance, float margin = 0)
    {
        var points = new List<SKPoint>();
        for (int attempt = 0; attempt < count * 60 && points.Count < count; attempt++)
        {
            var p = new SKPoint(rng.Range(margin, W - margin), rng.Range(margin, H - margin));
            if (points.All(q => SKPoint.Distance(p, q) >= minDistance))
                points.Add(p);
        }
        return points;
    }

    /// <summary>Parallel bands at <paramref name="degrees"/> cycling through <paramref name="colors"/>.</summary>
    public static void Stripes(SKCanvas c, float degrees, float width, params SKColor[] colors)
    {
        Fill(c, colors[0]);
        using (Layer.Transform(c, W / 2, H / 2, degrees))
        {
            // Each band runs under the next one's anti-aliased edge, so no seam lets the case show through.
            int n = (int)(800 / width);
            for (int i = -n; i <= n; i++)
                c.FillRect(new SKRect(i * width, -800, (i + 1) * width + 2, 800), colors[((i % colors.Length) + colors.Length) % colors.Length]);
        }
    }

    public static SKPath Wave(float y, float amplitude, float period, float phase, float bottom)
    {
        var p = new SKPath();
        p.MoveTo(-10, bottom);
        for (float x = -10; x <= W + 10; x += 4)
            p.LineTo(x, y + amplitude * MathF.Sin((x / period + phase) * 2 * MathF.PI));
        p.LineTo(W + 10, bottom);
        p.Close();
        return p;
    }

    public static SKPath WaveLine(float y, float amplitude, float period, float phase)
    {
        var p = new SKPath();
        for (float x = -10; x <= W + 10; x += 4)
        {
            float py = y + amplitude * MathF.Sin((x / period + phase) * 2 * MathF.PI);
            if (x <= -10)
                p.MoveTo(x, py);
            else
                p.LineTo(x, py);
        }
        return p;
    }
}
