using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Testing;
using CaseCraft.Game.Players;

namespace CaseCraft.Bench.PlayThrough;

/// <summary>
/// The headless play-through of "DiyMode1", as the play-through test plays it: each step's tool
/// rubbed until its table goes, a free design tapped, its interstitial closed, the copy dropped
/// and rolled on, the final panel, Next, until the game asks for the mode picker. One warm-up
/// run, then N timed runs, each in a new host. The scene start is the player's set-up: a new
/// host, the scene loaded and its first frame.
/// </summary>
internal static class PlayThroughBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench playthrough [--runs N]

          --runs N     timed runs after the warm-up (default 5)
        """;

    private const double SpeedGoal = 200, FrameGoalMs = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 5;
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            if (args[i] == "--runs" && int.TryParse(value, out int n) && n > 0) { runs = n; i++; }
            else
            {
                error.WriteLine($"Unknown or incomplete option '{args[i]}'");
                error.WriteLine(Usage);
                return 2;
            }
        }

        var all = new FrameStats("every frame", 4096 * runs);
        var held = new FrameStats("a tool or the copy held, its particles alive", 1024 * runs);
        var busiest = new FrameStats("... over the case with the cover grid shown", 64 * runs);
        var warmUp = PlayOnce(null);
        output.WriteLine(Report.F($"warm-up (first decode of the sprites, JIT): {warmUp.Line()}"));
        var timed = new List<RunFigures>();
        for (int run = 1; run <= runs; run++)
        {
            var f = PlayOnce((all, held, busiest));
            timed.Add(f);
            output.WriteLine(Report.F($"run {run}: {f.Line()}"));
        }

        double withStart = Median(timed.Select(f => f.SpeedWithStart)), playOnly = Median(timed.Select(f => f.SpeedPlayOnly));
        double gameSeconds = Median(timed.Select(f => f.GameSeconds)), frames = Median(timed.Select(f => (double)f.Frames));
        double startMs = Median(timed.Select(f => f.StartWallSeconds)) * 1000, wall = Median(timed.Select(f => f.WallSeconds));
        output.WriteLine(Report.F($"median over {runs} runs: {gameSeconds:0.00} game s, {frames:0} frames, scene start {startMs:0.0} ms, wall {wall:0.000} s"));
        output.WriteLine(Report.F($"  game s per wall s, with the scene start: {withStart:0}x   without it: {playOnly:0}x   goal >= {SpeedGoal:0}x: {(withStart >= SpeedGoal ? "within" : "OVER")}"));
        output.WriteLine($"our own CPU time per frame (update + draw-list build), all {runs} runs:");
        foreach (var s in new[] { all, held, busiest })
            output.WriteLine(Report.F($"  {s.Name,-48} median {s.Median:0.000} ms   p99 {s.Percentile(0.99):0.000} ms   max {s.Percentile(1):0.000} ms   ({s.Count} frames)"));
        if (busiest.Count == 0)
        {
            error.WriteLine("No frame had a tool over the case with its particles alive and the cover grid shown");
            return 1;
        }
        output.WriteLine(Report.F($"  busiest frames, goal <= {FrameGoalMs:0} ms: median {(busiest.Median <= FrameGoalMs ? "within" : "OVER")}, max {(busiest.Percentile(1) <= FrameGoalMs ? "within" : "OVER")}"));
        output.WriteLine($"decoded images shared by the hosts: {GameHost.SharedImages.Count}");
        return 0;
    }

    private static RunFigures PlayOnce((FrameStats All, FrameStats Held, FrameStats Busiest)? stats)
    {
        long t0 = Stopwatch.GetTimestamp();
        using var player = new DiyModePlayer();
        long t1 = Stopwatch.GetTimestamp();
        var clock = player.Host.Runtime.Time;
        double gameAtStart = clock.realtimeSinceStartup;
        long framesAtStart = clock.frameCount;
        if (stats is var (all, held, busiest)) _ = new BusyFrameProbe(player, all, held, busiest);
        player.PlayThrough();
        long t2 = Stopwatch.GetTimestamp();
        return new RunFigures(clock.realtimeSinceStartup, clock.frameCount, Seconds(t1 - t0), Seconds(t2 - t0),
            clock.realtimeSinceStartup - gameAtStart, clock.frameCount - framesAtStart);
    }

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private sealed record RunFigures(double GameSeconds, long Frames, double StartWallSeconds, double WallSeconds, double PlayGameSeconds, long PlayFrames)
    {
        public double PlayWallSeconds => WallSeconds - StartWallSeconds;
        public double SpeedWithStart => GameSeconds / WallSeconds;
        public double SpeedPlayOnly => PlayGameSeconds / PlayWallSeconds;

        public string Line() => Report.F($"""
            {GameSeconds:0.00} game s, {Frames} frames, {WallSeconds:0.000} wall s = {SpeedWithStart:0}x; without the start ({StartWallSeconds * 1000:0.0} ms): {PlayGameSeconds:0.00} game s, {PlayFrames} frames, {PlayWallSeconds:0.000} wall s = {SpeedPlayOnly:0}x
            """);
    }
}
