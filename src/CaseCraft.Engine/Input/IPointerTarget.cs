using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Input;

/// <summary>Something a press can land on: a UI graphic that takes pointer input, or a collider with pointer handlers.</summary>
public interface IPointerTarget
{
    bool IsPickable { get; }
    int SortingOrder { get; }
    bool HitTest(Vector2 worldPoint);
    Component Component { get; }
}
