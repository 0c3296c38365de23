/*
 * Paints five 720 × 1280 backdrops as layered vector drawings, four of them decorating rooms and
 * one a loading screen. The catalogue yields entries lazily, each pairing a name and size with the
 * method that paints on the canvas it is given. A room is built back to front: wall gradient, wall
 * pattern, soft glow, then the desk, which hides whatever the wall layers left below y = 880, and
 * last anything standing on the desk. Changing that order buries details or leaves wall pattern on
 * the desk. The desk height, the glow and the staggered grid are shared, so a change to them shows
 * in several backdrops at once.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// Workshop backdrops of the decorating mode, one per theme: a wall with a soft glow where the case sits and a desk
/// from y = 880 down where the tables go. Decoration stays at the edges so the case stands out.
/// </summary>
internal static class DiyBackgroundSprites
{
    private const int W = 720, H = 1280;
    /// <summary>
    /// The wall gradients end here, the glow is cut here and the grid derives its row count from
    /// it, so moving this line moves them together. Figures written out in the painters, such as
    /// the niche foot at 820, do not follow.
    /// </summary>
    private const float Desk = 880;
    private static readonly SKRect Full = new(0, 0, W, H);

    public static IEnumerable<SpriteDef> All()
    {
        yield return new("bg_diy_a", W, H, "pastel workshop: pink wall with faint hearts and bunting, cream desk", Pastel);
        yield return new("bg_diy_b", W, H, "candy/neon workshop: grape wall with bokeh and neon tubes, violet desk with a pink glow edge", Neon);
        yield return new("bg_diy_c", W, H, "garden workshop: sage wall with leafy vines, wooden desk with potted plants", Garden);
        yield return new("bg_diy_d", W, H, "festive workshop: saffron wall with faint mandalas, a marigold garland and arched niches, carved wooden desk", Festive);
        yield return new("loading_panel_bg", W, H, "loading screen: lavender-to-pink gradient with faint case shapes and sparkles", Loading);
    }

    private static void Pastel(SKCanvas c)
    {
        c.FillRect(Full, CanvasExtensions.Vertical(0, Desk, Palette.C("#FFE1EC"), Palette.C("#F7E2FF")));
        // The parity of row plus column makes a checkerboard: hearts on even cells, small dots on
        // odd ones.
        foreach (var (x, y, row, col) in Lattice(90, 90))
            if (((row + col) & 1) == 0)
                Motifs.Heart(c, x, y, 18, SKColors.White.WithAlpha(80));
            else
                c.FillCircle(x, y, 4, SKColors.White.WithAlpha(90));
        Glow(c, Palette.C("#FFFFFF").WithAlpha(150));
        Bunting(c);
        DeskTop(c, Palette.C("#FFE7CF"), Palette.C("#F4CFA9"), Palette.C("#FFF5EA"));
    }

    private static void Neon(SKCanvas c)
    {
        c.FillRect(Full, CanvasExtensions.Vertical(0, Desk, Palette.C("#2C1458"), Palette.C("#4A1F7A"), Palette.C("#3A1766")));
        // Draws come from one sequence in a fixed order, so adding, removing or reordering a draw
        // changes the spots that follow it.
        var rng = new Rng(9401);
        SKColor[] bokeh = [Palette.C("#FF4FB8"), Palette.C("#39E6FF"), Palette.C("#B36BFF"), Palette.C("#FFE14D")];
        // This counts attempts, not spots. A position that falls in the box behind the case is
        // dropped and not retried, so fewer than 26 may appear.
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, Desk);
            // The test comes before size, colour and opacity are drawn, so a rejected spot uses up
            // only two numbers. Resizing the box therefore also reshuffles the later spots.
            if (x > 170 && x < 550 && y > 220 && y < 820)
                continue;
            Soft.Circle(c, x, y, rng.Range(16, 46), rng.Pick(bokeh).WithAlpha((byte)rng.Range(40, 90)), 8);
        }
        Glow(c, Palette.C("#FF7FD8").WithAlpha(110));
        // The tubes go to the canvas g passed to the callback rather than to c, which is what puts
        // them inside the glow effect. Both arcs start 10 px outside the picture so that their
        // ends are not visible.
        Soft.Glow(c, 8, g =>
        {
            using var arc = new SKPath();
            arc.MoveTo(-10, 300); arc.QuadTo(90, 120, 230, 70);
            g.Stroke(arc, Palette.C("#FF4FB8"), 8);
            using var arc2 = new SKPath();
            arc2.MoveTo(730, 260); arc2.QuadTo(620, 110, 480, 60);
            g.Stroke(arc2, Palette.C("#39E6FF"), 8);
            using var star = Shapes.Star(624, 330, 30, 13);
            g.Stroke(star, Palette.C("#FFE14D"), 5);
            using var heart = Shapes.Heart(92, 420, 56);
            g.Stroke(heart, Palette.C("#39E6FF"), 5);
        });
        DeskTop(c, Palette.C("#5A2A9A"), Palette.C("#32145E"), Palette.C("#7A45C0"));
        // Must follow the desk: the line is centred at y = 882, and a desk painted later would
        // cover all but its top edge.
        Soft.Glow(c, 6, g => g.Line(0, Desk + 2, W, Desk + 2, Palette.C("#FF5CE1"), 5));
    }

    private static void Garden(SKCanvas c)
    {
        c.FillRect(Full, CanvasExtensions.Vertical(0, Desk, Palette.C("#E8F5DF"), Palette.C("#D3EAC6")));
        for (float x = 0; x < W; x += 60)
            c.FillRect(new SKRect(x, 0, x + 30, Desk), SKColors.White.WithAlpha(34));
        Glow(c, Palette.C("#FFFDF0").WithAlpha(150));
        // The second argument after the canvas is the wall edge and the third the direction into
        // the picture, so 1 grows rightwards from x = 0 and -1 leftwards from x = 720.
        Vine(c, 0, 1, 9402);
        Vine(c, W, -1, 9403);
        DeskTop(c, Palette.C("#E9C9A0"), Palette.C("#CFA274"), Palette.C("#F6E0C2"));
        // The clip starts at y = 900, just under the 16 px lip, so a wavering grain line cannot
        // run across the desk's front edge.
        using (var clip = Shapes.RoundRect(new SKRect(-20, Desk + 20, W + 20, H + 40), 0))
        using (Layer.Clip(c, clip))
        {
            var rng = new Rng(9404);
            for (int i = 0; i < 12; i++)
            {
                // Lines sit 32 px apart with up to 6 px of jitter, from about y = 930 to 1282,
                // which carries the grain down to the bottom edge.
                float y = Desk + 50 + i * 32 + rng.Range(-6, 6);
                using var grain = new SKPath();
                grain.MoveTo(-10, y);
                grain.CubicTo(200, y + rng.Range(-10, 10), 480, y + rng.Range(-10, 10), W + 10, y + rng.Range(-6, 6));
                c.Stroke(grain, Palette.C("#B98A5E").WithAlpha(60), 2.5f);
            }
        }
        // Drawn after the desk because the pot spans y = 844 to 910 and so has to overlap the desk
        // edge at 880.
        Plant(c, 60, Desk + 10);
        Plant(c, 664, Desk + 10);
    }

    private static void Festive(SKCanvas c)
    {
        c.FillRect(Full, CanvasExtensions.Vertical(0, Desk, Palette.C("#FFE3C2"), Palette.C("#FFD0B8")));
        foreach (var (x, y, row, col) in Lattice(120, 120))
            if (((row + col) & 1) == 0)
                IndianMotifs.Mandala(c, x, y + 100, 30, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(40));
        // The niches are 120 px wide, so left edges at 30 and 570 leave the same 30 px margin on
        // both sides.
        foreach (float x in new[] { 30f, 570f })
        {
            using var niche = new SKPath();
            niche.MoveTo(x, 820);
            niche.LineTo(x, 420);
            // Both curves meet at (x + 60, 280) with their control point straight below it, which
            // gives the arch a sharp peak instead of a round top.
            niche.CubicTo(x, 340, x + 60, 330, x + 60, 280);
            niche.CubicTo(x + 60, 330, x + 120, 340, x + 120, 420);
            niche.LineTo(x + 120, 820);
            niche.Close();
            c.Fill(niche, CanvasExtensions.Vertical(280, 820, Palette.C("#FFB9A0"), Palette.C("#FF9F8A")));
            c.Stroke(niche, Palette.C("#F5C65A"), 5);
            IndianCovers.Lotus(c, x + 60, 760, 54);
            IndianMotifs.Mandala(c, x + 60, 460, 36, Palette.C("#FFF6E6"), Palette.C("#F5C65A"), Palette.C("#FF8FB1"), Palette.C("#FFB02E"));
        }
        Glow(c, Palette.C("#FFFBEA").WithAlpha(150));
        IndianMotifs.Toran(c, -20, W + 20, 18, 70, 4, 14);
        DeskTop(c, Palette.C("#E9B07A"), Palette.C("#C98650"), Palette.C("#F5C65A"));
        for (float x = 30; x < W; x += 60)
            IndianMotifs.Mandala(c, x, Desk + 60, 18, Palette.C("#F5C65A"), Palette.C("#D99660"), Palette.C("#C07A44"));
    }

    private static void Loading(SKCanvas c)
    {
        c.FillRect(Full, CanvasExtensions.Vertical(0, H, Palette.C("#D9CCFF"), Palette.C("#F2D4F4"), Palette.C("#FFD9E6")));
        c.FillCircle(W / 2f, H * 0.45f, 460, CanvasExtensions.Radial(W / 2f, H * 0.45f, 460, SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)));
        var rng = new Rng(9405);
        foreach (var (x, y, row, col) in Lattice(150, 170))
        {
            float ox = x + ((row & 1) == 1 ? 75 : 0);
            // Shapes inside this scope are drawn around (0, 0); the transform places and tilts
            // them, alternating between -14 and 12 degrees.
            using (Layer.Transform(c, ox, y, ((row + col) & 1) == 0 ? -14 : 12))
            {
                c.FillRound(new SKRect(-22, -40, 22, 40), 12, SKColors.White.WithAlpha(60));
                c.FillRound(new SKRect(-16, -34, -2, -20), 5, SKColors.White.WithAlpha(70));
            }
        }
        for (int i = 0; i < 30; i++)
            Motifs.Sparkle(c, rng.Range(20, W - 20), rng.Range(20, H - 20), rng.Range(6, 16), SKColors.White.WithAlpha(170));
    }

    /// <summary>
    /// Yields cell centres with odd rows shifted half a column, plus the row and column so callers
    /// can alternate motifs. The bounds run one step past the wall so the pattern reaches its
    /// edges: with 90 × 90 there are 11 rows, y = 30 to 930, and 9 columns, x = 0 to 720 before the
    /// shift.
    /// </summary>
    internal static IEnumerable<(float X, float Y, int Row, int Col)> Lattice(float dx, float dy)
    {
        for (int row = 0; row * dy < Desk + dy; row++)
            for (int col = 0; col * dx < W + dx; col++)
                yield return (col * dx + ((row & 1) == 1 ? dx / 2 : 0), row * dy + 30, row, col);
    }

    /// <summary>Soft light behind where the case stands.</summary>
    internal static void Glow(SKCanvas c, SKColor colour)
    {
        float[] falloff = [1, 0.85f, 0.55f, 0.25f, 0.08f, 0];
        // Scales only the opacity and keeps the colour, so the light fades out without a tinted
        // rim. The factors multiply the alpha passed in and the cast truncates: 150 gives 150,
        // 127, 82, 37 and so on down to 0.
        var colours = falloff.Select(f => colour.WithAlpha((byte)(colour.Alpha * f))).ToArray();
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Radial(360, 500, 420, colours));
    }

    internal static void DeskTop(SKCanvas c, SKColor top, SKColor bottom, SKColor lip)
    {
        using (Layer.Shadow(c, -6, 10, 40))
            c.FillRect(new SKRect(0, Desk, W, H), CanvasExtensions.Vertical(Desk, H, top, bottom));
        // The lip has to come after the desk surface, and the translucent darker strip beneath it
        // makes the lip look raised.
        c.FillRect(new SKRect(0, Desk, W, Desk + 16), lip);
        c.FillRect(new SKRect(0, Desk + 16, W, Desk + 22), Palette.Darken(top, 0.08f).WithAlpha(120));
    }

    private static void Bunting(SKCanvas c)
    {
        SKColor[] flags = [Palette.Pink, Palette.Mint, Palette.Yellow, Palette.Blue, Palette.Lavender, Palette.Peach];
        using var line = new SKPath();
        line.MoveTo(-10, 40);
        line.QuadTo(360, 150, 730, 40);
        c.Stroke(line, Palette.C("#E7B9CC"), 3);
        for (int i = 0; i < 12; i++)
        {
            float t = (i + 0.5f) / 12, x = -10 + 740 * t;
            // Closed form of the cord's quadratic curve, so flags hang exactly on it: x = -10 +
            // 740t and y = 40 + 220t(1 - t), which is 95 at mid-span. If the cord's points change,
            // both formulas must change with them.
            float y = 40 + 220 * t * (1 - t);
            using var flag = Shapes.Polygon(new(x - 22, y - 4), new(x + 22, y - 4), new(x, y + 40));
            c.Fill(flag, flags[i % flags.Length].WithAlpha(230), 4);
        }
    }

    private static void Vine(SKCanvas c, float x, float side, ulong seed)
    {
        var rng = new Rng(seed);
        using var stem = new SKPath();
        stem.MoveTo(x, -10);
        stem.CubicTo(x + side * 90, 120, x + side * 30, 260, x + side * 80, 420);
        c.Stroke(stem, Palette.C("#7DB56E"), 5);
        for (int i = 0; i < 11; i++)
        {
            float t = i / 10f;
            // Leaves follow their own sine between 0 and 80 px from the wall, not the stem's
            // curve, so reshaping the stem does not move them. Dividing by 10 for 11 leaves puts
            // one at each end of the stem's height.
            float py = -10 + 430 * t, px = x + side * (40 + 40 * MathF.Sin(t * 5));
            float sideFlip = (i & 1) == 0 ? 1 : -1;
            Motifs.Leaf(c, px + sideFlip * 14, py, 38, 20, sideFlip * 60 + rng.Range(-15, 15),
                (i % 3 == 0 ? Palette.C("#6CBF7A") : Palette.C("#8FD18A")).WithAlpha(230), Palette.C("#B9E6B0"));
        }
    }

    private static void Plant(SKCanvas c, float x, float y)
    {
        foreach (var (dx, deg, len) in new[] { (-16f, -30f, 70f), (0f, 0f, 86f), (16f, 28f, 70f), (-8f, -12f, 60f), (10f, 14f, 64f) })
            Motifs.Leaf(c, x + dx + MathF.Sin(deg * MathF.PI / 180) * len * 0.5f, y - 40 - len * 0.45f, len, 26, deg, Palette.C("#5DBB7A"), Palette.C("#A6E3B4"));
        using var pot = Shapes.Polygon(new(x - 36, y - 40), new(x + 36, y - 40), new(x + 28, y + 20), new(x - 28, y + 20));
        c.Fill(pot, CanvasExtensions.Vertical(y - 40, y + 20, Palette.C("#FFB08F"), Palette.C("#F08A5D")), 6);
        // The rim is 4 px wider than the pot on each side and straddles its top edge, hiding the
        // join with the leaves.
        c.FillRound(new SKRect(x - 40, y - 46, x + 40, y - 30), 6, Palette.C("#FFC2A8"));
    }
}
