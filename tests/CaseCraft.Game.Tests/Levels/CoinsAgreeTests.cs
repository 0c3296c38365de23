using CaseCraft.Game.Players;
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

        Assert.InRange(SaveData.Instance.Coins, 2_900, 9_999);
        Assert.Matches(@"^\d,\d{3}$", player.Host.TextOf("CoinsText"));
        AssertAllAgree(player.Host);
    }

    private static void AssertAllAgree(Testing.GameHost host)
    {
        int saved = System.Text.Json.JsonDocument.Parse(host.SaveText()).RootElement.GetProperty("Coins").GetInt32();
        Assert.Equal(saved, SaveData.Instance.Coins);
        Assert.Equal(CoinText.Of(saved), host.TextOf("CoinsText"));
        Assert.Equal(CoinText.Of(saved), host.TextOf("levelCompletePanelTotalText"));
    }
}
