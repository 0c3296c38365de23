namespace CaseCraft.Engine.Ads;

/// <summary>Why a load was not filled.</summary>
public sealed class LoadAdError(AdErrorCode code, string message) : AdError(code, message);
