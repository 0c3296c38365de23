using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>One sticker or charm picture, drawn centred on the origin and fitting a box of about ±58 px.</summary>
internal sealed record StickerItem(string Description, Action<SKCanvas> Draw);

/// <summary>Frames items as die-cut stickers or as acrylic keychain charms hanging from a ring.</summary>
internal static class StickerKit
{
    public const int StickerSize = 150, CharmWidth = 120, CharmHeight = 240;

    /// <summary>Split ring's centre; the chain and the charm hang straight down from it.</summary>
    public const float RingX = CharmWidth / 2f, RingY = 13, RingRadius = 9;

    public static void Sticker(SKCanvas c, StickerItem item) => Place(c, item, StickerSize / 2f, StickerSize / 2f);

    /// <summary>The item as a die-cut sticker with its shadow, centred on (x, y).</summary>
    public static void Place(SKCanvas c, StickerItem item, float x, float y, float scale = 1, float degrees = 0, float outline = 7)
    {
        using (Layer.Shadow(c, 3, 3, 65))
        using (Layer.Transform(c, x, y, degrees, scale))
        {
            using (Layer.Filtered(c, Layer.StickerOutline(outline / scale)))
                item.Draw(c);
            item.Draw(c);
        }
    }

    /// <summary>
    /// A tinted acrylic plate with the item on it as a die-cut print, a jump ring through the plate's top,
    /// a short chain and a split ring.
    /// </summary>
    public static void Charm(SKCanvas c, StickerItem item, SKColor tint)
    {
        const float cx = CharmWidth / 2f, cy = 162, half = 54;
        var plate = new SKRect(cx - half, cy - half, cx + half, cy + half);
        Chain(c, cx, RingY + RingRadius, plate.Top + 2);
        using (Layer.Shadow(c, 4, 3, 60))
            c.FillRound(plate, 34, CanvasExtensions.Vertical(plate.Top, plate.Bottom, Palette.Lighten(tint, 0.7f).WithAlpha(235), Palette.Lighten(tint, 0.35f).WithAlpha(235)));
        c.StrokeRound(CaseShape.Grow(plate, -2), 32, SKColors.White.WithAlpha(220), 3);
        using (var clip = Shapes.RoundRect(plate, 34))
        using (Layer.Clip(c, clip))
        using (Layer.Transform(c, cx - 30, cy - 30, -40))
            c.FillRect(new SKRect(-80, -10, 80, 10), SKColors.White.WithAlpha(70));
        c.FillCircle(cx, plate.Top + 10, 5, Palette.Darken(tint, 0.2f).WithAlpha(90));
        Place(c, item, cx, cy + 4, 0.72f, outline: 4.3f);
        c.StrokeCircle(cx, plate.Top + 6, 8, Palette.C("#B9B3C8"), 3.5f);
        c.StrokeCircle(cx, plate.Top + 6, 8, SKColors.White.WithAlpha(140), 1.2f);
        Ring(c);
    }

    private static void Chain(SKCanvas c, float x, float top, float bottom)
    {
        SKColor metal = Palette.C("#B9B3C8"), light = Palette.C("#EEEAF4");
        int links = 6;
        float step = (bottom - top) / links;
        for (int i = 0; i < links; i++)
        {
            float y = top + step * (i + 0.5f);
            var link = i % 2 == 0 ? new SKRect(x - 4.5f, y - step * 0.62f, x + 4.5f, y + step * 0.62f) : new SKRect(x - 1.8f, y - step * 0.6f, x + 1.8f, y + step * 0.6f);
            c.StrokeRound(link, 4.5f, metal, 2.6f);
            c.StrokeRound(link, 4.5f, light.WithAlpha(140), 0.9f);
        }
    }

    private static void Ring(SKCanvas c)
    {
        using (Layer.Shadow(c, 1.5f, 1.5f, 60))
            c.StrokeCircle(RingX, RingY, RingRadius, Palette.C("#A9A2BC"), 4.5f);
        using var glint = Shapes.Arc(RingX, RingY, RingRadius, 200, 80);
        c.Stroke(glint, SKColors.White.WithAlpha(220), 1.6f);
        c.Line(RingX + RingRadius * 0.7f, RingY + RingRadius * 0.7f, RingX + RingRadius * 0.2f, RingY + RingRadius + 1, Palette.C("#8E87A4"), 1.4f);
    }

    /// <summary>A bubble letter or short word, fat and rounded, with a darker lip underneath.</summary>
    public static void Letters(SKCanvas c, string text, float size, SKColor face, SKColor edge)
    {
        using var font = new SKFont(Fonts.Bold, size) { Edging = SKFontEdging.Antialias };
        using var glyphs = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = glyphs.Bounds;
        glyphs.Transform(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY));
        using var fat = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = size * 0.1f, StrokeJoin = SKStrokeJoin.Round };
        using var grown = new SKPath();
        fat.GetFillPath(glyphs, grown);
        using var outline = grown.Simplify() ?? new SKPath(grown);
        using (Layer.Transform(c, 0, size * 0.06f, 0))
            c.Fill(outline, edge);
        c.Fill(outline, CanvasExtensions.Vertical(-size * 0.4f, size * 0.4f, Palette.Lighten(face, 0.3f), face));
        using (Layer.Clip(c, outline))
        using (Layer.Transform(c, size * 0.02f, size * 0.04f, 0))
            c.Stroke(outline, Palette.Darken(face, 0.1f).WithAlpha(90), size * 0.05f);
    }

    /// <summary>Little white gloss dash, the finishing touch on most items.</summary>
    public static void Gloss(SKCanvas c, float x, float y, float rx, float ry, float degrees = -30)
    {
        using (Layer.Transform(c, x, y, degrees))
            c.FillOval(0, 0, rx, ry, SKColors.White.WithAlpha(170));
    }
}
