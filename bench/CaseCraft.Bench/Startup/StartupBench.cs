using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Startup;

/// <summary>
/// Start-up of the built executable set against a bare Raylib-cs program (CaseCraft.BareWindow:
/// the same 540 × 960 window, one frame drawn), both as whole processes. A round runs, for each
/// start scene, the bare program and then the game (<c>--scene S --frames 1 --stats --data-dir
/// NEW</c>), so each game run has a bare run beside it and the ratio is taken pair by pair; a
/// drift of the machine's speed then moves both. The first-frame figure is the wall time from
/// starting the process to the arrival of its "first frame shown" line, which both print the
/// moment the frame is on the screen; the exit figure is the whole process. Each game run gets a
/// fresh data directory, so every run is a first start. With --headless, the same game runs
/// headless follow each pair (no bare counterpart: they split off the window's share).
/// </summary>
internal static class StartupBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench startup [--runs N] [--exe PATH | --package ARCHIVE|newest] [--bare PATH] [--scene NAME]... [--headless yes] [--game-arg ARG]...

          --runs N        interleaved pairs for each start scene (default 9)
          --exe PATH      the game: its dll, or a launcher such as a package's (default: src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll of this repository)
          --package A     the packaged Linux build: the archive A (casecraft-VERSION-linux-x64.tar.gz; "newest": the newest in the repository's dist/)
                          unpacked into a temporary folder and started by its ./casecraft launcher
          --bare PATH     the bare program's dll (default: bench/CaseCraft.BareWindow/bin/Release/net10.0/CaseCraft.BareWindow.dll, built with the bench)
          --scene NAME    a start scene to time; repeatable (default: ConsentScene and DiyMode1)
          --headless yes  also time each scene headless
          --game-arg ARG  one more argument for every game run, e.g. --game-arg --promo-host --game-arg none; repeatable
        """;

    /// <summary>The goals: first frame and whole process, each as game / bare.</summary>
    private static readonly Dictionary<string, (double FirstFrame, double Exit)> Goals = new(StringComparer.Ordinal)
    {
        ["ConsentScene"] = (1.25, 1.35),
        ["DiyMode1"] = (1.5, 1.6),
    };

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 9;
        string? exe = null, bare = null, package = null;
        bool headless = false;
        var scenes = new List<string>();
        var gameArgs = new List<string>();
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--runs", BenchCommand.Positive(n => runs = n)),
                ("--exe", BenchCommand.Text(v => exe = Path.GetFullPath(v))),
                ("--package", BenchCommand.Text(v => package = v == "newest" ? v : Path.GetFullPath(v))),
                ("--bare", BenchCommand.Text(v => bare = Path.GetFullPath(v))),
                ("--headless", v => (headless = v == "yes") || v == "no"),
                ("--game-arg", BenchCommand.Text(gameArgs.Add)),
                ("--scene", BenchCommand.Text(scenes.Add))))
            return 2;
        if (scenes.Count == 0) scenes.AddRange(Goals.Keys);
        if (package != null && exe != null)
        {
            error.WriteLine("Give --exe or --package, not both");
            return 2;
        }
        string? archive = package == "newest" ? UnpackedPackage.NewestInDist() : package;
        using var unpacked = package == null ? null : Unpack(archive, error);
        if (package != null && unpacked == null) return 1;
        if (unpacked != null)
        {
            exe = unpacked.Launcher;
            output.WriteLine($"package: {archive}");
        }
        exe ??= ChildRun.InRepository("src", "CaseCraft.Desktop", "bin", "Release", "net10.0", "CaseCraft.Desktop.dll");
        bare ??= ChildRun.InRepository("bench", "CaseCraft.BareWindow", "bin", "Release", "net10.0", "CaseCraft.BareWindow.dll");
        foreach (var (what, path, build) in new[] { ("executable", exe, "dotnet build -c Release src/CaseCraft.Desktop"), ("bare program", bare, "dotnet build -c Release bench/CaseCraft.Bench") })
        {
            if (path != null && File.Exists(path)) continue;
            error.WriteLine($"The {what} is not built: {path ?? "no repository found above " + AppContext.BaseDirectory} ({build})");
            return 1;
        }
        output.WriteLine($"game: {exe} {string.Join(' ', gameArgs)}");
        output.WriteLine($"bare: {bare}");
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, load average {ChildRun.LoadAverage()}");

        var series = scenes.ToDictionary(s => s, _ => new Series(runs), StringComparer.Ordinal);
        int failed = 0;
        for (int round = 1; series.Values.Any(s => s.Pairs < runs); round++)
        {
            foreach (string scene in scenes)
            {
                var s = series[scene];
                if (s.Pairs >= runs) continue;
                var b = ChildRun.Run(bare!, []);
                var g = RunGame(exe!, scene, headless: false, gameArgs);
                if (!Usable(b, "bare", error) | !Usable(g, scene, error))
                {
                    // A busy shared X server now and then refuses a connection: the pair is run again, unless it keeps happening.
                    if (++failed > runs) return 1;
                    continue;
                }
                s.Add(b, g);
                string line = Report.F($"  round {round} {scene}: bare {b.FirstFrameMs:0} / {b.ExitMs:0} ms, game {g.FirstFrameMs:0} / {g.ExitMs:0} ms (first frame / exit), ratio {g.FirstFrameMs / b.FirstFrameMs:0.00} / {g.ExitMs / b.ExitMs:0.00}");
                if (headless)
                {
                    var h = RunGame(exe!, scene, headless: true, gameArgs);
                    if (Usable(h, scene + " headless", error))
                    {
                        s.Headless.Add(h);
                        line += Report.F($"; headless {h.FirstFrameMs:0} / {h.ExitMs:0} ms");
                    }
                }
                output.WriteLine(line);
            }
        }

        output.WriteLine($"over {runs} pairs each (load average now {ChildRun.LoadAverage()}); ratio = game / bare, pair by pair: median [middle half] (min–max)");
        foreach (string scene in scenes)
        {
            var s = series[scene];
            Goals.TryGetValue(scene, out var goal);
            output.WriteLine(Report.F($"  {scene}"));
            output.WriteLine(Report.F($"    first frame: game {Spread(s.GameFirst)} ms, bare {Spread(s.BareFirst)} ms, ratio {Spread(s.RatioFirst, "0.00")}{Verdict(s.RatioFirst, goal.FirstFrame)}"));
            output.WriteLine(Report.F($"    whole process: game {Spread(s.GameExit)} ms, bare {Spread(s.BareExit)} ms, ratio {Spread(s.RatioExit, "0.00")}{Verdict(s.RatioExit, goal.Exit)}"));
            if (s.Headless.Count > 0)
                output.WriteLine(Report.F($"    headless: first frame {Spread(s.Headless.Select(h => h.FirstFrameMs).ToList())} ms, exit {Spread(s.Headless.Select(h => h.ExitMs).ToList())} ms"));
        }
        return 0;
    }

    private static UnpackedPackage? Unpack(string? archive, TextWriter error)
    {
        if (archive == null || !File.Exists(archive))
        {
            error.WriteLine($"No package at {archive ?? "dist/casecraft-*-linux-x64.tar.gz"} (bash tools/package.sh --platform linux)");
            return null;
        }
        var unpacked = UnpackedPackage.Unpack(archive, out string? why);
        if (unpacked == null) error.WriteLine(why);
        return unpacked;
    }

    private static ChildRun.Result RunGame(string exe, string scene, bool headless, IReadOnlyList<string> gameArgs)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "casecraft-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] extra = headless ? ["--headless"] : [];
            return ChildRun.Run(exe, ["--scene", scene, "--frames", "1", "--stats", "--data-dir", dataDir, .. extra, .. gameArgs]);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static bool Usable(ChildRun.Result r, string kind, TextWriter error)
    {
        if (r.ExitCode == 0 && r.Shown) return true;
        error.WriteLine($"{kind} exited with {r.ExitCode}{(r.Shown ? "" : " without showing a frame")}: {r.Error}");
        return false;
    }

    private static string Verdict(List<double> ratios, double goal) =>
        goal > 0 ? Report.F($"   goal <= {goal:0.00}: {BenchCommand.Verdict(BenchCommand.Median(ratios) <= goal)}") : "";

    /// <summary>Median, the middle half of the runs in brackets, the extremes in parentheses.</summary>
    internal static string Spread(List<double> values, string format = "0")
    {
        var sorted = values.Order().ToArray();
        string F(double v) => v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        double Q(double f) => sorted[(int)Math.Round(f * (sorted.Length - 1))];
        return $"{F(BenchCommand.Median(sorted))} [{F(Q(0.25))}–{F(Q(0.75))}] ({F(sorted[0])}–{F(sorted[^1])})";
    }

    private sealed class Series(int capacity)
    {
        public readonly List<double> GameFirst = new(capacity), GameExit = new(capacity), BareFirst = new(capacity), BareExit = new(capacity);
        public readonly List<double> RatioFirst = new(capacity), RatioExit = new(capacity);
        public readonly List<ChildRun.Result> Headless = new(capacity);

        public int Pairs => RatioFirst.Count;

        public void Add(ChildRun.Result bare, ChildRun.Result game)
        {
            GameFirst.Add(game.FirstFrameMs);
            GameExit.Add(game.ExitMs);
            BareFirst.Add(bare.FirstFrameMs);
            BareExit.Add(bare.ExitMs);
            RatioFirst.Add(game.FirstFrameMs / bare.FirstFrameMs);
            RatioExit.Add(game.ExitMs / bare.ExitMs);
        }
    }
}
