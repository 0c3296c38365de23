namespace CaseCraft.Engine.Ads;

/// <summary>Where a full-screen ad object is between loading and showing.</summary>
internal enum AdLoadState
{
    NotLoaded,
    Loading,
    Ready,

    /// <summary>Shown once; it must be loaded again before it can be shown again.</summary>
    Used,
}
