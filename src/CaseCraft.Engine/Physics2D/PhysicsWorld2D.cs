using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Physics2D;

/// <summary>
/// Trigger contacts: at each fixed step every participating collider is tested against the
/// others (pairs where at least one is a trigger). A new overlap raises enter on both objects,
/// a continuing one stay, an ended one exit — also when a collider was disabled, its object
/// deactivated or destroyed. Each collider is a side of its own, so an object with several
/// boxes has a contact per box. A step's exits are raised before its enters and stays, so a
/// piece that moves from one box to the next ends the step in the state its new contact gives.
/// </summary>
/// <remarks>
/// Only triggers look for partners: solid boxes never touch each other, so a scene of many
/// solid boxes and a few triggers costs a test per trigger and box, not per pair of boxes.
/// </remarks>
public sealed class PhysicsWorld2D
{
    private readonly Runtime _rt;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<Vector2[]> _corners = new();
    private readonly List<(Vector2 Min, Vector2 Max)> _extents = new();
    private readonly List<int> _triggers = new();
    private HashSet<(Collider2D, Collider2D)> _contacts = new();
    private HashSet<(Collider2D, Collider2D)> _next = new();
    private readonly List<(Collider2D, Collider2D)> _ended = new();
    private int _serial;

    internal PhysicsWorld2D(Runtime rt) => _rt = rt;

    internal void Register(Collider2D c)
    {
        if (c.Serial != 0 && _colliders.Contains(c)) return;
        c.Serial = ++_serial;
        _colliders.Add(c);
    }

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
        foreach (var c in _colliders)
            if (c.Participates && c.OverlapPoint(worldPoint)) return c;
        return null;
    }

    internal void Step()
    {
        Gather();
        _next.Clear();
        foreach (int i in _triggers)
        {
            var a = _live[i];
            for (int j = 0; j < _live.Count; j++)
            {
                var b = _live[j];
                // A pair of triggers is met from both sides: take it from the first one only.
                if (j == i || (b.isTrigger && j < i)) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!ExtentsMeet(i, j) || !Geometry2D.Overlap(_corners[i], _corners[j])) continue;
                _next.Add(a.Serial < b.Serial ? (a, b) : (b, a));
            }
        }

        _ended.Clear();
        foreach (var pair in _contacts)
            if (!_next.Contains(pair)) _ended.Add(pair);
        var previous = _contacts;
        _contacts = _next;
        _next = previous;

        foreach (var (a, b) in _ended) Send(a, b, 2);
        foreach (var (a, b) in _contacts)
        {
            bool isNew = !previous.Contains((a, b));
            Send(a, b, isNew ? 0 : 1);
        }
    }

    /// <summary>The participating colliders with their corners and extents, and which of them are triggers.</summary>
    private void Gather()
    {
        _live.Clear();
        _triggers.Clear();
        foreach (var c in _colliders)
            if (c.Participates) _live.Add(c);
        while (_corners.Count < _live.Count) _corners.Add(new Vector2[4]);
        _extents.Clear();
        for (int i = 0; i < _live.Count; i++)
        {
            var q = _corners[i];
            _live[i].GetWorldCorners(q);
            _extents.Add((Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3])), Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]))));
            if (_live[i].isTrigger) _triggers.Add(i);
        }
    }

    private bool ExtentsMeet(int i, int j)
    {
        var (minA, maxA) = _extents[i];
        var (minB, maxB) = _extents[j];
        return minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;
    }

    private void Send(Collider2D a, Collider2D b, int kind)
    {
        Dispatch(a.gameObject, b, kind);
        Dispatch(b.gameObject, a, kind);
    }

    private void Dispatch(GameObject receiver, Collider2D other, int kind)
    {
        if (receiver.IsDestroyed || !receiver.activeInHierarchy) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case 0: (b as ITriggerEnter2DHandler)?.OnTriggerEnter2D(other); break;
                    case 1: (b as ITriggerStay2DHandler)?.OnTriggerStay2D(other); break;
                    default: (b as ITriggerExit2DHandler)?.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                _rt.ReportException(e, $"trigger handler of {b.GetType().Name} on '{receiver.name}'");
            }
        }
    }
}
