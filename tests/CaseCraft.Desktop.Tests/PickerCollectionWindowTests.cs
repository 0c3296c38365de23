using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The mode picker's collection in the real window, after a case played to its end.</summary>
[Collection(DisplayCollection.Name)]
public class PickerCollectionWindowTests(XvfbDisplay display)
{
    [WindowFact]
    public void AfterAFinishedCaseAndNextThePickerTicksItsCardAndCountsTheCovers()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string shot = data["picker.png"];
        // The decorating smoke, with the test ads filling: the interstitials after the chosen
        // cover and after Next are closed as a player closes them.
        var lines = GameScripts.Lines("SceneFiles", "diymode1.script");
        var toTheGrid = GameScripts.Until(lines, "expect-active CoverTable");
        int chosen = Array.IndexOf(lines, "click CoverItem_00");
        var toThePicker = GameScripts.Until(lines[chosen..], "expect-scene MyLevelSelection")[3..];
        File.WriteAllLines(data["finish.script"],
        [
            .. toTheGrid,
            "click CoverItem_00", "wait 1.6", "expect-active TestAdInterstitial", "wait 3.5", "click AdClose", "wait 0.5", "expect-inactive TestAdInterstitial", "expect-active DragCover",
            .. toThePicker,
            "wait 1", "expect-active TestAdInterstitial", "wait 3.5", "click AdClose", "wait 1", "expect-inactive TestAdInterstitial",
            "expect-active Finished_0", "expect-inactive Finished_1", "expect-text PickerTitle Covers 31 / 60", $"shot {shot}",
        ]);

        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "DiyMode1", "--window", "540x960",
            "--promo-host", "none", "--data-dir", data.Path, "--script", data["finish.script"]);

        Assert.True(r.ExitCode == 0, r.ToString());
        var png = Png.Load(shot);
        // The tick sits at the top right of the first card, at (313, 972); the second card's corner has none.
        static bool Green(byte r, byte g, byte b) => g > 170 && r < 140 && b < 170 && g - r > 60;
        Assert.True(png.ShareIn(313, 972, 36, 36, Green) > 0.15, "the first card has no tick");
        Assert.True(png.ShareIn(643, 972, 36, 36, Green) < 0.01, "the second card has a tick");
    }
}
