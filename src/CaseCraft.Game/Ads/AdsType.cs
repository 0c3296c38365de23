namespace CaseCraft.Game.Ads;

/// <summary>Which ad unit ids the ad manager serves: the built-in test ids or the ids its scene sets.</summary>
public enum AdsType
{
    TestAds = 0,
    LiveAds = 1,
}
