namespace CaseCraft.Game.Ads;

/// <summary>The six ids of the ad manager's scene settings, as one value a scene can hand over.</summary>
public sealed record AdUnitIds(string AppId, string BannerId, string InterstitialId, string RewardedId, string NativeId, string AppOpenId)
{
    /// <summary>The live ids of CaseCraft's own ad account, used in <see cref="AdsType.LiveAds"/> mode.</summary>
    public static AdUnitIds CaseCraftLive { get; } = new(
        "casecraft-app~7305518264",
        "casecraft-unit/banner/4419027716",
        "casecraft-unit/interstitial/1862740395",
        "casecraft-unit/rewarded/9031576248",
        "casecraft-unit/native/5527306184",
        "casecraft-unit/app-open/2690473851");

    public void ApplyTo(MyAdsManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.AdnetAppId = AppId;
        manager.AdnetBannerId = BannerId;
        manager.AdnetInterstitialID = InterstitialId;
        manager.AdnetRVId = RewardedId;
        manager.AdnetNativeId = NativeId;
        manager.AdnetAppOpenId = AppOpenId;
    }

    public static AdUnitIds Of(MyAdsManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return new(manager.AdnetAppId, manager.AdnetBannerId, manager.AdnetInterstitialID, manager.AdnetRVId, manager.AdnetNativeId, manager.AdnetAppOpenId);
    }
}
