/*
 * Draws small reusable shapes onto a canvas supplied by the caller and keeps no state between
 * calls. Heart, Flower and Leaf move the origin to the given point and draw around zero, while
 * Star, Sparkle and Cloud build their shapes in the caller's coordinates. Dots instead picks its
 * own places at random over the cover.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Small flat motifs shared by several cover designs, drawn centred on a point.</summary>
internal static class Motifs
{
    public static void Heart(SKCanvas c, float x, float y, float s, SKColor color, float degrees = 0)
    {
        using (Layer.Transform(c, x, y, degrees))
        {
            using var heart = Shapes.Heart(0, 0, s);
            c.Fill(heart, CanvasExtensions.Vertical(-s / 2, s / 2, Palette.Lighten(color, 0.25f), color));
            c.FillOval(-s * 0.24f, -s * 0.18f, s * 0.1f, s * 0.065f, SKColors.White.WithAlpha(170));
        }
    }

    public static void Star(SKCanvas c, float x, float y, float s, SKColor color, float degrees = 0)
    {
        using var star = Shapes.Star(x, y, s / 2, s * 0.23f, 5, degrees);
        c.Fill(star, color, s * 0.07f);
    }

    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var s = Shapes.Sparkle(x, y, r);
        c.Fill(s, color);
    }

    /// <summary>A flat cartoon cloud: a row of bumps on a rounded base, with a tinted underside.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float w, SKColor color, SKColor shade)
    {
        using var cloud = CloudPath(x, y, w);
        // The shade copy goes first, lowered by 5% of the width, so the main cloud leaves just a
        // strip of it showing: 5.5 for a width of 110.
        using (Layer.Transform(c, 0, w * 0.05f, 0))
            c.Fill(cloud, shade);
        c.Fill(cloud, color);
    }

    /// <summary>
    /// The bumps stay within the width of the base and the tallest rises 0.43 of w above y, so a
    /// cloud 100 wide reaches 43 up and 15 down. The caller must dispose the returned path.
    /// </summary>
    private static SKPath CloudPath(float x, float y, float w)
    {
        var shape = new SKPath();
        float h = w * 0.3f;
        shape.AddRoundRect(new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2), h / 2, h / 2);
        shape.AddCircle(x - w * 0.18f, y - h * 0.45f, w * 0.2f);
        shape.AddCircle(x + w * 0.12f, y - h * 0.6f, w * 0.25f);
        shape.AddCircle(x + w * 0.34f, y - h * 0.1f, w * 0.14f);
        return shape.Simplify() ?? new SKPath(shape);
    }

    /// <summary>Round-petalled flower: <paramref name="petals"/> ovals around a centre disc.</summary>
    public static void Flower(SKCanvas c, float x, float y, float r, int petals, SKColor petal, SKColor centre, float degrees = 0,
        float petalWidth = 0.42f)
    {
        using (Layer.Transform(c, x, y, degrees))
        {
            for (int i = 0; i < petals; i++)
            {
                // 360f keeps the division fractional, so seven petals get 51.4 degrees each. A
                // petal spans 0.05 to 1.05 of r from the centre, and the disc drawn afterwards
                // hides the inner ends.
                using (Layer.Transform(c, 0, 0, i * 360f / petals))
                    c.FillOval(0, -r * 0.55f, r * petalWidth, r * 0.5f, petal);
            }
            c.FillCircle(0, 0, r * 0.32f, centre);
            c.FillCircle(-r * 0.08f, -r * 0.1f, r * 0.12f, Palette.Lighten(centre, 0.45f));
        }
    }

    /// <summary>Pointed leaf along its local y axis with a lighter midrib.</summary>
    public static void Leaf(SKCanvas c, float x, float y, float length, float width, float degrees, SKColor color, SKColor rib)
    {
        using (Layer.Transform(c, x, y, degrees))
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0, -length / 2);
            leaf.CubicTo(width * 0.7f, -length * 0.25f, width * 0.6f, length * 0.3f, 0, length / 2);
            leaf.CubicTo(-width * 0.6f, length * 0.3f, -width * 0.7f, -length * 0.25f, 0, -length / 2);
            leaf.Close();
            c.Fill(leaf, color);
            // Leaves narrower than 15 would get a rib thinner than 1.2, so that is the lower
            // limit.
            c.Line(0, -length * 0.38f, 0, length * 0.45f, rib, Math.Max(1.2f, width * 0.08f));
        }
    }

    /// <summary>
    /// Each dot takes x, y, radius and colour from the caller's generator in that order, so a
    /// different count also changes what the caller draws from it afterwards.
    /// </summary>
    public static void Dots(SKCanvas c, Rng rng, int count, float rMin, float rMax, params SKColor[] colors)
    {
        for (int i = 0; i < count; i++)
            c.FillCircle(rng.Range(0, CoverKit.W), rng.Range(0, CoverKit.H), rng.Range(rMin, rMax), rng.Pick(colors));
    }
}
