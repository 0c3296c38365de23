using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>
/// Puts scroll content back where it started each time it is shown again. A start position at
/// the world origin reads as "not recorded", so such content is never moved.
/// </summary>
public sealed class ScrollerManager : Behaviour
{
    public Vector3 initialPosition;

    protected override void Start() => initialPosition = transform.position;

    protected override void OnEnable()
    {
        if (initialPosition.LengthSquared() >= 1e-10f) transform.position = initialPosition;
    }
}
