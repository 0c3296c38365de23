using System.Numerics;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// One corner of a drawn triangle: position in reference pixels of the screen (<see cref="Core.ReferenceResolution"/>,
/// origin lower left, y up), texture coordinate (0–1, v up) and mask coordinate (0–1 over
/// the layer's own extent; unused without a mask).
/// </summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Vector2 MaskUv;

    public DrawVertex(Vector2 position, Vector2 uv, Vector2 maskUv)
    {
        Position = position;
        Uv = uv;
        MaskUv = maskUv;
    }
}
