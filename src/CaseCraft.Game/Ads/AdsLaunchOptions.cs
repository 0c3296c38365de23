using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Ads;

/// <summary>
/// Ad settings given at launch (see <see cref="AdsCommandLine"/>); a null member leaves the
/// scene's or the network's own setting alone.
/// </summary>
public sealed record AdsLaunchOptions
{
    public static AdsLaunchOptions None { get; } = new();

    /// <summary>Replaces the ad manager's scene setting <c>adsType</c> when it starts.</summary>
    public AdsType? AdsType { get; init; }

    /// <summary>Real seconds the test ad network takes to answer a load.</summary>
    public float? LoadLatency { get; init; }

    public FillMode? Fill { get; init; }
}
