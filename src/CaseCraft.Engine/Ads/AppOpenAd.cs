namespace CaseCraft.Engine.Ads;

/// <summary>A full-screen ad shown when the app comes up; it stays until closed.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string adUnitId, AdOrientation orientation) : base(AdFormat.AppOpen, adUnitId) => Orientation = orientation;

    public AdOrientation Orientation { get; }

    /// <summary>
    /// Loads an app-open ad; <paramref name="onLoaded"/> later receives the ad and no error, or
    /// no ad and the error, on the main thread.
    /// </summary>
    public static void Load(string adUnitId, AdOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        var ad = new AppOpenAd(adUnitId, orientation);
        ad.Network.Load(ad, request, onLoaded);
    }
}
