using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// The game's icon: the title logo's sticker-covered phone case on a rounded pastel tile. One
/// picture at every size the desktops ask for; the window shows it too, and the Windows and macOS
/// icon files are made of the same pictures.
/// </summary>
internal static class AppIconSprites
{
    public const string Folder = "icons";

    /// <summary>The sizes written to content/icons (the freedesktop icon theme's own, 16 to 512).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static string Name(int size) => $"casecraft-{size}";

    public static IEnumerable<SpriteDef> All() => Sizes.Select(At);

    public static SpriteDef At(int size) =>
        new(Name(size), size, size, "the game's icon: a sticker-covered phone case on a rounded pastel tile", c => Paint(c, size), Folder);

    // Drawn on a 512 grid and scaled, so every size is the same picture.
    private static void Paint(SKCanvas c, int size)
    {
        c.Scale(size / 512f);
        var tile = new SKRect(24, 24, 488, 488);
        using (Layer.Shadow(c, 8, 10, 60))
            c.FillRound(tile, 108, CanvasExtensions.Vertical(tile.Top, tile.Bottom, Palette.C("#FFD3E2"), Palette.C("#FFB9A0")));
        c.StrokeRound(Grow(tile, -12), 96, SKColors.White.WithAlpha(110), 8);
        using (var s = Shapes.Sparkle(402, 118, 44))
            c.Fill(s, Palette.C("#FFF4B8"));
        using (var s = Shapes.Sparkle(112, 394, 28))
            c.Fill(s, SKColors.White.WithAlpha(220));

        using (Layer.Transform(c, 248, 262, -12))
        {
            PhoneCaseArt.Draw(c, 210, 360, Palette.C("#D8C9FF"), Palette.C("#B49CF7"), 14);
            Stickers.Heart(c, 28, 64, 84, 8);
            Stickers.Star(c, -40, 132, 60, 7, 12);
        }
    }

    private static SKRect Grow(SKRect r, float d) => new(r.Left - d, r.Top - d, r.Right + d, r.Bottom + d);
}
