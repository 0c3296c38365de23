/*
 * Drives the main menu through clicks and checks what they lead to: loading the picker, opening
 * links, quitting, and resetting the save. Save tests write a file before the host starts, because
 * the menu reads it on loading, and then compare the screen, the record in SaveData and the text
 * on disk. MenuHosts supplies the hosts and marks the daily rewards as seen, which keeps that
 * panel from covering the buttons.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class MainMenuTests
{
    private const string LoadingFill = "Canvas/LoadingPanel/LoadingPanelBar/Fill";

    [Fact]
    public void PlayHidesTheMenuFillsTheBarForFourSecondsThenLoadsTheModePicker()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        Assert.False(host.IsActive("LoadingPanel"));

        host.Click("Play");

        Assert.False(host.IsActive("UiPanel"));
        Assert.True(host.IsActive("MenuPanel"));
        Assert.True(host.IsActive("LoadingPanel"));
        var bar = host.Get<Image>(LoadingFill);
        Assert.InRange(bar.fillAmount, 0f, 0.01f);

        // The bar takes 4 s, so at 3.8 s it is about 0.95 full and the menu is still active. The
        // next run passes 4 s and the picker must be up.
        host.RunSeconds(3.8f);
        Assert.InRange(bar.fillAmount, 0.9f, 0.999f);
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);

        host.RunSeconds(0.4f);
        Assert.Equal(MenuHosts.Picker, host.ActiveScene);
        Assert.Empty(host.WarningsAndErrors());
    }

    /// <summary>
    /// The first argument may name several buttons, separated by spaces and clicked in turn.
    /// MoreGamesButton and AllGames together must open one address, not two.
    /// </summary>
    [Theory]
    [InlineData("RateUs", nameof(GameSettings.StorePageUrl))]
    [InlineData("MoreGamesButton AllGames", nameof(GameSettings.DeveloperPageUrl))]
    [InlineData("PrivacyPolicy", nameof(GameSettings.PrivacyPolicyUrl))]
    public void TheLinkButtonsOpenTheBuildsAddresses(string buttons, string setting)
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        var field = typeof(GameSettings).GetField(setting)!;
        // The setting is changed after the scene has started, so the test passes only if the
        // address is read at the click and not copied while the scene is built.
        field.SetValue(GameSettings.Instance, "https://casecraft.example/changed-" + setting);

        foreach (var button in buttons.Split(' ')) host.Click(button);

        Assert.Equal(["https://casecraft.example/changed-" + setting], host.OpenedUrls);
    }

    [Fact]
    public void ExitAsksFirstAndOnlyTheConfirmationQuits()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);

        host.Click("Exit");
        Assert.True(host.IsActive("ExitDialogue"));
        Assert.False(host.Runtime.QuitRequested);

        host.Click("ExitCancel");
        Assert.False(host.IsActive("ExitDialogue"));
        Assert.False(host.Runtime.QuitRequested);

        // Asking again after a cancel must work, and the quit request appears only after
        // ExitConfirm.
        host.Click("Exit");
        host.Click("ExitConfirm");
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void AnOpenDialogueKeepsPressesFromTheMenuBehindIt()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Settings");

        // Play lies under the settings panel's dimmed backdrop.
        host.Click("Play");

        // Play hides UiPanel and shows LoadingPanel, so these two states prove that the press
        // didn't reach it.
        Assert.True(host.IsActive("UiPanel"));
        Assert.False(host.IsActive("LoadingPanel"));
    }

    [Fact]
    public void ResetSaveKeepsTheProgressAndWritesAFreshFileAtOnce()
    {
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        // Written by hand without a hash field, and still loaded: the coins appear in the menu
        // below.
        host.WriteSaveFile("""{ "Coins": 1234, "DiyMobileMode1": { "MobileCover": [false, true, true] } }""");
        host.Start(MenuHosts.MainMenu).Step();
        Assert.Equal("1,234", host.Get<Text>("CoinsText").text);

        host.Click("ResetSave");
        Assert.True(host.IsActive("ResetDialogue"));
        Assert.True(File.Exists(host.SaveFile()));
        // Down and Up are sent separately, with no step called after them, so the checks see the
        // state in the frame of the click.
        host.Pointer.Down("ResetConfirm");
        host.Pointer.Up();

        // Same frame as the click: the file is back, written from the record in memory.
        Assert.True(File.Exists(host.SaveFile()));
        var text = host.SaveText();
        Assert.Contains("\"Coins\": 1234", text);
        // The hand-written file had no such field, so finding it shows that the file was written
        // anew and not just left in place.
        Assert.Contains("\"hashOfSaveData\"", text);
        Assert.Equal(1234, SaveData.Instance.Coins);
        Assert.Equal([false, true, true], SaveData.Instance.DiyMobileMode1.MobileCover);
        Assert.False(host.IsActive("ResetDialogue"));

        // The restarted host has to load from disk, which proves that the new file holds the
        // progress and not merely that memory kept it.
        host.Restart().Start(MenuHosts.MainMenu).Step();
        Assert.Equal(1234, SaveData.Instance.Coins);
        Assert.Equal([false, true, true], SaveData.Instance.DiyMobileMode1.MobileCover);
    }

    [Fact]
    public void ResetCancelLeavesTheFileAlone()
    {
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        const string handWritten = """{ "Coins": 55 }""";
        host.WriteSaveFile(handWritten);
        host.Start(MenuHosts.MainMenu).Step();

        host.Click("ResetSave");
        host.Click("ResetCancel");

        // Compares the whole text, so neither loading the save nor cancelling may rewrite the
        // file, even with the same values.
        Assert.Equal(handWritten, host.SaveText());
        Assert.False(host.IsActive("ResetDialogue"));
    }

    [Fact]
    public void TheMenuLoadsTheSaveOnceAndShowsItsCoins()
    {
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        host.WriteSaveFile("""{ "Coins": 987654 }""");

        host.Start(MenuHosts.MainMenu).Step();

        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal("987,654", host.Get<Text>("CoinsText").text);
        var menu = host.Get<VidivOdir_MainMenu>("MainMenuController");
        Assert.Equal(Scenes.MyLevelSelection, menu.NextScene);
        // The four seconds that the loading test above relies on; changing this value means
        // changing its run times too.
        Assert.Equal(4f, menu.loadTime);
        Assert.False(Engine.Input.Input.multiTouchEnabled);
    }
}
