namespace CaseCraft.Engine.Input;

/// <summary>
/// Files dropped onto the game in a frame, fed by the window backend (the desktop's file drop)
/// or by a script's "drop" before the frame, as absolute paths in the order they came. They
/// hold for that one frame: the next feed, with none, clears them. Nothing here opens them.
/// </summary>
public sealed class FileDropInput
{
    private string[] _dropped = [];

    /// <summary>The files dropped in the coming frame (none clears them).</summary>
    public void Feed(IEnumerable<string> paths) =>
        _dropped = [.. paths.Where(p => !string.IsNullOrEmpty(p)).Select(Path.GetFullPath)];

    /// <summary>The files dropped in this frame.</summary>
    public IReadOnlyList<string> Dropped => _dropped;
}
