/*
 * Builds the interface sprites of the decorating mode, from item cards and tool trays to tutorial
 * art and the closing panel. All is an iterator that only pairs a name, canvas size and
 * description with a painter; drawing happens when that painter is called with a canvas. The
 * painters here work in fixed pixels of their own canvas and stack shapes from back to front, so
 * the order of calls decides what covers what. PaintUiSprites also borrows TutorialHand.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Item grid, tool tables, tutorial and closing panel of the decorating mode.</summary>
internal static class DiyUiSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("item_frame", 140, 220, "item button: white rounded card with a lilac border; holds a 120×200 cover icon", c => ItemFrame(c, selected: false));
        yield return new("item_frame_selected", 140, 220, "item button, selected: glowing yellow-pink border", c => ItemFrame(c, selected: true));
        yield return new("badge_video", 56, 56, "video-lock badge: white play triangle on a coral disc with a white rim", VideoBadge);
        yield return new("grid_panel", 680, 520, "cream panel with a recessed lilac well for the cover grid", GridPanel);
        (string Step, string Look, SKColor Accent)[] tables =
        [
            ("clean", "lemon", Palette.C("#FFD66B")), ("water", "sky-blue", Palette.C("#8EC5FF")), ("dryer", "peach", Palette.C("#FFB08F")),
            ("glue", "lavender", Palette.C("#C7B3FF")), ("cover", "pink", Palette.C("#FF9EBE")),
        ];
        // Rows pair with StepSprites.Steps by index alone, so the two must keep the same order,
        // and a row without a step at its index makes the lookup throw.
        for (int i = 0; i < tables.Length; i++)
        {
            var (step, look, accent) = tables[i];
            // Copied to a local because one i serves the whole for loop: a painter that read it
            // after the loop would see 5. Locals of the body are new on each pass, so each closure
            // keeps its own.
            var glyph = StepSprites.Steps[i].Glyph;
            yield return new($"table_{step}", 680, 260, $"tool tray with a {look} front lip and a {StepSprites.Steps[i].What} tag", c => TrayArt.Tray(c, TrayLook.Pastel(accent), glyph));
        }
        yield return new("tutorial_bubble", 600, 160, "speech bubble: cream panel (text area 40..560 × 24..116) with a tail at the lower left", TutorialBubble);
        yield return new("tutorial_hand", 140, 160, "pointing hand: white cartoon glove, fingertip at (51, 10), pink cuff", TutorialHand);
        yield return new("final_panel", 620, 560, "closing panel: cream card with a pink ribbon (text area 130..490 × 44..104), stars and confetti", FinalPanel);
        yield return new("button_next", 300, 110, "mint pill button with a white arrow", NextButton);
    }

    /// <summary>
    /// Nests rounded rectangles whose radii shrink by the inset, so the corners stay concentric.
    /// The card is 128 × 208; the plain face, 4 px in with radius 24 - 4 = 20, is 120 × 200,
    /// exactly a cover icon.
    /// </summary>
    private static void ItemFrame(SKCanvas c, bool selected)
    {
        var card = new SKRect(6, 5, 134, 213);
        if (selected)
        {
            using (var glow = Shapes.RoundRect(CaseShape.Grow(card, 2), 26))
                Soft.Path(c, glow, Palette.C("#FFD66B").WithAlpha(230), 4);
            using (Layer.Shadow(c, 3, 3, 60))
                c.FillRound(card, 24, Palette.C("#FFB84D"));
            c.FillRound(CaseShape.Grow(card, -5), 19, CanvasExtensions.Vertical(card.Top, card.Bottom, SKColors.White, Palette.C("#FFF4F8")));
            c.StrokeRound(CaseShape.Grow(card, -2.5f), 21.5f, Palette.C("#FF9EBE"), 2);
        }
        else
        {
            using (Layer.Shadow(c, 3, 3, 50))
                c.FillRound(card, 24, Palette.C("#E2D6F5"));
            c.FillRound(CaseShape.Grow(card, -4), 20, CanvasExtensions.Vertical(card.Top, card.Bottom, SKColors.White, Palette.C("#F8F4FC")));
        }
    }

    private static void VideoBadge(SKCanvas c)
    {
        using (Layer.Shadow(c, 2, 2, 70))
            c.FillCircle(28, 27, 25, SKColors.White);
        c.FillCircle(28, 27, 21, CanvasExtensions.Vertical(6, 48, Palette.C("#FF9AAE"), Palette.CoralEdge));
        using var play = Shapes.Polygon(new(23, 17), new(37, 27), new(23, 37));
        c.Fill(play, SKColors.White, 3);
    }

    private static void GridPanel(SKCanvas c)
    {
        var outer = new SKRect(10, 6, 670, 506);
        using (Layer.Shadow(c, 6, 6, 50))
            c.FillRound(outer, 48, Palette.PanelBorder);
        var inner = CaseShape.Grow(outer, -7);
        c.FillRound(inner, 41, CanvasExtensions.Vertical(inner.Top, inner.Bottom, Palette.Cream, Palette.CreamDeep));
        var well = CaseShape.Grow(inner, -16);
        c.FillRound(well, 30, Palette.C("#F1EAF8"));
        using var clip = Shapes.RoundRect(well, 30);
        // The clip discards the part of the blurred stroke that falls outside the well, which
        // would otherwise darken the cream around it.
        using (Layer.Clip(c, clip))
        {
            using var shade = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Palette.Shadow.WithAlpha(36),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4),
            };
            // The outline sits 1 px inside the well at the top, but 3 px outside at the sides and
            // 10 px at the bottom. Its 10 px stroke thus reaches 6 px in at the top and 2 px at
            // the sides, which reads as a recess.
            c.DrawRoundRect(new SKRect(well.Left - 3, well.Top + 1, well.Right + 3, well.Bottom + 10), 32, 32, shade);
        }
    }

    private static void TutorialBubble(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(12, 8, 588, 132), 44, 44);
        body.AddPoly([new(70, 120), new(130, 120), new(58, 154)]);
        // Simplify merges body and tail into one outline, so their overlap leaves no inner edge.
        // It returns null on failure; the fallback then copies the path, giving each using its own
        // object to dispose.
        using var bubble = body.Simplify() ?? new SKPath(body);
        using (Layer.Shadow(c, 4, 3, 50))
            c.Fill(bubble, Palette.PanelBorder, 6);
        using var inner = new SKPath();
        inner.AddRoundRect(new SKRect(18, 14, 582, 126), 38, 38);
        inner.AddPoly([new(80, 114), new(122, 114), new(66, 144)]);
        using var face = inner.Simplify() ?? new SKPath(inner);
        c.Fill(face, CanvasExtensions.Vertical(14, 144, SKColors.White, Palette.Cream), 4);
    }

    /// <summary>
    /// The index finger spans x 36..66 from y = 10, which puts its tip at (51, 10).
    /// PaintUiSprites.Hand moves and scales the drawing round that point, so shifting the finger
    /// means changing the offset there too.
    /// </summary>
    internal static void TutorialHand(SKCanvas c)
    {
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRect(36, 10, 66, 100), 15, 15);
        shape.AddRoundRect(new SKRect(40, 66, 122, 138), 30, 30);
        shape.AddRoundRect(new SKRect(64, 58, 88, 100), 12, 12);
        shape.AddRoundRect(new SKRect(84, 64, 106, 104), 11, 11);
        shape.AddRoundRect(new SKRect(102, 72, 122, 110), 10, 10);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(-34, -11, 6, 11), 11, 11);
        // Rotation comes first, about the thumb's own origin, then the move to (48, 102); its far
        // end (-34, 0) lands near (19, 85). Swapping the two would swing the thumb round the
        // canvas corner.
        thumb.Transform(SKMatrix.CreateRotationDegrees(30, 0, 0).PostConcat(SKMatrix.CreateTranslation(48, 102)));
        shape.AddPath(thumb);
        using var hand = shape.Simplify() ?? new SKPath(shape);
        using (Layer.Shadow(c, 4, 3, 70))
        {
            // The stroke straddles the edge and the white fill hides its inner half, leaving a 4
            // px ink outline.
            c.Stroke(hand, Palette.Ink, 8);
            c.Fill(hand, SKColors.White);
        }
        c.Fill(hand, CanvasExtensions.Vertical(10, 140, SKColors.White, Palette.C("#EFEAF6")));
        c.Line(70, 90, 70, 100, Palette.C("#C9C0DA"), 3);
        c.Line(90, 96, 90, 104, Palette.C("#C9C0DA"), 3);
        c.FillOval(46, 26, 4, 9, SKColors.White);
        c.FillRound(new SKRect(50, 134, 120, 154), 8, Palette.Ink);
        c.FillRound(new SKRect(54, 136, 116, 150), 6, CanvasExtensions.Vertical(136, 150, Palette.PinkLight, Palette.Pink));
    }

    private static void FinalPanel(SKCanvas c)
    {
        var outer = new SKRect(24, 70, 596, 548);
        using (Layer.Shadow(c, 6, 6, 50))
            c.FillRound(outer, 50, Palette.PanelBorder);
        var inner = CaseShape.Grow(outer, -7);
        c.FillRound(inner, 43, CanvasExtensions.Vertical(inner.Top, inner.Bottom, Palette.Cream, Palette.CreamDeep));

        // A fixed seed repeats the same confetti on each run. BorderScatter is lazy and shares
        // this generator, so the draws interleave: point, colour, angle, shape, next point.
        // Collecting the points first or reordering the draws changes the picture.
        var rng = new Rng(9301);
        using (var clip = Shapes.RoundRect(inner, 43))
        using (Layer.Clip(c, clip))
        {
            foreach (var p in BorderScatter(rng, inner))
            {
                SKColor colour = rng.Pick(Palette.Confetti);
                using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 180)))
                {
                    if (rng.Next(3) == 0)
                        c.FillCircle(0, 0, 5, colour);
                    else
                        c.FillRound(new SKRect(-4, -9, 4, 9), 3, colour);
                }
            }
        }

        foreach (float side in new[] { -1f, 1f })
        {
            // On the left the tail spans x 22..104 with its notch at 22 + 24 = 46, and the fold
            // joins the ribbon's end at 70 to the tail's edge at 104. The right side mirrors this
            // about x = 310.
            float inner0 = side < 0 ? 104 : 516, outer0 = side < 0 ? 22 : 598;
            using var tail = Shapes.Polygon(new(inner0, 52), new(outer0, 52), new(outer0 - side * 24, 86), new(outer0, 120), new(inner0, 120));
            c.Fill(tail, CanvasExtensions.Vertical(52, 120, Palette.Pink, Palette.PinkEdge), 4);
            float end = side < 0 ? 70 : 550;
            using var fold = Shapes.Polygon(new(end, 100), new(end - side * 34, 100), new(end - side * 34, 120));
            c.Fill(fold, Palette.C("#B84D72"));
        }
        // Painted after the tails and folds, so it covers their inner ends and they seem to pass
        // behind it.
        var ribbon = new SKRect(70, 30, 550, 104);
        using (Layer.Shadow(c, 4, 3, 60))
            c.FillRound(ribbon, 18, CanvasExtensions.Vertical(ribbon.Top, ribbon.Bottom, Palette.PinkLight, Palette.Pink));
        c.FillRound(new SKRect(90, 38, 530, 46), 4, SKColors.White.WithAlpha(110));
        using (var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColors.White.WithAlpha(170),
            PathEffect = SKPathEffect.CreateDash([10, 7], 0),
        })
            c.DrawRoundRect(CaseShape.Grow(ribbon, -8), 12, 12, stitch);

        Motifs.Star(c, 310, 20, 40, Palette.Yellow);
        Motifs.Star(c, 250, 28, 28, Palette.Yellow, -14);
        Motifs.Star(c, 370, 28, 28, Palette.Yellow, 14);
        foreach (var (x, y, r) in new[] { (48f, 160f, 14f), (574f, 180f, 12f), (60f, 480f, 10f), (560f, 470f, 16f), (200f, 530f, 9f) })
            Motifs.Sparkle(c, x, y, r, Palette.C("#FFD25C"));
    }

    /// <summary>Confetti only along the panel's border band, leaving the middle free for content.</summary>
    private static IEnumerable<SKPoint> BorderScatter(Rng rng, SKRect inner)
    {
        for (int placed = 0; placed < 60;)
        {
            var p = new SKPoint(rng.Range(inner.Left, inner.Right), rng.Range(inner.Top + 40, inner.Bottom));
            // Leaves strips 56 px wide at the sides and 44 px high at the bottom. With inner at
            // 31..589 × 77..541, (300, 300) is thrown away and (300, 510) stays, since 510 is past
            // 497. A rejected point is not counted, so a full read still gets 60.
            if (p.X > inner.Left + 56 && p.X < inner.Right - 56 && p.Y < inner.Bottom - 44)
                continue;
            placed++;
            yield return p;
        }
    }

    private static void NextButton(SKCanvas c)
    {
        UiSprites.Pill(c, 300, 110, Palette.MintLight, Palette.Mint, Palette.MintEdge);
        using var arrow = Shapes.Polygon(new(118, 36), new(156, 36), new(156, 22), new(188, 48), new(156, 74), new(156, 60), new(118, 60));
        using (Layer.Shadow(c, 3, 2, 60))
            c.Fill(arrow, SKColors.White, 5);
    }
}
