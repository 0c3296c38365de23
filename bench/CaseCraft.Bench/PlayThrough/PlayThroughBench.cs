using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Game.Players;
using CaseCraft.Testing;

namespace CaseCraft.Bench.PlayThrough;

/// <summary>
/// The headless play-through of "DiyMode1", as the play-through test plays it: each step's tool
/// rubbed until its table goes, a free design tapped, its interstitial closed, the copy dropped
/// and rolled on, the final panel, Next, until the game asks for the mode picker. Warm-up runs
/// come first until the code is compiled for good (a run in which the JIT compiles fewer than
/// ten methods, with a pause after each run for the background compiler to promote hot
/// methods), then N timed runs, each in a new host and after a full garbage collection. The
/// scene start is the player's set-up: a new host, the scene loaded and its first frame. Each
/// run is also timed by the main thread's CPU time, which the machine's other work does not
/// stretch as it does the wall time.
/// </summary>
internal static class PlayThroughBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench playthrough [--runs N]

          --runs N     timed runs after the warm-up (default 10)
        """;

    private const double SpeedGoal = 300, SpreadGoal = 0.15, FrameGoalMs = 1;
    private const int MinWarmUps = 3, MaxWarmUps = 30, SettledBelowMethods = 10;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 10;
        if (!BenchCommand.TryParse(args, error, Usage, ("--runs", BenchCommand.Positive(n => runs = n)))) return 2;

        var all = new FrameStats("every frame", 4096 * runs);
        var held = new FrameStats("a tool or the copy held, its particles alive", 1024 * runs);
        var busiest = new FrameStats("... over the case with the cover grid shown", 64 * runs);
        WarmUp(output);
        var timed = new List<RunFigures>();
        for (int run = 1; run <= runs; run++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var f = PlayOnce((all, held, busiest));
            timed.Add(f);
            output.WriteLine(Report.F($"run {run}: {f.Line()}"));
        }

        double withStart = BenchCommand.Median(timed.Select(f => f.SpeedWithStart)), playOnly = BenchCommand.Median(timed.Select(f => f.SpeedPlayOnly));
        double gameSeconds = BenchCommand.Median(timed.Select(f => f.GameSeconds)), frames = BenchCommand.Median(timed.Select(f => (double)f.Frames));
        double startMs = BenchCommand.Median(timed.Select(f => f.StartWallSeconds)) * 1000, wall = BenchCommand.Median(timed.Select(f => f.WallSeconds));
        output.WriteLine(Report.F($"median over {runs} runs: {gameSeconds:0.00} game s, {frames:0} frames, scene start {startMs:0.0} ms, wall {wall:0.000} s"));
        output.WriteLine(Report.F($"  game s per wall s, with the scene start: {withStart:0}x   without it: {playOnly:0}x   goal >= {SpeedGoal:0}x: {BenchCommand.Verdict(withStart >= SpeedGoal)}"));
        Spread(output, "wall time", timed.Select(f => f.SpeedWithStart).ToArray());
        Spread(output, "main thread's CPU time", timed.Select(f => f.SpeedByCpu).ToArray());
        output.WriteLine($"our own CPU time per frame (update + draw-list build), all {runs} runs:");
        foreach (var s in new[] { all, held, busiest })
            output.WriteLine(Report.F($"  {s.Name,-48} median {s.Median:0.000} ms   p99 {s.Percentile(0.99):0.000} ms   max {s.Percentile(1):0.000} ms   ({s.Count} frames)"));
        if (busiest.Count == 0)
        {
            error.WriteLine("No frame had a tool over the case with its particles alive and the cover grid shown");
            return 1;
        }
        output.WriteLine(Report.F($"  busiest frame of the mode, over every frame: p99 {all.Percentile(0.99):0.000} ms, max {all.Percentile(1):0.000} ms; goal <= {FrameGoalMs:0} ms: p99 {BenchCommand.Verdict(all.Percentile(0.99) <= FrameGoalMs)}, max {BenchCommand.Verdict(all.Percentile(1) <= FrameGoalMs)}"));
        output.WriteLine($"decoded images shared by the hosts: {GameHost.SharedImages.Count}");
        return 0;
    }

    private static void Spread(TextWriter output, string by, double[] speeds)
    {
        double median = BenchCommand.Median(speeds), low = speeds.Min() / median - 1, high = speeds.Max() / median - 1;
        double spread = (speeds.Max() - speeds.Min()) / 2 / median;
        var sorted = speeds.Order().ToArray();
        double q1 = sorted[(sorted.Length - 1) / 4], q3 = sorted[(3 * (sorted.Length - 1) + 3) / 4];
        output.WriteLine(Report.F($"  by the {by}, with the start: median {median:0}x, runs {speeds.Min():0}x to {speeds.Max():0}x ({low:+0%;-0%} / {high:+0%;-0%} of the median, ±{spread:0%} half-range; middle half {q1:0}x to {q3:0}x, ±{(q3 - q1) / 2 / median:0%}); goal < ±{SpreadGoal:0%}: {BenchCommand.Verdict(spread < SpreadGoal)}"));
    }

    private static void WarmUp(TextWriter output)
    {
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        for (int run = 1; run <= MaxWarmUps; run++)
        {
            var f = PlayOnce(null);
            // Hot methods are recompiled optimised on a background thread a little after they
            // have been called often enough; the pause lets that happen between runs.
            Thread.Sleep(250);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            output.WriteLine(Report.F($"warm-up {run}: {f.Line()}; {now - compiled} methods compiled"));
            if (run >= MinWarmUps && now - compiled < SettledBelowMethods) return;
            compiled = now;
        }
        output.WriteLine($"warm-up: the JIT still compiled methods after {MaxWarmUps} runs");
    }

    private static RunFigures PlayOnce((FrameStats All, FrameStats Held, FrameStats Busiest)? stats)
    {
        long t0 = Stopwatch.GetTimestamp();
        double cpu0 = ThreadCpuClock.Seconds();
        using var player = new DiyModePlayer();
        long t1 = Stopwatch.GetTimestamp();
        var clock = player.Host.Runtime.Time;
        double gameAtStart = clock.realtimeSinceStartup;
        long framesAtStart = clock.frameCount;
        if (stats is var (all, held, busiest)) _ = new BusyFrameProbe(player, all, held, busiest);
        player.PlayThrough();
        long t2 = Stopwatch.GetTimestamp();
        return new RunFigures(clock.realtimeSinceStartup, clock.frameCount, Seconds(t1 - t0), Seconds(t2 - t0),
            clock.realtimeSinceStartup - gameAtStart, clock.frameCount - framesAtStart, ThreadCpuClock.Seconds() - cpu0);
    }

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    private sealed record RunFigures(double GameSeconds, long Frames, double StartWallSeconds, double WallSeconds, double PlayGameSeconds, long PlayFrames, double CpuSeconds)
    {
        public double SpeedByCpu => GameSeconds / CpuSeconds;
        public double PlayWallSeconds => WallSeconds - StartWallSeconds;
        public double SpeedWithStart => GameSeconds / WallSeconds;
        public double SpeedPlayOnly => PlayGameSeconds / PlayWallSeconds;

        public string Line() => Report.F($"""
            {GameSeconds:0.00} game s, {Frames} frames, {WallSeconds:0.000} wall s = {SpeedWithStart:0}x; without the start ({StartWallSeconds * 1000:0.0} ms): {PlayGameSeconds:0.00} game s, {PlayFrames} frames, {PlayWallSeconds:0.000} wall s = {SpeedPlayOnly:0}x; main thread CPU {CpuSeconds:0.000} s = {SpeedByCpu:0}x
            """);
    }
}
