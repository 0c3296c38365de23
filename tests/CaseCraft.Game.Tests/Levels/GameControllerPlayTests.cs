/*
 * Plays levels of the real scene through GermRushPlayer and checks rewards, saved progress, the
 * countdown, pausing, the typed instruction, moving between levels and the pause panel's layout. A
 * test starts or wins a level, lets the host run for a while, then compares the controller,
 * GameManager and SaveData with the texts on screen and the save text. Expected sums come from the
 * level's entry in ChallengeLevels, on top of the 700 coins held before the level. Game and end
 * panel run on different clocks: the time scale is 0 after a win, yet the panel goes on counting.
 */
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Levels;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>Levels of the real level scene played through to their end, as a player would.</summary>
public class GameControllerPlayTests
{
    [Fact]
    public void WinningTheFirstLevelPaysTheRewardAndTheBonusesOpensTheNextLevelAndSaves()
    {
        using var player = new GermRushPlayer();
        var design = ChallengeLevels.All[0];
        var controller = player.Controller;

        player.Win();

        var game = GameManager.Instance;
        Assert.Equal(design.Germs, game.totalKills);
        int secondsLeft = controller.SecondsLeft;
        Assert.InRange(secondsLeft, 1, design.Seconds - 1);
        // The bonus is the share of TimeReward that matches the time left less one second, rounded
        // down. With 21 of 40 seconds left, a TimeReward of 50 would give floor(20 / 40 x 50) =
        // 25. Regrouping the factors can change the float rounding, and with it the floor.
        int timeBonus = (int)MathF.Floor((secondsLeft - 1f) / design.Seconds * 100f * design.TimeReward / 100f);
        int earned = design.WinReward + design.Germs * design.PerKill + timeBonus;
        Assert.Equal(earned, controller.totalReward);
        Assert.Equal(earned.ToString(), player.Host.TextOf("levelCompletePanelEarned"));
        Assert.Equal(2, SaveData.Instance.LevelsUnlocked);
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains("\"LevelsUnlocked\": 2", player.Host.SaveText());

        // The star bonus then counts onto the coins on the panel, step by step.
        int stars = EndPanelRewards.Stars(secondsLeft, design.Seconds);
        Assert.Equal(stars, player.Host.Get<CardRank>("levelCompletePanelCard").cardRank);
        player.Host.RunSeconds(1.5f);
        // A settled level's countdown stands still: no ticks on the win panel.
        Assert.Equal(secondsLeft, controller.SecondsLeft);
        // Three parts: the 700 coins from before the level, what the win paid at once, and the
        // star bonus counted on afterwards.
        int total = 700 + earned + stars * EndPanelRewards.StarBonus;
        Assert.Equal(total, SaveData.Instance.Coins);
        Assert.Equal(total.ToString(), player.Host.TextOf("levelCompletePanelTotalText"));
        Assert.Contains($"\"Coins\": {total}", player.Host.SaveText());
    }

    [Fact]
    public void RunningOutOfTimeFailsTheLevelAndTheLoseRewardIsSavedWithNoNegativeTimeBonus()
    {
        using var player = new GermRushPlayer();
        var design = ChallengeLevels.All[0];
        player.StartPlaying();
        player.Squash(player.Crawling[0]);

        // The level must be settled half a second past its countdown; the fail panel is looked for
        // only 1.2 seconds later.
        player.Host.RunSeconds(design.Seconds + 0.5f);
        Assert.True(player.Controller.IsSettled);
        Assert.Equal("00 : 00", player.Host.TextOf("LevelTime"));
        player.Host.RunSeconds(1.2f);

        Assert.True(player.Host.IsActive("levelFailPanel"));
        // One squash is paid even though the level is lost. With no seconds left, the formula for
        // the time bonus would go below zero, floor(-1 / 40 x TimeReward), so the sum has no such
        // part.
        int coins = 700 + design.PerKill + design.LoseReward;
        Assert.Equal(coins, SaveData.Instance.Coins);
        Assert.Contains($"\"Coins\": {coins}", player.Host.SaveText());
        Assert.Equal(1, SaveData.Instance.LevelsUnlocked);
        Assert.True(GameManager.Instance.showStats);
    }

