using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Spins its object about one local axis, keeping the other two starting angles.</summary>
public sealed class ObjectRotator : Behaviour
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    public Axis RotateAxis;

    /// <summary>Degrees per second.</summary>
    public float RotarSpeed;

    public float rotateDegree;
    public Vector3 OriginalRotate;

    protected override void Start() => OriginalRotate = transform.localEulerAngles;

    protected override void Update()
    {
        // The remainder keeps the sign, so a negative speed counts down to -360 and wraps there.
        rotateDegree = (rotateDegree + RotarSpeed * Time.deltaTime) % 360f;
        var o = OriginalRotate;
        transform.localEulerAngles = RotateAxis switch
        {
            Axis.X => new Vector3(rotateDegree, o.Y, o.Z),
            Axis.Y => new Vector3(o.X, rotateDegree, o.Z),
            _ => new Vector3(o.X, o.Y, rotateDegree),
        };
    }
}
