using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Promo;

/// <summary>The feed's ad-sequence settings: kept for the process, consulted by nothing (the ad manager always serves its own network).</summary>
[Serializable]
public class AdsData : ICopiedWithOwner
{
    public bool canShowVorskBanner;
    public string bannerAdSequence = "Admob";
    public string interstitialAdSequence = "Admob";
    public string rewardedAdSequence = "Admob";
}
