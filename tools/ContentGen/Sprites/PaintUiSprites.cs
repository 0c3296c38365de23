/*
 * Builds the sprites of the painting and sticker mode: eraser stamp, tools, gesture hints, step
 * trays, progress icons and size slider. All yields definitions whose painters run only when
 * called with a canvas. The Steps table drives both tray sets and both states of the progress
 * icons, so one glyph method serves them all and must draw in whatever colour its caller passes.
 * The gesture hints reuse the decorating mode's TutorialHand through Hand.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Tools, hints, step panels and progress icons of the painting-and-sticker mode, shared by every theme.</summary>
internal static class PaintUiSprites
{
    private const int EraserSize = 96;

    /// <summary>
    /// One row yields a pastel tray, an open icon, a done icon and a red-carpet tray. Table tints
    /// only the pastel tray and Accent only the done icon. The step name becomes part of each
    /// sprite name, so it must stay unique.
    /// </summary>
    private static readonly (string Step, string What, SKColor Table, SKColor Accent, Action<SKCanvas, SKColor> Glyph)[] Steps =
    [
        ("color", "paint palette", C("#8FE3C0"), C("#4CC69A"), PaletteGlyph),
        ("sticker", "peeling sticker", C("#FFB0D4"), C("#FF7FB8"), StickerGlyph),
        ("keychain", "keychain charm", C("#9FD8F5"), C("#5CB4E6"), KeychainGlyph),
    ];

    private static readonly TrayLook CarpetTray = new(C("#EC5468"), C("#D2334E"), C("#8A2E5A"), C("#5A1E4A"),
        C("#FFD36B").WithAlpha(210), C("#FFE39A").WithAlpha(200), C("#FFD36B"), C("#C8263F"))
    {
        TagRim = C("#FFD36B"),
    };

    public static IEnumerable<SpriteDef> All()
    {
        yield return new("paint_eraser", EraserSize, EraserSize,
            "rubbing stamp: white, fully opaque to radius 24, fading smoothly to clear at radius 48", Eraser);
        yield return ToolSprites.Tool("paint_brush_tool", 140, 260, "paint brush, bristles down: pink handle, silver ferrule, paint-dipped tip at (70, 246)", Brush);
        yield return new("keychain_stick", 60, 120, "keychain strap at the case's corner: stitched lilac strap and silver clamp, ring centred at (30, 98)", KeychainStick);
        yield return new("hand_gesture", 140, 160, "tap hint: white cartoon hand pointing up, fingertip at (56, 30), pink tap ripples", HandGesture);
        yield return new("hand_sliding", 220, 160, "rub hint: pointing hand, fingertip at (120, 42), on a two-headed pink swoosh", HandSliding);
        // A foreach variable is new on each pass, so the deferred painters keep their own row's
        // colours and glyph.
        foreach (var (step, what, table, accent, glyph) in Steps)
        {
            yield return new($"table_{step}", 680, 260, $"{step} step panel: tray with a {what} tag", c => TrayArt.Tray(c, TrayLook.Pastel(table), glyph));
            yield return new($"step_{step}", 96, 96, $"{step} step not done yet: grey {what} in a dashed grey ring", c => StepSprites.Open(c, glyph));
            yield return new($"step_{step}_done", 96, 96, $"{step} step done: white {what} on its colour with a green tick", c => StepSprites.Done(c, accent, glyph));
        }
        // The red-carpet scene's own trays: velvet on the carpet red, trimmed in the curtains' gold.
        foreach (var (step, what, _, _, glyph) in Steps)
            yield return new($"table_redcarpet_{step}", 680, 260, $"red-carpet {step} step panel: velvet tray with gold trim and a {what} tag",
                c => TrayArt.Tray(c, CarpetTray, glyph));
        yield return new("ui_slider_size", 420, 80,
            "size slider track: a lilac wedge from a small dot (left) to a big dot (right); the bar runs x 48..372 at y 40", SizeSlider);
    }

    /// <summary>Opaque core then a smoothstep fall-off, so rubbing writes full white where the finger passes.</summary>
    private static void Eraser(SKCanvas c)
    {
        const int stops = 12;
        var colours = new SKColor[stops + 2];
        var positions = new float[stops + 2];
        colours[0] = SKColors.White;
        positions[0] = 0;
        // Entry 0 pins white at the centre and entry 1 repeats it at position 0.5, which makes the
        // flat core 24 px in radius. The rest falls along 1 - smoothstep: at i = 6, t = 0.5 gives
        // position 0.75 (radius 36) and alpha 255 × 0.5, rounded to 128. The curve is level at
        // both ends, so no ring shows where the fade starts or stops.
        for (int i = 0; i <= stops; i++)
        {
            float t = i / (float)stops, fall = 1 - t * t * (3 - 2 * t);
            colours[i + 1] = SKColors.White.WithAlpha((byte)Math.Round(255 * fall));
            positions[i + 1] = 0.5f + 0.5f * t;
        }
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(48, 48), 48, colours, positions, SKShaderTileMode.Clamp),
        };
        // The square's corners lie beyond radius 48, where Clamp repeats the last, fully clear
        // stop. The literal 48s are half of EraserSize and must change with it.
        c.DrawRect(0, 0, EraserSize, EraserSize, paint);
    }

    private static void Brush(SKCanvas c)
    {
        var handle = new SKRect(52, 14, 88, 150);
        c.FillRound(handle, 18, CanvasExtensions.Horizontal(handle.Left, handle.Right, C("#FFB3CB"), C("#FF8FB1"), C("#E9779C")));
        c.FillRound(new SKRect(60, 26, 67, 138), 3.5f, SKColors.White.WithAlpha(120));
        c.FillCircle(70, 32, 6, C("#E2678F"));
        var ferrule = new SKRect(48, 140, 92, 180);
        c.FillRound(ferrule, 8, CanvasExtensions.Horizontal(ferrule.Left, ferrule.Right, C("#E4E1EC"), C("#FFFFFF"), C("#B9B4C8")));
        c.Line(50, 152, 90, 152, C("#A9A3BC"), 2.5f);
        c.Line(50, 166, 90, 166, C("#A9A3BC"), 2.5f);
        using var bristles = new SKPath();
        bristles.MoveTo(50, 178);
        bristles.CubicTo(44, 206, 56, 236, 70, 248);
        bristles.CubicTo(84, 236, 96, 206, 90, 178);
        bristles.Close();
        c.Fill(bristles, CanvasExtensions.Vertical(178, 248, C("#FFF1D6"), C("#F6D7A8")));
        // The paint shape overruns the bristles at the sides and below; the clip trims it to them,
        // so only its wavy top edge matters.
        using (Layer.Clip(c, bristles))
        {
            using var paint = new SKPath();
            paint.MoveTo(30, 212);
            paint.QuadTo(50, 200, 70, 210);
            paint.QuadTo(90, 220, 110, 206);
            paint.LineTo(110, 260);
            paint.LineTo(30, 260);
            paint.Close();
            c.Fill(paint, CanvasExtensions.Vertical(200, 250, C("#FF9EC4"), C("#F06A9C")));
            for (int i = -2; i <= 2; i++)
                c.Line(70 + i * 7, 184, 70 + i * 5, 236, C("#D9B585").WithAlpha(110), 1.5f);
        }
        StickerKit.Gloss(c, 62, 222, 4, 7, 15);
    }

    /// <summary>A stitched strap folded over a silver clamp, with a ring below for the charm's split ring.</summary>
    private static void KeychainStick(SKCanvas c)
    {
        var strap = new SKRect(20, 4, 40, 80);
        using (Layer.Shadow(c, 2, 2, 60))
        {
            c.FillRound(strap, 9, CanvasExtensions.Horizontal(strap.Left, strap.Right, C("#CDB8FF"), C("#B7A2F0"), C("#9B82E8")));
            c.StrokeCircle(30, 98, 13, C("#A9A2BC"), 5);
            // Drawn last of the three, the clamp (y 70..86) hides the strap's end at 80 and the
            // top of the ring, whose stroke begins at 82.5.
            c.FillRound(new SKRect(17, 70, 43, 86), 5, CanvasExtensions.Vertical(70, 86, C("#F4F2F8"), C("#B9B4C8")));
        }
        using var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White.WithAlpha(190), PathEffect = SKPathEffect.CreateDash([5, 4], 0),
        };
        c.DrawRoundRect(CaseShape.Grow(strap, -4), 5, 5, stitch);
        c.Line(21, 78, 39, 78, C("#9A94AE"), 1.5f);
        using var glint = Shapes.Arc(30, 98, 13, 200, 80);
        c.Stroke(glint, SKColors.White.WithAlpha(220), 1.8f);
    }

    private static void HandGesture(SKCanvas c)
    {
        // Each arc sweeps from 200° to 340°, centred on straight up, round the fingertip. The
        // outer one is fainter, and its edge at 30 - 26 - 2 = 2 just stays on the canvas.
        foreach (var (r, alpha) in new[] { (16f, 230), (26f, 150) })
        {
            using var ripple = Shapes.Arc(56, 30, r, 200, 140);
            c.Stroke(ripple, Pink.WithAlpha((byte)alpha), 4);
        }
        Hand(c, 56, 30, 0.85f);
    }

    private static void HandSliding(SKCanvas c)
    {
        using var swoosh = new SKPath();
        swoosh.MoveTo(24, 52);
        swoosh.CubicTo(70, 18, 150, 70, 196, 34);
        using (Layer.Shadow(c, 2, 2, 40))
        {
            c.Stroke(swoosh, SKColors.White, 16);
            c.Stroke(swoosh, PinkLight, 9);
        }
        using var dashes = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = SKColors.White,
            PathEffect = SKPathEffect.CreateDash([10, 9], 0),
        };
        c.DrawPath(swoosh, dashes);
        // The head points along +x before rotation, so 150 aims it down and left and -30 up and
        // right, roughly along the curve's ends.
        Arrowhead(c, 24, 52, 150);
        Arrowhead(c, 196, 34, -30);
        Hand(c, 120, 42, 0.75f);
    }

    private static void Arrowhead(SKCanvas c, float x, float y, float degrees)
    {
        using (Layer.Transform(c, x, y, degrees))
        {
            using var head = Shapes.Polygon(new(12, 0), new(-8, -12), new(-8, 12));
            using (Layer.Shadow(c, 2, 2, 40))
                c.Fill(head, Pink, 3);
        }
    }

    /// <summary>The tutorial's pointing hand, scaled round its fingertip (51, 10) and moved to (x, y).</summary>
    private static void Hand(SKCanvas c, float x, float y, float scale)
    {
        // Canvas transforms reach a point in reverse order of the calls: (51, 10) goes to the
        // origin, is scaled, then lands on (x, y). The fingertip therefore stays put at any scale,
        // while at 0.75 the palm's right edge, x = 122, falls at 120 + 71 × 0.75 = 173.25.
        int count = c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        c.Translate(-51, -10);
        DiyUiSprites.TutorialHand(c);
        c.RestoreToCount(count);
    }

    private static void SizeSlider(SKCanvas c)
    {
        using var wedge = new SKPath();
        wedge.MoveTo(48, 37);
        wedge.LineTo(372, 28);
        // Round caps extend the bar: centre (372, 40) with radius 12 reaches 384, and centre (48,
        // 40) with radius 3 reaches 45. Passing false makes each arc continue the contour, so the
        // wedge stays one closed shape. Its thickness grows from 6 to 24, with 15 at x = 210.
        wedge.ArcTo(new SKRect(360, 28, 384, 52), 270, 180, false);
        wedge.LineTo(48, 43);
        wedge.ArcTo(new SKRect(45, 37, 51, 43), 90, 180, false);
        wedge.Close();
        using (Layer.Shadow(c, 2, 2, 40))
            c.Fill(wedge, CanvasExtensions.Vertical(28, 52, TrackDeep, Track));
        c.Fill(wedge, CanvasExtensions.Horizontal(48, 384, Lavender.WithAlpha(120), Lavender));
        foreach (var (x, r) in new[] { (20f, 7f), (404f, 14f) })
        {
            using (Layer.Shadow(c, 2, 2, 50))
                c.FillCircle(x, 40, r + 3, SKColors.White);
            c.FillCircle(x, 40, r, LavenderEdge);
        }
    }

    public static void PaletteGlyph(SKCanvas c, SKColor colour)
    {
        // Clear erases whatever its layer holds, so the board gets a layer of its own; straight on
        // the canvas the holes would also cut through the artwork behind. Here they let that
        // artwork show.
        using (Layer.Isolated(c))
        {
            using var board = new SKPath();
            board.AddOval(new SKRect(20, 20, 76, 70));
            c.Fill(board, colour);
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            c.DrawCircle(60, 56, 7, clear);
            foreach (var (x, y) in new[] { (34f, 36f), (48f, 30f), (62f, 36f), (32f, 52f) })
                c.DrawCircle(x, y, 4.5f, clear);
        }
    }

    public static void StickerGlyph(SKCanvas c, SKColor colour)
    {
        using (Layer.Isolated(c))
        {
            using var sheet = Shapes.Polygon(new(22, 20), new(74, 20), new(74, 52), new(54, 72), new(22, 72));
            c.Fill(sheet, colour, 8);
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            using var star = Shapes.Star(44, 44, 14, 6.5f);
            c.DrawPath(star, clear);
            // Clear ignores the source colour, so black has no effect here; the line trims the
            // sheet's cut corner.
            c.Line(74, 50, 52, 72, SKColors.Black, 4, SKBlendMode.Clear);
        }
        // Painted once the layer has closed, so the curl overlies the trimmed edge uncut.
        using var curl = Shapes.Polygon(new(74, 54), new(56, 72), new(58, 56));
        c.Fill(curl, colour, 3);
    }

    public static void KeychainGlyph(SKCanvas c, SKColor colour)
    {
        // Nothing is cut out, so no separate layer is needed. The link starts at y = 32, the
        // middle of the ring's stroke (24 + 8), so the two join without a gap.
        c.StrokeCircle(48, 24, 8, colour, 4);
        c.Line(48, 32, 48, 42, colour, 3.5f);
        using var heart = Shapes.Heart(48, 57, 34);
        c.Fill(heart, colour);
    }
}
