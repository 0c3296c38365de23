/*
 * Paints the cover designs of one theme, each in a private method that takes the canvas, and lists
 * them with their descriptions in All. A design lays its background first and its front-most
 * shapes last, because later shapes cover earlier ones. Positions come from fixed tables, from
 * Lattice, whose row and column numbers also vary colour or tilt, or from Scatter with a seeded
 * generator. Designs create their own generators, so changing one leaves the others alone, but an
 * extra random draw inside a design shifts the draws after it. Range, Sakura, Tuft and Bee each
 * serve a single design.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Sprites.CoverKit;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Theme C: flowers, fruit and landscapes in fresh garden colours.</summary>
internal static class NatureCovers
{
    /// <summary>
    /// Shared by the tulips, strawberries and lemons, so a change here recolours the foliage of all
    /// three.
    /// </summary>
    private static readonly SKColor LeafGreen = Palette.C("#5DBB7A");
    private static readonly SKColor DeepGreen = Palette.C("#3C8F5E");

    /// <summary>
    /// Builds a new list on each call. Nothing ties the wording to what is painted, so a
    /// description has to be kept in step with its method by hand.
    /// </summary>
    public static IReadOnlyList<CoverDesign> All() =>
    [
        new("white daisies on sage green", Daisies),
        new("rows of red, pink, orange and lilac tulips on cream", Tulips),
        new("tropical monstera leaves on sand", Monstera),
        new("strawberries and tiny blossoms on pink", Strawberries),
        new("layered ocean waves with foam crests", Waves),
        new("mountain sunset with pine trees", Mountains),
        new("cherry-blossom branch with falling petals on sky blue", Blossom),
        new("red toadstools and grass tufts on forest green", Mushrooms),
        new("colourful butterflies on lavender", Butterflies),
        new("lemons, slices and leaves on cornflower blue", Lemons),
        new("rolling spring hills with round trees and flowers", Hills),
        new("honeycomb with busy bees and a honey drip", Honeycomb),
    ];

    private static void Daisies(SKCanvas c)
    {
        Vertical(c, Palette.C("#B3D9A3"), Palette.C("#96C78A"));
        var rng = new Rng(8301);
        foreach (var p in Scatter(rng, 40, 30))
            Motifs.Leaf(c, p.X, p.Y, 22, 10, rng.Range(0, 360), Palette.C("#7DB56E"), Palette.C("#A6D497"));
        // Placing has a generator of its own, while size and turn come from the one used for the
        // leaves. Changing the leaves can therefore alter how big the daisies are, but not where
        // they stand.
        foreach (var p in Scatter(new Rng(8302), 22, 74, -10))
        {
            float r = rng.Range(24, 34);
            Soft.Circle(c, p.X + 2, p.Y + 4, r * 0.95f, Palette.C("#4E8A48").WithAlpha(70), 4);
            // Twelve petals repeat every 30 degrees, so a turn of 0 to 30 already covers each
            // distinct position.
            Motifs.Flower(c, p.X, p.Y, r, 12, SKColors.White, Palette.C("#FFC94D"), rng.Range(0, 30), 0.22f);
        }
    }

    private static void Tulips(SKCanvas c)
    {
        Fill(c, Palette.C("#FFF2E2"));
        SKColor[] petals = [Palette.C("#FF6B6B"), Palette.C("#FF9EC0"), Palette.C("#FFB25C"), Palette.C("#B79CFF")];
        foreach (var (x, y, row, col) in Lattice(78, 110, stagger: true, 30, 40))
        {
            // The remainder is taken twice because in C# it keeps the sign of a negative sum: -1
            // gives -1, then 3, a valid index, where a single remainder would make the lookup
            // throw.
            var colour = petals[((row + col) % petals.Length + petals.Length) % petals.Length];
            using var stem = new SKPath();
            stem.MoveTo(x, y + 4);
            stem.QuadTo(x + 4, y + 30, x, y + 56);
            c.Stroke(stem, LeafGreen, 4);
            Motifs.Leaf(c, x - 10, y + 42, 34, 14, -35, LeafGreen, Palette.C("#8ED6A0"));
            Motifs.Leaf(c, x + 10, y + 46, 28, 12, 38, DeepGreen, Palette.C("#6CC48C"));
            using var cup = new SKPath();
            cup.MoveTo(x - 16, y - 22);
            cup.LineTo(x - 8, y - 10);
            cup.LineTo(x, y - 26);
            cup.LineTo(x + 8, y - 10);
            cup.LineTo(x + 16, y - 22);
            cup.CubicTo(x + 20, y - 2, x + 12, y + 8, x, y + 8);
            cup.CubicTo(x - 12, y + 8, x - 20, y - 2, x - 16, y - 22);
            cup.Close();
            c.Fill(cup, CanvasExtensions.Vertical(y - 26, y + 8, Palette.Lighten(colour, 0.2f), colour), 3);
            c.Line(x, y - 6, x, y + 4, Palette.Darken(colour, 0.15f).WithAlpha(150), 2);
            c.FillOval(x - 9, y - 8, 2.5f, 6, SKColors.White.WithAlpha(120));
        }
    }

    private static void Monstera(SKCanvas c)
    {
        Fill(c, Palette.C("#FFF1DC"));
        (float X, float Y, float S, float Deg, SKColor Colour)[] leaves =
        [
            (250, 110, 1.3f, 200, Palette.C("#3F9E6E")), (40, 290, 1.4f, 70, Palette.C("#5DBB7A")), (270, 360, 1.25f, 250, Palette.C("#2E7D5B")),
            (130, 520, 1.45f, 20, Palette.C("#3F9E6E")), (300, 600, 1.1f, 300, Palette.C("#6CC48C")), (175, 235, 0.95f, 140, Palette.C("#6CC48C")),
            (20, 620, 1f, 110, Palette.C("#2E7D5B")), (180, 400, 0.8f, 200, Palette.C("#8ED6A0")),
        ];
        // Painted in table order, so later leaves lie over earlier ones. The outline is 140 high
        // around zero, then moved, turned and scaled by its table entry: a scale of 1.3 makes it
        // 182 high.
        foreach (var (x, y, s, deg, colour) in leaves)
        {
            using (Layer.Transform(c, x, y, deg, s))
            {
                using var leaf = new SKPath();
                leaf.MoveTo(0, -70);
                leaf.CubicTo(60, -70, 78, 20, 8, 70);
                leaf.LineTo(0, 56);
                leaf.LineTo(-8, 70);
                leaf.CubicTo(-78, 20, -60, -70, 0, -70);
                leaf.Close();
                // Clear erases pixels on the layer being drawn to, so the leaf gets a layer of its
                // own. Without that, the slits and holes could also wipe out the sand and the
                // leaves painted before.
                using (Layer.Shadow(c, 4, 4, 40))
                using (Layer.Isolated(c))
                {
                    c.Fill(leaf, CanvasExtensions.Vertical(-70, 70, Palette.Lighten(colour, 0.15f), colour));
                    foreach (float side in new[] { -1f, 1f })
                    {
                        for (int k = 0; k < 4; k++)
                        {
                            // The four slits on a side have y0 at -42, -16, 10 and 36, and each
                            // climbs by 10 on its way out. Clear ignores the paint's colour, so
                            // the black never shows.
                            float y0 = -42 + k * 26;
                            c.Line(side * 26, y0 + 6, side * 70, y0 - 4, SKColors.Black, 7, SKBlendMode.Clear);
                        }
                    }
                    using var holes = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                    c.DrawOval(-18, -10, 5, 8, holes);
                    c.DrawOval(20, 12, 5, 8, holes);
                }
                // Drawn once the leaf's layer is closed, so the cuts can't reach it. It ends at
                // 66, inside the notch that begins at 56.
                c.Line(0, -62, 0, 66, Palette.Lighten(colour, 0.35f), 3);
            }
        }
    }

    private static void Strawberries(SKCanvas c)
    {
        Fill(c, Palette.C("#FFE4EA"));
        // See-through bands 20 wide run both ways at steps of 40; where they cross, the tint is
        // laid twice, which gives the check pattern its darker squares.
        var pinkBand = Palette.C("#FFC8D6").WithAlpha(110);
        for (float x = 0; x < W; x += 40)
            c.FillRect(new SKRect(x, 0, x + 20, H), pinkBand);
        for (float y = 0; y < H; y += 40)
            c.FillRect(new SKRect(0, y, W, y + 20), pinkBand);
        var rng = new Rng(8304);
        foreach (var (x, y, row, col) in Lattice(80, 86, stagger: true, 36, 36))
        {
            using (Layer.Transform(c, x, y, ((row + col) & 1) == 0 ? -14 : 12))
            {
                using var berry = new SKPath();
                berry.MoveTo(0, 26);
                berry.CubicTo(-14, 20, -26, 0, -22, -12);
                berry.CubicTo(-18, -24, 18, -24, 22, -12);
                berry.CubicTo(26, 0, 14, 20, 0, 26);
                berry.Close();
                c.Fill(berry, CanvasExtensions.Vertical(-22, 26, Palette.C("#FF6B7A"), Palette.C("#E8384F")));
                for (int k = 0; k < 10; k++)
                {
                    float sx = rng.Range(-14, 14), sy = rng.Range(-10, 16);
                    // Keeps seeds inside the narrowing berry: the limit is 16 at sy = -10 and 5.6
                    // at sy = 16. A rejected seed isn't replaced, so ten is the most a berry can
                    // have, but its two draws are spent either way and later berries don't depend
                    // on the test.
                    if (Math.Abs(sx) < 16 - (sy + 10) * 0.4f)
                        c.FillOval(sx, sy, 1.3f, 2, Palette.C("#FFE38A"));
                }
                using var top = Shapes.Star(0, -18, 14, 5, 6);
                c.Fill(top, LeafGreen, 2);
                c.Line(0, -20, 2, -30, DeepGreen, 3);
                c.FillOval(-10, -8, 3, 5, SKColors.White.WithAlpha(120));
            }
            // Half a lattice step across and down from the berry, and outside its transform, so
            // the blossom isn't tilted.
            Motifs.Flower(c, x + 40, y + 43, 8, 5, SKColors.White, Palette.C("#FFD36B"));
        }
    }

    private static void Waves(SKCanvas c)
    {
        SKColor[] blues =
        [
            Palette.C("#D6F3FA"), Palette.C("#B5E8F5"), Palette.C("#8DD8EE"), Palette.C("#63C3E5"), Palette.C("#45A8D8"),
            Palette.C("#3A8FC8"), Palette.C("#2F77B3"), Palette.C("#27639E"),
        ];
        Fill(c, Palette.C("#EAF9FC"));
        Soft.Circle(c, 240, 60, 40, Palette.C("#FFE9A6").WithAlpha(200), 10);
        // Each wave is filled down past the bottom edge, so the next, darker one has to be painted
        // after it and leaves a band about 68 high in view.
        for (int i = 0; i < blues.Length; i++)
        {
            float y = 90 + i * 68;
            using var wave = Wave(y, 12, 90, i * 0.37f, H + 10);
            c.Fill(wave, blues[i]);
            using var crest = WaveLine(y + 1, 12, 90, i * 0.37f);
            c.Stroke(crest, SKColors.White.WithAlpha(230), 4);
            for (float x = 10 + (i % 2) * 45; x < W; x += 90)
            {
                // Repeats the amplitude 12, length 90 and phase passed to the wave above, so these
                // must change together. The 16 drops the foam below the crest line: for i = 0 and
                // x = 10 the sine adds 7.7 and cy is 113.7.
                float cy = y + 12 * MathF.Sin((x / 90 + i * 0.37f) * 2 * MathF.PI) + 16;
                c.FillCircle(x, cy, 3, SKColors.White.WithAlpha(160));
                c.FillCircle(x + 12, cy + 4, 2, SKColors.White.WithAlpha(130));
            }
        }
    }

    private static void Mountains(SKCanvas c)
    {
        Vertical(c, Palette.C("#FF9A9E"), Palette.C("#FFB88C"), Palette.C("#FFE3A3"));
        Soft.Circle(c, 210, 330, 80, Palette.C("#FFF6D0").WithAlpha(170), 24);
        c.FillCircle(210, 330, 56, Palette.C("#FFF3C4"));
        // The ranges go from far to near: each has a lower base and a darker colour than the last
        // and covers its foot. The sun has to be painted before them to sit behind the peaks.
        Range(c, 360, 80, 0.9f, Palette.C("#E7A0B8"), 1);
        Range(c, 420, 90, 1.3f, Palette.C("#B57FB0"), 2);
        Range(c, 490, 70, 0.8f, Palette.C("#7F5F9E"), 3);
        c.FillRect(new SKRect(0, 560, W, H), Palette.C("#4E437E"));
        var rng = new Rng(8306);
        // Trees are 30 to 54 wide at the base and stand 18 to 30 apart, so neighbours overlap into
        // one tree line.
        for (float x = -6; x < W + 10; x += rng.Range(18, 30))
        {
            float h = rng.Range(50, 90), base0 = 590 + rng.Range(-6, 8);
            using var tree = Shapes.Polygon(new(x, base0 - h), new(x + h * 0.3f, base0), new(x - h * 0.3f, base0));
            c.Fill(tree, Palette.C("#3A3468"), 2);
        }
        foreach (var (x, y) in new[] { (230f, 200f), (252f, 214f), (200f, 220f) })
        {
            using var bird = new SKPath();
            bird.MoveTo(x - 7, y - 3); bird.QuadTo(x - 3, y - 7, x, y); bird.QuadTo(x + 3, y - 7, x + 7, y - 3);
            c.Stroke(bird, Palette.C("#8A4E6E"), 2);
        }
    }

    /// <summary>
    /// Builds a ridge of alternating peaks and dips from left to right and closes it along the
    /// bottom of the cover. With baseY 360 and height 80, peaks lie between y 280 and 320 and dips
    /// between 344 and 360. period stretches the steps and must be above zero, since x would
    /// otherwise never reach the right side and end the loop. A different seed gives a different
    /// outline.
    /// </summary>
    private static void Range(SKCanvas c, float baseY, float height, float period, SKColor colour, int seed)
    {
        var rng = new Rng(8360 + (ulong)seed);
        using var range = new SKPath();
        range.MoveTo(-10, H);
        float x = -10;
        range.LineTo(x, baseY);
        while (x < W + 10)
        {
            float w = rng.Range(50, 90) * period;
            range.LineTo(x + w / 2, baseY - rng.Range(height * 0.5f, height));
            x += w;
            range.LineTo(x, baseY - rng.Range(0, height * 0.2f));
        }
        // The last dip may lie beyond W + 10, and closing down to that point keeps the slanted
        // side off the canvas.
        range.LineTo(W + 10, H);
        range.Close();
        c.Fill(range, colour, 10);
    }

    private static void Blossom(SKCanvas c)
    {
        Vertical(c, Palette.C("#CFE7FB"), Palette.C("#EAF5FF"));
        SKColor bark = Palette.C("#7A5A4E");
        using var branch = new SKPath();
        branch.MoveTo(330, 150);
        branch.CubicTo(250, 190, 220, 280, 150, 330);
        branch.CubicTo(100, 370, 60, 380, -10, 470);
        c.Stroke(branch, bark, 16);
        // One path holds four separate twigs, each begun by MoveTo, so a single stroke paints them
        // together.
        using var twig = new SKPath();
        twig.MoveTo(210, 260); twig.CubicTo(190, 220, 200, 200, 180, 180);
        twig.MoveTo(150, 330); twig.CubicTo(170, 390, 150, 430, 170, 480);
        twig.MoveTo(80, 390); twig.CubicTo(60, 350, 70, 320, 50, 290);
        twig.MoveTo(270, 180); twig.CubicTo(290, 230, 270, 260, 300, 300);
        c.Stroke(twig, bark, 8);
        (float X, float Y, float R)[] flowers =
        [
            (180, 178, 20), (212, 250, 18), (256, 196, 16), (300, 160, 18), (300, 300, 20), (276, 250, 14), (150, 320, 20), (120, 348, 16),
            (172, 478, 20), (160, 420, 16), (50, 290, 18), (76, 380, 20), (30, 430, 16), (196, 296, 12), (112, 300, 12), (240, 150, 11),
        ];
        // The table puts flowers on twig ends, such as (180, 178) on the twig ending at (180,
        // 180), so a twig can't be moved alone. The turn comes from x, not a generator: 212 gives
        // 636 degrees, the same as 276.
        foreach (var (x, y, r) in flowers)
            Sakura(c, x, y, r * 1.35f, x * 3);
        var rng = new Rng(8307);
        foreach (var p in Scatter(rng, 24, 50, 10))
        {
            // Loose petals stay at or outside y 130 and 480, clear of the branch, which runs from
            // 150 to 470. The skip comes before the random turn, so a dropped point doesn't use up
            // that draw.
            if (p.Y < 480 && p.Y > 130)
                continue;
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 360)))
                c.FillOval(0, 0, 6, 3.8f, Palette.C("#FFC2D6"));
        }
    }

    /// <summary>
    /// Builds one petal pointing up and repeats it every 72 degrees. Its end has two points at r
    /// with a dip to 0.85 r between them, which makes the notch of a cherry blossom. The centre
    /// disc goes on afterwards to cover the place where the petals meet.
    /// </summary>
    private static void Sakura(SKCanvas c, float x, float y, float r, float degrees)
    {
        using (Layer.Transform(c, x, y, degrees))
        {
            for (int i = 0; i < 5; i++)
            {
                using (Layer.Transform(c, 0, 0, i * 72))
                {
                    using var petal = new SKPath();
                    petal.MoveTo(0, 0);
                    petal.CubicTo(-r * 0.55f, -r * 0.35f, -r * 0.45f, -r, -r * 0.12f, -r);
                    petal.LineTo(0, -r * 0.85f);
                    petal.LineTo(r * 0.12f, -r);
                    petal.CubicTo(r * 0.45f, -r, r * 0.55f, -r * 0.35f, 0, 0);
                    petal.Close();
                    c.Fill(petal, CanvasExtensions.Vertical(-r, 0, Palette.C("#FFD6E4"), Palette.C("#FF9EBE")));
                }
            }
            c.FillCircle(0, 0, r * 0.2f, Palette.C("#E0557E"));
            for (int i = 0; i < 5; i++)
            {
                // Polar takes its angle in radians, unlike Transform; the offset of 0.6 is about
                // 34 degrees.
                var p = Shapes.Polar(0, 0, r * 0.38f, i * Math.PI * 2 / 5 + 0.6);
                c.FillCircle(p.X, p.Y, r * 0.07f, Palette.C("#FFD36B"));
            }
        }
    }

    private static void Mushrooms(SKCanvas c)
    {
        Vertical(c, Palette.C("#7DC08E"), Palette.C("#4F9A6A"));
        var rng = new Rng(8308);
        foreach (var p in Scatter(rng, 40, 34))
            Tuft(c, p.X, p.Y, Palette.C("#9AD6A6"));
        foreach (var (x, y, row, col) in Lattice(90, 116, stagger: true, 36, 50))
        {
            // The lowest bit is 0 for an even sum, also below zero, so neighbours in a row
            // alternate between full size and 0.8.
            float s = ((row + col) & 1) == 0 ? 1 : 0.8f;
            // Three times the row leaves no remainder, so the tilt goes by column: 0, 1 and 2 give
            // -8, 0 and 8 degrees.
            using (Layer.Transform(c, x, y, ((row * 3 + col) % 3 - 1) * 8, s))
            {
                c.FillOval(0, 30, 26, 6, Palette.C("#3C7F55").WithAlpha(120));
                using var stem = new SKPath();
                stem.MoveTo(-10, 0); stem.CubicTo(-12, 14, -14, 26, -12, 30); stem.LineTo(12, 30); stem.CubicTo(14, 26, 12, 14, 10, 0); stem.Close();
                c.Fill(stem, CanvasExtensions.Horizontal(-14, 14, Palette.C("#FFF6E8"), Palette.C("#F0DCC4")));
                using var cap = new SKPath();
                cap.MoveTo(-34, 4);
                cap.CubicTo(-34, -34, 34, -34, 34, 4);
                cap.QuadTo(0, 12, -34, 4);
                cap.Close();
                c.Fill(cap, CanvasExtensions.Vertical(-28, 8, Palette.C("#FF6B5E"), Palette.C("#E8413E")));
                foreach (var (dx, dy, r) in new[] { (-16f, -10f, 5f), (4f, -18f, 6f), (20f, -6f, 4.5f), (-2f, -3f, 3.5f), (-26f, 0f, 3f) })
                    c.FillOval(dx, dy, r, r * 0.85f, SKColors.White);
                c.FillOval(-20, -18, 5, 3, SKColors.White.WithAlpha(90));
            }
        }
    }

    /// <summary>
    /// The three blades rise from the ground line y, the middle one tallest at 18, and share one
    /// path so that one stroke paints the tuft.
    /// </summary>
    private static void Tuft(SKCanvas c, float x, float y, SKColor colour)
    {
        using var tuft = new SKPath();
        tuft.MoveTo(x - 8, y); tuft.QuadTo(x - 8, y - 8, x - 11, y - 14);
        tuft.MoveTo(x, y); tuft.QuadTo(x, y - 10, x + 1, y - 18);
        tuft.MoveTo(x + 8, y); tuft.QuadTo(x + 8, y - 8, x + 12, y - 13);
        c.Stroke(tuft, colour, 3);
    }

    private static void Butterflies(SKCanvas c)
    {
        Vertical(c, Palette.C("#E9DEFF"), Palette.C("#F6ECFF"));
        var rng = new Rng(8309);
        (SKColor Upper, SKColor Lower)[] wings =
        [
            (Palette.C("#FF9F4D"), Palette.C("#FFD34D")), (Palette.C("#5CB8FF"), Palette.C("#7FE3E0")), (Palette.C("#FF7FA8"), Palette.C("#FFB3CB")),
            (Palette.C("#9B7FE8"), Palette.C("#C7B3FF")), (Palette.C("#5DCB8A"), Palette.C("#B8F08A")),
        ];
        foreach (var p in Scatter(new Rng(8310), 50, 24))
            Motifs.Flower(c, p.X, p.Y, 6, 5, SKColors.White.WithAlpha(200), Palette.C("#FFD36B"));
        int i = 0;
        foreach (var p in Scatter(rng, 16, 80, 20))
        {
            // Colours go round in table order, so the sixth butterfly has the first pair again.
            var (upper, lower) = wings[i++ % wings.Length];
            float s = rng.Range(0.8f, 1.15f);
            using (Layer.Transform(c, p.X, p.Y, rng.Range(-30, 30), s))
            {
                // side mirrors offsets and angles alike, so one set of numbers serves both halves:
                // on the right the upper wing turns by 25 degrees and the lower by -30.
                foreach (float side in new[] { -1f, 1f })
                {
                    using (Layer.Transform(c, side * 2, -4, side * 25))
                    {
                        c.FillOval(side * 14, -6, 14, 18, upper);
                        c.FillOval(side * 18, -8, 5, 6, SKColors.White.WithAlpha(200));
                    }
                    using (Layer.Transform(c, side * 2, 6, side * -30))
                        c.FillOval(side * 9, 8, 9, 12, lower);
                }
                c.FillRound(new SKRect(-3, -14, 3, 18), 3, Palette.C("#4A3E5E"));
                using var antennae = new SKPath();
                antennae.MoveTo(-1, -13); antennae.QuadTo(-6, -22, -10, -24);
                antennae.MoveTo(1, -13); antennae.QuadTo(6, -22, 10, -24);
                c.Stroke(antennae, Palette.C("#4A3E5E"), 1.6f);
            }
        }
    }

    private static void Lemons(SKCanvas c)
    {
        Fill(c, Palette.C("#7DB8EC"));
        foreach (var (x, y, row, col) in Lattice(86, 96, stagger: true, 34, 34))
        {
            // Along a row one cell in three is a slice. Adding 3 before the second remainder keeps
            // this true for negative sums: -2 stays -2, then becomes 1, a slice.
            bool slice = ((row + col) % 3 + 3) % 3 == 1;
            using (Layer.Transform(c, x, y, ((row * 2 + col) % 5 - 2) * 14))
            {
                if (slice)
                {
                    c.FillCircle(0, 0, 24, Palette.C("#FFE36B"));
                    c.FillCircle(0, 0, 20, Palette.C("#FFF6C8"));
                    for (int k = 0; k < 8; k++)
                    {
                        using (Layer.Transform(c, 0, 0, k * 45))
                        {
                            // The outer corners lie 18.2 from the centre, inside the pale disc of
                            // 20, and 21 degrees off the segment's axis. Eight segments allow 22.5
                            // degrees each way, so pale gaps remain between them.
                            using var seg = Shapes.Polygon(new(0, -3), new(-6.5f, -17), new(6.5f, -17));
                            c.Fill(seg, Palette.C("#FFE36B"), 3);
                        }
                    }
                    c.FillCircle(0, 0, 2.5f, Palette.C("#FFF6C8"));
                }
                else
                {
                    Motifs.Leaf(c, 14, -24, 26, 12, 40, LeafGreen, Palette.C("#A6E3B4"));
                    using var lemon = new SKPath();
                    lemon.MoveTo(-30, 0);
                    lemon.CubicTo(-26, -22, 26, -22, 30, 0);
                    lemon.CubicTo(26, 22, -26, 22, -30, 0);
                    lemon.Close();
                    c.Fill(lemon, CanvasExtensions.Vertical(-18, 18, Palette.C("#FFF08A"), Palette.C("#FFC93F")), 6);
                    c.FillOval(-10, -8, 8, 3.5f, SKColors.White.WithAlpha(140));
                }
            }
        }
    }

    private static void Hills(SKCanvas c)
    {
        Vertical(c, Palette.C("#BFE6FF"), Palette.C("#E8F7FF"));
        Motifs.Cloud(c, 230, 100, 110, SKColors.White, Palette.C("#D8EBF7"));
        Motifs.Cloud(c, 250, 210, 70, SKColors.White, Palette.C("#D8EBF7"));
        SKColor[] greens = [Palette.C("#B5E39A"), Palette.C("#8FD18A"), Palette.C("#6CBF7A"), Palette.C("#4FA86A")];
        var rng = new Rng(8311);
        SKColor[] blooms = [SKColors.White, Palette.C("#FFD34D"), Palette.C("#FF8FB1"), Palette.C("#C7B3FF")];
        for (int i = 0; i < greens.Length; i++)
        {
            // Tops at 260, 355, 450 and 545 run from far to near; each hill is filled to the
            // bottom, and the next one covers its lower part.
            float top = 260 + i * 95;
            using var hill = new SKPath();
            hill.MoveTo(-10, H);
            hill.LineTo(-10, top + (i % 2 == 0 ? 40 : -10));
            hill.CubicTo(100, top - 40, 220, top + 70, W + 10, top + (i % 2 == 0 ? -20 : 40));
            hill.LineTo(W + 10, H);
            hill.Close();
            c.Fill(hill, greens[i]);
            // Flowers are picked from a box that reaches above the hill's curve in places; the
            // clip cuts off what would otherwise float in the sky or on the hill behind.
            using (Layer.Clip(c, hill))
            {
                for (int k = 0; k < 16; k++)
                    Motifs.Flower(c, rng.Range(0, W), rng.Range(top, top + 120), rng.Range(5, 8), 5, rng.Pick(blooms), Palette.C("#FFB23F"));
            }
            // Trees wait until the clip has ended, because their crowns have to rise above the
            // hill. The front hill gets none.
            if (i < 3)
            {
                float tx = i switch { 0 => 250, 1 => 70, _ => 220 };
                float ty = top + (i == 1 ? 10 : 20);
                c.FillRound(new SKRect(tx - 5, ty - 16, tx + 5, ty + 18), 3, Palette.C("#9A7058"));
                c.FillCircle(tx, ty - 34, 30, Palette.Darken(greens[i], 0.22f));
                c.FillCircle(tx - 9, ty - 43, 10, Palette.Lighten(greens[i], 0.3f).WithAlpha(150));
            }
        }
    }

    private static void Honeycomb(SKCanvas c)
    {
        Vertical(c, Palette.C("#FFD76B"), Palette.C("#FFB83F"));
        const float r = 26;
        // Spacing of a point-up hexagon grid: about 45 across and 39 down for r = 26, with
        // alternate rows shifted. The cells are drawn with r - 3, which leaves about 5.2 between
        // facing edges.
        float dx = r * MathF.Sqrt(3), dy = r * 1.5f;
        foreach (var (x, y, row, col) in Lattice(dx, dy, stagger: true))
        {
            var pts = new SKPoint[6];
            for (int k = 0; k < 6; k++)
                pts[k] = Shapes.Polar(x, y, r - 3, Math.PI / 6 + k * Math.PI / 3);
            using var hex = Shapes.Polygon(pts);
            // Fills two cells in five along a row without a generator: in row 0, columns 0 and 2
            // give 0 and 1 and are full, while 1, 3 and 4 give 3, 4 and 2. Adding 5 keeps negative
            // sums in range.
            bool full = ((row * 7 + col * 3) % 5 + 5) % 5 < 2;
            c.Fill(hex, full ? CanvasExtensions.Vertical(y - r, y + r, Palette.C("#FFC23F"), Palette.C("#F09A1E"))
                : CanvasExtensions.Vertical(y - r, y + r, Palette.C("#FFE9A6"), Palette.C("#FFD36B")), 4);
            if (full)
                c.FillOval(x - 7, y - 8, 5, 3, SKColors.White.WithAlpha(150));
        }
        using var drip = new SKPath();
        drip.MoveTo(-10, -10);
        drip.LineTo(-10, 40);
        float px = -10;
        // Each length adds a drip 48 wide, with one curve down to 40 + length at its middle and a
        // mirrored one back up to 40. Seven of them take the edge from x = -10 to 326, and the
        // longest reaches y 130, within the gradient's 140.
        foreach (float length in new[] { 30f, 70f, 20f, 50f, 90f, 25f, 60f })
        {
            drip.CubicTo(px + 6, 40, px + 10, 40 + length, px + 24, 40 + length);
            drip.CubicTo(px + 38, 40 + length, px + 42, 40, px + 48, 40);
            px += 48;
        }
        drip.LineTo(W + 10, -10);
        drip.Close();
        c.Fill(drip, CanvasExtensions.Vertical(0, 140, Palette.C("#F7A823"), Palette.C("#E0861A")));
        foreach (var (x, y, deg) in new[] { (250f, 250f, -15f), (90f, 380f, 20f), (230f, 500f, -5f), (60f, 560f, 30f) })
            Bee(c, x, y, deg);
    }

    /// <summary>
    /// The bee faces left before its turn, with the eye at -16 and the sting reaching 26. The wings
    /// are painted first so that the body covers their roots.
    /// </summary>
    private static void Bee(SKCanvas c, float x, float y, float degrees)
    {
        using (Layer.Transform(c, x, y, degrees))
        {
            c.FillOval(-6, -16, 10, 13, SKColors.White.WithAlpha(220));
            c.FillOval(8, -15, 9, 12, SKColors.White.WithAlpha(200));
            c.FillOval(0, 0, 20, 14, Palette.C("#FFD84D"));
            using var clip = new SKPath();
            // This is the same oval as the body, 20 by 14 from the centre, so the stripes stop at
            // its outline; the two must change together.
            clip.AddOval(new SKRect(-20, -14, 20, 14));
            using (Layer.Clip(c, clip))
            {
                c.FillRect(new SKRect(-6, -14, 0, 14), Palette.C("#3E3352"));
                c.FillRect(new SKRect(7, -14, 13, 14), Palette.C("#3E3352"));
            }
            c.FillCircle(-16, -2, 2.2f, Palette.C("#3E3352"));
            using var sting = Shapes.Polygon(new(19, -3), new(26, 0), new(19, 3));
            c.Fill(sting, Palette.C("#3E3352"));
        }
    }
}
