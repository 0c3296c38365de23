using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

public sealed partial class MyAdsManager
{
    // A failed interstitial or rewarded load used to leave the format empty until a show request
    // happened to load again, so video-locked designs stayed locked; failed loads are retried.
    private readonly LoadRetry _interstitialRetry = new("interstitial");
    private readonly LoadRetry _rewardedRetry = new("rewarded video");

    /// <summary>Failed interstitial loads since the last one that succeeded.</summary>
    public int InterstitialLoadFailures => _interstitialRetry.Failures;

    /// <summary>Failed rewarded-video loads since the last one that succeeded.</summary>
    public int RewardedLoadFailures => _rewardedRetry.Failures;

    private void OnInterstitialLoadFailed(LoadAdError error)
    {
        if (OffMainThread(() => OnInterstitialLoadFailed(error))) return;
        isAdnetInterstitialAvailable = false;
        RetryLater(_interstitialRetry, RequestAdnetInterstitialAd, error);
    }

    private void OnRewardedLoadFailed(LoadAdError error)
    {
        if (OffMainThread(() => OnRewardedLoadFailed(error))) return;
        isAdnetRewardedAvailable = false;
        RetryLater(_rewardedRetry, RequestAdnetRewardedAd, error);
    }

    private void RetryLater(LoadRetry retry, Action load, LoadAdError error)
    {
        CancelRetry(retry);
        float delay = retry.Failed();
        Debug.Log($"The {retry.What} failed to load ({error.Message}); trying again in {delay} s");
        retry.Pending = StartCoroutine(RetryAfter(retry, delay, load));
    }

    // Real seconds: the network does not wait for the game's clock, which stands still while paused.
    private static IEnumerator<Wait> RetryAfter(LoadRetry retry, float delay, Action load)
    {
        yield return Wait.ForSecondsRealtime(delay);
        retry.Pending = null;
        load();
    }

    /// <summary>A load starting now makes a waiting retry pointless.</summary>
    private void CancelRetry(LoadRetry retry)
    {
        StopCoroutine(retry.Pending);
        retry.Pending = null;
    }
}
