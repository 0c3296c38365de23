using System.Diagnostics;
using CaseCraft.Bench.Scenes;
using CaseCraft.Bench.Startup;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Memory;

/// <summary>
/// Resident memory in the window after every scene has been visited, against the bare Raylib-cs
/// program showing the game's last screen (CaseCraft.BareWindow --still) in the same run; and the
/// growth per scene visit: the game's resident memory and its live managed heap (after a full
/// collection) at the end of one round of <see cref="EveryScene"/> and at the end of enough rounds
/// for the visits asked for, both ending on the main menu after the same rest.
/// </summary>
internal static class MemoryBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench memory [--visits N] [--exe PATH] [--bare PATH]

          --visits N   scene visits of the long run (default 100; rounded up to whole rounds of 16)
          --exe PATH   the game's dll (default: src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll of this repository)
          --bare PATH  the bare program's dll (default: bench/CaseCraft.BareWindow/bin/Release/net10.0/CaseCraft.BareWindow.dll)
        """;

    /// <summary>Goal: resident memory at most this many times the bare program's.</summary>
    public const double Goal = 1.6;

    /// <summary>Seconds on the main menu before the figures are taken: the drawing's unused GPU copies have gone by then.</summary>
    private const int RestSeconds = 12;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int visits = 100;
        string? exe = null, bare = null;
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--visits", BenchCommand.Positive(n => visits = n)),
                ("--exe", BenchCommand.Text(v => exe = Path.GetFullPath(v))),
                ("--bare", BenchCommand.Text(v => bare = Path.GetFullPath(v)))))
            return 2;
        if (!ChildRun.TryLocate(ref exe, ref bare, error)) return 1;
        int rounds = Math.Max(2, (visits + EveryScene.ChangesPerRound - 1) / EveryScene.ChangesPerRound);
        output.WriteLine($"game: {exe}");
        output.WriteLine($"bare: {bare}");
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, load average {ChildRun.LoadAverage()}");

        string folder = Path.Combine(Path.GetTempPath(), "casecraft-memory-" + Guid.NewGuid().ToString("N"));
        try
        {
            var once = Game(exe, 1, Path.Combine(folder, "once"), error);
            if (once == null) return 1;
            output.WriteLine(Report.F($"  1 round ({EveryScene.ChangesPerRound} visits): resident {once.Value.ResidentMb:0.0} MB, live managed heap {once.Value.LiveKb:0} KB (load average {ChildRun.LoadAverage()})"));
            string still = Path.Combine(folder, "once", "still.png");
            var bareMb = new List<double>();
            var b = Bare(bare, still, error);
            if (b == null) return 1;
            bareMb.Add(b.Value);
            var many = Game(exe, rounds, Path.Combine(folder, "many"), error);
            if (many == null) return 1;
            output.WriteLine(Report.F($"  {rounds} rounds ({rounds * EveryScene.ChangesPerRound} visits): resident {many.Value.ResidentMb:0.0} MB, live managed heap {many.Value.LiveKb:0} KB (load average {ChildRun.LoadAverage()})"));
            b = Bare(bare, still, error);
            if (b == null) return 1;
            bareMb.Add(b.Value);

            double baseline = BenchCommand.Median(bareMb);
            int more = (rounds - 1) * EveryScene.ChangesPerRound;
            output.WriteLine(Report.F($"bare program showing the same screen: resident {string.Join(", ", bareMb.Select(m => m.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))} MB"));
            output.WriteLine(Report.F($"resident after every scene, game / bare: {once.Value.ResidentMb / baseline:0.00} after 1 round, {many.Value.ResidentMb / baseline:0.00} after {rounds}; goal <= {Goal:0.0}: {BenchCommand.Verdict(Math.Max(once.Value.ResidentMb, many.Value.ResidentMb) / baseline <= Goal)}"));
            output.WriteLine(Report.F($"growth per scene visit over the {more} visits between: resident {(many.Value.ResidentMb - once.Value.ResidentMb) * 1024 / more:0.0} KB, live managed heap {(many.Value.LiveKb - once.Value.LiveKb) / more:0.0} KB"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static (double ResidentMb, double LiveKb)? Game(string exe, int rounds, string folder, TextWriter error)
    {
        var script = EveryScene.Script(rounds).Concat([$"shot {Path.Combine(folder, "still.png")}", $"wait {RestSeconds}"]);
        var lines = EveryScene.Play(exe, script, folder, ["--scene", "MyMainMenu"], error);
        var line = lines?.LastOrDefault(l => l.StartsWith(RunStats.MemoryLine, StringComparison.Ordinal));
        if (line == null)
        {
            if (lines != null) error.WriteLine("The game printed no memory line");
            return null;
        }
        // "memory: resident 123.4 MB, live managed heap 5678 KB"
        var words = line.Split(' ');
        return (double.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture), double.Parse(words[7], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The bare program's resident memory after it has shown the picture for a while, in MB.</summary>
    private static double? Bare(string bare, string still, TextWriter error)
    {
        using var child = Process.Start(ChildRun.StartInfo(bare, ["--still", still, "8"]))!;
        _ = child.StandardOutput.ReadToEndAsync();
        _ = child.StandardError.ReadToEndAsync();
        Thread.Sleep(5000);
        double? mb = null;
        try
        {
            var rss = File.ReadLines($"/proc/{child.Id}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            if (rss != null) mb = double.Parse(rss.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException) { }
        child.WaitForExit();
        if (mb == null) error.WriteLine("The bare program ended before its memory was read");
        return mb;
    }
}
