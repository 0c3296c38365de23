/*
 * Tests how the folder for stored data is chosen and created. The choice is made by TryResolve
 * from values passed in as arguments, so the tests need not touch the process environment and can
 * try other platforms' rules on this one. The creation tests use a temporary directory and a log
 * sink, since TryEnsure reports failure by its return value and a log line.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// An override is taken as it stands, without "CaseCraft" added, and a blank one counts as
    /// none. A data home that is empty, missing or relative is passed over for the home directory,
    /// so "relative/data" with "/home/ann" gives "/home/ann/.local/share/CaseCraft". Home is not
    /// needed once one of the earlier values serves.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/ann", "/games/mine")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/CaseCraft")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/CaseCraft")]
    [InlineData("  ", "/xdg", "/home/ann", "/xdg/CaseCraft")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/CaseCraft")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/CaseCraft")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/CaseCraft")]
    [InlineData(null, "/xdg", "", "/xdg/CaseCraft")]
    [InlineData("/games/mine", null, null, "/games/mine")]
    public void Resolve_PrefersOverrideThenXdgThenHome(string? overrideDir, string? xdg, string? home, string expected)
    {
        Assert.True(DataDirectory.TryResolve(overrideDir, xdg, home, out string? dir, out _));
        Assert.Equal(expected, dir);
    }

    /// <summary>
    /// A relative path is not accepted for either variable; with neither usable there is no
    /// directory, and the error names both the variable to set and the option that gets round it.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData(null, "relative/home")]
    [InlineData("relative/data", "")]
    public void Resolve_WithoutAnAbsoluteHomeOrXdg_RefusesAndSaysHowToGoOn(string? xdg, string? home)
    {
        Assert.False(DataDirectory.TryResolve(null, xdg, home, out string? dir, out string? error));
        Assert.Null(dir);
        Assert.Contains("HOME", error);
        Assert.Contains("--data-dir", error);
    }

    // The test runs on one platform: the paths are this machine's kind, the rules each platform's.
    [Theory]
    [InlineData("Windows", "/games/mine", "/appdata/local", "/home/ann", "/games/mine")]
    [InlineData("Windows", null, "/appdata/local", "/home/ann", "/appdata/local/CaseCraft")]
    [InlineData("MacOS", null, "/xdg", "/Users/ann", "/Users/ann/Library/Application Support/CaseCraft")]
    [InlineData("MacOS", "/games/mine", null, null, "/games/mine")]
    public void Resolve_OnWindowsAndMacOS_UsesThePlatformsOwnPlace(string platform, string? overrideDir, string? dataHome, string? home, string expected)
    {
        // The platform is passed as a string and parsed here. On MacOS the data home is ignored:
        // "/xdg" is given, yet the result lies under the home directory.
        Assert.True(DataDirectory.TryResolve(overrideDir, Enum.Parse<DataDirectory.Platform>(platform), dataHome, home, out string? dir, out _));
        Assert.Equal(expected, dir);
    }

    /// <summary>
    /// Windows does not fall back on the home directory, nor MacOS on the data home: the first and
    /// third cases supply a good value for the other one and are still refused.
    /// </summary>
    [Theory]
    [InlineData("Windows", null, "/home/ann", "%LOCALAPPDATA%")]
    [InlineData("Windows", "relative/local", "/home/ann", "%LOCALAPPDATA%")]
    [InlineData("MacOS", "/xdg", "", "HOME")]
    [InlineData("MacOS", null, "relative/home", "HOME")]
    public void Resolve_OnWindowsAndMacOS_WithoutTheirFolder_RefusesAndSaysHowToGoOn(string platform, string? dataHome, string? home, string named)
    {
        Assert.False(DataDirectory.TryResolve(null, Enum.Parse<DataDirectory.Platform>(platform), dataHome, home, out string? dir, out string? error));
        Assert.Null(dir);
        Assert.Contains(named, error);
        Assert.Contains("--data-dir", error);
    }

    [Fact]
    public void Resolve_MakesRelativeOverrideAbsolute()
    {
        string resolved = DataDirectory.Resolve("saves/here");
        Assert.True(Path.IsPathRooted(resolved));
        Assert.Equal(Path.GetFullPath("saves/here"), resolved);
    }

    [Fact]
    public void TryEnsure_CreatesNestedDirectory()
    {
        using var temp = new TempDirectory();
        var log = new LogSink(echoToStderr: false);
        string dir = temp["a/b/CaseCraft"];

        Assert.True(DataDirectory.TryEnsure(dir, log));
        Assert.True(Directory.Exists(dir));
        // The second call meets a directory that exists already, which counts as success and logs
        // nothing.
        Assert.True(DataDirectory.TryEnsure(dir, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TryEnsure_UnderAPlainFile_LogsOneLineAndReturnsFalse()
    {
        using var temp = new TempDirectory();
        var log = new LogSink(echoToStderr: false);
        string dir = Path.Combine(temp.PlainFile(), "CaseCraft");

        Assert.False(DataDirectory.TryEnsure(dir, log));

        var line = Assert.Single(log.Lines);
        // Only the start and end of the line are fixed; the reason between them is left open.
        Assert.StartsWith($"Data directory {dir} cannot be created: ", line.Text);
        Assert.EndsWith("; progress will not be stored", line.Text);
    }
}
