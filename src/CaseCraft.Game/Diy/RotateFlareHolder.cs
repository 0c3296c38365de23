using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Tumbles a flare about y, x and z at different rates, so its highlight never repeats quickly.</summary>
public sealed class RotateFlareHolder : Behaviour
{
    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.Rotate(Vector3.UnitY, -60f * dt, Space.Self);
        transform.Rotate(Vector3.UnitX, -30f * dt, Space.Self);
        transform.Rotate(Vector3.UnitZ, -12f * dt, Space.Self);
    }
}
