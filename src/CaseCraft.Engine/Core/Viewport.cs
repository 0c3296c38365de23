using System.Numerics;

namespace CaseCraft.Engine.Core;

/// <summary>The letterboxed viewport the frame is shown in, set by the window backend or the headless host.</summary>
public sealed class Viewport
{
    /// <summary>Size of the letterboxed viewport in pixels (the reference size until a backend says otherwise).</summary>
    public Vector2 Size { get; private set; } = ReferenceResolution.Size;

    /// <summary>Takes a new size; one with a side of 0 or less (a minimised window) is ignored.</summary>
    public void SetSize(Vector2 size)
    {
        if (size.X > 0 && size.Y > 0) Size = size;
    }
}
