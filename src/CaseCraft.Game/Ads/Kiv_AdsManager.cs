using System.Globalization;

namespace CaseCraft.Game.Ads;

/// <summary>
/// The ads facade of the level-based frame. Its operations show nothing and never reach
/// <see cref="MyAdsManager"/>; a rewarded video asked for here therefore never completes.
/// Calls are only recorded (<see cref="FacadeCalls"/>).
/// </summary>
public static class Kiv_AdsManager
{
    private const string Name = nameof(Kiv_AdsManager);

    public static void ShowInterstitial(int sequenceID, string SceneName) => Record(nameof(ShowInterstitial), sequenceID, SceneName);

    public static void ShowRewardedVideo(int sequenceID, string SceneName) => Record(nameof(ShowRewardedVideo), sequenceID, SceneName);

    public static void ShowBanner(int sequenceID, string SceneName) => Record(nameof(ShowBanner), sequenceID, SceneName);

    public static void HideBanner() => FacadeCalls.Record(Name, nameof(HideBanner));

    private static void Record(string operation, int sequenceID, string? sceneName) =>
        FacadeCalls.Record(Name, operation, sequenceID.ToString(CultureInfo.InvariantCulture), sceneName ?? string.Empty);
}
