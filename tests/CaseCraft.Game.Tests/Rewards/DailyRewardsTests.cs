/*
 * Plays the daily rewards on the main menu with a clock the test controls. RewardHosts holds that
 * clock and a data directory shared by its visits; Visit and VisitDay open the menu at a given
 * moment, and Host is the latest visit. A claim adds its prize to the save, while the date and
 * streak go to the preferences, so a later visit continues from both. The expected sums start from
 * the 700 coins of a new save, and a prize day begins at midnight UTC.
 */
using CaseCraft.Engine.UI;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Rewards;

public class DailyRewardsTests
{
    /// <summary>
    /// A tile counts only if its parents are active too, so the panel has to be open when this is
    /// read.
    /// </summary>
    private static int ClaimedDays(Testing.GameHost host) =>
        Enumerable.Range(1, DailyCalendar.Days).Count(d => host.Get($"Claimed_{d}").activeInHierarchy);

    /// <summary>
    /// Gives 0 when no tile is marked as next and throws when more than one is, so it also checks
    /// that the mark is unique.
    /// </summary>
    private static int NextTile(Testing.GameHost host) =>
        Enumerable.Range(1, DailyCalendar.Days).SingleOrDefault(d => host.Get($"Next_{d}").activeInHierarchy);

    [Fact]
    public void DayOneOpensByItselfAndItsCoinsGoOntoTheLoadedSaveShowingTheNewTotal()
    {
        using var rewards = new RewardHosts();
        // A save from an earlier session, which the panel's controller has loaded before granting.
        Directory.CreateDirectory(rewards.DataPath);
        // The save must be on disk before the visit loads it; 1000 + 50 then shows that the prize
        // was added to it and not to a fresh save.
        File.WriteAllText(Path.Combine(rewards.DataPath, VidivOdir_SaveLoad.FileName), """{ "Coins": 1000 }""");
        var host = rewards.Visit(RewardHosts.Monday);

        Assert.True(host.IsActive("DailyRewards"));
        Assert.Equal("Day 1 is ready to claim!", host.Get<Text>("DailyStatus").text);
        Assert.Equal(1, NextTile(host));
        host.Click("ClaimDaily");

        Assert.Equal(1050, SaveData.Instance.Coins);
        Assert.Contains("\"Coins\": 1050", host.SaveText());
        Assert.Equal("Day 1: +50 coins! You now have 1,050 coins.", host.Get<Text>("RewardResult").text);
        // The coin display is read one frame after the claim, whereas the result text is checked
        // straight away.
        host.Step();
        Assert.Equal("1,050", host.Get<Text>("CoinsText").text);
        Assert.Equal(1, ClaimedDays(host));
        Assert.False(host.Get<Button>("ClaimDaily").interactable);
        // Monday's visit is at 10:00 UTC, so 14 hours remain until midnight; the visit five hours
        // later shows 9.
        Assert.Equal("Next prize in 14:00:00", host.Get<Text>("DailyStatus").text);
        Assert.Equal(2, NextTile(host));

        // The same day again: a second press and a second visit grant nothing.
        host.Get<DailyRewardsController>("DailyRewardsController").ClaimDaily();
        // The direct call to ClaimDaily goes past the disabled button, so the controller itself
        // has to refuse a second claim.
        host = rewards.Visit(RewardHosts.Monday.AddHours(5));
        Assert.False(host.IsActive("DailyRewards"));
        host.Click("DailyButton");
        host.Get<DailyRewardsController>("DailyRewardsController").ClaimDaily();
        Assert.Equal(1050, SaveData.Instance.Coins);
        Assert.Equal("Next prize in 9:00:00", host.Get<Text>("DailyStatus").text);
    }

