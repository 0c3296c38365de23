using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Animation;

/// <summary>
/// Animates only the z angle (degrees) of the target's local rotation, keeping its x and y
/// angles: the in-plane swing of a 2D tool.
/// </summary>
public sealed class RotationZTrack(string path) : KeyedTrack<float>(path)
{
    protected internal override object? FindTarget(GameObject target) => target.transform;

    protected internal override void Apply(object target, float time)
    {
        var t = (Transform)target;
        var e = t.localEulerAngles;
        t.localEulerAngles = new System.Numerics.Vector3(e.X, e.Y, Evaluate(time));
    }

    protected override float Interpolate(float a, float b, float t) => a + (b - a) * t;
}
