namespace CaseCraft.Engine.Ads;

/// <summary>A load waiting for its latency; <see cref="Owner"/> is the banner or ad it is for.</summary>
internal sealed class PendingLoad(AdFormat format, object owner, string adUnitId, float latency, Action<LoadAdError?> complete)
{
    public AdFormat Format { get; } = format;
    public object Owner { get; } = owner;
    public string AdUnitId { get; } = adUnitId;
    public float SecondsLeft { get; set; } = latency;
    public Action<LoadAdError?> Complete { get; } = complete;
}
