namespace CaseCraft.Engine.Ads;

/// <summary>A full-screen ad between screens; it offers close after 2 s. Shown once per load.</summary>
public sealed class InterstitialAd(string adUnitId) : LoadableFullScreenAd(AdFormat.Interstitial, adUnitId);
