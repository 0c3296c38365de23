namespace CaseCraft.Engine.Ads;

/// <summary>Names of the on-screen test ads and their buttons, so that tests and scripts can find them.</summary>
public static class TestAdObjectNames
{
    public const string Banner = "TestAdBanner";
    public const string Interstitial = "TestAdInterstitial";
    public const string Rewarded = "TestAdRewarded";
    public const string AppOpen = "TestAdAppOpen";

    /// <summary>The close button of every ad; on a rewarded ad it appears once the reward is earned.</summary>
    public const string CloseButton = "AdClose";

    /// <summary>The rewarded ad's close button before the end of the countdown (closing there earns nothing).</summary>
    public const string SkipButton = "AdSkip";

    public static string For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };
}
