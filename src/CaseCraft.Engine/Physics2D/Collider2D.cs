using System.Numerics;
using CaseCraft.Engine.Core;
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

    // The box as the physics step last saw it: worked out again only when the transform, the
    // box or its trigger flag changed, so a collider at rest costs the step a comparison.
    internal readonly Vector2[] StepCorners = new Vector2[4];
    internal Vector2 StepMin, StepMax;
    private int _stepVersion;
    private Vector2 _stepOffset, _stepExtent;
    private bool _stepTrigger, _stepKnown;

    /// <summary>Took part in the step before this one; set and read by the step alone.</summary>
    internal bool WasLive;

    /// <summary>Its box or its trigger flag changed since the last step it took part in, or it has just come in.</summary>
    internal bool Moved;

    /// <summary>Its place in the step's list of participating colliders.</summary>
    internal int LiveIndex;

    /// <summary>The size the shape's corners depend on besides the transform and <see cref="offset"/>.</summary>
    private protected abstract Vector2 ShapeExtent { get; }

    /// <summary>Brings <see cref="StepCorners"/> up to date; true when the box or its trigger flag changed.</summary>
    internal bool RefreshStepShape()
    {
        int version = transform.Version;
        var extent = ShapeExtent;
        if (_stepKnown && version == _stepVersion && offset == _stepOffset && extent == _stepExtent && isTrigger == _stepTrigger) return false;
        _stepKnown = true;
        (_stepVersion, _stepOffset, _stepExtent, _stepTrigger) = (version, offset, extent, isTrigger);
        var q = StepCorners;
        GetWorldCorners(q);
        StepMin = Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3]));
        StepMax = Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]));
        return true;
    }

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
