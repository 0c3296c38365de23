namespace CaseCraft.Engine.Ads;

/// <summary>A load request as the test ad network saw it.</summary>
public sealed record AdRequestRecord(AdFormat Format, string AdUnitId, IReadOnlyList<string> Keywords, AdOrientation? Orientation)
{
    public bool IsSampleRequest => Keywords.Contains(AdRequest.SampleKeyword);
}
