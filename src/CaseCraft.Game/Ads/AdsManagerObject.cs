using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

/// <summary>The ad manager's scene object as the start-up scenes (consent, splash, main menu) hold it.</summary>
public static class AdsManagerObject
{
    public const string ObjectName = "AdsManager";

    /// <summary>
    /// Adds the manager's object to the scene being built, with the game's live ids and banner
    /// position as its scene settings. In a scene loaded after the first one it destroys itself.
    /// </summary>
    public static MyAdsManager Create(AdsType adsType = AdsType.TestAds, AdPosition bannerPosition = AdPosition.Top, GameObject? adPanel = null)
    {
        var manager = new GameObject(ObjectName).AddComponent<MyAdsManager>();
        manager.adsType = adsType;
        manager.AdnetBannerPosition = bannerPosition;
        manager.AD_Panel = adPanel;
        AdUnitIds.CaseCraftLive.ApplyTo(manager);
        return manager;
    }
}
