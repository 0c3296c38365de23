/*
 * Builds the icon sprites as a lazily yielded list, where an entry couples a name, a size and a
 * description with a callback that paints on a Skia canvas. All hands the painters to Icon, which
 * wraps them in the shared shrink, white rim and drop shadow, so a painter only draws plain shapes
 * in 96-unit coordinates. That wrapper runs the painter twice for one icon, so a painter must give
 * the same picture on both runs. The painters keep no state; within one, later calls cover earlier
 * ones, so statement order is the layering.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>96×96 icons on transparency, each with its own colour so they tell apart at a glance.</summary>
internal static class IconSprites
{
    /// <summary>
    /// Used for both width and height of the sprite. The painters and the pivot in Icon use literal
    /// coordinates, so changing this alone resizes the canvas but not the drawing.
    /// </summary>
    private const int Size = 96;

    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon("icon_coin", "gold coin with a star", Coin);
        yield return Icon("icon_settings", "lavender gear", Settings);
        yield return Icon("icon_profile", "blue person bust", Profile);
        // The lambda fixes the flag, so one painter serves both states and the speaker cannot
        // drift apart between them.
        yield return Icon("icon_sound_on", "speaker with sound waves", c => Sound(c, on: true));
        yield return Icon("icon_sound_off", "speaker with a coral cross", c => Sound(c, on: false));
        yield return Icon("icon_music_on", "pink pair of notes", c => Music(c, on: true));
        yield return Icon("icon_music_off", "notes crossed by a slash", c => Music(c, on: false));
        yield return Icon("icon_star", "yellow star (rate us)", Star);
        yield return Icon("icon_more", "four coloured squares (more games)", More);
        yield return Icon("icon_privacy", "mint shield with a tick", Privacy);
        yield return Icon("icon_exit", "door with an arrow leaving it", Exit);
        yield return Icon("icon_reset", "circular arrow", Reset);
        yield return Icon("icon_back", "left arrow", Back);
        yield return Icon("icon_video", "play triangle in a coral rounded box (video badge)", Video);
        yield return Icon("icon_lock", "gold padlock", Lock);
    }

    // Icons are drawn on a 96 grid, then shrunk a little so the rim and shadow stay inside the sprite.
    internal static SpriteDef Icon(string name, string description, Action<SKCanvas> paint) =>
        new(name, Size, Size, description, c =>
        {
            // A white die-cut rim keeps every icon readable on any button colour.
            using (Layer.Transform(c, 48, 42, 0, 0.88f))
            {
                // Moves the grid so that (48, 42) is the fixed point of the 0.88 scale. A grid
                // edge at 0 lands at 5.76 across and 5.04 down, while 96 lands at 90.24 and 89.52.
                // The pivot above the middle leaves slightly more room at the bottom, where the
                // shadow falls.
                c.Translate(-48, -42);
                using (Layer.Shadow(c, 3, 2.5f, 70))
                {
                    // The first run goes through the outline filter, whose layer closes before the
                    // second run paints the icon itself over it. Both runs sit in the shadow
                    // layer, so the shadow follows the rim and not just the icon.
                    using (Layer.Filtered(c, Layer.StickerOutline(4)))
                        paint(c);
                    paint(c);
                }
            }
        });

    private static void Coin(SKCanvas c)
    {
        const float cx = 48, cy = 45, r = 37;
        // The same disc drawn 5 units lower shows as a crescent below the face, from 82 down to
        // 87, and reads as the coin's thickness.
        c.FillCircle(cx, cy + 5, r, Palette.C("#DE8E1C"));
        c.FillCircle(cx, cy, r, Palette.YellowEdge);
        // The gradient spans the full coin, 8 to 82, but this disc covers only 14 to 76, so
        // neither end colour is quite reached.
        c.FillCircle(cx, cy, r - 6, CanvasExtensions.Vertical(cy - r, cy + r, Palette.C("#FFE58A"), Palette.C("#FFC84A")));
        c.StrokeCircle(cx, cy, r - 12, Palette.C("#F5B53A"), 3);
        using var star = Shapes.Star(cx, cy + 1, 15, 7);
        c.Fill(star, Palette.C("#F0A02A"), 2);
        // Angles run clockwise from the right because y points down, so 200 to 255 degrees is the
        // upper left.
        using var shine = Shapes.Arc(cx, cy, r - 6, 200, 55);
        c.Stroke(shine, SKColors.White.WithAlpha(170), 4);
    }

    private static void Settings(SKCanvas c)
    {
        using var gear = Shapes.Gear(48, 47, 40, 30, 8, 12);
        c.Fill(gear, CanvasExtensions.Vertical(8, 88, Palette.C("#B7A6F2"), Palette.LavenderEdge), 3);
        c.StrokeCircle(48, 47, 20, Palette.C("#D9CEFF").WithAlpha(200), 3);
    }

    private static void Profile(SKCanvas c)
    {
        SKColor top = Palette.C("#8CC0F7"), bottom = Palette.C("#5C9BE3");
        c.FillCircle(48, 30, 19, CanvasExtensions.Vertical(11, 49, top, bottom));
        using var body = new SKPath();
        var rr = new SKRoundRect();
        // Radii go top left, top right, bottom right, bottom left, giving round shoulders over a
        // nearly square base. The sides are 34 tall but their radii add up to 28 + 10 = 38, so
        // Skia shrinks all the radii by 34/38, about 0.89.
        rr.SetRectRadii(new SKRect(14, 54, 82, 88), [new(30, 28), new(30, 28), new(10, 10), new(10, 10)]);
        body.AddRoundRect(rr);
        c.Fill(body, CanvasExtensions.Vertical(54, 88, top, bottom));
        c.FillCircle(41, 24, 5, SKColors.White.WithAlpha(120));
    }

    private static void Speaker(SKCanvas c, SKColor color)
    {
        // The outline is symmetrical about y = 48, the height on which Sound centres its waves and
        // its cross. Move one and the other must follow.
        using var speaker = Shapes.Polygon(new(10, 36), new(26, 36), new(46, 18), new(46, 78), new(26, 60), new(10, 60));
        c.Fill(speaker, color, 5);
    }

    private static void Sound(SKCanvas c, bool on)
    {
        Speaker(c, Palette.Ink);
        if (on)
        {
            // Starting at -45 and sweeping 90 centres the wave on the rightward direction; the
            // larger one does the same with -48 and 96. Its outer edge lies at 50 + 28 + 3.5 =
            // 81.5, still inside the grid.
            using var small = Shapes.Arc(50, 48, 14, -45, 90);
            using var big = Shapes.Arc(50, 48, 28, -48, 96);
            c.Stroke(small, Palette.C("#5BB8E8"), 7);
            c.Stroke(big, Palette.C("#5BB8E8"), 7);
        }
        else
        {
            c.Line(60, 36, 84, 60, Palette.Coral, 8);
            c.Line(84, 36, 60, 60, Palette.Coral, 8);
        }
    }

    private static void Notes(SKCanvas c, SKColor color)
    {
        using var notes = new SKPath();
        notes.AddOval(SKRect.Create(14, 62, 26, 20));
        notes.AddOval(SKRect.Create(54, 54, 26, 20));
        notes.AddRect(new SKRect(32, 22, 40, 72));
        notes.AddRect(new SKRect(72, 14, 80, 64));
        notes.AddPoly([new(32, 18), new(80, 8), new(80, 24), new(32, 34)]);
        // Heads, stems and beam overlap and run in the same direction, so winding keeps the
        // overlaps solid where even-odd would punch holes. It has to be set before Simplify, which
        // reads the fill type.
        notes.FillType = SKPathFillType.Winding;
        // Simplify returns null when it fails. The fallback is a copy rather than the path itself,
        // so the two using declarations dispose separate objects.
        using var merged = notes.Simplify() ?? new SKPath(notes);
        c.Fill(merged, color, 3);
    }

    private static void Music(SKCanvas c, bool on)
    {
        if (on)
        {
            Notes(c, Palette.C("#FF7FA8"));
            return;
        }
        // The layer confines the Clear stroke below to the notes. Without it the stroke would also
        // erase what is already on the canvas.
        using (Layer.Isolated(c))
        {
            Notes(c, Palette.C("#D9A8BE"));
            // Clear ignores the colour, so black has no effect here. Erasing 20 wide and then
            // painting 9 wide leaves a gap of 5.5 on either side of the slash.
            c.Line(18, 16, 80, 80, SKColors.Black, 20, SKBlendMode.Clear);
            c.Line(18, 16, 80, 80, Palette.Coral, 9);
        }
    }

    private static void Star(SKCanvas c)
    {
        using var outer = Shapes.Star(48, 51, 44, 21);
        c.Fill(outer, Palette.YellowEdge, 7);
        // The smaller star sits 2 units higher than the outer one, so more of the edge colour
        // shows below it than above.
        using var inner = Shapes.Star(48, 49, 37, 17.5f);
        c.Fill(inner, CanvasExtensions.Vertical(10, 80, Palette.C("#FFE68A"), Palette.C("#FFCC4D")), 6);
        c.FillOval(36, 36, 5, 3.5f, SKColors.White.WithAlpha(170));
    }

    private static void More(SKCanvas c)
    {
        SKColor[] colors = [Palette.Pink, Palette.Mint, Palette.Blue, Palette.Yellow];
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the column and integer division the row: i = 3 gives x = 51 and
            // y = 50. Tiles of 34 on a step of 40 leave gaps of 6.
            float x = 11 + (i % 2) * 40, y = 10 + (i / 2) * 40;
            var r = SKRect.Create(x, y, 34, 34);
            c.FillRound(r, 10, Palette.Darken(colors[i], 0.18f));
            // Ends 4 units short at the bottom, so the darker tile beneath shows as a lip.
            c.FillRound(new SKRect(r.Left, r.Top, r.Right, r.Bottom - 4), 10, colors[i]);
        }
    }

    private static void Privacy(SKCanvas c)
    {
        using var shield = new SKPath();
        shield.MoveTo(48, 8);
        shield.CubicTo(60, 16, 72, 18, 82, 18);
        shield.LineTo(82, 44);
        shield.CubicTo(82, 66, 68, 80, 48, 90);
        shield.CubicTo(28, 80, 14, 66, 14, 44);
        shield.LineTo(14, 18);
        shield.CubicTo(24, 18, 36, 16, 48, 8);
        shield.Close();
        c.Fill(shield, Palette.MintEdge, 4);
        // The clip lets a plain rectangle recolour just the right half of the shield. It is
        // released before the tick, which crosses the middle line and must stay whole.
        using (Layer.Clip(c, shield))
            c.FillRound(new SKRect(48, 0, 96, 96), 0, Palette.C("#6FD6A8"));
        using var tick = Shapes.Polyline(new(32, 48), new(44, 60), new(65, 37));
        c.Stroke(tick, SKColors.White, 9);
    }

    private static void Exit(SKCanvas c)
    {
        var frame = new SKRect(12, 10, 58, 88);
        c.FillRound(frame, 9, Palette.PeachEdge);
        // Inset by 6 on the left, top and right but level with the frame at y = 88, so the doorway
        // has no sill.
        c.FillRound(new SKRect(18, 16, 52, 88), 6, Palette.Peach);
        c.FillCircle(44, 52, 4, Palette.C("#C2613D"));
        using var arrow = Shapes.Polygon(new(46, 40), new(66, 40), new(66, 28), new(88, 49), new(66, 70), new(66, 58), new(46, 58));
        using (Layer.Isolated(c))
        {
            using var cut = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round,
                BlendMode = SKBlendMode.Clear, PathEffect = SKPathEffect.CreateCorner(3),
            };
            c.DrawPath(arrow, cut);
            c.Fill(arrow, Palette.Ink, 3);
        }
    }

    private static void Reset(SKCanvas c)
    {
        // The arc runs from -50 to 240 degrees, which leaves a gap of 70 degrees at the top for
        // the arrowhead.
        const float cx = 48, cy = 50, r = 29, start = -50, sweep = 290;
        using var arc = Shapes.Arc(cx, cy, r, start, sweep);
        c.Stroke(arc, Palette.C("#4FB0E5"), 12);
        // Arrowhead at the arc's start, pointing back against the sweep.
        double a = start * Math.PI / 180;
        var tip = Shapes.Polar(cx, cy, r, a);
        // Tangent to the circle, against the sweep. At -50 degrees it is about (-0.77, -0.64), up
        // and to the left, into the gap.
        var dir = new SKPoint((float)Math.Sin(a), -(float)Math.Cos(a));
        var normal = new SKPoint((float)Math.Cos(a), (float)Math.Sin(a));
        var point = tip + new SKPoint(dir.X * 14, dir.Y * 14);
        // The head's base lies 6 units back along the tangent, so it overlaps the stroke and
        // leaves no seam. It is 30 wide against the stroke's 12.
        var back = tip - new SKPoint(dir.X * 6, dir.Y * 6);
        using var head = Shapes.Polygon(point,
            back + new SKPoint(normal.X * 15, normal.Y * 15),
            back - new SKPoint(normal.X * 15, normal.Y * 15));
        c.Fill(head, Palette.C("#4FB0E5"), 3);
    }

    private static void Back(SKCanvas c)
    {
        using var arrow = Shapes.Polygon(new(10, 48), new(44, 16), new(44, 36), new(84, 36), new(84, 60), new(44, 60), new(44, 80));
        c.Fill(arrow, Palette.Ink, 7);
    }

    private static void Video(SKCanvas c)
    {
        c.FillRound(new SKRect(8, 20, 88, 82), 18, Palette.CoralEdge);
        c.FillRound(new SKRect(8, 16, 88, 76), 18, CanvasExtensions.Vertical(16, 76, Palette.C("#FF8FA6"), Palette.Coral));
        // Centred on y = 46, the middle of the front face (16 to 76), not of face and lower edge
        // together.
        using var play = Shapes.Polygon(new(39, 31), new(63, 46), new(39, 61));
        c.Fill(play, SKColors.White, 4);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(32, 46);
        shackle.LineTo(32, 32);
        // The half circle starts at (32, 30) and passes over the top to (64, 30). With the last
        // argument false, Skia joins it to the current point by a line instead of starting a new
        // contour.
        shackle.ArcTo(new SKRect(32, 14, 64, 46), 180, 180, false);
        shackle.LineTo(64, 46);
        // Stroked before the body, which starts at y = 42 and so hides the shackle's ends at 46.
        c.Stroke(shackle, Palette.C("#A9A4C4"), 10);
        c.FillRound(new SKRect(18, 42, 78, 88), 13, Palette.YellowEdge);
        c.FillRound(new SKRect(18, 42, 78, 83), 13, CanvasExtensions.Vertical(42, 83, Palette.C("#FFE27F"), Palette.C("#FFC84A")));
        c.FillCircle(48, 59, 7, Palette.C("#B9771C"));
        c.FillRound(new SKRect(45, 60, 51, 73), 3, Palette.C("#B9771C"));
    }
}
