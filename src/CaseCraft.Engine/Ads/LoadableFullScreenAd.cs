namespace CaseCraft.Engine.Ads;

/// <summary>A full-screen ad made for a unit id and then loaded (and, once shown, loaded again) with requests.</summary>
public abstract class LoadableFullScreenAd : FullScreenAd
{
    private protected LoadableFullScreenAd(AdFormat format, string adUnitId) : base(format, adUnitId) { }

    public event Action? Loaded;
    public event Action<LoadAdError>? LoadFailed;

    /// <summary>Starts a load; an earlier load still pending for this ad is dropped.</summary>
    public void LoadAd(AdRequest request) => Network.Load(this, request);

    internal void RaiseLoaded() => Network.Raise(Loaded, $"{Format.Noun()} loaded handler");
    internal void RaiseLoadFailed(LoadAdError error) => Network.Raise(LoadFailed, error, $"{Format.Noun()} failed-to-load handler");
}