    // Each visit is a day after the first (negative: the clock set back), each claims if it can.
    [Theory]
    [InlineData(new[] { 0, 1 }, 700 + 50 + 75, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, 700 + 50 + 75 + 100, 4)]
    [InlineData(new[] { 0, 1, 3 }, 700 + 50 + 75 + 50, 1)]
    [InlineData(new[] { 0, 0, 0 }, 700 + 50, 1)]
    [InlineData(new[] { 0, 1, -1, -5 }, 700 + 50 + 75, 2)]
    [InlineData(new[] { 0, 45 }, 700 + 50 + 50, 1)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, 700 + 50 + 75 + 100 + 150 + 300, 7)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 700 + 50 + 75 + 100 + 150 + 300 + 50, 1)]
    public void ClaimsFollowTheCalendarDayByDay(int[] days, int coins, int claimedDays)
    {
        using var rewards = new RewardHosts();
        foreach (int day in days)
        {
            var visit = rewards.VisitDay(day);
            // The panel opens by itself only on the first visit of a day, so it is opened
            // explicitly for days that repeat or go back.
            visit.Get<DailyRewardsController>("DailyRewardsController").Open();
            visit.Click("ClaimDaily");
        }
        var host = rewards.Host;
        // Days 3 and 6 give covers and add no coins, so seven days in a row bring 50 + 75 + 100 +
        // 150 + 300. A missed day restarts the streak: visits on days 0, 1 and 3 bring 50 + 75 +
        // 50 and leave one tile claimed. The eighth day in a row starts over at 50 as well.
        Assert.Equal(coins, SaveData.Instance.Coins);
        Assert.Equal(claimedDays, ClaimedDays(host));
        Assert.Contains($"\"Coins\": {coins}", host.SaveText());
    }

    [Fact]
    public void AClockSetBackGrantsNothingAndTellsWhenTheNextPrizeComes()
    {
        using var rewards = new RewardHosts();
        var first = rewards.VisitDay(10);
        first.Click("ClaimDaily");
        first.Click("ClaimTimed");

        // A day behind: the claim could be a clock a little off, so it holds.
        var host = rewards.Visit(RewardHosts.Monday.AddDays(9).AddHours(2));
        // The clock shows noon on day 9 and the claim is dated day 10, so the next prize comes
        // when day 11 begins: 12 hours plus a whole day.
        host.Click("DailyButton");
        Assert.Equal("Your clock is behind your last claim. Next prize in 1 d 12 h", host.Get<Text>("DailyStatus").text);
        Assert.False(host.Get<Button>("ClaimDaily").interactable);
        host.Get<DailyRewardsController>("DailyRewardsController").ClaimDaily();
        // 700 + 50 for the first day + 40 for the timed gift; the refused claim adds nothing.
        Assert.Equal(790, SaveData.Instance.Coins);
        Assert.False(host.Get("DailyBadge").activeSelf);

        // The day after the last claim, on the player's clock, brings Day 2.
        rewards.Now = RewardHosts.Monday.AddDays(11);
        // The menu stays open while the clock jumps, and it takes a frame for the button to
        // follow.
        host.Step();
        Assert.True(host.Get<Button>("ClaimDaily").interactable);
        host.Click("ClaimDaily");
        Assert.Equal(865, SaveData.Instance.Coins);
    }

    [Fact]
    public void TheNextDayArrivesWhileTheMenuIsOpen()
    {
        using var rewards = new RewardHosts();
        var host = rewards.Visit(RewardHosts.Monday.Date.AddHours(23).AddMinutes(59).AddSeconds(58));
        host.Click("ClaimDaily");
        Assert.Equal("Next prize in 0:00:02", host.Get<Text>("DailyStatus").text);

        rewards.Now = rewards.Now.AddSeconds(2);
        host.Step();
        Assert.Equal("Day 2 is ready to claim!", host.Get<Text>("DailyStatus").text);
        Assert.True(host.Get("DailyBadge").activeSelf);
    }

    [Fact]
    public void ACoverPrizeUnlocksTheFirstLockedDesignAndFallsBackToCoinsWhenNoneIsLeft()
    {
        using var rewards = new RewardHosts();
        // Three claims in a row reach the first cover prize on the third day.
        for (int day = 0; day < 3; day++) rewards.VisitDay(day).Click("ClaimDaily");

        // The cleaning mode was never played: the list is set up as its scenes would, then design 2 unlocked.
        var covers = SaveData.Instance.DiyMobileMode1.MobileCover;
        // In this list true means locked. Design 2 was the first locked one and is now open, and
        // the six listed after it are still locked.
        Assert.Equal(12, covers.Count);
        Assert.False(covers[2]);
        Assert.Equal([4, 5, 7, 9, 10, 11], Enumerable.Range(0, covers.Count).Where(i => covers[i]));
        Assert.Contains("\"MobileCover\": [", rewards.Host.SaveText());
        Assert.Equal("Day 3: A new cover design is unlocked! Find it in the cleaning mode.", rewards.Host.Get<Text>("RewardResult").text);

        // Unlocks the rest directly in the live list, so MarkChanged has to report the edit, and a
        // frame runs before the next visit.
        for (int i = 0; i < covers.Count; i++) covers[i] = false;
        SaveData.Instance.MarkChanged();
        rewards.Host.Step();
        for (int day = 3; day < 6; day++) rewards.VisitDay(day).Click("ClaimDaily");
        // Only the fourth and fifth day add their usual coins here; the sixth pays the replacement
        // for a cover.
        Assert.Equal(700 + 50 + 75 + 100 + 150 + PrizeGranter.CoinsPerCoverWhenAllUnlocked, SaveData.Instance.Coins);
        Assert.StartsWith("Day 6: Every cover is unlocked already, so here are 100 coins! You now have", rewards.Host.Get<Text>("RewardResult").text);
    }

    [Fact]
    public void ThePanelOpensByItselfOncePerDayAndTheClaimsLiveInThePreferencesNotTheSave()
    {
        using var rewards = new RewardHosts();
        var host = rewards.VisitDay(0);
        Assert.True(host.IsActive("DailyRewards"));
        host.Click("DailyClose");
        Assert.False(host.IsActive("DailyRewards"));

        Assert.False(rewards.VisitDay(0).IsActive("DailyRewards"));
        host = rewards.VisitDay(1);
        Assert.True(host.IsActive("DailyRewards"));
        host.Click("ClaimDaily");
        // A clock set back by days does not count as a new day for opening the panel.
        Assert.False(rewards.VisitDay(-3).IsActive("DailyRewards"));

        host = rewards.Host;
        var prefs = File.ReadAllText(Path.Combine(host.DataDirectory, "prefs.json"));
        // The claim was made on day 1, a Tuesday, and it is the first one, hence a streak of 1.
        Assert.Contains($"\"{DailyCalendar.LastClaimKey}\": \"2026-03-03\"", prefs);
        Assert.Contains($"\"{DailyCalendar.StreakKey}\": 1", prefs);
        using var save = System.Text.Json.JsonDocument.Parse(host.SaveText());
        // Counts the top-level properties of the save, so a calendar value stored there would be
        // noticed; a property added to the save for another reason changes this number too.
        Assert.Equal(14, save.RootElement.EnumerateObject().Count());

        // Resetting the save keeps the calendar: it is not progress of the save file.
        host.Click("ResetSave");
        host.Click("ResetConfirm");
        // Day 2 follows the claim of day 1, so two claimed tiles prove that the streak outlived
        // the reset.
        host = rewards.VisitDay(2);
        host.Click("ClaimDaily");
        Assert.Equal(2, ClaimedDays(host));
    }
}
