using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// Backdrops of the painting mode, laid out like the workshop ones: a wall with light where the case stands and a
/// counter from y = 880 down for the step panels. Decoration keeps to the edges.
/// </summary>
internal static class PaintBackgrounds
{
    private const int W = 720, H = 1280;
    private const float Desk = 880;

    public static void Sweets(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Vertical(0, Desk, C("#FFE6EF"), C("#FFF0E6")));
        for (float x = 0; x < W; x += 72)
            c.FillRect(new SKRect(x, 0, x + 36, Desk), SKColors.White.WithAlpha(70));
        var rng = new Rng(6201);
        for (int i = 0; i < 40; i++)
            using (Layer.Transform(c, rng.Range(0, W), rng.Range(160, Desk), rng.Range(0, 180)))
                c.FillRound(new SKRect(-3, -8, 3, 8), 3, rng.Pick(Confetti).WithAlpha(90));
        DiyBackgroundSprites.Glow(c, SKColors.White.WithAlpha(170));
        Awning(c);
        foreach (var (x, y) in new[] { (74f, 470f), (646f, 470f), (74f, 720f), (646f, 720f) })
            Shelf(c, x, y, rng);
        DiyBackgroundSprites.DeskTop(c, C("#FFF1E2"), C("#F8D5C0"), C("#FFB8CF"));
        for (float x = 40; x < W; x += 80)
            Motifs.Heart(c, x, Desk + 190, 22, C("#FFC9DA"));
    }

    public static void Ocean(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, W, Desk), CanvasExtensions.Vertical(0, Desk, C("#2B3577"), C("#4F5FB0"), C("#7FA8E0")));
        var rng = new Rng(6202);
        for (int i = 0; i < 120; i++)
            c.FillCircle(rng.Range(0, W), rng.Range(0, 560), rng.Range(0.8f, 2.4f), SKColors.White.WithAlpha((byte)rng.Range(120, 230)));
        foreach (var p in Enumerable.Range(0, 14).Select(_ => new SKPoint(rng.Range(20, W - 20), rng.Range(30, 520))))
            if (p.X < 170 || p.X > 550)
                Motifs.Star(c, p.X, p.Y, rng.Range(14, 26), C("#FFE27A"), rng.Range(-20, 20));
        Soft.Circle(c, 590, 150, 110, C("#FFF3C0").WithAlpha(70), 30);
        c.FillCircle(590, 150, 62, CanvasExtensions.Vertical(88, 212, C("#FFF6CC"), C("#FFDF85")));
        c.FillCircle(568, 134, 10, C("#F5D06A"));
        c.FillCircle(612, 176, 7, C("#F5D06A"));
        DiyBackgroundSprites.Glow(c, C("#CFE3FF").WithAlpha(120));
        SKColor[] sea = [C("#7FD3E8"), C("#5DB6E0"), C("#4A98D6"), C("#3C7CC6")];
        for (int i = 0; i < sea.Length; i++)
        {
            float y = 700 + i * 44;
            using var wave = new SKPath();
            wave.MoveTo(0, Desk + 10);
            for (float x = 0; x <= W; x += 6)
                wave.LineTo(x, y + 12 * MathF.Sin((x / 150 + i * 0.35f) * 2 * MathF.PI));
            wave.LineTo(W, Desk + 10);
            wave.Close();
            c.Fill(wave, sea[i]);
            using var crest = new SKPath();
            for (float x = 0; x <= W; x += 6)
            {
                float cy = y + 12 * MathF.Sin((x / 150 + i * 0.35f) * 2 * MathF.PI);
                if (x == 0)
                    crest.MoveTo(x, cy);
                else
                    crest.LineTo(x, cy);
            }
            c.Stroke(crest, SKColors.White.WithAlpha(110), 4);
        }
        DiyBackgroundSprites.DeskTop(c, C("#FFE9C8"), C("#F4CFA0"), C("#FFF4E0"));
        for (int i = 0; i < 60; i++)
            c.FillCircle(rng.Range(0, W), rng.Range(Desk + 30, H), rng.Range(1.2f, 2.6f), C("#E8BF88").WithAlpha(150));
        foreach (var (x, y, deg) in new[] { (56f, 1210f, -12f), (670f, 1190f, 18f), (110f, 1240f, 30f) })
            Motifs.Star(c, x, y, 44, C("#FF9F86").WithAlpha(200), deg);
    }

    /// <summary>Striped shop awning with a scalloped hem.</summary>
    private static void Awning(SKCanvas c)
    {
        const float bottom = 120, scallop = 40;
        using var shape = new SKPath();
        shape.MoveTo(0, 0);
        shape.LineTo(W, 0);
        shape.LineTo(W, bottom);
        for (float x = W; x > 0; x -= scallop)
            shape.ArcTo(new SKRect(x - scallop, bottom - scallop / 2, x, bottom + scallop / 2), 0, 180, false);
        shape.Close();
        using (Layer.Shadow(c, 8, 6, 50))
            c.Fill(shape, SKColors.White);
        using (Layer.Clip(c, shape))
        {
            for (float x = 0; x < W; x += 2 * scallop)
                c.FillRect(new SKRect(x, 0, x + scallop, bottom + scallop), C("#FF9EC4"));
            c.FillRect(new SKRect(0, 0, W, 26), C("#F37BA6"));
        }
    }

    /// <summary>A small wall shelf holding two candy jars.</summary>
    private static void Shelf(SKCanvas c, float x, float y, Rng rng)
    {
        using (Layer.Shadow(c, 5, 4, 50))
            c.FillRound(new SKRect(x - 70, y, x + 70, y + 16), 6, C("#F4B9A0"));
        c.FillRound(new SKRect(x - 70, y, x + 70, y + 6), 3, C("#FFD3C0"));
        Jar(c, x - 30, y, 34, 70, rng, [C("#FF7B8E"), C("#FFD66B"), C("#8FE3C0")]);
        Jar(c, x + 32, y, 28, 54, rng, [C("#B8A0FF"), C("#8EC5FF"), SKColors.White]);
    }

    private static void Jar(SKCanvas c, float x, float bottom, float halfWidth, float height, Rng rng, SKColor[] candies)
    {
        var glass = new SKRect(x - halfWidth, bottom - height, x + halfWidth, bottom);
        c.FillRound(glass, 14, SKColors.White.WithAlpha(120));
        using (var clip = Shapes.RoundRect(CaseShape.Grow(glass, -3), 11))
        using (Layer.Clip(c, clip))
        {
            for (float cy = bottom - 6; cy > bottom - height * 0.7f; cy -= 9)
                for (float cx = glass.Left + 4 + (int)(cy / 9) % 2 * 4; cx < glass.Right; cx += 10)
                    c.FillCircle(cx, cy, 5.5f, rng.Pick(candies));
        }
        c.StrokeRound(glass, 14, C("#F2C4D4"), 2.5f);
        c.FillRound(new SKRect(x - halfWidth * 0.8f, bottom - height - 10, x + halfWidth * 0.8f, bottom - height + 2), 4, C("#FF9EC4"));
        c.FillRound(new SKRect(glass.Left + 6, glass.Top + 10, glass.Left + 11, glass.Bottom - 14), 3, SKColors.White.WithAlpha(170));
    }
}
