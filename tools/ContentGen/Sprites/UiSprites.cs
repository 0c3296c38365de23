/*
 * Defines the interface sprites as drawing callbacks paired with a name, a pixel size and a
 * description. Panels, pill buttons and toggles come from shared painters that take sizes, colours
 * or a state, and the remaining sprites have a painter or a short lambda of their own. Raised
 * pieces paint a shadowed base, then a face, then highlights, while the bar track and text field
 * get a blurred stroke clipped to their shape so that they look sunken. Painters run only when a
 * definition's callback is called.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Panels, buttons, bars, toggles and fields: the kit every screen is built from.</summary>
internal static class UiSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        // The size appears twice, once for the sprite and once for the painter, and the two must
        // match, because Panel and Pill work out their margins from the values given to them.
        yield return new("ui_panel", 600, 700, "rounded cream panel with a soft peach border and shadow", c => Panel(c, 600, 700, 52));
        yield return new("ui_panel_small", 560, 360, "smaller cream panel for dialogs", c => Panel(c, 560, 360, 46));
        yield return new("ui_button", 300, 110, "pink pill button with a darker bottom edge", c => Pill(c, 300, 110, Palette.PinkLight, Palette.Pink, Palette.PinkEdge));
        yield return new("ui_button_green", 300, 110, "mint pill button", c => Pill(c, 300, 110, Palette.MintLight, Palette.Mint, Palette.MintEdge));
        yield return new("ui_button_blue", 300, 110, "sky-blue pill button", c => Pill(c, 300, 110, Palette.BlueLight, Palette.Blue, Palette.BlueEdge));
        yield return new("ui_button_grey", 300, 110, "grey pill button (disabled / secondary)", c => Pill(c, 300, 110, Palette.GreyLight, Palette.Grey, Palette.GreyEdge));
        yield return new("ui_button_round", 120, 120, "round pink button for icons", RoundButton);
        yield return new("ui_bar_bg", 520, 44, "rounded progress-bar track", BarTrack);
        yield return new("ui_bar_fill", 520, 44, "progress-bar fill, yellow to pink gradient", BarFill);
        yield return new("ui_toggle_on", 140, 70, "switch, on (mint, knob right)", c => Toggle(c, on: true));
        yield return new("ui_toggle_off", 140, 70, "switch, off (grey, knob left)", c => Toggle(c, on: false));
        yield return new("ui_check", 64, 64, "green tick", Check);
        yield return new("ui_cross", 64, 64, "coral cross", Cross);
        yield return new("ui_input", 520, 90, "white text field with a lilac border", Input);
        yield return new("ui_dim", 8, 8, "solid white, tinted by the engine for dimming overlays", c => c.Clear(SKColors.White));
        yield return new("ui_white", 8, 8, "solid white", c => c.Clear(SKColors.White));
        // The radius is half the canvas, so the circle touches all four edges with no margin.
        yield return new("ui_circle", 64, 64, "white filled circle for particles and tinting", c => c.FillCircle(32, 32, 32, SKColors.White));
        yield return new("ui_slider_track", 400, 24, "slider track", SliderTrack);
        yield return new("ui_slider_handle", 64, 64, "slider handle, white with a pink ring", SliderHandle);
    }

    private static void Panel(SKCanvas c, int w, int h, float radius)
    {
        // The bottom margin is 14 against 6 at the top, which leaves room for the shadow falling
        // downward.
        var outer = new SKRect(10, 6, w - 10, h - 14);
        using (Layer.Shadow(c, 6, 6, 46))
            c.FillRound(outer, radius, Palette.PanelBorder);
        // Each corner radius shrinks by the same amount as its inset, which keeps the border
        // evenly thick round the corners: 52, then 45, then 42 for the large panel. The radius
        // passed in must therefore be more than 10.
        var inner = Inset(outer, 7);
        c.FillRound(inner, radius - 7, CanvasExtensions.Vertical(inner.Top, inner.Bottom, Palette.Cream, Palette.CreamDeep));
        // A faint lighter rim along the top reads as a soft bevel.
        using var rim = Shapes.RoundRect(Inset(inner, 3), radius - 10);
        // The stroke is centred on the clip's own edge, so only the inner 2 of its 4 pixels
        // remain.
        using (Layer.Clip(c, rim))
            c.StrokeRound(Inset(inner, 3), radius - 10, SKColors.White.WithAlpha(150), 4);
    }

    /// <summary>Pill with a darker lip underneath, a lighter top face and a small gloss streak.</summary>
    internal static void Pill(SKCanvas c, int w, int h, SKColor light, SKColor face, SKColor edge)
    {
        const float lip = 9;
        // Height is reserved for the lip and for 9 pixels of shadow space. With h=110 the face
        // runs from y=4 to y=92, and the edge-coloured copy, shifted down by 9, ends at y=101.
        var body = new SKRect(5, 4, w - 5, h - 9 - lip);
        float r = body.Height / 2;
        using (Layer.Shadow(c, 3, 3, 60))
            c.FillRound(new SKRect(body.Left, body.Top + lip, body.Right, body.Bottom + lip), r, edge);
        c.FillRound(body, r, CanvasExtensions.Vertical(body.Top, body.Bottom, light, face));
        // The 0.7 * r inset keeps the streak clear of the round ends. For a 300 by 110 pill r is
        // 44, so the streak runs from about x=36 to x=264.
        var gloss = new SKRect(body.Left + r * 0.7f, body.Top + 7, body.Right - r * 0.7f, body.Top + 7 + body.Height * 0.22f);
        c.FillRound(gloss, gloss.Height / 2, SKColors.White.WithAlpha(80));
    }

    private static void RoundButton(SKCanvas c)
    {
        // The lip circle reaches 55 + 7 + 50 = 112, leaving 8 of the 120 pixels below it for the
        // shadow.
        const float cx = 60, cy = 55, r = 50, lip = 7;
        using (Layer.Shadow(c, 3, 3, 60))
            c.FillCircle(cx, cy + lip, r, Palette.PinkEdge);
        c.FillCircle(cx, cy, r, CanvasExtensions.Vertical(cy - r, cy + r, Palette.PinkLight, Palette.Pink));
        using var gloss = new SKPath();
        // Angles run clockwise from the right, so 205 plus a sweep of 60 covers the upper left and
        // stops just short of the top.
        gloss.AddArc(new SKRect(cx - r + 12, cy - r + 9, cx + r - 12, cy + r - 12), 205, 60);
        c.Stroke(gloss, SKColors.White.WithAlpha(110), 7);
    }

    private static void BarTrack(SKCanvas c)
    {
        var r = new SKRect(0, 0, 520, 44);
        c.FillRound(r, 22, CanvasExtensions.Vertical(0, 44, Palette.TrackDeep, Palette.Track));
        using var clip = Shapes.RoundRect(r, 22);
        using (Layer.Clip(c, clip))
        {
            // Inner shadow along the top edge so the track looks recessed.
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Palette.Shadow.WithAlpha(40) };
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            // The outline's sides and bottom lie outside the track (x=-2 and 522, y=50), so the
            // clip removes most of them and the shade shows mainly along the top.
            c.DrawRoundRect(new SKRect(-2, 1, 522, 50), 24, 24, paint);
        }
    }

    private static void BarFill(SKCanvas c)
    {
        // Size and radius equal those in BarTrack, so the fill covers the track exactly when the
        // two are stacked.
        var r = new SKRect(0, 0, 520, 44);
        c.FillRound(r, 22, CanvasExtensions.Horizontal(0, 520, Palette.C("#FFD66B"), Palette.C("#FFA56E"), Palette.C("#FF86A8")));
        // Repeats the shape with a tint that rises from alpha 0 at y=20 to 60 at y=44, shading the
        // lower half while the horizontal colours show through.
        c.FillRound(r, 22, CanvasExtensions.Vertical(20, 44, Palette.C("#E85F7E").WithAlpha(0), Palette.C("#E85F7E").WithAlpha(60)));
        c.FillRound(new SKRect(16, 7, 504, 17), 5, SKColors.White.WithAlpha(105));
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var track = new SKRect(3, 3, 137, 67);
        SKColor top = on ? Palette.MintEdge : Palette.GreyEdge;
        SKColor bottom = on ? Palette.Mint : Palette.Grey;
        c.FillRound(track, 32, CanvasExtensions.Vertical(track.Top, track.Bottom, top, bottom));
        // Both positions are 32 pixels from the centre at x=70, which leaves the knob of radius 27
        // an 8-pixel gap to the nearer end of the track.
        float kx = on ? 102 : 38;
        using (Layer.Shadow(c, 2, 2.5f, 70))
            c.FillCircle(kx, 34, 27, SKColors.White);
        c.FillCircle(kx, 36, 21, CanvasExtensions.Vertical(14, 58, SKColors.White, Palette.C("#F1ECF6")));
    }

    private static void Check(SKCanvas c)
    {
        using var tick = Shapes.Polyline(new(14, 34), new(27, 47), new(51, 19));
        using (Layer.Shadow(c, 2, 2, 60))
            c.Stroke(tick, Palette.MintEdge, 12);
        // Retracing the path at half the width leaves a 3-pixel darker border on each side.
        c.Stroke(tick, Palette.C("#62D3A2"), 6);
    }

    private static void Cross(SKCanvas c)
    {
        using var cross = new SKPath();
        cross.MoveTo(18, 18); cross.LineTo(46, 46);
        // The second MoveTo starts a separate line, so no stroke links the two arms.
        cross.MoveTo(46, 18); cross.LineTo(18, 46);
        using (Layer.Shadow(c, 2, 2, 60))
            c.Stroke(cross, Palette.CoralEdge, 12);
        c.Stroke(cross, Palette.C("#FF8099"), 6);
    }

    private static void Input(SKCanvas c)
    {
        var outer = new SKRect(3, 3, 517, 87);
        c.FillRound(outer, 26, Palette.C("#DCCDEA"));
        // The border is the 4 pixels of outer fill left showing, and the radius drops from 26 to
        // 22 to match.
        var inner = Inset(outer, 4);
        c.FillRound(inner, 22, SKColors.White);
        using var clip = Shapes.RoundRect(inner, 22);
        using (Layer.Clip(c, clip))
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Palette.Shadow.WithAlpha(28) };
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            // The bottom is pushed 8 pixels below the field and the sides 2 pixels outside, so the
            // clip leaves the shade mostly at the top.
            c.DrawRoundRect(new SKRect(inner.Left - 2, inner.Top - 1, inner.Right + 2, inner.Bottom + 8), 24, 24, paint);
        }
    }

    private static void SliderTrack(SKCanvas c)
    {
        var r = new SKRect(0, 0, 400, 24);
        c.FillRound(r, 12, CanvasExtensions.Vertical(0, 24, Palette.TrackDeep, Palette.Track));
        c.FillRound(new SKRect(10, 15, 390, 19), 2, SKColors.White.WithAlpha(90));
    }

    private static void SliderHandle(SKCanvas c)
    {
        using (Layer.Shadow(c, 3, 3, 70))
            c.FillCircle(32, 30, 26, SKColors.White);
        // The ring covers radii 19 to 25, leaving a 1-pixel white rim inside the disc of radius
        // 26.
        c.StrokeCircle(32, 30, 22, Palette.Pink, 6);
        c.FillCircle(32, 30, 8, Palette.PinkLight);
    }

    /// <summary>
    /// Moves each side inward by d, so width and height shrink by 2 * d. Keep d below half the
    /// shorter side, or the edges cross.
    /// </summary>
    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
