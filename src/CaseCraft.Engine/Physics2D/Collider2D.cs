using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Physics2D;

/// <summary>
/// A 2D collider. Trigger contacts are worked out at each fixed step; a press lands on it when its
/// object has pointer handlers (<see cref="Behaviour.OnPressed"/> and friends).
/// </summary>
public abstract class Collider2D : Component, IPointerTarget
{
    private bool _enabled = true;
    internal int Serial;

    public bool isTrigger;
    public Vector2 offset;

    public bool enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    internal bool Participates => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>Corners in world space (x, y), counter-clockwise from the lower left.</summary>
    public abstract void GetWorldCorners(Span<Vector2> corners);

    public abstract RectF bounds { get; }

    public bool OverlapPoint(Vector2 worldPoint)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        return Geometry2D.ConvexContains(c, worldPoint);
    }

    bool IPointerTarget.IsPickable => Participates && gameObject.HasPointerHandlers;
    int IPointerTarget.SortingOrder => GetComponent<Renderer>()?.sortingOrder ?? 0;
    bool IPointerTarget.HitTest(Vector2 worldPoint) => OverlapPoint(worldPoint);
    Component IPointerTarget.Component => this;

    internal override void OnActiveChanged(bool active)
    {
        if (active) gameObject.Runtime.Physics.Register(this);
    }

    internal override void OnRemoved() => gameObject.Runtime.Physics.Unregister(this);
}
