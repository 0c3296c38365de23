/*
 * Checks the celebration shown over an unlocked item and the NEW mark on a cover won from the
 * daily rewards. The two video tests share one helper that taps a locked item, watches the ad and
 * expects the celebration on that item. The daily reward test runs three player sessions one after
 * another on the same data directory, so what one session stores decides what the next one shows.
 * Each session is disposed before the next opens.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.Tests.Rewards;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles.Diy;

/// <summary>Unlocks in the decorating grids celebrate, and a cover won from the daily rewards is marked NEW until first used.</summary>
public class UnlockTests
{
    private static GameObject Celebration(GameHost host) => host.Get(UnlockCelebrationBuilder.Name);

    /// <summary>Watches a video to the end and waits the second the reward takes to arrive.</summary>
    private static void WatchVideo(TestAdNetwork ads, GameHost host)
    {
        // The reward has to be earned while the ad is still open; the extra 0.1 s puts the check
        // just past the delay.
        ads.EarnCurrentReward();
        ads.CloseCurrentAd();
        host.RunSeconds(1.1f);
    }

    /// <summary>
    /// Call this straight after the unlock: it expects the celebration to be running still, then
    /// lets it run out, so it also uses up the game time of its duration.
    /// </summary>
    private static void AssertCelebratingOver(GameHost host, GameObject item)
    {
        var celebration = Celebration(host);
        Assert.True(celebration.activeInHierarchy);
        Assert.Equal(UnlockCelebrationBuilder.Label, host.Get<Text>("UnlockedText").text);
        Assert.Equal(item.transform.position, celebration.transform.position);
        host.RunSeconds(UnlockCelebration.Duration + 0.1f);
        Assert.False(celebration.activeInHierarchy);
    }

    [Fact]
    public void AVideoUnlockedCoverCelebratesOverItsButton()
    {
        using var p = new DiyModePlayer();
        p.PlayToCoverGrid();
        // Taken from the theme's own set, so the test holds whichever designs are locked.
        int locked = DiyThemes.VideoLocked.Min();
        AssertVideoUnlockCelebrates(p.Host, p.Ads, () => p.TapCover(locked), p.Controller.CoverItem[locked]);
    }

    [Fact]
    public void AVideoUnlockedColourCelebratesOverItsSwatch()
    {
        using var p = new PaintModePlayer();
        p.WaitForGrid();
        // The tap needs a rewarded video that is ready; without this wait ShownAd could still be
        // null when the helper checks it.
        p.Host.RunUntil(() => Game.Ads.MyAdsManager.instance!.IsRewardedAvailable(), 5f, "a rewarded video");
        int locked = PaintThemes.VideoLocked.Min();
        AssertVideoUnlockCelebrates(p.Host, p.Ads, () => p.TapColor(locked), p.Controller.CoverItem[locked]);
    }

    /// <summary>
    /// The item is passed in before the tap and checked after it, so the unlock must change that
    /// same object. The celebration must also stay hidden while the ad is open.
    /// </summary>
    private static void AssertVideoUnlockCelebrates(GameHost host, TestAdNetwork ads, Action tap, DiyItemInfo item)
    {
        tap();
        Assert.Equal(AdFormat.Rewarded, ads.ShownAd?.Format);
        Assert.False(Celebration(host).activeInHierarchy);
        WatchVideo(ads, host);
        Assert.False(item.isLocked);
        AssertCelebratingOver(host, item.gameObject);
    }

    [Fact]
    public void ACoverWonFromTheDailyRewardsIsNewUntilFirstUsedAndCelebratesThen()
    {
        using var rewards = new RewardHosts();
        // Day 3's prize is a cover: the first locked design, 2.
        for (int day = 0; day < 3; day++) rewards.VisitDay(day).Click("ClaimDaily");
        const int won = 2;

        // First session: the mark is there, and choosing another design neither clears it nor
        // celebrates.
        using (var p = new DiyModePlayer(dataDirectory: rewards.DataPath))
        {
            p.PlayToCoverGrid();
            var covers = p.Controller.CoverItem;
            // Collects the index of every active mark, so it fails if the won cover has none or if
            // any other cover has one.
            Assert.Equal([won], Enumerable.Range(0, covers.Count).Where(i => covers[i].newMark!.activeSelf));
            Assert.Equal("NEW", covers[won].newMark!.GetComponentInChildren<Text>()!.text);
            // The mark stays on through other designs.
            p.TapCover(p.FirstFreeCover());
            // A free design brings the selection interstitial, which has to be out of the way
            // before the marks are checked.
            p.DismissSelectionInterstitial();
            Assert.True(covers[won].newMark!.activeSelf);
            Assert.False(Celebration(p.Host).activeInHierarchy);
        }
        // The save file keeps its shape: the mark lives in the preferences.
        Assert.DoesNotContain(NewCovers.KeyPrefix, File.ReadAllText(Path.Combine(rewards.DataPath, Game.State.VidivOdir_SaveLoad.FileName)));

        // Second session: the mark has outlived a restart, and the first tap on the cover clears
        // it.
        using (var p = new DiyModePlayer(dataDirectory: rewards.DataPath))
        {
            p.PlayToCoverGrid();
            Assert.True(p.Controller.CoverItem[won].newMark!.activeSelf);
            p.TapCover(won);
            Assert.False(p.Controller.CoverItem[won].newMark!.activeSelf);
            // No video is watched here: the cover is already won, so the tap alone starts the
            // celebration.
            AssertCelebratingOver(p.Host, p.Controller.CoverItem[won].gameObject);
        }

        // Third session: the use was remembered, so no mark returns and a second use of the same
        // cover is not celebrated.
        using (var p = new DiyModePlayer(dataDirectory: rewards.DataPath))
        {
            p.PlayToCoverGrid();
            Assert.DoesNotContain(p.Controller.CoverItem, c => c.newMark!.activeSelf);
            p.TapCover(won);
            Assert.False(Celebration(p.Host).activeInHierarchy);
        }
    }
}
