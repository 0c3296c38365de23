using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>The window pixels a draw item can touch: its geometry's bounding box, cut to its clip rectangle.</summary>
internal static class ItemBounds
{
    /// <summary>
    /// Glyphs may reach past the measured box (a descender, an italic overhang, a wide accent):
    /// a text's box is grown by this share of its size on every side.
    /// </summary>
    private const float TextMargin = 0.5f;

    /// <summary>
    /// The font's gap between lines is in window pixels when drawn but is measured as reference
    /// pixels: each line may reach this many window pixels further down than measured.
    /// </summary>
    private const int LineGapPixels = 2;

    public static PixelRect Of(in DrawItem item, ReadOnlySpan<DrawVertex> vertices, in Letterbox box, ITextMeasurer text)
    {
        var bounds = item.Kind == DrawKind.Text ? OfText(item, box, text) : OfVertices(vertices.Slice(item.VertexStart, item.VertexCount), box);
        if (item.Clip is { } clip)
        {
            var (x, y, w, h) = box.ToWindowRect(clip);
            bounds = bounds.Intersect(new PixelRect(x, y, x + w, y + h));
        }
        return bounds;
    }

    private static PixelRect OfVertices(ReadOnlySpan<DrawVertex> vertices, in Letterbox box)
    {
        if (vertices.IsEmpty) return PixelRect.Empty;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        // Reference y runs up, window y down: the top of the box is the largest reference y.
        return PixelRect.Around(box.ToWindowX(min.X), box.ToWindowY(max.Y), box.ToWindowX(max.X), box.ToWindowY(min.Y));
    }

    private static PixelRect OfText(in DrawItem item, in Letterbox box, ITextMeasurer text)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return PixelRect.Empty;
        var size = text.Measure(item.Text, item.FontSize);
        float m = item.FontSize * TextMargin;
        // The box in reference pixels relative to the origin (the first line's upper-left corner), turned with the text.
        Span<Vector2> corners = [new(-m, m), new(size.X + m, m), new(size.X + m, -size.Y - m), new(-m, -size.Y - m)];
        float turn = item.TextRotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = item.TextOrigin + new Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos);
            float wx = box.ToWindowX(p.X), wy = box.ToWindowY(p.Y);
            x0 = MathF.Min(x0, wx);
            y0 = MathF.Min(y0, wy);
            x1 = MathF.Max(x1, wx);
            y1 = MathF.Max(y1, wy);
        }
        return PixelRect.Around(x0, y0, x1, y1).Grow(LineGapPixels * Lines(item.Text));
    }

    private static int Lines(string text) => text.AsSpan().Count('\n') + 1;
}
