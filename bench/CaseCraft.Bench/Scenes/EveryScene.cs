using System.Diagnostics;
using CaseCraft.Bench.Startup;

namespace CaseCraft.Bench.Scenes;

/// <summary>
/// A script that visits every scene a player reaches from the main menu and comes back to it:
/// the mode picker, each of the five decorating scenes (left through its pause panel), the
/// challenge's player selection and the style selection; 16 scene changes a round. The game is
/// started at the main menu with a fresh data folder, no ads and no promotion feed, and run with
/// --stats, whose lines the benchmarks read.
/// </summary>
internal static class EveryScene
{
    public const int ChangesPerRound = 16;

    private static readonly string[] Modes = ["DiyMode1", "DiyMobileMode3", "DiyMobileMode2", "DiyMobileMode4", "DiyMobileMode5"];

    /// <summary>The main menu's first moments (its daily panel shut), then the rounds.</summary>
    public static IEnumerable<string> Script(int rounds)
    {
        yield return "wait 1";
        yield return "expect-scene MyMainMenu";
        yield return "click DailyClose";
        yield return "wait 0.5";
        for (int r = 0; r < rounds; r++)
            foreach (var line in Round()) yield return line;
    }

    /// <summary>One round, from the main menu (its daily panel shut) back to it.</summary>
    public static IEnumerable<string> Round()
    {
        string[] start = ["click Play", "wait 4.5", "expect-scene MyLevelSelection", "wait 1.5"];
        foreach (var line in start) yield return line;
        for (int i = 0; i < Modes.Length; i++)
        {
            string[] visit =
            [
                $"click Mode_{i}", "wait 4.5", $"expect-scene {Modes[i]}", "wait 1",
                "click PauseButton", "wait 0.3", "click LeaveCase", "wait 5", "expect-scene MyLevelSelection", "wait 1.5",
            ];
            foreach (var line in visit) yield return line;
        }
        string[] back =
        [
            "click Menu", "wait 4", "expect-scene MyMainMenu", "wait 1",
            "click Challenge", "wait 4.5", "expect-scene MyPlayerSelection", "key Escape", "wait 4.5", "expect-scene MyMainMenu", "wait 1",
            "click Styles", "wait 4.5", "expect-scene ModeSelection", "key Escape", "wait 4.5", "expect-scene MyMainMenu", "wait 1",
        ];
        foreach (var line in back) yield return line;
    }

    /// <summary>
    /// Runs the game with <paramref name="arguments"/> and the script (written into <paramref name="folder"/>,
    /// beside a fresh data folder); its standard output lines, or null with the failure told on <paramref name="error"/>.
    /// </summary>
    public static List<string>? Play(string exe, IEnumerable<string> script, string folder, IEnumerable<string> arguments, TextWriter error, Action<Process>? started = null)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "scenes.script"), data = Path.Combine(folder, "data");
        File.WriteAllLines(path, script);
        using var child = new Process
        {
            StartInfo = ChildRun.StartInfo(exe, [.. arguments, "--data-dir", data, "--ad-fill", "never", "--promo-host", "none", "--stats", "--script", path]),
        };
        var lines = new List<string>();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        var log = child.StandardError.ReadToEndAsync();
        started?.Invoke(child);
        child.WaitForExit();
        if (child.ExitCode == 0) return lines;
        var tail = log.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(5);
        error.WriteLine($"The game's run failed (exit {child.ExitCode}): {string.Join(" | ", tail)}");
        return null;
    }
}
