namespace CaseCraft.Engine.Ads;

/// <summary>A load request as the test ad network saw it.</summary>
public sealed record AdRequestRecord(AdFormat Format, string AdUnitId, IReadOnlyList<string> Keywords, AdOrientation? Orientation)
{
    public bool IsSampleRequest => Keywords.Contains(AdRequest.SampleKeyword);

    /// <summary>The request asked for ads that are not personalised (the player declined consent).</summary>
    public bool NonPersonalised { get; init; }
}
