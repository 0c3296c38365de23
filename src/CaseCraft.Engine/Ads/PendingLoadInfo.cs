namespace CaseCraft.Engine.Ads;

/// <summary>A load the test ad network has not answered yet.</summary>
public readonly record struct PendingLoadInfo(AdFormat Format, string AdUnitId, float SecondsLeft);
