/*
 * Tests what a tap in the cover grid does: apply a free design, offer a video for a locked one, or
 * nothing before the grid's step has come. DiyModePlayer plays the earlier steps, and the tests
 * then read the controller, the UI, the saved locks and the ad counts. Much depends on elapsed
 * game time, since the reward, the notice before an interstitial and the pause between
 * interstitials all run on delays. Changing one RunSeconds therefore shifts the checks after it.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using static CaseCraft.Game.Diy.DiyModeController;
using static CaseCraft.Game.Diy.DIyPhoneMode1;

namespace CaseCraft.Game.Tests.SceneFiles;

public class DiyMode1CoverGridTests
{
    /// <summary>
    /// Indexes into CoverItem and CoverSprites. The first test confirms that index 2 really is in
    /// the theme's locked set.
    /// </summary>
    private const int Free = 1;
    private const int VideoLocked = 2;

    private static bool Badge(DiyModePlayer p, int index) => p.Controller.CoverItem[index].Videoslot!.activeSelf;

    /// <summary>
    /// Message 1 asks for a tap on a design and message 2 for the drag. Being active in the
    /// hierarchy also requires the table and bubble around it to be showing.
    /// </summary>
    private static bool CoverTip(DiyModePlayer p, int message) =>
        p.Host.Get("CoverTable").transform.Find($"Tip/Bubble/Instruction_{message}")!.gameObject.activeInHierarchy;

    private static int Interstitials(DiyModePlayer p) => p.Ads.CountsFor(AdFormat.Interstitial).Shows;

    [Fact]
    public void AVideoUnlocksALockedDesign_SavedUnlockedItsBadgeGoneAppliedAndNoInterstitialFollows()
    {
        using var p = new DiyModePlayer();
        p.PlayToCoverGrid();
        Assert.True(DiyThemes.VideoLocked.Contains(VideoLocked));
        Assert.True(Badge(p, VideoLocked));
        Assert.True(p.SavedLocks()[VideoLocked]);

        p.TapCover(VideoLocked);
        Assert.Equal(AdFormat.Rewarded, p.Ads.ShownAd?.Format);
        // Opening the video must not apply the design yet; that waits for the reward.
        Assert.False(p.Ui.cover!.gameObject.activeSelf);
        p.Ads.EarnCurrentReward();
        p.Ads.CloseCurrentAd();
        // At 0.9 s the lock must still hold; the 0.2 s that follow bring the total to 1.1 s, just
        // past the delay.
        p.Host.RunSeconds(0.9f);
        Assert.True(p.Controller.CoverItem[VideoLocked].isLocked);

        // The reward arrives 1 s after it was earned.
        p.Host.RunSeconds(0.2f);
        Assert.False(p.SavedLocks()[VideoLocked]);
        Assert.False(p.Controller.CoverItem[VideoLocked].isLocked);
        Assert.False(Badge(p, VideoLocked));
        Assert.Same(p.Controller.CoverSprites[VideoLocked], p.Ui.cover.sprite);
        Assert.Same(p.Controller.CoverSprites[VideoLocked], p.Host.Get<Image>(DragNames.DragCover).sprite);
        Assert.Equal(RewardType.None, p.Controller.rewardType);

        p.Host.RunSeconds(3f);
        Assert.True(CoverTip(p, 2));
        // Three seconds is longer than the notice's one second, so an interstitial set off by the
        // unlock would have been counted by now.
        Assert.Equal(0, Interstitials(p));
        Assert.False(p.IsShown("AD_Panel"));
        // The 2-second pause after the video is over: the next design brings the interstitial.
        p.TapCover(Free);
        Assert.True(p.IsShown("AD_Panel"));
    }

    [Fact]
    public void WithNoVideoReady_ALockedDesignOnlyLogsNotAddAvailable()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);
        p.PlayToCoverGrid();

        p.TapCover(VideoLocked);
        p.Host.RunSeconds(2f);

        // Single means the tap logs the line exactly once, not once per frame or retry.
        Assert.Single(p.Host.Log, l => l.Text == NoAdLogLine);
        Assert.Null(p.Ads.ShownAd);
        Assert.True(p.Controller.CoverItem[VideoLocked].isLocked);
        Assert.True(Badge(p, VideoLocked));
        Assert.True(p.SavedLocks()[VideoLocked]);
        Assert.False(p.Ui.cover!.gameObject.activeSelf);
        Assert.False(p.IsShown(DragNames.DragCover));
        Assert.False(p.IsShown("AD_Panel"));
        // Nothing was chosen: the tip still asks for a tap, not for a drag.
        p.Host.RunSeconds(2f);
        Assert.True(CoverTip(p, 1));
        Assert.False(CoverTip(p, 2));
    }

    [Fact]
    public void SelectionInterstitialsAreAtLeast40SecondsApart_ATapInThePauseStillAppliesItsDesign()
    {
        using var p = new DiyModePlayer();
        p.PlayToCoverGrid();

        p.TapCover(0);
        p.DismissSelectionInterstitial();
        Assert.Equal(1, Interstitials(p));
        p.Host.RunSeconds(3f);
        // Shows that another interstitial is ready, so its absence in the next taps comes from the
        // pause and not from a lack of ads.
        Assert.True(p.AdManager!.IsInterstitialAvailable());

        // About 4 s after the first tap, then just before 40 s: applied, no notice, no ad.
        foreach (var (index, wait) in new[] { (1, 0f), (3, 34.5f) })
        {
            // The first round does not wait, so design 1 is tapped about 4 s after the first tap;
            // 34.5 s more puts design 3 at about 38.5 s.
            p.Host.RunSeconds(wait);
            p.TapCover(index);
            Assert.Same(p.Controller.CoverSprites[index], p.Ui.cover!.sprite);
            Assert.False(p.IsShown("AD_Panel"));
        }
        // Outlasts the second between notice and ad, so a late interstitial from either tap would
        // show in the count.
        p.Host.RunSeconds(1.2f);
        Assert.Equal(1, Interstitials(p));

        // 38.5 + 1.2 + 1 gives about 40.7 s since the first tap, just past the 40 s limit, so the
        // next tap may bring an ad again.
        p.Host.RunSeconds(1f);
        p.TapCover(6);
        Assert.True(p.IsShown("AD_Panel"));
        p.DismissSelectionInterstitial();
        Assert.Equal(2, Interstitials(p));
    }

    [Fact]
    public void BeforeTheGlueStepEndsTheCoverButtonsDoNothing()
    {
        using var p = new DiyModePlayer();
        // Half a second in, the player is still on the cleaning step.
        p.Host.RunSeconds(0.5f);
        var button = p.Controller.CoverItem[0].itemBtn!;

        // Pressed directly on the button component, and given 2 s so that a delayed effect would
        // also be caught.
        button.Press();
        p.Host.RunSeconds(2f);

        Assert.Equal(SelectedItem.none, p.Controller.selectedItem);
        Assert.False(p.Ui.cover!.gameObject.activeSelf);
        Assert.False(p.Ui.DragCover!.activeSelf);
        Assert.Equal(DiyPhoneAction.Clean, p.Controller.phoneaction);
        Assert.False(p.IsShown("AD_Panel"));
    }

    [Fact]
    public void TheGridShowsEachDesignOnItsOwnButton()
    {
        using var p = new DiyModePlayer();
        p.PlayToCoverGrid();

        var icons = p.Controller.CoverItem.Select(i => i.itemIcon!.sprite).ToList();
        Assert.Equal(p.Controller.CoverSprites, icons);
        // The comparison above would still pass if two designs shared a sprite in both lists; this
        // rules that out.
        Assert.Equal(icons.Count, icons.Distinct().Count());
        // Fixes the order and the number too: exactly twelve buttons, named for indexes 0 to 11.
        Assert.Equal(Enumerable.Range(0, 12).Select(DiyModeSceneBuilder.CoverItemName), p.Controller.CoverItem.Select(i => i.gameObject.name));
    }
}
