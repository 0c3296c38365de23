/*
 * Borrows the opening of the scene's own script to reach the painting step, then adds one stroke,
 * an undo by key and a redo by button, with a picture after each. The game runs once, and the
 * three pictures are judged only after it has exited.
 */
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>Undo and redo of a paint stroke in the real window, by the keys and the buttons.</summary>
[Collection(DisplayCollection.Name)]
public class PaintHistoryWindowTests(XvfbDisplay display)
{
    [WindowFact]
    public void AStrokeIsTakenBackByCtrlZAndComesBackByRedo()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        var lines = GameScripts.Lines("SceneFiles", "Diy", "Paint", "diymobilemode2.script");
        var toPainting = GameScripts.Until(lines, "expect-active SlidingHandGesture");
        string painted = data["painted.png"], undone = data["undone.png"], redone = data["redone.png"];
        // Pointer positions are not window pixels: y 990 lies beyond the window's 960 rows. Each
        // expect-log stands before its shot, so a picture is taken only once the step was logged.
        File.WriteAllLines(data["undo.script"],
        [
            .. toPainting,
            "down 236,990", "move 484,900", "move 236,800", "up", "wait 0.3", $"shot {painted}",
            "key Ctrl+Z", "wait 0.3", "expect-log Undid a stroke", $"shot {undone}",
            "click Redo", "wait 0.3", "expect-log Redid a stroke", $"shot {redone}",
        ]);

        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "DiyMobileMode2", "--window", "540x960",
            "--promo-host", "none", "--data-dir", data.Path, "--script", data["undo.script"]);

        Assert.True(r.ExitCode == 0, r.ToString());
        // The middle of the stroke's first leg, at (360, 945): painted, then bare, then painted again.
        static bool Pink(byte r, byte g, byte b) => r > 230 && r - g > 40 && b > 170;
        // Pink needs red well above green: (255, 150, 200) counts, while white fails because r - g
        // is 0.
        Assert.True(Png.Load(painted).ShareIn(360, 945, 24, 24, Pink) > 0.5, "the stroke did not paint");
        Assert.True(Png.Load(undone).ShareIn(360, 945, 24, 24, Pink) < 0.1, "the stroke is still there after Ctrl+Z");
        Assert.True(Png.Load(redone).ShareIn(360, 945, 24, 24, Pink) > 0.5, "the stroke did not come back");
    }
}
