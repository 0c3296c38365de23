using System.Numerics;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class MaskCameraTests
{
    /// <summary>The painting scene with its first colour tapped and the mask running.</summary>
    private static PaintModePlayer Painting(Vector2? screen = null)
    {
        var p = new PaintModePlayer(screen: screen);
        p.WaitForGrid();
        p.TapColor(0);
        p.Host.Step(3);
        return p;
    }

    /// <summary>Whether the mask is fully rubbed at a share of the layer.</summary>
    private static bool Rubbed(PaintModePlayer p, float u, float v)
    {
        var mask = p.Mask.rt!;
        return mask.GetPixel((int)(u * mask.width), (int)(v * mask.height)).r >= 1f;
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(405, 720)]
    public void AStampLandsUnderThePointerWhateverTheWindowsSize(int width, int height)
    {
        using var p = Painting(new Vector2(width, height));
        Assert.Equal((width, height), (p.Mask.rt!.width, p.Mask.rt.height));

        p.Stroke(p.OnCase(0.3f, 0.7f), p.OnCase(0.32f, 0.7f));

        Assert.True(Rubbed(p, 0.31f, 0.7f));
        Assert.False(Rubbed(p, 0.31f, 0.55f));
        Assert.False(Rubbed(p, 0.6f, 0.7f));
    }

    [Fact]
    public void AFastStrokeLeavesAnUnbrokenLine()
    {
        using var p = Painting();
        // Pressed for a fixed step, then the pointer jumps across the case between two frames.
        p.Host.Pointer.Down(p.OnCase(0.1f, 0.3f));
        p.Host.Step(2);
        p.Host.Pointer.Down(p.OnCase(0.9f, 0.5f));
        p.Host.Step(2);
        p.Host.Pointer.Up();

        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.True(Rubbed(p, 0.1f + 0.8f * t, 0.3f + 0.2f * t), $"a gap at {t:0.00} of the stroke");
        Assert.False(Rubbed(p, 0.5f, 0.7f));
    }

    [Fact]
    public void ThePercentageGrowsWithRubbingAndTwoRequestsBeforeARenderMeasureOnce()
    {
        using var p = Painting();
        Assert.Equal(0f, p.MeasurePercent());
        p.Stroke(p.OnCase(0.2f, 0.5f), p.OnCase(0.8f, 0.5f));
        float one = p.MeasurePercent();
        p.PaintWholeCase();
        float all = p.MeasurePercent();
        Assert.InRange(one, 1f, 30f);
        Assert.InRange(all, 95f, 100f);

        int calls = 0;
        p.Mask.GetPercent(_ => calls++);
        p.Mask.EnableGetPercent();
        p.Host.Step(3);
        Assert.Equal(1, calls);
        Assert.Equal(all, p.Mask.lastPercent);
        Assert.Equal(4, p.Host.Log.Count(l => l.Text.StartsWith(MaskCamera.PercentLogPrefix)));
    }

    [Fact]
    public void TheMasksValueIsLoggedWhenItChangesNotEveryFrame()
    {
        using var p = Painting();
        p.Host.RunSeconds(5f);
        p.Stroke(p.OnCase(0.2f, 0.5f), p.OnCase(0.8f, 0.5f));
        p.MeasurePercent();
        p.Host.RunSeconds(5f);

        var bare = p.Host.Log.Where(l => float.TryParse(l.Text, System.Globalization.CultureInfo.InvariantCulture, out _)).Select(l => l.Text).ToList();
        Assert.Equal(["0", p.Mask.lastPercent.ToString(System.Globalization.CultureInfo.InvariantCulture)], bare);
    }

    [Fact]
    public void TheOuterFifthsAndQuartersOfTheMaskNeverCount()
    {
        using var p = Painting();
        // Along the top and bottom quarters and down the left and right fifths, clear of the centre.
        p.Stroke(p.OnCase(0.02f, 0.92f), p.OnCase(0.98f, 0.92f), p.OnCase(0.98f, 0.08f), p.OnCase(0.02f, 0.08f), p.OnCase(0.02f, 0.92f));

        Assert.True(Rubbed(p, 0.5f, 0.92f));
        Assert.True(Rubbed(p, 0.02f, 0.5f));
        Assert.Equal(0f, p.MeasurePercent());
    }

    [Fact]
    public void AStampInTheMasksFirstRenderSurvivesItsClear()
    {
        using var p = new PaintModePlayer();
        p.WaitForGrid();
        p.TapColor(0);
        // Held in the frame the mask starts and the next, whose render is the mask's first: it
        // clears the mask, then stamps. Released after it, so no later render stamps again.
        p.Host.Pointer.Down(p.OnCase(0.5f, 0.5f));
        Assert.Equal(0, p.Mask.StampCount);
        p.Host.Step(1);
        p.Host.Pointer.Up();
        p.Host.Step(2);

        Assert.Equal(1, p.Mask.StampCount);
        Assert.True(Rubbed(p, 0.5f, 0.5f));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(7775, 0f)]
    [InlineData(7776, 1f)]
    [InlineData(648 * 1200, 100f)]
    public void OnlyFullyRubbedPixelsCountAndThePercentageIsRoundedDown(int rubbed, float percent)
    {
        var measured = new Texture2D(648, 1200);
        for (int i = 0; i < 648 * 1200; i++)
        {
            // The others carry the stamp's soft rim, just short of full, which never counts.
            measured.Pixels[i * 4] = (byte)(i < rubbed ? 255 : 254);
            measured.Pixels[i * 4 + 3] = 255;
        }
        Assert.Equal(percent, new MaskCamera().caculatorPrercent(measured));
    }
}
