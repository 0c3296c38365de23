/*
 * Paints the portrait backdrops as a full-canvas gradient with translucent shapes on top.
 * FillGradient covers everything, so each painter calls it first, and Blob, SoftShapes and
 * Confetti then add layers. Random positions come from Rng objects with fixed seeds, so a picture
 * repeats exactly. That holds only while the number and order of the draws stay the same; an extra
 * draw changes whatever the same generator places later.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Full-screen 720×1280 backdrops: quiet enough that panels and buttons stay the focus.</summary>
internal static class BackgroundSprites
{
    private const int W = 720, H = 1280;

    public static IEnumerable<SpriteDef> All()
    {
        yield return new("bg_menu", W, H, "pink-to-peach gradient with soft blobs and confetti", Menu);
        yield return new("bg_splash", W, H, "lavender-to-sky gradient with bubbles and sparkles", Splash);
        yield return new("bg_consent", W, H, "calm mint-to-cream gradient", Consent);
    }

    private static void Menu(SKCanvas c)
    {
        FillGradient(c, Palette.C("#FFD9E6"), Palette.C("#FFE9DA"), Palette.C("#FFF4E2"));
        Blob(c, 80, 160, 230, SKColors.White.WithAlpha(70));
        Blob(c, 690, 520, 260, Palette.C("#FFC4D8").WithAlpha(70));
        Blob(c, 40, 1050, 280, Palette.C("#FFD7B8").WithAlpha(80));
        Blob(c, 640, 1220, 200, SKColors.White.WithAlpha(60));
        // SoftShapes and Confetti have a generator each, so changing the number of soft shapes
        // leaves the confetti where it is.
        SoftShapes(c, new Rng(1000), 7, SKColors.White.WithAlpha(34));
        Confetti(c, new Rng(1001), 46, 150);
    }

    private static void Splash(SKCanvas c)
    {
        FillGradient(c, Palette.C("#CDBDFF"), Palette.C("#C2D3FF"), Palette.C("#AEE1F7"));
        // The glow fades to alpha 0 at the circle's own radius, so its edge does not show.
        c.FillCircle(W / 2f, H * 0.45f, 520, CanvasExtensions.Radial(W / 2f, H * 0.45f, 520,
            SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)));
        // Both loops share this generator: adding a bubble uses three more numbers and so moves
        // every sparkle.
        var rng = new Rng(2002);
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, H), r = rng.Range(14, 46);
            c.FillCircle(x, y, r, SKColors.White.WithAlpha(38));
            c.StrokeCircle(x, y, r, SKColors.White.WithAlpha(90), 3);
            c.FillOval(x - r * 0.35f, y - r * 0.4f, r * 0.22f, r * 0.14f, SKColors.White.WithAlpha(120));
        }
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(20, W - 20), y = rng.Range(20, H - 20), r = rng.Range(8, 22);
            using var s = Shapes.Sparkle(x, y, r);
            // Every third sparkle, starting with the first, is yellow: 9 of the 26.
            c.Fill(s, (i % 3 == 0 ? Palette.C("#FFF1A8") : SKColors.White).WithAlpha(200));
        }
    }

    private static void Consent(SKCanvas c)
    {
        FillGradient(c, Palette.C("#DDF4EA"), Palette.C("#EEF7EF"), Palette.C("#FDF8EF"));
        Blob(c, 620, 140, 300, SKColors.White.WithAlpha(80));
        Blob(c, 60, 1180, 340, Palette.C("#CDEFE0").WithAlpha(90));
    }

    private static void FillGradient(SKCanvas c, SKColor top, SKColor middle, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = CanvasExtensions.Vertical(0, H, top, middle, bottom);
        c.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>Soft glow with a bell-shaped falloff, so it has no visible rim.</summary>
    private static void Blob(SKCanvas c, float x, float y, float r, SKColor color)
    {
        float[] falloff = [1, 0.92f, 0.72f, 0.45f, 0.2f, 0.05f, 0];
        // Scales the caller's alpha by the falloff and cuts off fractions: an alpha of 70 gives
        // 70, 64, 50, 31 and so on down to 0 at the rim.
        var colors = falloff.Select(f => color.WithAlpha((byte)(color.Alpha * f))).ToArray();
        c.FillCircle(x, y, r, CanvasExtensions.Radial(x, y, r, colors));
    }

    private static void SoftShapes(SKCanvas c, Rng rng, int count, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            // One shape per horizontal band, alternating sides, so they spread over the screen.
            float x = i % 2 == 0 ? rng.Range(0, W * 0.4f) : rng.Range(W * 0.6f, W);
            // With 7 shapes a band is about 183 px high, and the 0.2 to 0.8 offset keeps centres
            // away from its borders: the first lies between y 37 and 146.
            float y = (i + rng.Range(0.2f, 0.8f)) * H / count, size = rng.Range(80, 160);
            using (Layer.Transform(c, x, y, rng.Range(-30, 30)))
            {
                if (i % 2 == 0)
                    c.FillRound(new SKRect(-size / 2, -size / 2, size / 2, size / 2), size * 0.3f, color);
                else
                    c.FillCircle(0, 0, size / 2, color);
            }
        }
    }

    /// <summary>Scattered dots, rounded bars, stars and rings, sparser across the middle where menus sit.</summary>
    private static void Confetti(SKCanvas c, Rng rng, int count, byte alpha)
    {
        // The counter moves only when a piece is accepted, so rejected positions are tried again
        // and exactly count pieces are drawn.
        for (int placed = 0; placed < count;)
        {
            float x = rng.Range(16, W - 16), y = rng.Range(16, H - 16);
            bool central = x > 150 && x < W - 150 && y > 280 && y < H - 220;
            // Drops about 70 % of the candidates between x 150 and 570 and y 280 and 1060. The
            // extra number is drawn only for central candidates, so moving these limits also
            // changes the pieces that follow.
            if (central && rng.NextDouble() < 0.7)
                continue;
            placed++;
            SKColor color = rng.Pick(Palette.Confetti).WithAlpha(alpha);
            float size = rng.Range(9, 17), angle = rng.Range(0, 180);
            using (Layer.Transform(c, x, y, angle))
            {
                // The shapes are centred on the origin because the transform has already moved and
                // turned the canvas. Next(4) gives 0 to 3, so the default case is the ring.
                switch (rng.Next(4))
                {
                    case 0:
                        c.FillCircle(0, 0, size * 0.6f, color);
                        break;
                    case 1:
                        c.FillRound(new SKRect(-size * 0.4f, -size, size * 0.4f, size), size * 0.4f, color);
                        break;
                    case 2:
                        using (var star = Shapes.Star(0, 0, size, size * 0.48f))
                            c.Fill(star, color, 2.5f);
                        break;
                    default:
                        c.StrokeCircle(0, 0, size * 0.6f, color, 4.5f);
                        break;
                }
            }
        }
    }
}
