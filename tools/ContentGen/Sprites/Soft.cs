/*
 * Draws shapes with soft edges. The shape methods take their paint from one helper and blur a
 * single shape through a mask filter, whereas Glow blurs a whole drawing, colours included,
 * through a layer. Each method disposes the paint it uses.
 */
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Blurred fills and glows, for stains, films and neon light.</summary>
internal static class Soft
{
    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, float blur)
    {
        using var paint = Paint(color, blur);
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    public static void Circle(SKCanvas c, float cx, float cy, float r, SKColor color, float blur)
    {
        using var paint = Paint(color, blur);
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void Path(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var paint = Paint(color, blur);
        c.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, float blur)
    {
        using var paint = Paint(color, blur);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, paint);
    }

    /// <summary>Draws <paramref name="draw"/> blurred (a halo of its own colours), then sharp on top.</summary>
    public static void Glow(SKCanvas c, float sigma, Action<SKCanvas> draw)
    {
        // The callback runs twice, first into the blurred layer and then directly, so it must draw
        // the same thing both times. Restoring to the saved count also closes any saves the
        // callback left open.
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigma, sigma) };
        int count = c.SaveLayer(paint);
        draw(c);
        c.RestoreToCount(count);
        draw(c);
    }

    private static SKPaint Paint(SKColor color, float blur)
    {
        var paint = new SKPaint { IsAntialias = true, Color = color };
        // Zero or a negative blur leaves the filter off and gives a sharp shape. The caller owns
        // the returned paint.
        if (blur > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return paint;
    }
}
