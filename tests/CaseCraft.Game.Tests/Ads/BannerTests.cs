/*
 * Checks the banner's life in the ad manager: its automatic first load, its single retry, hiding,
 * destroying and replacing it. The manager requests a banner by itself on initialising, so
 * settings and scripted failures must be in place before Ready or RunUntil. FillPendingNow then
 * answers the waiting load, and the tests compare the manager's bannerView and flags with what the
 * network reports as visible.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// No show call is made here: a loaded banner becomes visible on its own.
    /// </summary>
    [Fact]
    public void TheBannerComesUpByItselfAtItsPositionAtFullWidth()
    {
        using var w = new AdsManagerWorld(m => m.AdnetBannerPosition = AdPosition.Bottom).Ready();
        var banner = w.Manager.bannerView!;
        Assert.Equal(AdPosition.Bottom, banner.Position);
        Assert.Equal(AdSize.AnchoredAdaptive(AdSize.FullWidth), banner.Size);
        Assert.Equal(new[] { banner }, w.Network.VisibleBanners);
        Assert.NotNull(w.Host.Find(TestAdObjectNames.Banner));
    }

    /// <summary>
    /// With two scripted failures the requests go 1, 2 and then stop. The first failure sends the
    /// retry from inside FillPendingNow, with no frame in between; the second sends nothing, and
    /// neither show method starts a load.
    /// </summary>
    [Fact]
    public void TheFirstFailureIsRetriedAtOnce_TheSecondEndsTheBannerForTheProcess()
    {
        using var w = new AdsManagerWorld();
        w.Network.FailNextLoad("scripted", times: 2, format: AdFormat.Banner);
        w.Host.RunUntil(() => w.Manager.isAdnetInitialized, 5f);

        w.Network.FillPendingNow();
        Assert.Equal(1, w.Manager.bannerRetryCount);
        Assert.Equal(2, w.Requests(AdFormat.Banner));
        Assert.False(w.Manager.isAdnetFirstTime);

        w.Network.FillPendingNow();
        Assert.Equal(2, w.Manager.bannerRetryCount);
        Assert.False(w.Manager.isAdnetBannerLoaded);
        w.Host.RunSeconds(3f);
        w.Manager.ShowBanner();
        w.Manager.ShowAdnetBanner();
        w.Network.FillPendingNow();
        Assert.Equal(2, w.Requests(AdFormat.Banner));
        Assert.Empty(w.Network.VisibleBanners);

        // Only an explicit request loads one again, and a failure now is not retried.
        w.Network.FailNextLoad("scripted", format: AdFormat.Banner);
        w.Manager.RequestAdnetBanner();
        w.Network.FillPendingNow();
        Assert.Equal(3, w.Requests(AdFormat.Banner));
        // bannerRetryCount counts failures and is not reset by an explicit request. It goes from 2
        // to 3 here, past the one value that leads to a retry.
        Assert.Equal(3, w.Manager.bannerRetryCount);
    }

    /// <summary>
    /// Both pairs of methods act on the same view. After DestroyBannerAd the view is null, so
    /// showing does nothing until RequestAdnetBanner has loaded another.
    /// </summary>
    [Fact]
    public void HideAndShowActOnALoadedBanner_AfterDestroyBothDoNothing()
    {
        using var w = new AdsManagerWorld().Ready();
        var banner = w.Manager.bannerView!;

        w.Manager.HideBanner();
        Assert.False(banner.IsVisible);
        w.Manager.ShowBanner();
        Assert.True(banner.IsVisible);
        w.Manager.HideAdnetBanner();
        Assert.False(banner.IsVisible);
        w.Manager.ShowAdnetBanner();
        Assert.True(banner.IsVisible);

        w.Manager.DestroyBannerAd();
        Assert.True(banner.IsDestroyed);
        Assert.Null(w.Manager.bannerView);
        Assert.False(w.Manager.isAdnetBannerLoaded);
        w.Manager.ShowBanner();
        w.Manager.ShowAdnetBanner();
        w.Host.Step();
        Assert.Empty(w.Network.VisibleBanners);
        Assert.Null(w.Host.Find(TestAdObjectNames.Banner));

        w.Manager.RequestAdnetBanner();
        w.Network.FillPendingNow();
        Assert.True(w.Manager.isAdnetBannerLoaded);
        Assert.Single(w.Network.VisibleBanners);
    }

    [Fact]
    public void ANewRequestReplacesTheBannerView()
    {
        using var w = new AdsManagerWorld().Ready();
        var old = w.Manager.bannerView!;
        w.Manager.RequestAdnetBanner();
        // The old view is destroyed when the request is made, not when the new banner arrives, so
        // no banner is visible until the fill.
        Assert.True(old.IsDestroyed);
        Assert.False(w.Manager.isAdnetBannerLoaded);
        w.Network.FillPendingNow();
        Assert.Equal(new[] { w.Manager.bannerView! }, w.Network.VisibleBanners);
    }
}
