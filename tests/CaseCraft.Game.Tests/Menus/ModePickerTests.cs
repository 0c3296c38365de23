/*
 * Drives the mode picker in a simulated game and checks which scene each card or button leads to,
 * how the loading bar fills and when an interstitial is shown. Most checks start from AtPicker,
 * which walks in from the main menu so that an ad is already loaded. They then advance simulated
 * time in small slices and look at the bar, the ad count and the active scene on both sides of a
 * deadline. InterstitialShows is read before the click, because its count also includes earlier
 * shows.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class ModePickerTests
{
    private const string Fill = "Canvas/loadingPanel/loadingPanelBar/Fill";

    /// <summary>The main menu, Play, and the picker with its cards in place and an interstitial loaded.</summary>
    private static GameHost AtPicker(string? leftOut = null)
    {
        // A null leftOut removes nothing, since every scene name differs from null. A name drops
        // that scene from the build, which is how a mode without a scene is produced.
        var host = new GameHost(GameBuild.Scenes.Where(d => d.Name != leftOut)).WithDailyRewardsSeen();
        host.Start(MenuHosts.MainMenu).Step();
        host.RunSeconds(0.5f);
        host.Click("Play");
        host.RunUntilScene(MenuHosts.Picker, 5f);
        // Gives the cards and the ad request time to finish. The assertion below stops the test
        // here if no interstitial has loaded, rather than at a confusing show count later.
        host.RunSeconds(1.2f);
        Assert.True(host.Runtime.Ads.CountsFor(AdFormat.Interstitial).LoadsFilled > 0, "an interstitial is loaded");
        return host;
    }

    private static int InterstitialShows(GameHost host) => host.Runtime.Ads.CountsFor(AdFormat.Interstitial).Shows;

    /// <summary>
    /// Card 1 opens DiyMobileMode3 and card 2 opens DiyMobileMode2, so card order and scene numbers
    /// do not run in parallel.
    /// </summary>
    [Theory]
    [InlineData("Mode_0", "DiyMode1")]
    [InlineData("Mode_1", "DiyMobileMode3")]
    [InlineData("Mode_2", "DiyMobileMode2")]
    [InlineData("Mode_3", "DiyMobileMode4")]
    [InlineData("Mode_4", "DiyMobileMode5")]
    public void AModeCardFillsTheBarInFourSecondsOffersAnInterstitialAndOpensItsScene(string card, string scene)
    {
        using var host = AtPicker();
        int shows = InterstitialShows(host);

        host.Click(card);
        Assert.False(host.IsActive("UiPanel"));
        Assert.True(host.IsActive("loadingPanel"));
        var bar = host.Get<Image>(Fill);
        // At 3.9 of 4 seconds a steady bar stands at 0.975, inside the range and still short of
        // full.
        host.RunSeconds(3.9f);
        Assert.InRange(bar.fillAmount, 0.95f, 0.999f);
        host.RunSeconds(0.15f);
        Assert.Equal(1f, bar.fillAmount);
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        // The elapsed time is now about 4.2 seconds: the ad has been shown, but the picker is
        // still the active scene. The scene changes only in the next 0.1 second, so the order is
        // full bar, ad, load.
        host.RunSeconds(0.15f);
        Assert.Equal(shows + 1, InterstitialShows(host));
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        host.RunSeconds(0.1f);
        Assert.Equal(scene, host.ActiveScene);

        host.Runtime.Ads.Close();
        host.Step(2);
        // Which static instance is set tells the two kinds of mode scene apart. If the first is
        // null, the second must exist, so every row proves that a mode controller came up.
        if (DIyPhoneMode1.diyMobileMode1 is { } cleaning)
        {
            Assert.Equal(DIyPhoneMode1.DiyPhoneAction.Clean, cleaning.phoneaction);
            Assert.True(cleaning.Ui_Element.CleaningTable!.activeInHierarchy);
        }
        else Assert.NotNull(DIyPhoneMode2.DiyMobileMode2);
        Assert.Empty(host.WarningsAndErrors());
    }

    /// <summary>
    /// The first two rows remove a scene that a card needs; the last two use the positions just
    /// outside 0 to 4.
    /// </summary>
    [Theory]
    [InlineData("DiyMobileMode2", 2, "Mode 2 ('DiyMobileMode2') is not in this build yet; the picker stays open")]
    [InlineData("DiyMobileMode5", 4, "Mode 4 ('DiyMobileMode5') is not in this build yet; the picker stays open")]
    [InlineData(null, -1, "Mode position -1 is not one of the picker's modes (0 to 4); nothing loads")]
    [InlineData(null, 5, "Mode position 5 is not one of the picker's modes (0 to 4); nothing loads")]
    public void APositionWithoutASceneSaysSoOnceAndLeavesThePickerUsable(string? leftOut, int position, string line)
    {
        using var host = AtPicker(leftOut);
        var picker = host.Get<VidivOdir_LevelSelection>("LevelSelectionController");

        // Positions outside the range have no card to click, so they go straight to SelectItem.
        if (position is >= 0 and <= 4) host.Click($"Mode_{position}");
        else picker.SelectItem(position);
        // Five seconds is longer than a complete mode load, so a load started by mistake would
        // have left the picker by now.
        host.RunSeconds(5f);

        // Comparing the whole list also fails on a repeated line or an unrelated warning.
        Assert.Equal([line], host.WarningsAndErrors());
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        Assert.True(host.IsActive("UiPanel"));
        Assert.False(host.IsActive("loadingPanel"));
        if (leftOut != null) Assert.Equal("Coming soon", host.Get($"Mode_{position}").transform.Find("ComingSoon")?.GetComponent<Text>()?.text);

        // Mode 0 is never the scene left out, so its card must still load after the refused
        // choice.
        host.Click("Mode_0");
        host.RunUntilScene("DiyMode1", 5f);
    }

    [Fact]
    public void PositionOneOpensTheNeonSceneAndPositionTwoThePaintingScene()
    {
        Assert.Equal("DiyMobileMode3", ((VidivOdir_LevelSelection.LoadLevel)1).ToString());
        Assert.Equal("DiyMobileMode2", ((VidivOdir_LevelSelection.LoadLevel)2).ToString());
        // GetValues returns the members ordered by their numeric value, so this pins the position
        // of all five names, not just their presence.
        Assert.Equal(
            ["DiyMode1", "DiyMobileMode3", "DiyMobileMode2", "DiyMobileMode4", "DiyMobileMode5"],
            Enum.GetValues<VidivOdir_LevelSelection.LoadLevel>().Select(v => v.ToString()));
    }

    [Fact]
    public void MenuFillsTheBarInThreeSecondsOffersAnInterstitialAndOpensTheMainMenu()
    {
        using var host = AtPicker();
        int shows = InterstitialShows(host);

        host.Click("Menu");
        Assert.False(host.IsActive("UiPanel"));
        var bar = host.Get<Image>(Fill);
        // 2.9 of 3 seconds gives about 0.967. The picker is still active at 3.15 seconds, and by
        // 3.3 both the ad and the main menu have appeared.
        host.RunSeconds(2.9f);
        Assert.InRange(bar.fillAmount, 0.93f, 0.999f);
        host.RunSeconds(0.25f);
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        host.RunSeconds(0.15f);
        Assert.Equal(shows + 1, InterstitialShows(host));
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void BackTweensTheBarOverThreeSecondsKeepsTheCardsAndOpensTheSecondSceneWithoutAnAd()
    {
        using var host = AtPicker();
        int shows = InterstitialShows(host);

        host.Click("Back");
        Assert.True(host.IsActive("UiPanel"));
        Assert.True(host.IsActive("loadingPanel"));
        var bar = host.Get<Image>(Fill);
        // Half of the three seconds must give about half a bar, which checks the course of the
        // tween and not just its end.
        host.RunSeconds(1.5f);
        Assert.InRange(bar.fillAmount, 0.47f, 0.53f);
        host.RunSeconds(1.45f);
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        host.RunSeconds(0.1f);
        // The two assertions together tie BackSceneIndex to the main menu: reordering the build's
        // scenes breaks the second even while the first holds.
        Assert.Equal(host.Runtime.Scenes.GetSceneNameByBuildIndex(VidivOdir_LevelSelection.BackSceneIndex), host.ActiveScene);
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
        // Leaves time for a late ad to appear before the count is compared. The log check then
        // covers a request that found no ad and so would not raise the count.
        host.RunSeconds(0.5f);
        Assert.Equal(shows, InterstitialShows(host));
        Assert.False(host.LogContains("Not add available"));
    }

    [Fact]
    public void WithoutAnAdManagerTheModeStillLoadsAfterTheTwoWaits()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Picker);
        Assert.NotNull(MyAdsManager.instance);
        EngineObject.Destroy(MyAdsManager.instance!.gameObject);
        // Lets the destruction take effect, so that the click below really happens without a
        // manager.
        host.RunSeconds(1f);
        Assert.Null(MyAdsManager.Instance);

        host.Click("Mode_0");
        // With an ad the scene opens between 4.2 and 4.3 seconds, so 4.25 leaves no room for an
        // added delay when the manager is gone.
        host.RunSeconds(4.25f);

        Assert.Equal("DiyMode1", host.ActiveScene);
    }

    [Fact]
    public void ThePickerStartsTheGameWhenItIsTheFirstSceneAndReadsTheSaveOnce()
    {
        using var host = new GameHost(GameBuild.Scenes);
        // The save must be written before Start, because starting the scene is what loads it.
        host.WriteSaveFile("""{ "Coins": 42 }""");
        host.Start(MenuHosts.Picker).Step();

        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal(42, SaveData.Instance.Coins);
        Assert.Equal(1f, Time.timeScale);
        var picker = host.Get<VidivOdir_LevelSelection>("LevelSelectionController");
        Assert.Equal(5, picker.modesInfo.Length);
        Assert.NotNull(picker.selectionSFX?.clip);
    }
}
