using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Rewards;

/// <summary>Stored claims and clocks at the calendar's ends, or far apart: nothing throws, and no wait outlasts the next UTC day.</summary>
public class CalendarEndTests
{
    private static void StoreClaims(RewardHosts rewards, string? daily, string? gift)
    {
        Directory.CreateDirectory(rewards.DataPath);
        var strings = new List<string>();
        if (daily != null) strings.Add($"\"{DailyCalendar.LastClaimKey}\": \"{daily}\"");
        if (gift != null) strings.Add($"\"{TimedGiftTimer.LastClaimKey}\": \"{gift}\"");
        File.WriteAllText(Path.Combine(rewards.DataPath, "prefs.json"),
            "{\"ints\": {\"" + DailyCalendar.StreakKey + "\": 3}, \"strings\": {" + string.Join(", ", strings) + "}}");
    }

    private static DateTime Utc(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    [Theory]
    // A claim at the calendar's last day, or in 2100, seen on a 2031 clock: the clock was wrong then.
    [InlineData("9999-12-31", null, "2031-06-01T10:00:00", "Your clock is behind your last claim. Next prize in 14:00:00", "Your gift is ready!", true)]
    [InlineData("2100-01-01", null, "2031-06-01T10:00:00", "Your clock is behind your last claim. Next prize in 14:00:00", "Your gift is ready!", true)]
    // A gift claimed at the last instant there is, and one in 2100 with an offset.
    [InlineData(null, "9999-12-31T23:59:59.9999999Z", "2031-06-01T10:00:00", "Day 1 is ready to claim!", "Next gift in 4:00:00", true)]
    [InlineData(null, "2100-01-01T00:00:00.0000000+05:00", "2031-06-01T22:30:00", "Day 1 is ready to claim!", "Next gift in 1:30:00", true)]
    // A day ahead is a clock a little off: that claim still holds, for another day.
    [InlineData("2031-06-02", "2031-06-01T11:00:00.0000000Z", "2031-06-01T10:00:00", "Your clock is behind your last claim. Next prize in 1 d 14 h", "Next gift in 5:00:00", false)]
    // The clock itself at the calendar's last hour, and at its first instant.
    [InlineData("9999-12-30", null, "9999-12-31T23:00:00", "Day 4 is ready to claim!", "Your gift is ready!", true)]
    [InlineData("0001-01-01", "0001-01-01T00:00:00.0000000Z", "0001-01-01T00:00:00", "Next prize in 1 d 0 h", "Next gift in 4:00:00", true)]
    public void DatesAtTheCalendarsEndNeverThrowAndWaitAtMostUntilTheNextUtcDay(string? daily, string? gift, string clock, string status, string countdown, bool readyNextDay)
    {
        using var rewards = new RewardHosts();
        StoreClaims(rewards, daily, gift);
        var now = Utc(clock);
        var host = rewards.Visit(now);

        Assert.True(host.IsActive("DailyRewards"));
        Assert.Equal(status, host.Get<Text>("DailyStatus").text);
        Assert.Equal(countdown, host.Get<Text>("TimedGiftCountdown").text);
        host.Click("ClaimDaily");
        host.Click("ClaimTimed");
        host.Step(3);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);

        // By the next UTC day (short of the calendar's end) both prizes have come, and they can be claimed.
        if (!readyNextDay || now.Date == DateTime.MaxValue.Date) return;
        int coins = SaveData.Instance.Coins;
        rewards.Now = now.Date.AddDays(1);
        host.Step();
        Assert.True(host.Get<Button>("ClaimDaily").interactable, host.Get<Text>("DailyStatus").text);
        Assert.True(host.Get<Button>("ClaimTimed").interactable, host.Get<Text>("TimedGiftCountdown").text);
        host.Click("ClaimDaily");
        host.Click("ClaimTimed");
        Assert.True(SaveData.Instance.Coins > coins);
        Assert.False(host.Get<Button>("ClaimDaily").interactable);
    }

    [Fact]
    public void AClaimOnAClockFarAheadCostsTheStreakNothingOnceTheClockIsRightAgain()
    {
        using var rewards = new RewardHosts();
        rewards.VisitDay(0).Click("ClaimDaily");
        // Someone else's clock runs 45 days behind for a while; no prize is lost for it.
        var behind = rewards.VisitDay(-45);
        behind.Click("DailyButton");
        Assert.Equal("Your clock is behind your last claim. Next prize in 14:00:00", behind.Get<Text>("DailyStatus").text);

        var host = rewards.VisitDay(1);
        host.Click("ClaimDaily");
        Assert.Equal("Day 2: +75 coins! You now have 825 coins.", host.Get<Text>("RewardResult").text);
    }
}
