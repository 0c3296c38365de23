/*
 * Exercises CommandLine.Parse, whose result carries options, a help or version flag, or an error
 * text. Parsing also looks at the disk: folders and scripts named by the arguments are checked,
 * and script lines are validated, before a game starts. Hence the tests make real temporary files
 * where an argument must be accepted, and rely on Unix paths such as /tmp and /etc/passwd for
 * refusals. Error texts are matched by fragment, so wording around a fragment may change freely.
 */
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = CommandLine.Parse([]).Options!;
        Assert.Equal(DesktopSettings.DefaultStartScene, o.Scene);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        Assert.Null(o.Frames);
        Assert.Null(o.DataDirectory);
        Assert.Null(o.ContentDirectory);
        Assert.False(o.Headless || o.Stats);
    }

    [Fact]
    public void EveryOptionIsReadInBothSpellings()
    {
        // The folder must exist, because --content and the folder part of --screenshot are refused
        // otherwise. GetTempPath ends in a separator, which is trimmed here.
        string dir = Path.GetTempPath().TrimEnd('/');
        // GetTempFileName creates an empty file, so --script finds something to read, and a script
        // without lines is accepted.
        string script = Path.GetTempFileName();
        try
        {
            var spaced = CommandLine.Parse(["--scene", "Menu", "--data-dir", "/tmp/d", "--content", dir, "--window", "600x800",
                "--screenshot", Path.Combine(dir, "s.png"), "--stats", "--headless", "--frames", "12"]).Options!;
            var joined = CommandLine.Parse(["--scene=Menu", "--data-dir=/tmp/d", $"--content={dir}", "--window=600x800",
                $"--screenshot={Path.Combine(dir, "s.png")}", "--stats", "--headless", "--frames=12"]).Options!;
            // The two results come from separate Parse calls, so this needs the options type to
            // compare by value. It also covers the screenshot path, which has no assertion of its
            // own below.
            Assert.Equal(spaced, joined);
            Assert.Equal("Menu", spaced.Scene);
            Assert.Equal("/tmp/d", spaced.DataDirectory);
            Assert.Equal(dir, spaced.ContentDirectory);
            Assert.Equal((600, 800), (spaced.WindowWidth, spaced.WindowHeight));
            Assert.Equal(12, spaced.Frames);
            Assert.True(spaced.Stats && spaced.Headless);
            Assert.Equal(script, CommandLine.Parse(["--script", script]).Options!.ScriptPath);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    public void HelpWinsOverEverything(params string[] args) => Assert.True(CommandLine.Parse(args).ShowHelp);

    [Fact]
    public void VersionIsAskedForAloneAndTakesNoValue()
    {
        // Asking for the version is a flag: joined with a value it yields an error and leaves
        // ShowVersion false.
        Assert.True(CommandLine.Parse(["--version"]).ShowVersion);
        var withValue = CommandLine.Parse(["--version=2"]);
        Assert.False(withValue.ShowVersion);
        Assert.Equal("Option --version takes no value", withValue.Error);
    }

    /// <summary>
    /// The first string is the fragment expected in the error; the rest become the arguments. In
    /// "--scene", "--stats" the second option is not swallowed as the scene's value. 10x10 and
    /// 99999x960 are well formed but out of range. A trailing slash decides the screenshot message:
    /// "/tmp/" lacks a file name, while "/tmp" is reported as a folder.
    /// </summary>
    [Theory]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("'stray'", "stray")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--stats")]
    [InlineData("--window", "--window", "540")]
    [InlineData("--window", "--window", "540x")]
    [InlineData("--window", "--window", "10x10")]
    [InlineData("--window", "--window", "-540x960")]
    [InlineData("--window", "--window", "99999x960")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("--frames", "--frames", "ten")]
    [InlineData("--frames", "--frames", "-5")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    [InlineData("--stats takes no value", "--stats=yes")]
    [InlineData("does not exist", "--content", "/no/such/folder")]
    [InlineData("'/etc/passwd' is a file, not a folder", "--content", "/etc/passwd")]
    [InlineData("does not exist", "--script", "/no/such/script.txt")]
    [InlineData("does not exist", "--screenshot", "/no/such/folder/shot.png")]
    [InlineData("needs a file name", "--screenshot", "/tmp/")]
    [InlineData("needs a file name (got '')", "--screenshot", "")]
    [InlineData("needs a file name (got '')", "--screenshot=")]
    [InlineData("'/tmp' is a folder", "--screenshot", "/tmp")]
    [InlineData("Script '/tmp' cannot be read: it is a folder, not a file", "--script", "/tmp")]
    public void BadArgumentsFailWithAMessageThatNamesThem(string expected, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.Options);
        Assert.False(r.ShowHelp);
        Assert.Contains(expected, r.Error);
    }

    /// <summary>
    /// Pairs of script text and expected error fragment. Comments and blank lines count towards the
    /// line number, so "jump high" after "# fine" and an empty line is reported at s.txt:3. 1e30 is
    /// a readable number but lies outside 0 to 3600. "click " is 6 characters, which with 2,000,000
    /// more gives the 2000006 in the message.
    /// </summary>
    public static TheoryData<string, string> MalformedScripts => new()
    {
        { "wait 1e30", "s.txt:1: wait 1e30: '1e30' is not a number of seconds from 0 to 3600" },
        { "wait Infinity", "'Infinity' is not a number of seconds" },
        { "wait NaN", "'NaN' is not a number of seconds" },
        { "wait -0.5", "'-0.5' is not a number of seconds" },
        { "wait", "'wait' takes 1 argument, got 0" },
        { "click a b", "'click' takes 1 argument, got 2" },
        { "# fine\n\njump high", "s.txt:3: jump high: unknown command 'jump'" },
        { "wait 1\nwait " + new string('9', 2_000_000), "s.txt:2: wait 99999" },
        { "click " + new string('x', 2_000_000), "(2000006 characters): the line is longer than 4096 characters" },
    };

    [Theory]
    [MemberData(nameof(MalformedScripts))]
    public void AScriptLineThatCannotRunIsRefusedBeforeTheGameStartsAndQuotedBriefly(string script, string expected)
    {
        using var temp = new TempDirectory();
        string path = temp.Write("s.txt", script);

        var r = CommandLine.Parse(["--script", path]);

        Assert.Null(r.Options);
        Assert.Contains(expected, r.Error);
        // Two of the scripts hold lines of about two million characters, so an error that quoted
        // its line whole would break this bound.
        Assert.True(r.Error!.Length < 1000, $"the error quotes {r.Error.Length} characters");
    }

    [Theory]
    [InlineData(OddFiles.Fifo)]
    [InlineData(OddFiles.EndlessDevice)]
    public void AScriptThatIsNoRegularFileIsRefusedWithoutWaitingOnIt(string kind)
    {
        using var temp = new TempDirectory();
        OddFiles.Make(kind, temp["s.txt"]);
        CommandLineResult? r = null;

        // Opening a FIFO that has no writer blocks, and /dev/zero has no end, so a parser that
        // simply read the path would hang; the limit turns that into a failure. An exception from
        // Parse is rethrown here, so r is set once this returns.
        OddFiles.WithinSeconds(10, () => r = CommandLine.Parse(["--script", temp["s.txt"]]));

        Assert.Contains("cannot be read: it is a FIFO, a socket or a device", r!.Error);
    }

    [Fact]
    public void FramesAndScriptDoNotCombine()
    {
        string script = Path.GetTempFileName();
        try
        {
            // The script exists and 5 is a valid frame count, so the pair itself is what gets
            // refused.
            Assert.Contains("cannot be combined", CommandLine.Parse(["--script", script, "--frames", "5"]).Error);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void HelpTextListsEveryOption()
    {
        // The list is written by hand, so a new option is checked here after it has been added.
        foreach (var option in new[] { "--scene", "--data-dir", "--content", "--window", "--frames", "--screenshot", "--stats", "--script", "--headless", "--help" })
            Assert.Contains(option, CommandLine.HelpText);
    }

    [Fact]
    public void HelpTextKeysLineUp()
    {
        // Takes the lines between the "Keys in the window" heading and the next empty line.
        // Trimming '\r' lets a blank line with a Windows ending count as empty.
        var lines = CommandLine.HelpText.Split('\n').Select(l => l.TrimEnd('\r'))
            .SkipWhile(l => !l.StartsWith("Keys in the window")).Skip(1).TakeWhile(l => l.Length > 0).ToList();
        Assert.Contains(lines, l => l.Contains("Alt+Enter"));
        // The match spans two spaces of indent, a key without spaces and its padding, so its
        // length is the column where the description starts: 2 + 9 + 3 = 14 for "Alt+Enter"
        // followed by three spaces. A line of another shape matches with length 0 and adds a
        // second distinct value, which fails the assertion below.
        var columns = lines.Select(l => System.Text.RegularExpressions.Regex.Match(l, @"^  \S+ +").Length).Distinct().ToList();
        Assert.Single(columns);
    }
}
