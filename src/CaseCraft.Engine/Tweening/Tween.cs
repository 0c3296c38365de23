using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tweening;

/// <summary>
/// A running tween: a handle attached to the object it animates, which owns it. Each cycle
/// takes <see cref="duration"/> seconds of game time (real time with
/// <see cref="ignoreTimeScale"/>); before the first cycle and before every restart of a looping
/// tween it waits <see cref="delay"/> seconds (read when that wait runs, so a changed delay
/// applies from the next wait on). A tween without a loop ends on its end value and leaves its
/// object. Deactivating or destroying the object stops it where it stands, as it stops routines.
/// Tweens advance in the frame's tween step (after delayed calls, before LateUpdate), starting
/// in the frame after they were made.
/// </summary>
public abstract class Tween
{
    private float _clock;
    private bool _inCycle;
    private bool _forward = true;
    private bool _begun;
    private readonly long _startFrame;

    private protected Tween(GameObject owner, string kind)
    {
        Owner = owner;
        Kind = kind;
        _startFrame = owner.Runtime.Time.frameCount;
    }

    /// <summary>The object the tween animates and belongs to.</summary>
    public GameObject Owner { get; }

    /// <summary>"move", "rotate", "scale" or "value".</summary>
    public string Kind { get; }

    /// <summary>Seconds of one cycle; 0 or less jumps to the end at the tween's first step.</summary>
    public float duration;

    /// <summary>Seconds waited before the first cycle and before each restart of a looping tween.</summary>
    public float delay;

    public bool ignoreTimeScale;
    public Ease ease = Ease.linear;
    public TweenLoop loop = TweenLoop.none;

    /// <summary>Cycles finished so far.</summary>
    public int CompletedCycles { get; private set; }

    /// <summary>Progress within the current cycle (0–1, before easing); 0 while waiting.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Stops the tween where it stands and takes it off its object.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Called when the first cycle begins, after the first delay: capture the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the animated value for an eased progress (0 start, 1 end).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Called once when a tween without a loop has ended on its end value.</summary>
    private protected virtual void Completed() { }

    internal void Advance(GameClock time)
    {
        if (IsDone || time.frameCount <= _startFrame) return;
        _clock += ignoreTimeScale ? time.unscaledDeltaTime : time.deltaTime;
        // One frame can finish a wait and a cycle and start the next: loop until the clock is spent.
        for (int guard = 0; guard < 64 && !IsDone; guard++)
        {
            if (!_inCycle)
            {
                if (_clock + 1e-6f < delay) return;
                _clock -= Math.Max(0f, delay);
                _inCycle = true;
                if (!_begun) { _begun = true; Begin(); }
            }
            if (duration > 0f && _clock + 1e-6f < duration)
            {
                Progress = _clock / duration;
                Apply(Easing.Evaluate(ease, _forward ? Progress : 1f - Progress));
                return;
            }
            _clock = duration > 0f ? Math.Max(0f, _clock - duration) : 0f;
            EndCycle();
            if (duration <= 0f) return;
        }
    }

    private void EndCycle()
    {
        CompletedCycles++;
        Progress = 0f;
        _inCycle = false;
        switch (loop)
        {
            case TweenLoop.loop:
                // It rests on the end value through the pause, and starts over from the start.
                Apply(1f);
                break;
            case TweenLoop.pingPong:
                Apply(_forward ? 1f : 0f);
                _forward = !_forward;
                break;
            default:
                Apply(1f);
                IsDone = true;
                Completed();
                break;
        }
    }
}
