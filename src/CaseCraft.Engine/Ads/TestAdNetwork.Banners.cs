/*
 * Puts banners on screen and takes them off. The answer to a banner's first successful load shows
 * it; after that ShowBanner, HideBanner and Destroy decide. PutBannerOnScreen and
 * TakeBannerOffScreen change IsVisible and _visibleBanners together and return early when there is
 * nothing to change, so a repeated call is not counted, logged or presented twice.
 */
namespace CaseCraft.Engine.Ads;

public sealed partial class TestAdNetwork
{
    private readonly List<BannerView> _visibleBanners = new();

    /// <summary>Banners on screen, in the order they came on screen.</summary>
    public IReadOnlyList<BannerView> VisibleBanners => _visibleBanners.ToArray();

    private void BannerAnswered(BannerView banner, LoadAdError? error)
    {
        if (error != null)
        {
            banner.RaiseLoadFailed(error);
            return;
        }
        // Taken before IsLoaded is set: a reload of a banner the game has hidden raises its loaded
        // event but leaves it hidden.
        bool first = !banner.IsLoaded;
        banner.IsLoaded = true;
        if (first) PutBannerOnScreen(banner);
        banner.RaiseLoaded();
    }

    internal void ShowBanner(BannerView banner) => OnMainThread(() =>
    {
        if (banner.IsLoaded && !banner.IsDestroyed) PutBannerOnScreen(banner);
    });

    internal void HideBanner(BannerView banner) => OnMainThread(() => TakeBannerOffScreen(banner));

    internal void Destroy(BannerView banner) => OnMainThread(() =>
    {
        if (banner.IsDestroyed) return;
        TakeBannerOffScreen(banner);
        banner.IsDestroyed = true;
        // Without this, a first load still pending would be answered later and put the destroyed
        // banner on screen.
        CancelLoads(banner);
        Say("banner ad destroyed");
    });

    private void PutBannerOnScreen(BannerView banner)
    {
        if (banner.IsVisible) return;
        banner.IsVisible = true;
        _visibleBanners.Add(banner);
        Count(AdFormat.Banner, c => c with { Shows = c.Shows + 1 });
        Say($"banner ad shown at {banner.Position}");
        Present(p => p.ShowBanner(banner), "showing a banner");
    }

    private void TakeBannerOffScreen(BannerView banner)
    {
        if (!banner.IsVisible) return;
        banner.IsVisible = false;
        _visibleBanners.Remove(banner);
        Say("banner ad hidden");
        Present(p => p.HideBanner(banner), "hiding a banner");
    }
}
