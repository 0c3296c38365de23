using CaseCraft.Bench.Startup;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Scenes;

/// <summary>
/// Every scene change in the window, as a player meets it: the scene flow's smoke (a first start's
/// consent panel, the splash, the menu, the picker, a whole "DiyMode1" and back to the menu), then
/// one round of <see cref="EveryScene"/>, played by the built executable with --stats. For each
/// change, the worst frame of the main thread's work (input, the game's frame, drawing, sound; not
/// the wait for the next frame) among the frame that loaded the next scene and the
/// <see cref="RunStats.FramesAfterAChange"/> after it, against a frame at 60 frames a second.
/// </summary>
internal static class SceneChangeFramesBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench frames --window [--runs N] [--exe PATH]

          --runs N     runs of the whole way (default 3); each a new process with a fresh data folder
          --exe PATH   the game's dll (default: src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll of this repository)
        """;

    private const double GoalMs = 1000.0 / 60;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 3;
        string? exe = null;
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--runs", BenchCommand.Positive(n => runs = n)),
                ("--exe", BenchCommand.Text(v => exe = Path.GetFullPath(v)))))
            return 2;
        exe ??= ChildRun.InRepository("src", "CaseCraft.Desktop", "bin", "Release", "net10.0", "CaseCraft.Desktop.dll");
        var flow = new[] { "Menus/flow-start.script", "SceneFiles/diymode1.script", "Menus/flow-end.script" }
            .Select(f => ChildRun.InRepository(["tests", "CaseCraft.Game.Tests", .. f.Split('/')]))
            .ToArray();
        if (exe == null || !File.Exists(exe) || flow.Any(f => f == null || !File.Exists(f)))
        {
            error.WriteLine($"Build the game first (dotnet build -c Release src/CaseCraft.Desktop), in a checkout with its tests' scripts: {exe}");
            return 1;
        }
        // The smoke's screenshots are left out: saving a PNG is no part of a player's frame.
        var script = flow.SelectMany(f => File.ReadLines(f!)).Where(l => !l.TrimStart().StartsWith("shot ", StringComparison.Ordinal))
            .Concat(EveryScene.Round()).ToList();
        output.WriteLine($"game: {exe}");
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, load average {ChildRun.LoadAverage()}");

        var worst = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        string folder = Path.Combine(Path.GetTempPath(), "casecraft-frames-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int run = 1; run <= runs; run++)
            {
                var lines = EveryScene.Play(exe, script, Path.Combine(folder, run.ToString(System.Globalization.CultureInfo.InvariantCulture)), ["--scene", "ConsentScene"], error);
                if (lines == null) return 1;
                // A change met twice in a run (the picker to the menu) counts its worse frame.
                var thisRun = new Dictionary<string, double>(StringComparer.Ordinal);
                foreach (var (change, ms) in Changes(lines))
                    thisRun[change] = Math.Max(ms, thisRun.GetValueOrDefault(change));
                foreach (var (change, ms) in thisRun)
                {
                    if (!worst.TryGetValue(change, out var list)) worst[change] = list = [];
                    list.Add(ms);
                }
                output.WriteLine(Report.F($"  run {run} (load average {ChildRun.LoadAverage()}): worst {thisRun.Values.Max():0.0} ms ({thisRun.MaxBy(c => c.Value).Key})"));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        output.WriteLine($"worst frame of each scene change, ms of work (frame that loaded it and {RunStats.FramesAfterAChange} after); load average now {ChildRun.LoadAverage()}");
        output.WriteLine($"  {"scene change",-42} {"median of runs",14} {"worst run",10}");
        bool within = true;
        foreach (var (change, list) in worst)
        {
            within &= list.Max() <= GoalMs;
            output.WriteLine(Report.F($"  {change,-42} {BenchCommand.Median(list),14:0.0} {list.Max(),10:0.0}   goal <= {GoalMs:0.0}: {BenchCommand.Verdict(list.Max() <= GoalMs)}"));
        }
        output.WriteLine($"every scene change within a frame at 60 frames a second: {(within ? "yes" : "NO")}");
        return 0;
    }

    /// <summary>The --stats scene change lines: "scene change A -> B: worst frame X ms of work ...".</summary>
    private static IEnumerable<(string Change, double Ms)> Changes(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (!line.StartsWith(RunStats.SceneChangeLine, StringComparison.Ordinal)) continue;
            int colon = line.IndexOf(": worst frame ", StringComparison.Ordinal);
            if (colon < 0) continue;
            string rest = line[(colon + ": worst frame ".Length)..];
            if (double.TryParse(rest[..rest.IndexOf(' ')], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms))
                yield return (line[RunStats.SceneChangeLine.Length..colon], ms);
        }
    }
}
