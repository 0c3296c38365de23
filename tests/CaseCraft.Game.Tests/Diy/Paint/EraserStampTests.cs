/*
 * Stretches a small patterned texture to several sizes and compares each pixel with a separate,
 * plain bilinear sampler. Comparison is in RGBA bytes, so a difference too small to change a byte
 * passes.
 */
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.SceneFiles.Diy.Paint;

namespace CaseCraft.Game.Tests.Diy.Paint;

/// <summary>The stretched eraser must hold, to the byte, the plain bilinear sample of its source at every pixel.</summary>
public class EraserStampTests
{
    [Theory]
    [InlineData(447, 173)]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 9)]
    [InlineData(13, 40)]
    public void EveryPixelIsTheBilinearSampleOfTheSource(int width, int height)
    {
        var source = new Texture2D(7, 5, "eraser");
        for (int y = 0; y < source.height; y++)
            for (int x = 0; x < source.width; x++)
                source.SetPixel(x, y, new Color(x / 6f, y / 4f, (x * y % 5) / 4f, (x + y) % 3 / 2f));

        var stamp = EraserStamp.Stretch(source, width, height);

        // A size of 0 is raised to 1, so 0 by 9 gives a 1 by 9 stamp.
        Assert.Equal((Math.Max(1, width), Math.Max(1, height)), (stamp.width, stamp.height));
        Assert.Equal("eraser_stamp", stamp.name);
        for (int y = 0; y < stamp.height; y++)
            for (int x = 0; x < stamp.width; x++)
            {
                // Maps pixel centres to pixel centres. At width 13, x = 0 gives 0.5 / 13 × 7 -
                // 0.5, about -0.23, which lies left of the first source pixel.
                float u = (x + 0.5f) / stamp.width * source.width - 0.5f, v = (y + 0.5f) / stamp.height * source.height - 0.5f;
                Assert.Equal(Sample(source, u, v).ToRgba32(), stamp.GetPixel(x, y).ToRgba32());
            }
    }

    private static Color Sample(Texture2D t, float u, float v)
    {
        // Floor is needed for negative positions: -0.23 must give -1 and a share of 0.77, where a
        // plain cast would give 0 and a negative share.
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        Color At(int x, int y) => t.GetPixel(Math.Clamp(x, 0, t.width - 1), Math.Clamp(y, 0, t.height - 1));
        return Color.Lerp(Color.Lerp(At(x0, y0), At(x0 + 1, y0), fx), Color.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx), fy);
    }
}
