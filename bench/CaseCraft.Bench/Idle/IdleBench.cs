using System.Diagnostics;
using CaseCraft.Bench.Startup;
using CaseCraft.Bench.Window;

namespace CaseCraft.Bench.Idle;

/// <summary>
/// CPU time per second of each screen a player rests on, in the window, against a bare Raylib-cs
/// loop at 60 frames a second showing the same still picture (CaseCraft.BareWindow --still). The
/// game is played by a short script to the screen, which it then shows for a while; the script's
/// screenshot, taken once the screen has settled, is the picture the bare loop shows. Both are read
/// from /proc (utime + stime of the process, all threads, the GL driver's included; and of the
/// main thread alone) over the same span after the same settling time. Game and bare loop take
/// turns screen by screen; a bare loop that only takes in the window's events (--poll) runs once
/// a round for scale.
/// </summary>
internal static class IdleBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench idle [--runs N] [--seconds S] [--exe PATH] [--bare PATH] [--screen NAME]...

          --runs N       rounds (default 1)
          --seconds S    seconds measured on each screen, after one second of settling (default 10)
          --exe PATH     the game's dll (default: src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll of this repository)
          --bare PATH    the bare program's dll (default: bench/CaseCraft.BareWindow/bin/Release/net10.0/CaseCraft.BareWindow.dll)
          --screen NAME  a screen to measure; repeatable (default: all of them)
        """;

    /// <summary>Goal: a resting screen costs at most this many times the bare loop's CPU.</summary>
    public const double Goal = 1.5;

    private const string ShotLine = "Screenshot saved to ";

    /// <summary>A resting screen: the start scene, the script's steps up to it, and whether the data folder is started once first.</summary>
    private sealed record Screen(string Name, string Scene, string[] Steps, bool StartedBefore = false);

    private static readonly Screen[] Screens =
    [
        new("consent", "ConsentScene", ["wait 2"]),
        new("menu, daily panel open", "MyMainMenu", ["wait 3"]),
        new("menu, daily panel shut", "MyMainMenu", ["wait 3"], StartedBefore: true),
        new("mode picker", "MyLevelSelection", ["wait 3"]),
        new("DiyMode1 waiting", "DiyMode1", ["wait 3"]),
        new("gallery", "MyMainMenu", ["wait 1", "click DailyClose", "click Gallery", "wait 2"]),
        new("player selection", "MyPlayerSelection", ["wait 3"]),
        new("level instruction panel", "MyGamePlay", ["wait 3"]),
    ];

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 1, seconds = 10;
        string? exe = null, bare = null;
        var names = new List<string>();
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--runs", BenchCommand.Positive(n => runs = n)),
                ("--seconds", BenchCommand.Positive(n => seconds = n)),
                ("--exe", BenchCommand.Text(v => exe = Path.GetFullPath(v))),
                ("--bare", BenchCommand.Text(v => bare = Path.GetFullPath(v))),
                ("--screen", BenchCommand.Text(names.Add))))
            return 2;
        var screens = names.Count == 0 ? Screens : Screens.Where(s => names.Contains(s.Name)).ToArray();
        if (screens.Length == 0)
        {
            error.WriteLine($"No such screen; the screens are: {string.Join(", ", Screens.Select(s => s.Name))}");
            return 2;
        }
        if (!ChildRun.TryLocate(ref exe, ref bare, error)) return 1;
        output.WriteLine($"game: {exe}");
        output.WriteLine($"bare: {bare}");
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, load average {ChildRun.LoadAverage()}; CPU ms per second over {seconds} s after 1 s of settling: process (main thread)");

        var game = screens.ToDictionary(s => s.Name, _ => new List<Cpu>());
        var still = screens.ToDictionary(s => s.Name, _ => new List<Cpu>());
        var poll = new List<Cpu>();
        string folder = Path.Combine(Path.GetTempPath(), "casecraft-idle-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int round = 1; round <= runs; round++)
            {
                var p = Sample(ChildRun.StartInfo(bare, ["--poll", (seconds + 2).ToString(System.Globalization.CultureInfo.InvariantCulture)]), null, seconds, error);
                if (p == null) return 1;
                poll.Add(p.Value);
                output.WriteLine(Report.F($"  round {round}: bare loop taking in events only {p.Value}"));
                foreach (var screen in screens)
                {
                    string dir = Path.Combine(folder, $"{round}-{Array.IndexOf(Screens, screen)}");
                    var g = MeasureGame(exe, screen, dir, seconds, error);
                    if (g == null) return 1;
                    var b = Sample(ChildRun.StartInfo(bare, ["--still", Path.Combine(dir, "still.png"), (seconds + 2).ToString(System.Globalization.CultureInfo.InvariantCulture)]), null, seconds, error);
                    if (b == null) return 1;
                    game[screen.Name].Add(g.Value);
                    still[screen.Name].Add(b.Value);
                    output.WriteLine(Report.F($"  round {round} {screen.Name}: game {g.Value}, bare loop showing its picture {b.Value}, ratio {g.Value.Process / b.Value.Process:0.00}"));
                }
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        output.WriteLine($"medians over {runs} round(s) (load average now {ChildRun.LoadAverage()}); bare loop taking in events only: {Median(poll)}");
        output.WriteLine($"  {"screen",-26} {"game",-18} {"bare, same picture",-20} game / bare");
        foreach (var screen in screens)
        {
            var g = Median(game[screen.Name]);
            var b = Median(still[screen.Name]);
            double ratio = BenchCommand.Median(game[screen.Name].Zip(still[screen.Name], (x, y) => x.Process / y.Process));
            output.WriteLine(Report.F($"  {screen.Name,-26} {g,-18} {b,-20} {ratio:0.00}   goal <= {Goal:0.0}: {BenchCommand.Verdict(ratio <= Goal)}"));
        }
        return 0;
    }

    private static Cpu? MeasureGame(string exe, Screen screen, string dir, int seconds, TextWriter error)
    {
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        if (screen.StartedBefore)
        {
            using var once = Process.Start(ChildRun.StartInfo(exe, ["--scene", screen.Scene, "--frames", "30", "--data-dir", data]))!;
            _ = once.StandardOutput.ReadToEndAsync();
            _ = once.StandardError.ReadToEndAsync();
            once.WaitForExit();
        }
        string script = Path.Combine(dir, "idle.script");
        File.WriteAllLines(script, [.. screen.Steps, $"shot {Path.Combine(dir, "still.png")}", $"wait {seconds + 2}"]);
        return Sample(ChildRun.StartInfo(exe, ["--scene", screen.Scene, "--data-dir", data, "--script", script]), ShotLine, seconds, error);
    }

    /// <summary>
    /// Starts the process and reads its CPU time over <paramref name="seconds"/> from one second
    /// after its start, or after the line starting with <paramref name="after"/> on its error
    /// output (the log), then waits for its end.
    /// </summary>
    private static Cpu? Sample(ProcessStartInfo start, string? after, int seconds, TextWriter error)
    {
        using var child = new Process { StartInfo = start };
        var ready = new ManualResetEventSlim(after == null);
        child.ErrorDataReceived += (_, e) =>
        {
            if (after != null && e.Data != null && e.Data.Contains(after, StringComparison.Ordinal)) ready.Set();
        };
        child.OutputDataReceived += (_, _) => { };
        child.Start();
        child.BeginErrorReadLine();
        child.BeginOutputReadLine();
        try
        {
            if (!ready.Wait(TimeSpan.FromSeconds(60)))
            {
                error.WriteLine($"{start.FileName} {string.Join(' ', start.ArgumentList)}: the screen was not reached");
                return null;
            }
            Thread.Sleep(1000);
            var (p0, m0) = Ticks(child.Id);
            long t0 = Stopwatch.GetTimestamp();
            Thread.Sleep(seconds * 1000);
            var (p1, m1) = Ticks(child.Id);
            double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
            double ms = 1000.0 / ClockTicksPerSecond;
            return new Cpu((p1 - p0) * ms / wall, (m1 - m0) * ms / wall);
        }
        catch (IOException e)
        {
            error.WriteLine($"{start.FileName}: ended before it was measured ({e.Message})");
            return null;
        }
        finally
        {
            if (!child.WaitForExit(30_000)) child.Kill();
        }
    }

    // The kernel's user-visible clock tick (USER_HZ) is 100 on every Linux architecture .NET runs on.
    private const int ClockTicksPerSecond = 100;

    /// <summary>utime + stime of the whole process and of its main thread, in clock ticks.</summary>
    private static (long Process, long Main) Ticks(int pid) =>
        (StatTicks($"/proc/{pid}/stat"), StatTicks($"/proc/{pid}/task/{pid}/stat"));

    private static long StatTicks(string path)
    {
        string stat = File.ReadAllText(path);
        // The command name (field 2) may hold spaces: count fields after its closing parenthesis.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Cpu Median(List<Cpu> values) =>
        new(BenchCommand.Median(values.Select(v => v.Process)), BenchCommand.Median(values.Select(v => v.Main)));

    /// <summary>CPU milliseconds per second of wall time: the whole process's and its main thread's.</summary>
    private readonly record struct Cpu(double Process, double Main)
    {
        public override string ToString() => Report.F($"{Process:0} ({Main:0}) ms/s");
    }
}
