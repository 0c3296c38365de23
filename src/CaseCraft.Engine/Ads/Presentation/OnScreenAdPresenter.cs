using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads.Presentation;

/// <summary>
/// Draws the test ad network's ads as real UI objects above everything the game draws, on
/// canvases of their own that survive scene loads: "TestAdBanner" strips at their positions, and
/// one full-screen ad at a time ("TestAdInterstitial", "TestAdRewarded", "TestAdAppOpen") whose
/// backdrop takes every press while it is up. Their buttons are named "AdClose" and "AdSkip"
/// so that tests and scripts can press them; they call the network's
/// <see cref="TestAdNetwork.Close"/> and <see cref="TestAdNetwork.Skip"/>, and a banner's close
/// hides that banner. The network calls the presenter on the main thread.
/// </summary>
public sealed class OnScreenAdPresenter : IAdPresenter
{
    private readonly TestAdNetwork _network;
    private readonly Dictionary<BannerView, GameObject> _banners = new();
    private FullScreenAdView? _fullScreen;

    public OnScreenAdPresenter(TestAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _network = network;
    }

    /// <summary>
    /// Puts an on-screen presenter on the runtime's network unless one is there already or the
    /// host installed a presenter of its own; ads already up are drawn at once. Returns the
    /// on-screen presenter in place, or null when another presenter is kept.
    /// </summary>
    public static OnScreenAdPresenter? InstallOn(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var network = runtime.Ads;
        if (network.Presenter is OnScreenAdPresenter existing) return existing;
        if (network.Presenter is not HeadlessAdPresenter) return null;
        var presenter = new OnScreenAdPresenter(network);
        network.Presenter = presenter;
        foreach (var banner in network.VisibleBanners) presenter.ShowBanner(banner);
        if (network.ShownAd is { } shown) presenter.ShowFullScreen(shown);
        return presenter;
    }

    /// <summary>The root object of a banner on screen, if it is drawn.</summary>
    public GameObject? BannerObject(BannerView banner) =>
        _banners.TryGetValue(banner, out var go) && EngineObject.IsAlive(go) && !go.IsDestroyPending ? go : null;

    /// <summary>The root object of the full-screen ad on screen, if any.</summary>
    public GameObject? FullScreenObject => _fullScreen?.Root is { IsDestroyPending: false } root && EngineObject.IsAlive(root) ? root : null;

    public void ShowBanner(BannerView banner)
    {
        if (BannerObject(banner) != null) return;
        _banners[banner] = BannerStrip.Build(banner);
    }

    public void HideBanner(BannerView banner)
    {
        if (!_banners.Remove(banner, out var go)) return;
        AdWidgets.Remove(go);
    }

    public void ShowFullScreen(FullScreenAdState ad)
    {
        _fullScreen?.Remove();
        _fullScreen = FullScreenAdView.Build(ad, _network);
    }

    public void UpdateFullScreen(FullScreenAdState ad)
    {
        if (_fullScreen?.State == ad) _fullScreen.Refresh();
    }

    public void CloseFullScreen(FullScreenAdState ad)
    {
        if (_fullScreen?.State != ad) return;
        _fullScreen.Remove();
        _fullScreen = null;
    }
}
