/*
 * Draws small particle sprites and a tall shine band. All pairs each name and size with a painter
 * that runs later on its own canvas, and the painters share no state. Their coordinates are fixed
 * to the sizes listed there, so a size change needs matching changes in the painter. Blurred
 * shapes are laid down before crisp ones where a glow is wanted.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Particle pieces and the shine sweep. The white ones are meant to be tinted by the emitter.</summary>
internal static class ParticleSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("sparkle", 64, 64, "white four-point sparkle with a soft glow", Sparkle);
        yield return new("particle_bubble", 48, 48, "soap bubble: clear middle, pastel iridescent rim, catchlight", Bubble);
        yield return new("particle_drop", 32, 32, "light-blue water drop", Drop);
        yield return new("particle_dust", 48, 48, "soft grey-brown dust puff", Dust);
        yield return new("shine_band", 120, 700, "vertical white gloss band, transparent at the sides and ends (rotate for a diagonal sweep)", ShineBand);
        yield return new("confetti", 32, 32, "white confetti strip with a soft fold shade, for tinting", Confetti);
    }

    private static void Sparkle(SKCanvas c)
    {
        Soft.Circle(c, 32, 32, 12, SKColors.White.WithAlpha(170), 8);
        using var star = Shapes.Sparkle(32, 32, 28, 0.14f);
        Soft.Path(c, star, SKColors.White.WithAlpha(200), 3);
        c.Fill(star, SKColors.White);
        // The smaller star has a fuller waist, 0.2 against 0.14, which thickens the centre while
        // the long points stay thin.
        using var small = Shapes.Sparkle(32, 32, 14, 0.2f);
        c.Fill(small, SKColors.White);
    }

    private static void Bubble(SKCanvas c)
    {
        c.FillCircle(24, 24, 21, CanvasExtensions.Radial(24, 24, 21,
            SKColors.White.WithAlpha(20), SKColors.White.WithAlpha(40), Palette.C("#E8F4FF").WithAlpha(150)));
        using var rim = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f,
            Shader = SKShader.CreateSweepGradient(new SKPoint(24, 24),
                [Palette.C("#FFB3E0"), Palette.C("#B3E5FF"), Palette.C("#C8FFD9"), Palette.C("#FFF3B3"), Palette.C("#FFB3E0")]),
        };
        c.DrawCircle(24, 24, 20.5f, rim);
        using var glint = Shapes.Arc(24, 24, 15, 200, 60);
        c.Stroke(glint, SKColors.White.WithAlpha(230), 3.5f);
        c.FillCircle(33, 32, 2.5f, SKColors.White.WithAlpha(200));
    }

    private static void Drop(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(16, 2);
        drop.CubicTo(21, 10, 27, 15, 27, 20);
        // The arc runs from (27, 20) through the bottom at (16, 31) to (5, 20), exactly where the
        // curve before it ends and the next begins.
        drop.ArcTo(new SKRect(5, 9, 27, 31), 0, 180, false);
        drop.CubicTo(5, 15, 11, 10, 16, 2);
        drop.Close();
        c.Fill(drop, CanvasExtensions.Vertical(2, 31, Palette.C("#C8EAFF"), Palette.C("#5CA8F0")));
        c.FillOval(11.5f, 19, 2.5f, 4, SKColors.White.WithAlpha(220));
    }

    private static void Dust(SKCanvas c)
    {
        // Overlapping soft discs of different sizes merge into one uneven puff; the small lighter
        // spot comes later so that it stays on top.
        foreach (var (x, y, r) in new[] { (24f, 26f, 13f), (15f, 28f, 9f), (33f, 27f, 10f), (22f, 18f, 9f), (30f, 19f, 7f) })
            Soft.Circle(c, x, y, r, Palette.C("#A39482").WithAlpha(150), 4);
        c.FillCircle(19, 22, 3, Palette.C("#C9BEB0").WithAlpha(160));
    }

    private static void ShineBand(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = CanvasExtensions.Horizontal(0, 120, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(110),
                SKColors.White.WithAlpha(210), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)),
        };
        // DstIn keeps what is already drawn in proportion to this paint's alpha, so black here is
        // only a carrier: where the mask is half opaque, a band alpha of 210 becomes 105.
        using var ends = new SKPaint
        {
            Shader = CanvasExtensions.Vertical(0, 700, SKColors.Black.WithAlpha(0), SKColors.Black, SKColors.Black, SKColors.Black.WithAlpha(0)),
            BlendMode = SKBlendMode.DstIn,
        };
        // The layer limits the mask to the band itself. The mask has to be drawn last so that the
        // bright centre line fades at the ends as well.
        using (Layer.Isolated(c))
        {
            c.DrawRect(0, 0, 120, 700, paint);
            c.FillRect(new SKRect(58, 0, 62, 700), SKColors.White.WithAlpha(160));
            c.DrawRect(0, 0, 120, 700, ends);
        }
    }

    private static void Confetti(SKCanvas c)
    {
        using (Layer.Transform(c, 16, 16, 20))
        {
            c.FillRound(new SKRect(-6, -13, 6, 13), 3, SKColors.White);
            // The shade covers only the lower half, and being slightly darker than white it still
            // reads as a fold once tinted.
            c.FillRound(new SKRect(-6, 1, 6, 13), 3, Palette.C("#E4E0EA"));
        }
    }
}
