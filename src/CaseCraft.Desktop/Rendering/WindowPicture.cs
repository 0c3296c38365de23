using CaseCraft.Engine.Rendering;
using Raylib_cs;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// What the window shows, frame after frame. Each frame's draw list is compared with the last
/// one drawn (<see cref="ChangedRegion"/>); only the region where they differ is drawn again.
/// The window shows what a full redraw would: every pixel outside the region is made by the same
/// items in the same order as before. A frame with nothing changed is not shown at all
/// (<see cref="StillFrames"/>). Where the system can show part of the back buffer without a swap
/// (<see cref="SubBufferCopy"/>), the back buffer is the kept picture: the region is drawn into
/// it and only the region is put on the screen. Elsewhere a swap leaves the back buffer undefined,
/// so the region is drawn into the <see cref="KeptPicture"/>, a render target, which is then
/// copied to the window whole; without a render target the window is drawn in full whenever the
/// list changes. The first frame is drawn straight into the window there: making the target and
/// copying it can wait for the next frame, rather than hold up the first picture a player sees.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    /// <summary>A still window is shown again at least this often.</summary>
    public const int ShowEveryFrames = 15;

    private readonly DrawListRenderer _renderer;
    private readonly ChangedRegion _changes;
    private readonly KeptPicture _kept = new();
    private readonly StillFrames _still = new(ShowEveryFrames);
    private readonly SubBufferCopy? _copy;
    private bool _useKept;
    private bool _shownOnce;
    private PixelRect _window;
    private bool _swap, _swapped;

    /// <param name="backBuffer">Keep the picture in the back buffer where the system allows it (false: always in a render target).</param>
    public WindowPicture(DrawListRenderer renderer, ITextMeasurer text, bool backBuffer = true)
    {
        _renderer = renderer;
        _changes = new ChangedRegion(text);
        if (backBuffer) _copy = SubBufferCopy.TryOpen();
    }

    /// <summary>Whether the back buffer keeps the picture between frames (else a render target does).</summary>
    public bool InBackBuffer => _copy != null;

    /// <summary>Whether the frame readied by the last <see cref="Prepare"/> is copied from the render target (else drawn straight into the window).</summary>
    public bool FromKept => _useKept;

    /// <summary>The region drawn again by the last <see cref="Prepare"/>, in window pixels (empty: none).</summary>
    public PixelRect LastRegion { get; private set; }

    /// <summary>
    /// Readies the frame, outside the window's BeginDrawing/EndDrawing: true when it is to be
    /// shown (it changed, <paramref name="mustShow"/>, or the still picture is due again), and
    /// then <see cref="Show"/> draws it and <see cref="Finish"/> puts it on the screen.
    /// </summary>
    public bool Prepare(DrawList list, in Letterbox box, bool mustShow)
    {
        var changed = _changes.Find(list, box);
        var window = new PixelRect(0, 0, box.WindowWidth, box.WindowHeight);
        LastRegion = PixelRect.Empty;
        if (_copy != null)
        {
            _useKept = false;
            // A window of a new size (the first frame too) is drawn whole and swapped, which lets
            // the driver take up the new size; the back buffer then holds nothing certain, so
            // the frame after is drawn whole again before parts are copied from it.
            _swap = window != _window;
            _window = window;
            if (_swapped) changed = window;
            if (!_still.Show(!changed.IsEmpty || mustShow || _swap)) return false;
            LastRegion = _swap ? window : changed;
            return true;
        }
        _window = window;
        if (!_shownOnce)
        {
            _shownOnce = true;
            _useKept = false;
            LastRegion = changed;
            _still.Show(changed: true);
            return true;
        }
        _useKept = _kept.Fit(box.WindowWidth, box.WindowHeight, out bool blank);
        if (blank) changed = new PixelRect(0, 0, box.WindowWidth, box.WindowHeight);
        if (!_still.Show(!changed.IsEmpty || mustShow)) return false;
        LastRegion = changed;
        if (_useKept && !changed.IsEmpty) _kept.Update(_renderer, list, box, changed);
        return true;
    }

    /// <summary>Draws the frame readied by <see cref="Prepare"/> into the window's back buffer; between BeginDrawing and <see cref="Finish"/>.</summary>
    public void Show(DrawList list, in Letterbox box)
    {
        if (_copy != null)
        {
            if (!LastRegion.IsEmpty) _renderer.Draw(list, box, LastRegion);
        }
        else if (_useKept) _kept.Present();
        else _renderer.Draw(list, box);
    }

    /// <summary>
    /// Ends the frame begun with BeginDrawing, in place of EndDrawing: puts it on the screen and
    /// takes in the window's events. From the back buffer only the region drawn is copied (all
    /// of it when the still picture is shown again, say for a window the system uncovered).
    /// </summary>
    public void Finish()
    {
        if (_copy == null)
        {
            Raylib.EndDrawing();
            return;
        }
        _swapped = _swap;
        if (_swap)
        {
            Raylib.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _copy.Copy(LastRegion.IsEmpty ? _window : LastRegion, _window.Height);
        Raylib.PollInputEvents();
    }

    public void Dispose() => _kept.Dispose();
}
