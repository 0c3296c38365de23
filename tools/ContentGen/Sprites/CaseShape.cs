using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// The one phone-case silhouette of the decorating mode. The case body, its dirt, water and glue layers and every
/// cover share this canvas and path, so stacked at the same centre they line up to the pixel.
/// </summary>
internal static class CaseShape
{
    public const int Width = 320, Height = 620;
    public const float Radius = 52, HoleRadius = 34;

    /// <summary>The case body; the 10 px margin around it leaves room for the outline's rim and shadow.</summary>
    public static readonly SKRect Body = new(10, 10, 310, 610);

    /// <summary>Cut-out through which the phone's camera shows.</summary>
    public static readonly SKRect Hole = new(30, 30, 146, 158);

    /// <summary>Body minus camera cut-out (even-odd).</summary>
    public static SKPath Silhouette()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(Body, Radius, Radius);
        p.AddRoundRect(Hole, HoleRadius, HoleRadius);
        return p;
    }

    public static SKPath Outer(float grow = 0)
    {
        var r = Grow(Body, grow);
        return Shapes.RoundRect(r, Radius + grow);
    }

    /// <summary>
    /// Everything drawn inside the <c>using</c> block is cut to the silhouette in one pass when it ends. Unlike a
    /// clip, which fades every stroke separately at the anti-aliased rim, this gives every layer and cover the
    /// very same edge alpha.
    /// </summary>
    public static Mask Masked(SKCanvas c) => new(c);

    public sealed class Mask : IDisposable
    {
        private readonly SKCanvas _canvas;
        private readonly int _count;

        public Mask(SKCanvas canvas)
        {
            _canvas = canvas;
            _count = canvas.SaveLayer();
        }

        public void Dispose()
        {
            // Painting is limited to a path's coverage, so the cut erases the silhouette's inverse.
            using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.White };
            using var outside = Silhouette();
            outside.FillType = SKPathFillType.InverseEvenOdd;
            _canvas.DrawPath(outside, cut);
            _canvas.RestoreToCount(_count);
        }
    }

    /// <summary>The phone's own camera plate, seen through the cut-out. Drawn a little larger than the hole so no seam shows.</summary>
    public static void Camera(SKCanvas c)
    {
        var plate = Grow(Hole, 2);
        c.FillRound(plate, HoleRadius + 2, CanvasExtensions.Vertical(plate.Top, plate.Bottom, Palette.C("#5A5078"), Palette.C("#3E3658")));
        Lens(c, 66, 68, 23);
        Lens(c, 66, 122, 23);
        Lens(c, 114, 95, 15);
        c.FillCircle(116, 54, 8, Palette.C("#FFF1B5"));
        c.FillCircle(114, 52, 3, SKColors.White.WithAlpha(200));
        c.FillCircle(117, 136, 4, Palette.C("#2E2840"));
    }

    /// <summary>
    /// Soft depth along the outer edge and round the cut-out, plus a thin light bevel; keeps covers looking like
    /// moulded plastic. Call inside <see cref="Masked"/>.
    /// </summary>
    public static void Finish(SKCanvas c, float depth = 1)
    {
        using var edge = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16,
            Color = Palette.Shadow.WithAlpha((byte)(46 * depth)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        c.DrawRoundRect(Body, Radius, Radius, edge);
        edge.Color = Palette.Shadow.WithAlpha((byte)(70 * depth));
        edge.StrokeWidth = 12;
        c.DrawRoundRect(Hole, HoleRadius, HoleRadius, edge);

        c.StrokeRound(Grow(Body, -5), Radius - 5, SKColors.White.WithAlpha((byte)(95 * depth)), 2.5f);
        c.StrokeRound(Grow(Hole, 5), HoleRadius + 5, SKColors.White.WithAlpha((byte)(80 * depth)), 2.5f);
    }

    public static SKRect Grow(SKRect r, float d) => new(r.Left - d, r.Top - d, r.Right + d, r.Bottom + d);

    private static void Lens(SKCanvas c, float x, float y, float r)
    {
        c.FillCircle(x, y, r, Palette.C("#7C72A0"));
        c.FillCircle(x, y, r * 0.84f, Palette.C("#241F36"));
        c.FillCircle(x, y, r * 0.5f, CanvasExtensions.Radial(x - r * 0.1f, y - r * 0.1f, r * 0.5f, Palette.C("#4D5FA0"), Palette.C("#1C1830")));
        c.FillCircle(x - r * 0.3f, y - r * 0.32f, r * 0.18f, SKColors.White.WithAlpha(190));
    }
}
