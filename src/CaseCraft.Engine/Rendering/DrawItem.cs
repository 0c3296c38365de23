using System.Numerics;

namespace CaseCraft.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>Four vertices: lower-left, lower-right, upper-right, upper-left.</summary>
    Quad,
    /// <summary>A list of triangles (three vertices each), e.g. a radial fill.</summary>
    Triangles,
    /// <summary>A line of text.</summary>
    Text,
}

/// <summary>
/// One entry of the frame's draw list, already sorted into drawing order. Geometry lives in the
/// list's shared vertex buffer at [VertexStart, VertexStart + VertexCount).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>Null draws with plain white (the tint alone).</summary>
    public Texture2D? Texture;

    /// <summary>When set, the item's alpha is multiplied by this texture's red channel at MaskUv.</summary>
    public Texture2D? Mask;

    public Color Tint;
    public int VertexStart;
    public int VertexCount;

    /// <summary>When set, drawing is clipped to this rectangle (reference pixels of the screen).</summary>
    public RectF? Clip;

    // Text only.
    public string? Text;
    /// <summary>Upper-left corner of the first line, reference pixels of the screen.</summary>
    public Vector2 TextOrigin;
    public float FontSize;
    /// <summary>Rotation about TextOrigin in degrees, counter-clockwise.</summary>
    public float TextRotation;
}
