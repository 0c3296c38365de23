using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Input;

/// <summary>
/// The pointer as the game sees it this frame: position in pixels of the letterboxed viewport
/// (origin at the lower left), the primary button held / pressed / released this frame, and
/// the wheel. Fed once per frame by the window backend or by the headless host.
/// </summary>
public sealed class PointerInput
{
    private readonly Viewport _viewport;
    private bool _wasHeld;

    internal PointerInput(Viewport viewport) => _viewport = viewport;

    /// <summary>Size of the letterboxed viewport in pixels (the runtime's <see cref="Viewport"/>).</summary>
    public Vector2 ScreenSize => _viewport.Size;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>When off, only the first touch counts (the desktop has one pointer anyway).</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <inheritdoc cref="Viewport.SetSize"/>
    public void SetScreenSize(Vector2 size) => _viewport.SetSize(size);

    /// <summary>The state for the coming frame.</summary>
    public void Feed(Vector2 position, bool held, float wheel = 0f)
    {
        Position = position;
        PressedThisFrame = held && !_wasHeld;
        ReleasedThisFrame = !held && _wasHeld;
        Held = held;
        _wasHeld = held;
        Wheel = wheel;
    }

    /// <summary>Reference pixels (<see cref="ReferenceResolution"/>) for a viewport pixel position.</summary>
    public Vector2 ToReference(Vector2 screen) => screen * ReferenceResolution.Size / ScreenSize;

    public Vector2 FromReference(Vector2 reference) => reference * ScreenSize / ReferenceResolution.Size;
}
