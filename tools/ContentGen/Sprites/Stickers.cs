/*
 * Draws five small sticker shapes straight onto a canvas, centred on (x, y), with a size s and a
 * white border. Heart, star, flower and smiley build a path, hand it to Base for the white backing
 * and its shadow, then paint colour on top, so Base must run first. The rainbow is an open arc
 * with clouds over its ends, so it lays its own backing. Shape measurements are fractions of s,
 * but the border is in canvas units and doesn't grow with s.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Die-cut sticker shapes (white border, soft shadow) drawn centred on a point.</summary>
internal static class Stickers
{
    private static readonly SKColor Face = Palette.C("#4A3E5E");

    public static void Heart(SKCanvas c, float x, float y, float s, float border)
    {
        using var heart = Shapes.Heart(x, y, s);
        Base(c, heart, border);
        c.Fill(heart, CanvasExtensions.Vertical(y - s / 2, y + s / 2, Palette.C("#FF8FA6"), Palette.Coral));
        c.FillOval(x - s * 0.24f, y - s * 0.2f, s * 0.09f, s * 0.06f, SKColors.White.WithAlpha(180));
    }

    public static void Star(SKCanvas c, float x, float y, float s, float border, float rotation = 0)
    {
        using var star = Shapes.Star(x, y, s / 2, s * 0.24f, 5, rotation);
        // The corner value must match the one given to Fill below, or the backing and the yellow
        // star round their points differently and the border looks uneven.
        Base(c, star, border, s * 0.08f);
        c.Fill(star, CanvasExtensions.Vertical(y - s / 2, y + s / 2, Palette.C("#FFE68A"), Palette.C("#FFC640")), s * 0.08f);
    }

    public static void Flower(SKCanvas c, float x, float y, float s, float border, SKColor petals)
    {
        using var shape = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart, starting straight up. Each reaches 0.27 + 0.23 = 0.5
            // of s from the centre, so the flower is about s across.
            var p = Shapes.Polar(x, y, s * 0.27f, i * 2 * Math.PI / 5 - Math.PI / 2);
            shape.AddCircle(p.X, p.Y, s * 0.23f);
        }
        shape.AddCircle(x, y, s * 0.25f);
        // Simplify fuses the six overlapping circles into one outline. It returns null when it
        // fails, and the unmerged copy is used then.
        using var flower = shape.Simplify() ?? new SKPath(shape);
        Base(c, flower, border);
        c.Fill(flower, petals);
        c.FillCircle(x, y, s * 0.17f, Palette.Yellow);
    }

    public static void Smiley(SKCanvas c, float x, float y, float s, float border)
    {
        using var disc = Shapes.Circle(x, y, s / 2);
        Base(c, disc, border);
        c.Fill(disc, CanvasExtensions.Vertical(y - s / 2, y + s / 2, Palette.C("#FFE890"), Palette.C("#FFCF4D")));
        c.FillOval(x - s * 0.16f, y - s * 0.08f, s * 0.06f, s * 0.09f, Face);
        c.FillOval(x + s * 0.16f, y - s * 0.08f, s * 0.06f, s * 0.09f, Face);
        c.FillOval(x - s * 0.28f, y + s * 0.1f, s * 0.08f, s * 0.05f, Palette.C("#FF8FA8").WithAlpha(160));
        c.FillOval(x + s * 0.28f, y + s * 0.1f, s * 0.08f, s * 0.05f, Palette.C("#FF8FA8").WithAlpha(160));
        using var mouth = Shapes.Arc(x, y + s * 0.04f, s * 0.18f, 30, 120);
        c.Stroke(mouth, Face, s * 0.06f);
    }

    public static void Rainbow(SKCanvas c, float x, float y, float s, float border)
    {
        SKColor[] bands = [Palette.Coral, Palette.Yellow, Palette.Mint, Palette.Blue];
        float band = s * 0.075f, outer = s * 0.42f;
        using var outline = new SKPath();
        outline.AddArc(new SKRect(x - outer, y - outer, x + outer, y + outer), 180, 180);
        using (Layer.Shadow(c, s * 0.03f, s * 0.025f, 60))
        {
            c.Stroke(outline, SKColors.White, band * 4 + border * 2);
            Cloud(c, x - outer + band * 1.5f, y + band * 0.6f, s * 0.13f + border);
            Cloud(c, x + outer - band * 1.5f, y + band * 0.6f, s * 0.13f + border);
        }
        for (int i = 0; i < bands.Length; i++)
        {
            // The offset centres the four bands on radius outer, where the white backing stroke
            // also runs. With s = 100 the radii are 53.25, 45.75, 38.25 and 30.75, which fill 27
            // to 57.
            float r = outer - band * (i - 1.5f);
            using var arc = Shapes.Arc(x, y, r, 180, 180);
            c.Stroke(arc, bands[i], band);
        }
        // Clouds again at plain size, now over the coloured band ends; the larger pair above only
        // supplied the border.
        Cloud(c, x - outer + band * 1.5f, y + band * 0.6f, s * 0.13f);
        Cloud(c, x + outer - band * 1.5f, y + band * 0.6f, s * 0.13f);
    }

    private static void Cloud(SKCanvas c, float x, float y, float r)
    {
        c.FillCircle(x - r * 0.6f, y + r * 0.2f, r * 0.7f, SKColors.White);
        c.FillCircle(x + r * 0.6f, y + r * 0.2f, r * 0.7f, SKColors.White);
        c.FillCircle(x, y - r * 0.2f, r * 0.85f, SKColors.White);
    }

    private static void Base(SKCanvas c, SKPath shape, float border, float corner = 0)
    {
        using (Layer.Shadow(c, border * 0.5f + 1, border * 0.45f + 1, 60))
        {
            // A stroke straddles the outline, so half of it falls inside the shape. Doubling the
            // width leaves the full border outside: border 6 gives a stroke of 12.
            using var paint = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, Color = SKColors.White,
                StrokeWidth = border * 2, StrokeJoin = SKStrokeJoin.Round,
            };
            if (corner > 0)
                paint.PathEffect = SKPathEffect.CreateCorner(corner);
            c.DrawPath(shape, paint);
        }
    }
}
