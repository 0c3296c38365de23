using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>The eraser's texture at the pixel size the stamp must have (bilinear, so its soft rim stays soft).</summary>
public static class EraserStamp
{
    public static Texture2D Stretch(Texture2D source, int width, int height)
    {
        var result = new Texture2D(Math.Max(1, width), Math.Max(1, height), source.name + "_stamp");
        for (int y = 0; y < result.height; y++)
        {
            float v = (y + 0.5f) / result.height * source.height - 0.5f;
            for (int x = 0; x < result.width; x++)
            {
                float u = (x + 0.5f) / result.width * source.width - 0.5f;
                result.SetPixel(x, y, Sample(source, u, v));
            }
        }
        return result;
    }

    private static Color Sample(Texture2D t, float u, float v)
    {
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        var a = Color.Lerp(t.GetPixel(Clamp(x0, t.width), Clamp(y0, t.height)), t.GetPixel(Clamp(x0 + 1, t.width), Clamp(y0, t.height)), fx);
        var b = Color.Lerp(t.GetPixel(Clamp(x0, t.width), Clamp(y0 + 1, t.height)), t.GetPixel(Clamp(x0 + 1, t.width), Clamp(y0 + 1, t.height)), fx);
        return Color.Lerp(a, b, fy);
    }

    private static int Clamp(int i, int size) => Math.Clamp(i, 0, size - 1);
}
