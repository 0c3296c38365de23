using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Players;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles.Diy;

/// <summary>A finished case pays its coins on the final panel: saved at once, counted up on the panel, once.</summary>
public class CaseRewardTests
{
    /// <summary>What a first start's save holds.</summary>
    private const int StartCoins = 700;

    private static void ChecksThePanelsCountAndTheSave(GameHost host, Func<int> savedCoins)
    {
        // The pause button goes with the case finished: the panel has its own way on.
        Assert.False(host.Get("PauseButton").activeInHierarchy);
        // Saved the moment the panel shows; the panel counts up to it.
        Assert.Equal(StartCoins + CaseReward.CaseCoins, savedCoins());
        Assert.Equal("+200", host.Get<Text>("CaseRewardEarned").text);
        var total = host.Get<Text>("CaseRewardTotal");
        Assert.NotEqual("900", total.text);
        host.RunSeconds(CaseReward.CountSeconds / 2);
        int halfway = int.Parse(total.text);
        Assert.InRange(halfway, StartCoins + 1, StartCoins + CaseReward.CaseCoins - 1);
        host.RunSeconds(CaseReward.CountSeconds / 2 + 0.1f);
        Assert.Equal("900", total.text);

        // Shown again, the panel pays nothing more.
        var panel = host.Get("FinalPanel");
        panel.SetActive(false);
        panel.SetActive(true);
        host.RunSeconds(CaseReward.CountSeconds + 0.1f);
        Assert.Equal(StartCoins + CaseReward.CaseCoins, savedCoins());
        Assert.Equal("900", total.text);
    }

    [Fact]
    public void AFinishedCleaningCaseAddsItsCoinsToTheSave()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);
        p.PlayToCoverGrid();
        Assert.Equal(StartCoins, p.SavedCoins());
        p.TapCover(0);
        p.DropAndRoll();
        p.WaitForFinalPanel();

        ChecksThePanelsCountAndTheSave(p.Host, p.SavedCoins);
        p.Host.Click("Next");
        p.Host.RunUntil(() => p.Host.ActiveScene == DiyModePlayer.NextScene, 6f, "the mode picker");
        Assert.Equal(StartCoins + CaseReward.CaseCoins, p.SavedCoins());
    }

    [Fact]
    public void AFinishedPaintedCaseAddsItsCoinsToTheSave()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(p.FirstFreeColor());
        p.Host.RunSeconds(0.2f);
        p.PaintWholeCase();
        p.ToStickers();
        p.ToKeychains();
        Assert.Equal(StartCoins, p.SavedCoins());
        p.Finish();

        ChecksThePanelsCountAndTheSave(p.Host, p.SavedCoins);
    }

    [Fact]
    public void LeavingACaseUnfinishedEarnsNothing()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);
        p.Host.RunSeconds(1f);
        p.Host.Click("PauseButton");
        p.Host.Click("LeaveCase");
        p.Host.RunUntil(() => p.Host.ActiveScene == DiyModePlayer.NextScene, 6f, "the mode picker");
        Assert.Equal(StartCoins, p.SavedCoins());
    }
}
