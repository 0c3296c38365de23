namespace CaseCraft.Desktop.Tests.Support;

/// <summary>The game's smoke scripts, which live beside the game's tests, found upwards from the test binaries.</summary>
public static class GameScripts
{
    public static string[] Lines(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine([dir.FullName, "tests", "CaseCraft.Game.Tests", .. parts]);
            if (File.Exists(path)) return File.ReadAllLines(path);
        }
        throw new FileNotFoundException("The game's smoke script is not in this checkout", parts[^1]);
    }

    /// <summary>
    /// The lines of a script up to and including the first line that is exactly <paramref name="last"/>,
    /// without its screenshots (they would land beside the test binaries).
    /// </summary>
    public static string[] Until(string[] lines, string last)
    {
        int end = Array.IndexOf(lines, last);
        if (end < 0) throw new InvalidOperationException($"The script has no line '{last}'");
        return lines[..(end + 1)].Where(l => !l.StartsWith("shot ", StringComparison.Ordinal)).ToArray();
    }
}
