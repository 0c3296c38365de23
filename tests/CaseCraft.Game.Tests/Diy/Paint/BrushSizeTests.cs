/*
 * Picks brush sizes by their buttons in the painting step and checks them against the mask that
 * the strokes rub. The size reaches the mask as brushScale, and the tests judge its effect by
 * counting fully rubbed pixels or by the mask's own percentage.
 */
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class BrushSizeTests
{
    private static PaintModePlayer Painting() => PaintHosts.Painting();

    private static int Rubbed(PaintModePlayer p) => MaskCounting.CountFullRed(p.Mask.rt!);

    [Fact]
    public void TheSizesAreOfferedWhilePaintingAndTheMiddleOneIsTheBrushAsItWas()
    {
        using var p = Painting();
        Assert.True(p.IsShown("BrushSizes"));
        Assert.False(p.IsShown("CoverColorScroller"));
        Assert.Equal(1f, p.Mask.brushScale);
        Assert.Equal(BrushSizes.Middle, p.Host.Get<BrushSizes>("ColorPanel").selected);

        // The palette brings the colours back in their place.
        p.Host.RunUntil(() => p.IsShown("ChangeColor"), 5f, "the palette button");
        p.Host.Click("ChangeColor");
        p.Host.Step();
        Assert.False(p.IsShown("BrushSizes"));
        Assert.True(p.IsShown("CoverColorScroller"));
    }

    [Fact]
    public void AStampCoversTheAreaOfItsSizeAndTheSameStrokeCountsTheSameWayAtEverySize()
    {
        using var p = Painting();
        var dabs = new int[3];
        for (int size = 0; size < 3; size++)
        {
            p.Host.Click($"BrushSize_{size}");
            Assert.Equal(BrushSizes.Scales[size], p.Mask.brushScale);
            // The mask keeps the earlier dabs, so each one is measured as the growth in the count.
            // For that the dabs must not overlap, and they sit at heights 0.2, 0.5 and 0.8 of the
            // case.
            int before = Rubbed(p);
            // One dab each, in its own place on the case.
            p.Stroke(p.OnCase(0.5f, 0.2f + 0.3f * size), p.OnCase(0.5f, 0.2f + 0.3f * size));
            p.Host.Step();
            dabs[size] = Rubbed(p) - before;
        }

        for (int size = 0; size < 3; size++)
        {
            // Area grows with the square of the scale: a scale of 1.5, say, would have to rub 2.25
            // times the middle dab, give or take a fifth for pixel edges.
            float expected = BrushSizes.Scales[size] * BrushSizes.Scales[size];
            Assert.InRange(dabs[size] / (float)dabs[1], expected * 0.8f, expected * 1.2f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheWholeCasePaintedAtAnySizeMeasuresAsPainted(int size)
    {
        using var p = Painting();
        p.Host.Click($"BrushSize_{size}");

        // Rows close enough for the smallest brush.
        p.PaintWholeCase(rows: 28);

        Assert.InRange(p.MeasurePercent(), 95f, 100f);
    }
}
