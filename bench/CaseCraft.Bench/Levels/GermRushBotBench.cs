/*
 * Has a bot play the challenge levels with the requested characters and turns the results into a
 * Markdown table and a summary line per character. Run first fills a grid indexed by level and
 * character, whose entries are arrays with one result per run, and prints once the plays are over.
 * Table rows read the grid across the characters through Cell, while the closing lines read it
 * down the levels for one character.
 */
using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Game.SceneFiles.Levels;
using CaseCraft.Game.State;

namespace CaseCraft.Bench.Levels;

/// <summary>
/// The challenge's difficulty as a person at 2 to 3 taps a second with a 250 ms reaction meets
/// it (<see cref="HumanPacedBot"/>): every level played N times by each character asked for,
/// every character open. Prints a Markdown table: per level its germs (tough ones counted once)
/// and countdown, and per character the wins, the median seconds left on a win and the median
/// stars over the runs (a loss counts as none).
/// </summary>
internal static class GermRushBotBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench germbot [--runs N] [--characters 0,5]

          --runs N            plays of each level by each character, each with its own seed (default 5)
          --characters LIST   the characters, counted from 0, comma-separated (default 0,1,5)
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 5;
        int[] characters = [0, 1, 5];
        // Text accepts whatever it is given, so a bad list does not make TryParse fail; this flag
        // carries the failure to the check below, which names the allowed range.
        bool listed = true;
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--runs", BenchCommand.Positive(n => runs = n)),
                ("--characters", BenchCommand.Text(v => listed = TryCharacters(v, out characters))))) return 2;
        if (!listed)
        {
            error.WriteLine($"--characters takes numbers from 0 to {SharedCollections.Characters.Count - 1}");
            error.WriteLine(Usage);
            return 2;
        }

        // Builds one unlocked entry per known character, not just the requested ones, so the
        // entries line up with the indexes in SharedCollections.Characters.
        string allOpen = "{ \"Players\": [" + string.Join(", ", SharedCollections.Characters.Select(_ => "{ \"isLocked\": false }")) + "] }";
        var clock = Stopwatch.StartNew();
        var levels = ChallengeLevels.All;
        var results = new BotResult[levels.Count, characters.Length][];
        // The seed depends on level and run but not on the character, so characters meet the same
        // seeds on a level and can be compared. Level index 2, run 0 gives 2001; seeds of
        // neighbouring levels do not overlap up to 1,000 runs. ToArray makes the plays happen
        // here, inside the clock's span.
        for (int level = 0; level < levels.Count; level++)
            for (int c = 0; c < characters.Length; c++)
                results[level, c] = Enumerable.Range(0, runs).Select(run => new HumanPacedBot(1000 * level + run + 1).Play(allOpen, level, characters[c])).ToArray();

        output.WriteLine(Report.F($"{runs} runs a level and character, {clock.Elapsed.TotalSeconds:0} s wall"));
        output.WriteLine();
        output.WriteLine("| Level | Germs | Time | " + string.Join(" | ", characters.Select(Header)) + " |");
        output.WriteLine("| --- | --- | --- | " + string.Join(" | ", characters.Select(_ => "---")) + " |");
        for (int level = 0; level < levels.Count; level++)
        {
            var design = levels[level];
            var cells = Enumerable.Range(0, characters.Length).Select(c => Cell(results[level, c]));
            output.WriteLine(Report.F($"| {level + 1} | {design.Germs} | {design.Seconds} s | ") + string.Join(" | ", cells) + " |");
        }
        output.WriteLine();
        for (int c = 0; c < characters.Length; c++)
        {
            var all = Enumerable.Range(0, levels.Count).Select(l => results[l, c]).ToArray();
            // Five runs with 3, 3, 3, 1 and 0 stars have a median of 3 and count; four with 3, 3,
            // 2 and 2 give 2.5 and do not.
            int threeStars = all.Count(r => Median(r.Select(x => (double)x.Stars)) >= 3);
            // Skipping indexes 0 to 4 leaves level 6 onwards. A level counts once, however many of
            // its runs were lost.
            int lost = all.Skip(5).Count(r => r.Any(x => !x.Won));
            output.WriteLine(Report.F($"- {Header(characters[c])}: three stars (median) on {threeStars} of {levels.Count} levels; some runs lost on {lost} of levels 6-10; wins {all.Sum(r => r.Count(x => x.Won))} of {all.Sum(r => r.Length)}"));
        }
        return 0;
    }

    private static string Header(int character)
    {
        var c = SharedCollections.Characters[character];
        return $"{c.Name} (speed {c.Speed}, combo {c.Combo}, reach {c.Reach})";
    }

    private static string Cell(BotResult[] runs)
    {
        var wins = runs.Where(r => r.Won).ToArray();
        // Seconds left come from won runs alone, and are left out without a win because the median
        // of an empty set would index out of range. The star and germ medians below include lost
        // runs.
        string left = wins.Length == 0 ? "" : Report.F($", {Median(wins.Select(r => (double)r.SecondsLeft)):0} s left");
        // Pooled over the runs, not averaged per run: 30 kills in 20 taps and 10 in 20 give 40 /
        // 40 = 1.0. Max keeps a set of runs without taps from dividing by zero.
        double perTap = runs.Sum(r => r.Kills) / (double)Math.Max(1, runs.Sum(r => r.Taps));
        return Report.F($"{wins.Length}/{runs.Length} won{left}, {Median(runs.Select(r => (double)r.Stars)):0}★, {Median(runs.Select(r => (double)r.Germs)):0} germs, {perTap:0.0}/tap");
    }

    private static double Median(IEnumerable<double> values) => BenchCommand.Median(values);

    private static bool TryCharacters(string value, out int[] characters)
    {
        // An entry that is not a number becomes -1, so the range check below refuses it as it does
        // an index too high: "0,x" gives 0 and -1, hence false. Duplicates pass and get a column
        // each.
        characters = value.Split(',').Select(s => int.TryParse(s, out int n) ? n : -1).ToArray();
        return characters.Length > 0 && characters.All(n => n >= 0 && n < SharedCollections.Characters.Count);
    }
}
