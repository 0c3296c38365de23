namespace CaseCraft.Engine.Ads;

/// <summary>What the SDK reports when initialisation has finished.</summary>
public sealed record InitializationStatus(bool IsReady, string Description);
