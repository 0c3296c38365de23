namespace CaseCraft.Engine.Ads;

/// <summary>What the test ad network did for one format so far.</summary>
public readonly record struct AdFormatCounts(int LoadsRequested, int LoadsFilled, int LoadsFailed, int Shows, int ShowsFailed);
