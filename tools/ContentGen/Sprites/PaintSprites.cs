/*
 * Turns each painting theme into a lazy list of sprite definitions: bare case, colour pictures
 * with their swatches, stickers, charms and backdrop. Themes supplies the colours, items and
 * painters, and All walks them, deriving names from the theme key and position. Nothing is drawn
 * while listing; each definition holds a callback that paints when it is given a canvas. Picture
 * and Swatch run the same design painter, so a swatch matches its full picture.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>What one painting theme is made of: its bare case, colour pictures, stickers, charms and backdrop.</summary>
internal sealed record PaintTheme(
    string Key, string Look, SKColor CaseTop, SKColor CaseBottom,
    IReadOnlyList<CoverDesign> Colours, IReadOnlyList<StickerItem> Stickers,
    IReadOnlyList<(StickerItem Item, SKColor Tint)> Charms, string BackgroundDescription, Action<SKCanvas> Background);

/// <summary>
/// Sprites of the painting-and-sticker mode per theme. The case and every colour picture share the case canvas and
/// silhouette, so a picture revealed through the rubbing mask lines up with the case beneath.
/// </summary>
internal static class PaintSprites
{
    public const int IconSize = 120;

    /// <summary>
    /// Themes are built one at a time as the caller advances, and again on each enumeration. The
    /// charms pick from the theme's own sticker list by index, so reordering or shortening that
    /// list changes a charm or throws.
    /// </summary>
    public static IEnumerable<PaintTheme> Themes()
    {
        var sweets = SweetStickers.All();
        yield return new("m2", "sweet-shop", Palette.C("#FFF8FB"), Palette.C("#FBE6EF"), PaintColours.Sweets(), sweets,
            [(sweets[2], Palette.Pink), (sweets[3], Palette.Blue), (sweets[7], Palette.Yellow), (sweets[5], Palette.Mint)],
            "sweet-shop wall: striped awning, candy jars on shelves, cream counter", PaintBackgrounds.Sweets);
        var ocean = OceanStickers.All();
        yield return new("m5", "ocean-night", Palette.C("#F6FBFF"), Palette.C("#E2EEFA"), PaintColours.Ocean(), ocean,
            [(ocean[0], Palette.Peach), (ocean[2], Palette.Lavender), (ocean[4], Palette.Blue), (ocean[7], Palette.Pink)],
            "night by the sea: starry sky with a full moon, rolling waves, sandy counter", PaintBackgrounds.Ocean);
        var fashion = FashionStickers.All();
        yield return new("fashion", "runway", Palette.C("#FFF9F6"), Palette.C("#F6E8EC"), PaintColours.Fashion(), fashion,
            [(fashion[0], Palette.Pink), (fashion[1], Palette.Lavender), (fashion[5], Palette.Yellow), (fashion[8], Palette.Blue)],
            "boutique: blush wall with arched panels, clothes rails, string lights, marble counter", PaintBackgrounds.Boutique);
        var carpet = CarpetStickers.All();
        yield return new("redcarpet", "red-carpet", Palette.C("#FFFBF2"), Palette.C("#F8EBDD"), PaintColours.RedCarpet(), carpet,
            [(carpet[0], Palette.Yellow), (carpet[1], Palette.Peach), (carpet[5], Palette.Blue), (carpet[4], Palette.Coral)],
            "red carpet: velvet curtains with gold tie-backs, spotlights and stars, red carpet counter", PaintBackgrounds.RedCarpet);
    }

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var t in Themes())
        {
            // The name is made from the theme key, so renaming a key renames that theme's whole
            // set, for example paint_m2_case and paint_m2_color_00.
            yield return new($"paint_{t.Key}_case", CaseShape.Width, CaseShape.Height,
                $"{t.Look} painting: bare light case to be painted (camera shows through the cut-out)",
                c => CaseSprites.Base(c, t.CaseTop, t.CaseBottom, CaseSprites.Emblem.None));
            for (int i = 0; i < t.Colours.Count; i++)
            {
                // The local copy matters because the callbacks run later: they would share a
                // single loop variable i, which has moved on by then, whereas each pass gets its
                // own design.
                var design = t.Colours[i];
                yield return new($"paint_{t.Key}_color_{i:00}", CaseShape.Width, CaseShape.Height, $"{t.Look} colour picture: {design.Description}",
                    c => Picture(c, design));
                yield return new($"paint_{t.Key}_color_{i:00}_icon", IconSize, IconSize, $"round swatch of paint_{t.Key}_color_{i:00}",
                    c => Swatch(c, design));
            }
            for (int i = 0; i < t.Stickers.Count; i++)
            {
                var item = t.Stickers[i];
                yield return new($"sticker_{t.Key}_{i:00}", StickerKit.StickerSize, StickerKit.StickerSize, $"{t.Look} sticker: {item.Description}",
                    c => StickerKit.Sticker(c, item));
            }
            for (int i = 0; i < t.Charms.Count; i++)
            {
                var (item, tint) = t.Charms[i];
                yield return new($"keychain_{t.Key}_{i:00}", StickerKit.CharmWidth, StickerKit.CharmHeight,
                    $"{t.Look} keychain: {item.Description} charm on a chain; split ring centred at ({StickerKit.RingX:0}, {StickerKit.RingY:0})",
                    c => StickerKit.Charm(c, item, tint));
            }
            yield return new($"bg_paint_{t.Key}", 720, 1280, t.BackgroundDescription, t.Background);
        }
    }

    private static void Picture(SKCanvas c, CoverDesign design)
    {
        using (CaseShape.Masked(c))
        {
            // The finish goes over the design and inside the mask scope, so both are limited by
            // the same mask.
            design.Paint(c);
            CaseShape.Finish(c);
        }
    }

    /// <summary>The middle of the picture in a white-rimmed disc, shrunk with mipmaps so fine patterns stay smooth.</summary>
    private static void Swatch(SKCanvas c, CoverDesign design)
    {
        var info = new SKImageInfo(CaseShape.Width, CaseShape.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The design is painted at full case size on a separate surface without the case mask, so
        // the swatch shows pattern only, with no silhouette or finish.
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        design.Paint(surface.Canvas);
        using var image = surface.Snapshot();

        // The centre sits at (60, 58). With its rim the disc has a radius of 54 and spans 4 to 112
        // vertically, which leaves more room below it for the shadow.
        const float cx = IconSize / 2f, cy = IconSize / 2f - 2, r = 48, crop = 110;
        using (Layer.Shadow(c, 3, 3, 70))
            c.FillCircle(cx, cy, r + 6, SKColors.White);
        using var disc = Shapes.Circle(cx, cy, r);
        using (Layer.Clip(c, disc))
        {
            // Takes a 220-unit square centred on the case's width and on y = 330, then shrinks it
            // to 96, about 0.44 of its size. Details outside that square don't appear in the
            // swatch.
            var source = SKRect.Create(CaseShape.Width / 2f - crop, 330 - crop, 2 * crop, 2 * crop);
            c.DrawImage(image, source, SKRect.Create(cx - r, cy - r, 2 * r, 2 * r), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var gloss = Shapes.Arc(cx, cy, r - 8, 200, 65);
            c.Stroke(gloss, SKColors.White.WithAlpha(130), 5);
        }
        // Drawn after the clip has ended, since the clip would cut off the outer half of this
        // line.
        c.StrokeCircle(cx, cy, r, Palette.Shadow.WithAlpha(40), 1.5f);
    }
}
