/*
 * Keeps the scene hierarchy and converts between local and world placement. Only local values are
 * stored: world setters translate their input through the parent, then write the local property.
 * Each such write ends in MarkDirty, which bumps Version and flags the subtree, and
 * localToWorldMatrix rebuilds on the next read, climbing to dirty ancestors. Parent links and
 * child lists must change together, while the order of root objects is held by the runtime's
 * ObjectRegistry, which SetParent and the sibling methods call.
 */
using System.Numerics;

namespace CaseCraft.Engine.Core;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, in full 3D
/// (rotations about x and y project correctly). World units are reference pixels, y up.
/// The world matrix is cached and rebuilt lazily after a change here or in an ancestor.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Sibling order is the list order; GetChild, Find and the sibling index methods rely on it.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Transform? parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>Bumped on every change of this transform or an ancestor; cheap change detection for caches.</summary>
    public int Version { get; private set; }

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalised on entry because the matrix and the products below assume a unit quaternion, and
    /// repeated Rotate calls would otherwise drift.
    /// </summary>
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // With row vectors the leftmost matrix applies first: scale, rotation,
                // translation, then the parent. A point (1,0,0) with scale 2 and position (10,0,0)
                // lands at (12,0,0).
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's property rebuilds it too if dirty, so a clean transform has
                // clean ancestors.
                _world = _parent == null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// Inverted on every read, not cached. A scale of 0 on an axis makes the matrix singular; the
    /// identity is then returned and InverseTransformPoint gives back its input.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // The right-hand rotation applies first, so the local turn happens inside the parent's
        // frame.
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        // Removes the parent's turn from the wanted one: a world angle of 120 degrees about z
        // under a parent at 90 is stored as 30.
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the scales up the chain (exact without skew).</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _localScale * _parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Uses rotation only, so unlike TransformPoint neither position nor scale affects the result
    /// and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // The world branch goes through the position setter, so a scaled or turned parent is
        // accounted for. The local branch turns the delta by this rotation but does not scale it.
        if (space == Space.World) position += delta;
        else localPosition += Vector3.Transform(delta, _localRotation);
    }

    /// <summary>Rotates by <paramref name="degrees"/> about an axis given in local or world space.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        // Normalising a zero vector would give NaN and spoil the stored rotation.
        if (axis == Vector3.Zero) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // Multiplying on the right turns about the object's own axes; multiplying on the left, as
        // in the world branch, turns about world axes after the existing rotation.
        if (space == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    /// <summary>Rotates by Euler angles (degrees) in local or world space.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = EulerAngles.ToQuaternion(eulerDegrees);
        if (space == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    /// <summary>
    /// The registry is asked only when there is no parent, since the null-conditional call then
    /// yields null.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.Runtime.Objects.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { gameObject.Runtime.Objects.SetRootIndex(gameObject, index); return; }
        _parent._children.Remove(this);
        // The count is taken after the removal, so the clamp's upper end means append: with three
        // children, int.MaxValue becomes 2, the last place. Negative values become 0.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Re-parents. With <paramref name="worldPositionStays"/> the object keeps its world
    /// placement; otherwise its local values are kept under the new parent.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again is a no-op and leaves the sibling order alone.
        if (newParent == _parent) return;
        // Starts at newParent itself, so parenting to oneself is caught too. It throws before
        // anything has changed; a cycle would make root and MarkDirty run without end.
        for (var t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException("Cannot parent an object under itself");

        // World values are read through _parent, so they must be captured before the link changes.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        gameObject.Runtime.Objects.Reparent(gameObject, _parent, newParent);
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        MarkDirty();

        if (worldPositionStays)
        {
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Divides out the new parent's scale per axis: world scale 2 under a parent scale of 4
            // becomes local 0.5.
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            position = worldPos;
        }
        // Comes last, when the links and the placement are settled.
        gameObject.Runtime.Lifecycle.RefreshActive(gameObject);
    }

    public Transform? Find(string path)
    {
        var t = this;
        // Each name is matched against direct children only, and the first in sibling order wins.
        // Empty parts are dropped, so "" and "/" return this transform itself.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Path from the scene root, names joined by '/'.</summary>
    public string Path => _parent == null ? gameObject.name : _parent.Path + "/" + gameObject.name;

    /// <summary>
    /// Links to a parent without the registry call, cycle check or world placement handling of
    /// SetParent; the local values simply apply under the new parent.
    /// </summary>
    internal void InitParent(Transform? p)
    {
        _parent = p;
        p?._children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// Writes the fields directly so that Version rises once instead of three times; the rotation
    /// is already normalised in the source.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        // A dirty leaf has nothing left to flag. With children the walk goes on even when this
        // transform is already dirty, because their Version must still rise.
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the value is kept as it is instead of becoming
    /// infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
