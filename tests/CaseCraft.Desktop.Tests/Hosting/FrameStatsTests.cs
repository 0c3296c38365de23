/*
 * Pins how FrameStats turns samples in milliseconds into percentiles, a maximum, a count of slow
 * frames and a summary line, including what it gives for no samples.
 */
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
        // 37 and 100 share no factor, so each value from 1 to 100 comes once: 1, 38, 75, 12 and so
        // on. Fraction 0.0 still gives the lowest sample.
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

    /// <summary>
    /// skip drops samples in the order they were added: skipping 1 removes 40 and leaves 2 and 9,
    /// and skipping all 3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 40.0, 2)]
    [InlineData(1, 9.0, 1)]
    [InlineData(3, 0.0, 0)]
    public void MaxAndSlowFramesLeaveOutTheFirstOnesWhenAsked(int skip, double max, int above8)
    {
        var stats = new FrameStats("own work");
        foreach (var ms in new[] { 40.0, 2.0, 9.0 }) stats.Add(ms);
        Assert.Equal(max, stats.Max(skip));
        Assert.Equal(above8, stats.CountAbove(8.0, skip));
    }
}
