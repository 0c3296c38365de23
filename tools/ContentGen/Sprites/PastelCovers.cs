/*
 * Paints the twelve pastel cover designs, each a description paired with a method that fills the
 * case canvas. All only lists them; a design is drawn when its painter is called with a canvas.
 * Grid designs step through Lattice or nested loops, and the random ones use fixed seeds so their
 * layout repeats. Painters go from ground to detail, and later shapes cover earlier ones. The
 * methods share only the Cream colour and the CoverKit helpers.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Sprites.CoverKit;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Theme A: soft sweets-shop pastels.</summary>
internal static class PastelCovers
{
    private static readonly SKColor Cream = Palette.C("#FFF6EC");

    /// <summary>
    /// Builds a new list on every call. Each text must stay beside the painter it describes, since
    /// nothing else ties them together.
    /// </summary>
    public static IReadOnlyList<CoverDesign> All() =>
    [
        new("diagonal candy stripes in pink, mint, lemon and lilac", CandyStripes),
        new("white polka dots on bubblegum pink", PolkaDots),
        new("rows of tilted pink, coral and white hearts on lilac", Hearts),
        new("dreamy night: crescent moon, yellow stars and sparkles on periwinkle", DreamyNight),
        new("puffy clouds and a sun on a pale sky", Clouds),
        new("big pastel rainbow arches rising from the bottom", Rainbow),
        new("lilac and cream checkerboard with tiny hearts", Checker),
        new("baby-blue gingham", Gingham),
        new("pink-white marble with gold veins", Marble),
        new("colourful sprinkles on vanilla", Sprinkles),
        new("kitty faces with paw prints on mint", Kitties),
        new("lavender-to-peach ombré with glitter sparkles", Ombre),
    ];

    private static void CandyStripes(SKCanvas c)
    {
        // Cream follows each colour, so eight bands of 30 make a repeat of 240.
        SKColor[] bands = [Palette.C("#FFB3CB"), Cream, Palette.C("#A8EBCD"), Cream, Palette.C("#FFE39A"), Cream, Palette.C("#CDB8FF"), Cream];
        Stripes(c, -35, 30, bands);
        // Uses the same angle and the same spacing of 30 as the stripes above, so these values
        // have to change together. The ranges reach past 800 units from the centre to cover the
        // corners after turning.
        using (Layer.Transform(c, W / 2, H / 2, -35))
        {
            for (int i = -28; i <= 28; i++)
            {
                // Picks every other column. The bit test also works for negative i, where a
                // remainder test against 1 would miss -27, as its remainder is -1.
                if ((i & 1) == 1)
                    for (float y = -800; y < 800; y += 26)
                        c.FillCircle(i * 30 + 15, y, 2.6f, SKColors.White.WithAlpha(200));
            }
        }
    }

    private static void PolkaDots(SKCanvas c)
    {
        Vertical(c, Palette.C("#FFA9C4"), Palette.C("#FF8FB1"));
        foreach (var (x, y, _, _) in Lattice(54, 46, stagger: true, 12, 8))
        {
            c.FillCircle(x + 1.5f, y + 2.5f, 14, Palette.PinkEdge.WithAlpha(70));
            c.FillCircle(x, y, 14, SKColors.White);
            // The offset (27, 23) is half the lattice pitch of 54 by 46, which puts the small dot
            // between the large ones.
            c.FillCircle(x + 27, y + 23, 4, Palette.C("#FFD3E1"));
        }
    }

    private static void Hearts(SKCanvas c)
    {
        Fill(c, Palette.C("#EADCFF"));
        SKColor[] colours = [Palette.C("#FF8FB1"), SKColors.White, Palette.C("#FF6B8B"), Palette.C("#FFB3CB")];
        foreach (var (x, y, row, col) in Lattice(66, 64, stagger: true, 20, 14))
        {
            float tilt = ((row + col) & 1) == 0 ? -14 : 12;
            // Adding the length before the second remainder keeps the index valid for negative
            // cells: row -1, column 0 gives -3, then 1. The factor of 3 shifts the colour order in
            // each row.
            Motifs.Heart(c, x, y, 36, colours[((row * 3 + col) % colours.Length + colours.Length) % colours.Length], tilt);
            c.FillCircle(x + 33, y + 2, 3, Palette.C("#D2BEFF"));
        }
    }

    private static void DreamyNight(SKCanvas c)
    {
        Vertical(c, Palette.C("#8E9CF2"), Palette.C("#B4A6FA"), Palette.C("#D9BBFF"));
        // This generator supplies the specks, sizes and tilts, while the positions below come from
        // two generators of their own. Changing how many sizes are drawn therefore leaves the star
        // positions alone.
        var rng = new Rng(8103);
        Motifs.Dots(c, rng, 90, 0.8f, 2f, SKColors.White.WithAlpha(200), Palette.C("#FFF3B8"));
        Soft.Circle(c, 196, 350, 110, Palette.C("#FFF6C8").WithAlpha(90), 30);
        using (var moon = Shapes.Circle(196, 350, 78))
        using (var bite = Shapes.Circle(236, 322, 70))
        using (var crescent = moon.Op(bite, SKPathOp.Difference))
        {
            if (crescent is not null)
            {
                c.Fill(crescent, CanvasExtensions.Vertical(272, 428, Palette.C("#FFF6C4"), Palette.C("#FFDD7A")));
                c.FillCircle(152, 356, 8, Palette.C("#FFD36B"));
                c.FillCircle(168, 398, 5, Palette.C("#FFD36B"));
            }
        }
        foreach (var p in Scatter(new Rng(8104), 22, 58, 14))
        {
            // Keeps star centres at least 100 from the moon's centre, 22 clear of its edge. A
            // skipped point draws no random values, so altering this limit also changes the size
            // and tilt of later stars.
            if (SKPoint.Distance(p, new SKPoint(196, 350)) < 100)
                continue;
            float s = rng.Range(16, 30);
            Motifs.Star(c, p.X, p.Y, s, Palette.C("#FFE27A"), rng.Range(-20, 20));
        }
        foreach (var p in Scatter(new Rng(8105), 10, 90, 20))
            Motifs.Sparkle(c, p.X + 20, p.Y + 10, rng.Range(6, 11), SKColors.White);
        // The clouds come last, and their transparency lets the sky and any stars behind them show
        // faintly.
        Motifs.Cloud(c, 70, 600, 190, SKColors.White.WithAlpha(170), Palette.C("#C8B8FF").WithAlpha(170));
        Motifs.Cloud(c, 270, 585, 170, SKColors.White.WithAlpha(150), Palette.C("#C8B8FF").WithAlpha(150));
    }

    private static void Clouds(SKCanvas c)
    {
        Vertical(c, Palette.C("#A9D8FF"), Palette.C("#D6EEFF"), Palette.C("#EEF8FF"));
        // The blurred glow goes under the sun, so the disc keeps a crisp edge.
        Soft.Circle(c, 250, 86, 60, Palette.C("#FFF1A8").WithAlpha(150), 20);
        c.FillCircle(250, 86, 36, CanvasExtensions.Vertical(50, 122, Palette.C("#FFF1A0"), Palette.C("#FFD262")));
        var shade = Palette.C("#CFE3F7");
        (float X, float Y, float Wd)[] clouds =
        [
            (215, 210, 150), (80, 300, 120), (250, 380, 110), (120, 450, 170), (270, 525, 120), (60, 575, 110), (190, 610, 130), (60, 190, 70),
        ];
        foreach (var (x, y, w) in clouds)
            Motifs.Cloud(c, x, y, w, SKColors.White, shade);
        foreach (var (x, y) in new[] { (170f, 140f), (195f, 128f), (110f, 380f) })
        {
            using var bird = new SKPath();
            // Two curved strokes meet at (x, y); the raised control points on either side bend
            // them into wings.
            bird.MoveTo(x - 8, y - 3);
            bird.QuadTo(x - 4, y - 7, x, y);
            bird.QuadTo(x + 4, y - 7, x + 8, y - 3);
            c.Stroke(bird, Palette.C("#7FA6D6"), 2.2f);
        }
    }

    private static void Rainbow(SKCanvas c)
    {
        Fill(c, Cream);
        SKColor[] bands = [Palette.C("#FF9AAE"), Palette.C("#FFBE93"), Palette.C("#FFE38F"), Palette.C("#A8E6C1"), Palette.C("#9DD3FF"), Palette.C("#C9B3FF")];
        for (int i = 0; i < 14; i++)
        {
            // Arches shrink by 42 but are 34 wide, so 8 units of cream show between them. The
            // outermost runs from radius 585 to 619 and the innermost from 39 to 73. Six colours
            // over fourteen arches repeat from the outside in.
            float r = 620 - i * 42;
            using var arc = Shapes.Arc(160, 660, r - 18, 180, 180);
            c.Stroke(arc, bands[i % bands.Length], 34);
        }
        // Radius 40 slightly overlaps the innermost arch's inner edge of 39, giving it a clean
        // rim.
        c.FillCircle(160, 660, 40, Cream);
        Motifs.Cloud(c, 58, 598, 130, SKColors.White, Palette.C("#F0DDE8"));
        Motifs.Cloud(c, 262, 598, 130, SKColors.White, Palette.C("#F0DDE8"));
        foreach (var (x, y, r) in new[] { (240f, 70f, 12f), (270f, 130f, 7f), (60f, 210f, 9f), (250f, 300f, 8f) })
            Motifs.Sparkle(c, x, y, r, SKColors.White);
    }

    private static void Checker(SKCanvas c)
    {
        const float step = 40;
        Fill(c, Palette.C("#FFF8F0"));
        for (int row = 0; row * step < H; row++)
        {
            for (int col = 0; col * step < W; col++)
            {
                var cell = SKRect.Create(col * step, row * step, step, step);
                if (((row + col) & 1) == 0)
                    c.FillRect(cell, Palette.C("#D9C8FF"));
                else if ((row * 7 + col * 3) % 4 == 0)
                    Motifs.Heart(c, cell.MidX, cell.MidY, 16, Palette.C("#FF9EBE"));
            }
        }
    }

    private static void Gingham(SKCanvas c)
    {
        const float step = 52, band = 26;
        Fill(c, SKColors.White);
        // A single band covers about 47% of the white and a crossing about 72%, which creates the
        // third, darker tone without a separate colour.
        var blue = Palette.C("#8EC8FF").WithAlpha(120);
        for (float x = 0; x < W; x += step)
            c.FillRect(new SKRect(x, 0, x + band, H), blue);
        for (float y = 0; y < H; y += step)
            c.FillRect(new SKRect(0, y, W, y + band), blue);
        // Faint threads every 13 units, a quarter of the check, run over bands and gaps alike.
        for (float x = 0; x < W; x += step / 4)
            c.Line(x, 0, x, H, Palette.C("#8EC8FF").WithAlpha(28), 1.2f);
    }

    private static void Marble(SKCanvas c)
    {
        var rng = new Rng(8109);
        Vertical(c, Palette.C("#FFF9FA"), Palette.C("#FBEFF3"));
        for (int i = 0; i < 14; i++)
            Soft.Oval(c, rng.Range(0, W), rng.Range(0, H), rng.Range(40, 110), rng.Range(30, 80),
                (i % 2 == 0 ? Palette.C("#F7B8CF") : Palette.C("#D2C8E0")).WithAlpha(180), 20);
        for (int v = 0; v < 10; v++)
        {
            // A slowly turning walk, smoothed through segment midpoints, reads as a vein rather than a crack.
            var points = new List<SKPoint>();
            float x = rng.Range(-40, W), y = rng.Range(-60, H * 0.85f);
            // Angles are in radians with y pointing down, so a vein sets off down and to the right
            // at about 29 to 80 degrees. It then turns by up to 20 degrees at each step of 20
            // units.
            double angle = rng.Range(0.5f, 1.4f);
            for (int k = 0; k < 22; k++)
            {
                points.Add(new SKPoint(x, y));
                angle += rng.Range(-0.35f, 0.35f);
                x += 20 * (float)Math.Cos(angle);
                y += 20 * (float)Math.Sin(angle);
            }
            using var vein = new SKPath();
            vein.MoveTo(points[0]);
            // Each walked point is a control point and each midpoint an end, so neighbouring
            // curves share a tangent and no corner shows. The loop stops one early because it
            // reads points[k + 1]; the vein ends halfway between the last two points.
            for (int k = 1; k < points.Count - 1; k++)
                vein.QuadTo(points[k], new SKPoint((points[k].X + points[k + 1].X) / 2, (points[k].Y + points[k + 1].Y) / 2));
            // Veins 2, 5 and 8 are lilac and the other seven gold.
            bool gold = v % 3 != 2;
            // The blurred stroke goes beneath the crisp ones, so the vein seems to sink into the
            // stone.
            Soft.Stroke(c, vein, Palette.C("#B9AFC6").WithAlpha(100), 10, 5);
            if (gold)
            {
                c.Stroke(vein, Palette.C("#DDAE4E"), 4.4f);
                c.Stroke(vein, Palette.C("#FFF0C2").WithAlpha(200), 1.4f);
            }
            else
            {
                c.Stroke(vein, Palette.C("#A99CBD").WithAlpha(220), 2.6f);
            }
        }
    }

    private static void Sprinkles(SKCanvas c)
    {
        var rng = new Rng(8110);
        Vertical(c, Palette.C("#FFF3E2"), Palette.C("#FFE8EE"));
        SKColor[] colours = [Palette.C("#FF7FA8"), Palette.C("#6FD6A8"), Palette.C("#6FB5F5"), Palette.C("#FFCC4D"), Palette.C("#B08CF5"), Palette.C("#FF9F6B")];
        foreach (var p in Scatter(rng, 260, 16))
        {
            // The angle is drawn before the colour, and swapping the two would change every
            // sprinkle. The highlight is drawn in the turned frame, so it stays along the same
            // side of its strip.
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 180)))
            {
                var colour = rng.Pick(colours);
                c.FillRound(new SKRect(-8, -2.6f, 8, 2.6f), 2.6f, colour);
                c.FillRound(new SKRect(-6, -1.6f, 5, -0.4f), 1, SKColors.White.WithAlpha(110));
            }
        }
    }

    private static void Kitties(SKCanvas c)
    {
        Fill(c, Palette.C("#BEEBD7"));
        foreach (var (x, y, row, col) in Lattice(84, 92, stagger: true, 30, 28))
        {
            // True for one diagonal in three. The double remainder treats negative sums alike: -3
            // gives 0, and -1 gives 2.
            bool peach = ((row + col) % 3 + 3) % 3 == 0;
            KittyFace(c, x, y, peach ? Palette.C("#FFD9B8") : SKColors.White);
            // Half the lattice pitch of 84 by 92, so the paws fall between the faces.
            Paw(c, x + 42, y + 46, Palette.C("#9AD9BD"));
        }
    }

    /// <summary>
    /// All parts are offsets from the head's centre at (x, y), mirrored left and right. The ears
    /// are painted before the head, whose oval hides their lower corners and makes them look
    /// attached.
    /// </summary>
    private static void KittyFace(SKCanvas c, float x, float y, SKColor fur)
    {
        SKColor ink = Palette.C("#4A3E5E"), pink = Palette.C("#FF9FB5");
        using (var ears = new SKPath())
        {
            ears.AddPoly([new(x - 24, y - 4), new(x - 18, y - 30), new(x - 4, y - 16)]);
            ears.AddPoly([new(x + 24, y - 4), new(x + 18, y - 30), new(x + 4, y - 16)]);
            c.Fill(ears, fur, 4);
        }
        using (var inner = new SKPath())
        {
            inner.AddPoly([new(x - 19, y - 12), new(x - 17, y - 23), new(x - 10, y - 16)]);
            inner.AddPoly([new(x + 19, y - 12), new(x + 17, y - 23), new(x + 10, y - 16)]);
            c.Fill(inner, pink, 2);
        }
        c.FillOval(x, y, 26, 21, fur);
        c.FillOval(x - 9, y - 1, 2.8f, 3.6f, ink);
        c.FillOval(x + 9, y - 1, 2.8f, 3.6f, ink);
        c.FillOval(x - 16, y + 7, 4.5f, 2.8f, pink.WithAlpha(170));
        c.FillOval(x + 16, y + 7, 4.5f, 2.8f, pink.WithAlpha(170));
        using var nose = Shapes.Polygon(new(x - 2.5f, y + 4), new(x + 2.5f, y + 4), new(x, y + 7));
        c.Fill(nose, pink, 1);
        using var mouth = new SKPath();
        mouth.MoveTo(x - 5, y + 9); mouth.QuadTo(x - 2.5f, y + 12, x, y + 8.5f); mouth.QuadTo(x + 2.5f, y + 12, x + 5, y + 9);
        c.Stroke(mouth, ink, 1.4f);
    }

    private static void Paw(SKCanvas c, float x, float y, SKColor colour)
    {
        c.FillOval(x, y + 3, 6, 5, colour);
        for (int i = 0; i < 4; i++)
            c.FillCircle(x - 7.5f + i * 5, y - 4 - (i is 1 or 2 ? 2.5f : 0), 2.4f, colour);
    }

    private static void Ombre(SKCanvas c)
    {
        // No stop positions are given, so the three colours sit at the start, middle and end of
        // the diagonal.
        c.FillRect(Full, SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W, H),
            [Palette.C("#C8B5FF"), Palette.C("#FFC4DD"), Palette.C("#FFE0C2")], SKShaderTileMode.Clamp));
        var rng = new Rng(8112);
        Motifs.Dots(c, rng, 140, 0.8f, 2.2f, SKColors.White.WithAlpha(220), Palette.C("#FFF4C8"));
        foreach (var p in Scatter(rng, 34, 44, 10))
        {
            // One random radius sets both the sparkle and its glow, so they stay in proportion: a
            // radius of 10 gets a glow of 6 with a softness of 4.
            float r = rng.Range(5, 17);
            Soft.Circle(c, p.X, p.Y, r * 0.6f, SKColors.White.WithAlpha(120), r * 0.4f);
            Motifs.Sparkle(c, p.X, p.Y, r, SKColors.White);
        }
    }
}