    [Fact]
    public void PausingStopsTheCountdownInRealTimeAndAPausePressedTwiceDoesNotRestartIt()
    {
        using var player = new GermRushPlayer();
        player.StartPlaying();
        var host = player.Host;
        // The extra 0.05 puts the reading just past the second tick, 40 - 2 = 38, so a frame's
        // rounding cannot leave it at 39.
        host.RunSeconds(2.05f);
        Assert.Equal("00 : 38", host.TextOf("LevelTime"));

        host.Click("pauseBtn");
        Assert.True(host.IsActive("pausePanel"));
        Assert.Equal(0f, Time.timeScale);
        // The second pause goes straight to the controller instead of through the button. If it
        // started the countdown again, the next three seconds would show it.
        host.Get<Kiv_GameController>("GameController").PauseGame();
        host.RunSeconds(3f);
        Assert.Equal("00 : 38", host.TextOf("LevelTime"));
        Assert.True(host.Runtime.Audio.Paused);

        host.Click("ResumeBtn");
        Assert.False(host.IsActive("pausePanel"));
        Assert.Equal(1f, Time.timeScale);
        // Takes one second off, 38 to 37: the three seconds spent paused are not made up for.
        host.RunSeconds(1.1f);
        Assert.Equal("00 : 37", host.TextOf("LevelTime"));
    }

    [Fact]
    public void TheInstructionIsTypedAtOneLetterPerHundredthOfASecondWhileTheGameStandsStill()
    {
        using var host = ChallengeHosts.NewHost();
        // Frames shorter than a letter's 0.01 s let the typing speed show: 20 frames make 0.1 s,
        // about 10 letters, and the range of 9 to 12 below leaves room for the frame in which
        // typing begins.
        host.FrameDelta = 0.005f;
        host.Start(ChallengeHosts.GamePlay).Step();
        string instruction = ChallengeLevels.All[0].Instruction;

        Assert.Equal(0f, Time.timeScale);
        Assert.True(host.IsActive("instructionPanel"));
        host.Step(20);
        // Each letter waits 0.01 s of real time, whatever the time scale.
        Assert.InRange(host.TextOf("startInstruction").Length, 9, 12);
        Assert.StartsWith(host.TextOf("startInstruction"), instruction);
        // Time for the whole text although part of it is typed already, so the end is reached with
        // some to spare.
        host.RunSeconds(instruction.Length * 0.01f + 0.05f);
        Assert.Equal(instruction, host.TextOf("startInstruction"));
        Assert.False(host.IsActive("pauseBtn"));
        Assert.Equal("00 : 40", host.TextOf("LevelTime"));

        host.Click("StartPlaying");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(host.IsActive("instructionPanel"));
        Assert.True(host.IsActive("pauseBtn"));
    }

    [Fact]
    public void RetryReplaysTheSameLevelNextPlaysTheFollowingOneAndMenuLeavesForTheMainMenu()
    {
        using var player = new GermRushPlayer(level: 1);
        var host = player.Host;
        player.StartPlaying();
        host.Click("pauseBtn");
        var first = player.Controller;
        // Text and bar are taken from the old controller before the reload, because a look-up by
        // name could later find those of the new scene. They are still read on the frame that
        // destroys the controller.
        var progress = first.gameplay_UI.loadProgressText!;
        var bar = first.gameplay_UI.loadingBarFill!;
        host.Click("RetryBtn");
        Assert.True(host.IsActive("loadingPanel"));
        // The load waits a second of real time (the game is paused), then counts in whole percent and ends full.
        var shown = new List<(string Text, float Fill)>();
        host.RunUntil(() =>
        {
            // The frame that activates the new scene still wrote the old panel: read it once more.
            shown.Add((progress.text, bar.fillAmount));
            return first.IsDestroyed;
        }, 3f, "the level loaded again");
        // At least one value between the ends must have been shown, so a jump from 0% to 100%
        // fails.
        Assert.Contains(shown, s => s.Text.EndsWith('%') && s.Text != "100%" && s.Text != "0%");
        Assert.Equal(("100%", 1f), shown[^1]);
        host.Step();
        Assert.Equal(1, host.Get<Kiv_GameController>("GameController").currentLevel);

        // The reload destroyed the first controller, so a new player is made on the same host.
        var again = new GermRushPlayer(host);
        again.Win();
        host.Click("NextLevelBtn");
        host.RunUntil(() => host.Find("GameController")?.GetComponent<Kiv_GameController>() is { currentLevel: 2, IsSettled: false }, 4f, "level 3");
        Assert.Equal("3", host.TextOf("LevelNumber"));

        host.RunSeconds(1f);
        host.Get<Kiv_GameController>("GameController").MainMenu();
        host.RunUntilScene("MyMainMenu", 4f);
        // The events count levels from 1, so index 1 reads as gameplay_2. It starts twice because
        // of the retry but is completed once.
        Assert.Equal(
            ["gameplay_2_started", "gameplay_to_replay_level", "gameplay_2_started", "gameplay_2_completed", "gameplay_to_next_level", "gameplay_3_started", "gameplay_to_main_menu"],
            host.Analytics());
    }

