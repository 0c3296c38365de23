/*
 * Turns changes in the object tree into behaviour callbacks. Creation, activation and enabling
 * lead to WakeComponent, which runs Awake and OnEnable and queues the behaviour for RunStarts;
 * RunStarts then enters it in the update lists that the frame's Run methods walk. Destruction is
 * queued and carried out by RunDestroyQueue, which also clears dead entries from those lists.
 * Flags on each behaviour record which callbacks it has had, and they are set before the callback
 * runs, so a callback that changes state again doesn't repeat it.
 */
namespace CaseCraft.Engine.Core;

/// <summary>
/// Drives Awake / OnEnable / Start / OnDisable / OnDestroy and keeps the per-frame call lists.
/// While waking is suspended (a scene build, a copy) objects are only recorded; when the
/// outermost suspension ends they wake in hierarchy order with their settings in place.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Raised for an object that has just gone inactive in the hierarchy, after its behaviours'
    /// <c>OnDisable</c> and its routines stopped: what a subsystem owns on the object (its tweens)
    /// stops here too.
    /// </summary>
    internal event Action<GameObject>? Deactivated;

    private readonly Runtime _rt;
    private readonly List<GameObject> _createdWhileSuspended = new();
    /// <summary>
    /// Holds behaviours that have had Awake but not Start, including disabled and inactive ones.
    /// </summary>
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _starting = new();
    private readonly List<Behaviour> _postRender = new();
    private readonly List<Behaviour> _fixed = new();
    private readonly List<Behaviour> _update = new();
    private readonly List<Behaviour> _late = new();
    /// <summary>
    /// Due is in game time, so a delayed destruction waits while the time scale is 0.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> _destroyQueue = new();
    private int _suspendDepth;
    private bool _listsNeedCompaction;

    public Lifecycle(Runtime rt) => _rt = rt;

    public int UpdateCount => _update.Count;

    // ---- waking ----

    public IDisposable SuspendWaking()
    {
        _suspendDepth++;
        return new ResumeOnDispose(this);
    }

    private sealed class ResumeOnDispose(Lifecycle owner) : IDisposable
    {
        /// <summary>
        /// A second Dispose must not lower the depth again, or an outer suspension would end early.
        /// </summary>
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner.Resume();
        }
    }

    private void Resume()
    {
        if (--_suspendDepth > 0) return;
        // Copied and cleared first, because the callbacks below may create objects or open a new
        // suspension that records its own.
        var created = _createdWhileSuspended.ToArray();
        _createdWhileSuspended.Clear();
        var set = new HashSet<GameObject>(created);
        foreach (var go in created)
        {
            var parent = go.transform.parent?.gameObject;
            if (parent != null && set.Contains(parent)) continue; // woken with its parent
            RefreshActive(go);
        }
    }

    public void ObjectCreated(GameObject go)
    {
        if (_suspendDepth > 0) { _createdWhileSuspended.Add(go); return; }
        RefreshActive(go);
    }

    public void ComponentAdded(Component c)
    {
        if (_suspendDepth > 0 || !c.gameObject.activeInHierarchy) return;
        WakeComponent(c);
    }

    /// <summary>
    /// Brings the cached active flag in line with the tree and runs the callbacks for a change. A
    /// child's state is worked out from its parent's cached flag, so the parent is settled first,
    /// and an unchanged object ends the walk for its whole subtree.
    /// </summary>
    public void RefreshActive(GameObject go)
    {
        if (_suspendDepth > 0 || go.IsDestroyed) return;
        bool now = go.ComputeActiveInHierarchy();
        if (now == go.activeInHierarchy) return;
        go.SetActiveInHierarchyFlag(now);
        // Copied because callbacks may add or remove components.
        var components = go.Components.ToArray();
        if (now)
        {
            foreach (var c in components)
            {
                // An earlier callback may have switched the object off again; the nested refresh
                // has then already run the OnDisable calls.
                if (!go.activeInHierarchy) break;
                WakeComponent(c);
            }
        }
        else
        {
            foreach (var c in components)
            {
                // OnDisable goes only to behaviours that had OnEnable, which keeps the two paired.
                if (c is Behaviour b && b.EnabledCalled)
                {
                    b.EnabledCalled = false;
                    Call(b, static x => x.OnDisable(), "OnDisable");
                }
                else if (c is not Behaviour) c.OnActiveChanged(false);
            }
            // Delayed calls are not cancelled here; InvokeScheduler checks the active flag when
            // one falls due.
            _rt.Coroutines.StopAllOf(go);
            Deactivated?.Invoke(go);
        }
        foreach (var child in go.transform.Children.ToArray())
            RefreshActive(child.gameObject);
    }

    private void WakeComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is not Behaviour b)
        {
            c.OnActiveChanged(true);
            return;
        }
        // Awake runs once, even on a disabled behaviour. Such a behaviour also joins the start
        // queue and waits there until it is enabled.
        if (!b.Awoken)
        {
            b.Awoken = true;
            Call(b, static x => x.Awake(), "Awake");
            if (!b.InStartQueue) { b.InStartQueue = true; _startQueue.Add(b); }
        }
        // Tested again after Awake, which may have disabled, deactivated or destroyed the
        // behaviour, or already brought on its OnEnable.
        if (b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy && !b.IsDestroyed)
        {
            b.EnabledCalled = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        if (_suspendDepth > 0 || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) WakeComponent(b);
        else if (b.EnabledCalled)
        {
            b.EnabledCalled = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    // ---- the frame's calls ----

    /// <summary>Start for every behaviour that is active and enabled and has not started yet.</summary>
    public void RunStarts()
    {
        while (true)
        {
            // The queue is taken whole and a fresh one gathers what these Starts (and waiting,
            // inactive behaviours) add; the two lists swap roles, so no frame allocates here.
            (_starting, _startQueue) = (_startQueue, _starting);
            // Counts this pass's Starts; a pass without any ends the loop.
            int started = 0;
            foreach (var b in _starting)
            {
                if (b.IsDestroyed) { b.InStartQueue = false; continue; }
                // Goes back in the queue with InStartQueue still set, to be looked at again in the
                // next pass.
                if (!b.isActiveAndEnabled) { _startQueue.Add(b); continue; }
                b.InStartQueue = false;
                b.Started = true;
                started++;
                var callbacks = BehaviourCallbacks.For(b.GetType());
                // Only types that have a callback enter its list, in the order their Starts run.
                if (callbacks.FixedUpdate) _fixed.Add(b);
                if (callbacks.Update) _update.Add(b);
                if (callbacks.LateUpdate) _late.Add(b);
                Call(b, static x => x.Start(), "Start");
            }
            _starting.Clear();
            // Another pass runs only if a queued behaviour is ready. If A's Start creates an
            // active B, B starts in this same call; if only an inactive C is left, the loop ends.
            if (started == 0 || _startQueue.Count == 0 || _startQueue.TrueForAll(x => !x.isActiveAndEnabled)) return;
        }
    }

    public void RunFixedUpdates() => RunList(_fixed, 0);
    public void RunUpdates() => RunList(_update, 1);
    public void RunLateUpdates() => RunList(_late, 2);

    private void RunList(List<Behaviour> list, int which)
    {
        // Destroyed entries are only flagged in this loop and removed in RunDestroyQueue, so the
        // indexes stay valid.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed) { _listsNeedCompaction = true; continue; }
            // Checked at the moment of the call, so a behaviour that another one disabled earlier
            // in this pass is skipped.
            if (!b.enabled || !b.gameObject.activeInHierarchy) continue;
            try
            {
                switch (which)
                {
                    case 0: b.FixedUpdate(); break;
                    case 1: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                _rt.ReportException(e, $"{(which == 0 ? "FixedUpdate" : which == 1 ? "Update" : "LateUpdate")} of {b.GetType().Name} on '{b.gameObject.name}'");
            }
        }
    }

    // ---- destruction ----

    public void QueueDestroy(EngineObject? target, float delay)
    {
        if (target == null || target.IsDestroyed) return;
        if (target is Transform) { _rt.Log.Error("A transform can't be destroyed on its own; destroy its object"); return; }
        // Only an immediate request marks the target as pending, and a later delayed request
        // doesn't clear the mark. A target queued twice is harmless, as DestroyNow returns once it
        // is destroyed.
        target.IsDestroyPending = delay <= 0f || target.IsDestroyPending;
        _destroyQueue.Add((target, _rt.Time.time + Math.Max(0f, delay)));
    }

    /// <summary>End of frame: destroys what is due, then drops dead entries from the call lists.</summary>
    public void RunDestroyQueue()
    {
        if (_destroyQueue.Count > 0)
        {
            double now = _rt.Time.time + 1e-6;
            // Taken out of the queue before any callback runs. What OnDestroy queues, even with no
            // delay, waits for the next RunDestroyQueue.
            var due = _destroyQueue.FindAll(e => e.Due <= now);
            _destroyQueue.RemoveAll(e => e.Due <= now);
            foreach (var (target, _) in due) DestroyNow(target);
        }
        if (_listsNeedCompaction)
        {
            _fixed.RemoveAll(static b => b.IsDestroyed);
            _update.RemoveAll(static b => b.IsDestroyed);
            _late.RemoveAll(static b => b.IsDestroyed);
            _listsNeedCompaction = false;
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                // Callbacks run before the object leaves its parent or scene, so they still see it
                // in its place in the tree.
                NotifyDestroy(go);
                if (go.transform.parent != null) go.transform.DetachFromParent();
                else _rt.Objects.RemoveRoot(go);
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
        _listsNeedCompaction = true;
    }

    /// <summary>
    /// An object's own components go first, then its children, and the object is marked destroyed
    /// last. Children stay attached to it; only the top object is unlinked, by DestroyNow.
    /// </summary>
    private void NotifyDestroy(GameObject go)
    {
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        foreach (var child in go.transform.Children.ToArray()) NotifyDestroy(child.gameObject);
        go.SetActiveInHierarchyFlag(false);
        go.IsDestroyed = true;
    }

    /// <summary>
    /// The order is OnDisable if OnEnable had run, then routines and delayed calls stop, then
    /// OnDestroy. A behaviour that never had Awake gets no OnDestroy. IsDestroyed is set
    /// afterwards, so both callbacks still see a live component.
    /// </summary>
    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledCalled)
            {
                b.EnabledCalled = false;
                Call(b, static x => x.OnDisable(), "OnDisable");
            }
            _rt.Coroutines.StopAll(b);
            _rt.Invokes.CancelAllOf(b);
            if (b.Awoken) Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
        c.OnRemoved();
    }

    /// <summary>
    /// Reports an exception instead of passing it on, so one failing callback doesn't keep the
    /// remaining behaviours from theirs.
    /// </summary>
    private void Call(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { _rt.ReportException(e, $"{what} of {b.GetType().Name} on '{b.gameObject.name}'"); }
    }

    /// <summary>Calls OnPostRender on the behaviours of a camera's object.</summary>
    public void RunPostRender(GameObject cameraObject)
    {
        // Taken first, as a call may add or remove components; into a list kept for it, since
        // this runs for every camera every frame.
        int from = _postRender.Count;
        var components = cameraObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && BehaviourCallbacks.For(b.GetType()).PostRender) _postRender.Add(b);
        // Works only on the entries from its own start index, so a nested call can add and remove
        // its own behind them. The active check comes late, as an earlier callback may have
        // disabled this one.
        for (int i = from; i < _postRender.Count; i++)
            if (_postRender[i].isActiveAndEnabled) Call(_postRender[i], static x => x.OnPostRender(), "OnPostRender");
        _postRender.RemoveRange(from, _postRender.Count - from);
    }
}
