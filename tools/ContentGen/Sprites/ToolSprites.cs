/*
 * Defines the cleaning and covering tool sprites, plus the dryer's airflow and two indicators, as
 * drawing callbacks paired with a name, a pixel size and a description. The iterator hands out the
 * definitions; painting happens when a definition's callback is run on a canvas. Tool painters go
 * through a shared wrapper that adds the rim and shadow, while the airflow and indicators are
 * registered directly and handle their own effects. Painters use fixed pixel coordinates and layer
 * from back to front, so changing a size in the list means reworking the matching painter, and
 * reordering draw calls changes what is hidden.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The draggable cleaning and covering tools, each with a white die-cut rim and soft shadow, and their markers.</summary>
internal static class ToolSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        // The width and height must suit the coordinates hard-coded in the painter, because Tool
        // passes the painter only the canvas. Sponge, for example, draws out to x=200 and y=160
        // inside 220 by 180, which leaves space for the rim and shadow.
        yield return Tool("tool_cloth", 220, 180, "sponge: yellow foam with a green scrubber top and soap bubbles", Sponge);
        yield return Tool("tool_water_bottle", 180, 260, "spray bottle: pink trigger head, nozzle pointing left, clear blue bottle of water", SprayBottle);
        yield return Tool("tool_dryer", 260, 220, "hair dryer: peach body, nozzle pointing left, handle down", Dryer);
        yield return Tool("tool_glue", 180, 260, "glue bottle: white bottle, orange nozzle cap pointing up with a glue drip", GlueBottle);
        yield return Tool("tool_roller", 240, 260, "paint roller: striped mint roller on a metal frame, lavender handle", Roller);
        // From here on the painters are registered without Tool, so they run once per callback and
        // get no automatic outline.
        yield return new("dryer_air", 180, 120, "hair-dryer airflow: three wavy white-blue streams blowing left; the right edge meets the nozzle", DryerAir);
        yield return new("indicator_down", 120, 120, "glowing warm-white ring shown under a held tool", IndicatorDown);
        yield return new("indicator_up", 90, 110, "pink arrow pointing down with a white rim, bobbing over a resting tool", IndicatorUp);
    }

    /// <summary>
    /// Wraps a painter so that it runs twice per sprite: once through the outline filter and once
    /// plainly on top. A painter passed here must therefore draw exactly the same thing on each
    /// call, or the rim and the artwork will not line up.
    /// </summary>
    internal static SpriteDef Tool(string name, int w, int h, string description, Action<SKCanvas> paint) =>
        new(name, w, h, description, c =>
        {
            // The shadow layer encloses both passes, so it is built from the rim and artwork
            // together instead of from the artwork alone.
            using (Layer.Shadow(c, 6, 5, 70))
            {
                using (Layer.Filtered(c, Layer.StickerOutline(5)))
                    paint(c);
                // This pass has to come second: it puts the unfiltered colours over the outlined
                // copy.
                paint(c);
            }
        });

    private static void Sponge(SKCanvas c)
    {
        // The body starts at y=66 and the scrubber ends at y=86, so they overlap by 20 pixels. The
        // scrubber is painted later and covers the body's top edge.
        var body = new SKRect(20, 66, 200, 160);
        c.FillRound(body, 24, CanvasExtensions.Vertical(body.Top, body.Bottom, Palette.C("#FFE785"), Palette.C("#FFC443")));
        // The clip trims the flat strip at the bottom, which would otherwise show square ends
        // outside the rounded corners.
        using (var clip = Shapes.RoundRect(body, 24))
        using (Layer.Clip(c, clip))
        {
            // The generator is created here with a fixed seed, so both passes made by Tool place
            // the pores identically. Each pore takes its values in argument order (x, y, then the
            // two radii), so adding or reordering a draw shifts the pores after it.
            var rng = new Rng(9101);
            for (int i = 0; i < 34; i++)
                c.FillOval(rng.Range(28, 192), rng.Range(92, 154), rng.Range(2.5f, 5.5f), rng.Range(2, 4), Palette.C("#E9A72E").WithAlpha(170));
            c.FillRect(new SKRect(20, 148, 200, 160), Palette.C("#E9A72E").WithAlpha(110));
        }
        var scrub = new SKRect(20, 36, 200, 86);
        c.FillRound(scrub, 20, CanvasExtensions.Vertical(scrub.Top, scrub.Bottom, Palette.C("#7FE09A"), Palette.C("#3FB46A")));
        using (var clip = Shapes.RoundRect(scrub, 20))
        using (Layer.Clip(c, clip))
        {
            // Each step draws two strokes that cross at (x + 20, 60), giving a woven mesh. They
            // run from y=30 to y=90, past the scrubber's 36 to 86, so the clip cuts their ends
            // cleanly.
            for (float x = 0; x < 240; x += 11)
            {
                c.Line(x, 30, x + 40, 90, Palette.C("#2E9A58").WithAlpha(120), 2);
                c.Line(x + 40, 30, x, 90, Palette.C("#A8F0BC").WithAlpha(100), 1.5f);
            }
        }
        c.FillRound(new SKRect(36, 44, 120, 52), 4, SKColors.White.WithAlpha(120));
        foreach (var (x, y, r) in new[] { (168f, 30f, 17f), (146f, 20f, 11f), (192f, 18f, 9f), (60f, 28f, 8f) })
        {
            c.FillCircle(x, y, r, CanvasExtensions.Radial(x, y, r, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(230)));
            c.StrokeCircle(x, y, r, Palette.C("#B8D4F5"), 2);
            // The glint's offset and size scale with the radius, so it keeps its place in every
            // bubble: for r=17 it sits about 6 pixels left of and above the centre.
            c.FillOval(x - r * 0.35f, y - r * 0.35f, r * 0.28f, r * 0.18f, SKColors.White);
        }
    }

    private static void SprayBottle(SKCanvas c)
    {
        var bottle = new SKRect(42, 112, 150, 246);
        c.FillRound(bottle, 30, Palette.C("#D4EEFF"));
        using (var clip = Shapes.RoundRect(bottle, 30))
        using (Layer.Clip(c, clip))
        {
            // The water is wider than the bottle (30 to 160 against 42 to 150) and relies on the
            // clip for its rounded outline.
            c.FillRect(new SKRect(30, 150, 160, 250), CanvasExtensions.Vertical(150, 250, Palette.C("#7CC6FF"), Palette.C("#4D9EEA")));
            using var surface = new SKPath();
            // The two curves meet smoothly at (96, 152) because their control points lie 26 across
            // and 8 up or down on opposite sides of it. Moving one control point without the other
            // puts a kink in the surface.
            surface.MoveTo(30, 152);
            surface.QuadTo(70, 144, 96, 152);
            surface.QuadTo(122, 160, 160, 150);
            c.Stroke(surface, Palette.C("#B5E0FF"), 4);
            // The label is painted later and hides this line between y=170 and y=218, so it
            // appears to pass behind the label.
            c.Line(96, 110, 96, 236, Palette.C("#FFFFFF").WithAlpha(150), 3);
        }
        c.StrokeRound(bottle, 30, Palette.C("#8FC3EA"), 3);
        c.FillRound(new SKRect(54, 126, 64, 226), 5, SKColors.White.WithAlpha(150));
        var label = new SKRect(64, 170, 136, 218);
        c.FillRound(label, 12, SKColors.White);
        using (var drop = new SKPath())
        {
            drop.MoveTo(100, 178);
            drop.CubicTo(108, 190, 114, 196, 114, 202);
            // The half circle runs clockwise from the right side of its box, through the bottom,
            // to the left side. Passing false continues the current contour, so the drop stays one
            // closed shape.
            drop.ArcTo(new SKRect(86, 188, 114, 214), 0, 180, false);
            drop.CubicTo(86, 196, 92, 190, 100, 178);
            drop.Close();
            c.Fill(drop, Palette.C("#4D9EEA"));
        }
        c.FillRound(new SKRect(70, 92, 124, 116), 6, Palette.C("#F4F0FA"));
        c.FillRound(new SKRect(70, 108, 124, 116), 4, Palette.C("#D7CFE6"));
        var head = new SKRect(56, 40, 138, 96);
        c.FillRound(head, 18, CanvasExtensions.Vertical(head.Top, head.Bottom, Palette.C("#FFA8C6"), Palette.C("#FF7FA8")));
        c.FillRound(new SKRect(16, 50, 64, 72), 9, CanvasExtensions.Vertical(50, 72, Palette.C("#FF8FB1"), Palette.C("#E2678F")));
        c.FillCircle(20, 61, 5, Palette.C("#B84D72"));
        using (var trigger = new SKPath())
        {
            trigger.MoveTo(64, 82);
            trigger.CubicTo(50, 96, 44, 112, 46, 132);
            trigger.LineTo(58, 132);
            trigger.CubicTo(58, 116, 64, 104, 76, 92);
            trigger.Close();
            c.Fill(trigger, Palette.C("#E2678F"), 4);
        }
        c.FillRound(new SKRect(72, 48, 124, 56), 4, SKColors.White.WithAlpha(130));
    }

    private static void Dryer(SKCanvas c)
    {
        SKColor top = Palette.C("#FFC2A8"), face = Palette.C("#FF9F84"), edge = Palette.C("#E8755E");
        // The handle is painted before the barrel, which ends at y=112 and so hides the handle's
        // top edge at y=104.
        using (var handle = new SKPath())
        {
            handle.MoveTo(146, 104);
            handle.LineTo(190, 104);
            handle.LineTo(202, 196);
            handle.QuadTo(203, 208, 190, 208);
            handle.LineTo(172, 208);
            handle.QuadTo(160, 208, 158, 196);
            handle.Close();
            c.Fill(handle, CanvasExtensions.Horizontal(146, 204, face, edge), 6);
        }
        c.FillRound(new SKRect(168, 128, 186, 156), 7, Palette.C("#FFF3C4"));
        c.FillRound(new SKRect(172, 132, 182, 142), 4, Palette.C("#7EDDB5"));
        using (var cord = new SKPath())
        {
            cord.MoveTo(182, 206);
            cord.CubicTo(186, 216, 206, 214, 214, 204);
            cord.CubicTo(222, 194, 236, 200, 244, 212);
            c.Stroke(cord, Palette.C("#8A80A8"), 5);
        }
        var barrel = new SKRect(46, 34, 210, 112);
        // The radius of 39 is half the barrel's height of 78, which makes its ends full half
        // circles.
        c.FillRound(barrel, 39, CanvasExtensions.Vertical(barrel.Top, barrel.Bottom, top, face));
        c.FillCircle(198, 73, 48, CanvasExtensions.Vertical(25, 121, top, face));
        c.FillCircle(198, 73, 34, Palette.C("#F4F0FA"));
        // Draws five grille bars at x=176, 187, 198, 209 and 220. Their half-lengths are 20, 25,
        // 30, 25 and 20, so the outer bars shorten to stay inside the disc of radius 34.
        for (int i = -2; i <= 2; i++)
            c.Line(198 + i * 11, 73 - (30 - Math.Abs(i) * 5), 198 + i * 11, 73 + (30 - Math.Abs(i) * 5), Palette.C("#BDB3D6"), 4);
        var nozzle = new SKRect(16, 46, 62, 100);
        c.FillRound(nozzle, 12, CanvasExtensions.Vertical(nozzle.Top, nozzle.Bottom, Palette.C("#A99BD9"), Palette.C("#7F6FC2")));
        c.FillRound(new SKRect(16, 54, 24, 92), 4, Palette.C("#5F509E"));
        c.FillRound(new SKRect(70, 44, 170, 54), 5, SKColors.White.WithAlpha(140));
    }

    private static void GlueBottle(SKCanvas c)
    {
        using (var cap = new SKPath())
        {
            cap.MoveTo(88, 18);
            cap.LineTo(96, 18);
            cap.LineTo(116, 84);
            cap.LineTo(68, 84);
            cap.Close();
            c.Fill(cap, CanvasExtensions.Horizontal(68, 116, Palette.C("#FFB36B"), Palette.C("#F0843A")), 6);
        }
        c.FillRound(new SKRect(60, 78, 124, 100), 8, Palette.C("#F0843A"));
        // Six ridges from x=66 to x=116 in steps of 10, kept inside the collar's 60 to 124.
        for (int i = 0; i < 6; i++)
            c.Line(66 + i * 10, 82, 66 + i * 10, 96, Palette.C("#D86A2A"), 2.5f);
        using (var drip = new SKPath())
        {
            drip.MoveTo(86, 16);
            drip.QuadTo(92, 4, 98, 16);
            drip.LineTo(98, 30);
            // The arc begins at the right of its box, (104, 33), so a short straight segment is
            // added from (98, 30) to reach it. That segment forms the shoulder where the drip
            // bulges out.
            drip.ArcTo(new SKRect(92, 26, 104, 40), 0, 180, false);
            drip.LineTo(92, 22);
            drip.Close();
            c.Fill(drip, SKColors.White);
            c.Stroke(drip, Palette.C("#E3DCEF"), 1.5f);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(58, 100);
            body.LineTo(126, 100);
            body.CubicTo(146, 108, 150, 124, 150, 140);
            body.LineTo(150, 230);
            body.QuadTo(150, 248, 132, 248);
            body.LineTo(52, 248);
            body.QuadTo(34, 248, 34, 230);
            body.LineTo(34, 140);
            body.CubicTo(34, 124, 38, 108, 58, 100);
            body.Close();
            c.Fill(body, CanvasExtensions.Horizontal(34, 150, Palette.C("#FFFFFF"), Palette.C("#F1ECF6"), Palette.C("#DCD3EA")));
            c.Stroke(body, Palette.C("#CFC5E0"), 2.5f);
        }
        // The label spans the body's full width without a clip. This works only because the body's
        // sides are straight from y=140 to y=230; a label reaching beyond that range would stick
        // out past the curves.
        var label = new SKRect(34, 150, 150, 222);
        c.FillRect(label, CanvasExtensions.Vertical(label.Top, label.Bottom, Palette.C("#FFD66B"), Palette.C("#FFB84D")));
        c.FillRect(new SKRect(34, 150, 150, 156), Palette.C("#FF8FB1"));
        c.FillRect(new SKRect(34, 216, 150, 222), Palette.C("#FF8FB1"));
        using (var blob = new SKPath())
        {
            blob.MoveTo(92, 164);
            blob.CubicTo(100, 176, 110, 184, 110, 194);
            // The box is a 36-pixel square centred on (92, 194), so the arc starts exactly where
            // the curve before it ended and needs no joining segment.
            blob.ArcTo(new SKRect(74, 176, 110, 212), 0, 180, false);
            blob.CubicTo(74, 184, 84, 176, 92, 164);
            blob.Close();
            c.Fill(blob, SKColors.White);
            c.FillOval(86, 190, 4, 6, Palette.C("#FFE9A6"));
        }
        c.FillRound(new SKRect(44, 118, 54, 238), 5, SKColors.White.WithAlpha(200));
    }

    private static void Roller(SKCanvas c)
    {
        SKColor metal = Palette.C("#A2A6B6");
        using (var frame = new SKPath())
        {
            frame.MoveTo(214, 58);
            frame.LineTo(230, 58);
            frame.LineTo(230, 118);
            frame.QuadTo(230, 130, 214, 132);
            frame.LineTo(132, 140);
            frame.LineTo(124, 160);
            // Stroking the same path at width 9 and then at width 3 leaves 3 pixels of darker
            // metal on each side of a bright core, which makes the rod look round.
            c.Stroke(frame, metal, 9);
            c.Stroke(frame, Palette.C("#DCDFE8"), 3);
        }
        // The handle begins at y=156, just above the end of the frame at y=160, and so covers the
        // rod's end. The small metal sleeve drawn afterwards hides the joint.
        var handle = new SKRect(104, 156, 144, 250);
        c.FillRound(handle, 18, CanvasExtensions.Horizontal(handle.Left, handle.Right, Palette.C("#D6C6FF"), Palette.C("#9B82E8")));
        for (int i = 0; i < 4; i++)
            c.FillRound(new SKRect(108, 176 + i * 16, 140, 182 + i * 16), 3, Palette.C("#8A6FDC"));
        c.FillRound(new SKRect(112, 162, 120, 240), 4, SKColors.White.WithAlpha(90));
        c.FillRound(new SKRect(118, 148, 130, 162), 3, metal);
        var roll = new SKRect(14, 22, 222, 96);
        c.FillRound(roll, 20, CanvasExtensions.Vertical(roll.Top, roll.Bottom, Palette.C("#B8F0D6"), Palette.C("#6FD3A8")));
        using (var clip = Shapes.RoundRect(roll, 20))
        using (Layer.Clip(c, clip))
        {
            // Each band is 12 pixels wide and leans 30 pixels to the right towards the top, so the
            // loop has to start left of the roll. The band at x=-14 has its foot outside, but its
            // top runs from 16 to 28 and fills the roll's left end.
            for (float x = -40; x < 240; x += 26)
            {
                using var band = Shapes.Polygon(new(x, 96), new(x + 12, 96), new(x + 42, 22), new(x + 30, 22));
                c.Fill(band, SKColors.White.WithAlpha(120));
            }
            c.FillRect(new SKRect(14, 82, 222, 96), Palette.C("#3FA87E").WithAlpha(90));
        }
        c.FillRound(new SKRect(30, 32, 206, 42), 5, SKColors.White.WithAlpha(160));
        // Drawn last so that it covers both the roll's right end and the start of the frame at
        // (214, 58).
        c.FillRound(new SKRect(208, 44, 226, 74), 6, metal);
    }

    private static void DryerAir(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 30 + i * 30;
            using var stream = new SKPath();
            stream.MoveTo(176, y);
            // The wave's height grows with distance from the right edge. The factor (176 - x) is 0
            // at x=176, so each stream leaves the nozzle level whatever its phase, and it reaches
            // about 7 pixels at the left end. The i * 1.7 phase keeps the three streams from
            // moving in step.
            for (float x = 176; x > 10; x -= 4)
                stream.LineTo(x, y + 7 * MathF.Sin((176 - x) / 24 + i * 1.7f) * (176 - x) / 160);
            // The gradient is transparent at x=0 and nearly opaque at x=180, so the air fades out
            // as it moves away from the nozzle.
            using var paint = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round,
                Shader = CanvasExtensions.Horizontal(0, 180, SKColors.White.WithAlpha(0), Palette.C("#D6EEFF").WithAlpha(220), SKColors.White.WithAlpha(240)),
            };
            using (Layer.Shadow(c, 0, 3, 50))
                c.DrawPath(stream, paint);
        }
    }

    private static void IndicatorDown(SKCanvas c)
    {
        // The soft glow and soft ring go down first so that the crisp white ring stays sharp on
        // top. That ring reaches a radius of 45, leaving 15 pixels to the canvas edge for the
        // glow.
        Soft.Circle(c, 60, 60, 44, Palette.C("#FFF1A8").WithAlpha(120), 10);
        using var ring = Shapes.Circle(60, 60, 42);
        Soft.Stroke(c, ring, Palette.C("#FFD66B").WithAlpha(230), 12, 6);
        c.Stroke(ring, SKColors.White, 6);
        using var inner = Shapes.Circle(60, 60, 30);
        c.Stroke(inner, SKColors.White.WithAlpha(120), 3);
    }

    private static void IndicatorUp(SKCanvas c)
    {
        // Canvas y grows downward, so the tip at (45, 94) makes the arrow point down.
        using var arrow = Shapes.Polygon(new(30, 12), new(60, 12), new(60, 52), new(80, 52), new(45, 94), new(10, 52), new(30, 52));
        using (Layer.Shadow(c, 4, 3, 80))
        {
            // A 12-pixel stroke extends 6 pixels beyond the shape, and the coloured fill painted
            // later covers the rest. The rim then spans x=4 to x=86 on a 90-pixel canvas, so a
            // wider stroke soon gets cut off. Round joins keep the sharp corners from growing long
            // spikes.
            using var rim = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round,
                Color = SKColors.White,
            };
            c.DrawPath(arrow, rim);
        }
        c.Fill(arrow, CanvasExtensions.Vertical(12, 94, Palette.C("#FFA8C6"), Palette.Coral), 4);
        c.FillRound(new SKRect(36, 18, 42, 46), 3, SKColors.White.WithAlpha(140));
    }
}
