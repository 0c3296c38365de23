/*
 * Drives timed routines by moving each enumerator from one yielded wait to the next. Start runs a
 * routine to its first wait; after that, Step and StepEndOfFrame pick the routines whose wait is
 * over and pass them to Advance, which records the next wait. Stopping only marks a routine as
 * done, and Compact drops marked ones after a pass, so the list never shrinks while a pass is
 * indexing it.
 */
namespace CaseCraft.Engine.Core;

/// <summary>
/// Runs the runtime's timed routines. A routine resumes in the routine step after Update
/// (frame, seconds, real seconds, operation, task, routine and condition waits, never in the
/// frame the wait began) or after rendering (end-of-frame waits).
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();

    public CoroutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _runtime.Log.Error($"Routine on '{owner.gameObject.name}' ({owner.GetType().Name}) couldn't be started: the object is inactive");
            // The caller gets a finished routine rather than null.
            co.Finish();
            return co;
        }
        // Listed before it first runs, so a routine that calls StopAllCoroutines in its opening
        // part stops itself too.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) co.Stop();
    }

    public void StopAllOf(GameObject go)
    {
        foreach (var co in _running)
            if (co.Owner.gameObject == go) co.Stop();
    }

    /// <summary>The routine step after Update.</summary>
    public void Step()
    {
        var time = _runtime.Time;
        // Routines started during the pass are appended beyond this count; they have already run
        // to their first wait.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            // A wait begun in frame 10 is first tested in frame 11, even one of zero seconds.
            if (co.IsDone || co.WaitFrame >= time.frameCount) continue;
            if (IsReady(co, time)) Advance(co);
        }
        Compact();
    }

    /// <summary>The step after rendering: resumes routines that waited for the end of this frame.</summary>
    public void StepEndOfFrame()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            // No frame check here: a wait begun during this frame's Update resumes after the same
            // frame's rendering.
            if (!co.IsDone && co.Current.Kind == WaitKind.EndOfFrame) Advance(co);
        }
        Compact();
    }

    /// <summary>
    /// The small tolerance absorbs rounding in the clock sums. A target that is missing or of
    /// another type counts as ready, so the routine cannot hang on it, and a failed or cancelled
    /// task counts as completed.
    /// </summary>
    private static bool IsReady(Coroutine co, GameClock time) => co.Current.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Seconds => time.time + 1e-6 >= co.ResumeAt,
        WaitKind.RealSeconds => time.realtimeSinceStartup + 1e-6 >= co.ResumeAt,
        WaitKind.EndOfFrame => false,
        WaitKind.Operation => co.Current.Target is not AsyncOperation op || op.isDone,
        WaitKind.Task => co.Current.Target is not Task t || t.IsCompleted,
        WaitKind.Routine => co.Current.Target is not Coroutine r || r.IsDone,
        WaitKind.Condition => co.Current.Target is not Func<bool> f || f(),
        _ => true,
    };

    private void Advance(Coroutine co)
    {
        bool more;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception e)
        {
            // An exception ends this routine alone; the pass goes on with the others.
            _runtime.ReportException(e, $"routine of {co.Owner.GetType().Name} on '{co.Owner.gameObject.name}'");
            co.Finish();
            return;
        }
        // IsDone can turn true inside MoveNext when the routine stops itself, and the wait it then
        // yields is ignored.
        if (!more || co.IsDone)
        {
            co.Finish();
            return;
        }
        var time = _runtime.Time;
        co.Current = co.Routine.Current;
        co.WaitFrame = time.frameCount;
        // Timed from the moment the wait begins: 0.5 seconds yielded at 2.0 is due at 2.5.
        co.ResumeAt = co.Current.Kind switch
        {
            WaitKind.Seconds => time.time + co.Current.Seconds,
            WaitKind.RealSeconds => time.realtimeSinceStartup + co.Current.Seconds,
            _ => 0,
        };
    }

    private void Compact()
    {
        _running.RemoveAll(static c => c.IsDone);
    }
}
