/*
 * Follows a banner from load to destruction, comparing its own state with the calls that reach a
 * recording presenter. A banner appears by itself once loaded; Show and Hide matter only between
 * that moment and Destroy.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class BannerViewTests
{
    /// <summary>
    /// The counts follow from 60 frames a second: 0.5 * 60 = 30 and 1.2 * 60 = 72. A latency of 0
    /// still takes 1 frame, because a tick fills the load, not LoadAd.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    [InlineData(1.2f, 72)]
    public void ABannerLoadsAfterTheLatencyAndShowsItselfWithoutAShowCall(float latency, int frames)
    {
        using var w = new AdsWorld();
        w.Network.LoadLatency = latency;
        var presenter = new RecordingPresenter();
        w.Network.Presenter = presenter;
        var banner = new BannerView("unit-b", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        banner.Loaded += () => w.Note($"loaded visible={banner.IsVisible}");

        banner.LoadAd(new AdRequest());
        long asked = w.Frame;
        w.Host.RunUntil(() => banner.IsLoaded, 3f, "the banner loads");

        Assert.Equal(frames, w.Frame - asked);
        Assert.Equal(new[] { "loaded visible=True" }, w.Events);
        Assert.Equal(new[] { "show-banner:Bottom" }, presenter.Calls);
        Assert.Same(banner, Assert.Single(w.Network.VisibleBanners));
    }

    [Fact]
    public void ShowAndHideActOnALoadedBannerOnlyAndDestroyEndsItForGood()
    {
        using var w = new AdsWorld();
        var presenter = new RecordingPresenter();
        w.Network.Presenter = presenter;
        var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);
        // Nothing is loaded yet, so this call must leave no entry in the presenter's list checked
        // at the end.
        banner.Show();
        Assert.False(banner.IsVisible);

        banner.LoadAd(new AdRequest());
        w.Network.FillPendingNow();
        banner.Hide();
        // Hiding twice must reach the presenter once: the list below has a single hide-banner
        // between the two shows.
        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);

        // Destroying the visible banner gives the last hide-banner; the Show and LoadAd after it
        // must have no effect.
        banner.Destroy();
        banner.Show();
        banner.LoadAd(new AdRequest());
        Assert.False(banner.IsVisible);
        Assert.Empty(w.Network.VisibleBanners);
        Assert.Empty(w.Network.PendingLoads);
        Assert.Equal(new[] { "show-banner:Top", "hide-banner", "show-banner:Top", "hide-banner" }, presenter.Calls);
    }

    [Fact]
    public void ABannerDestroyedWhileLoadingNeverReportsTheLoad()
    {
        using var w = new AdsWorld();
        var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);
        banner.Loaded += () => w.Note("loaded");
        banner.LoadFailed += _ => w.Note("failed");
        banner.LoadAd(new AdRequest());
        // One frame puts the destruction in the middle of the load, and the full second afterwards
        // gives a surviving load time to report itself.
        w.Host.Step();
        banner.Destroy();
        w.Host.RunSeconds(1f);
        Assert.Empty(w.Journal);
        Assert.False(banner.IsLoaded);
    }
}
