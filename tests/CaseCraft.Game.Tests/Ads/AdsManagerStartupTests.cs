/*
 * Checks the ad manager's life from start to destruction: the delayed SDK start, the first load of
 * each format, the choice of ad unit ids, and the single instance that outlives scene changes.
 * Each test builds an AdsManagerWorld and advances its host by frames or seconds, since
 * initialisation and load results reach the manager only as frames run. Tests that begin with a
 * running manager call Ready first.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;

namespace CaseCraft.Game.Tests.Ads;

public class AdsManagerStartupTests
{
    [Fact]
    public void TheSdkIsInitialisedTwoSecondsOfGameTimeAfterStart_ThenAllThreeFormatsLoad()
    {
        using var w = new AdsManagerWorld();
        w.Host.Runtime.Time.timeScale = 0f;
        // Three seconds pass with game time stopped; a delay counted in real time would have ended
        // by now.
        w.Host.RunSeconds(3f);
        Assert.False(w.Network.IsInitialized);

        w.Host.Runtime.Time.timeScale = 1f;
        w.Host.RunSeconds(1.9f);
        Assert.False(w.Network.IsInitialized);
        w.Host.RunUntil(() => w.Network.IsInitialized, 1f, "the SDK initialised");
        // The stopped seconds add nothing to Time.time, so the start still falls at 2 s; the extra
        // 0.06 leaves room for the frames by which the wait may overrun.
        Assert.InRange(w.Host.Runtime.Time.time, 2.0, 2.06);
        Assert.True(w.Network.PauseGameWhileAdShown);

        // The SDK reports in the frame it finishes; the manager takes it up on the main thread the next.
        Assert.False(w.Manager.isAdnetInitialized);
        Assert.Empty(w.Network.Requests);
        w.Host.Step();
        Assert.True(w.Manager.isAdnetInitialized);
        Assert.Equal(new[] { AdFormat.Rewarded, AdFormat.Interstitial, AdFormat.Banner }, w.Network.Requests.Select(r => r.Format));
        Assert.False(w.Manager.IsRewardedAvailable());
        Assert.False(w.Manager.IsInterstitialAvailable());
        Assert.False(w.Manager.isAdnetFirstTime);

        // Answers the pending loads at once instead of waiting out the latency; the step after it
        // lets the manager take up the results.
        w.Network.FillPendingNow();
        w.Host.Step();
        Assert.True(w.Manager.IsRewardedAvailable() && w.Manager.IsAdnetRewardedAvailable());
        Assert.True(w.Manager.IsInterstitialAvailable() && w.Manager.IsAdnetInterstitialAvailable());
        Assert.True(w.Manager.isAdnetBannerLoaded);
        Assert.True(w.Manager.bannerView!.IsVisible);
        Assert.NotNull(w.Host.Find(TestAdObjectNames.Banner));
    }

    [Fact]
    public void BeforeInitialisationEveryRequestIsIgnoredAndNothingIsAvailable()
    {
        using var w = new AdsManagerWorld();
        w.Host.Step();
        w.Manager.ShowInterstitialAds();
        w.Manager.ShowRewardedVideos(w.Action("early"));
        w.Manager.RequestAdnetBanner();
        w.Manager.RequestAdnetRewardedAd();
        w.Manager.InitializeAdnetRewardedAd();
        w.Manager.ShowAdnetBanner();

        // These checks cover the traces an early call could leave: a load sent, an ad on the
        // screen, a format reported as ready, or the game's sound muted.
        Assert.Empty(w.Network.Requests);
        Assert.Null(w.Shown);
        Assert.False(w.Manager.IsRewardedAvailable() || w.Manager.IsInterstitialAvailable());
        Assert.True(w.GameAudible);
    }

    public static TheoryData<AdsType, AdsType?, string, bool> IdChoices => new()
    {
        // the scene's mode, the mode from the command line, the banner id requested, sample keyword
        { AdsType.TestAds, null, TestAdUnitIds.Banner, true },
        { AdsType.LiveAds, null, AdUnitIds.CaseCraftLive.BannerId, false },
        { AdsType.LiveAds, AdsType.TestAds, TestAdUnitIds.Banner, true },
        { AdsType.TestAds, AdsType.LiveAds, AdUnitIds.CaseCraftLive.BannerId, false },
    };

    [Theory]
    [MemberData(nameof(IdChoices))]
    public void TestModeReplacesTheScenesIdsAndMarksItsRequests_LiveModeUsesThemUnchanged(AdsType sceneMode, AdsType? launchMode, string bannerId, bool sample)
    {
        // Without a launch mode no options are passed and the scene's mode holds; with one, the
        // launch mode wins, as the two rows with opposing modes show.
        var launch = launchMode == null ? null : new AdsLaunchOptions { AdsType = launchMode };
        using var w = new AdsManagerWorld(m => m.adsType = sceneMode, launch);
        w.Ready();

        var expected = sample ? TestAdUnitIds.All : AdUnitIds.CaseCraftLive;
        Assert.Equal(expected, AdUnitIds.Of(w.Manager));
        Assert.Equal(bannerId, w.Network.Requests.Single(r => r.Format == AdFormat.Banner).AdUnitId);
        Assert.All(w.Network.Requests, r => Assert.Equal(sample, r.IsSampleRequest));
        // Comparing the whole sequence also proves that each format was requested exactly once, in
        // the order rewarded, interstitial, banner.
        Assert.Equal(new[] { expected.RewardedId, expected.InterstitialId, expected.BannerId }, w.Network.Requests.Select(r => r.AdUnitId));
    }

    [Fact]
    public void ALaterScenesManagerDestroysItself_AndTheFirstKeepsItsLoadedAds()
    {
        using var w = new AdsManagerWorld().Ready();
        var first = w.Manager;
        int requests = w.Network.Requests.Count;

        SceneManager.LoadScene("T");
        w.Host.Step(3);
        Assert.Equal("T", w.Host.ActiveScene);
        // Inactive objects are searched as well, so a second manager that was merely switched off
        // would still be counted.
        var managers = GameObject.FindObjectsOfType<MyAdsManager>(includeInactive: true);
        Assert.Same(first, Assert.Single(managers));
        Assert.Same(first, MyAdsManager.Instance);
        Assert.Same(first, MyAdsManager.instance);
        Assert.True(first.IsRewardedAvailable() && first.IsInterstitialAvailable() && first.isAdnetBannerLoaded);
        Assert.Equal(AdsType.TestAds, first.adsType);

        // Outlasts the two-second start delay, by which time a surviving second manager would have
        // sent requests of its own.
        w.Host.RunSeconds(3f);
        Assert.Equal(requests, w.Network.Requests.Count);
        Assert.DoesNotContain(w.Network.Requests, r => r.AdUnitId == AdsManagerWorld.DuplicateBannerId);

        SceneManager.LoadScene("Plain");
        w.Host.Step(2);
        Assert.Same(first, MyAdsManager.Instance);
        Assert.True(first.bannerView!.IsVisible);
    }

    [Fact]
    public void InstanceFindsAManagerThatIsNotRegisteredYet_AndIsNullWithoutOne()
    {
        using var w = new AdsManagerWorld();
        // Clears the registered reference while the object lives on, so the Instance property has
        // to find the manager by itself.
        MyAdsManager.instance = null;
        Assert.Same(w.Manager, MyAdsManager.Instance);
        Assert.Equal("DontDestroyOnLoad", w.Manager.gameObject.scene!.name);

        EngineObject.Destroy(w.Manager.gameObject);
        w.Host.Step();
        Assert.Null(MyAdsManager.instance);
        Assert.Null(MyAdsManager.Instance);
    }
}
