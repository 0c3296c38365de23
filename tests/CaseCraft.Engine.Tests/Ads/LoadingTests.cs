/*
 * Checks how loads end on the test ad network: no fill, scripted failures, a load replaced by a
 * newer one, and time that advances once per frame. Each test builds its own AdsWorld, starts
 * loads, then ends them by running frames or at once with FillPendingNow. StartLoad evens out the
 * formats' different load calls and returns a list that stays empty while the load is pending, so
 * the tests read progress from that list and from PendingLoads.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class LoadingTests
{
    /// <summary>Starts a load of that format; the returned list receives "loaded" or the error.</summary>
    private static List<string> StartLoad(AdsWorld w, AdFormat format)
    {
        var outcome = new List<string>();
        switch (format)
        {
            case AdFormat.Banner:
                var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);
                banner.Loaded += () => outcome.Add("loaded");
                banner.LoadFailed += e => outcome.Add($"{e.Code}: {e.GetMessage()}");
                banner.LoadAd(new AdRequest());
                break;
            case AdFormat.AppOpen:
                // App-open ads report through one callback instead of two events, so its arguments
                // are reduced to the same strings. "neither" and "both" match no expected outcome
                // and fail a test whose callback does not carry exactly one of ad and error.
                AppOpenAd.Load("unit-a", AdOrientation.Portrait, new AdRequest(),
                    (ad, e) => outcome.Add(e == null ? (ad != null ? "loaded" : "neither") : ad == null ? $"{e.Code}: {e.GetMessage()}" : "both"));
                break;
            default:
                LoadableFullScreenAd full = format == AdFormat.Rewarded ? new RewardedAd("unit-r") : new InterstitialAd("unit-i");
                full.Loaded += () => outcome.Add("loaded");
                full.LoadFailed += e => outcome.Add($"{e.Code}: {e.GetMessage()}");
                full.LoadAd(new AdRequest());
                break;
        }
        return outcome;
    }

    [Theory]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void WithFillNeverEveryLoadFailsWithANoFillMessageAfterTheLatency(AdFormat format)
    {
        using var w = new AdsWorld();
        w.Network.FillMode = FillMode.Never;
        var outcome = StartLoad(w, format);
        // 0.45 s is still within the latency and 0.55 s in total is past it, so the load has to
        // end between the two checks.
        w.Host.RunSeconds(0.45f);
        Assert.Empty(outcome);
        w.Host.RunSeconds(0.1f);
        Assert.Equal(new[] { "NoFill: No fill: the test ad network is set never to fill" }, outcome);
        Assert.Empty(w.Network.PendingLoads);
        Assert.Equal(new AdFormatCounts(1, 0, 1, 0, 0), w.Network.CountsFor(format));
        Assert.True(w.Host.LogContains("failed to load: No fill"));
    }

    [Fact]
    public void ScriptedLoadFailuresHitTheFormatTheyNameInOrder()
    {
        using var w = new AdsWorld();
        // The rewarded load starts first, yet it passes over the two banner-only failures and
        // takes the one that names no format. The first two banners use up the banner failures,
        // which leaves the third to fill.
        w.Network.FailNextLoad("banner down", times: 2, format: AdFormat.Banner);
        w.Network.FailNextLoad("anything down");
        var rewarded = StartLoad(w, AdFormat.Rewarded);
        var banners = new[] { StartLoad(w, AdFormat.Banner), StartLoad(w, AdFormat.Banner), StartLoad(w, AdFormat.Banner) };
        w.Network.FillPendingNow();

        Assert.Equal(new[] { "InternalError: anything down" }, rewarded);
        Assert.Equal(new[] { "InternalError: banner down" }, banners[0]);
        Assert.Equal(new[] { "InternalError: banner down" }, banners[1]);
        Assert.Equal(new[] { "loaded" }, banners[2]);
    }

    [Fact]
    public void ANewLoadOfTheSameAdReplacesItsPendingOne()
    {
        using var w = new AdsWorld();
        var ad = w.Watch(new RewardedAd("unit-r"));
        ad.LoadAd(new AdRequest());
        w.Host.RunSeconds(0.3f);
        ad.LoadAd(new AdRequest());
        Assert.Single(w.Network.PendingLoads);
        // At 0.6 s the first load would have ended, but its replacement is only 0.3 s old. The
        // next 0.25 s bring that one to 0.55 s, past the latency.
        w.Host.RunSeconds(0.3f);
        Assert.Empty(w.Events);
        w.Host.RunSeconds(0.25f);
        Assert.Equal(new[] { "loaded" }, w.Events);
        Assert.True(ad.CanShowAd());
    }

    [Fact]
    public void TheFrameLoopAndABehaviourTickingInTheSameFrameAdvanceTheNetworkOnce()
    {
        using var w = new AdsWorld();
        var outcome = StartLoad(w, AdFormat.Interstitial);
        w.Host.Step();
        // Step has already advanced the network in this frame, so this tick must count for
        // nothing; a full second would otherwise outlast the latency and finish the load.
        w.Network.Tick(1f);
        Assert.Empty(outcome);
        Assert.Single(w.Network.PendingLoads);
    }
}
