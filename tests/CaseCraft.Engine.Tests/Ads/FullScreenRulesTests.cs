/*
 * Checks the rules that full-screen ads keep whatever their format: how a refused show is
 * reported, that one ad holds the screen, what happens to the game's audio, which clock ads run
 * on, and what a throwing handler may upset. Each test builds its own AdsWorld and steers the ads
 * through its TestAdNetwork, which fills loads, fails a show or closes the ad on demand. Where
 * time matters, the host runs frames and AdsTicker passes their length to the network. Loaded
 * clears the journal, so what a test finds there comes from its own steps.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Ads;

public class FullScreenRulesTests
{
    /// <summary>
    /// These two formats exist as objects before their load is done, which the situations need; an
    /// app-open ad reaches the game through the callback of AppOpenAd.Load.
    /// </summary>
    public static TheoryData<AdFormat, string, AdErrorCode> Unshowable => new()
    {
        { AdFormat.Interstitial, "never loaded", AdErrorCode.NotReady },
        { AdFormat.Interstitial, "still loading", AdErrorCode.NotReady },
        { AdFormat.Interstitial, "destroyed", AdErrorCode.Destroyed },
        { AdFormat.Rewarded, "never loaded", AdErrorCode.NotReady },
        { AdFormat.Rewarded, "still loading", AdErrorCode.NotReady },
        { AdFormat.Rewarded, "destroyed", AdErrorCode.Destroyed },
    };

    [Theory]
    [MemberData(nameof(Unshowable))]
    public void ShowingAnAdThatIsNotLoadedFailsToShowWithAClearError(AdFormat format, string situation, AdErrorCode code)
    {
        using var w = new AdsWorld();
        LoadableFullScreenAd ad = format == AdFormat.Rewarded ? new RewardedAd("unit-r") : new InterstitialAd("unit-i");
        AdError? error = null;
        ad.ShowFailed += e => error = e;
        // No frame runs and nothing is filled after this, so the load is still pending when Show
        // is called.
        if (situation == "still loading") ad.LoadAd(new AdRequest());
        // The load is filled first, so that the refusal comes from Destroy and not from a missing
        // load.
        if (situation == "destroyed") { ad.LoadAd(new AdRequest()); w.Network.FillPendingNow(); ad.Destroy(); }

        ad.Show();
        Assert.Equal(code, error?.Code);
        Assert.Contains(format == AdFormat.Rewarded ? "rewarded ad" : "interstitial ad", error!.GetMessage());
        Assert.False(w.Network.IsFullScreenAdShowing);
        Assert.Equal(1, w.Network.CountsFor(format).ShowsFailed);
    }

    [Fact]
    public void OnlyOneFullScreenAdIsShownAtATime()
    {
        using var w = new AdsWorld();
        var interstitial = w.Loaded(AdFormat.Interstitial);
        var rewarded = w.Loaded(AdFormat.Rewarded);
        var appOpen = w.Loaded(AdFormat.AppOpen);
        interstitial.Show();
        // Drops the interstitial's own events, which leaves just the two refusals to compare.
        w.Journal.Clear();

        rewarded.Show();
        appOpen.Show();
        Assert.Equal(new[] { "show-failed:AlreadyShowing", "show-failed:AlreadyShowing" }, w.Events);
        Assert.Same(interstitial, w.Network.ShownAd!.Ad);
        // A refused show does not use the ad up: both can still be shown later.
        Assert.True(rewarded.CanShowAd());
        Assert.True(appOpen.CanShowAd());
    }

    /// <summary>
    /// The second row tells restoring from plain unpausing, as audio that was paused before must
    /// stay paused. In the last row the ad never opens, so the flag has nothing to pause.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool> AudioCases => new()
    {
        // pause flag, audio paused before, how it ends, paused while shown, paused after
        { true, false, "closed", true, false },
        { true, true, "closed", true, true },
        { false, false, "closed", false, false },
        { true, false, "destroyed", true, false },
        { true, false, "failed show", false, false },
    };

    [Theory]
    [MemberData(nameof(AudioCases))]
    public void WithThePauseFlagTheGamesAudioIsPausedWhileAnAdIsShownAndRestoredAfter(
        bool flag, bool pausedBefore, string ending, bool pausedWhileShown, bool pausedAfter)
    {
        using var w = new AdsWorld();
        var audio = w.Host.Runtime.Audio;
        MobileAds.PauseGameWhileAdShown = flag;
        audio.Paused = pausedBefore;
        var ad = w.Loaded(AdFormat.Interstitial);
        // Records the audio state as the game's own handler sees it: the earlier state must be
        // back by the time Closed is raised.
        ad.Closed += () => w.Note($"paused-at-closed:{audio.Paused}");
        if (ending == "failed show") w.Network.FailNextShow();

        ad.Show();
        w.Host.RunSeconds(2.5f);
        Assert.Equal(pausedWhileShown, audio.Paused);

        // A failed show takes neither branch, as no ad is on the screen to end.
        if (ending == "closed") w.Network.Close();
        else if (ending == "destroyed") ad.Destroy();
        Assert.False(w.Network.IsFullScreenAdShowing);
        Assert.Equal(pausedAfter, audio.Paused);
        if (ending == "closed") Assert.Contains($"paused-at-closed:{pausedAfter}", w.Events);
    }

    [Fact]
    public void LoadsAndAdsRunOnRealTimeWhileTheGameIsPaused()
    {
        using var w = new AdsWorld();
        // Game time stands still from here, but AdsTicker passes unscaledDeltaTime, so the load
        // finishes within 0.55 s and the reward is earned within 5.05 s.
        Time.timeScale = 0f;
        // Watched before the load, unlike an ad from Loaded, so that "loaded" is in the journal
        // too.
        var ad = w.Watch(new RewardedAd("unit-r"));
        ad.LoadAd(new AdRequest());
        w.Host.RunSeconds(0.55f);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(ad.CanShowAd());

        ad.Show();
        w.Host.RunSeconds(5.05f);
        w.Network.Close();
        Assert.Equal(new[] { "loaded", "opened", "impression", "paid:USD:1000", "earned:1 coins", "closed" }, w.Events);
    }

    [Fact]
    public void AGameHandlerThatThrowsIsReportedAndTheOthersStillRun()
    {
        using var w = new AdsWorld();
        // The exception below is expected, so the host must collect it in Runtime.Exceptions and
        // not fail the test for it.
        w.Host.FailOnGameExceptions = false;
        MobileAds.PauseGameWhileAdShown = true;
        var ad = w.Loaded(AdFormat.AppOpen);
        // Added ahead of the noting handler, so that one runs only if the throw does not cut the
        // list short.
        ad.Closed += () => throw new InvalidOperationException("handler fault");
        ad.Closed += () => w.Note("second handler");

        ad.Show();
        w.Network.Close();
        Assert.Contains("second handler", w.Events);
        Assert.Contains(w.Host.Runtime.Exceptions, e => e.Message == "handler fault");
        // The network's own clean-up must also survive the throw: audio running again and no ad
        // left showing.
        Assert.False(w.Host.Runtime.Audio.Paused);
        Assert.False(w.Network.IsFullScreenAdShowing);
    }
}
