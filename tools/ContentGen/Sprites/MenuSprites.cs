/*
 * Paints the two menu pictures, a title logo and a splash illustration, onto a SkiaSharp canvas.
 * All pairs each picture's name, size and description with the method that paints it, so drawing
 * waits until that method is run. Both painters work from back to front with coordinates chosen
 * for the sizes in All, so changing a size there means moving the shapes as well.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The title logo and the splash illustration.</summary>
internal static class MenuSprites
{
    /// <summary>
    /// Taken in turn by a letter index that runs on across both words: the second C has index 4 and
    /// gets the fifth colour, and the r after it wraps to the first.
    /// </summary>
    private static readonly SKColor[] LetterColors =
    [
        Palette.C("#FF7FA8"), Palette.C("#FFA15C"), Palette.C("#3FC39A"), Palette.C("#55A6F2"), Palette.C("#9B7FE8"),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        yield return new("title_logo", 600, 260, "\"CaseCraft\" in bouncy sticker letters beside a phone-case doodle", TitleLogo);
        yield return new("splash_art", 480, 480, "decorated phone case with stickers and sparkles", SplashArt);
    }

    private static void TitleLogo(SKCanvas c)
    {
        using (Layer.Transform(c, 82, 134, -12))
        {
            PhoneCaseArt.Draw(c, 100, 178, Palette.C("#D8C9FF"), Palette.C("#B49CF7"), 8);
            Stickers.Heart(c, 14, 28, 40, 4);
            Stickers.Star(c, -20, 62, 28, 3.5f, 12);
        }
        using (var s = Shapes.Sparkle(146, 40, 16))
            c.Fill(s, Palette.C("#FFD25C"));
        using (var s = Shapes.Sparkle(24, 232, 11))
            c.Fill(s, Palette.C("#FF9EC0"));

        using var font = new SKFont(Fonts.Bold, 100) { Edging = SKFontEdging.Antialias, Subpixel = true };
        string[] lines = ["Case", "Craft"];
        const float left = 168, right = 588, outline = 11;
        float widest = lines.Max(l => font.MeasureText(l));
        float cap = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : 73;
        // The words are measured at size 100, then scaled by the tighter of two limits: the wider
        // word must fit the 420 between left and right less an outline on each side, so 398, and
        // capitals may be 84 high. A cap height of 73 limits the size to about 115.
        font.Size = 100 * Math.Min((right - left - 2 * outline) / widest, 84 / cap);
        // Metrics follow the font size, so the cap height is read again after scaling; 0.73 of the
        // size stands in when the font reports none.
        cap = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : font.Size * 0.73f;

        var letters = new List<(SKPath Path, SKColor Color)>();
        float baseline = 14 + outline + cap;
        int index = 0;
        foreach (string line in lines)
        {
            float x = left + (right - left - font.MeasureText(line)) / 2;
            foreach (char ch in line)
            {
                string glyph = ch.ToString();
                float advance = font.MeasureText(glyph);
                // Even letters are raised by 3 and odd ones lowered; each then turns about its own
                // centre, so the tilt doesn't shift it along the line.
                var path = font.GetTextPath(glyph, new SKPoint(x, baseline + (index % 2 == 0 ? -3 : 3)));
                var bounds = path.Bounds;
                path.Transform(SKMatrix.CreateRotationDegrees(index % 2 == 0 ? -5 : 4, bounds.MidX, bounds.MidY));
                letters.Add((path, LetterColors[index % LetterColors.Length]));
                x += advance;
                index++;
            }
            baseline += cap + 2 * outline + 14;
        }

        // The white backing of the whole logo goes down before the coloured faces, otherwise one
        // letter's outline would cover part of its neighbour. A stroke is centred on its path, so
        // double the outline width puts 11 outside it.
        using (Layer.Shadow(c, 4, 3, 80))
        {
            foreach (var (path, _) in letters)
            {
                using var paint = new SKPaint
                {
                    IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, Color = SKColors.White,
                    StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round,
                };
                c.DrawPath(path, paint);
            }
        }
        foreach (var (path, color) in letters)
        {
            var b = path.Bounds;
            c.Stroke(path, Palette.Darken(color, 0.18f), 7);
            c.Fill(path, CanvasExtensions.Vertical(b.Top, b.Bottom, Palette.Lighten(color, 0.3f), color));
            // Both passes need the paths, so they can't be released before this point.
            path.Dispose();
        }
    }

    private static void SplashArt(SKCanvas c)
    {
        c.FillCircle(240, 244, 218, CanvasExtensions.Radial(240, 244, 218,
            SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)));
        c.StrokeCircle(240, 244, 196, SKColors.White.WithAlpha(120), 5);

        var rng = new Rng(3003);
        for (int i = 0; i < 16; i++)
        {
            double a = rng.NextDouble() * Math.PI * 2;
            var p = Shapes.Polar(240, 244, rng.Range(150, 215), a);
            c.FillCircle(p.X, p.Y, rng.Range(4, 8), rng.Pick(Palette.Confetti));
        }

        // Sticker positions are measured from the case's centre and share its turn, so they keep
        // their place on it if it is moved.
        using (Layer.Transform(c, 240, 248, -8))
        {
            PhoneCaseArt.Draw(c, 220, 380, Palette.C("#FFC2D6"), Palette.C("#C9B2FF"), 0);
            Stickers.Rainbow(c, 50, -98, 86, 6);
            Stickers.Heart(c, -42, 12, 70, 6);
            Stickers.Flower(c, 50, 56, 66, 6, Palette.C("#9FD8FF"));
            Stickers.Star(c, -48, 110, 58, 5, -10);
            Stickers.Smiley(c, 42, 140, 56, 5);
        }

        (float X, float Y, float R, SKColor Color)[] sparkles =
        [
            (92, 92, 24, Palette.C("#FFD25C")), (396, 132, 18, SKColors.White), (406, 360, 26, Palette.C("#FFD25C")),
            (70, 330, 16, SKColors.White), (370, 66, 11, Palette.C("#FF9EC0")), (120, 420, 12, Palette.C("#8FD3FF")),
        ];
        using (Layer.Shadow(c, 2, 2, 40))
        {
            foreach (var (x, y, r, color) in sparkles)
            {
                using var s = Shapes.Sparkle(x, y, r);
                c.Fill(s, color);
            }
        }
    }
}
