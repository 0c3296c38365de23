using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Animation;

/// <summary>
/// Animates the target's local Euler angles (degrees). Angles interpolate as plain numbers, so
/// keys 0 → 360 make one full turn.
/// </summary>
public sealed class EulerAnglesTrack(string path) : KeyedTrack<Vector3>(path)
{
    protected internal override object? FindTarget(GameObject target) => target.transform;
    protected internal override void Apply(object target, float time) => ((Transform)target).localEulerAngles = Evaluate(time);
    protected override Vector3 Interpolate(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
