using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The colours of a step tray: its top, its front lip with the shine and studs on it, and its tag.</summary>
internal sealed record TrayLook(SKColor TopBack, SKColor TopFront, SKColor Lip, SKColor LipDeep, SKColor Shine, SKColor Rim, SKColor Studs, SKColor Glyph)
{
    /// <summary>A ring round the tag; none on the pastel trays.</summary>
    public SKColor? TagRim { get; init; }

    /// <summary>The pastel trays: everything follows from the lip's colour.</summary>
    public static TrayLook Pastel(SKColor accent) => new(
        Palette.Lighten(accent, 0.82f), Palette.Lighten(accent, 0.62f), accent, Palette.Darken(accent, 0.2f),
        SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(170), Palette.Lighten(accent, 0.55f), Palette.Darken(accent, 0.2f));
}

/// <summary>The step trays the decorating scenes put their tools, colours, stickers and charms on (680 × 260).</summary>
internal static class TrayArt
{
    public static void Tray(SKCanvas c, TrayLook look, Action<SKCanvas, SKColor> glyph)
    {
        using (Layer.Shadow(c, 8, 7, 60))
        {
            using var top = new SKPath();
            top.MoveTo(70, 40);
            top.LineTo(610, 40);
            top.LineTo(664, 176);
            top.LineTo(16, 176);
            top.Close();
            c.Fill(top, CanvasExtensions.Vertical(40, 176, look.TopBack, look.TopFront), 26);
            c.FillRound(new SKRect(10, 160, 670, 246), 26, look.LipDeep);
        }
        c.FillRound(new SKRect(10, 156, 670, 236), 26, CanvasExtensions.Vertical(156, 236, Palette.Lighten(look.Lip, 0.2f), look.Lip));
        c.FillRound(new SKRect(40, 164, 640, 172), 4, look.Shine);
        using (var rim = Shapes.Polyline(new(76, 46), new(604, 46)))
            c.Stroke(rim, look.Rim, 5);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 90 : 590;
            for (int k = 0; k < 3; k++)
                c.FillCircle(side + (k - 1) * 22 * (i == 0 ? 1 : -1), 200, 6, look.Studs);
        }
        var tag = new SKRect(290, 162, 390, 234);
        using (Layer.Shadow(c, 2, 2, 50))
            c.FillRound(tag, 20, SKColors.White);
        if (look.TagRim is { } tagRim)
            c.StrokeRound(CaseShape.Grow(tag, -3), 17, tagRim, 3);
        using (Layer.Transform(c, 340, 198, 0, 0.8f))
        {
            c.Translate(-48, -46);
            glyph(c, look.Glyph);
        }
    }
}
