using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Game.Players;

namespace CaseCraft.Bench.PlayThrough;

/// <summary>
/// The headless play-through of "DiyMobileMode2", as its play-through test plays it (a free
/// colour rubbed over the whole case, two stickers, one moved and sized, a keychain, the
/// celebration, Next, until the mode picker runs), and the frames of it in which the pointer
/// paints: each such frame timed whole (fixed steps, pointer, update, draw-list build, the
/// mask's stamps). One warm-up run, then N timed runs, each in a new host.
/// </summary>
internal static class PaintPlayThroughBench
{
    public const string Usage = "Usage: CaseCraft.Bench paintthrough [--runs N]";

    private const double SpeedGoal = 200, FrameGoalMs = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 5;
        if (!BenchCommand.TryParse(args, error, Usage, ("--runs", BenchCommand.Positive(n => runs = n)))) return 2;
        PlayOnce(null, null);
        var every = new FrameStats("every frame", 4096 * runs);
        var painting = new FrameStats("a painting frame (pointer held over the case)", 4096 * runs);
        var speeds = new List<double>();
        var cpuSpeeds = new List<double>();
        using var process = Process.GetCurrentProcess();
        for (int run = 1; run <= runs; run++)
        {
            process.Refresh();
            var cpu0 = process.TotalProcessorTime;
            long bytes0 = GC.GetTotalAllocatedBytes(precise: true);
            int gen2 = GC.CollectionCount(2), gen0 = GC.CollectionCount(0);
            var (gameSeconds, wallSeconds, startSeconds) = PlayOnce(every, painting);
            process.Refresh();
            double cpuSeconds = (process.TotalProcessorTime - cpu0).TotalSeconds;
            double megabytes = (GC.GetTotalAllocatedBytes(precise: true) - bytes0) / 1048576.0;
            gen0 = GC.CollectionCount(0) - gen0;
            gen2 = GC.CollectionCount(2) - gen2;
            speeds.Add(gameSeconds / wallSeconds);
            cpuSpeeds.Add(gameSeconds / cpuSeconds);
            output.WriteLine(Report.F($"run {run}: {gameSeconds:0.00} game s in {wallSeconds:0.000} wall s: {gameSeconds / wallSeconds:0}x; {cpuSeconds:0.000} CPU s: {gameSeconds / cpuSeconds:0}x (scene start {startSeconds * 1000:0.0} ms; {megabytes:0.0} MB allocated, {gen0} gen0 / {gen2} gen2 collections)"));
        }
        double median = BenchCommand.Median(speeds);
        output.WriteLine(Report.F($"median game s per wall s: {median:0}x   goal >= {SpeedGoal:0}x: {BenchCommand.Verdict(median >= SpeedGoal)}"));
        // On a loaded machine the wall clock also counts the time other processes had the core.
        output.WriteLine(Report.F($"median game s per CPU s of the process: {BenchCommand.Median(cpuSpeeds):0}x"));
        output.WriteLine(Report.F($"{every.Name}: median {every.Median:0.000} ms   p99 {every.Percentile(0.99):0.000} ms   max {every.Percentile(1):0.000} ms   ({every.Count} frames)"));
        output.WriteLine(Report.F($"{painting.Name}: median {painting.Median:0.000} ms   p99 {painting.Percentile(0.99):0.000} ms   max {painting.Percentile(1):0.000} ms   ({painting.Count} frames)   goal <= {FrameGoalMs:0} ms: {BenchCommand.Verdict(painting.Median <= FrameGoalMs)}"));
        return 0;
    }

    private static (double Game, double Wall, double Start) PlayOnce(FrameStats? every, FrameStats? painting)
    {
        long t0 = Stopwatch.GetTimestamp();
        using var player = new PaintModePlayer();
        double start = (Stopwatch.GetTimestamp() - t0) / (double)Stopwatch.Frequency;
        var clock = player.Host.Runtime.Time;
        long last = Stopwatch.GetTimestamp();
        player.Host.FrameStepped += () =>
        {
            long now = Stopwatch.GetTimestamp();
            every?.Add((now - last) * 1000.0 / Stopwatch.Frequency);
            if (painting != null && player.Host.ActiveScene == PaintModePlayer.Scene && player.Mask.isActiveAndEnabled && player.Mask.newHolePosition.HasValue)
                painting.Add((now - last) * 1000.0 / Stopwatch.Frequency);
            last = now;
        };
        player.PlayThrough();
        return (clock.realtimeSinceStartup, (Stopwatch.GetTimestamp() - t0) / (double)Stopwatch.Frequency, start);
    }
}
