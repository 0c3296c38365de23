/*
 * Checks the interstitial's cycle in the ad manager: show, silence the game, close, restore the
 * sound, reload. Ready leaves one interstitial loaded, and later loads wait for FillPendingNow, so
 * a test decides when an ad becomes available. The timed steps run the host to just before and
 * just after a delay, which pins the delay down without depending on exact frames.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void AShownInterstitialSilencesTheGameUntilItsCloseButton_ThenANewOneLoadsOneSecondLater()
    {
        using var w = new AdsManagerWorld().Ready();
        var first = w.Manager.interstitialAd;
        int loads = w.Requests(AdFormat.Interstitial);

        w.Manager.ShowInterstitialAds();
        Assert.Equal(TestAdObjectNames.Interstitial, w.Shown);
        Assert.True(w.GameSilenced);
        Assert.True(w.Manager.isShowingOtherAds);

        w.Host.RunSeconds(2f);
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.False(w.Manager.IsInterstitialAvailable());

        // 0.9 seconds after the close nothing has been requested; the next 0.15 seconds bring it
        // to 1.05, past the one-second reload delay.
        w.Host.RunSeconds(0.9f);
        Assert.Equal(loads, w.Requests(AdFormat.Interstitial));
        Assert.True(w.Manager.isShowingOtherAds);
        w.Host.RunSeconds(0.15f);
        Assert.Equal(loads + 1, w.Requests(AdFormat.Interstitial));
        Assert.NotSame(first, w.Manager.interstitialAd);
        // The used ad is kept until the reload starts, which destroys it and puts a new object in
        // its place.
        Assert.True(first!.IsDestroyed);
        w.Host.RunSeconds(1f);
        Assert.False(w.Manager.isShowingOtherAds);

        w.Network.FillPendingNow();
        w.Host.Step();
        Assert.True(w.Manager.IsInterstitialAvailable());
    }

    [Fact]
    public void WithNothingLoadedAShowRequestStartsALoadAndShowsNothing()
    {
        using var w = new AdsManagerWorld();
        // Scripted before Ready, because the manager sends its first load without being asked.
        w.Network.FailNextLoad("scripted", format: AdFormat.Interstitial);
        w.Ready();
        Assert.False(w.Manager.IsInterstitialAvailable());
        int loads = w.Requests(AdFormat.Interstitial);

        // Before the retry of the failed load is due.
        w.Manager.ShowInterstitialAds();
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.Equal(loads + 1, w.Requests(AdFormat.Interstitial));
        // The load it started makes the waiting retry pointless.
        w.Host.RunSeconds(5f);
        // The first retry would be due after two seconds, so five seconds cover it. The load from
        // the show request is still unanswered then, and the retry must not add another.
        Assert.Equal(loads + 1, w.Requests(AdFormat.Interstitial));

        w.Network.FillPendingNow();
        w.Host.Step();
        w.Manager.ShowInterstitialAds();
        Assert.Equal(TestAdObjectNames.Interstitial, w.Shown);
    }

    /// <summary>
    /// A failed show does not use the ad up. The sound comes back at once, isShowingOtherAds clears
    /// within 2.1 seconds, and the second request shows the same object without a reload.
    /// </summary>
    [Fact]
    public void AnInterstitialThatFailsToShowStaysAvailableAndIsTriedAgain()
    {
        using var w = new AdsManagerWorld().Ready();
        var ad = w.Manager.interstitialAd;
        w.Network.FailNextShow("scripted", format: AdFormat.Interstitial);

        w.Manager.ShowInterstitialAds();
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.True(w.Manager.IsInterstitialAvailable());
        w.Host.RunSeconds(2.1f);
        Assert.False(w.Manager.isShowingOtherAds);

        w.Manager.ShowInterstitialAds();
        Assert.Equal(TestAdObjectNames.Interstitial, w.Shown);
        Assert.Same(ad, w.Network.ShownAd!.Ad);
    }

    /// <summary>
    /// The close schedules a reload one second later, but a new ad is on screen before that second
    /// is over. When the reload comes due it must not destroy the ad being shown, or the player
    /// would lose it along with its close button.
    /// </summary>
    [Fact]
    public void ALoadDueFromAnEarlierCloseLeavesTheInterstitialOnScreenAlone()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Manager.ShowInterstitialAds();
        w.Network.CloseCurrentAd();

        // Shown again within the second before the scheduled reload: loaded by the show request.
        w.Manager.ShowInterstitialAds();
        w.Network.FillPendingNow();
        w.Host.Step();
        w.Manager.ShowInterstitialAds();
        var onScreen = w.Network.ShownAd!.Ad;
        w.Host.RunSeconds(2.1f);

        Assert.Same(onScreen, w.Network.ShownAd?.Ad);
        Assert.False(onScreen.IsDestroyed);
        Assert.True(w.GameSilenced);
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.True(w.GameAudible);
    }

    /// <summary>
    /// A show that fails normally restores the sound. Here the rewarded video is still up, so the
    /// refused interstitial must leave the game silenced until the video closes.
    /// </summary>
    [Fact]
    public void AShowRequestWhileAnotherFullScreenAdIsUpBouncesWithoutUnmutingUnderIt()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Manager.ShowRewardedVideos();
        w.Manager.ShowInterstitialAds();
        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
        Assert.True(w.GameSilenced);

        w.Network.CloseCurrentAd();
        Assert.True(w.GameAudible);
    }
}
