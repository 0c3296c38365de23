using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Input;

/// <summary>The current runtime's pointer, for game code. Button 0 is the primary button.</summary>
public static class Input
{
    private static PointerInput Pointer => Runtime.Current.Pointer;

    public static Vector3 mousePosition => new(Pointer.Position, 0f);
    public static Vector2 mouseScrollDelta => new(0f, Pointer.Wheel);
    public static bool GetMouseButton(int button) => button == 0 && Pointer.Held;
    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.PressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.ReleasedThisFrame;
    public static bool multiTouchEnabled { get => Pointer.MultiTouchEnabled; set => Pointer.MultiTouchEnabled = value; }
    public static int touchCount => Pointer.Held ? 1 : 0;

    /// <summary>Whether the key went down in this frame (the phone's back key is <see cref="KeyCode.Escape"/>).</summary>
    public static bool GetKeyDown(KeyCode key) => Core.Runtime.Current.Keyboard.WasPressed(key);
}
