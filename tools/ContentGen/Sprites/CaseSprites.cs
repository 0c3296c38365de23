/*
 * Defines the sprites of the decorating mode's case: All yields a name, size, description and
 * painter for each, and the painters draw on a canvas of CaseShape's size. Apart from the outline,
 * which has to reach past the body, they paint freely over the whole canvas inside
 * CaseShape.Masked, and the silhouette is cut out once when that block ends. Within a block the
 * order is back to front, from broad films to fine details. Dust, foam, water and glue each take
 * their random values in sequence from one Rng with a fixed seed, so adding, removing or
 * reordering a draw shifts the values that all later details in that sprite receive.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// The decorating mode's phone case and the layers stacked on it. All share <see cref="CaseShape"/>'s canvas:
/// draw them at the same centre and they cover exactly the same pixels.
/// </summary>
internal static class CaseSprites
{
    private const int W = CaseShape.Width, H = CaseShape.Height;
    /// <summary>
    /// Covers the whole canvas, margin included; fills with it rely on the mask to trim them.
    /// </summary>
    private static readonly SKRect Full = new(0, 0, W, H);

    /// <summary>
    /// An iterator, so definitions are created as the caller walks through them, and again on each
    /// new walk. The base variants differ only in the colours and emblem their lambdas pass to
    /// Base.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("case_base_a", W, H, "clean case body, pastel pink with an embossed heart (camera shows through the cut-out)",
            c => Base(c, Palette.C("#FFD9E7"), Palette.C("#F6AFC8"), Emblem.Heart));
        yield return new("case_base_b", W, H, "clean case body, electric violet with an embossed star",
            c => Base(c, Palette.C("#B38CFF"), Palette.C("#7C4DEB"), Emblem.Star));
        yield return new("case_base_c", W, H, "clean case body, sage green with an embossed leaf",
            c => Base(c, Palette.C("#D3EBC6"), Palette.C("#96C78E"), Emblem.Leaf));
        yield return new("case_base_d", W, H, "clean case body, warm saffron with an embossed paisley",
            c => Base(c, Palette.C("#FFE2B8"), Palette.C("#FFB77A"), Emblem.Paisley));
        yield return new("case_outline", W, H, "dark rim, side buttons and soft drop shadow to sit under the case", Outline);
        yield return new("case_dust", W, H, "dirt layer: brown-grey film, smudges, fingerprints, a coffee ring, crumbs and specks", Dust);
        yield return new("case_foam", W, H, "soap-suds layer: white bubble clusters and a milky film, left after scrubbing", Foam);
        yield return new("case_water", W, H, "water film: translucent light blue with runs, droplets and highlights", Water);
        yield return new("case_glue", W, H, "glue coat: glossy translucent cream-yellow with brush marks, shine streaks and tiny bubbles", Glue);
        yield return new("case_shine", W, H, "soft white gloss: diagonal bands and a rim highlight", Shine);
    }

    /// <summary>
    /// None makes Base skip the embossing. Leaf has no case of its own in EmblemPath but is its
    /// default, so a new value would come out as a leaf until it gets a case.
    /// </summary>
    internal enum Emblem { None, Heart, Star, Leaf, Paisley }

    internal static void Base(SKCanvas c, SKColor top, SKColor bottom, Emblem emblem)
    {
        // The camera goes on the canvas before the masked layer opens. The mask erases only its
        // own layer, so the plate survives and shows through the hole; drawn inside the block it
        // would be cut away with the hole.
        CaseShape.Camera(c);
        using (CaseShape.Masked(c))
        {
            c.FillRect(Full, CanvasExtensions.Vertical(0, H, top, bottom));
            Soft.Oval(c, 90, 120, 170, 230, SKColors.White.WithAlpha(40), 40);
            if (emblem != Emblem.None)
                Emboss(c, emblem, top, bottom);
            // Comes last so that edge shading and bevel lie over colour and emblem. The depth
            // scales the alphas, for example 46 × 1.2 gives 55 after the cast to byte; above about
            // 2.6 the largest, 95, would no longer fit in a byte.
            CaseShape.Finish(c, 1.2f);
        }
    }

    /// <summary>
    /// Paints the same mark three times: white moved 2.2 down, dark moved 2.2 up, then the face in
    /// place. The face covers all but thin slivers, a dark one along the top and a light one along
    /// the bottom, so the emblem looks pressed into the case.
    /// </summary>
    private static void Emboss(SKCanvas c, Emblem emblem, SKColor top, SKColor bottom)
    {
        // x 160 is the middle of the 320-wide canvas, and y 382 keeps the emblem well below the
        // camera hole, which ends at 158.
        using var mark = EmblemPath(emblem, 160, 382, 64);
        using (Layer.Transform(c, 0, 2.2f, 0))
            c.Fill(mark, SKColors.White.WithAlpha(150));
        using (Layer.Transform(c, 0, -2.2f, 0))
            c.Fill(mark, Palette.Darken(bottom, 0.35f).WithAlpha(120));
        c.Fill(mark, Palette.Mix(top, bottom, 0.7f));
    }

    /// <summary>
    /// Returns a path centred near (x, y) and scaled by s, which the caller must dispose. Helper
    /// paths are disposed here, so nothing returned may be one of them.
    /// </summary>
    private static SKPath EmblemPath(Emblem emblem, float x, float y, float s)
    {
        switch (emblem)
        {
            case Emblem.Heart:
                return Shapes.Heart(x, y, s);
            case Emblem.Paisley:
                return IndianMotifs.Paisley(x, y, s * 1.15f);
            case Emblem.Star:
                using (var star = Shapes.Star(x, y, s * 0.55f, s * 0.25f))
                {
                    using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.08f) };
                    var rounded = new SKPath();
                    // Bakes the corner effect into the geometry, so Emboss can fill the rounded
                    // star with any paint. At s 64 the corner radius is about 5. The result has no
                    // using because it is handed to the caller.
                    round.GetFillPath(star, rounded);
                    return rounded;
                }
            default:
                using (var leaf = new SKPath())
                using (var vein = new SKPath())
                using (var veinOutline = new SKPath())
                using (var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.07f, StrokeCap = SKStrokeCap.Round })
                {
                    leaf.MoveTo(x, y - s * 0.5f);
                    leaf.CubicTo(x + s * 0.45f, y - s * 0.2f, x + s * 0.35f, y + s * 0.35f, x, y + s * 0.45f);
                    leaf.CubicTo(x - s * 0.35f, y + s * 0.35f, x - s * 0.45f, y - s * 0.2f, x, y - s * 0.5f);
                    leaf.Close();
                    // The vein runs from 0.3 s above the centre to 0.6 s below it, past the leaf's
                    // lower end at 0.45 s, so the slit is open at the bottom like a stalk line.
                    vein.MoveTo(x, y - s * 0.3f);
                    vein.LineTo(x, y + s * 0.6f);
                    // Turns the stroked line into a filled outline, because a path operation works
                    // on areas and a bare line has none to subtract.
                    stroke.GetFillPath(vein, veinOutline);
                    // Op returns null when it fails; the emblem is then a plain leaf without a
                    // vein, copied because the using disposes the original on return.
                    return leaf.Op(veinOutline, SKPathOp.Difference) ?? new SKPath(leaf);
                }
        }
    }

    /// <summary>
    /// Works without the mask, which would cut away exactly the part that must show around the
    /// case. Outer has no camera cut-out, so this is a solid shape.
    /// </summary>
    private static void Outline(SKCanvas c)
    {
        SKColor rim = Palette.Ink.WithAlpha(190);
        using (Layer.Shadow(c, 5, 4, 70))
        {
            // Growing the body by 4 gives a rim from 6 to 314 across. The buttons end at 316 on
            // the right and 4 on the left, so each sticks out 2 px.
            using var outer = CaseShape.Outer(4);
            c.Fill(outer, rim);
            c.FillRound(new SKRect(307, 150, 316, 214), 4, rim);
            c.FillRound(new SKRect(307, 232, 316, 276), 4, rim);
            c.FillRound(new SKRect(4, 170, 13, 212), 4, rim);
        }
    }

    private static void Dust(SKCanvas c)
    {
        // Also handed to Fingerprint, which makes three Range calls for each of 11 ridges.
        // Dropping one print therefore changes the crumbs, specks and hairs drawn after it.
        var rng = new Rng(7101);
        using (CaseShape.Masked(c))
        {
            c.FillRect(Full, CanvasExtensions.Vertical(0, H, Palette.C("#9C8C78").WithAlpha(105), Palette.C("#8A7560").WithAlpha(135)));
            SKColor[] muck = [Palette.C("#6E5238"), Palette.C("#7F6E5E"), Palette.C("#5E5148"), Palette.C("#8B6A45")];
            for (int i = 0; i < 16; i++)
            {
                float x = rng.Range(20, W - 20), y = rng.Range(20, H - 20);
                // Arguments are evaluated from left to right, so even swapping two random ones
                // changes the picture.
                Soft.Oval(c, x, y, rng.Range(26, 70), rng.Range(20, 56), rng.Pick(muck).WithAlpha((byte)rng.Range(60, 115)), rng.Range(12, 22));
            }
            // Grime collects along the rim and in the cut-out's corner.
            using (var rim = CaseShape.Outer())
                Soft.Stroke(c, rim, Palette.C("#5F4630").WithAlpha(130), 26, 10);
            // The stroke is centred on the hole's edge and the mask removes the half inside the
            // hole, leaving roughly 9 of its 18 px on the case.
            using (var hole = Shapes.RoundRect(CaseShape.Hole, CaseShape.HoleRadius))
                Soft.Stroke(c, hole, Palette.C("#5F4630").WithAlpha(120), 18, 7);

            // Wipe streaks from a dirty thumb.
            for (int i = 0; i < 5; i++)
            {
                using var streak = new SKPath();
                float x = rng.Range(50, W - 50), y = rng.Range(200, H - 60);
                streak.MoveTo(x, y);
                // Both offsets are subtracted from y, so streaks go upwards. Starting at 200 or
                // lower down and rising at most 120, they end no higher than 80.
                streak.QuadTo(x + rng.Range(-60, 60), y - rng.Range(20, 60), x + rng.Range(-90, 90), y - rng.Range(60, 120));
                Soft.Stroke(c, streak, Palette.C("#6B5A4A").WithAlpha(70), rng.Range(12, 20), 5);
            }

            CoffeeRing(c, 212, 470, 42);
            Fingerprint(c, 222, 200, 18, 1.05f, rng);
            Fingerprint(c, 92, 318, -24, 0.95f, rng);
            Fingerprint(c, 118, 548, 8, 1f, rng);
            Fingerprint(c, 246, 352, 40, 0.85f, rng);

            for (int i = 0; i < 26; i++)
            {
                float x = rng.Range(16, W - 16), y = rng.Range(16, H - 16), s = rng.Range(2.5f, 6);
                var pts = new SKPoint[5];
                // The corners are 72 degrees apart and each is turned on by at most 0.8 radians,
                // about 46 degrees. They keep their order, so the crumb is uneven but its outline
                // does not cross itself.
                for (int k = 0; k < pts.Length; k++)
                    pts[k] = Shapes.Polar(x, y, s * rng.Range(0.6f, 1.2f), k * Math.PI * 2 / 5 + rng.Range(0, 0.8f));
                using var crumb = Shapes.Polygon(pts);
                c.Fill(crumb, Palette.C("#A58358").WithAlpha(230), 1.5f);
                c.FillCircle(x - s * 0.25f, y - s * 0.25f, s * 0.3f, Palette.C("#D2B48A").WithAlpha(200));
            }
            for (int i = 0; i < 260; i++)
            {
                float x = rng.Range(12, W - 12), y = rng.Range(12, H - 12);
                // About 85 percent of the specks are fine and the rest coarser, so the grit does
                // not look uniform.
                float r = rng.NextDouble() < 0.85 ? rng.Range(0.7f, 1.8f) : rng.Range(2, 3.6f);
                c.FillCircle(x, y, r, rng.Pick(muck).WithAlpha((byte)rng.Range(140, 235)));
            }
            // A few fluff hairs.
            for (int i = 0; i < 4; i++)
            {
                using var hair = new SKPath();
                float x = rng.Range(40, W - 40), y = rng.Range(40, H - 40);
                hair.MoveTo(x, y);
                hair.CubicTo(x + rng.Range(-30, 30), y + rng.Range(-30, 30), x + rng.Range(-40, 40), y + rng.Range(-40, 40), x + rng.Range(-50, 50), y + rng.Range(-50, 50));
                c.Stroke(hair, Palette.C("#4E4238").WithAlpha(150), 1.2f);
            }
        }
    }

    /// <summary>
    /// Builds the stain from a blurred ring, a faint fill and a partial second ring. The second is
    /// shifted by (3, 2) and 6 px smaller, so r has to be greater than 6.
    /// </summary>
    private static void CoffeeRing(SKCanvas c, float x, float y, float r)
    {
        using var ring = Shapes.Circle(x, y, r);
        Soft.Stroke(c, ring, Palette.C("#7A4E2A").WithAlpha(120), 7, 2.5f);
        Soft.Circle(c, x, y, r, Palette.C("#8A6040").WithAlpha(35), 4);
        using var inner = Shapes.Arc(x + 3, y + 2, r - 6, 30, 200);
        Soft.Stroke(c, inner, Palette.C("#7A4E2A").WithAlpha(70), 3, 1.5f);
    }

    /// <summary>
    /// Draws around its own origin in a pad of 60 by 80, which the transform then places, turns and
    /// scales.
    /// </summary>
    private static void Fingerprint(SKCanvas c, float x, float y, float degrees, float scale, Rng rng)
    {
        using (Layer.Transform(c, x, y, degrees, scale))
        {
            using var pad = new SKPath();
            pad.AddOval(new SKRect(-30, -40, 30, 40));
            Soft.Path(c, pad, Palette.C("#6E5C4C").WithAlpha(45), 6);
            // Ridge half-widths grow from 3 to 34 while the pad's is 30, so the clip cuts the
            // outer ovals into open arcs, as on a real print.
            using (Layer.Clip(c, pad))
            {
                for (int k = 0; k < 11; k++)
                {
                    float rx = 3 + k * 3.1f, ry = rx * 1.4f;
                    using var ridge = new SKPath();
                    ridge.AddOval(new SKRect(-rx, -ry + 6, rx, ry + 6));
                    using var paint = new SKPaint
                    {
                        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.7f, StrokeCap = SKStrokeCap.Round,
                        Color = Palette.C("#4F4034").WithAlpha((byte)(150 - k * 6)),
                        PathEffect = SKPathEffect.CreateDash([rng.Range(14, 40), rng.Range(2, 6)], rng.Range(0, 30)),
                    };
                    c.DrawPath(ridge, paint);
                }
            }
        }
    }

    private static void Foam(SKCanvas c)
    {
        var rng = new Rng(7202);
        using (CaseShape.Masked(c))
        {
            c.FillRect(Full, SKColors.White.WithAlpha(55));
            for (int i = 0; i < 14; i++)
                Soft.Oval(c, rng.Range(20, W - 20), rng.Range(20, H - 20), rng.Range(40, 80), rng.Range(30, 60), SKColors.White.WithAlpha(70), 16);
            (float X, float Y, float R)[] clusters =
            [
                (210, 90, 60), (90, 250, 70), (240, 300, 55), (150, 420, 75), (70, 540, 55), (250, 540, 65), (200, 200, 40),
            ];
            foreach (var (cx, cy, spread) in clusters)
            {
                for (int i = 0; i < 26; i++)
                {
                    double a = rng.NextDouble() * Math.PI * 2;
                    // The square root spreads bubbles evenly over the disc's area. Without it,
                    // half of them would land within half the radius, which is only a quarter of
                    // the area.
                    float d = spread * (float)Math.Sqrt(rng.NextDouble());
                    var p = Shapes.Polar(cx, cy, d, a);
                    // Bubbles shrink towards the cluster's edge: the factor is 1 at the centre and
                    // 0.5 at full spread, so a radius of 16 becomes 8.
                    Bubble(c, p.X, p.Y, rng.Range(5, 17) * (1 - d / spread * 0.5f));
                }
            }
        }
    }

    private static void Bubble(SKCanvas c, float x, float y, float r)
    {
        // More opaque at the rim (200) than in the middle (90), so the bubble looks hollow.
        c.FillCircle(x, y, r, CanvasExtensions.Radial(x, y, r, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(200)));
        c.StrokeCircle(x, y, r - 0.6f, Palette.C("#C9D8F0").WithAlpha(230), 1.3f);
        c.FillOval(x - r * 0.35f, y - r * 0.4f, r * 0.28f, r * 0.18f, SKColors.White);
    }

    private static void Water(SKCanvas c)
    {
        var rng = new Rng(7303);
        using (CaseShape.Masked(c))
        {
            c.FillRect(Full, CanvasExtensions.Vertical(0, H, Palette.C("#A8DCFF").WithAlpha(95), Palette.C("#6FBDF5").WithAlpha(150)));
            // Runs down the case, thin where they start and swelling into a heavier bead.
            for (int i = 0; i < 6; i++)
            {
                // Starts lie 48 px apart with up to 12 px of jitter, so x stays between 28 and
                // 292. The lower end y1 is at most 260 + 320 = 580, still on the case.
                float x = 40 + i * 48 + rng.Range(-12, 12), y0 = rng.Range(20, 260), y1 = y0 + rng.Range(150, 320);
                float width = rng.Range(11, 17), sway = rng.Range(-12, 12);
                using var run = new SKPath();
                run.MoveTo(x, y0);
                // One closed outline: down the right side, round the bottom, back up the left to a
                // point at (x, y0). Sway moves both sides the same way, so the run bends without
                // changing its width.
                run.CubicTo(x + 2 + sway, y0 + (y1 - y0) * 0.4f, x + width * 0.5f - sway * 0.5f, y1 - 50, x + width * 0.5f, y1);
                // The half circle starts exactly where the right side ended, at (x + width / 2,
                // y1), and sweeps clockwise through the bottom to the left side.
                run.ArcTo(new SKRect(x - width * 0.5f, y1 - width * 0.5f, x + width * 0.5f, y1 + width * 0.5f), 0, 180, false);
                run.CubicTo(x - width * 0.5f - sway * 0.5f, y1 - 50, x - 2 + sway, y0 + (y1 - y0) * 0.4f, x, y0);
                run.Close();
                Soft.Path(c, run, Palette.C("#3E8CCB").WithAlpha(80), 2);
                c.Fill(run, CanvasExtensions.Vertical(y0, y1, Palette.C("#D8F0FF").WithAlpha(60), Palette.C("#B4DEFF").WithAlpha(170)));
                using var glint = new SKPath();
                glint.MoveTo(x, y0 + 20);
                glint.CubicTo(x + sway, y0 + (y1 - y0) * 0.45f, x - width * 0.15f - sway * 0.5f, y1 - 50, x - width * 0.2f, y1 - 4);
                c.Stroke(glint, SKColors.White.WithAlpha(190), 2);
                // Goes on last to cover the run's end. Its radius of 0.85 × width is wider than
                // the run's half-width, which makes the heavy bead.
                Drop(c, x, y1 + width * 0.2f, width * 0.85f);
            }
            for (int i = 0; i < 70; i++)
            {
                float r = rng.NextDouble() < 0.7 ? rng.Range(3, 8) : rng.Range(9, 17);
                Drop(c, rng.Range(14, W - 14), rng.Range(14, H - 14), r);
            }
            using var sheen = new SKPaint
            {
                IsAntialias = true,
                Shader = CanvasExtensions.Horizontal(-60, 60, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(85), SKColors.White.WithAlpha(0)),
            };
            // The gradient is in local coordinates, so it moves and tilts with the rectangle.
            // Reaching 500 px each way, the band's ends lie beyond the farthest canvas corner,
            // about 412 px away.
            using (Layer.Transform(c, 120, 260, 28))
                c.DrawRect(-60, -500, 120, 1000, sheen);
            using (Layer.Transform(c, 250, 300, 28))
            {
                // Reuses the paint for a narrower band; the gradient's range has to match the
                // rectangle below, or the band would get hard sides.
                sheen.Shader = CanvasExtensions.Horizontal(-18, 18, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0));
                c.DrawRect(-18, -500, 36, 1000, sheen);
            }
        }
    }

    /// <summary>A bead of water lit from the upper left: dark rim below, bright catchlight above, light pooled at the bottom.</summary>
    private static void Drop(SKCanvas c, float x, float y, float r)
    {
        Soft.Oval(c, x + r * 0.15f, y + r * 0.3f, r, r * 0.95f, Palette.C("#2F6FA8").WithAlpha(60), r * 0.25f);
        c.FillOval(x, y, r, r * 0.94f, CanvasExtensions.Vertical(y - r, y + r, Palette.C("#E4F4FF").WithAlpha(130), Palette.C("#9ED3FA").WithAlpha(200)));
        using var rim = Shapes.Arc(x, y, r * 0.9f, 20, 140);
        // For radii below 6.25 the width stays at 1, so small drops keep a visible rim.
        c.Stroke(rim, Palette.C("#3D8BD0").WithAlpha(150), Math.Max(1, r * 0.16f));
        c.FillOval(x - r * 0.35f, y - r * 0.4f, r * 0.32f, r * 0.22f, SKColors.White.WithAlpha(235));
        c.FillOval(x + r * 0.3f, y + r * 0.45f, r * 0.28f, r * 0.12f, SKColors.White.WithAlpha(120));
    }

    private static void Glue(SKCanvas c)
    {
        var rng = new Rng(7404);
        using (CaseShape.Masked(c))
        {
            c.FillRect(Full, CanvasExtensions.Vertical(0, H, Palette.C("#FFF8DC").WithAlpha(150), Palette.C("#FFE9A6").WithAlpha(175)));
            using (var rim = CaseShape.Outer())
                Soft.Stroke(c, rim, Palette.C("#F2D47A").WithAlpha(150), 22, 8);
            using (var hole = Shapes.RoundRect(CaseShape.Hole, CaseShape.HoleRadius))
                Soft.Stroke(c, hole, Palette.C("#F2D47A").WithAlpha(140), 16, 6);
            // Brush marks: gentle horizontal waves of thicker glue.
            for (int row = 0; row < 16; row++)
            {
                // Rows run from 30 to 600 in steps of 38, each moved by up to 6 px, which covers
                // the height of the case.
                float y = 30 + row * 38 + rng.Range(-6, 6);
                using var mark = new SKPath();
                mark.MoveTo(0, y);
                // The last segment starts at 320 and ends at 360, past the right edge, so the mask
                // cuts the mark and no stroke end shows.
                for (float x = 0; x <= W; x += 40)
                    mark.QuadTo(x + 20, y + rng.Range(-9, 9), x + 40, y + rng.Range(-4, 4));
                Soft.Stroke(c, mark, SKColors.White.WithAlpha(55), rng.Range(8, 14), 3);
                // Repeats the same wave 6 px lower as a thin yellow line, the shaded underside
                // that makes the white mark look raised.
                using (Layer.Transform(c, 0, 6, 0))
                    Soft.Stroke(c, mark, Palette.C("#EBC766").WithAlpha(45), 4, 2);
            }
            using var streak = new SKPaint { IsAntialias = true };
            foreach (var (x, width, alpha) in new[] { (70f, 46f, 130), (128f, 14f, 150), (236f, 30f, 110), (270f, 8f, 140) })
            {
                // Each streak needs its own gradient, since it fades to transparent exactly at
                // that streak's half-width.
                streak.Shader = CanvasExtensions.Horizontal(-width / 2, width / 2,
                    SKColors.White.WithAlpha(0), SKColors.White.WithAlpha((byte)alpha), SKColors.White.WithAlpha(0));
                using (Layer.Transform(c, x, 300, 22))
                    c.DrawRoundRect(new SKRect(-width / 2, -420, width / 2, 420), width / 2, width / 2, streak);
            }
            for (int i = 0; i < 40; i++)
            {
                float x = rng.Range(16, W - 16), y = rng.Range(16, H - 16), r = rng.Range(1.5f, 5);
                c.StrokeCircle(x, y, r, SKColors.White.WithAlpha(190), 1.1f);
                c.FillCircle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, SKColors.White.WithAlpha(230));
            }
        }
    }

    /// <summary>
    /// Has no base fill, so the layer stays clear apart from the bands and highlights and can lie
    /// over any finished case.
    /// </summary>
    private static void Shine(SKCanvas c)
    {
        using (CaseShape.Masked(c))
        {
            using var band = new SKPaint { IsAntialias = true };
            foreach (var (x, width, alpha) in new[] { (90f, 90f, 95), (175f, 26f, 80), (260f, 50f, 55) })
            {
                band.Shader = CanvasExtensions.Horizontal(-width / 2, width / 2,
                    SKColors.White.WithAlpha(0), SKColors.White.WithAlpha((byte)alpha), SKColors.White.WithAlpha(0));
                using (Layer.Transform(c, x, 250, 25))
                    c.DrawRect(-width / 2, -520, width, 1040, band);
            }
            // Insetting box and corner radius by the same 9 px keeps the highlight parallel to the
            // case's edge: the box starts at 19 and the radius is 43.
            var b = CaseShape.Grow(CaseShape.Body, -9);
            float r = CaseShape.Radius - 9;
            using var rim = new SKPath();
            rim.MoveTo(b.Left, b.Top + 220);
            rim.LineTo(b.Left, b.Top + r);
            // Continues the left edge at (19, 62) and turns the corner to (62, 19). The false
            // keeps it in the same contour, so the highlight is one unbroken stroke.
            rim.ArcTo(new SKRect(b.Left, b.Top, b.Left + 2 * r, b.Top + 2 * r), 180, 90, false);
            rim.LineTo(b.Left + 130, b.Top);
            Soft.Stroke(c, rim, SKColors.White.WithAlpha(170), 6, 2);
            // A faint glow in the lower right balances the highlight at the upper left.
            Soft.Oval(c, 250, 560, 40, 20, SKColors.White.WithAlpha(60), 12);
        }
    }
}
