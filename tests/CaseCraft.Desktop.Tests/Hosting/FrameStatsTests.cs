using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Desktop.Tests.Hosting;

public class FrameStatsTests
{
    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    [InlineData(0.0, 1)]
    public void PercentilesAreNearestRankOverUnsortedSamples(double fraction, double expected)
    {
        var stats = new FrameStats("t");
        // 1..100 shuffled deterministically.
        for (int i = 0; i < 100; i++) stats.Add((i * 37 % 100) + 1);
        Assert.Equal(expected, stats.Percentile(fraction));
    }

    [Fact]
    public void NoSamplesSummariseAsZero()
    {
        var stats = new FrameStats("draw");
        Assert.Equal(0, stats.Median);
        Assert.Contains("draw: median 0.000 ms", stats.Summary());
    }
}
