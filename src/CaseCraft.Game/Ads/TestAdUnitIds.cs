namespace CaseCraft.Game.Ads;

/// <summary>
/// The test ad unit ids that replace the scene's ids in <see cref="AdsType.TestAds"/> mode. They
/// are plainly not live ids, so a test build can never be mistaken for one that earns money.
/// </summary>
public static class TestAdUnitIds
{
    public const string AppId = "test-app~casecraft~0000000000";
    public const string Banner = "test-unit/banner/0000000001";
    public const string Interstitial = "test-unit/interstitial/0000000002";
    public const string Rewarded = "test-unit/rewarded/0000000003";
    public const string Native = "test-unit/native/0000000004";
    public const string AppOpen = "test-unit/app-open/0000000005";

    public static AdUnitIds All { get; } = new(AppId, Banner, Interstitial, Rewarded, Native, AppOpen);
}
