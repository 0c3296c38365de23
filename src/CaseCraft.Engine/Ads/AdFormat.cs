namespace CaseCraft.Engine.Ads;

/// <summary>The kinds of ad the SDK serves.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded, AppOpen }

internal static class AdFormatText
{
    /// <summary>"rewarded ad", "app-open ad", ... for log lines and error messages.</summary>
    public static string Noun(this AdFormat format) => format switch
    {
        AdFormat.Banner => "banner ad",
        AdFormat.Interstitial => "interstitial ad",
        AdFormat.Rewarded => "rewarded ad",
        _ => "app-open ad",
    };
}
