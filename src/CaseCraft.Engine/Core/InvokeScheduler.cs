/*
 * Resolves a method name to a delegate once, when the call is scheduled, and keeps it in a list
 * that Step walks during the Update stage, after Update and the routines. Cancelling only flags
 * entries, and Step removes the flagged ones after its walk, so a running call may schedule or
 * cancel others without shifting the list under it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace CaseCraft.Engine.Core;

/// <summary>
/// Delayed calls of a behaviour's own parameterless operations by name, in game time. A call
/// that falls due while its object is inactive is skipped (a repeating call keeps its rhythm).
/// </summary>
internal sealed class InvokeScheduler
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Call;
        public double Due;
        public float Period;
        /// <summary>
        /// The frame of scheduling; Step waits for a later one, so even a zero delay never runs in
        /// the same frame.
        /// </summary>
        public long Frame;
        public bool Cancelled;
    }

    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new();

    public InvokeScheduler(Runtime runtime) => _runtime = runtime;

    public void Schedule(Behaviour owner, string methodName, float delay, float period)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            _runtime.Log.Error($"Delayed call '{methodName}' on {owner.GetType().Name} ('{owner.gameObject.name}') couldn't be scheduled: no parameterless operation of that name");
            return;
        }
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Call = method.CreateDelegate<Action>(owner),
            Due = _runtime.Time.time + Math.Max(0f, delay),
            Period = period,
            Frame = _runtime.Time.frameCount,
        });
    }

    private static MethodInfo? FindMethod([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name)
    {
        // Searches one level at a time from the most derived type, because a lookup on the derived
        // type alone would miss private methods of its base classes. Behaviour's own methods are
        // out of reach.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, binder: null, Type.EmptyTypes, modifiers: null);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        // Flagged entries can still be listed until Step ends, hence the check.
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    public void CancelAllOf(Behaviour owner) => Cancel(owner, null);

    public void Step()
    {
        double now = _runtime.Time.time;
        // Calls added during the walk lie beyond this count and wait for the next Step.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Frame >= _runtime.Time.frameCount || now + 1e-6 < e.Due) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // Settled before the call, so a one-off that throws or is skipped as inactive doesn't
            // run again. Counting from Due keeps the rhythm: with period 0.1, due 1.0 and now
            // 1.35, it runs once and becomes due at 1.1, catching up one call per frame.
            if (e.Period > 0f) e.Due += e.Period;
            else e.Cancelled = true;
            if (!e.Owner.gameObject.activeInHierarchy) continue;
            try { e.Call(); }
            catch (Exception ex) { _runtime.ReportException(ex, $"delayed call '{e.Name}' of {e.Owner.GetType().Name}"); }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
