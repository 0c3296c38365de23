/*
 * Makes three clicks on the demo scene's button twice, first by script and then with xdotool in a
 * second run of the game, and compares the button's pixels. The scripted run has to come first,
 * since its last picture is what the mouse run is held to.
 */
using System.Numerics;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The real mouse, moved and clicked through the X server, reaching the game in the window.</summary>
[Collection(DisplayCollection.Name)]
public class RealInputTests(XvfbDisplay display)
{
    private const int Width = 540, Height = 960;

    // The demo scene's button, in reference pixels; its label counts clicks.
    private static readonly Vector2 Button = new(200, 840);
    /// <summary>
    /// Centred on Button: 60 to 340 across and 795 to 885 up, with y growing upwards.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) ButtonArea = (new(60, 795), new(340, 885));

    [WindowInputFact]
    public void MouseClicksReachTheGameQuickOnesIncluded()
    {
        string shown = display.Require();
        Assert.True(DisplayAvailability.XdotoolPath != null, "xdotool is not installed (apt-get install xdotool): the real-input test cannot run");
        using var data = new TempDirectory();
        string before = data["before.png"], scripted = data["scripted.png"], live = data["live.png"];
        string point = FormattableString.Invariant($"{Button.X},{Button.Y}");

        // Three clicks played by a script: what the button must look like afterwards.
        File.WriteAllLines(data["three.txt"], ["wait 0.2", $"shot {before}", $"click {point}", $"click {point}", $"click {point}", "wait 0.2", $"shot {scripted}"]);
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "Demo", "--script", data["three.txt"], "--window", $"{Width}x{Height}", "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        // Without this check, clicks that do nothing in either run would leave equal pictures and
        // pass the final comparison.
        Assert.False(SameArea(Png.Load(before), Png.Load(scripted)), "three scripted clicks did not change the button");

        // The same three with the mouse: two whose press and release arrive together, one held a while.
        using var game = DesktopProcess.Start(DesktopProcess.GameDll, DesktopProcess.DisplayEnvironment(shown),
            "--scene", "Demo", "--frames", "420", "--window", $"{Width}x{Height}", "--screenshot", live, "--data-dir", data.Path);
        // The --sync option waits for the window to appear; the search prints one id per line, and
        // the first is taken.
        string window = Xdotool(shown, "search", "--sync", "--onlyvisible", "--name", "^CaseCraft$").Split('\n')[0].Trim();
        var at = new Letterbox(Width, Height).ToWindow(Button);
        string x = ((int)at.X).ToString(), y = ((int)at.Y).ToString();
        Xdotool(shown, "mousemove", "--window", window, x, y, "click", "1");
        Xdotool(shown, "mousemove", "--window", window, x, y, "click", "--delay", "300", "1");
        Xdotool(shown, "mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        // No script ends this run; --frames 420 does, so the three clicks must land before those
        // frames run out.
        var result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, result.ToString());

        Assert.True(SameArea(Png.Load(scripted), Png.Load(live)), "the button after three mouse clicks differs from after three scripted clicks");
    }

    /// <summary>
    /// Returns once xdotool has exited, which keeps successive clicks in order. The path must
    /// already have been checked for null, as the test does at its start.
    /// </summary>
    private static string Xdotool(string display, params string[] args)
    {
        using var child = new ChildProcess(DisplayAvailability.XdotoolPath!, args, DesktopProcess.DisplayEnvironment(display));
        var r = child.WaitForExit(30);
        Assert.True(r.ExitCode == 0, "xdotool " + string.Join(' ', args) + "\n" + r);
        return r.Output;
    }

    /// <summary>
    /// Window rows count downwards, so the top left corner pairs Min.X with Max.Y. Pairing Min with
    /// Min would leave the row range empty, and any two pictures would then count as equal. The
    /// match is exact: one differing pixel is enough for false.
    /// </summary>
    private static bool SameArea(Png a, Png b)
    {
        var box = new Letterbox(Width, Height);
        var min = box.ToWindow(new Vector2(ButtonArea.Min.X, ButtonArea.Max.Y));
        var max = box.ToWindow(new Vector2(ButtonArea.Max.X, ButtonArea.Min.Y));
        for (int py = (int)min.Y; py < (int)max.Y; py++)
            for (int px = (int)min.X; px < (int)max.X; px++)
                if (a.At(px, py) != b.At(px, py)) return false;
        return true;
    }
}