    [Fact]
    public void WinningTheLastLevelShowsTheGameCompletePanelAndLeavesTheUnlockedLevelsAsTheyAre()
    {
        // Index 9 is the tenth and last level, and all ten are unlocked already; winning must not
        // raise the number to 11.
        using var player = new GermRushPlayer("""{ "LevelsUnlocked": 10 }""", level: 9);
        // The last level is beyond the tapper's pace in its countdown: the clock is held so the
        // case is cleaned all the same.
        player.StartPlaying().Controller.timerPaused = true;
        player.CleanTheCase();
        player.Host.RunUntil(() => player.Host.Get("gameCompletePanel").activeSelf, 3f, "the game-complete panel");

        Assert.True(player.Host.IsActive("gameCompletePanel"));
        Assert.False(player.Host.IsActive("levelCompletePanel"));
        Assert.Equal(10, SaveData.Instance.LevelsUnlocked);
        Assert.Contains(FacadeCalls.Current!.Calls, c => c.Texts.Count > 1 && c.Texts[1] == "gameplay_completed");
        // The texts must match in full and in order; level index 9 appears here as 10.
        Assert.Contains(FacadeCalls.Current!.Calls, c => c.Operation == nameof(Kiv_AdsManager.ShowInterstitial) && c.Texts.SequenceEqual(["3", "Game Play - Level : 10"]));
    }

    /// <summary>
    /// Three values asked for, then the three played. Too high a level or character becomes the
    /// last one (99 gives 9), a negative value becomes 0, and one in range stays. Texture 7 of
    /// character 5 is played as 0.
    /// </summary>
    [Theory]
    [InlineData(99, 5, 7, 9, 5, 0)]
    [InlineData(-4, -1, -2, 0, 0, 0)]
    [InlineData(3, 4, 1, 3, 4, 1)]
    public void ASelectionFromElsewhereIsBroughtIntoTheScenesRange(int level, int character, int texture, int playedLevel, int playedCharacter, int playedTexture)
    {
        using var player = new GermRushPlayer(level: level, character: character, texture: texture);
        var controller = player.Controller;
        Assert.Equal(playedLevel, controller.currentLevel);
        Assert.Equal(playedCharacter, controller.currentPlayer);
        player.StartPlaying();

        var props = controller.playerProps[playedCharacter];
        var shown = props.player!.GetComponent<Engine.Rendering.MeshRenderer>()!.materials[0].mainTexture;
        Assert.Same(props.playerTextures[playedTexture], shown);
        Assert.True(props.player.activeSelf);
        // The characters not chosen must be destroyed, not merely hidden.
        for (int i = 0; i < controller.playerProps.Length; i++)
            if (i != playedCharacter) Assert.True(controller.playerProps[i].player!.IsDestroyed);
        // Compares x and y alone; the depth is left open.
        Assert.Equal(GamePlayScene.MascotStart, new System.Numerics.Vector2(props.player.transform.position.X, props.player.transform.position.Y));
    }

    [Fact]
    public void ThePausePanelsButtonsShareTheCardBelowItsTitleEvenly()
    {
        using var player = new GermRushPlayer().StartPlaying();
        var host = player.Host;
        host.Click("pauseBtn");

        RectF Rect(string name) => host.Get<RectTransform>(name).WorldRect;
        var card = Rect("pausePanelCard");
        var title = Rect("pausePanelTitle");
        var buttons = new[] { "ResumeBtn", "RetryBtn", "MainMenuBtn" }.Select(Rect).ToArray();
        // Y grows upwards, so a gap is the lower edge of the upper element minus the upper edge of
        // the one beneath it.
        float[] gaps =
        [
            title.yMin - buttons[0].yMax,
            buttons[0].yMin - buttons[1].yMax,
            buttons[1].yMin - buttons[2].yMax,
        ];
        Assert.All(gaps, g => Assert.InRange(g, 30f, 100f));
        // The range above would still allow gaps of 30 and 100 side by side; this holds them
        // within one unit of each other.
        Assert.True(gaps.Max() - gaps.Min() < 1f, $"uneven gaps: {string.Join(", ", gaps)}");
        // Below the last button the card's rim adds a little, but no empty foot.
        Assert.InRange(buttons[2].yMin - card.yMin, gaps[0], gaps[0] + 40f);
        Assert.All(buttons, b => Assert.Equal(card.center.X, b.center.X, 0.5f));
    }
}
