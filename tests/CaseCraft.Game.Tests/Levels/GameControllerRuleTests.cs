/*
 * Builds small scenes around the level controller and checks how it counts down, pays, unlocks and
 * settles. Each test gives a ControllerFixture the levels it needs, advances simulated time with
 * Host.RunSeconds, calls the controller directly, then reads its fields, the scene's objects and
 * the saved coins. Coin totals start from 700. SaveData.Instance, GameManager.Instance and
 * Time.timeScale are static, so the tests touch them only after building a fixture.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Levels;
using CaseCraft.Game.State;
using static CaseCraft.Game.Tests.Levels.ControllerFixture;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>The level controller's own rules: the countdown, the rewards, settling a level once.</summary>
public class GameControllerRuleTests
{
    /// <summary>
    /// The text is read once before time moves, which is why the loop starts at 1. The 61-second
    /// case crosses the minute, from "01 : 00" to "00 : 59".
    /// </summary>
    [Theory]
    [InlineData(120, new[] { "02 : 00", "01 : 59", "01 : 58" })]
    [InlineData(61, new[] { "01 : 01", "01 : 00", "00 : 59" })]
    [InlineData(10, new[] { "00 : 10", "00 : 09", "00 : 08" })]
    public void TheCountdownShowsMinutesAndSecondsEachSecond(int seconds, string[] shown)
    {
        using var level = new ControllerFixture(Timed(seconds, failOnTimeUp: false));
        var seen = new List<string> { level.Timer };
        for (int i = 1; i < shown.Length; i++)
        {
            level.Host.RunSeconds(1f);
            seen.Add(level.Timer);
        }
        Assert.Equal(shown, seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AZeroSecondLevelFailsAtOnceOnlyWhenItFailsOnTimeUp(bool failOnTimeUp)
    {
        // The level is settled before any time is run; the Fail panel alone waits for
        // GameLooseDelay, so 0.6 s takes the test past the 0.5 s delay.
        using var level = new ControllerFixture(c => c.GameLooseDelay = 0.5f, Timed(0, failOnTimeUp));
        Assert.Equal("00 : 00", level.Timer);
        Assert.Equal(failOnTimeUp, level.Controller.IsSettled);
        level.Host.RunSeconds(0.6f);
        Assert.Equal(failOnTimeUp, level.Host.Get("Fail").activeSelf);
        Assert.Equal(failOnTimeUp ? 0f : 1f, Time.timeScale);
    }

    [Fact]
    public void TheWinExamplePays98And_TheTimeBonusIsNeverNegative()
    {
        // Running 30.05 s ends just past the thirtieth tick, with 30 of 60 seconds left. The total
        // of 98 is the win reward of 50 plus 48 for time, and 700 + 98 gives 798 coins.
        using var level = new ControllerFixture(Timed(60, timeReward: 100, winReward: 50));
        level.Host.RunSeconds(30.05f);
        Assert.Equal(30, level.Controller.SecondsLeft);
        level.Controller.LevelComplete();
        Assert.Equal(98, level.Controller.totalReward);
        Assert.Equal("98", level.Host.Get<Engine.UI.Text>("CompleteCoins").text);
        Assert.Equal(798, SaveData.Instance.Coins);

        var spent = new Gameplay_Level_Props { isTimeBased = true, timeInSeconds = 60, timeReward = 100 };
        level.Controller.totalMinutes = 0;
        level.Controller.totalSeconds = 0;
        Assert.Equal(0f, level.Controller.TimeBonus(spent));
    }

    [Fact]
    public void ALevelEndsOnce_HoweverOftenItIsWonLostOrDoubled()
    {
        using var level = new ControllerFixture(Timed(60, timeReward: 0, winReward: 40, loseReward: 10));
        var controller = level.Controller;
        // There is no reward to double before the win, so the coins stay at 700. Then the first
        // win adds 40, the loss does not add its 10, and the first doubling adds another 40: 740,
        // then 780.
        controller.DoubleYourReward();
        Assert.Equal(700, SaveData.Instance.Coins);

        controller.LevelComplete();
        controller.LevelComplete();
        controller.LevelFailed();
        Assert.Equal(740, SaveData.Instance.Coins);
        controller.DoubleYourReward();
        controller.DoubleYourReward();
        Assert.Equal(780, SaveData.Instance.Coins);
        Assert.Equal("80", level.Host.Get<Engine.UI.Text>("CompleteCoins").text);
        level.Host.RunSeconds(0.2f);
        // Its only level is the last one.
        Assert.True(level.Host.Get("GameComplete").activeSelf);
        Assert.False(level.Host.Get("Fail").activeSelf);
        Assert.Single(FacadeCalls.Current!.Calls, c => c.Texts.Count > 1 && c.Texts[1] == "gameplay_completed");
    }

    [Fact]
    public void WinningTheHighestOpenLevelOpensTheNextOne_AnEarlierLevelDoesNot()
    {
        // playLevel counts from 1 and currentLevel from 0, so 3 becomes index 2. Winning it with 3
        // levels open makes that 4; winning playLevel 2 with 4 open changes nothing.
        using var level = new ControllerFixture(c => { c.isDebug = true; c.playLevel = 3; c.currentPlayer = 1; c.currentTexture = 1; },
            Timed(60), Timed(60), Timed(60), Timed(60));
        SaveData.Instance.LevelsUnlocked = 3;
        Assert.Equal(2, level.Controller.currentLevel);
        level.Controller.LevelComplete();
        level.Host.RunSeconds(0.1f);
        Assert.Equal(4, SaveData.Instance.LevelsUnlocked);

        using var earlier = new ControllerFixture(c => { c.isDebug = true; c.playLevel = 2; c.currentPlayer = 1; c.currentTexture = 1; },
            Timed(60), Timed(60), Timed(60), Timed(60));
        SaveData.Instance.LevelsUnlocked = 4;
        earlier.Controller.LevelComplete();
        earlier.Host.RunSeconds(0.1f);
        Assert.Equal(4, SaveData.Instance.LevelsUnlocked);
    }

    [Fact]
    public void NextOnTheLastLevelKeepsTheLevelAndASceneWithoutLevelsShowsNoTimer()
    {
        using var level = new ControllerFixture(Timed(60), Timed(60));
        // Index 1 is the last of the two levels, so NextLevel has nowhere to go.
        GameManager.Instance.selectedLevel = 1;
        level.Controller.NextLevel();
        Assert.Equal(1, GameManager.Instance.selectedLevel);

        using var empty = new ControllerFixture();
        Assert.True(empty.Host.Get("TimerBadge").activeSelf);
        Assert.False(empty.Host.Get("PauseBtn").activeSelf);
        // With no levels, ending, pausing and resuming must neither throw nor pay.
        empty.Controller.LevelComplete();
        empty.Controller.PauseGame();
        empty.Controller.ResumeGame();
        Assert.Equal(700, SaveData.Instance.Coins);
    }
}
