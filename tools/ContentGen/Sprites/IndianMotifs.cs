/*
 * Draws festival motifs at a position and size chosen by the caller, with proportions derived from
 * that size so they work both large and small. Paisley only builds an outline, which FancyPaisley
 * decorates, while Toran hangs rows of Marigold along curves. Mandala and Marigold stack filled
 * rings from the largest to the smallest, so that order must hold or the inner rings vanish. No
 * state is kept between calls.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Motifs of the Indian style, shared by its covers, its workshop and its picture on the style screen.</summary>
internal static class IndianMotifs
{
    /// <summary>A paisley teardrop with its curled tip to the upper right, about <paramref name="s"/> tall.</summary>
    public static SKPath Paisley(float x, float y, float s)
    {
        // The caller owns the returned path and must dispose it.
        var p = new SKPath();
        // Radius of the round belly, whose centre lies 0.16 s below y. For s = 100 the tip is at
        // (26, -50) and the belly ends at 48, so the height is 98.
        float r = s * 0.32f;
        p.MoveTo(x + s * 0.26f, y - s * 0.5f);
        p.CubicTo(x + s * 0.05f, y - s * 0.32f, x + r, y - s * 0.05f, x + r, y + s * 0.16f);
        // Half a turn from the right side through the bottom to the left. It begins exactly where
        // the curve above ends, so no joining line appears.
        p.ArcTo(new SKRect(x - r, y + s * 0.16f - r, x + r, y + s * 0.16f + r), 0, 180, false);
        p.CubicTo(x - r, y - s * 0.2f, x - s * 0.05f, y - s * 0.42f, x + s * 0.26f, y - s * 0.5f);
        p.Close();
        return p;
    }

    /// <summary>A filled paisley with an inner outline, a dotted rim and a flower in its belly.</summary>
    public static void FancyPaisley(SKCanvas c, float x, float y, float s, float degrees, SKColor body, SKColor trim, SKColor flower)
    {
        // Drawing around a local origin makes the paisley turn about its own position.
        using (Layer.Transform(c, x, y, degrees))
        {
            using var outer = Paisley(0, 0, s);
            c.Fill(outer, body);
            using var inner = Paisley(s * 0.02f, s * 0.06f, s * 0.7f);
            // The floor of 1.5 takes over below s = 37.5, so small paisleys keep a visible line.
            c.Stroke(inner, trim, Math.Max(1.5f, s * 0.04f));
            using var measure = new SKPathMeasure(outer, true);
            // Dots are spaced by length along the closed outline. The length is rarely a whole
            // number of steps, so the last gap may be shorter.
            for (float d = 0; d < measure.Length; d += s * 0.12f)
            {
                var point = measure.GetPosition(d);
                c.FillCircle(point.X, point.Y, s * 0.035f, trim);
            }
            Motifs.Flower(c, 0, s * 0.16f, s * 0.2f, 6, flower, trim);
        }
    }

    /// <summary>Concentric rings of petals, dots and scallops, <paramref name="colours"/> from the middle outwards.</summary>
    public static void Mandala(SKCanvas c, float x, float y, float r, SKColor dots, params SKColor[] colours)
    {
        int rings = colours.Length;
        // Outermost ring first, because a ring is filled right to the centre and would hide any
        // smaller one painted before it. Callers must pass at least one colour, as the middle
        // dot's radius divides by their number.
        for (int k = rings - 1; k >= 0; k--)
        {
            float ringR = r * (k + 1) / rings;
            int petals = 8 + k * 4;
            using var ring = new SKPath();
            for (int i = 0; i < petals; i++)
            {
                // Odd rings turn by half a petal so that their tips fall between those of the next
                // ring. Ring 1 has 12 petals 30 degrees apart and is turned by 15.
                double a = i * 2 * Math.PI / petals + (k % 2) * Math.PI / petals;
                var tip = Shapes.Polar(x, y, ringR, a);
                var left = Shapes.Polar(x, y, ringR * 0.7f, a - Math.PI / petals * 0.95);
                var right = Shapes.Polar(x, y, ringR * 0.7f, a + Math.PI / petals * 0.95);
                var ctrlL = Shapes.Polar(x, y, ringR * 0.98f, a - Math.PI / petals * 0.5);
                var ctrlR = Shapes.Polar(x, y, ringR * 0.98f, a + Math.PI / petals * 0.5);
                ring.MoveTo(left);
                ring.QuadTo(ctrlL, tip);
                ring.QuadTo(ctrlR, right);
                ring.Close();
            }
            // Slightly larger than the 0.7 radius where the petals start, so it closes their roots
            // into one solid shape once Simplify has merged the outlines.
            ring.AddCircle(x, y, ringR * 0.74f);
            using var shape = ring.Simplify() ?? new SKPath(ring);
            c.Fill(shape, colours[k]);
            for (int i = 0; i < petals; i++)
            {
                var p = Shapes.Polar(x, y, ringR * 0.8f, i * 2 * Math.PI / petals + (k % 2) * Math.PI / petals);
                // Dots reuse the petals' angles, so they sit on them. Below a radius of about 55
                // the minimum of 1.2 applies.
                c.FillCircle(p.X, p.Y, Math.Max(1.2f, r * 0.022f), dots);
            }
        }
        c.FillCircle(x, y, r / rings * 0.45f, dots);
    }

    /// <summary>A round marigold: ruffled rings of petals, darker in the middle.</summary>
    public static void Marigold(SKCanvas c, float x, float y, float r, SKColor outer, SKColor inner)
    {
        // The three rings have radii r, 0.72 r and 0.44 r with 14, 11 and 8 petals. Petals reach
        // 0.72 + 0.34 = 1.06 of the ring radius, so the flower spills a little beyond r.
        for (int ring = 0; ring < 3; ring++)
        {
            float rr = r * (1 - ring * 0.28f);
            SKColor colour = Palette.Mix(outer, inner, ring / 2f);
            int petals = 14 - ring * 3;
            for (int i = 0; i < petals; i++)
            {
                var p = Shapes.Polar(x, y, rr * 0.72f, i * 2 * Math.PI / petals + ring * 0.4);
                c.FillCircle(p.X, p.Y, rr * 0.34f, colour);
            }
        }
        c.FillCircle(x, y, r * 0.22f, Palette.Darken(inner, 0.15f));
        c.FillCircle(x - r * 0.3f, y - r * 0.35f, r * 0.12f, Palette.Lighten(outer, 0.5f).WithAlpha(180));
    }

    /// <summary>Strings of marigolds hanging in swags from the top edge between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public static void Toran(SKCanvas c, float left, float right, float top, float sag, int swags, float bead)
    {
        SKColor[] colours = [Palette.C("#FFB02E"), Palette.C("#FF8A1E"), Palette.C("#FFD23A")];
        float width = (right - left) / swags;
        int n = 0;
        for (int s = 0; s < swags; s++)
        {
            float x0 = left + s * width;
            // The step puts flowers 1.5 bead radii apart horizontally. The limit just above 1
            // absorbs float error that could drop a final flower at the end. Both bead and width
            // must be positive, or t never reaches the limit.
            for (float t = 0; t <= 1.001f; t += bead * 1.5f / width)
            {
                // The parabola 4t(1 - t) is 0 at both ends and 1 in the middle, so a swag hangs
                // from top down to top + sag; at t = 0.25 it has dropped three quarters of the
                // way.
                float x = x0 + t * width, y = top + sag * 4 * t * (1 - t);
                Marigold(c, x, y, bead, colours[n % colours.Length], Palette.C("#E86A10"));
                n++;
            }
            Motifs.Leaf(c, x0 + width / 2, top + sag + bead * 2.2f, bead * 2.6f, bead * 1.3f, 0, Palette.C("#5DB86E"), Palette.C("#A6E3B4"));
        }
    }
}
