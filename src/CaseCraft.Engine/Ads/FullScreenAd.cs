using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads;

/// <summary>
/// An ad that covers the screen until it is closed: interstitial, rewarded or app-open. It
/// belongs to the runtime current when it is made; its methods may be called from any thread
/// and its events are raised on the main thread.
/// </summary>
public abstract class FullScreenAd
{
    private protected FullScreenAd(AdFormat format, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        Network = Runtime.Current.Ads;
        Format = format;
        AdUnitId = adUnitId;
    }

    internal TestAdNetwork Network { get; }
    internal AdLoadState State { get; set; }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>The ad came on screen.</summary>
    public event Action? Opened;

    /// <summary>The ad left the screen because it was closed.</summary>
    public event Action? Closed;

    /// <summary>The ad could not be shown: nothing loaded, already shown, another ad up, or a network failure.</summary>
    public event Action<AdError>? ShowFailed;

    public event Action? ImpressionRecorded;

    /// <summary>The impression earned money (currency code and value in millionths).</summary>
    public event Action<AdValue>? Paid;

    /// <summary>Loaded and not shown since.</summary>
    public bool CanShowAd() => !IsDestroyed && State == AdLoadState.Ready;

    public void Show() => Network.Show(this, null);

    /// <summary>Drops the ad: a pending load is forgotten, and an ad on screen leaves it without a closed event.</summary>
    public void Destroy() => Network.Destroy(this);

    internal void RaiseOpened() => Network.Raise(Opened, $"{Format.Noun()} opened handler");
    internal void RaiseClosed() => Network.Raise(Closed, $"{Format.Noun()} closed handler");
    internal void RaiseShowFailed(AdError error) => Network.Raise(ShowFailed, error, $"{Format.Noun()} failed-to-show handler");
    internal void RaiseImpression() => Network.Raise(ImpressionRecorded, $"{Format.Noun()} impression handler");
    internal void RaisePaid(AdValue value) => Network.Raise(Paid, value, $"{Format.Noun()} paid handler");
}
