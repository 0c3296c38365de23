using System.Numerics;

namespace CaseCraft.Engine.Core;

/// <summary>
/// The portrait layout space that the canvas and the world share, in reference pixels with y up.
/// Everything is laid out in it; the window scales it to fit, letterboxed.
/// </summary>
public static class ReferenceResolution
{
    public const float Width = 720f;
    public const float Height = 1280f;

    /// <summary>Half the height: the orthographic size of a camera that shows the whole space.</summary>
    public const float HalfHeight = Height / 2f;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Centre => new(Width / 2f, HalfHeight);
}
