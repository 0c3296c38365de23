using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Turns a target about its own z axis.</summary>
public sealed class RotateCircle : Behaviour
{
    public Transform? _Target;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 2f;

    protected override void Update()
    {
        if (!IsAlive(_Target)) return;
        _Target!.Rotate(Vector3.UnitZ, rotationSpeed * Time.deltaTime, Space.Self);
    }
}
