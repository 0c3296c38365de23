/*
 * Times child processes from launch to first frame and to exit, and prints a line per run and
 * medians at the end. Run settles the options and the executable, then calls Measure for each
 * scene, first with a window and then headless. Measure starts one process per attempt and
 * collects the samples in a Timings, or returns null when too many attempts fail, which ends the
 * whole benchmark before the medians are printed.
 */
using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Startup;

/// <summary>
/// Start-up of the built executable: <c>dotnet CaseCraft.Desktop.dll --scene S --frames 1 --stats
/// --data-dir NEW</c> as a child process, for each start scene. The first-frame figure is the wall
/// time from starting the process to the arrival of its "first frame shown" line, which it prints
/// the moment the frame is on the screen; the exit figure adds the shutdown. Each run gets a fresh
/// data directory, so every run is a first start. The same runs with --headless split off the
/// window's share.
/// </summary>
internal static class StartupBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench startup [--runs N] [--exe PATH] [--scene NAME]...

          --runs N       runs of each kind (default 10)
          --exe PATH     the executable's dll (default: src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll of this repository)
          --scene NAME   a start scene to time; repeatable (default: ConsentScene and DiyMode1)
        """;

    /// <summary>
    /// Serves twice: the keys are the scenes timed by default, and the values are the limits for
    /// the median first frame. A scene without an entry is timed but gets no verdict.
    /// </summary>
    private static readonly Dictionary<string, double> GoalsMs = new(StringComparer.Ordinal) { ["ConsentScene"] = 300, ["DiyMode1"] = 350 };

    /// <summary>
    /// Returns 2 for arguments that do not parse, 1 for a missing executable or a scene that keeps
    /// failing, and otherwise 0, even when a goal is missed.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 10;
        string? exe = null;
        var scenes = new List<string>();
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--runs", BenchCommand.Positive(n => runs = n)),
                ("--exe", BenchCommand.Text(v => exe = Path.GetFullPath(v))),
                ("--scene", BenchCommand.Text(scenes.Add))))
            return 2;
        if (scenes.Count == 0) scenes.AddRange(GoalsMs.Keys);
        // The repository is searched only when no path was given. The result may be null or name a
        // file not yet built, so both are checked next.
        exe ??= DefaultExecutable();
        if (exe == null || !File.Exists(exe))
        {
            error.WriteLine($"The executable is not built: {exe ?? "no repository found above " + AppContext.BaseDirectory} (dotnet build -c Release src/CaseCraft.Desktop)");
            return 1;
        }
        output.WriteLine($"executable: dotnet {exe}");
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, load average {LoadAverage()}");
        var results = new List<(string Kind, Timings T)>();
        foreach (string scene in scenes)
            foreach (bool headless in new[] { false, true })
            {
                string kind = $"{scene}, {(headless ? "headless" : "window")}";
                var t = Measure(exe, scene, headless, runs, kind, output, error);
                if (t == null) return 1;
                results.Add((kind, t));
            }
        output.WriteLine($"medians over {runs} runs (load average now {LoadAverage()}):");
        foreach (var (kind, t) in results)
        {
            string goal = "";
            // Goals apply to window runs only. The scene is cut back out of the label: "DiyMode1,
            // window" gives "DiyMode1", whose goal is 350 ms.
            if (!kind.EndsWith("headless", StringComparison.Ordinal) && GoalsMs.TryGetValue(kind[..kind.IndexOf(',')], out double g))
                goal = Report.F($"   goal <= {g:0} ms: {BenchCommand.Verdict(t.FirstFrame.Median <= g)}");
            output.WriteLine(Report.F($"  {kind,-26} first frame shown {t.FirstFrame.Median,5:0} ms (min {t.FirstFrame.Percentile(0):0}, max {t.FirstFrame.Percentile(1):0})   exit {t.Exit.Median,5:0} ms{goal}"));
        }
        return 0;
    }

    /// <summary>
    /// Both collectors get one sample per successful run, so their counts stay equal.
    /// </summary>
    private sealed record Timings(FrameStats FirstFrame, FrameStats Exit);

    private static Timings? Measure(string exe, string scene, bool headless, int runs, string kind, TextWriter output, TextWriter error)
    {
        var timings = new Timings(new FrameStats("first frame", runs), new FrameStats("exit", runs));
        int failed = 0;
        // The loop ends on the number of successes, while run counts attempts, so the printed run
        // numbers can go past the requested count.
        for (int run = 1; timings.FirstFrame.Count < runs; run++)
        {
            string dataDir = Path.Combine(Path.GetTempPath(), "casecraft-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var start = new ProcessStartInfo("dotnet")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                };
                string[] extra = headless ? ["--headless"] : [];
                // ArgumentList passes each entry as one argument, so paths with spaces need no
                // quoting.
                foreach (string a in (string[])[exe, "--scene", scene, "--frames", "1", "--stats", "--data-dir", dataDir, .. extra]) start.ArgumentList.Add(a);
                using var child = new Process { StartInfo = start };
                // Stays 0 until the line arrives. The handler runs on another thread, and the
                // exchange stores a timestamp only over 0, so a repeated line cannot move it.
                long shown = 0;
                child.OutputDataReceived += (_, e) =>
                {
                    if (e.Data != null && e.Data.StartsWith(RunStats.FirstFrameLine, StringComparison.Ordinal)) Interlocked.CompareExchange(ref shown, Stopwatch.GetTimestamp(), 0);
                };
                // Taken before Start, so creating the process and starting the .NET runtime count
                // too.
                long t0 = Stopwatch.GetTimestamp();
                child.Start();
                child.BeginOutputReadLine();
                // Read while the child runs; a full error pipe would otherwise block the child and
                // WaitForExit with it.
                var stderr = child.StandardError.ReadToEndAsync();
                // Without a timeout this also waits until the redirected output has been handled
                // to its end, so shown is final when it is read below.
                child.WaitForExit();
                double exitMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (child.ExitCode != 0 || shown == 0)
                {
                    // A busy shared X server now and then refuses a connection; such a run is
                    // reported and run again, unless it keeps happening.
                    error.WriteLine($"{kind} run {run} exited with {child.ExitCode}{(shown == 0 ? " without showing a frame" : "")}: {stderr.Result.Trim()}");
                    // With 10 runs, five failures are tolerated and the sixth gives up; with 1 run
                    // the first failure does.
                    if (++failed > runs / 2) return null;
                    continue;
                }
                double firstMs = (shown - t0) * 1000.0 / Stopwatch.Frequency;
                timings.FirstFrame.Add(firstMs);
                timings.Exit.Add(exitMs);
                output.WriteLine(Report.F($"  {kind} run {run}: first frame {firstMs:0} ms, exit {exitMs:0} ms"));
            }
            finally
            {
                // Runs after failed attempts too. A directory that cannot be deleted is left
                // behind rather than ending the benchmark.
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
        return timings;
    }

    /// <summary>
    /// Keeps the first three fields, the averages over 1, 5 and 15 minutes. Where the file does not
    /// exist, the exception is an IOException and the answer is "unknown".
    /// </summary>
    private static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    /// <summary>
    /// Climbs from the benchmark's own output folder to the nearest directory holding the solution
    /// file. It does not check that the dll exists, and returns null when the root is passed
    /// without a match.
    /// </summary>
    private static string? DefaultExecutable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CaseCraft.sln")))
                return Path.Combine(dir.FullName, "src", "CaseCraft.Desktop", "bin", "Release", "net10.0", "CaseCraft.Desktop.dll");
        return null;
    }
}
