using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads;

/// <summary>
/// A banner strip at a screen position. It shows itself as soon as its first ad has loaded;
/// <see cref="Show"/> and <see cref="Hide"/> act on a loaded banner only. It belongs to the
/// runtime current when it is made; its methods may be called from any thread and its events
/// are raised on the main thread.
/// </summary>
public sealed class BannerView
{
    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(size);
        Network = Runtime.Current.Ads;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    internal TestAdNetwork Network { get; }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; internal set; }
    public bool IsVisible { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    public event Action? Loaded;
    public event Action<LoadAdError>? LoadFailed;

    /// <summary>Starts a load; an earlier load still pending for this banner is dropped.</summary>
    public void LoadAd(AdRequest request) => Network.Load(this, request);

    public void Show() => Network.ShowBanner(this);

    public void Hide() => Network.HideBanner(this);

    /// <summary>Takes the banner off the screen for good and forgets a pending load.</summary>
    public void Destroy() => Network.Destroy(this);

    internal void RaiseLoaded() => Network.Raise(Loaded, "banner ad loaded handler");
    internal void RaiseLoadFailed(LoadAdError error) => Network.Raise(LoadFailed, error, "banner ad failed-to-load handler");
}
