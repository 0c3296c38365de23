namespace CaseCraft.Engine.Core;

/// <summary>
/// The runtime's clocks. The frame loop hands in each real delta; game time is that delta,
/// capped at <see cref="MaximumDeltaTime"/>, times the time scale.
/// </summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;
    public const float MaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game-time seconds of this frame.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Real seconds of this frame (capped like game time, unscaled).</summary>
    public float unscaledDeltaTime { get; private set; }

    public float fixedDeltaTime => FixedStep;

    /// <summary>Game seconds since start, at the beginning of this frame.</summary>
    public double time { get; private set; }

    /// <summary>Real seconds since start (uncapped).</summary>
    public double realtimeSinceStartup { get; private set; }

    /// <summary>Game time of the fixed steps run so far.</summary>
    public double fixedTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long frameCount { get; private set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        frameCount++;
        realtimeSinceStartup += realDelta;
        unscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        deltaTime = unscaledDeltaTime * _timeScale;
        time += deltaTime;
        FixedAccumulator += deltaTime;
    }

    /// <summary>Takes one fixed step from the accumulator if enough game time has built up.</summary>
    internal bool TryTakeFixedStep()
    {
        // A small tolerance keeps 0.02 + 0.02 + ... from losing a step to rounding.
        if (FixedAccumulator + 1e-9 < FixedStep) return false;
        FixedAccumulator -= FixedStep;
        fixedTime += FixedStep;
        return true;
    }
}
