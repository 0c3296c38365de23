using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Ads;

public sealed partial class MyAdsManager
{
    /// <summary>
    /// Replaces the banner view with a new full-width one at <see cref="AdnetBannerPosition"/> and
    /// loads it; it comes on screen by itself once loaded. Ignored before initialisation.
    /// </summary>
    public void RequestAdnetBanner()
    {
        if (OffMainThread(RequestAdnetBanner)) return;
        if (!isAdnetInitialized) return;
        DestroyBannerAd();
        var size = AdSize.AnchoredAdaptive(AdSize.FullWidth);
        bannerView = new BannerView(AdnetBannerId, size, AdnetBannerPosition);
        bannerView.Loaded += OnAdnetBannerAdLoaded;
        bannerView.LoadFailed += OnAdnetBannerAdFailToLoad;
        bannerView.LoadAd(CreateAdRequest());
    }

    public void OnAdnetBannerAdLoaded()
    {
        if (OffMainThread(OnAdnetBannerAdLoaded)) return;
        isAdnetBannerLoaded = true;
    }

    /// <summary>The first failure of the process is retried at once; every later one leaves the banner away.</summary>
    public void OnAdnetBannerAdFailToLoad(LoadAdError error)
    {
        if (OffMainThread(() => OnAdnetBannerAdFailToLoad(error))) return;
        isAdnetBannerLoaded = false;
        bannerRetryCount++;
        if (bannerRetryCount <= 1)
        {
            RequestAdnetBanner();
            isAdnetFirstTime = false;
        }
    }

    /// <summary>The first call requests the banner; later calls show a loaded banner again.</summary>
    public void ShowBanner()
    {
        if (OffMainThread(ShowBanner)) return;
        if (isAdnetFirstTime)
        {
            isAdnetFirstTime = false;
            RequestAdnetBanner();
            return;
        }
        if (isAdnetBannerLoaded && bannerView != null) bannerView.Show();
    }

    public void HideBanner() => HideAdnetBanner();

    public void ShowAdnetBanner()
    {
        if (OffMainThread(ShowAdnetBanner)) return;
        if (bannerView != null && isAdnetBannerLoaded) bannerView.Show();
    }

    public void HideAdnetBanner()
    {
        if (OffMainThread(HideAdnetBanner)) return;
        if (bannerView != null && isAdnetBannerLoaded) bannerView.Hide();
    }

    /// <summary>Drops the banner view; show and hide then do nothing until the next <see cref="RequestAdnetBanner"/>.</summary>
    public void DestroyBannerAd()
    {
        if (OffMainThread(DestroyBannerAd)) return;
        if (bannerView == null) return;
        bannerView.Loaded -= OnAdnetBannerAdLoaded;
        bannerView.LoadFailed -= OnAdnetBannerAdFailToLoad;
        bannerView.Destroy();
        bannerView = null;
        isAdnetBannerLoaded = false;
    }
}
