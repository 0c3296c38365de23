using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Game.Players;
using CaseCraft.Testing;

namespace CaseCraft.Bench.PlayThrough;

/// <summary>
/// Every decorating scene played through headless by its test player, and for each frame of
/// it after the scene's first: our own CPU time (update plus draw-list build) and the bytes the
/// frame allocated on the main thread. The first play-through of each scene in this process is
/// reported apart ("first play": code running for the first time, as on a player's first game);
/// then N more of each ("warm"). A frame during which a scene load happened is left out: it is
/// the next scene's start, not a frame of this one. Those frames are reported apart, as the scene
/// change: the frame in which the next scene was built and the two after it, the worst of each
/// change against the goal of a frame at 60 frames a second.
/// </summary>
internal static class DecoratingFramesBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench frames [--runs N] [--scene NAME]...

          --runs N       warm play-throughs of each scene after its first (default 5)
          --scene NAME   a decorating scene to play; repeatable (default: all of them)
        """;

    private const double FrameGoalMs = 8;
    private const double ChangeGoalMs = 1000.0 / 60;
    private const int FramesAfterAChange = 2;

    private sealed record Mode(string Scene, Func<(GameHost Host, Action Play, IDisposable Player)> Start);

    private static readonly Mode[] Modes =
    [
        Cleaning("DiyMode1"), Cleaning("DiyMobileMode3"), Cleaning("DiyMobileMode4"),
        Painting("DiyMobileMode2"), Painting("DiyMobileMode5"),
    ];

    private static Mode Cleaning(string scene) => new(scene, () =>
    {
        var p = new DiyModePlayer(scene: scene);
        return (p.Host, p.PlayThrough, p);
    });

    private static Mode Painting(string scene) => new(scene, () =>
    {
        var p = new PaintModePlayer(scene: scene);
        return (p.Host, p.PlayThrough, p);
    });

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 5;
        var scenes = new List<string>();
        if (!BenchCommand.TryParse(args, error, Usage, $" (scenes: {string.Join(", ", Modes.Select(m => m.Scene))})",
                ("--runs", BenchCommand.Positive(n => runs = n)),
                ("--scene", v =>
                {
                    if (!Modes.Any(m => m.Scene == v)) return false;
                    scenes.Add(v);
                    return true;
                }
        )))
            return 2;
        var modes = scenes.Count == 0 ? Modes : Modes.Where(m => scenes.Contains(m.Scene)).ToArray();
        bool within = true;
        foreach (var mode in modes)
        {
            var first = new FrameSamples();
            Play(mode, first);
            var warm = new FrameSamples();
            for (int run = 0; run < runs; run++) Play(mode, warm);
            output.WriteLine($"{mode.Scene}:");
            first.Print(output, "first play");
            warm.Print(output, $"warm, {runs} runs");
            first.PrintChanges(output, "first play");
            warm.PrintChanges(output, $"warm, {runs} runs");
            within &= warm.Time.Percentile(1) <= FrameGoalMs;
        }
        output.WriteLine(Report.F($"warm frames after the first, goal <= {FrameGoalMs:0} ms of our own work: {(within ? "within in every scene" : "OVER in some scene")}"));
        return 0;
    }

    private static void Play(Mode mode, FrameSamples samples)
    {
        GC.Collect();
        var (host, play, player) = mode.Start();
        using (player)
        {
            long bytes = 0;
            string scene = host.ActiveScene;
            string? change = null;
            int after = 0;
            host.FrameStarting += () =>
            {
                scene = host.ActiveScene;
                bytes = GC.GetAllocatedBytesForCurrentThread();
            };
            host.FrameStepped += () =>
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
                var rt = host.Runtime;
                double ms = (rt.LastFrameUpdateSeconds + rt.LastFrameBuildSeconds) * 1000.0;
                if (host.ActiveScene != scene)
                {
                    change = $"{scene} -> {host.ActiveScene}";
                    after = FramesAfterAChange;
                    samples.AddChange(change, ms);
                }
                else if (after > 0 && change != null)
                {
                    after--;
                    samples.AddChange(change, ms);
                }
                if (scene != mode.Scene || host.ActiveScene != scene) return;
                samples.Add(ms, allocated);
            };
            play();
        }
    }

    private sealed class FrameSamples
    {
        public FrameStats Time { get; } = new("own work", 16384);
        public FrameStats Bytes { get; } = new("bytes", 16384);
        private int _allocating, _overGoal;
        private readonly Dictionary<string, FrameStats> _changes = new(StringComparer.Ordinal);

        /// <summary>A frame of a scene change: the one that built the next scene or one just after it.</summary>
        public void AddChange(string change, double ms)
        {
            if (!_changes.TryGetValue(change, out var frames)) _changes[change] = frames = new FrameStats(change, 64);
            frames.Add(ms);
        }

        public void PrintChanges(TextWriter output, string what)
        {
            foreach (var (change, frames) in _changes)
                output.WriteLine(Report.F($"  {what,-14} scene change {change}: worst frame {frames.Percentile(1):0.000} ms of our own work (median {frames.Median:0.000} ms over {frames.Count} frames: each load and up to {FramesAfterAChange} after it), goal <= {ChangeGoalMs:0.0} ms: {BenchCommand.Verdict(frames.Percentile(1) <= ChangeGoalMs)}"));
        }

        public void Add(double ms, long bytes)
        {
            Time.Add(ms);
            Bytes.Add(bytes);
            if (bytes > 0) _allocating++;
            if (ms > FrameGoalMs) _overGoal++;
        }

        public void Print(TextWriter output, string what)
        {
            output.WriteLine(Report.F($"  {what,-14} own work: median {Time.Median:0.000} ms, p99 {Time.Percentile(0.99):0.000} ms, max {Time.Percentile(1):0.000} ms over {Time.Count} frames; {_overGoal} above {FrameGoalMs:0} ms"));
            output.WriteLine(Report.F($"  {"",-14} allocated: median {Bytes.Median:0} B, p99 {Bytes.Percentile(0.99):0} B, max {Bytes.Percentile(1):0} B a frame; {_allocating} of {Bytes.Count} frames allocate"));
        }
    }
}
