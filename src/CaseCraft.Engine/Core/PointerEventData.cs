using System.Numerics;

namespace CaseCraft.Engine.Core;

/// <summary>What a pointer handler is told about the pointer: positions in viewport pixels and in world units.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public Vector2 worldPosition;
    public Vector2 scrollDelta;
    public bool dragging;
    public GameObject? pointerPress;
}
