/*
 * Defines the sprites of the rewards calendar and the gallery. All yields each definition with a
 * painter that runs later, when the image is rendered. The tiles share one painter that takes size
 * and colours, while the other painters use literal coordinates that must agree with the canvas
 * they are given. Within a painter, later shapes deliberately cover earlier ones, so the order of
 * the calls is part of the drawing.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The daily rewards calendar and the gallery: day tiles, the gift box, menu icons and the delete icon.</summary>
internal static class RewardSprites
{
    public static IEnumerable<SpriteDef> All()
    {
        // The size appears twice, once for the canvas and once for Tile, and the two must stay
        // equal or the tile will not fit its image.
        yield return new("reward_tile", 180, 200, "calendar day tile, cream with a lilac border", c => Tile(c, 180, 200, Palette.Lavender, Palette.Cream));
        yield return new("reward_tile_next", 180, 200, "calendar day tile to claim next, golden border and warm face", c => Tile(c, 180, 200, Palette.YellowEdge, Palette.C("#FFF3C4")));
        yield return new("reward_tile_wide", 560, 150, "wide tile of the seventh day, cream with a lilac border", c => Tile(c, 560, 150, Palette.Lavender, Palette.Cream));
        yield return new("reward_tile_wide_next", 560, 150, "wide seventh-day tile to claim next, golden border", c => Tile(c, 560, 150, Palette.YellowEdge, Palette.C("#FFF3C4")));
        yield return new("reward_ribbon", 150, 44, "coral 'today' ribbon across a tile", Ribbon);
        yield return IconSprites.Icon("icon_gift", "pink gift box with a mint ribbon and bow", Gift);
        yield return IconSprites.Icon("icon_calendar", "calendar page with a star on today", Calendar);
        yield return IconSprites.Icon("icon_gallery", "framed picture of a hill and sun (gallery)", Gallery);
        yield return IconSprites.Icon("icon_trash", "coral bin with a lid (delete)", Trash);
        yield return new("gallery_frame", 200, 330, "picture frame card for a saved case", Frame);
    }

    private static void Tile(SKCanvas c, int w, int h, SKColor border, SKColor face)
    {
        // The bottom margin of 10 leaves room for the shadow. A 180 by 200 tile has its border
        // from (6, 4) to (174, 190).
        var outer = new SKRect(6, 4, w - 6, h - 10);
        using (Layer.Shadow(c, 4, 4, 50))
            c.FillRound(outer, 26, border);
        // Insetting by 6 leaves the border visible as an even frame; the radius drops from 26 to
        // 21 to follow the outer corner.
        var inner = new SKRect(outer.Left + 6, outer.Top + 6, outer.Right - 6, outer.Bottom - 6);
        c.FillRound(inner, 21, CanvasExtensions.Vertical(inner.Top, inner.Bottom, SKColors.White, face));
    }

    private static void Ribbon(SKCanvas c)
    {
        // The points at x = 138 and x = 12, halfway down at y = 22, cut a 12 deep notch into each
        // end.
        using var band = Shapes.Polygon(new(0, 4), new(150, 4), new(138, 22), new(150, 40), new(0, 40), new(12, 22));
        using (Layer.Shadow(c, 2, 2, 60))
            c.Fill(band, CanvasExtensions.Vertical(4, 40, Palette.C("#FF8FA6"), Palette.Coral));
    }

    private static void Gift(SKCanvas c)
    {
        c.FillRound(new SKRect(14, 44, 82, 88), 8, CanvasExtensions.Vertical(44, 88, Palette.PinkLight, Palette.Pink));
        // The lid is wider than the box by 6 on each side and overlaps its top, so it has to come
        // after the box.
        c.FillRound(new SKRect(8, 30, 88, 48), 7, CanvasExtensions.Vertical(30, 48, Palette.PinkLight, Palette.PinkEdge));
        c.FillRect(new SKRect(41, 30, 55, 88), Palette.Mint);
        // Two hearts 12 either side of x = 48 serve as the loops of the bow; the round knot is
        // painted last to cover the place where they meet.
        using var left = Shapes.Heart(36, 24, 13);
        using var right = Shapes.Heart(60, 24, 13);
        c.Fill(left, Palette.MintEdge);
        c.Fill(right, Palette.MintEdge);
        c.FillCircle(48, 28, 7, Palette.Mint);
    }

    private static void Calendar(SKCanvas c)
    {
        c.FillRound(new SKRect(10, 16, 86, 88), 12, SKColors.White);
        c.FillRound(new SKRect(10, 16, 86, 40), 12, Palette.Coral);
        // Squares off the lower corners of the rounded header, so that it meets the white page in
        // a straight line.
        c.FillRect(new SKRect(10, 30, 86, 40), Palette.Coral);
        c.FillRound(new SKRect(26, 8, 34, 26), 4, Palette.InkDeep);
        c.FillRound(new SKRect(62, 8, 70, 26), 4, Palette.InkDeep);
        // Cells are 14 by 12, with columns starting at x = 20, 40 and 60 and rows at y = 48 and
        // 66.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                c.FillRound(new SKRect(20 + col * 20, 48 + row * 18, 34 + col * 20, 60 + row * 18), 3, Palette.Track);
        // Lies over the last cell, 60 to 74 by 66 to 78, so it must follow the loop.
        using var star = Shapes.Star(64, 72, 12, 5.5f);
        c.Fill(star, Palette.YellowEdge, 1.5f);
    }

    private static void Gallery(SKCanvas c)
    {
        c.FillRound(new SKRect(8, 16, 88, 84), 10, Palette.PeachEdge);
        var pic = new SKRect(16, 24, 80, 76);
        c.FillRect(pic, CanvasExtensions.Vertical(pic.Top, pic.Bottom, Palette.BlueLight, Palette.Blue));
        c.FillCircle(64, 38, 7, Palette.Yellow);
        // The outer points lie on the picture's left, right and bottom edges, so the hill fills
        // the corners without needing a clip.
        using var hill = Shapes.Polygon(new(16, 76), new(16, 62), new(38, 44), new(58, 66), new(68, 58), new(80, 70), new(80, 76));
        c.Fill(hill, Palette.MintEdge);
    }

    private static void Trash(SKCanvas c)
    {
        using var bin = Shapes.Polygon(new(22, 32), new(74, 32), new(68, 88), new(28, 88));
        c.Fill(bin, CanvasExtensions.Vertical(32, 88, Palette.C("#FF8FA6"), Palette.Coral), 6);
        // Covers the rim of the bin and overhangs it by 8 on each side.
        c.FillRound(new SKRect(14, 20, 82, 32), 5, Palette.CoralEdge);
        c.FillRound(new SKRect(38, 12, 58, 22), 4, Palette.CoralEdge);
        // Three slots, 6 wide, start at x = 34, 46 and 58, which centres them on x = 49 within the
        // tapering bin.
        for (int i = 0; i < 3; i++)
            c.FillRound(new SKRect(34 + i * 12, 42, 40 + i * 12, 80), 3, SKColors.White.WithAlpha(170));
    }

    private static void Frame(SKCanvas c)
    {
        // Written for the 200 by 330 canvas set in All, so both must change together. The inner
        // card is inset by 8 on all sides.
        var outer = new SKRect(6, 4, 194, 320);
        using (Layer.Shadow(c, 5, 5, 55))
            c.FillRound(outer, 22, Palette.PanelBorder);
        var inner = new SKRect(14, 12, 186, 312);
        c.FillRound(inner, 16, CanvasExtensions.Vertical(inner.Top, inner.Bottom, SKColors.White, Palette.CreamDeep));
    }
}
