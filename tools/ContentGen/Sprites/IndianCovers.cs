/*
 * Supplies a fixed list of cover designs, each pairing a description with the method that paints
 * it. A painter lays its ground with Vertical or Fill, then repeats motifs at points from Lattice
 * or Scatter, or along loops of its own, taking the more elaborate shapes from IndianMotifs and
 * Motifs. Later calls cover earlier ones, so the order of statements is the layering. Painters
 * that use chance create their own Rng from a constant, and adding, removing or moving a draw on
 * it changes what the later draws give.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;
using static CaseCraft.ContentGen.Sprites.CoverKit;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Theme D: Indian festival colours — saffron, magenta, turquoise and gold, in mandalas, paisleys and flowers.</summary>
internal static class IndianCovers
{
    /// <summary>
    /// Shared by several painters. Some of them also spell the same values out as literals, so a
    /// change here does not reach those places.
    /// </summary>
    private static readonly SKColor Gold = C("#FFD36B"), Cream = C("#FFF6E6");

    public static IReadOnlyList<CoverDesign> All() =>
    [
        new("big mandala in saffron, magenta and gold on rose", BigMandala),
        new("paisleys in rows on turquoise", Paisleys),
        new("rangoli flowers in a diamond lattice on deep purple", Rangoli),
        new("marigold garlands hanging over a blush ground", Marigolds),
        new("henna: hand-drawn vines, dots and paisleys on cream", Henna),
        new("indigo block-print flowers on off-white", BlockPrint),
        new("pink lotuses on a lagoon", Lotuses),
        new("little oil lamps with flames on midnight purple", Lamps),
        new("peacock-feather eyes on emerald", Peacock),
        new("pastel arched windows", Arches),
        new("tie-dye dot flowers on red", TieDye),
        new("saffron-to-magenta ombré with a gold mandala border", OmbreBorder),
    ];

    private static void BigMandala(SKCanvas c)
    {
        Vertical(c, C("#FF9EB4"), C("#F5708F"));
        // Drawn before the mandalas so that their solid rings cover the dots, which then show only
        // in the open ground.
        foreach (var (x, y, _, _) in Lattice(40, 40, stagger: true, 10, 10))
            c.FillCircle(x, y, 3, C("#FFD0DC").WithAlpha(200));
        // The first colour is for the dots and the rest are rings from the middle outwards. Six
        // ring colours over a radius of 150 give rings 25 wide.
        IndianMotifs.Mandala(c, W / 2, 380, 150, Cream, C("#FFD36B"), C("#FF8A3D"), C("#E8407A"), C("#FFB02E"), C("#C2307A"));
        IndianMotifs.Mandala(c, 40, 600, 70, Cream, C("#FFD36B"), C("#E8407A"), C("#FF8A3D"));
        IndianMotifs.Mandala(c, 290, 130, 56, Cream, C("#FFD36B"), C("#E8407A"), C("#FF8A3D"));
    }

    private static void Paisleys(SKCanvas c)
    {
        Vertical(c, C("#4FC8C0"), C("#2FA3A8"));
        SKColor[] bodies = [C("#FF8FB1"), C("#FFD36B"), C("#FFA85C")];
        // Odd and even rows lean opposite ways. C# remainders keep the sign of the left side, so
        // adding 3 and reducing again keeps the index valid for negative lattice positions: -1
        // becomes 2. The parity test with & also works below zero.
        foreach (var (x, y, row, col) in Lattice(92, 96, stagger: true, 30, 30))
            IndianMotifs.FancyPaisley(c, x, y, 74, ((row & 1) == 0 ? -20 : 20), bodies[((row + col) % 3 + 3) % 3], Cream, C("#FFFFFF"));
        // Same spacing as the paisleys, with the origin moved by 46 and 48, half a step each way,
        // so the dots fall in the spaces between them.
        foreach (var (x, y, _, _) in Lattice(92, 96, stagger: true, 76, 78))
            c.FillCircle(x, y, 4, C("#C8F5EE"));
    }

    private static void Rangoli(SKCanvas c)
    {
        Fill(c, C("#4A2A78"));
        SKColor[] petals = [C("#FF6B8B"), C("#FFD36B"), C("#7EDDB5"), C("#8EC5FF")];
        foreach (var (x, y, row, col) in Lattice(80, 80, stagger: true, 20, 20))
        {
            // Doubling the column makes a row alternate between two of the four colours: row 0
            // takes entries 0 and 2, row 1 takes 1 and 3. Neighbouring rows therefore share no
            // colour. The extra + 4 keeps negative positions in range.
            SKColor p = petals[((row + 2 * col) % 4 + 4) % 4];
            using (Layer.Transform(c, x, y, 45))
                c.FillRound(new SKRect(-24, -24, 24, 24), 6, C("#5E3A90"));
            Motifs.Flower(c, x, y, 30, 8, p, C("#FFF2C8"));
            for (int i = 0; i < 4; i++)
            {
                // The diagonals face the flat sides of the turned tile, which lie 24 out, so dots
                // at 36 stand clear of it.
                var d = Shapes.Polar(x, y, 36, i * Math.PI / 2 + Math.PI / 4);
                c.FillCircle(d.X, d.Y, 3.5f, C("#FFF2C8"));
            }
        }
    }

    private static void Marigolds(SKCanvas c)
    {
        Vertical(c, C("#FFE6EC"), C("#FFD0DC"));
        foreach (var (x, y, _, _) in Lattice(60, 60, stagger: true, 15, 40))
            Motifs.Flower(c, x, y, 8, 5, C("#FFB8CA"), C("#FFE08A"));
        for (int string_ = 0; string_ < 5; string_++)
        {
            // Strings stand at x = 30, 95, 160, 225 and 290, with ends alternating between 380 and
            // 500.
            float x = 30 + string_ * 65, bottom = 380 + (string_ % 2) * 120;
            c.Line(x, -10, x, bottom, C("#3FA064"), 2);
            int n = 0;
            // A step of 22 is less than a flower's width of about 26, so the flowers overlap and
            // hide the thread drawn before them. A string of 380 carries 18 flowers, the last at y
            // = 374.
            for (float y = 0; y < bottom; y += 22)
            {
                IndianMotifs.Marigold(c, x, y, 13, n % 2 == 0 ? C("#FFB02E") : C("#FF8A1E"), C("#E86A10"));
                n++;
            }
            Motifs.Leaf(c, x, bottom + 22, 30, 16, 0, C("#5DB86E"), C("#A6E3B4"));
        }
        // Painted last to cover the tops of the strings, and run 10 units past both sides so that
        // no end shows.
        IndianMotifs.Toran(c, -10, W + 10, 8, 40, 3, 11);
    }

    private static void Henna(SKCanvas c)
    {
        Vertical(c, C("#FFF4E4"), C("#FBE6CC"));
        SKColor ink = C("#B8612E");
        // Scatter, the tilts and the closing dots all draw on this one generator, so their order
        // is part of the design.
        var rng = new Rng(8401);
        for (int v = 0; v < 3; v++)
        {
            float x0 = 50 + v * 110;
            using var vine = new SKPath();
            vine.MoveTo(x0, -20);
            // Bends alternate right and left. A quadratic curve gets halfway to its control point,
            // so an offset of 40 makes a swing of 20.
            for (float y = 0; y <= H + 40; y += 80)
                vine.QuadTo(x0 + ((int)(y / 80) % 2 == 0 ? 40 : -40), y + 40, x0, y + 80);
            c.Stroke(vine, ink, 2.5f);
            // Starting at 20 with the same step of 80 gives a leaf the same side as its bend: y =
            // 20 falls in bend 0 and y = 100 in bend 1. At 26 from the axis the leaf's centre is 6
            // beyond the curve's widest point.
            for (float y = 20; y < H; y += 80)
            {
                float side = (int)(y / 80) % 2 == 0 ? 1 : -1;
                using (Layer.Transform(c, x0 + side * 26, y + 30, side * 50))
                {
                    using var leaf = new SKPath();
                    leaf.MoveTo(0, -14);
                    leaf.QuadTo(9, 0, 0, 14);
                    leaf.QuadTo(-9, 0, 0, -14);
                    c.Stroke(leaf, ink, 2);
                    c.Line(0, -10, 0, 10, ink, 1.2f);
                }
            }
        }
        foreach (var p in Scatter(rng, 9, 110, 30))
        {
            using (Layer.Transform(c, p.X, p.Y, rng.Range(-40, 40)))
            {
                using var outer = IndianMotifs.Paisley(0, 0, 60);
                c.Stroke(outer, ink, 2.5f);
                using var inner = IndianMotifs.Paisley(1, 4, 40);
                c.Stroke(inner, ink, 1.6f);
                c.FillCircle(0, 10, 5, ink);
                using var measure = new SKPathMeasure(outer, true);
                // Walks the closed outline in steps of 7 and pushes the points 12% away from the
                // local origin, so the dots trace a slightly larger paisley. The scaling works
                // only because the outline was built around (0, 0).
                for (float d = 0; d < measure.Length; d += 7)
                {
                    var q = measure.GetPosition(d);
                    c.FillCircle(q.X * 1.12f, q.Y * 1.12f + 1, 1.4f, ink);
                }
            }
        }
        Motifs.Dots(c, rng, 60, 1, 2, ink.WithAlpha(200));
    }

    private static void BlockPrint(SKCanvas c)
    {
        Fill(c, C("#FBF6EC"));
        SKColor indigo = C("#4A5FB0"), light = C("#8EA2E8");
        foreach (var (x, y, row, col) in Lattice(64, 64, stagger: false, 32, 32))
        {
            // The parity of row plus column gives a checkerboard of flowers and leaf crosses.
            if (((row + col) & 1) == 0)
            {
                Motifs.Flower(c, x, y, 22, 6, indigo, C("#FBF6EC"));
                c.FillCircle(x, y, 3, indigo);
            }
            else
            {
                // Four leaves sit 10 out from the centre, a quarter turn apart. Their rotation
                // advances with their position, so they all keep the same attitude to the centre.
                for (int i = 0; i < 4; i++)
                    Motifs.Leaf(c, x + (float)Math.Cos(i * Math.PI / 2) * 10, y + (float)Math.Sin(i * Math.PI / 2) * 10, 16, 9, i * 90 + 90, light, C("#FBF6EC"));
            }
        }
        // The bands come last so that they trim the motifs running under them to a straight edge.
        c.FillRect(new SKRect(0, 0, W, 14), indigo);
        c.FillRect(new SKRect(0, H - 14, W, H), indigo);
    }

    private static void Lotuses(SKCanvas c)
    {
        Vertical(c, C("#8FE0E0"), C("#4FB0C8"));
        for (float y = 40; y < H; y += 46)
        {
            // The last argument grows by 0.46 from one line to the next, so neighbouring ripples
            // are not copies of each other.
            using var ripple = WaveLine(y, 4, 80, y / 100);
            c.Stroke(ripple, SKColors.White.WithAlpha(60), 2.5f);
        }
        var rng = new Rng(8402);
        foreach (var p in Scatter(rng, 11, 120, 40))
        {
            c.FillOval(p.X + 20, p.Y + 26, 34, 12, C("#4FB86E"));
            Lotus(c, p.X, p.Y, rng.Range(34, 46));
        }
    }

    /// <summary>
    /// Fans five petals from a common base 0.3 s below y. The array order is the layering: outer
    /// pair, inner pair, then the upright petal. With s = 40 the base is 12 below y and the upright
    /// tip 28 above it. Half the control offset is reached, so a petal is about 0.28 s wide.
    /// </summary>
    public static void Lotus(SKCanvas c, float x, float y, float s)
    {
        SKColor back = C("#FF8FB8"), front = C("#FFC0D8");
        foreach (var (deg, colour, len) in new[] { (-60f, back, 0.8f), (60f, back, 0.8f), (-30f, front, 0.95f), (30f, front, 0.95f), (0f, C("#FFD8E6"), 1f) })
        {
            using (Layer.Transform(c, x, y + s * 0.3f, deg))
            {
                using var petal = new SKPath();
                petal.MoveTo(0, 0);
                petal.QuadTo(s * 0.28f, -s * 0.45f * len, 0, -s * len);
                petal.QuadTo(-s * 0.28f, -s * 0.45f * len, 0, 0);
                petal.Close();
                c.Fill(petal, colour);
                c.Line(0, -s * 0.15f, 0, -s * 0.7f * len, C("#FF9EC4").WithAlpha(170), 1.5f);
            }
        }
        c.FillCircle(x, y + s * 0.2f, s * 0.1f, Gold);
    }

    private static void Lamps(SKCanvas c)
    {
        Vertical(c, C("#2E1E5A"), C("#5A2E7A"));
        var rng = new Rng(8403);
        Motifs.Dots(c, rng, 80, 0.8f, 2, C("#FFE9A0").WithAlpha(200));
        foreach (var (x, y, row, col) in Lattice(96, 110, stagger: true, 30, 50))
        {
            // The glow goes first so that flame and bowl stay crisp over it.
            Soft.Circle(c, x, y - 12, 26, C("#FFC443").WithAlpha(80), 10);
            using var flame = new SKPath();
            flame.MoveTo(x, y - 34);
            flame.QuadTo(x + 10, y - 14, x, y - 8);
            flame.QuadTo(x - 10, y - 14, x, y - 34);
            c.Fill(flame, CanvasExtensions.Vertical(y - 34, y - 8, C("#FFF2A8"), C("#FF9A2E")));
            using var bowl = new SKPath();
            // The curve's lowest point is halfway to its control, at y + 12. The right side then
            // rises to a spout at (x + 36, y - 14), so the bowl is lopsided on purpose of shape,
            // not centred on x.
            bowl.MoveTo(x - 28, y - 6);
            bowl.QuadTo(x, y + 30, x + 28, y - 6);
            bowl.QuadTo(x + 34, y - 10, x + 36, y - 14);
            bowl.LineTo(x + 26, y - 6);
            bowl.Close();
            c.Fill(bowl, CanvasExtensions.Vertical(y - 10, y + 16, C("#FFA85C"), C("#E05A2E")));
            c.Line(x - 20, y + 2, x + 20, y + 2, Gold, 2.5f);
        }
    }

    private static void Peacock(SKCanvas c)
    {
        Vertical(c, C("#2FA878"), C("#1E7A6A"));
        foreach (var (x, y, _, _) in Lattice(70, 80, stagger: true, 20, 20))
        {
            using (Layer.Transform(c, x, y, 0))
            {
                // Seven barbs fan from one point at the foot to x = -27 through 27. They are drawn
                // first, so the eye covers their middle parts.
                for (int i = -3; i <= 3; i++)
                    c.Line(0, 30, i * 9, -38, C("#7EE0B0").WithAlpha(120), 1.6f);
                // Each smaller oval sits 2 lower than the one before, which makes the bands
                // thicker above than below: the outermost is 9 at the top and 5 at the bottom.
                c.FillOval(0, 0, 22, 28, C("#4FC8A0"));
                c.FillOval(0, 2, 16, 21, C("#FFD36B"));
                c.FillOval(0, 4, 11, 15, C("#3A7FD0"));
                c.FillOval(0, 6, 6, 8, C("#22306A"));
            }
        }
    }

    private static void Arches(SKCanvas c)
    {
        Fill(c, C("#FFE3EC"));
        SKColor[] fills = [C("#FFF6F9"), C("#FFEFD6"), C("#E6F6F1")];
        foreach (var (x, y, row, col) in Lattice(80, 130, stagger: true, 40, 60))
        {
            using var arch = new SKPath();
            // Mirrored about x, with walls 30 to either side and a point at y - 64. At 60 wide and
            // 120 tall on steps of 80 and 130, neighbours in a row are 20 apart.
            arch.MoveTo(x - 30, y + 56);
            arch.LineTo(x - 30, y - 10);
            arch.CubicTo(x - 30, y - 40, x - 6, y - 46, x, y - 64);
            arch.CubicTo(x + 6, y - 46, x + 30, y - 40, x + 30, y - 10);
            arch.LineTo(x + 30, y + 56);
            arch.Close();
            c.Fill(arch, fills[((row + col) % 3 + 3) % 3]);
            c.Stroke(arch, C("#F0A8BE"), 3);
            c.FillCircle(x, y - 70, 4, C("#F0A8BE"));
            Motifs.Flower(c, x, y + 10, 12, 6, C("#FF9EC4"), Gold);
        }
    }

    private static void TieDye(SKCanvas c)
    {
        Vertical(c, C("#E8405E"), C("#C8263F"));
        foreach (var (x, y, row, _) in Lattice(52, 52, stagger: true, 10, 10))
        {
            SKColor dot = (row & 1) == 0 ? SKColors.White.WithAlpha(230) : C("#FFD36B");
            c.FillCircle(x, y, 2.5f, dot);
            for (int i = 0; i < 8; i++)
            {
                // Eight dots at radius 9 have centres about 6.9 apart and are 4.4 wide, so they
                // stay separate.
                var p = Shapes.Polar(x, y, 9, i * Math.PI / 4);
                c.FillCircle(p.X, p.Y, 2.2f, dot);
            }
        }
    }

    private static void OmbreBorder(SKCanvas c)
    {
        Vertical(c, C("#FFB02E"), C("#FF7A5C"), C("#E8407A"));
        Soft.Oval(c, 110, 180, 150, 240, SKColors.White.WithAlpha(50), 50);
        // Radius 18 at 18 from the edge makes the border touch the side. The right column is 22
        // lower, half the step, so the two sides alternate.
        for (float y = 20; y < H; y += 44)
        {
            IndianMotifs.Mandala(c, 18, y, 18, C("#FFF6E6"), Gold, C("#FFE9A0"));
            IndianMotifs.Mandala(c, W - 18, y + 22, 18, C("#FFF6E6"), Gold, C("#FFE9A0"));
        }
        IndianMotifs.Mandala(c, W / 2, 420, 66, C("#E8407A"), C("#FFF6E6"), Gold, C("#FFE9A0"));
    }
}
