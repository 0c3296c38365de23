using System.Numerics;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The engine's demo scene in the real window: sorting order on screen, and a script dragging into a trigger.</summary>
[Collection(DisplayCollection.Name)]
public class DemoWindowTests(XvfbDisplay display)
{
    private const int Width = 540, Height = 960;

    private static (byte R, byte G, byte B, byte A) At(Png png, Vector2 reference)
    {
        var p = new Letterbox(Width, Height).ToWindow(reference);
        return png.At((int)p.X, (int)p.Y);
    }

    private static char Dominant((byte R, byte G, byte B, byte A) c) =>
        c.R > c.G + 40 && c.R > c.B + 40 ? 'r' : c.G > c.R + 40 && c.G > c.B + 40 ? 'g' : c.B > c.R + 40 && c.B > c.G + 40 ? 'b' : '?';

    [WindowFact]
    public void TheSortedSpritesShowAndAScriptDragsTheObjectIntoTheTrigger()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string before = data["before.png"], after = data["after.png"];
        File.WriteAllLines(data["drag.txt"], ["wait 0.2", $"shot {before}", "drag Draggable Zone", "wait 0.2", "expect-active Zone", $"shot {after}"]);
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "Demo", "--script", data["drag.txt"], "--window", $"{Width}x{Height}", "--data-dir", data.Path);
        Assert.True(r.ExitCode == 0, r.ToString());

        // Red square (order 1) under the green circle (order 2) under the blue star (order 3).
        var a = Png.Load(before);
        Assert.Equal('r', Dominant(At(a, new Vector2(100, 1110))));
        Assert.Equal('g', Dominant(At(a, new Vector2(142, 1110))));
        Assert.Equal('b', Dominant(At(a, new Vector2(200, 1110))));

        // The dragged square sits in the zone, which turns green (its trigger was entered).
        var inZone = new Vector2(560 - 80, 1090 + 80);
        static bool Greenish((byte R, byte G, byte B, byte A) c) => c.G > c.R + 15 && c.G > c.B + 15;
        var b = Png.Load(after);
        Assert.Equal('r', Dominant(At(b, new Vector2(560, 1090))));
        Assert.False(Greenish(At(a, inZone)), $"zone before: {At(a, inZone)}");
        Assert.True(Greenish(At(b, inZone)), $"zone after: {At(b, inZone)}");
    }
}
