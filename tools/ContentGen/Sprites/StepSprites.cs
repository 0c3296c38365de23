/*
 * Draws the icons for the decorating steps from a table of names, accents and glyph methods. All
 * yields an open and a done version per step; Open and Done paint the background and call the
 * glyph with the colour they need. The glyphs hold shape alone, in literal coordinates for a 96
 * canvas, so one method serves each state. Glyphs with cut-outs work in an isolated layer, to keep
 * the erasing off the background.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// Progress icons of the five decorating steps (grey while open, coloured with a tick when done) and the one-colour
/// glyphs they share with the tables' tags.
/// </summary>
internal static class StepSprites
{
    /// <summary>
    /// Sets the canvas alone: the discs, rings and glyphs have literal coordinates and would not
    /// scale with it.
    /// </summary>
    private const int Size = 96;

    public static readonly (string Step, string What, SKColor Accent, Action<SKCanvas, SKColor> Glyph)[] Steps =
    [
        ("clean", "sponge", Palette.C("#FFC443"), Sponge),
        ("water", "water drop", Palette.C("#5CA8F0"), Drop),
        ("dryer", "hair dryer", Palette.C("#FF8F73"), Dryer),
        ("glue", "glue bottle", Palette.C("#A98CF0"), Glue),
        ("cover", "phone case with a heart", Palette.C("#FF7FA8"), Case),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        // The loop variables are new in each pass, so a painter that runs later still uses its own
        // step's glyph and accent.
        foreach (var (step, what, accent, glyph) in Steps)
        {
            yield return new($"step_{step}", Size, Size, $"{step} step not done yet: grey {what} in a dashed grey ring", c => Open(c, glyph));
            yield return new($"step_{step}_done", Size, Size, $"{step} step done: white {what} on its colour with a green tick", c => Done(c, accent, glyph));
        }
    }

    internal static void Open(SKCanvas c, Action<SKCanvas, SKColor> glyph)
    {
        using (Layer.Shadow(c, 2, 2, 30))
            c.FillCircle(48, 46, 40, Palette.C("#F3F0F7"));
        // The circumference is about 232.5, so each dash and gap take 16.6. Round caps add 2 at
        // both ends of a 9 dash, which leaves about 3.6 visibly open.
        using var ring = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = Palette.C("#C9C3D6"),
            // 14 dashes fit the circumference exactly, so none is cut where the circle closes.
            PathEffect = SKPathEffect.CreateDash([9, 2 * MathF.PI * 37 / 14 - 9], 0),
        };
        c.DrawCircle(48, 46, 37, ring);
        glyph(c, Palette.C("#BDB6CC"));
    }

    internal static void Done(SKCanvas c, SKColor accent, Action<SKCanvas, SKColor> glyph)
    {
        using (Layer.Shadow(c, 3, 2.5f, 60))
            c.FillCircle(48, 46, 41, SKColors.White);
        // The gradient runs from 10 to 82, the top and bottom of this disc (46 ± 36). The white
        // disc behind shows as a rim 5 wide.
        c.FillCircle(48, 46, 36, CanvasExtensions.Vertical(10, 82, Palette.Lighten(accent, 0.25f), accent));
        using var gloss = Shapes.Arc(48, 46, 30, 200, 60);
        c.Stroke(gloss, SKColors.White.WithAlpha(110), 5);
        glyph(c, SKColors.White);
        // The badge comes after the glyph so that it stays on top where they overlap; its white
        // disc leaves a ring 3 wide around the green.
        using (Layer.Shadow(c, 2, 1.5f, 60))
            c.FillCircle(76, 74, 16, SKColors.White);
        c.FillCircle(76, 74, 13, Palette.C("#4CC68F"));
        using var tick = Shapes.Polyline(new(69, 74), new(74.5f, 79.5f), new(83.5f, 68.5f));
        c.Stroke(tick, SKColors.White, 4);
    }

    public static void Sponge(SKCanvas c, SKColor colour)
    {
        // Clear erases whatever is in the current layer. Without the isolated layer the line would
        // cut through the disc behind the sponge too; with it, the disc shows through the gap. The
        // black has no effect on the result.
        using (Layer.Isolated(c))
        {
            c.FillRound(new SKRect(27, 36, 69, 66), 7, colour);
            c.Line(27, 46, 69, 46, SKColors.Black, 2.5f, SKBlendMode.Clear);
        }
        c.FillCircle(60, 28, 6, colour);
        c.FillCircle(70, 23, 3.5f, colour);
    }

    public static void Drop(SKCanvas c, SKColor colour)
    {
        using var drop = new SKPath();
        drop.MoveTo(48, 20);
        drop.CubicTo(56, 32, 66, 42, 66, 53);
        // Half a circle of radius 18 around (48, 53), from the right side through the bottom to
        // the left. It starts where the curve before it ends, so the outline stays unbroken.
        drop.ArcTo(new SKRect(30, 35, 66, 71), 0, 180, false);
        drop.CubicTo(30, 42, 40, 32, 48, 20);
        drop.Close();
        c.Fill(drop, colour);
    }

    public static void Dryer(SKCanvas c, SKColor colour)
    {
        // The overlapping parts merge into one silhouette because they share an opaque colour; a
        // translucent one would show the overlaps.
        c.FillRound(new SKRect(28, 30, 66, 50), 10, colour);
        c.FillCircle(64, 40, 13, colour);
        c.FillRound(new SKRect(22, 33, 32, 47), 3, colour);
        using var handle = Shapes.Polygon(new(52, 46), new(63, 46), new(66, 68), new(56, 68));
        c.Fill(handle, colour, 3);
        c.Line(16, 36, 10, 36, colour, 3);
        c.Line(16, 44, 8, 44, colour, 3);
    }

    public static void Glue(SKCanvas c, SKColor colour)
    {
        using var cap = Shapes.Polygon(new(46, 18), new(50, 18), new(56, 34), new(40, 34));
        c.Fill(cap, colour, 2);
        c.FillRound(new SKRect(34, 36, 62, 70), 9, colour);
        c.FillRound(new SKRect(37, 33, 59, 38), 2, colour);
    }

    public static void Case(SKCanvas c, SKColor colour)
    {
        using (Layer.Isolated(c))
        {
            c.FillRound(new SKRect(33, 18, 63, 74), 9, colour);
            // The camera window and the heart are erased from the case, so they take on the
            // background's colour, such as the accent gradient in Done.
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            c.DrawRoundRect(new SKRect(37, 22, 48, 34), 4, 4, clear);
            using var heart = Shapes.Heart(48, 52, 15);
            c.DrawPath(heart, clear);
        }
    }
}
