/*
 * Presses Escape in the real scenes and checks which panel, dialogue or scene change answers it.
 * An open panel is closed before anything else happens; with none open, the result depends on the
 * scene: an exit dialogue, a return to the menu, or nothing. Loading and full-screen ads block the
 * key. Hosts come from MenuHosts, which has already run the first frame.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Input;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Tests.Menus;

public class BackKeyTests
{
    [Fact]
    public void OnTheMenuBackOpensTheExitDialogueAndClosesWhateverIsOpen()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);

        host.PressKey(KeyCode.Escape);
        Assert.True(host.IsActive("ExitDialogue"));
        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("ExitDialogue"));
        Assert.False(host.Runtime.QuitRequested);

        // With a panel open, one press closes that panel and must not open the exit dialogue as
        // well.
        host.Click("Settings");
        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("SettingsPanel"));
        Assert.False(host.IsActive("ExitDialogue"));
    }

    [Fact]
    public void BackOnTheProfileKeepsTheNameBeingTyped()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Profile");
        host.Click("NameInput");
        host.Type("Robin");

        // The field is still being edited, with no confirming key or button, so closing the panel
        // has to store the typed text.
        host.PressKey(KeyCode.Escape);

        Assert.False(host.IsActive("ProfilePanel"));
        Assert.Equal("Robin", SaveData.Instance.ProfileName);
    }

    [Fact]
    public void BackDoesNothingWhileTheMenuLoadsTheNextScene()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Play");
        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("ExitDialogue"));
        host.RunUntilScene(MenuHosts.Picker, 5f);
    }

    [Fact]
    public void OnThePickerBackReturnsToTheMenuAsTheBackArrowDoes()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Picker);
        host.RunSeconds(1f);

        host.PressKey(KeyCode.Escape);

        Assert.True(host.IsActive("loadingPanel"));
        Assert.True(host.IsActive("UiPanel"));
        // The return takes 3 s behind the loading panel: still the picker at 2.9 s, the menu at
        // 3.1 s.
        host.RunSeconds(2.9f);
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        host.RunSeconds(0.2f);
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void BackIsIgnoredWhileAnAdCoversTheGame()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        // The interstitial loads over time, so the test waits for it before asking to show it.
        host.RunUntil(() => MyAdsManager.instance?.isAdnetInterstitialAvailable == true, 5f, "a loaded interstitial");
        MyAdsManager.instance!.ShowInterstitialAds();
        host.Step();
        Assert.True(host.Runtime.Ads.IsFullScreenAdShowing);

        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("ExitDialogue"));

        // Close is called only once the ad's close delay has passed, after which the key must work
        // again.
        host.RunSeconds(TestAdNetwork.InterstitialCloseDelay + 0.1f);
        host.Runtime.Ads.Close();
        host.Step(2);
        Assert.False(host.Runtime.Ads.IsFullScreenAdShowing);
        host.PressKey(KeyCode.Escape);
        Assert.True(host.IsActive("ExitDialogue"));
    }

    [Fact]
    public void OnTheStyleSelectionBackClosesTheOpenPanelThenReturnsToTheMenu()
    {
        using var host = MenuHosts.StartedAt("ModeSelection");
        // With no ads being filled, clicking the item brings up noVideoPanel, which gives the key
        // something to close.
        host.Runtime.Ads.FillMode = FillMode.Never;
        host.RunSeconds(3f);
        host.Click("ModeItem_2");
        Assert.True(host.IsActive("noVideoPanel"));

        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("noVideoPanel"));
        Assert.Equal("ModeSelection", host.ActiveScene);

        host.PressKey(KeyCode.Escape);
        host.RunUntilScene(MenuHosts.MainMenu, 0.5f);
    }

    [Theory]
    [InlineData("DiyMode1")]
    [InlineData("DiyMobileMode2")]
    public void InADecoratingSceneBackOnlyClosesTheOpenPanel(string scene)
    {
        using var host = MenuHosts.StartedAt(scene);
        // The panel is activated directly, so the test doesn't depend on a button that opens it.
        host.Get("MoreGames").SetActive(true);

        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("MoreGames"));
        // The second press finds no open panel. Neither a scene change nor a loading panel may
        // follow, unlike on the picker.
        host.PressKey(KeyCode.Escape);
        host.RunSeconds(0.5f);
        Assert.Equal(scene, host.ActiveScene);
        Assert.False(host.IsActive("loadingPanel"));
    }
}
