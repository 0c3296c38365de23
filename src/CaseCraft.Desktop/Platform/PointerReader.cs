using System.Numerics;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Input;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Reads the mouse (or the first touch) once a frame and feeds it to the game in viewport pixels.
/// A click whose press and release both fall between two of raylib's input polls (a quick tap
/// on a touchpad) leaves the button up at both; the X11 click watcher still sees it, and it
/// reaches the game as a press this frame and a release the next.
/// </summary>
internal sealed class PointerReader(X11ClickWatcher? clicks) : IDisposable
{
    private readonly X11ClickWatcher? _clicks = clicks;
    private bool _wholeClickSeen;
    private bool _releaseNext;

    /// <summary>Call right after raylib polled input (after EndDrawing), so both see the same events.</summary>
    public void AfterInputPoll()
    {
        if (_clicks != null && _clicks.TakeWholeClick() && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
            _wholeClickSeen = true;
    }

    public void Feed(PointerInput pointer, in Letterbox box)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 window = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_releaseNext) _releaseNext = false;
        else if (_wholeClickSeen && !held && !Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            held = true;
            _releaseNext = true;
        }
        _wholeClickSeen = false;
        pointer.SetScreenSize(box.ViewportSize);
        pointer.Feed(box.WindowToViewport(window), held, Raylib.GetMouseWheelMove());
    }

    public void Dispose() => _clicks?.Dispose();
}
