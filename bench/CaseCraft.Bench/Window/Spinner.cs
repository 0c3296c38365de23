using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Bench.Window;

/// <summary>Turns its object about z by a fixed speed, every frame.</summary>
internal sealed class Spinner : Behaviour
{
    public float degreesPerSecond;
    public float angle;

    protected internal override void Update()
    {
        angle = SpriteField.Turn(angle, degreesPerSecond, Time.deltaTime);
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
    }
}
