using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// Sprites for the engine's own test scene. The three shapes are kept flat and strongly red, green and blue
/// so a screenshot check can tell which one is on top by its dominant channel.
/// </summary>
internal static class DemoSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("demo_square", 64, 64, "red rounded square (engine test scene)", Square);
        yield return new("demo_circle", 64, 64, "green circle (engine test scene)", Circle);
        yield return new("demo_star", 64, 64, "blue star (engine test scene)", Star);
        yield return new("demo_target", 200, 200, "dashed semi-transparent drop zone (engine test scene)", Target);
        yield return new("demo_layer", 360, 360, "striped polka-dot pattern used as a masked layer (engine test scene)", Pattern);
    }

    private static void Square(SKCanvas c)
    {
        c.FillRound(new SKRect(2, 2, 62, 62), 14, Palette.C("#C8282E"));
        c.FillRound(new SKRect(6, 6, 58, 58), 11, Palette.C("#EE3B3B"));
    }

    private static void Circle(SKCanvas c)
    {
        c.FillCircle(32, 32, 30, Palette.C("#1E9E3E"));
        c.FillCircle(32, 32, 26, Palette.C("#2FC653"));
    }

    private static void Star(SKCanvas c)
    {
        using var outer = Shapes.Star(32, 34, 31, 16.5f);
        c.Fill(outer, Palette.C("#1F45D6"), 3);
        using var inner = Shapes.Star(32, 34, 25.5f, 13.5f);
        c.Fill(inner, Palette.C("#3566FF"), 2.5f);
    }

    private static void Target(SKCanvas c)
    {
        const float radius = 34;
        var r = new SKRect(6, 6, 194, 194);
        c.FillRound(r, radius, Palette.Lavender.WithAlpha(90));
        // Fit a whole number of dashes round the outline so no dash is clipped where the path closes.
        float perimeter = 2 * (r.Width + r.Height) - 8 * radius + 2 * MathF.PI * radius;
        float period = perimeter / 20;
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round,
            Color = Palette.LavenderEdge.WithAlpha(220),
        };
        paint.PathEffect = SKPathEffect.CreateDash([period * 0.55f, period * 0.45f], 0);
        c.DrawRoundRect(r, radius, radius, paint);
    }

    /// <summary>Tiles seamlessly: stripes and dot rows repeat every 45 px, a divisor of 360.</summary>
    private static void Pattern(SKCanvas c)
    {
        const float step = 45;
        c.Clear(Palette.C("#FFE3EC"));
        using (var stripes = new SKPaint { IsAntialias = true, Color = Palette.C("#FFC7D9") })
        {
            for (int i = -9; i < 9; i++)
            {
                float x = i * step;
                using var band = Shapes.Polygon(new(x, 0), new(x + step / 2, 0), new(x + step / 2 + 360, 360), new(x + 360, 360));
                c.DrawPath(band, stripes);
            }
        }
        SKColor[] dots = [Palette.Mint, Palette.Blue, Palette.Yellow, Palette.Lavender];
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                float x = step / 2 + col * step + (row % 2) * step / 2, y = step / 2 + row * step;
                foreach (float wrap in new[] { 0f, -360f })
                {
                    c.FillCircle(x + wrap, y, 11, dots[(row + col) % dots.Length]);
                    c.FillCircle(x + wrap - 3, y - 3, 3.5f, SKColors.White.WithAlpha(150));
                }
            }
        }
    }
}
