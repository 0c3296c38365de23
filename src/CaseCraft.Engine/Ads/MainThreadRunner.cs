using System.Collections.Concurrent;

namespace CaseCraft.Engine.Ads;

/// <summary>
/// Hands calls from any thread to the game's main thread: each frame the SDK's tick runs the
/// calls posted before it began, in order. A call posted while the queue is being run waits for
/// the next frame, so a call that posts itself again cannot stall a frame.
/// </summary>
public sealed class MainThreadRunner
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Calls waiting for the next frame.</summary>
    public int Pending => _queue.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    internal void Drain(Action<Exception> report)
    {
        if (_queue.IsEmpty) return;
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { report(e); }
        }
    }
}
