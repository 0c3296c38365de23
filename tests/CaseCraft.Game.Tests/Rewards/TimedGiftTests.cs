using CaseCraft.Engine.UI;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Rewards;

public class TimedGiftTests
{
    private static string Countdown(Testing.GameHost host) => host.Get<Text>("TimedGiftCountdown").text;

    [Fact]
    public void TheFirstGiftIsReadyThenTheNextComesFourHoursLater()
    {
        using var rewards = new RewardHosts();
        var host = rewards.Visit(RewardHosts.Monday);
        Assert.Equal("Your gift is ready!", Countdown(host));
        host.Click("ClaimTimed");
        // The gift adds 40, so the menu opened with 700 coins.
        Assert.Equal(740, SaveData.Instance.Coins);
        Assert.Equal("Gift: +40 coins! You now have 740 coins.", host.Get<Text>("RewardResult").text);
        Assert.Equal("Next gift in 4:00:00", Countdown(host));

        rewards.Now = RewardHosts.Monday.AddHours(4).AddSeconds(-1);
        host.Step();
        Assert.Equal("Next gift in 0:00:01", Countdown(host));
        Assert.False(host.Get<Button>("ClaimTimed").interactable);
        // The button is off, so the claim is called directly: the controller itself has to refuse
        // it.
        host.Get<DailyRewardsController>("DailyRewardsController").ClaimTimed();
        Assert.Equal(740, SaveData.Instance.Coins);

        rewards.Now = RewardHosts.Monday.AddHours(4);
        host.Step();
        Assert.Equal("Your gift is ready!", Countdown(host));
        host.Click("ClaimTimed");
        Assert.Equal(780, SaveData.Instance.Coins);
        Assert.Contains("\"Coins\": 780", host.SaveText());
    }

    [Theory]
    // Set back an hour after a claim: the wait is counted from the claim, so it grows.
    [InlineData(-1.0, false, "Next gift in 5:00:00")]
    // Set back three days: the claim was made on a wrong clock, and the gift comes after its interval.
    [InlineData(-72.0, false, "Next gift in 4:00:00")]
    // Set back to 22:00 UTC eleven and a half days before: at most until the next UTC day, two hours off.
    [InlineData(-24.0 * 12 + 12, false, "Next gift in 2:00:00")]
    // Set forward a month: one gift is ready, not one for every four hours missed.
    [InlineData(24.0 * 30, true, "Your gift is ready!")]
    public void AClockMovedAwayFromTheLastClaimGivesAtMostOneGift(double hours, bool ready, string countdown)
    {
        using var rewards = new RewardHosts();
        rewards.Visit(RewardHosts.Monday).Click("ClaimTimed");

        // The claim must outlive the first host. With the clock at 9:00 and the next gift due at
        // 14:00, 5 hours remain; 72 hours back gives 72 + 4 = 76 hours, or 3 d 4 h.
        var host = rewards.Visit(RewardHosts.Monday.AddHours(hours));
        host.Click("DailyButton");
        Assert.Equal(countdown, Countdown(host));
        var controller = host.Get<DailyRewardsController>("DailyRewardsController");
        // The second call must add nothing: 820 coins would mean that missed gifts had piled up.
        controller.ClaimTimed();
        controller.ClaimTimed();
        Assert.Equal(ready ? 780 : 740, SaveData.Instance.Coins);
    }
}
