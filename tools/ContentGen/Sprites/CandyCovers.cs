/*
 * Supplies the designs of one cover theme, each a description paired with a painter that runs only
 * when it is called. A painter first covers the whole canvas with a colour or gradient, then adds
 * motifs from back to front, using layout helpers such as Lattice and Scatter from CoverKit.
 * Motifs are mostly drawn around the origin inside Layer.Transform, which places and turns them.
 * Random details come from generators with fixed seeds, so adding, removing or reordering draws
 * changes later details of that cover.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Sprites.CoverKit;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Theme B: candy colours and neon glow.</summary>
internal static class CandyCovers
{
    /// <summary>
    /// Several covers share these colours, so editing one recolours them all: HotPink, for
    /// instance, is in the zigzags, lollipops, bolts, synthwave grid, sprinkles, memphis shapes and
    /// donuts.
    /// </summary>
    private static readonly SKColor HotPink = Palette.C("#FF4FB8");
    private static readonly SKColor Cyan = Palette.C("#39E6FF");
    private static readonly SKColor Lime = Palette.C("#C8FF4D");
    private static readonly SKColor Lemon = Palette.C("#FFE14D");
    private static readonly SKColor Night = Palette.C("#24163F");

    /// <summary>
    /// Each call builds a new list, but no painting happens here because the entries only refer to
    /// the methods.
    /// </summary>
    public static IReadOnlyList<CoverDesign> All() =>
    [
        new("glowing neon zigzags on midnight purple", NeonZigzag),
        new("galaxy: pink and cyan nebula, stars and a ringed planet", Galaxy),
        new("swirl lollipops on turquoise", Lollipops),
        new("glowing lightning bolts on black-violet", Lightning),
        new("synthwave sunset: striped sun over a neon grid", Synthwave),
        new("hot-pink leopard print", Leopard),
        new("bubblegum drips over aqua with sprinkles", BubblegumDrip),
        new("memphis geometry: squiggles, triangles, rings and dots", Memphis),
        new("holographic iridescent swirl with sparkles", Holographic),
        new("warped neon pink and deep purple checker", WarpedChecker),
        new("iced donuts with sprinkles on lilac", Donuts),
        new("acid-yellow smileys and lime stars on magenta", Smileys),
    ];

    private static void NeonZigzag(SKCanvas c)
    {
        Fill(c, Night);
        SKColor[] colours = [HotPink, Cyan, Lime, Lemon];
        // The strokes go to g, the canvas that Soft.Glow passes in, and not to c; drawing on c
        // here would bypass the glow.
        Soft.Glow(c, 6, g =>
        {
            for (int row = 0; row < 15; row++)
            {
                float y = 10 + row * 44;
                using var zig = new SKPath();
                zig.MoveTo(-20, y);
                // The line starts off the left edge and turns every 40 px at x 0, 40 and so on to
                // 360, alternately 14 px above and below y.
                for (int k = 0; k < 10; k++)
                    zig.LineTo(-20 + (k + 0.5f) * 40, y + ((k & 1) == 0 ? -14 : 14));
                g.Stroke(zig, colours[row % colours.Length], 7);
            }
        });
    }

    private static void Galaxy(SKCanvas c)
    {
        c.FillRect(Full, CanvasExtensions.Radial(180, 330, 420, Palette.C("#3C1E7A"), Palette.C("#1E1048"), Palette.C("#0E0826")));
        // Stars, sparkle positions and sparkle sizes draw on this one generator in turn, so
        // changing the star count also moves the sparkles.
        var rng = new Rng(8202);
        (float X, float Y, float R, SKColor Color)[] clouds =
        [
            (90, 210, 120, Palette.C("#FF4FD8")), (240, 470, 130, Palette.C("#3FB8FF")), (170, 340, 90, Palette.C("#A64FFF")),
            (260, 150, 80, Palette.C("#3FE0D0")), (70, 540, 90, Palette.C("#FF6FA8")),
        ];
        foreach (var (x, y, r, colour) in clouds)
            Soft.Oval(c, x, y, r, r * 0.7f, colour.WithAlpha(95), r * 0.45f);
        for (int i = 0; i < 240; i++)
            c.FillCircle(rng.Range(0, W), rng.Range(0, H), rng.Range(0.5f, 1.8f), SKColors.White.WithAlpha((byte)rng.Range(120, 255)));
        foreach (var p in Scatter(rng, 12, 90, 20))
        {
            Soft.Circle(c, p.X, p.Y, 5, SKColors.White.WithAlpha(160), 4);
            Motifs.Sparkle(c, p.X, p.Y, rng.Range(6, 11), SKColors.White);
        }
        // The ring is split in two to look as if it circles the planet: the upper half (180 to 360
        // degrees) is drawn first, then the planet over it, then the lower half in front. At 76 px
        // the ring's half-width leaves 34 px showing on each side of the planet's radius of 42.
        const float px = 200, py = 420, pr = 42;
        using (Layer.Transform(c, px, py, -18))
        {
            using var back = new SKPath();
            back.AddArc(new SKRect(-76, -18, 76, 18), 180, 180);
            c.Stroke(back, Palette.C("#FFD3A6").WithAlpha(200), 6);
            c.FillCircle(0, 0, pr, CanvasExtensions.Vertical(-pr, pr, Palette.C("#FFB3D9"), Palette.C("#FF7F9E"), Palette.C("#C45FD6")));
            c.FillRound(new SKRect(-pr, -10, pr, -2), 4, Palette.C("#FFD3E8").WithAlpha(90));
            c.FillRound(new SKRect(-pr, 12, pr, 18), 3, Palette.C("#A63FBF").WithAlpha(90));
            using var front = new SKPath();
            front.AddArc(new SKRect(-76, -18, 76, 18), 0, 180);
            c.Stroke(front, Palette.C("#FFE3C2"), 6);
        }
    }

    private static void Lollipops(SKCanvas c)
    {
        Vertical(c, Palette.C("#4FE3D6"), Palette.C("#2FC8D8"));
        (SKColor A, SKColor B)[] swirls =
        [
            (HotPink, SKColors.White), (Palette.C("#FFB23F"), Lemon), (Palette.C("#9B5CFF"), SKColors.White), (Palette.C("#FF5C7A"), Palette.C("#FFD0E0")),
        ];
        foreach (var (x, y, row, col) in Lattice(92, 112, stagger: true, 40, 40))
        {
            float tilt = ((row + col) & 1) == 0 ? -12 : 10;
            // The double remainder keeps the index valid for negative rows or columns. Row -1,
            // column -1 gives -3 % 4 = -3, then (-3 + 4) % 4 = 1. One column further takes the
            // next pair of colours, one row further skips one.
            var (a, b) = swirls[((row * 2 + col) % swirls.Length + swirls.Length) % swirls.Length];
            using (Layer.Transform(c, x, y, tilt))
            {
                // The stick comes first, so the candy, which reaches y 30, covers its upper end.
                c.FillRound(new SKRect(-3.5f, 20, 3.5f, 66), 3.5f, Palette.C("#F4F0FA"));
                c.FillRound(new SKRect(-3.5f, 20, -1, 66), 2, Palette.C("#D7CFE6"));
                c.FillCircle(1.5f, 3, 30, Palette.Darken(a, 0.25f).WithAlpha(90));
                c.FillCircle(0, 0, 30, b);
                using var spiral = new SKPath();
                // The angle reaches 6π while the radius grows to 28, which makes three turns about
                // 9.3 px apart. The 8 px stroke leaves a thin line of the base colour between
                // them. With 120 steps each segment turns 9 degrees, short enough to look curved.
                for (int k = 0; k <= 120; k++)
                {
                    double t = k / 120.0, angle = t * Math.PI * 6;
                    var p = Shapes.Polar(0, 0, (float)(28 * t), angle);
                    if (k == 0) spiral.MoveTo(p); else spiral.LineTo(p);
                }
                c.Stroke(spiral, a, 8);
                c.FillOval(-12, -13, 7, 4.5f, SKColors.White.WithAlpha(170));
            }
        }
    }

    private static void Lightning(SKCanvas c)
    {
        Vertical(c, Palette.C("#1C1233"), Palette.C("#2A1648"));
        var rng = new Rng(8204);
        Motifs.Dots(c, rng, 60, 1, 2.4f, Cyan.WithAlpha(200), HotPink.WithAlpha(200));
        foreach (var (x, y, row, col) in Lattice(96, 104, stagger: true, 36, 40))
        {
            float tilt = ((row + col) & 1) == 0 ? -16 : 14;
            using (Layer.Transform(c, x, y, tilt))
            {
                using var bolt = Shapes.Polygon(new(6, -34), new(-16, 4), new(-2, 4), new(-8, 34), new(16, -6), new(2, -6), new(10, -34));
                // The blurred copy goes underneath; drawn after the fill, it would haze over the
                // bolt.
                Soft.Path(c, bolt, HotPink.WithAlpha(220), 7);
                c.Fill(bolt, CanvasExtensions.Vertical(-34, 34, Palette.C("#FFF3A0"), Lemon, Palette.C("#FFB83F")), 2);
            }
        }
    }

    private static void Synthwave(SKCanvas c)
    {
        // Hills, floor and grid all hang from this height, but the sun has fixed coordinates and
        // must be moved separately. The sun reaches down to y 450, and the floor, painted later,
        // hides what lies below the horizon.
        const float horizon = 430;
        Vertical(c, Palette.C("#1B0C45"), Palette.C("#5A1A8E"), Palette.C("#FF4F8B"));
        var rng = new Rng(8205);
        for (int i = 0; i < 70; i++)
            c.FillCircle(rng.Range(0, W), rng.Range(0, 260), rng.Range(0.6f, 1.7f), SKColors.White.WithAlpha((byte)rng.Range(120, 240)));
        Soft.Circle(c, 160, 350, 120, Palette.C("#FF8FC8").WithAlpha(120), 30);
        using (var sun = Shapes.Circle(160, 350, 100))
        {
            using var bars = new SKPath();
            for (int i = 0; i < 7; i++)
            {
                // Bars start every 14 px but grow from 2 to 9.8 px, so the strips of sun between
                // them shrink from 12 px to about 5.5 px towards the bottom.
                float y = 340 + i * 14, h = 2 + i * 1.3f;
                bars.AddRect(new SKRect(40, y, 280, y + h));
            }
            // Cuts the bars out of the disc, so the sky and glow show through instead of a painted
            // stripe. If the path operation returns null, the sun is drawn whole, as a copy
            // because both sun and cut are disposed.
            using var cut = sun.Op(bars, SKPathOp.Difference) ?? new SKPath(sun);
            c.Fill(cut, CanvasExtensions.Vertical(250, 450, Palette.C("#FFF06B"), Palette.C("#FFA23F"), Palette.C("#FF3F8E")));
        }
        using (var hills = new SKPath())
        {
            hills.MoveTo(0, horizon);
            hills.LineTo(0, horizon - 40); hills.LineTo(50, horizon - 74); hills.LineTo(96, horizon - 30); hills.LineTo(130, horizon - 16);
            hills.LineTo(210, horizon - 22); hills.LineTo(262, horizon - 64); hills.LineTo(320, horizon - 34); hills.LineTo(320, horizon);
            hills.Close();
            c.Fill(hills, Palette.C("#2A0F55"));
            c.Stroke(hills, HotPink.WithAlpha(160), 2);
        }
        c.FillRect(new SKRect(0, horizon, W, H), CanvasExtensions.Vertical(horizon, H, Palette.C("#2A0F55"), Palette.C("#130830")));
        Soft.Glow(c, 3, g =>
        {
            SKColor line = Palette.C("#FF5CE1");
            g.Line(0, horizon, W, horizon, line, 3);
            for (int i = 1; i < 12; i++)
            {
                float y = horizon + MathF.Pow(i / 11f, 1.8f) * (H - horizon);
                g.Line(0, y, W, y, line, 2.2f);
            }
            // The lines fan out from a spacing of 16 px at the horizon to 90 px at the bottom,
            // which gives the floor its perspective.
            for (int i = -8; i <= 8; i++)
                g.Line(160 + i * 16, horizon, 160 + i * 90, H, line, 2.2f);
        });
    }

    private static void Leopard(SKCanvas c)
    {
        Vertical(c, Palette.C("#FF7AC6"), Palette.C("#FF5FB0"));
        var rng = new Rng(8206);
        SKColor ring = Palette.C("#3A1450"), centre = Palette.C("#D62E8C");
        foreach (var p in Scatter(rng, 90, 40, -10))
        {
            float s = rng.Range(13, 21);
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 360)))
            {
                using var blob = new SKPath();
                for (int k = 0; k <= 12; k++)
                {
                    var q = Shapes.Polar(0, 0, s * 0.62f * rng.Range(0.8f, 1.1f), k * Math.PI * 2 / 12);
                    if (k == 0) blob.MoveTo(q.X, q.Y * 0.8f); else blob.LineTo(q.X, q.Y * 0.8f);
                }
                blob.Close();
                c.Fill(blob, centre, 4);
                // Each rosette has 3 or 4 dark arcs. With 3, they start 120 degrees apart and
                // sweep 75 to 98 degrees, since each is shortened by 22 to 45 degrees to leave a
                // gap.
                int pieces = 3 + rng.Next(2);
                float start = rng.Range(0, 90);
                for (int k = 0; k < pieces; k++)
                {
                    using var arc = new SKPath();
                    arc.AddArc(new SKRect(-s, -s * 0.82f, s, s * 0.82f), start + k * 360f / pieces, 360f / pieces - rng.Range(22, 45));
                    c.Stroke(arc, ring, rng.Range(6, 8.5f));
                }
            }
        }
        // The small spots get their positions from a generator of their own, while their sizes
        // continue the sequence used for the rosettes.
        foreach (var p in Scatter(new Rng(8207), 50, 26))
            c.FillOval(p.X, p.Y, rng.Range(2.5f, 4.5f), rng.Range(2, 3.5f), ring.WithAlpha(220));
    }

    private static void BubblegumDrip(SKCanvas c)
    {
        Vertical(c, Palette.C("#6FE6E6"), Palette.C("#3FC8DE"));
        var rng = new Rng(8207);
        SKColor[] sprinkle = [Lemon, SKColors.White, HotPink, Palette.C("#9B5CFF")];
        foreach (var p in Scatter(rng, 80, 26))
        {
            // Skips sprinkles high up, where the gum will lie. The skip comes before the angle and
            // colour are drawn, so moving this limit also changes the sprinkles that follow.
            if (p.Y < 200)
                continue;
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 180)))
                c.FillRound(new SKRect(-6, -2.2f, 6, 2.2f), 2.2f, rng.Pick(sprinkle));
        }
        using var drip = new SKPath();
        drip.MoveTo(-10, -10);
        drip.LineTo(-10, 150);
        float x = -10;
        float[] lengths = [70, 30, 120, 50, 160, 40, 90, 60, 130, 35];
        // Each length makes one 34 px wide drip: one curve goes down from y 150 to the tip, the
        // next comes back up. Ten of them lead from x -10 to 330, so adding or removing an entry
        // changes where the edge ends. The longest, 160, reaches y 310, just inside the gradient's
        // range of 0 to 320.
        foreach (float length in lengths)
        {
            float w = 34;
            drip.CubicTo(x + 4, 150, x + 8, 150 + length, x + w / 2, 150 + length);
            drip.CubicTo(x + w - 8, 150 + length, x + w - 4, 150, x + w, 150);
            x += w;
        }
        drip.LineTo(W + 10, -10);
        drip.Close();
        // The same outline, moved down 5 px and painted first, acts as the gum's shadow.
        using (Layer.Transform(c, 0, 5, 0))
            c.Fill(drip, Palette.C("#D63F98").WithAlpha(120));
        c.Fill(drip, CanvasExtensions.Vertical(0, 320, Palette.C("#FF9ED8"), Palette.C("#FF6FC0")));
        // Starts again at the left edge to place a highlight near each tip. The step of 34 must
        // match the width w used for the outline.
        x = -10;
        foreach (float length in lengths)
        {
            c.FillOval(x + 12, 150 + length - 10, 3, 6, SKColors.White.WithAlpha(170));
            x += 34;
        }
        c.FillRound(new SKRect(170, 40, 290, 52), 6, SKColors.White.WithAlpha(90));
        c.FillCircle(280, 80, 16, Palette.C("#FF2F6F"));
        c.FillCircle(275, 75, 5, SKColors.White.WithAlpha(170));
    }

    private static void Memphis(SKCanvas c)
    {
        Fill(c, Palette.C("#FFF6DE"));
        var rng = new Rng(8208);
        SKColor ink = Palette.C("#2A2340");
        SKColor[] colours = [HotPink, Cyan, Lemon, Palette.C("#9B5CFF"), Palette.C("#FF8A3F")];
        foreach (var (x, y, row, col) in Lattice(20, 20, stagger: false))
            if (((row / 6) + (col / 5)) % 3 == 0)
                c.FillCircle(x, y, 1.8f, ink.WithAlpha(90));
        foreach (var p in Scatter(rng, 40, 50, 0))
        {
            var colour = rng.Pick(colours);
            float angle = rng.Range(0, 360);
            using (Layer.Transform(c, p.X, p.Y, angle))
            {
                switch (rng.Next(5))
                {
                    case 0:
                        using (var tri = Shapes.Polygon(new(0, -20), new(19, 14), new(-19, 14)))
                        {
                            c.Fill(tri, colour, 2);
                            c.Stroke(tri, ink, 3);
                        }
                        break;
                    case 1:
                        c.StrokeCircle(0, 0, 16, colour, 7);
                        break;
                    case 2:
                        using (var squiggle = new SKPath())
                        {
                            squiggle.MoveTo(-26, 0);
                            // Each curve is 13 px wide with its control point halfway along,
                            // alternately above and below, so the ends fall at x -13, 0, 13 and
                            // 26.
                            for (int k = 0; k < 4; k++)
                                squiggle.QuadTo(-19.5f + k * 13, (k & 1) == 0 ? -14 : 14, -13 + k * 13, 0);
                            c.Stroke(squiggle, ink, 4.5f);
                        }
                        break;
                    case 3:
                        c.FillRound(new SKRect(-22, -7, 22, 7), 2, colour);
                        for (int k = -2; k <= 2; k++)
                            c.Line(k * 8, -7, k * 8 + 6, 7, ink, 2);
                        break;
                    default:
                        using (var half = new SKPath())
                        {
                            // From 180 degrees the arc sweeps over the top, and Close adds the
                            // flat side, giving an upper half disc. The ink line lies 4 px below
                            // that side.
                            half.AddArc(new SKRect(-18, -18, 18, 18), 180, 180);
                            half.Close();
                            c.Fill(half, colour);
                            c.Line(-18, 4, 18, 4, ink, 3);
                        }
                        break;
                }
            }
        }
    }

    private static void Holographic(SKCanvas c)
    {
        // The first and last colours are the same, so the sweep closes without a visible seam.
        c.FillRect(Full, SKShader.CreateSweepGradient(new SKPoint(150, 330),
            [Palette.C("#FFB3F0"), Palette.C("#B3E5FF"), Palette.C("#C8FFD9"), Palette.C("#FFF3B3"), Palette.C("#E0B3FF"), Palette.C("#FFB3F0")]));
        c.FillRect(Full, SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W, H),
            [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), Palette.C("#B3C8FF").WithAlpha(70)], SKShaderTileMode.Clamp));
        for (int i = 0; i < 5; i++)
        {
            using var swirl = new SKPath();
            float y = 80 + i * 120;
            swirl.MoveTo(-20, y);
            swirl.CubicTo(80, y - 70, 200, y + 90, 340, y - 10);
            Soft.Stroke(c, swirl, SKColors.White.WithAlpha(120), 22, 10);
        }
        var rng = new Rng(8209);
        foreach (var p in Scatter(rng, 26, 50, 10))
        {
            float r = rng.Range(5, 14);
            Soft.Circle(c, p.X, p.Y, r * 0.5f, SKColors.White.WithAlpha(150), r * 0.4f);
            Motifs.Sparkle(c, p.X, p.Y, r, SKColors.White);
        }
    }

    private static void WarpedChecker(SKCanvas c)
    {
        const float step = 40;
        Fill(c, Palette.C("#2C1A52"));
        // Shifts a point by at most 12 px across and 10 px down, based only on its position.
        // Squares that share a corner therefore get the same point for it and still meet after
        // warping.
        static SKPoint Warp(float x, float y) =>
            new(x + 12 * MathF.Sin(y * 0.022f + x * 0.008f), y + 10 * MathF.Sin(x * 0.03f - y * 0.006f));
        SKColor pink = Palette.C("#FF5FC8");
        // The grid starts one square outside the canvas and runs past the far edges. As the warp
        // moves points by far less than the 40 px step, no unpatterned strip appears at the
        // borders.
        for (int row = -1; row * step < H + step; row++)
        {
            for (int col = -1; col * step < W + step; col++)
            {
                // Only every other square is drawn; the dark ones are the background showing
                // through.
                if (((row + col) & 1) != 0)
                    continue;
                float x = col * step, y = row * step;
                using var quad = new SKPath();
                const int n = 6;
                // Walks the square's outline clockwise: top, right, bottom, left. Each side is
                // sampled at 6 points so that it can bend, and it omits its end point because the
                // next side starts there, which makes 24 points in all.
                for (int k = 0; k < n; k++) { var p = Warp(x + step * k / n, y); if (k == 0) quad.MoveTo(p); else quad.LineTo(p); }
                for (int k = 0; k < n; k++) quad.LineTo(Warp(x + step, y + step * k / n));
                for (int k = 0; k < n; k++) quad.LineTo(Warp(x + step - step * k / n, y + step));
                for (int k = 0; k < n; k++) quad.LineTo(Warp(x, y + step - step * k / n));
                quad.Close();
                c.Fill(quad, pink);
            }
        }
        c.FillRect(Full, CanvasExtensions.Vertical(0, H, SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0), Palette.C("#1A0B3D").WithAlpha(60)));
    }

    private static void Donuts(SKCanvas c)
    {
        Fill(c, Palette.C("#BBA2FF"));
        var rng = new Rng(8211);
        SKColor[] icings = [Palette.C("#FF8FC8"), Palette.C("#7A4A3A"), Palette.C("#7FE3C4"), Palette.C("#FFF3F8")];
        SKColor[] sprinkle = [Lemon, Cyan, HotPink, SKColors.White, Palette.C("#9B5CFF")];
        foreach (var (x, y, row, col) in Lattice(92, 92, stagger: true, 36, 34))
        {
            // Turns each donut by a multiple of 25 degrees according to its place. A negative
            // remainder is harmless here, as it only turns the donut the other way, whereas the
            // icing index below has to be made positive.
            using (Layer.Transform(c, x, y, ((row * 5 + col * 3) % 7) * 25))
            {
                c.FillCircle(2, 4, 31, Palette.C("#7E5FCF").WithAlpha(90));
                c.FillCircle(0, 0, 31, Palette.C("#F1B97A"));
                using var icing = new SKPath();
                for (int k = 0; k <= 48; k++)
                {
                    double a = k * Math.PI * 2 / 48;
                    // A step of 1.57 is about a quarter of a sine wave, so 48 steps make 12 small
                    // waves. Every seventh point from k = 3 sticks out 3.5 px more. The largest
                    // radius is 25 + 2.5 + 3.5 = 31, the radius of the dough, so the icing does
                    // not hang over it.
                    float r = 25 + 2.5f * MathF.Sin(k * 1.57f) + ((k % 7 == 3) ? 3.5f : 0);
                    var p = Shapes.Polar(0, 0, r, a);
                    if (k == 0) icing.MoveTo(p); else icing.LineTo(p);
                }
                icing.Close();
                icing.AddCircle(0, 0, 10);
                // With the even-odd rule the inner circle becomes a hole in the icing instead of
                // being filled.
                icing.FillType = SKPathFillType.EvenOdd;
                c.Fill(icing, icings[((row + col * 2) % icings.Length + icings.Length) % icings.Length]);
                // The dough below is a solid disc, so its hole is painted on. This colour must
                // equal the cover's background for the hole to look open.
                c.FillCircle(0, 0, 9, Palette.C("#BBA2FF"));
                c.StrokeCircle(0, 0, 9, Palette.C("#D99A5A"), 2.5f);
                for (int k = 0; k < 9; k++)
                {
                    // The centres lie 14 to 22 px out, between the hole at 10 and the icing's
                    // innermost edge at 22.5.
                    var p = Shapes.Polar(0, 0, rng.Range(14, 22), rng.NextDouble() * Math.PI * 2);
                    using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 180)))
                        c.FillRound(new SKRect(-3.5f, -1.3f, 3.5f, 1.3f), 1.3f, rng.Pick(sprinkle));
                }
                c.FillOval(-14, -14, 5, 3, SKColors.White.WithAlpha(150));
            }
        }
    }

    private static void Smileys(SKCanvas c)
    {
        Vertical(c, Palette.C("#FF3FA4"), Palette.C("#FF5F8A"));
        SKColor ink = Palette.C("#2A1A33");
        foreach (var (x, y, row, col) in Lattice(88, 90, stagger: true, 34, 30))
        {
            // A remainder from 0 to 4 becomes a tilt of -24, -12, 0, 12 or 24 degrees.
            using (Layer.Transform(c, x, y, ((row * 3 + col) % 5 - 2) * 12))
            {
                c.FillCircle(2, 3, 26, Palette.C("#C2206F").WithAlpha(120));
                c.FillCircle(0, 0, 26, Lemon);
                c.FillOval(-8, -6, 3.2f, 6, ink);
                c.FillOval(8, -6, 3.2f, 6, ink);
                using var smile = Shapes.Arc(0, 1, 15, 25, 130);
                c.Stroke(smile, ink, 3.5f);
            }
            // Drawn outside the transform, so the star does not tilt with the face. The offset is
            // about half the lattice spacing of 88 by 90, which puts it between faces.
            Motifs.Star(c, x + 44, y + 42, 16, Lime, 12);
        }
    }
}
