using System.Diagnostics;
using System.Globalization;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Frame-time samples of one phase of the loop, summarised as median and 99th percentile.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _milliseconds;

    public FrameStats(string name, int expectedFrames = 1024)
    {
        Name = name;
        _milliseconds = new List<double>(Math.Max(16, expectedFrames));
    }

    public string Name { get; }
    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public void AddTicks(long stopwatchTicks) => Add(stopwatchTicks * 1000.0 / Stopwatch.Frequency);

    /// <summary>The sample below which the given fraction of samples lie (nearest rank); 0 without samples.</summary>
    public double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);

    /// <summary>The largest sample after the first <paramref name="skip"/> ones; 0 without any.</summary>
    public double Max(int skip = 0)
    {
        double max = 0;
        for (int i = skip; i < _milliseconds.Count; i++) max = Math.Max(max, _milliseconds[i]);
        return max;
    }

    /// <summary>How many samples after the first <paramref name="skip"/> ones exceed <paramref name="milliseconds"/>.</summary>
    public int CountAbove(double milliseconds, int skip = 0)
    {
        int count = 0;
        for (int i = skip; i < _milliseconds.Count; i++)
            if (_milliseconds[i] > milliseconds) count++;
        return count;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}: median {Median:0.000} ms, p99 {Percentile(0.99):0.000} ms over {Count} frames");
}
