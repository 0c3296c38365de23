using System.Text.Json;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>
/// The ads in the real window with the test network filling, as a player meets them. The window
/// runs its first frame on a worker and the rest on its own thread, which headless runs never do:
/// these play the paths that only the window takes.
/// </summary>
[Collection(DisplayCollection.Name)]
public class AdsWindowTests(XvfbDisplay display)
{
    private ChildProcess.Result Play(TempDirectory data, string[] script, params string[] args)
    {
        string shown = display.Require();
        File.WriteAllLines(data["play.script"], script);
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, [.. args, "--script", data["play.script"], "--window", "540x960", "--data-dir", data.Path, "--promo-host", "none"]);
        Assert.True(r.ExitCode == 0, r.ToString());
        return r;
    }

    private static JsonElement Saved(TempDirectory data) => JsonDocument.Parse(File.ReadAllText(data["SavedGame.json"])).RootElement;

    [WindowFact]
    public void AFirstStartThroughTheConsentPanelReachesTheMenuWithTheBannerShown()
    {
        using var data = new TempDirectory();
        string shot = data["menu.png"];
        var r = Play(data,
        [
            "wait 0.5", "expect-scene ConsentScene", "click Yes",
            "wait 5", "expect-scene MyMainMenu", "expect-active TestAdBanner", $"shot {shot}",
        ]);

        Assert.Contains("Test ad network: banner ad shown at Top", r.Error);
        Assert.DoesNotContain("non-personalised", r.Error);
        // The banner's light strip across the top of the window, above the menu and its panel.
        var png = Png.Load(shot);
        int light = 0, all = 0;
        for (int y = 4; y < 70; y += 2)
            for (int x = 130; x < 460; x += 2, all++)
            {
                var (red, green, blue, _) = png.At(x, y);
                if (red > 225 && green > 205 && blue > 210) light++;
            }
        Assert.True(light > all * 0.7, $"the banner strip is not shown ({light} of {all} light pixels)");
    }

    [WindowFact]
    public void AVideoLockedStyleOpensAfterItsVideoIsWatchedToTheEnd()
    {
        using var data = new TempDirectory();
        Play(data,
        [
            "wait 4", "expect-scene ModeSelection", "click ModeItem_2",
            "wait 0.5", "expect-active TestAdRewarded", "wait 5", "click AdClose", "wait 1.5",
            "click ModeItem_2", "expect-active loadingPanel",
        ], "--scene", "ModeSelection");

        Assert.False(Saved(data).GetProperty("Players")[2].GetProperty("isLocked").GetBoolean());
    }

    [WindowFact]
    public void ASkippedVideoGrantsNothing()
    {
        using var data = new TempDirectory();
        Play(data,
        [
            "wait 4", "click ModeItem_2", "wait 1", "expect-active TestAdRewarded", "click AdSkip", "wait 2",
            "expect-inactive TestAdRewarded", "expect-scene ModeSelection", "expect-inactive loadingPanel",
        ], "--scene", "ModeSelection");

        Assert.True(Saved(data).GetProperty("Players")[2].GetProperty("isLocked").GetBoolean());
    }

    [WindowFact]
    public void AVideoLockedCoverIsUnlockedByItsVideoInTheDecoratingScene()
    {
        using var data = new TempDirectory();
        // The whole cleaning of the decorating smoke, up to its cover grid; then the first video cover.
        var toTheGrid = GameScripts.Until(GameScripts.Lines("SceneFiles", "diymode1.script"), "expect-active CoverTable");
        Play(data,
        [
            .. toTheGrid,
            "click CoverItem_02", "wait 0.5", "expect-active TestAdRewarded", "wait 5", "click AdClose", "wait 1.1",
            "expect-active UnlockCelebration", "expect-text UnlockedText Unlocked!", "wait 0.4",
            "expect-active DragCover",
        ], "--scene", "DiyMode1");

        // The cover list stores true for a locked cover.
        Assert.False(Saved(data).GetProperty("DiyMobileMode1").GetProperty("MobileCover")[2].GetBoolean());
    }
}
