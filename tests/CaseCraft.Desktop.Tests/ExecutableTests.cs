/*
 * Starts the built game as a child process and judges it from outside, by its exit code, its two
 * output streams and the files it leaves. Most tests need no display and pass null for its name;
 * the windowed ones first ask the shared display fixture for one. Runs that play a scene get a
 * temporary data folder, which also holds their scripts and screenshots. Across the cases 0 means
 * the run did what was asked, 1 that it could not start or a script check failed, and 2 that its
 * input was refused.
 */
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The real executable as a player or a script starts it.</summary>
[Collection(DisplayCollection.Name)]
public class ExecutableTests(XvfbDisplay display)
{
    private static ChildProcess.Result Game(string? displayName, params string[] args) => DesktopProcess.Run(DesktopProcess.GameDll, displayName, args);

    [Fact]
    public void HelpListsTheOptionsAndExits0()
    {
        // The exit code is asserted through the result's own text, so a failure shows what the
        // child process reported and not just two numbers.
        var r = Game(null, "--help");
        Assert.True(r.ExitCode == 0, r.ToString());
        foreach (var option in new[] { "--scene", "--data-dir", "--content", "--window", "--frames", "--screenshot", "--stats", "--script", "--headless" })
            Assert.Contains(option, r.Output);
    }

