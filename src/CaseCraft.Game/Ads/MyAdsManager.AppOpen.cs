using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

public sealed partial class MyAdsManager
{
    private const double AppOpenAdLifetimeHours = 4.0;

    /// <summary>An app-open ad is held and was loaded less than 4 hours ago.</summary>
    private bool IsAdAvailable => appOpenAd != null && (UtcNow() - loadTime).TotalHours < AppOpenAdLifetimeHours;

    /// <summary>
    /// Loads an app-open ad unless a fresh one is held; a failed load is logged and not retried.
    /// Runs before initialisation too, but not while the consent panel waits for an answer.
    /// </summary>
    public void LoadAdnetAppOpenAd()
    {
        if (OffMainThread(LoadAdnetAppOpenAd)) return;
        if (IsAdAvailable || ConsentPanelWaiting()) return;
        AppOpenAd.Load(AdnetAppOpenId, AdOrientation.Portrait, CreateAdRequest(), OnAppOpenAdLoaded);
    }

    private void OnAppOpenAdLoaded(AppOpenAd? ad, LoadAdError? error)
    {
        if (OffMainThread(() => OnAppOpenAdLoaded(ad, error))) return;
        if (error != null || ad == null)
        {
            Debug.Log(string.Format("Failed to load the ad. (reason: {0})", error?.GetMessage() ?? "no ad was returned"));
            return;
        }
        appOpenAd = ad;
        loadTime = UtcNow();
    }

    /// <summary>Shows the held app-open ad if it is fresh and none is on screen.</summary>
    public void ShowAdnetAppOpenAd()
    {
        if (OffMainThread(ShowAdnetAppOpenAd)) return;
        if (!IsAdAvailable || isShowingAppOpenAd) return;
        var ad = appOpenAd!;
        // Unsubscribing first keeps a second show request of the same ad from doubling the handlers.
        ad.Closed -= HandleAdDidDismissFullScreenContent;
        ad.ShowFailed -= HandleAdFailedToPresentFullScreenContent;
        ad.Opened -= HandleAdDidPresentFullScreenContent;
        ad.ImpressionRecorded -= HandleAdDidRecordImpression;
        ad.Paid -= HandlePaidEvent;
        ad.Closed += HandleAdDidDismissFullScreenContent;
        ad.ShowFailed += HandleAdFailedToPresentFullScreenContent;
        ad.Opened += HandleAdDidPresentFullScreenContent;
        ad.ImpressionRecorded += HandleAdDidRecordImpression;
        ad.Paid += HandlePaidEvent;
        ad.Show();
    }

    private void ShowAppOpenAd()
    {
        ShowAdnetAppOpenAd();
        HideAdPanel();
    }

    private void HandleAdDidDismissFullScreenContent()
    {
        if (OffMainThread(HandleAdDidDismissFullScreenContent)) return;
        Debug.Log("Closed app open ad");
        appOpenAd = null;
        isShowingAppOpenAd = false;
        HideAdPanel();
        LoadAdnetAppOpenAd();
    }

    private void HandleAdFailedToPresentFullScreenContent(AdError error)
    {
        if (OffMainThread(() => HandleAdFailedToPresentFullScreenContent(error))) return;
        Debug.Log(string.Format("Failed to present the ad (reason: {0})", error.GetMessage()));
        appOpenAd = null;
        HideAdPanel();
        LoadAdnetAppOpenAd();
    }

    private void HandleAdDidPresentFullScreenContent()
    {
        if (OffMainThread(HandleAdDidPresentFullScreenContent)) return;
        Debug.Log("Displayed app open ad");
        isShowingAppOpenAd = true;
        HideAdPanel();
    }

    private void HandleAdDidRecordImpression()
    {
        if (OffMainThread(HandleAdDidRecordImpression)) return;
        Debug.Log("Recorded ad impression");
    }

    private void HandlePaidEvent(AdValue value)
    {
        if (OffMainThread(() => HandlePaidEvent(value))) return;
        Debug.Log(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
    }

    // The panel belongs to the scene the manager came with; after a scene load it may be gone.
    private void HideAdPanel()
    {
        if (IsAlive(AD_Panel)) AD_Panel!.SetActive(false);
    }
}
