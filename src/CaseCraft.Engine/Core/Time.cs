/*
 * Exposes the current runtime's GameClock through static properties, looked up afresh on each
 * access, so reads throw InvalidOperationException when no runtime is current; timeScale alone can
 * be written, and changes that shared clock.
 */
namespace CaseCraft.Engine.Core;

/// <summary>The current runtime's clocks, for game code.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Time;

    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float fixedDeltaTime => Clock.fixedDeltaTime;
    public static float time => (float)Clock.time;
    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartup;
    public static long frameCount => Clock.frameCount;
}
