using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Something a press can land on: a UI graphic that takes pointer input, or a collider with pointer
/// handlers. The frame records those it draws, in drawing order (<see cref="Pick"/>), so that the
/// pointer routing hit-tests the top-most first.
/// </summary>
public interface IPointerTarget
{
    bool IsPickable { get; }
    int SortingOrder { get; }
    bool HitTest(Vector2 worldPoint);
    Component Component { get; }
}
