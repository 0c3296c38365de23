/*
 * Keeps the registered colliders and works out which pairs touch at each Step. A step gathers the
 * participating colliders, computes their corners once, tests the pairs and compares the result
 * with the previous step's set. Messages go out only after the new set is in place. Colliders
 * enter through Register when their object becomes active and leave through Unregister on removal;
 * in between, Participates filters out the disabled ones.
 */
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Physics2D;

/// <summary>
/// Trigger contacts: at each fixed step every participating collider is tested against the
/// others (pairs where at least one is a trigger). A new overlap raises enter on both objects,
/// a continuing one stay, an ended one exit — also when a collider was disabled, its object
/// deactivated or destroyed.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly Runtime _rt;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _live = new();
    /// <summary>
    /// Runs parallel to _live: entry i holds the corners of _live[i]. The arrays are reused between
    /// steps and the list only grows, so entries past _live.Count are stale.
    /// </summary>
    private readonly List<Vector2[]> _corners = new();
    private HashSet<(Collider2D, Collider2D)> _contacts = new();
    private HashSet<(Collider2D, Collider2D)> _next = new();
    private readonly List<(Collider2D, Collider2D)> _ended = new();
    private int _serial;

    internal PhysicsWorld2D(Runtime rt) => _rt = rt;

    internal void Register(Collider2D c)
    {
        // A Serial of 0 means never registered, which spares new colliders the list search. One
        // that was removed keeps its old number, so the search decides, and it then gets a new
        // one.
        if (c.Serial != 0 && _colliders.Contains(c)) return;
        c.Serial = ++_serial;
        _colliders.Add(c);
    }

    /// <summary>
    /// Contacts stay until the next Step, which finds the pair missing and sends the exit.
    /// </summary>
    internal void Unregister(Collider2D c) => _colliders.Remove(c);

    /// <summary>Colliders currently touching <paramref name="c"/>.</summary>
    public IEnumerable<Collider2D> ContactsOf(Collider2D c)
    {
        foreach (var (a, b) in _contacts)
        {
            if (a == c) yield return b;
            else if (b == c) yield return a;
        }
    }

    /// <summary>The first participating collider containing a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        // "First" is by registration order, not by sorting order.
        foreach (var c in _colliders)
            if (c.Participates && c.OverlapPoint(worldPoint)) return c;
        return null;
    }

    internal void Step()
    {
        _live.Clear();
        foreach (var c in _colliders)
            if (c.Participates) _live.Add(c);
        while (_corners.Count < _live.Count) _corners.Add(new Vector2[4]);
        for (int i = 0; i < _live.Count; i++) _live[i].GetWorldCorners(_corners[i]);

        _next.Clear();
        for (int i = 0; i < _live.Count; i++)
        {
            for (int j = i + 1; j < _live.Count; j++)
            {
                var a = _live[i];
                var b = _live[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!Geometry2D.Overlap(_corners[i], _corners[j])) continue;
                // The lower serial goes first so that a pair is the same key in every step,
                // whatever its order in the list. Otherwise (a, b) and (b, a) would look like one
                // contact ending and another starting.
                _next.Add(a.Serial < b.Serial ? (a, b) : (b, a));
            }
        }

        _ended.Clear();
        foreach (var pair in _contacts)
            if (!_next.Contains(pair)) _ended.Add(pair);
        // The two sets trade places, saving an allocation per step. The old one must stay
        // untouched until the sending is over, as isNew is read from it; the next Step clears it.
        var previous = _contacts;
        _contacts = _next;
        _next = previous;

        foreach (var (a, b) in _contacts)
        {
            bool isNew = !previous.Contains((a, b));
            Send(a, b, isNew ? 0 : 1);
        }
        // By now the loops over _colliders are finished, so a handler that activates an object can
        // cause a Register without breaking them.
        foreach (var (a, b) in _ended) Send(a, b, 2);
    }

    private void Send(Collider2D a, Collider2D b, int kind)
    {
        Dispatch(a.gameObject, b, kind);
        Dispatch(b.gameObject, a, kind);
    }

    private void Dispatch(GameObject receiver, Collider2D other, int kind)
    {
        // Checked for each message, because an earlier handler may have destroyed or deactivated
        // the receiver. The other object of the pair still gets its message.
        if (receiver.IsDestroyed || !receiver.activeInHierarchy) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case 0: b.OnTriggerEnter2D(other); break;
                    case 1: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                // Caught per handler, so one that throws does not keep the remaining components
                // and pairs from being told.
                _rt.ReportException(e, $"trigger handler of {b.GetType().Name} on '{receiver.name}'");
            }
        }
    }
}
