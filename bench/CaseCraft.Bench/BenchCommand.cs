namespace CaseCraft.Bench;

/// <summary>What the headless benchmark commands share: their options, medians and goal verdicts.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Reads <c>--name value</c> pairs; each option's <c>Take</c> gets the value and says whether
    /// it fits. An unknown option, a missing value or one that does not fit prints the usage and
    /// returns false (the command then exits with 2).
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, TextWriter error, string usage, string hint, params (string Name, Func<string, bool> Take)[] options)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            var option = options.FirstOrDefault(o => o.Name == args[i]);
            if (value != null && option.Take != null && option.Take(value)) { i++; continue; }
            error.WriteLine($"Unknown or incomplete option '{args[i]}'{hint}");
            error.WriteLine(usage);
            return false;
        }
        return true;
    }

    public static bool TryParse(IReadOnlyList<string> args, TextWriter error, string usage, params (string Name, Func<string, bool> Take)[] options) =>
        TryParse(args, error, usage, "", options);

    /// <summary>An option that takes a count above zero.</summary>
    public static Func<string, bool> Positive(Action<int> set) => value =>
    {
        if (!int.TryParse(value, out int n) || n <= 0) return false;
        set(n);
        return true;
    };

    /// <summary>An option that takes any text.</summary>
    public static Func<string, bool> Text(Action<string> set) => value =>
    {
        set(value);
        return true;
    };

    /// <summary>Reads a list such as "0,50,200": at least one count, none below zero.</summary>
    public static bool TryCounts(string value, out int[] counts)
    {
        var parsed = new List<int>();
        foreach (var part in value.Split(','))
        {
            if (!int.TryParse(part, out int n) || n < 0)
            {
                counts = [];
                return false;
            }
            parsed.Add(n);
        }
        counts = parsed.ToArray();
        return counts.Length > 0;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static string Verdict(bool within) => within ? "within" : "OVER";
}
