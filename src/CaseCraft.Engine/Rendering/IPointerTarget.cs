using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>Something a press can land on: a UI graphic that takes pointer input, or a collider with pointer handlers.</summary>
public interface IPointerTarget
{
    bool IsPickable { get; }
    int SortingOrder { get; }
    bool HitTest(Vector2 worldPoint);
    Component Component { get; }
}

/// <summary>A pointer target as drawn this frame: its effective order, its place in the hierarchy and its clip.</summary>
public readonly record struct Pick(IPointerTarget Target, int Order, int Sequence, RectF? Clip);
