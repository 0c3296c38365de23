/*
 * Runs the game as a child process on the display of the shared fixture and judges it from
 * outside: by its exit code, by the size of the screenshots it writes and by the numbers in its
 * prefs.json. Each test has its own temporary data directory, so a stored window size or place
 * carries over only between runs within one test. Keys reach the game either from a script file it
 * is given or, for the real-input test, from xdotool while the game is running.
 */
using System.Text.Json;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>What a desktop window is expected to do: remember its size and place, full screen on F11 or Alt+Enter, Escape as the back key.</summary>
[Collection(DisplayCollection.Name)]
public class WindowHabitsTests(XvfbDisplay display)
{
    /// <summary>
    /// Reads the file afresh on each call, so call it only after the run that should have written
    /// the value has exited.
    /// </summary>
    private static int Stored(TempDirectory data, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(data["prefs.json"]));
        return FindInt(prefs.RootElement, key) ?? throw new KeyNotFoundException($"{key} is not in prefs.json: {File.ReadAllText(data["prefs.json"])}");
    }

    /// <summary>
    /// Searches the whole document depth first, so callers need not know which section holds the
    /// key; the first match wins. A string that parses as an integer counts as well as a number,
    /// and null means that no such value was found.
    /// </summary>
    private static int? FindInt(JsonElement e, string key)
    {
        if (e.ValueKind == JsonValueKind.Object)
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name == key && p.Value.ValueKind == JsonValueKind.Number) return p.Value.GetInt32();
                if (p.Name == key && p.Value.ValueKind == JsonValueKind.String && int.TryParse(p.Value.GetString(), out int v)) return v;
                if (FindInt(p.Value, key) is { } inner) return inner;
            }
        if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                if (FindInt(item, key) is { } inner) return inner;
        return null;
    }

    [WindowFact]
    public void TheWindowOpensAtTheSizeItHadWhenLastClosedUnlessTheCommandLineNamesOne()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "Demo", "--window", "600x900", "--frames", "5", "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        // Naming a size on the command line must also store it, because the next run depends on
        // these two values.
        Assert.Equal(600, Stored(data, "WindowWidth"));
        Assert.Equal(900, Stored(data, "WindowHeight"));

        // Somewhere else than where a new window opens (centred): the next run must go back there.
        var prefs = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(data["prefs.json"]))!;
        // Relies on the first run having written an "ints" object; without one this line throws.
        prefs["ints"]!["WindowX"] = 200;
        prefs["ints"]!["WindowY"] = 120;
        File.WriteAllText(data["prefs.json"], prefs.ToJsonString());

        // There is no --window this time, so 600x900 has to come from what the first run stored.
        r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "Demo", "--frames", "5", "--screenshot", data["again.png"], "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        var again = Png.Load(data["again.png"]);
        Assert.Equal((600, 900), (again.Width, again.Height));
        // A screenshot cannot show where the window was, so its place is read back from
        // prefs.json.
        Assert.Equal((200, 120), (Stored(data, "WindowX"), Stored(data, "WindowY")));

        // The stored size is still 600x900 here, so a 500x800 picture shows that the command line
        // wins.
        r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "Demo", "--window", "500x800", "--frames", "5", "--screenshot", data["named.png"], "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        var named = Png.Load(data["named.png"]);
        Assert.Equal((500, 800), (named.Width, named.Height));
    }

    [WindowFact]
    public void F11FillsTheScreenAndGivesTheWindowBackAndEscapeIsTheBackKey()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        // The dialogues are checked by the script's expect lines alone; the test itself looks only
        // at the exit code, the three pictures and the stored width.
        File.WriteAllLines(data["keys.txt"],
        [
            "wait 0.3", $"shot {data["window.png"]}",
            "key F11", "wait 0.3", $"shot {data["full.png"]}",
            "key F11", "wait 0.3", $"shot {data["back.png"]}",
            // A fresh menu opens the day's rewards by itself: the back key closes that first.
            "expect-active DailyRewards", "key Escape", "expect-inactive DailyRewards",
            "key Escape", "expect-active ExitDialogue", "key Escape", "expect-inactive ExitDialogue",
        ]);
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "MyMainMenu", "--window", "540x960", "--script", data["keys.txt"],
            "--data-dir", data.Path, "--promo-host", "none");
        Assert.True(r.ExitCode == 0, r.ToString());

        var window = Png.Load(data["window.png"]);
        var full = Png.Load(data["full.png"]);
        var back = Png.Load(data["back.png"]);
        Assert.Equal((540, 960), (window.Width, window.Height));
        // Width must grow but height may stay equal. On the private 1280x1024 Xvfb screen this is
        // 1280 > 540 and 1024 >= 960.
        Assert.True(full.Width > window.Width && full.Height >= window.Height, $"full screen is {full.Width}x{full.Height}");
        Assert.Equal((540, 960), (back.Width, back.Height));
        // The full-screen spell is not what is remembered.
        Assert.Equal(540, Stored(data, "WindowWidth"));
    }

    [WindowInputFact]
    public void TheRealF11KeyTakesTheWindowFullScreen()
    {
        string shown = display.Require();
        // Under CI=true the attribute does not skip for a missing xdotool, so this check makes the
        // test fail with a reason before the null path is used.
        Assert.True(DisplayAvailability.XdotoolPath != null, "xdotool is not installed (apt-get install xdotool): the real-input test cannot run");
        using var data = new TempDirectory();
        // Started without waiting, since the key has to arrive while the window is open; the
        // result is collected after xdotool has finished.
        using var game = DesktopProcess.Start(DesktopProcess.GameDll, DesktopProcess.DisplayEnvironment(shown),
            "--scene", "Demo", "--frames", "240", "--window", "540x960", "--screenshot", data["full.png"], "--data-dir", data.Path);
        // --sync makes xdotool wait until a window with exactly this title exists. It prints one
        // window id per line, and the first is used.
        string window = Xdotool(shown, "search", "--sync", "--onlyvisible", "--name", "^CaseCraft$").Split('\n')[0].Trim();
        // A key sent to a window is marked as synthetic and ignored: focus it and type for real.
        Xdotool(shown, "windowfocus", "--sync", window);
        Xdotool(shown, "key", "F11");
        var result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, result.ToString());

        var full = Png.Load(data["full.png"]);
        Assert.True(full.Width > 540 && full.Height > 960, $"after F11 the window is {full.Width}x{full.Height}");
        // The windowed size is what is remembered, not the screen's.
        Assert.Equal(540, Stored(data, "WindowWidth"));
    }

    /// <summary>
    /// A non-zero exit fails the calling test with the command and its output, so later steps can
    /// count on the earlier ones having worked.
    /// </summary>
    private static string Xdotool(string display, params string[] args)
    {
        using var child = new ChildProcess(DisplayAvailability.XdotoolPath!, args, DesktopProcess.DisplayEnvironment(display));
        var r = child.WaitForExit(30);
        Assert.True(r.ExitCode == 0, "xdotool " + string.Join(' ', args) + "\n" + r);
        return r.Output;
    }
}
