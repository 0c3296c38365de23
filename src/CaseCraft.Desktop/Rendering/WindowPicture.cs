using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// What the window shows, frame after frame. Each frame's draw list is compared with the last
/// one drawn (<see cref="ChangedRegion"/>); only the region where they differ is drawn again,
/// into the <see cref="KeptPicture"/>, which is then copied to the window. The window shows what
/// a full redraw would: every pixel outside the region is made by the same items in the same
/// order as before. A frame with nothing changed is not shown at all (<see cref="StillFrames"/>).
/// Without a render target the window is drawn in full whenever the list changes, as before. The
/// first frame is drawn straight into the window as well: making the target and copying it can
/// wait for the next frame, rather than hold up the first picture a player sees.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    /// <summary>A still window is shown again at least this often.</summary>
    public const int ShowEveryFrames = 15;

    private readonly DrawListRenderer _renderer;
    private readonly ChangedRegion _changes;
    private readonly KeptPicture _kept = new();
    private readonly StillFrames _still = new(ShowEveryFrames);
    private bool _useKept;
    private bool _shownOnce;

    public WindowPicture(DrawListRenderer renderer, ITextMeasurer text)
    {
        _renderer = renderer;
        _changes = new ChangedRegion(text);
    }

    /// <summary>Whether the frame readied by the last <see cref="Prepare"/> is copied from the kept picture (else drawn straight into the window).</summary>
    public bool FromKept => _useKept;

    /// <summary>The region drawn again by the last <see cref="Prepare"/>, in window pixels (empty: none).</summary>
    public PixelRect LastRegion { get; private set; }

    /// <summary>
    /// Readies the frame, outside the window's BeginDrawing/EndDrawing: true when it is to be
    /// shown (it changed, <paramref name="mustShow"/>, or the still picture is due again), and
    /// then <see cref="Show"/> draws it.
    /// </summary>
    public bool Prepare(DrawList list, in Letterbox box, bool mustShow)
    {
        var changed = _changes.Find(list, box);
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
        LastRegion = PixelRect.Empty;
        if (!_still.Show(!changed.IsEmpty || mustShow)) return false;
        LastRegion = changed;
        if (_useKept && !changed.IsEmpty) _kept.Update(_renderer, list, box, changed);
        return true;
    }

    /// <summary>Puts the frame readied by <see cref="Prepare"/> on the window; between BeginDrawing and EndDrawing.</summary>
    public void Show(DrawList list, in Letterbox box)
    {
        if (_useKept) _kept.Present();
        else _renderer.Draw(list, box);
    }

    public void Dispose() => _kept.Dispose();
}
