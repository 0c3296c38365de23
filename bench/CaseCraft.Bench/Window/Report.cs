using System.Globalization;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Window;

/// <summary>The window benchmarks' printed figures: median and 99th percentile in milliseconds.</summary>
internal static class Report
{
    public static void Variant(TextWriter output, IBenchVariant variant)
    {
        output.WriteLine($"  {variant.Name}");
        foreach (var s in variant.Samples)
            output.WriteLine(F($"    {s.Name,-44} median {s.Median,8:0.000} ms   p99 {s.Percentile(0.99),8:0.000} ms   ({s.Count} samples)"));
    }

    /// <summary>Engine over bare, by median and by p99; with a goal, whether the median ratio meets it.</summary>
    public static void Ratio(TextWriter output, string what, FrameStats engine, FrameStats bare, double? goal)
    {
        double median = engine.Median / bare.Median, p99 = engine.Percentile(0.99) / bare.Percentile(0.99);
        string verdict = goal is { } g ? F($"; goal <= {g:0.00}: {(median <= g ? "within" : "OVER")}") : "";
        output.WriteLine(F($"  {what}: engine / bare = {median:0.000} (median), {p99:0.000} (p99){verdict}"));
    }

    public static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
