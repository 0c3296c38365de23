using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads;

/// <summary>The ads SDK's process-wide calls, for game code; they reach the current runtime's ad network.</summary>
public static class MobileAds
{
    private static TestAdNetwork Sdk => Runtime.Current.Ads;

    /// <summary>
    /// Initialises the SDK once; <paramref name="onComplete"/> is called on the main thread in a
    /// later frame. Later calls do not initialise again, they only get their own callback.
    /// </summary>
    public static void Initialize(Action<InitializationStatus> onComplete) => Sdk.Initialize(onComplete);

    public static bool IsInitialized => Sdk.IsInitialized;

    /// <summary>Pause the game's audio while a full-screen ad is on screen, and restore it when the ad closes.</summary>
    public static bool PauseGameWhileAdShown
    {
        get => Sdk.PauseGameWhileAdShown;
        set => Sdk.PauseGameWhileAdShown = value;
    }

    /// <summary>A full-screen ad is on screen; it is drawn above everything and takes all pointer input.</summary>
    public static bool IsFullScreenAdShowing => Sdk.IsFullScreenAdShowing;

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread at the next frame. Safe from any thread
    /// that carries the runtime's context; elsewhere use the runtime's <c>Ads.MainThread</c>.
    /// </summary>
    public static void RunOnMainThread(Action action) => Sdk.MainThread.Post(action);
}
