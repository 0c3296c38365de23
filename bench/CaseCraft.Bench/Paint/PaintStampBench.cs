/*
 * Measures the CPU cost of painting by driving PaintingStamp against one mask: 200 untimed frames
 * warm up, then each timed frame yields a duration and a count of changed rows. Both go into
 * FrameStats, from which the report takes medians and percentiles. Nothing is judged against a
 * goal; the exit code is 2 only for unusable arguments.
 */
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Bench.Paint;

/// <summary>
/// A painting frame's stamps on the CPU alone (no window): each frame's three stamps timed
/// together, and how many rows of the mask the frame leaves for the upload. Short samples, so
/// the median stays steady on a loaded machine; the window benchmark adds the upload itself.
/// </summary>
internal static class PaintStampBench
{
    public const string Usage = "Usage: CaseCraft.Bench paintstamp [--frames N]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int frames = 3000;
        // Accepts no arguments or exactly one pair; "--frames 0" or a lone "--frames" ends in the
        // usage text.
        if (args.Count == 2 && args[0] == "--frames" && int.TryParse(args[1], out int n) && n > 0) frames = n;
        else if (args.Count > 0)
        {
            error.WriteLine(Usage);
            return 2;
        }
        using var stamp = new PaintingStamp();
        var mask = new RenderTexture(PaintingStamp.Width, PaintingStamp.Height, "mask");
        var times = new FrameStats("three stamps", frames);
        var rows = new FrameStats("rows to upload", frames);
        for (int step = 0; step < 200; step++) stamp.Frame(mask, step);
        // The counter covers this thread only, so allocations on other threads do not show up in
        // the difference.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < frames; step++)
        {
            // Discards rows already marked, outside the timed span; otherwise the first frame
            // would also count the rows the warm-up changed.
            mask.TakeChangedRows();
            long t0 = Ticks.Now;
            stamp.Frame(mask, step);
            times.Add(Ticks.Ms(t0, Ticks.Now));
            rows.Add(mask.TakeChangedRows().Count);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var (w, h) = stamp.StampPixels;
        output.WriteLine(Report.F($"painting frame: {PaintingStamp.StampsPerFrame} stamps of {stamp.Brush.width}x{stamp.Brush.height} of 1600x1200 ({w}x{h} pixels) into a {PaintingStamp.Width}x{PaintingStamp.Height} mask, {frames} frames"));
        // The first three shares need not add up to 100: an opaque coloured texel such as
        // 0xFF0000FF is neither white, soft nor clear, and counts only in the last one.
        output.WriteLine(Report.F($"  brush texels: {Share(stamp.Brush, t => t == 0xFFFFFFFFu):0.0} % opaque white, {Share(stamp.Brush, t => t >> 24 is > 0 and < 255):0.0} % soft, {Share(stamp.Brush, t => t >> 24 == 0):0.0} % clear; {Share(stamp.Brush, t => t >> 24 != 0 && (t & 0xFFFFFF) != 0xFFFFFF):0.0} % with some alpha but not white"));
        output.WriteLine(Report.F($"  stamps: median {times.Median:0.000} ms   p99 {times.Percentile(0.99):0.000} ms"));
        output.WriteLine(Report.F($"  allocated while stamping: {allocated} bytes in {frames} frames (the samples' list was sized up front)"));
        output.WriteLine(Report.F($"  rows left for the upload: median {rows.Median:0}   max {rows.Percentile(1):0}"));
        return 0;
    }

    private static double Share(Texture2D t, Func<uint, bool> kind)
    {
        // Reads each four RGBA bytes as one number; on a little-endian machine alpha is the top
        // byte, which is why the callers' tests use t >> 24.
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(t.Pixels.AsSpan());
        int n = 0;
        foreach (uint texel in texels) if (kind(texel)) n++;
        return 100.0 * n / texels.Length;
    }
}
