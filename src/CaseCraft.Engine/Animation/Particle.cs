using System.Numerics;

namespace CaseCraft.Engine.Animation;

/// <summary>One live particle, in the emitter's simulation space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    /// <summary>Degrees.</summary>
    public float Rotation;
    public float RotationSpeed;
}
