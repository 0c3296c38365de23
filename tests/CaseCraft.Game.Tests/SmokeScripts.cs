namespace CaseCraft.Game.Tests;

/// <summary>The desktop smoke scripts, which live beside the tests that keep them playable headless.</summary>
internal static class SmokeScripts
{
    /// <summary>The script at <paramref name="parts"/> under tests/CaseCraft.Game.Tests, found upwards from the test binaries.</summary>
    public static string Path(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = System.IO.Path.Combine([dir.FullName, "tests", "CaseCraft.Game.Tests", .. parts]);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("The smoke script is not beside the tests", parts[^1]);
    }
}
