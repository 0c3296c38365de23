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
/// And only what moved looks again: a pair of colliders of which neither changed its box (its
/// transform, an ancestor's, its size or offset, its trigger flag) since the last step touches
/// as it did then, so colliders at rest — placed stickers, the layers' cells — cost the step
/// nothing but the stays of the contacts they are in.
/// </remarks>
public sealed class PhysicsWorld2D
{
    private readonly Runtime _rt;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<int> _moved = new();
    private readonly HashSet<(Collider2D, Collider2D)> _contacts = new();
    private readonly HashSet<(Collider2D, Collider2D)> _found = new();
    private readonly HashSet<(Collider2D, Collider2D)> _entered = new();
    private readonly List<(Collider2D, Collider2D)> _ended = new();
    private int _serial;

    internal PhysicsWorld2D(Runtime rt) => _rt = rt;

    internal void Register(Collider2D c)
    {
        if (c.Serial != 0 && _colliders.Contains(c)) return;
        c.Serial = ++_serial;
        c.WasLive = false;
        _colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        _colliders.Remove(c);
        c.WasLive = false;
    }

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
        Gather();
        // Only pairs with a moved side are tested; the contacts of two boxes at rest stand as they are.
        _found.Clear();
        foreach (int i in _moved)
        {
            var a = _live[i];
            for (int j = 0; j < _live.Count; j++)
            {
                var b = _live[j];
                // A pair of moved colliders is met from both sides: take it from the first one only.
                if (j == i || (b.Moved && j < i)) continue;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!ExtentsMeet(a, b) || !Geometry2D.Overlap(a.StepCorners, b.StepCorners)) continue;
                _found.Add(a.Serial < b.Serial ? (a, b) : (b, a));
            }
        }
        foreach (var c in _live) c.WasLive = true;

        _ended.Clear();
        foreach (var pair in _contacts)
        {
            var (a, b) = pair;
            if (!a.Moved && !b.Moved && IsLive(a) && IsLive(b)) continue;
            if (!_found.Contains(pair)) _ended.Add(pair);
        }
        foreach (var pair in _ended) _contacts.Remove(pair);
        _entered.Clear();
        foreach (var pair in _found)
            if (_contacts.Add(pair)) _entered.Add(pair);

        foreach (var (a, b) in _ended) Send(a, b, 2);
        foreach (var pair in _contacts) Send(pair.Item1, pair.Item2, _entered.Count > 0 && _entered.Contains(pair) ? 0 : 1);
    }

    /// <summary>
    /// The participating colliders, each one's box brought up to date, and which of them moved
    /// (or came in); a collider that dropped out is marked so that it comes in as moved.
    /// </summary>
    private void Gather()
    {
        _live.Clear();
        _moved.Clear();
        foreach (var c in _colliders)
        {
            if (!c.Participates)
            {
                c.WasLive = false;
                continue;
            }
            c.Moved = c.RefreshStepShape() | !c.WasLive;
            c.LiveIndex = _live.Count;
            if (c.Moved) _moved.Add(_live.Count);
            _live.Add(c);
        }
    }

    private bool IsLive(Collider2D c) => c.LiveIndex < _live.Count && ReferenceEquals(_live[c.LiveIndex], c);

    private static bool ExtentsMeet(Collider2D a, Collider2D b) =>
        a.StepMin.X <= b.StepMax.X && b.StepMin.X <= a.StepMax.X && a.StepMin.Y <= b.StepMax.Y && b.StepMin.Y <= a.StepMax.Y;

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
