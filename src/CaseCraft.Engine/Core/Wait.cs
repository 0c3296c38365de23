namespace CaseCraft.Engine.Core;

internal enum WaitKind : byte { Frame, Seconds, RealSeconds, EndOfFrame, Operation, Task, Routine, Condition }

/// <summary>
/// What a timed routine waits for; each wait states its clock. A routine is an
/// <c>IEnumerator&lt;Wait&gt;</c>: <c>yield return Wait.ForSeconds(1.5f);</c>.
/// Waits other than end-of-frame resume at the earliest in the next frame's routine step.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds;
    internal readonly object? Target;

    private Wait(WaitKind kind, float seconds = 0f, object? target = null)
    {
        Kind = kind;
        Seconds = seconds;
        Target = target;
    }

    /// <summary>One frame: resumes in the next frame's routine step (after Update).</summary>
    public static Wait ForFrame => new(WaitKind.Frame);

    /// <summary>Seconds of game time; stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds of real (unscaled) time; runs on while the game is paused.</summary>
    public static Wait ForSecondsRealtime(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resumes after this frame has been rendered.</summary>
    public static Wait ForEndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Until an asynchronous operation (a scene load) is done.</summary>
    public static Wait Until(AsyncOperation? operation) => new(WaitKind.Operation, target: operation);

    /// <summary>Until a task has completed (in any state).</summary>
    public static Wait Until(Task? task) => new(WaitKind.Task, target: task);

    /// <summary>Until another routine has finished.</summary>
    public static Wait Until(Coroutine? routine) => new(WaitKind.Routine, target: routine);

    /// <summary>Until a condition holds, checked once per frame in the routine step.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);
}
