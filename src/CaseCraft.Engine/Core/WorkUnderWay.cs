namespace CaseCraft.Engine.Core;

/// <summary>
/// Work running off the frame thread that must not be cut off when the game ends, such as a
/// gallery picture being encoded and written. Work is added as it starts; the host waits for
/// what is left, bounded, after the last frame (<c>FinishWorkUnderWay</c>, from the engine's hosting).
/// Safe from any thread.
/// </summary>
public sealed class WorkUnderWay
{
    private readonly object _gate = new();
    private readonly List<(Task Work, string What)> _work = new();

    public void Add(Task work, string what)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _work.RemoveAll(w => w.Work.IsCompleted);
            _work.Add((work, what));
        }
    }

    /// <summary>What is still running, by name.</summary>
    public IReadOnlyList<string> Unfinished
    {
        get { lock (_gate) return _work.Where(w => !w.Work.IsCompleted).Select(w => w.What).ToArray(); }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the work still running; true when none is left.</summary>
    internal bool Wait(TimeSpan timeout)
    {
        // A plain loop: the query's generic code over these tuples is not in the precompiled
        // image and took some 4 ms of compiling at every exit.
        var running = new List<Task>();
        lock (_gate)
        {
            foreach (var (work, _) in _work)
                if (!work.IsCompleted) running.Add(work);
        }
        if (running.Count == 0) return true;
        try { return Task.WaitAll(running.ToArray(), timeout); }
        catch (AggregateException) { return true; } // every task ended; the failures were the work's own to report
    }
}
