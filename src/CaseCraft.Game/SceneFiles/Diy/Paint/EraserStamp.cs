using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>The eraser's texture at the pixel size the stamp must have (bilinear, so its soft rim stays soft).</summary>
public static class EraserStamp
{
    public static Texture2D Stretch(Texture2D source, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        // The source's colours are read once rather than four times for each pixel made, and
        // the result is written straight into its pixels; a paint scene starts with this.
        var colours = new Color[source.width * source.height];
        for (int y = 0; y < source.height; y++)
            for (int x = 0; x < source.width; x++)
                colours[y * source.width + x] = source.GetPixel(x, y);
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            float v = (y + 0.5f) / height * source.height - 0.5f;
            int y0 = (int)MathF.Floor(v);
            float fy = v - y0;
            int below = Clamp(y0, source.height) * source.width, above = Clamp(y0 + 1, source.height) * source.width;
            int row = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width * source.width - 0.5f;
                int x0 = (int)MathF.Floor(u);
                float fx = u - x0;
                int left = Clamp(x0, source.width), right = Clamp(x0 + 1, source.width);
                var a = Color.Lerp(colours[below + left], colours[below + right], fx);
                var b = Color.Lerp(colours[above + left], colours[above + right], fx);
                pixels[row + x] = Color.Lerp(a, b, fy).ToRgba32();
            }
        }
        var bytes = new byte[pixels.Length * 4];
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bytes);
        return new Texture2D(width, height, bytes, source.name + "_stamp");
    }

    private static int Clamp(int i, int size) => Math.Clamp(i, 0, size - 1);
}
