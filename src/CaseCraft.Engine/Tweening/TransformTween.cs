using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tweening;

/// <summary>
/// A move, rotate or scale tween of its object's transform, from where the object stands when
/// the first cycle begins to a target. Rotations run through Euler angles without wrapping, so
/// a target of 720 about z turns the object twice. Positions and rotations are in the parent's
/// space with <see cref="isLocal"/>, else in world space; scale is always the local scale.
/// </summary>
public sealed class TransformTween : Tween
{
    private readonly bool[] _axes = new bool[3];
    private Vector3 _from;
    private Vector3 _to;

    internal TransformTween(GameObject owner, string kind, Vector3 to, bool hasX, bool hasY, bool hasZ) : base(owner, kind)
    {
        _to = to;
        _axes[0] = hasX;
        _axes[1] = hasY;
        _axes[2] = hasZ;
    }

    public bool isLocal;

    /// <summary>The end value (an axis the options left out keeps its start value).</summary>
    public Vector3 To => _to;

    private protected override void Begin()
    {
        _from = Read();
        if (!_axes[0]) _to.X = _from.X;
        if (!_axes[1]) _to.Y = _from.Y;
        if (!_axes[2]) _to.Z = _from.Z;
    }

    private protected override void Apply(float eased)
    {
        var value = _from + (_to - _from) * eased;
        var t = Owner.transform;
        switch (Kind)
        {
            case Tweens.Move when isLocal: t.localPosition = value; break;
            case Tweens.Move: t.position = value; break;
            case Tweens.Rotate when isLocal: t.localEulerAngles = value; break;
            case Tweens.Rotate: t.eulerAngles = value; break;
            default: t.localScale = value; break;
        }
    }

    private Vector3 Read()
    {
        var t = Owner.transform;
        return Kind switch
        {
            Tweens.Move => isLocal ? t.localPosition : t.position,
            Tweens.Rotate => isLocal ? t.localEulerAngles : t.eulerAngles,
            _ => t.localScale,
        };
    }
}
