/*
 * Plays levels and compares the coins in the save text, in SaveData, on the CoinsText badge and on
 * the win panel. The levels are played by a smoke script or a GermRushPlayer; AssertAllAgree comes
 * last, after the count-up, because until then the displays may still be changing.
 */
using CaseCraft.Game.Levels;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Levels;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>Every coin display of the level scene agrees with the save once the end panel's count-up ends.</summary>
public class CoinsAgreeTests
{
    [Fact]
    public void AfterTheSmokeScriptsWonFirstLevelTheHudThePanelAndTheSaveShowTheSameCoins()
    {
        using var host = SmokeScripts.StartedWithoutAds("MyMainMenu");
        var script = SmokeScripts.Lines("SceneFiles", "Levels", "challenge.script");

        // Runs the script up to its screenshot of the win. If that line were renamed in the
        // script, TakeWhile would run it to its end.
        host.RunScript(script.TakeWhile(line => line != "shot challenge-05-won.png").ToArray());

        Assert.True(host.IsActive("levelCompletePanel"));
        AssertAllAgree(host);
    }

    [Fact]
    public void CoinsOverAThousandReadWithACommaOnTheHudAndThePanel()
    {
        using var player = new GermRushPlayer("""{ "Coins": 2800 }""");
        Assert.Equal("2,800", player.Host.TextOf("CoinsText"));

        player.Win();
        player.Host.RunSeconds(1.5f);

        // Keeps the sum at four digits, which the pattern on the next line needs.
        Assert.InRange(SaveData.Instance.Coins, 2_900, 9_999);
        Assert.Matches(@"^\d,\d{3}$", player.Host.TextOf("CoinsText"));
        AssertAllAgree(player.Host);
    }

    [Fact]
    public void ThroughThreeLevelsWithALossTheBadgeFollowsEveryStepOfTheCountUpAndAllAgreeOnceItEnds()
    {
        // The test ads fill, as in a player's run.
        using var first = new GermRushPlayer();
        var host = first.Host;
        first.Win();
        CountUp(host);

        host.Click("NextLevelBtn");
        var second = Playing(host, level: 1);
        second.StartPlaying();
        second.Squash(second.Crawling[0]);
        // After a single squash the countdown is left to run out, with three seconds more for the
        // panel to appear.
        host.RunUntil(() => host.IsActive("levelFailPanel"), ChallengeLevels.All[1].Seconds + 3f, "the fail panel");
        Assert.Equal(CoinText.Of(SaveData.Instance.Coins), host.TextOf("CoinsText"));

        host.Click("RetryLevelBtn");
        Playing(host, level: 1).Win();
        CountUp(host);

        host.Click("NextLevelBtn");
        Playing(host, level: 2).Win();
        CountUp(host);
    }

    private static GermRushPlayer Playing(Testing.GameHost host, int level)
    {
        // While the next level loads, the settled controller of the last one can still be found;
        // asking for an unsettled one on the right level skips it. Levels count from 0, the
        // message from 1.
        host.RunUntil(() => host.Find("GameController")?.GetComponent<Kiv_GameController>() is { IsSettled: false } c && c.currentLevel == level, 6f, $"level {level + 1}");
        return new GermRushPlayer(host);
    }

    // Frame by frame through the win panel's count-up: the badge reads what the panel reads, and
    // both end on the saved coins.
    private static void CountUp(Testing.GameHost host)
    {
        var shown = new List<string>();
        host.Step();
        host.RunUntil(() =>
        {
            string panel = host.TextOf("levelCompletePanelTotalText");
            Assert.Equal(panel, host.TextOf("CoinsText"));
            // Keeps each change of the total once. The wait cannot end on the first value, even if
            // that already equals the saved coins.
            if (shown.Count == 0 || shown[^1] != panel) shown.Add(panel);
            return shown.Count > 1 && panel == CoinText.Of(SaveData.Instance.Coins);
        }, 3f, "the end of the count-up");
        host.Step();
        // Three different values mean at least one step between start and end, so a total that
        // jumps straight to the end fails.
        Assert.True(shown.Count > 2, $"the panel did not count up: {string.Join(", ", shown)}");
        AssertAllAgree(host);
    }

    private static void AssertAllAgree(Testing.GameHost host)
    {
        // Read from the save text, so coins that reached memory but were not saved fail here.
        int saved = System.Text.Json.JsonDocument.Parse(host.SaveText()).RootElement.GetProperty("Coins").GetInt32();
        Assert.Equal(saved, SaveData.Instance.Coins);
        Assert.Equal(CoinText.Of(saved), host.TextOf("CoinsText"));
        Assert.Equal(CoinText.Of(saved), host.TextOf("levelCompletePanelTotalText"));
    }
}
