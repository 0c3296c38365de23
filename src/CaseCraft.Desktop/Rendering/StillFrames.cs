namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Decides which frames of a window are shown: every frame whose picture changed, and a still
/// picture again at least every <see cref="Every"/>-th frame, so a window whose contents the
/// system dropped (uncovered on a desktop without a compositor) is mended within moments.
/// </summary>
internal sealed class StillFrames(int every)
{
    private int _since;

    public int Every => every;

    /// <summary>True when this frame is to be shown; call once a frame.</summary>
    public bool Show(bool changed)
    {
        if (!changed && ++_since < every) return false;
        _since = 0;
        return true;
    }
}
