/*
 * Paints complete 720 by 1280 backdrops straight onto the canvas it is given. The public methods
 * follow one sequence: wall gradient, scattered decoration, a glow, nearer props, then the desk
 * and whatever lies on it; the glow lightens only what is already there, and the desk covers
 * anything that reaches below the wall. Each creates its own random generator from a fixed number
 * and takes values from it in drawing order, so adding, removing or moving a draw shifts the
 * decoration that follows. The private helpers paint single props, and only the shelves and their
 * jars take part in that random sequence.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// Backdrops of the painting mode, laid out like the workshop ones: a wall with light where the case stands and a
/// counter from y = 880 down for the step panels. Decoration keeps to the edges.
/// </summary>
internal static class PaintBackgrounds
{
    private const int W = 720, H = 1280;
    /// <summary>
    /// Height at which wall meets desk. Wall shapes are measured up from it and desk decoration
    /// down from it, but several wall props have fixed heights, so changing this alone does not
    /// move them.
    /// </summary>
    private const float Desk = 880;

    public static void Sweets(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Vertical(0, Desk, C("#FFE6EF"), C("#FFF0E6")));
        for (float x = 0; x < W; x += 72)
            c.FillRect(new SKRect(x, 0, x + 36, Desk), SKColors.White.WithAlpha(70));
        var rng = new Rng(6201);
        // Sprinkles start at y = 160, below the awning's hem at 140. A half turn covers every
        // distinct angle, because the capsule looks the same upside down.
        for (int i = 0; i < 40; i++)
            using (Layer.Transform(c, rng.Range(0, W), rng.Range(160, Desk), rng.Range(0, 180)))
                c.FillRound(new SKRect(-3, -8, 3, 8), 3, rng.Pick(Confetti).WithAlpha(90));
        DiyBackgroundSprites.Glow(c, SKColors.White.WithAlpha(170));
        Awning(c);
        // The shelves reach 70 to either side, so centres at 74 and 646 keep them just inside the
        // canvas and leave the middle free.
        foreach (var (x, y) in new[] { (74f, 470f), (646f, 470f), (74f, 720f), (646f, 720f) })
            Shelf(c, x, y, rng);
        DiyBackgroundSprites.DeskTop(c, C("#FFF1E2"), C("#F8D5C0"), C("#FFB8CF"));
        for (float x = 40; x < W; x += 80)
            Motifs.Heart(c, x, Desk + 190, 22, C("#FFC9DA"));
    }

    public static void Ocean(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Vertical(0, Desk, C("#2B3577"), C("#4F5FB0"), C("#7FA8E0")));
        var rng = new Rng(6202);
        for (int i = 0; i < 120; i++)
            c.FillCircle(rng.Range(0, W), rng.Range(0, 560), rng.Range(0.8f, 2.4f), SKColors.White.WithAlpha((byte)rng.Range(120, 230)));
        // The query is lazy: each point is drawn from rng only when the loop asks for it, between
        // the size and tilt draws of the stars before it. Turning it into a list first would
        // change the order of random values, and with it the sky and the sand. Points in the
        // middle, from 170 to 550, are dropped and use up only their two coordinates.
        foreach (var p in Enumerable.Range(0, 14).Select(_ => new SKPoint(rng.Range(20, W - 20), rng.Range(30, 520))))
            if (p.X < 170 || p.X > 550)
                Motifs.Star(c, p.X, p.Y, rng.Range(14, 26), C("#FFE27A"), rng.Range(-20, 20));
        Soft.Circle(c, 590, 150, 110, C("#FFF3C0").WithAlpha(70), 30);
        // The gradient limits are the moon's own top and bottom, 150 - 62 and 150 + 62.
        c.FillCircle(590, 150, 62, CanvasExtensions.Vertical(88, 212, C("#FFF6CC"), C("#FFDF85")));
        c.FillCircle(568, 134, 10, C("#F5D06A"));
        c.FillCircle(612, 176, 7, C("#F5D06A"));
        DiyBackgroundSprites.Glow(c, C("#CFE3FF").WithAlpha(120));
        SKColor[] sea = [C("#7FD3E8"), C("#5DB6E0"), C("#4A98D6"), C("#3C7CC6")];
        // Paints the waves from far to near, with mean heights 700, 744, 788 and 832, so each
        // covers the lower part of the one behind. A wave repeats every 150 units and is shifted
        // by 0.35 of a period from its neighbour, which keeps the crests from lining up. The fills
        // go 10 below the desk line so that no gap shows there.
        for (int i = 0; i < sea.Length; i++)
        {
            float y = 700 + i * 44;
            using var wave = new SKPath();
            wave.MoveTo(0, Desk + 10);
            for (float x = 0; x <= W; x += 6)
                wave.LineTo(x, y + 12 * MathF.Sin((x / 150 + i * 0.35f) * 2 * MathF.PI));
            wave.LineTo(W, Desk + 10);
            wave.Close();
            c.Fill(wave, sea[i]);
            // Traces the water line again as an open path, since stroking the closed wave would
            // also draw its sides and base. The height formula has to match the one above or the
            // foam leaves the edge.
            using var crest = new SKPath();
            for (float x = 0; x <= W; x += 6)
            {
                float cy = y + 12 * MathF.Sin((x / 150 + i * 0.35f) * 2 * MathF.PI);
                if (x == 0)
                    crest.MoveTo(x, cy);
                else
                    crest.LineTo(x, cy);
            }
            c.Stroke(crest, SKColors.White.WithAlpha(110), 4);
        }
        DiyBackgroundSprites.DeskTop(c, C("#FFE9C8"), C("#F4CFA0"), C("#FFF4E0"));
        for (int i = 0; i < 60; i++)
            c.FillCircle(rng.Range(0, W), rng.Range(Desk + 30, H), rng.Range(1.2f, 2.6f), C("#E8BF88").WithAlpha(150));
        foreach (var (x, y, deg) in new[] { (56f, 1210f, -12f), (670f, 1190f, 18f), (110f, 1240f, 30f) })
            Motifs.Star(c, x, y, 44, C("#FF9F86").WithAlpha(200), deg);
    }

    public static void Boutique(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Vertical(0, Desk, C("#FBE3EA"), C("#F6E6F4")));
        foreach (float x in new[] { 20f, 560f })
        {
            var panel = new SKRect(x, 200, x + 140, 820);
            using var arch = new SKPath();
            arch.MoveTo(panel.Left, panel.Bottom);
            arch.LineTo(panel.Left, panel.Top + 70);
            // The oval is 140 wide and 140 high, giving a true half circle from the left side to
            // the right. Passing false continues the current contour, so the arch stays one closed
            // shape.
            arch.ArcTo(new SKRect(panel.Left, panel.Top, panel.Right, panel.Top + 140), 180, 180, false);
            arch.LineTo(panel.Right, panel.Bottom);
            arch.Close();
            c.Fill(arch, CanvasExtensions.Vertical(panel.Top, panel.Bottom, C("#FFF4F7"), C("#FBE0EA")));
            c.Stroke(arch, C("#F0C58A"), 5);
        }
        var rng = new Rng(6203);
        // Alternates the two motifs like a chessboard: hearts where row plus column is even,
        // sparkles where it is odd.
        foreach (var (x, y, row, col) in DiyBackgroundSprites.Lattice(120, 120))
            if (((row + col) & 1) == 0)
                Motifs.Heart(c, x, y, 16, SKColors.White.WithAlpha(110));
            else
                Motifs.Sparkle(c, x, y, 7, C("#F0C58A").WithAlpha(120));
        DiyBackgroundSprites.Glow(c, SKColors.White.WithAlpha(170));
        // The rails are centred on the arched panels: 20 + 70 = 90 and 560 + 70 = 630.
        Rail(c, 90, 300, [C("#C9A8FF"), C("#FF9EC4"), C("#8FE3C0")]);
        Rail(c, 630, 300, [C("#FFD66B"), C("#8EC5FF"), C("#FF9EC4")]);
        using var cord = new SKPath();
        cord.MoveTo(-10, 60);
        cord.QuadTo(360, 170, 730, 60);
        c.Stroke(cord, C("#B9A2C8"), 3);
        for (int i = 0; i < 11; i++)
        {
            // Solves the cord's curve at t. Its control x of 360 is midway between the ends, so x
            // is linear, and y simplifies to 60 + 2 * 110 * t * (1 - t). The sixth bulb, at t =
            // 0.5, hangs at (360, 115). Change the cord's points and these constants must follow.
            float t = (i + 0.5f) / 11, x = -10 + 740 * t, y = 60 + 220 * t * (1 - t);
            Soft.Circle(c, x, y + 16, 18, C("#FFF1B5").WithAlpha(140), 8);
            c.FillRound(new SKRect(x - 4, y, x + 4, y + 8), 2, C("#C9C3D6"));
            c.FillOval(x, y + 17, 8, 11, C("#FFF6CC"));
        }
        DiyBackgroundSprites.DeskTop(c, C("#FBF8FA"), C("#E9E2EA"), C("#F0C58A"));
        for (int i = 0; i < 9; i++)
        {
            using var vein = new SKPath();
            // Starting as far left as -100 lets some veins enter from outside the canvas, as they
            // run 260 to the right.
            float x = rng.Range(-100, W), y = rng.Range(Desk + 40, H);
            vein.MoveTo(x, y);
            vein.CubicTo(x + 80, y + rng.Range(-40, 40), x + 160, y + rng.Range(-40, 40), x + 260, y + rng.Range(-60, 60));
            c.Stroke(vein, C("#CFC6D6").WithAlpha(140), rng.Range(1.5f, 3.5f));
        }
    }

    /// <summary>A gold clothes rail with three dresses on hangers.</summary>
    private static void Rail(SKCanvas c, float x, float y, SKColor[] dresses)
    {
        c.Line(x - 60, y, x + 60, y, C("#E5B45A"), 6);
        for (int i = 0; i < dresses.Length; i++)
        {
            // Spacing of 40 from x - 40 centres exactly three dresses. Hems are 52 wide, so
            // neighbours overlap by 12 and the later one lies on top with its shadow.
            float dx = x - 40 + i * 40;
            c.Line(dx, y, dx, y + 14, C("#B9B3C8"), 3);
            using var dress = Shapes.Polygon(new(dx - 10, y + 14), new(dx + 10, y + 14), new(dx + 12, y + 40), new(dx + 26, y + 120), new(dx - 26, y + 120), new(dx - 12, y + 40));
            using (Layer.Shadow(c, 3, 3, 40))
                c.Fill(dress, dresses[i], 8);
            c.FillRound(new SKRect(dx - 13, y + 38, dx + 13, y + 45), 3, SKColors.White.WithAlpha(150));
        }
    }

    public static void RedCarpet(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Vertical(0, Desk, C("#5A1E4A"), C("#8A2E5A"), C("#A8466A")));
        var rng = new Rng(6204);
        for (int i = 0; i < 30; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(20, 820);
            Motifs.Sparkle(c, x, y, rng.Range(4, 10), C("#FFE9A0").WithAlpha((byte)rng.Range(120, 220)));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            float x0 = side < 0 ? 40 : W - 40;
            using var beam = Shapes.Polygon(new(x0 - 20, -10), new(x0 + 20, -10), new(360 + side * -60, 820), new(360 + side * 170, 820));
            c.Fill(beam, CanvasExtensions.Vertical(0, 820, C("#FFF6D0").WithAlpha(110), C("#FFF6D0").WithAlpha(0)));
        }
        DiyBackgroundSprites.Glow(c, C("#FFD6E4").WithAlpha(110));
        Curtain(c, -1);
        Curtain(c, 1);
        using (var valance = new SKPath())
        {
            valance.MoveTo(0, 0);
            valance.LineTo(W, 0);
            valance.LineTo(W, 70);
            // Eight scallops of 90 fill the width exactly and end at x = 0. Their lowest point is
            // y = 95, halfway between 70 and the control point at 120.
            for (float x = W; x > 0; x -= 90)
                valance.QuadTo(x - 45, 120, x - 90, 70);
            valance.Close();
            using (Layer.Shadow(c, 6, 6, 60))
                c.Fill(valance, CanvasExtensions.Vertical(0, 110, C("#E03A56"), C("#B8223E")));
            c.Stroke(valance, C("#FFD36B"), 4);
        }
        // Adding 5 puts the stars at 45, 135 and so on, the middle of each scallop.
        for (float x = 40; x < W; x += 90)
            Motifs.Star(c, x + 5, 40, 26, C("#FFD36B"));
        DiyBackgroundSprites.DeskTop(c, C("#6A2450"), C("#4A1838"), C("#FFD36B"));
        using var runner = Shapes.Polygon(new(200, Desk + 22), new(520, Desk + 22), new(640, H), new(80, H));
        c.Fill(runner, CanvasExtensions.Vertical(Desk, H, C("#F0506A"), C("#C8263F")));
        c.Line(200, Desk + 22, 80, H, C("#FFD36B"), 6);
        c.Line(520, Desk + 22, 640, H, C("#FFD36B"), 6);
    }

    /// <summary>A gathered velvet curtain down one side, with a gold tie-back.</summary>
    private static void Curtain(SKCanvas c, float side)
    {
        // Positions are fractions of the way from the wall to the inner edge, so the same code
        // serves both sides. At 0.45 the waist is at x = 67.5 on the left and 652.5 on the right.
        float edge = side < 0 ? 0 : W, inner = side < 0 ? 150 : W - 150;
        using var drape = new SKPath();
        drape.MoveTo(edge, 0);
        drape.LineTo(inner, 0);
        drape.CubicTo(inner, 200, edge + (inner - edge) * 0.35f, 420, edge + (inner - edge) * 0.45f, 500);
        drape.CubicTo(edge + (inner - edge) * 0.6f, 620, inner + side * 20, 760, inner + side * 10, Desk);
        drape.LineTo(edge, Desk);
        drape.Close();
        using (Layer.Shadow(c, 0, 10, 70, -side * 6))
            c.Fill(drape, CanvasExtensions.Horizontal(Math.Min(edge, inner), Math.Max(edge, inner), C("#D8304F"), C("#F0506A"), C("#C8263F")));
        using (Layer.Clip(c, drape))
            for (int k = 1; k < 4; k++)
            {
                float x = edge + (inner - edge) * k / 4f;
                c.Line(x, 0, x - side * 20 + (edge - x) * 0.3f, Desk, C("#A81E38").WithAlpha(110), 7);
            }
        // Must stay equal to the drape's fraction at y = 500, or the tie-back slips off the waist.
        float tx = edge + (inner - edge) * 0.45f;
        c.FillRound(new SKRect(tx - 46, 490, tx + 46, 510), 10, CanvasExtensions.Vertical(490, 510, C("#FFE39A"), C("#E0993A")));
        c.FillCircle(tx, 500, 14, C("#FFD36B"));
    }

    /// <summary>Striped shop awning with a scalloped hem.</summary>
    private static void Awning(SKCanvas c)
    {
        const float bottom = 120, scallop = 40;
        using var shape = new SKPath();
        shape.MoveTo(0, 0);
        shape.LineTo(W, 0);
        shape.LineTo(W, bottom);
        // Runs right to left with half circles that dip 20 below the hem, 18 in all across the
        // width.
        for (float x = W; x > 0; x -= scallop)
            shape.ArcTo(new SKRect(x - scallop, bottom - scallop / 2, x, bottom + scallop / 2), 0, 180, false);
        shape.Close();
        using (Layer.Shadow(c, 8, 6, 50))
            c.Fill(shape, SKColors.White);
        using (Layer.Clip(c, shape))
        {
            // Stripes are as wide as a scallop and start at the same multiples of 40, so each
            // scallop has a single colour. They extend below the hem and the clip trims them.
            for (float x = 0; x < W; x += 2 * scallop)
                c.FillRect(new SKRect(x, 0, x + scallop, bottom + scallop), C("#FF9EC4"));
            c.FillRect(new SKRect(0, 0, W, 26), C("#F37BA6"));
        }
    }

    /// <summary>A small wall shelf holding two candy jars.</summary>
    private static void Shelf(SKCanvas c, float x, float y, Rng rng)
    {
        using (Layer.Shadow(c, 5, 4, 50))
            c.FillRound(new SKRect(x - 70, y, x + 70, y + 16), 6, C("#F4B9A0"));
        c.FillRound(new SKRect(x - 70, y, x + 70, y + 6), 3, C("#FFD3C0"));
        // y is the shelf's top surface, where both jars stand. The first spans x - 64 to x + 4 and
        // the second x + 4 to x + 60, so they touch without overlapping.
        Jar(c, x - 30, y, 34, 70, rng, [C("#FF7B8E"), C("#FFD66B"), C("#8FE3C0")]);
        Jar(c, x + 32, y, 28, 54, rng, [C("#B8A0FF"), C("#8EC5FF"), SKColors.White]);
    }

    private static void Jar(SKCanvas c, float x, float bottom, float halfWidth, float height, Rng rng, SKColor[] candies)
    {
        var glass = new SKRect(x - halfWidth, bottom - height, x + halfWidth, bottom);
        c.FillRound(glass, 14, SKColors.White.WithAlpha(120));
        // Keeps the candies 3 inside the glass; the corner radius shrinks by the same 3, from 14
        // to 11, to stay parallel to it.
        using (var clip = Shapes.RoundRect(CaseShape.Grow(glass, -3), 11))
        using (Layer.Clip(c, clip))
        {
            // Stacks rows upwards to 70% of the height: a jar 70 high gets five rows, one 54 high
            // gets four. A taller jar therefore takes more random picks and alters the jars drawn
            // after it.
            for (float cy = bottom - 6; cy > bottom - height * 0.7f; cy -= 9)
                for (float cx = glass.Left + 4 + (int)(cy / 9) % 2 * 4; cx < glass.Right; cx += 10)
                    c.FillCircle(cx, cy, 5.5f, rng.Pick(candies));
        }
        c.StrokeRound(glass, 14, C("#F2C4D4"), 2.5f);
        c.FillRound(new SKRect(x - halfWidth * 0.8f, bottom - height - 10, x + halfWidth * 0.8f, bottom - height + 2), 4, C("#FF9EC4"));
        c.FillRound(new SKRect(glass.Left + 6, glass.Top + 10, glass.Left + 11, glass.Bottom - 14), 3, SKColors.White.WithAlpha(170));
    }
}
