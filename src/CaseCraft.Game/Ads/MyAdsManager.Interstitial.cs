using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Ads;

public sealed partial class MyAdsManager
{
    /// <summary>Shows the loaded interstitial, muting the game; with none loaded it starts a load and shows nothing.</summary>
    public void ShowInterstitialAds()
    {
        if (OffMainThread(ShowInterstitialAds)) return;
        Show_Adnet_Interstitial();
    }

    private void RequestAdnetInterstitialAd()
    {
        if (!isAdnetInitialized) return;
        // A load due from an earlier close must not destroy the interstitial now on screen:
        // it would leave without a closed event and the game would stay muted. Its own close
        // asks for the next one.
        if (interstitialAd != null && _network.ShownAd?.Ad == interstitialAd) return;
        CancelRetry(_interstitialRetry);
        isAdnetInterstitialAvailable = false;
        interstitialAd?.Destroy();
        interstitialAd = new InterstitialAd(AdnetInterstitialID);
        interstitialAd.Loaded += OnInterstitialLoaded;
        interstitialAd.LoadFailed += OnInterstitialLoadFailed;
        interstitialAd.ShowFailed += OnInterstitialFailedToShow;
        interstitialAd.Closed += OnInterstitialClosed;
        interstitialAd.LoadAd(CreateAdRequest());
    }

    private void Show_Adnet_Interstitial()
    {
        if (interstitialAd != null && isAdnetInterstitialAvailable)
        {
            isShowingOtherAds = true;
            SilenceGameAudio();
            interstitialAd.Show();
        }
        else
        {
            RequestAdnetInterstitialAd();
        }
    }

    private void OnInterstitialLoaded()
    {
        if (OffMainThread(OnInterstitialLoaded)) return;
        isAdnetInterstitialAvailable = true;
        _interstitialRetry.Succeeded();
    }

    private void OnInterstitialClosed()
    {
        if (OffMainThread(OnInterstitialClosed)) return;
        isAdnetInterstitialAvailable = false;
        Invoke(nameof(RequestAdnetInterstitialAd), 1f);
        Invoke(nameof(SetAppOpenBool), 2f);
        RestoreGameAudio();
    }

    /// <summary>The interstitial stays loaded and available, so the next show request tries it again.</summary>
    private void OnInterstitialFailedToShow(AdError error)
    {
        if (OffMainThread(() => OnInterstitialFailedToShow(error))) return;
        Invoke(nameof(SetAppOpenBool), 2f);
        RestoreGameAudio();
    }
}
