/*
 * Provides twelve sweet-shop pictures as StickerItems, each a description with a drawing action.
 * Drawings are centred on the origin at a fixed size, and StickerKit moves, scales and outlines
 * them. Its Place method runs an action twice, first for the white outline and then for the
 * picture, so a drawing must come out the same both times; the random details therefore start from
 * a fixed seed inside the method. Parts are painted back to front, usually ending with a gloss
 * mark. Seeds, Bent and Feet serve single drawings, while Face is public.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Sweet-shop stickers: hearts, stars, fruit, cakes and bubble letters.</summary>
internal static class SweetStickers
{
    private static readonly SKColor Eye = C("#4A3E5E");

    public static IReadOnlyList<StickerItem> All() =>
    [
        new("glossy pink heart", Heart),
        new("smiling yellow star", Star),
        new("strawberry", Strawberry),
        new("cupcake with pink frosting and a cherry", Cupcake),
        new("bubble letter A", c => StickerKit.Letters(c, "A", 118, C("#7FC8FF"), C("#4D94D8"))),
        new("pink-and-white swirl lollipop", Lollipop),
        new("ice-cream cone: mint and strawberry scoops", IceCream),
        new("pink donut with sprinkles", Donut),
        new("wrapped candy", Candy),
        new("twin cherries", Cherries),
        new("bubble letters XO", c => StickerKit.Letters(c, "XO", 78, C("#FF8FB8"), C("#E0608C"))),
        new("lilac macaron", Macaron),
    ];

    public static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Heart(0, 4, 112);
        c.Fill(heart, Vertical(-52, 56, C("#FFB0C8"), C("#FF6B8B")));
        StickerKit.Gloss(c, -28, -22, 13, 8);
        c.FillCircle(-10, -28, 4, SKColors.White.WithAlpha(160));
    }

    public static void Star(SKCanvas c)
    {
        // An outer radius of 62 about y 4 puts the highest reach at -58, the limit of the sticker
        // box.
        using var star = Shapes.Star(0, 4, 62, 30);
        c.Fill(star, Vertical(-58, 58, C("#FFEE9A"), C("#FFC640")), 9);
        Face(c, 0, 10, 14);
        StickerKit.Gloss(c, -16, -24, 8, 5);
    }

    /// <summary>Two dot eyes, pink cheeks and a small smile centred on (x, y).</summary>
    public static void Face(SKCanvas c, float x, float y, float spread)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            c.FillOval(x + side * spread, y - 4, 4.5f, 6, Eye);
            // The highlight is shifted left in both eyes, not mirrored, so the light seems to come
            // from one side.
            c.FillCircle(x + side * spread - 1.5f, y - 6, 1.6f, SKColors.White);
            c.FillOval(x + side * (spread + 10), y + 6, 6, 4, C("#FF8FA8").WithAlpha(170));
        }
        // The arc runs from 20 to 160 degrees. With y pointing down it passes through the bottom
        // of the circle, which makes a smile.
        using var mouth = Shapes.Arc(x, y + 2, 6, 20, 140);
        c.Stroke(mouth, Eye, 3);
    }

    private static void Strawberry(SKCanvas c)
    {
        using var berry = new SKPath();
        // The outline starts at the bottom tip, climbs the left side to the dip at (0, -34) and
        // returns down the right with mirrored points. Change both halves together to keep it
        // symmetrical.
        berry.MoveTo(0, 56);
        berry.CubicTo(-30, 40, -52, 6, -48, -18);
        berry.CubicTo(-44, -42, -14, -40, 0, -34);
        berry.CubicTo(14, -40, 44, -42, 48, -18);
        berry.CubicTo(52, 6, 30, 40, 0, 56);
        berry.Close();
        c.Fill(berry, Vertical(-40, 56, C("#FF7B8E"), C("#F04A66")));
        // Creating the generator here restarts the sequence on every call, so the outline pass and
        // the picture pass put the seeds in the same spots.
        var rng = new Rng(6101);
        foreach (var (x, y, _, _) in Seeds())
            c.FillOval(x + rng.Range(-2, 2), y + rng.Range(-2, 2), 2.4f, 3.6f, C("#FFE9A0"));
        for (int i = 0; i < 5; i++)
        {
            // Five leaves fan out from (0, -36) at -80, -40, 0, 40 and 80 degrees. The stem drawn
            // afterwards covers the point where they meet.
            using (Layer.Transform(c, 0, -36, -80 + i * 40))
            {
                using var leaf = Shapes.Polygon(new(-7, 0), new(0, -24), new(7, 0));
                c.Fill(leaf, C("#5DC47E"), 5);
            }
        }
        c.FillRound(new SKRect(-3, -58, 3, -36), 3, C("#3FA064"));
        StickerKit.Gloss(c, -26, -10, 8, 12, 20);
    }

    private static IEnumerable<(float, float, int, int)> Seeds()
    {
        for (int row = 0; row < 5; row++)
            for (int col = -3; col <= 3; col++)
            {
                // Rows are 15 apart and odd rows shift by 7, half a column, so the seeds are
                // staggered.
                float y = -16 + row * 15, x = col * 14 + (row % 2) * 7;
                // The allowed half-width shrinks with the berry, from 44 in row 0 to 12 in row 4.
                // The test is strict: row 2 allows 28, so x = -28 and 28 are left out and only
                // -14, 0 and 14 remain.
                float half = 44 - row * 8;
                if (Math.Abs(x) < half)
                    yield return (x, y, row, col);
            }
    }

    private static void Cupcake(SKCanvas c)
    {
        using var cup = Shapes.Polygon(new(-40, 8), new(40, 8), new(30, 56), new(-30, 56));
        c.Fill(cup, Vertical(8, 56, C("#8ED8FF"), C("#5CB0F0")), 6);
        // Pleats are closer at the bottom than at the top (10 against 8 apart), following the
        // cup's taper.
        for (int i = -3; i <= 3; i++)
            c.Line(i * 10, 14, i * 8, 52, C("#4D9AD8").WithAlpha(140), 3);
        using var frosting = new SKPath();
        frosting.AddRoundRect(new SKRect(-48, -6, 48, 16), 11, 11);
        frosting.AddCircle(-24, -10, 22);
        frosting.AddCircle(22, -10, 22);
        frosting.AddCircle(0, -24, 26);
        // Merging the band and three circles gives the frosting a single outline; if Simplify
        // returns null, a copy of the raw path is filled.
        using var cream = frosting.Simplify() ?? new SKPath(frosting);
        c.Fill(cream, Vertical(-50, 16, C("#FFD0E2"), C("#FF9EC4")));
        var rng = new Rng(6102);
        SKColor[] sprinkles = [Yellow, Mint, Blue, SKColors.White];
        for (int i = 0; i < 12; i++)
        {
            // Arguments are evaluated left to right, so a sprinkle uses up x, y and angle in that
            // order. Swapping them would rearrange the whole scatter.
            using (Layer.Transform(c, rng.Range(-38, 38), rng.Range(-30, 6), rng.Range(0, 180)))
                c.FillRound(new SKRect(-2, -5, 2, 5), 2, sprinkles[i % sprinkles.Length]);
        }
        c.FillCircle(0, -50, 12, Vertical(-62, -38, C("#FF7B8E"), C("#E0405E")));
        c.Stroke(Bent(0, -60, 8, -72), C("#3FA064"), 3);
        StickerKit.Gloss(c, -4, -54, 3.5f, 2.5f);
        StickerKit.Gloss(c, -22, -24, 8, 5);
    }

    private static SKPath Bent(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        // The control point sits directly above or below the start, so the curve leaves vertically
        // and then bends sideways. For (0, -60) to (8, -72) it is (0, -66).
        p.MoveTo(x0, y0);
        p.QuadTo(x0, (y0 + y1) / 2, x1, y1);
        return p;
    }

    private static void Lollipop(SKCanvas c)
    {
        c.FillRound(new SKRect(-5, 6, 5, 60), 5, Vertical(6, 60, SKColors.White, C("#E6E0F0")));
        c.FillCircle(0, -16, 42, C("#FF8FB8"));
        // The spiral's last turn reaches a radius of about 42.9 and its stroke adds more, so the
        // clip trims it to the disc's 42.
        using (var disc = Shapes.Circle(0, -16, 42))
        using (Layer.Clip(c, disc))
        {
            using var spiral = new SKPath();
            for (float t = 0; t < 6.5f * MathF.PI; t += 0.05f)
            {
                // The radius grows by 2.1 per radian, or about 13.2 per turn. With a white stroke
                // of 7, that leaves pink gaps of about 6, nearly equal stripes.
                float r = 2.1f * t;
                var p = new SKPoint(r * MathF.Cos(t), -16 + r * MathF.Sin(t));
                if (t == 0)
                    spiral.MoveTo(p);
                else
                    spiral.LineTo(p);
            }
            c.Stroke(spiral, SKColors.White, 7);
        }
        // The band covers the place where the stick leaves the disc, whose lower edge is at y 26.
        c.FillRound(new SKRect(-12, 24, 12, 30), 3, C("#FFD66B"));
        StickerKit.Gloss(c, -20, -36, 9, 6);
    }

    private static void IceCream(SKCanvas c)
    {
        using var cone = Shapes.Polygon(new(-32, 0), new(32, 0), new(0, 60));
        c.Fill(cone, Vertical(0, 60, C("#FFD59A"), C("#E9A95E")), 5);
        using (Layer.Clip(c, cone))
        {
            // Ten pairs of lines slant 40 right and 40 left over the cone's height, crossing into
            // a waffle grid. They start well outside the cone and rely on the clip to cut them.
            for (float k = -60; k < 60; k += 12)
            {
                c.Line(k, 0, k + 40, 60, C("#C98A48").WithAlpha(160), 2.5f);
                c.Line(k, 0, k - 40, 60, C("#C98A48").WithAlpha(160), 2.5f);
            }
        }
        c.FillCircle(0, -10, 30, Vertical(-40, 20, C("#B4F2D6"), C("#76D8AE")));
        c.FillCircle(0, -40, 24, Vertical(-64, -16, C("#FFC4D8"), C("#FF8FB1")));
        using var drip = new SKPath();
        // The rim and two drips overlap and are filled in one colour, so they read as one melted
        // shape. Drawn after the scoops, they hide the seam between mint and cone.
        drip.AddRoundRect(new SKRect(-34, -8, 34, 6), 7, 7);
        drip.AddRoundRect(new SKRect(-22, -4, -12, 14), 5, 5);
        drip.AddRoundRect(new SKRect(8, -4, 18, 10), 5, 5);
        c.Fill(drip, C("#76D8AE"));
        StickerKit.Gloss(c, -10, -50, 6, 4);
        StickerKit.Gloss(c, -16, -18, 7, 4);
    }

    private static void Donut(SKCanvas c)
    {
        c.FillCircle(0, 4, 54, Vertical(-50, 58, C("#F6C98A"), C("#D99A55")));
        using var icing = new SKPath();
        for (int i = 0; i <= 36; i++)
        {
            double a = i * Math.PI * 2 / 36;
            // Two repeating bumps of different period make the edge look uneven: point 3 has
            // radius 50, point 5 has 43 and point 15, where both apply, has 47. The corner value
            // of 8 in Fill then softens it.
            float r = 46 + (i % 3 == 0 ? 4 : 0) + (i % 5 == 0 ? -3 : 0);
            var p = Shapes.Polar(0, 0, r, a);
            if (i == 0)
                icing.MoveTo(p);
            else
                icing.LineTo(p);
        }
        icing.Close();
        c.Fill(icing, Vertical(-48, 48, C("#FFC0DA"), C("#FF8FB8")), 8);
        var rng = new Rng(6103);
        SKColor[] sprinkles = [Yellow, Mint, Blue, SKColors.White, Lavender];
        for (int i = 0; i < 22; i++)
        {
            // Sprinkles are spaced evenly round the ring, about 0.29 radians apart, and the 0.1
            // jitter is too small for neighbours to swap places. Radii of 24 to 40 keep their
            // centres between the hole and the icing's edge.
            var p = Shapes.Polar(0, 0, rng.Range(24, 40), i * Math.PI * 2 / 22 + rng.Range(-0.1f, 0.1f));
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 180)))
                c.FillRound(new SKRect(-2, -5, 2, 5), 2, sprinkles[i % sprinkles.Length]);
        }
        // The hole shows the sticker's white backing, with the dough's inner wall above it.
        c.FillCircle(0, 0, 16, C("#D99A55"));
        // Being 3 lower and 2 smaller than the brown circle, the white one leaves a wall 5 thick
        // at the top and none at the bottom, which gives the hole depth.
        c.FillCircle(0, 3, 14, SKColors.White);
        StickerKit.Gloss(c, -26, -26, 9, 5);
    }

    private static void Candy(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The point at 52, between tips at 58, notches the wrapper's end. The inner point at
            // 24 lies under the sweet, which is 32 wide each way.
            using var wing = Shapes.Polygon(new(side * 24, 0), new(side * 58, -24), new(side * 52, 0), new(side * 58, 24));
            c.Fill(wing, Vertical(-24, 24, C("#FFE39A"), C("#FFC443")), 6);
        }
        c.FillOval(0, 0, 32, 28, Vertical(-28, 28, C("#FF9EC4"), C("#F0608F")));
        using (var body = new SKPath())
        {
            // This repeats the oval just filled, so the stripes stop at the sweet's edge. They run
            // from y -30 to 30, past its 28, so their ends never show.
            body.AddOval(new SKRect(-32, -28, 32, 28));
            using (Layer.Clip(c, body))
                for (int i = -3; i <= 3; i++)
                    c.Line(i * 16 - 20, -30, i * 16 + 20, 30, SKColors.White.WithAlpha(170), 5);
        }
        StickerKit.Gloss(c, -12, -14, 8, 4);
    }

    private static void Cherries(SKCanvas c)
    {
        // Two separate strokes share one path and meet at (10, -52). The cherries drawn later
        // cover their lower ends.
        using var stems = new SKPath();
        stems.MoveTo(-24, 18); stems.QuadTo(-16, -30, 10, -52);
        stems.MoveTo(26, 24); stems.QuadTo(20, -20, 10, -52);
        c.Stroke(stems, C("#3FA064"), 5);
        Motifs.Leaf(c, 28, -48, 34, 20, 60, C("#5DC47E"), C("#A6E3B4"));
        foreach (var (x, y) in new[] { (-26f, 30f), (26f, 34f) })
        {
            c.FillCircle(x, y, 24, Vertical(y - 24, y + 24, C("#FF7B8E"), C("#D8304F")));
            StickerKit.Gloss(c, x - 9, y - 9, 6, 4);
        }
    }

    private static void Macaron(SKCanvas c)
    {
        SKColor shell = C("#C9B0FF"), edge = C("#A68AE8");
        c.FillRound(new SKRect(-54, 14, 54, 46), 18, Vertical(14, 46, shell, edge));
        // Layers go from bottom to top: the cream overlaps the upper edge of this ruffle, and the
        // top shell overlaps the second one.
        Feet(c, 14, edge);
        c.FillRound(new SKRect(-52, -4, 52, 12), 8, C("#FFF4E6"));
        Feet(c, -6, edge);
        c.FillRound(new SKRect(-54, -46, 54, -8), 20, Vertical(-46, -8, Lighten(shell, 0.3f), shell));
        StickerKit.Gloss(c, -24, -32, 14, 5, -8);
    }

    /// <summary>The ruffled "feet" along a macaron shell's edge at <paramref name="y"/>.</summary>
    private static void Feet(SKCanvas c, float y, SKColor edge)
    {
        c.FillRound(new SKRect(-52, y - 3, 52, y + 3), 3, edge);
        // Seventeen bumps, 6 apart, alternate 1.5 above and below y by the parity of their index:
        // x = -48 is index 0 and goes up, x = -42 is index 1 and goes down.
        for (float x = -48; x <= 48; x += 6)
            c.FillCircle(x, y + ((int)((x + 48) / 6) % 2 == 0 ? -1.5f : 1.5f), 3.2f, Lighten(edge, 0.15f));
    }
}