    [Fact]
    public void VersionPrintsTheReleaseTheBuildSetsAndTheChangelogDescribes()
    {
        var r = Game(null, "--version");
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal($"CaseCraft {Repository.Version}", r.Output.Trim());
        // The heading must begin with "## ", the version and " - ", so raising the version without
        // adding its changelog entry fails here.
        Assert.Contains(File.ReadLines(Repository.File("CHANGELOG.md")), l => l.StartsWith($"## {Repository.Version} - ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first value is text the error must contain and the rest is the command line. A frame
    /// count of 0 is refused like a malformed one; it does not mean "no limit".
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("--window", "--window", "big")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("Unknown scene 'NoSuchScene'", "--headless", "--scene", "NoSuchScene")]
    public void ABadCommandLineExits2WithOneMessage(string expected, params string[] args)
    {
        var r = Game(null, args);
        Assert.True(r.ExitCode == 2, r.ToString());
        Assert.Contains(expected, r.Error);
        // Empty entries are dropped so the closing newline does not count; a stack trace or a
        // usage text after the message would make more than one line.
        Assert.Single(r.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The three cases tell apart no display at all, a Wayland session without X11, and a DISPLAY
    /// that is set but has no server behind it.
    /// </summary>
    [Theory]
    [InlineData(null, null, "no display (DISPLAY and WAYLAND_DISPLAY are unset)")]
    [InlineData(null, "wayland-0", "runs on X11 and DISPLAY is unset")]
    [InlineData(":9876", null, "the X display ':9876' does not answer")]
    public void WithoutAUsableDisplayItExits1AndSaysWhy(string? x11, string? wayland, string expected)
    {
        using var data = new TempDirectory();
        // Both variables are named even when null, which unsets them, so the display of the
        // machine running the tests cannot leak into the game.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };
        var r = DesktopProcess.Run(DesktopProcess.GameDll, env, "--frames", "5", "--data-dir", data.Path);
        Assert.True(r.ExitCode == 1, r.ToString());
        Assert.Contains(expected, r.Error);
        Assert.Contains("Cannot open a window", r.Error);
    }

    /// <summary>
    /// A line that runs but does not hold gives 1, and a line that cannot be understood gives 2.
    /// Comments and empty lines count in the reported number: the empty first line puts "jump" at
    /// script.txt:2. In the "wait NaN" case the click on a missing button would give 1, so the
    /// expected 2 shows that the malformed wait decides the result. 1e30 parses as a number but is
    /// still refused as a length of time.
    /// </summary>
    [Theory]
    [InlineData(0, "Script passed", "expect-scene Demo", "click Button", "expect-active Button", "shot never.png")]
    [InlineData(1, "script.txt:3: expect-scene Menu: expected scene 'Menu', the active scene is 'Demo'", "# a comment", "wait 0.1", "expect-scene Menu", "click Button")]
    [InlineData(1, "script.txt:1: click NoSuchButton: no object 'NoSuchButton'", "click NoSuchButton")]
    [InlineData(2, "script.txt:2: jump: unknown command 'jump'", "", "jump")]
    [InlineData(2, "script.txt:1: wait NaN: 'NaN' is not a number of seconds", "wait NaN", "click NoSuchButton")]
    [InlineData(2, "script.txt:2: wait 1e30: '1e30' is not a number of seconds", "wait 0.1", "wait 1e30")]
    public void AHeadlessScriptExits0WhenEveryLineHolds1NamingAFailedLineAnd2ForOneThatCannotRun(int exit, string expected, params string[] lines)
    {
        using var data = new TempDirectory();
        File.WriteAllLines(data["script.txt"], lines);
        var r = Game(null, "--headless", "--scene", "Demo", "--script", data["script.txt"], "--data-dir", data.Path);
        Assert.True(r.ExitCode == exit, r.ToString());
        // The streams are joined because the check is about the message, not about which stream
        // carries it.
        Assert.Contains(expected, r.Output + r.Error);
    }

    [Fact]
    public void AGameCopiedAwayFromItsContentExits1AndSaysSoInsteadOfShowingABlankScreen()
    {
        using var copy = new TempDirectory();
        using var data = new TempDirectory();
        // Takes the assemblies and the game's own JSON files, which the runtime needs to start it,
        // and leaves the content folder behind, so content is the thing the copy lacks.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*.dll").Concat(Directory.GetFiles(AppContext.BaseDirectory, "CaseCraft.Desktop.*.json")))
            File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));

        var r = DesktopProcess.Run(Path.Combine(copy.Path, "CaseCraft.Desktop.dll"), (string?)null, "--headless", "--frames", "5", "--data-dir", data.Path);

        Assert.True(r.ExitCode == 1, r.ToString());
        Assert.Contains("No content folder found beside", r.Error);
        Assert.Contains("--content DIR", r.Error);
        Assert.Single(r.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void WithoutAnAbsoluteHomeOrDataDirItExits2AndSaysHowToGoOn()
    {
        // With XDG_DATA_HOME unset and HOME relative, neither gives an absolute place for the
        // data, and the command line below leaves out --data-dir on purpose.
        var env = new Dictionary<string, string?> { ["HOME"] = "relative/home", ["XDG_DATA_HOME"] = null, ["DISPLAY"] = null };
        var r = DesktopProcess.Run(DesktopProcess.GameDll, env, "--headless", "--frames", "1");
        Assert.True(r.ExitCode == 2, r.ToString());
        Assert.Contains("give one with --data-dir", r.Error);
    }

    [Fact]
    public void AHeadlessRunRecordsALinkAndStartsNoOpener()
    {
        if (OperatingSystem.IsWindows()) return;
        using var data = new TempDirectory();
        string bin = data["bin"], marker = data["opened"];
        Directory.CreateDirectory(bin);
        foreach (var opener in new[] { "xdg-open", "open" })
        {
            File.WriteAllText(Path.Combine(bin, opener), $"#!/bin/sh\necho \"$@\" > '{marker}'\n");
            File.SetUnixFileMode(Path.Combine(bin, opener), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        File.WriteAllLines(data["script.txt"], ["wait 1", "click PrivacyLink", "wait 0.5"]);
        var env = new Dictionary<string, string?>
        {
            ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"), ["DISPLAY"] = null,
        };

        var r = DesktopProcess.Run(DesktopProcess.GameDll, env, "--headless", "--script", data["script.txt"], "--data-dir", data.Path);

        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Contains("Headless run: not starting xdg-open for http", r.Error);
        // An opener would be a process of its own and could still be about to write when the game
        // has ended; the pause gives it time before the marker's absence is taken as proof.
        Thread.Sleep(200);
        Assert.False(File.Exists(marker), "the headless run started the link opener");
    }

    [Fact]
    public void HeadlessRunsItsFramesAndReportsUpdateFigures()
    {
        using var data = new TempDirectory();
        // A screenshot is asked for although a headless run draws nothing: the run must still exit
        // 0, say so on the error stream and leave no file.
        var r = Game(null, "--headless", "--frames", "60", "--stats", "--screenshot", data["never.png"], "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Contains("frames: 60", r.Output);
        Assert.Contains("update: median", r.Output);
        Assert.Contains("build: median", r.Output);
        Assert.Contains("draw: none (headless)", r.Output);
        Assert.Matches(@"first frame shown: \d+ ms after process start", r.Output);
        Assert.Matches(@"cpu: [\d.]+ ms per second over the [\d.]+ s after the first frame", r.Output);
        Assert.Contains("no screenshot", r.Error);
        Assert.False(File.Exists(data["never.png"]));
    }

    [WindowFact]
    public void AWindowedRunSavesItsLastFrameAtTheWindowSize()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string shot = data["demo.png"];
        var r = Game(shown, "--scene", "Demo", "--frames", "30", "--window", "540x960", "--screenshot", shot, "--stats", "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.True(File.Exists(shot), r.ToString());
        var png = Png.Load(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A window that was never drawn into would show one colour or very few, so more than four
        // is taken as a real picture.
        Assert.True(png.DistinctColours() > 4, $"The screenshot is blank ({png.DistinctColours()} colours)");
        Assert.Contains("frames: 30", r.Output);
        Assert.Contains("draw: median", r.Output);
        Assert.Matches(@"first frame shown: \d+ ms after process start", r.Output);
    }

    [WindowFact]
    public void AWindowedScriptClicksInTheWindowAndShootsWhatItShows()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string before = data["before.png"], after = data["after.png"];
        File.WriteAllLines(data["click.txt"], ["wait 0.1", $"shot {before}", "click Button", "click Button", "wait 0.1", $"shot {after}"]);
        var r = Game(shown, "--scene", "Demo", "--script", data["click.txt"], "--window", "360x640", "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        var a = Png.Load(before);
        var b = Png.Load(after);
        Assert.Equal((360, 640), (b.Width, b.Height));
        // The button's label changed ("Clicks: 0" to "Clicks: 2"): some pixels differ, most do not.
        int changed = 0;
        // Both shots come from one run at one window size, so the second one's bounds serve for
        // both. At 360 by 640 there are 230,400 pixels, so between 1 and 23,039 may differ: 0
        // would mean the clicks changed nothing, and more that something besides the label moved.
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (a.At(x, y) != b.At(x, y)) changed++;
        Assert.True(changed > 0 && changed < b.Width * b.Height / 10, $"{changed} pixels changed");
    }
}
