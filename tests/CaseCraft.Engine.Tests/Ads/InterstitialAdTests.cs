/*
 * Takes an interstitial through its life on the test network: shown, closable after a delay, then
 * used up, or still loaded when a show fails. The host moves time forward, and the journal of ad
 * events is compared with the network's state.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class InterstitialAdTests
{
    [Fact]
    public void CloseIsOfferedOnlyAfterTwoSecondsThenClosingRaisesClosed()
    {
        using var w = new AdsWorld();
        var presenter = new RecordingPresenter();
        w.Network.Presenter = presenter;
        var ad = w.Loaded(AdFormat.Interstitial);

        ad.Show();
        Assert.Equal(new[] { "opened", "impression", "paid:USD:1000" }, w.Events);
        Assert.True(MobileAds.IsFullScreenAdShowing);
        Assert.Equal(TestAdObjectNames.Interstitial, w.Network.ShownAd!.ObjectName);

        w.Host.RunSeconds(1.9f);
        // At 1.9 seconds the call must be ignored, so the ad stays up.
        w.Network.Close();
        Assert.True(w.Network.IsFullScreenAdShowing);
        Assert.DoesNotContain("closed", w.Events);

        w.Host.RunSeconds(0.15f);
        // Now 1.9 + 0.15 = 2.05 seconds have passed. The ad is still there to ask, so the early
        // Close was not kept and carried out later.
        Assert.True(w.Network.ShownAd!.CanClose);
        w.Network.Close();
        Assert.Equal("closed", w.Events.Last());
        Assert.False(MobileAds.IsFullScreenAdShowing);
        Assert.Equal(new[] { "show:TestAdInterstitial", "close:TestAdInterstitial" }, presenter.Calls);
        Assert.Equal(0f, presenter.Countdowns[^1]);
        // Pairs each value with the next: equal neighbours pass, a rise fails.
        Assert.True(presenter.Countdowns.Zip(presenter.Countdowns.Skip(1)).All(p => p.First >= p.Second), "the countdown never goes up");
        Assert.True(w.Host.LogContains("Test ad network: interstitial ad offers close"));
    }

    [Fact]
    public void AnInterstitialIsShownOncePerLoad()
    {
        using var w = new AdsWorld();
        var ad = w.Loaded(AdFormat.Interstitial);
        ad.Show();
        // Ends the ad without running any time, where Close would be ignored this early.
        w.Network.CloseCurrentAd();
        Assert.False(ad.CanShowAd());
        w.Journal.Clear();

        ad.Show();
        Assert.Equal(new[] { "show-failed:AlreadyUsed" }, w.Events);
        Assert.False(w.Network.IsFullScreenAdShowing);
    }

    [Fact]
    public void AScriptedShowFailureLeavesTheAdLoadedForTheNextTry()
    {
        using var w = new AdsWorld();
        var ad = w.Loaded(AdFormat.Interstitial);
        AdError? error = null;
        ad.ShowFailed += e => error = e;
        w.Network.FailNextShow("screen busy");

        ad.Show();
        Assert.Equal("screen busy", error?.GetMessage());
        Assert.True(ad.CanShowAd());
        Assert.False(w.Network.IsFullScreenAdShowing);

        // There is no new load in between: the failure applied to one show only, and the same load
        // serves this one.
        ad.Show();
        Assert.Equal(new[] { "show-failed:InternalError", "opened", "impression", "paid:USD:1000" }, w.Events);
        Assert.Equal(new AdFormatCounts(1, 1, 0, 1, 1), w.Network.CountsFor(AdFormat.Interstitial));
    }
}
