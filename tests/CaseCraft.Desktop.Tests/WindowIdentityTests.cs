/*
 * Starts the game as a child process on the fixture's X display and judges it from outside, by
 * what other programs can see of it. The first test finds the window by process id and reads its
 * class and icon with xdotool and xprop; the second reads the error output and a screenshot of a
 * run that ends after a few frames. The game runs in its own time, so FindWindow and Property
 * poll, and the window id from the one is needed by the other. Each test keeps the game's data in
 * a temporary folder.
 */
using System.Diagnostics;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>How the desktop knows the game's window: its icon, its class, and its letters.</summary>
[Collection(DisplayCollection.Name)]
public class WindowIdentityTests(XvfbDisplay display)
{
    [WindowInputFact]
    public void TheWindowShowsTheGamesIconAndHasTheClassTheDesktopEntryNames()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        // The process has to stay up while the tools below query its window, and then has to end
        // by itself with exit code 0.
        File.WriteAllLines(data["stay.txt"], ["wait 6"]);
        using var game = DesktopProcess.Start(DesktopProcess.GameDll, DesktopProcess.DisplayEnvironment(shown),
            "--scene", "Demo", "--script", data["stay.txt"], "--data-dir", data.Path);

        string window = FindWindow(shown, game.Id);
        string windowClass = Property(shown, window, "WM_CLASS");
        // WM_CLASS holds two strings, instance and class, as in WM_CLASS = "a", "B"; the part
        // after the comma is the class. The quotes in the expected text keep a longer name from
        // passing.
        Assert.Contains($"\"{Repository.DesktopEntry("StartupWMClass")}\"", windowClass.Split('=')[1].Split(',')[1]);

        // _NET_WM_ICON: width, height, then that many ARGB pixels, once per picture.
        var numbers = Property(shown, window, "32c", "_NET_WM_ICON")
            .Split('=', 2)[1].Split(',').Select(n => uint.Parse(n.Trim())).ToArray();
        // Keyed by width, so a picture of a given size is found without relying on the order in
        // which the game lists them.
        var pictures = new Dictionary<int, uint[]>();
        // A 16 by 16 picture takes 2 + 256 numbers, so the next header starts 258 further on.
        for (int at = 0; at + 2 <= numbers.Length; at += 2 + (int)(numbers[at] * numbers[at + 1]))
            pictures[(int)numbers[at]] = numbers[(at + 2)..(at + 2 + (int)(numbers[at] * numbers[at + 1]))];
        Assert.Equal([16, 32, 48, 64, 128], pictures.Keys.Order());

        // The window's pictures are the package icons' own (content/icons), pixel for pixel.
        var art = Png.Load(Repository.File("content/icons/casecraft-32.png"));
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                var (r, g, b, a) = art.At(x, y);
                // Opaque red packs to 0xFFFF0000. An alpha of 128 or more makes the int negative,
                // and the cast to uint gives the same bits back.
                Assert.Equal((uint)(a << 24 | r << 16 | g << 8 | b), pictures[32][y * 32 + x]);
            }
        Assert.True(game.WaitForExit().ExitCode == 0);
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindowDrawsWithTheBundledFontAndWithoutItFallsBackToThePixelFontSayingSoOnce(bool fontThere)
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string content = Repository.File("content");
        if (!fontThere)
        {
            // The fonts are left out of a copy, so the repository's own content folder stays as it
            // is for other tests.
            content = data["content"];
            Copy(Repository.File("content"), content, skip: "fonts");
        }
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "Demo", "--frames", "5", "--content", content,
            "--screenshot", data["demo.png"], "--data-dir", data["save"]);

        Assert.True(r.ExitCode == 0, r.ToString());
        var fallback = r.Error.Split('\n').Where(l => l.Contains("using the built-in pixel font")).ToList();
        // Comparing with a list of one also proves that the message came once. Cutting at "No
        // font" drops any log prefix, and TrimEnd a carriage return.
        if (fontThere) Assert.Empty(fallback);
        else Assert.Equal(["No font file fonts/Comfortaa-Bold.ttf in the content folder; using the built-in pixel font"],
            fallback.Select(l => l[(l.IndexOf("No font", StringComparison.Ordinal))..].TrimEnd()));
        Assert.True(Png.Load(data["demo.png"]).DistinctColours() > 4, "the window shows nothing");
    }

    /// <summary>
    /// Folders are made before the files that go into them. The skipped folder is still created but
    /// stays empty, and the separator in the test keeps a sibling such as "fonts-old" from being
    /// skipped too.
    /// </summary>
    private static void Copy(string from, string to, string skip)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            if (!relative.StartsWith(skip + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                File.Copy(file, Path.Combine(to, relative));
        }
    }

    // The game's window by its process, once it is mapped.
    private static string FindWindow(string shown, int pid)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            var r = Run(shown, "xdotool", "search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            string? id = r.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            // xdotool exits with an error while it finds nothing, which here only means "not yet".
            if (r.ExitCode == 0 && id != null) return id.Trim();
            Thread.Sleep(100);
        }
        Assert.Fail($"No window of process {pid} appeared on {shown}");
        // Not reached, since Assert.Fail throws, but the compiler wants a return value.
        return "";
    }

    // The window is shown a moment before the game sets its icon: a property is read once it has a value.
    private static string Property(string shown, string window, params string[] property)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            string value = Tool(shown, "xprop", ["-id", window, "-notype", .. property]);
            // xprop prints no '=' for a property that is not set. After 20 seconds the last output
            // is returned as it is, and the caller's Split('=')[1] then fails for want of a second
            // part.
            if (value.Contains('=') || clock.Elapsed > TimeSpan.FromSeconds(20)) return value;
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Unlike FindWindow, which expects failures while it waits, a tool that fails here ends the
    /// test with its output.
    /// </summary>
    private static string Tool(string shown, string program, params string[] args)
    {
        var r = Run(shown, program, args);
        Assert.True(r.ExitCode == 0, $"{program}: {r}");
        return r.Output;
    }

    private static ChildProcess.Result Run(string shown, string program, params string[] args)
    {
        using var child = new ChildProcess(program, args, DesktopProcess.DisplayEnvironment(shown));
        return child.WaitForExit(30);
    }
}
