/*
 * Pairs each celebration sprite's name, pixel size and description with the private method that
 * paints it. All yields the pairs lazily, so enumerating them paints nothing; drawing happens when
 * a definition's painter is called with a canvas. The painters share no state and work back to
 * front in absolute pixels that assume the size given in All, so changing a size means reworking
 * that painter's coordinates.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The closing celebration: a ray burst to spin behind the case, confetti shapes and a title ribbon.</summary>
internal static class CelebrationSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("celebration_burst", 512, 512, "radial burst: 20 pastel rays round a white glow, fading out towards the edge (spin it slowly)", Burst);
        yield return new("confetti_heart", 40, 40, "white confetti heart with a soft fold shade, for tinting", ConfettiHeart);
        yield return new("confetti_star", 40, 40, "white confetti star with a soft fold shade, for tinting", ConfettiStar);
        yield return new("ribbon_banner", 600, 160, "title ribbon: pink band (text area 110..490 × 36..104) with folded tails and gold stars", Ribbon);
    }

    private static void Burst(SKCanvas c)
    {
        const float cx = 256, cy = 256;
        const int rays = 20;
        SKColor[] colours = [C("#FFD24D"), C("#FF9EC8"), C("#8FE3C0"), C("#9CC2FF"), C("#C9A8FF")];
        // The DstIn fade below scales the alpha of whatever is already on its target, so the rays
        // get a layer of their own and the white glow is drawn after it closes.
        using (Layer.Isolated(c))
        {
            for (int i = 0; i < rays; i++)
            {
                // Rays sit 18 degrees apart and cover 0.64 of that step: ray 0 runs from -5.76 to
                // +5.76 degrees, leaving a gap of about 6.5 degrees before ray 1.
                double a0 = (i - 0.32) * 2 * Math.PI / rays, a1 = (i + 0.32) * 2 * Math.PI / rays;
                using var ray = Shapes.Polygon(new SKPoint(cx, cy), Shapes.Polar(cx, cy, 262, a0), Shapes.Polar(cx, cy, 262, a1));
                c.Fill(ray, colours[i % colours.Length], 3);
            }
            // DstIn uses only the gradient's alpha, so black is arbitrary. Alpha reaches 0 at
            // radius 256, inside the rays' outer ends at 262, which hides their straight edges;
            // Clamp keeps the corners at 0.
            using var fade = new SKPaint
            {
                BlendMode = SKBlendMode.DstIn,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 256,
                    [SKColors.Black, SKColors.Black.WithAlpha(240), SKColors.Black.WithAlpha(150), SKColors.Black.WithAlpha(0)],
                    [0, 0.5f, 0.8f, 1], SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, 512, 512, fade);
        }
        c.FillCircle(cx, cy, 120, CanvasExtensions.Radial(cx, cy, 120, SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)));
    }

    private static void ConfettiHeart(SKCanvas c)
    {
        using var heart = Shapes.Heart(20, 21, 34);
        c.Fill(heart, SKColors.White);
        using (Layer.Clip(c, heart))
            c.FillRect(new SKRect(20, 0, 40, 40), C("#E4E0EA"));
    }

    private static void ConfettiStar(SKCanvas c)
    {
        using var star = Shapes.Star(20, 21, 18, 8.5f);
        c.Fill(star, SKColors.White, 2.5f);
        using (Layer.Clip(c, star))
            c.FillRect(new SKRect(20, 0, 40, 40), C("#E4E0EA"));
    }

    private static void Ribbon(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = side < 0 ? 110 : 490, outer = side < 0 ? 14 : 586;
            // Multiplying by side mirrors the tail: the notch lies at x 42 on the left and 558 on
            // the right. The inner ends at 110 and 490 are hidden by the band, painted later over
            // x 70..530.
            using var tail = Shapes.Polygon(new(inner, 60), new(outer, 60), new(outer - side * 28, 96), new(outer, 132), new(inner, 132));
            using (Layer.Shadow(c, 4, 3, 50))
                c.Fill(tail, CanvasExtensions.Vertical(60, 132, Pink, PinkEdge), 4);
            // The dark triangle joins the band's bottom edge (112) to the tail's (132), so the
            // tail seems to fold behind.
            float end = side < 0 ? 70 : 530;
            using var fold = Shapes.Polygon(new(end, 112), new(end + side * 40, 112), new(end + side * 40, 132));
            c.Fill(fold, C("#B84D72"));
        }
        var band = new SKRect(70, 28, 530, 112);
        using (Layer.Shadow(c, 5, 4, 60))
            c.FillRound(band, 20, CanvasExtensions.Vertical(band.Top, band.Bottom, PinkLight, Pink));
        c.FillRound(new SKRect(92, 36, 508, 45), 4, SKColors.White.WithAlpha(110));
        using (var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColors.White.WithAlpha(170),
            PathEffect = SKPathEffect.CreateDash([10, 7], 0),
        })
            c.DrawRoundRect(CaseShape.Grow(band, -8), 13, 13, stitch);
        Motifs.Star(c, 300, 20, 34, Yellow);
        Motifs.Star(c, 248, 24, 22, Yellow, -14);
        Motifs.Star(c, 352, 24, 22, Yellow, 14);
        foreach (var (x, y, r) in new[] { (40f, 30f, 11f), (560f, 36f, 9f), (150f, 146f, 8f), (460f, 148f, 10f) })
            Motifs.Sparkle(c, x, y, r, C("#FFD25C"));
    }
}
