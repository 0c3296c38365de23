/*
 * Presses Escape in the player selection and in a level, and checks that it acts on what is open
 * at that moment. On the selection it closes a popup or notice first and leaves for the menu only
 * when none is open. In a level it toggles the pause, but leaves the instruction, the end panel
 * and a running scene load alone. SelectionWith prepares the selection tests, while GermRushPlayer
 * brings the level tests into play.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Players;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>The back key on the player selection and in a level, pressed as a player would.</summary>
public class ChallengeBackKeyTests
{
    /// <summary>
    /// Indices into the selection's thumbnails: the tests try to buy the first with coins and the
    /// second by watching a video.
    /// </summary>
    private const int Robot = 3, VideoCharacter = 2;

    /// <summary>
    /// The save file and the ad network are set up before the scene starts, so its first frame
    /// already runs with them. Without a network action the ads keep their default behaviour.
    /// </summary>
    private static GameHost SelectionWith(string save, Action<TestAdNetwork>? network = null)
    {
        var host = ChallengeHosts.NewHost().WithDailyRewardsSeen();
        host.WriteSaveFile(save);
        network?.Invoke(host.Runtime.Ads);
        host.Start(ChallengeHosts.Selection).Step();
        return host;
    }

    [Fact]
    public void OnTheSelectionBackCancelsTheBuyingPopupThenLeavesForTheMenu()
    {
        // Ten coins do not cover the price, so the purchase is refused and the popup stays open
        // with its message.
        using var host = SelectionWith("""{ "Coins": 10 }""");
        host.Click($"Thumb_{Robot}");
        host.Click("buyBtn");
        host.Click("BuyWithCoins");
        Assert.True(host.Get<Text>("notEnoughCoins").enabled);

        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("buyingPopup"));
        Assert.False(host.Get<Text>("notEnoughCoins").enabled);
        Assert.Equal(ChallengeHosts.Selection, host.ActiveScene);

        // With the popup gone, the same key now leaves the scene.
        host.PressKey(KeyCode.Escape);
        host.RunUntilScene("MyMainMenu", 1f);
        Assert.Contains("player_selection_to_main_menu", host.Analytics());
    }

    [Fact]
    public void OnTheSelectionBackClosesTheNoVideoNoticeAndStays()
    {
        // An ad network that never fills has no video to offer, which is what brings up the
        // notice.
        using var host = SelectionWith("""{ "Coins": 700 }""", n => n.FillMode = FillMode.Never);
        host.RunSeconds(3f);
        host.Click($"Thumb_{VideoCharacter}");
        host.Click("VideoBtn");
        Assert.True(host.IsActive("noVideoPanel"));

        host.PressKey(KeyCode.Escape);
        host.Step();

        Assert.False(host.IsActive("noVideoPanel"));
        Assert.Equal(ChallengeHosts.Selection, host.ActiveScene);
    }

    [Fact]
    public void InALevelBackPausesAndResumesAndTheCountdownFollows()
    {
        using var player = new GermRushPlayer().StartPlaying();
        var host = player.Host;
        // The level starts at 40 seconds, and the extra 0.05 puts the check just past the second
        // tick, at 38.
        host.RunSeconds(2.05f);

        host.PressKey(KeyCode.Escape);
        Assert.True(host.IsActive("pausePanel"));
        Assert.Equal(0f, Time.timeScale);
        // Three seconds pass under the pause and the timer must still read 38; after resuming, 1.1
        // seconds bring it to 37.
        host.RunSeconds(3f);
        Assert.Equal("00 : 38", host.TextOf("LevelTime"));

        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("pausePanel"));
        Assert.Equal(1f, Time.timeScale);
        host.RunSeconds(1.1f);
        Assert.Equal("00 : 37", host.TextOf("LevelTime"));
    }

    [Fact]
    public void InALevelBackLeavesTheInstructionAndTheEndPanelsAlone()
    {
        // StartPlaying is not called here, so the instruction is still open when the key is
        // pressed.
        using var player = new GermRushPlayer();
        var host = player.Host;
        host.RunSeconds(1f);
        host.PressKey(KeyCode.Escape);
        Assert.True(host.IsActive("instructionPanel"));
        Assert.False(host.IsActive("pausePanel"));

        player.Win();
        host.RunSeconds(1.5f);
        Assert.True(host.IsActive("levelCompletePanel"));
        host.PressKey(KeyCode.Escape);
        Assert.True(host.IsActive("levelCompletePanel"));
        Assert.False(host.IsActive("pausePanel"));

        // The no-video notice an offer opens over the panel is closed, the panel stays.
        host.Click("DoubleBtn");
        Assert.True(host.IsActive("noVideoPanel"));
        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.False(host.IsActive("noVideoPanel"));
        Assert.True(host.IsActive("levelCompletePanel"));
    }

    [Fact]
    public void InALevelBackDoesNothingWhileTheNextSceneLoads()
    {
        using var player = new GermRushPlayer().StartPlaying();
        var host = player.Host;
        host.Click("pauseBtn");
        host.Click("MainMenuBtn");
        Assert.True(host.IsActive("loadingPanel"));

        // The pause still holds: back must not resume the level being left.
        host.PressKey(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(host.IsActive("pausePanel"));
        // Leaving must still complete although the time scale is zero.
        host.RunUntilScene("MyMainMenu", 5f);
    }
}
