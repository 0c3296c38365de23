/*
 * Checks how the 720 × 1280 reference screen, whose y runs up from the bottom, is placed in a
 * window whose y runs down from the top. Each test builds a Letterbox from nothing but a window
 * size and compares its scale, offsets or converted points with values worked out beforehand. The
 * tests share no state and need no display.
 */
using System.Numerics;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]      // exact 9:16
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(800, 960, 0.75f, 130f, 0f)]    // too wide: bars left and right
    [InlineData(540, 1160, 0.75f, 0f, 100f)]   // too tall: bars top and bottom
    [InlineData(1440, 1280, 1f, 360f, 0f)]
    public void TheViewportFitsCentred(int w, int h, float scale, float ox, float oy)
    {
        // The scale is the smaller of w / 720 and h / 1280. For 800 × 960 these are 1.11 and 0.75,
        // so the viewport is 540 wide and (800 - 540) / 2 = 130 is left on each side.
        var box = new Letterbox(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 3);
        Assert.Equal(oy, box.OffsetY, 3);
        Assert.Equal(new Vector2(720 * scale, 1280 * scale), box.ViewportSize);
    }

    [Fact]
    public void ReferenceCornersLandOnTheViewportCornersWithYTurnedDown()
    {
        var box = new Letterbox(800, 1160);
        float s = 1160f / 1280f; // the height is the tighter fit
        Assert.Equal(new Vector2((800 - 720 * s) / 2, 0), box.ToWindow(new Vector2(0, 1280)));
        Assert.Equal(new Vector2((800 + 720 * s) / 2, 1160), box.ToWindow(new Vector2(720, 0)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 960)]
    [InlineData(540, 1160)]
    public void WindowPixelsBecomeViewportPixelsFromTheLowerLeft(int w, int h)
    {
        var box = new Letterbox(w, h);
        foreach (var reference in new[] { new Vector2(0, 0), new Vector2(720, 1280), new Vector2(100, 1000) })
        {
            // The bars' offset must drop out and y must turn up again: at 800 × 960 the point
            // (100, 1000) comes back as (75, 750).
            var viewport = box.WindowToViewport(box.ToWindow(reference));
            Assert.Equal(reference.X * box.Scale, viewport.X, 3);
            Assert.Equal(reference.Y * box.Scale, viewport.Y, 3);
        }
    }

    [Fact]
    public void AClipRectangleBecomesWindowPixelsCutToTheViewport()
    {
        var box = new Letterbox(800, 960);
        // The window rectangle starts at its top edge: reference y 100 + 300 = 400 lies 300 pixels
        // above the bottom, hence 960 - 300.
        Assert.Equal((130 + 75, 960 - 300, 150, 225), box.ToWindowRect(new RectF(100, 100, 200, 300)));
        // Reaching past the reference screen: cut at the viewport, never into the bars.
        Assert.Equal((130, 0, 540, 960), box.ToWindowRect(new RectF(-50, -50, 900, 1500)));
        // x = 800 is already past the reference width of 720, so cutting leaves no width.
        Assert.Equal(0, box.ToWindowRect(new RectF(800, 0, 100, 100)).Width);
    }
}
