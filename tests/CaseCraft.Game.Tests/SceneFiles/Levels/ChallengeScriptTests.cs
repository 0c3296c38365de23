/*
 * Plays the challenge script from the main menu with ads that never fill, then judges the run by
 * the scene it ends in, the saved progress and the analytics.
 */
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Levels;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles.Levels;

/// <summary>The desktop smoke script of the challenge, kept playable: headless, its shots are only logged.</summary>
public class ChallengeScriptTests
{
    [Fact]
    public void TheSmokeScriptWinsTheFirstLevelLosesTheSecondAndReturnsToTheMenu()
    {
        using var host = SmokeScripts.StartedWithoutAds("MyMainMenu");

        host.RunScript(SmokeScripts.Lines("SceneFiles", "Levels", "challenge.script"));

        Assert.Equal("MyMainMenu", host.ActiveScene);
        // Winning level 1 unlocks level 2; losing level 2 must unlock nothing more.
        Assert.Equal(2, SaveData.Instance.LevelsUnlocked);
        // A fresh save starts with 700 coins, so the run must have earned some.
        Assert.True(SaveData.Instance.Coins > 700);
        Assert.Equal(
            ["player_selection_started", "player_selection_to_level_selection", "gameplay_1_started", "gameplay_1_completed",
             "gameplay_to_next_level", "gameplay_2_started", "gameplay_2_failed", "gameplay_to_main_menu"],
            host.Analytics().Where(e => e.StartsWith("player_") || e.StartsWith("gameplay")).ToArray());
    }
}
