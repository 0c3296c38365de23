/*
 * Paints a phone case back in layers, each covering part of the one before. Draw works outwards
 * in, from border and body to face and camera, and takes its proportions from the width, so the
 * art scales with it. The border is in canvas units, and extra height lengthens just the body and
 * face.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>A phone case seen from the back, drawn centred on the origin (callers translate and rotate).</summary>
internal static class PhoneCaseArt
{
    public static void Draw(SKCanvas c, float w, float h, SKColor top, SKColor bottom, float border)
    {
        var body = new SKRect(-w / 2, -h / 2, w / 2, h / 2);
        float r = w * 0.2f;
        using (Layer.Shadow(c, w * 0.035f, w * 0.03f, 70))
        {
            // The radius grows with the outline, so both corner curves share a centre and the
            // white band keeps an even width. Zero or less draws no band.
            if (border > 0)
                c.FillRound(Grow(body, border), r + border, SKColors.White);
            c.FillRound(body, r, Palette.Darken(bottom, 0.12f));
        }
        var face = Grow(body, -w * 0.03f);
        c.FillRound(face, r * 0.88f, CanvasExtensions.Vertical(face.Top, face.Bottom, top, bottom));
        c.StrokeRound(Grow(face, -w * 0.02f), r * 0.8f, SKColors.White.WithAlpha(70), w * 0.015f);

        // Camera bump: two lenses and a flash.
        float bs = w * 0.4f;
        var bump = SKRect.Create(body.Left + w * 0.1f, body.Top + w * 0.1f, bs, bs * 1.05f);
        c.FillRound(bump, bs * 0.3f, Palette.C("#4E4568"));
        c.FillRound(Grow(bump, -bs * 0.05f), bs * 0.26f, Palette.C("#625880"));
        Lens(c, bump.Left + bs * 0.3f, bump.Top + bs * 0.3f, bs * 0.2f);
        // At w = 100 the lenses span 4 to 20 and 22 to 38 below the bump's top, leaving 2 between
        // them.
        Lens(c, bump.Left + bs * 0.3f, bump.Top + bs * 0.75f, bs * 0.2f);
        c.FillCircle(bump.Left + bs * 0.74f, bump.Top + bs * 0.3f, bs * 0.08f, Palette.C("#FFF1B5"));
    }

    private static void Lens(SKCanvas c, float x, float y, float r)
    {
        c.FillCircle(x, y, r, Palette.C("#2E2840"));
        // The stroke covers 0.84r to r, so it ends flush with the disc's edge.
        c.StrokeCircle(x, y, r * 0.92f, Palette.C("#8A80A8"), r * 0.16f);
        c.FillCircle(x - r * 0.3f, y - r * 0.3f, r * 0.22f, SKColors.White.WithAlpha(170));
    }

    private static SKRect Grow(SKRect r, float d) => new(r.Left - d, r.Top - d, r.Right + d, r.Bottom + d);
}
