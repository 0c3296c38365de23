using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Gallery;

namespace CaseCraft.Game.Tests.Gallery;

public class ThumbnailLoaderTests
{
    [Theory]
    // A case's edge: the clear surround does not darken the colour, it only thins it.
    [InlineData(4, 2, 2, 1, 255, 0, 0, 128)]
    // Shapes keep their proportions inside the box.
    [InlineData(320, 620, 130, 252, 255, 0, 0, 128)]
    public void ShrinkingAveragesByAlphaAndFitsTheBox(int width, int height, int maxWidth, int maxHeight, int r, int g, int b, int a)
    {
        var source = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                source.SetPixel(x, y, x % 2 == 0 ? Color.red : Color.clear);

        var small = ThumbnailLoader.Shrink(source, maxWidth, maxHeight);

        Assert.True(small.width <= maxWidth && small.height <= maxHeight);
        Assert.InRange(small.width / (float)small.height, width / (float)height * 0.97f, width / (float)height * 1.03f);
        var p = small.GetPixel(small.width / 2, small.height / 2);
        // Averaging without regard to alpha would pull red down to about 128, as half the columns
        // are clear.
        Assert.Equal((r, g, b), ((int)MathF.Round(p.r * 255), (int)MathF.Round(p.g * 255), (int)MathF.Round(p.b * 255)));
        // The range is wide because 320 columns onto 130 is about 2.5 per pixel, so red and clear
        // do not share each pixel equally.
        Assert.InRange(p.a * 255, a - 40, a + 40);
    }

    // A painted case is saved with room around it for its keychain, a covered one without.
    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void ACaseSavedWithRoomAroundItFillsItsThumbnailAsOneSavedWithout(int margin)
    {
        const int caseWidth = 320, caseHeight = 620;
        var picture = new Texture2D(caseWidth + 2 * margin, caseHeight + 2 * margin);
        for (int y = margin; y < margin + caseHeight; y++)
            for (int x = margin; x < margin + caseWidth; x++)
                picture.SetPixel(x, y, Color.red);

        var thumbnail = ThumbnailLoader.Thumbnail(picture, 130, 252);

        Assert.Equal((130, 252), (thumbnail.width, thumbnail.height));
        Assert.Equal(1f, thumbnail.GetPixel(0, 0).a, 2);
    }
}
