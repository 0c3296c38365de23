using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// Cuts the clear surround off a saved picture, so a case saved with room for a keychain and one
/// saved without fill their thumbnails alike.
/// </summary>
public static class PictureTrim
{
    /// <summary>Alpha at or below which a pixel counts as clear (the faint fringe of a soft shadow).</summary>
    public const byte ClearBelow = 8;

    /// <summary>The smallest part of the picture holding every pixel that is not clear; the picture itself when nothing is cut or all is clear.</summary>
    public static Texture2D ToOpaque(Texture2D picture)
    {
        var px = picture.Pixels;
        int w = picture.width, h = picture.height;
        int left = w, right = -1, bottom = h, top = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (px[(y * w + x) * 4 + 3] <= ClearBelow) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                bottom = Math.Min(bottom, y);
                top = Math.Max(top, y);
            }
        if (right < 0 || (left == 0 && bottom == 0 && right == w - 1 && top == h - 1)) return picture;
        int cw = right - left + 1, ch = top - bottom + 1;
        var cut = new byte[cw * ch * 4];
        for (int y = 0; y < ch; y++)
            Array.Copy(px, ((bottom + y) * w + left) * 4, cut, y * cw * 4, cw * 4);
        return new Texture2D(cw, ch, cut, picture.name);
    }
}
