namespace CaseCraft.Engine.Rendering;

/// <summary>Pixel read-back from the active render texture into a CPU texture.</summary>
public static class TextureReadBack
{
    /// <summary>
    /// Copies the rectangle <paramref name="source"/> (pixels, counted from the lower-left corner
    /// of the active render texture) into <paramref name="destination"/> at (destX, destY).
    /// </summary>
    public static void ReadPixels(this Texture2D destination, RectF source, int destX, int destY)
    {
        var from = RenderTexture.active;
        if (from == null)
        {
            Core.Runtime.Current.Log.Warning("ReadPixels with no active render texture; nothing read");
            return;
        }
        int sx = (int)source.x, sy = (int)source.y, w = (int)source.width, h = (int)source.height;
        for (int row = 0; row < h; row++)
        {
            int srcY = sy + row, dstY = destY + row;
            if ((uint)srcY >= (uint)from.height || (uint)dstY >= (uint)destination.height) continue;
            int x0 = Math.Max(0, Math.Max(-sx, -destX));
            int x1 = Math.Min(w, Math.Min(from.width - sx, destination.width - destX));
            if (x1 <= x0) continue;
            int srcIndex = ((from.height - 1 - srcY) * from.width + sx + x0) * 4;
            int dstIndex = ((destination.height - 1 - dstY) * destination.width + destX + x0) * 4;
            Buffer.BlockCopy(from.Pixels, srcIndex, destination.Pixels, dstIndex, (x1 - x0) * 4);
        }
    }

    /// <summary>Marks the CPU pixels as changed so the backend uploads them.</summary>
    public static void Apply(this Texture2D texture) => texture.MarkChanged();
}
