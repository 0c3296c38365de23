using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tweening;

/// <summary>
/// The runtime's running tweens, in the order they were started. Stepped once a frame; a tween
/// whose object is no longer active (deactivated, destroyed) stops, and finished tweens leave
/// the list at the end of the step. A steady frame allocates nothing.
/// </summary>
internal sealed class TweenScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _running = new();

    public TweenScheduler(Runtime runtime)
    {
        _runtime = runtime;
        // Tweens belong to their object: deactivating it (or destroying it) stops them.
        runtime.Lifecycle.Deactivated += StopAllOf;
    }

    public int Count => _running.Count;

    public T Add<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }

    /// <summary>The running tweens of one object, oldest first.</summary>
    public List<Tween> Of(GameObject go)
    {
        var list = new List<Tween>();
        foreach (var t in _running)
            if (!t.IsDone && t.Owner == go) list.Add(t);
        return list;
    }

    /// <summary>Stops the tweens of an object that went inactive (the lifecycle calls it for each such object).</summary>
    public void StopAllOf(GameObject go)
    {
        foreach (var t in _running)
            if (t.Owner == go) t.Stop();
    }

    public void Step()
    {
        var time = _runtime.Time;
        int count = _running.Count;
        bool finished = false;
        for (int i = 0; i < count; i++)
        {
            var t = _running[i];
            if (!t.IsDone && !t.Owner.activeInHierarchy) t.Stop();
            if (!t.IsDone)
            {
                try { t.Advance(time); }
                catch (Exception e)
                {
                    _runtime.ReportException(e, $"{t.Kind} tween on '{t.Owner.name}'");
                    t.Stop();
                }
            }
            finished |= t.IsDone;
        }
        if (finished) _running.RemoveAll(static t => t.IsDone);
    }
}
