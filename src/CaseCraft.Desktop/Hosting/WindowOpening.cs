using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// What opening the window needs, looked up on the main thread while the run's checks are made
/// on a worker (see <see cref="RunStart"/>): whether a display answers, the size to open at (the
/// command line's or the one remembered in the data folder), and the font and the icon, read on
/// workers of their own. None of it needs the checks' results, and the window opens as soon as
/// they pass.
/// </summary>
internal sealed class WindowOpening
{
    private WindowOpening(string? noDisplay, (int Width, int Height) size, Task<FontFile> font, Task<Raylib_cs.Image[]> icon, Task<X11ClickWatcher?> clicks)
    {
        Clicks = clicks;
        NoDisplay = noDisplay;
        Size = size;
        Font = font;
        Icon = icon;
    }

    /// <summary>Why no window can be opened; null when one can.</summary>
    public string? NoDisplay { get; }

    public (int Width, int Height) Size { get; }

    public Task<FontFile> Font { get; }

    /// <summary>The icon's pictures (see <see cref="GameWindow.ReadIcon"/>), decoded on a worker.</summary>
    public Task<Raylib_cs.Image[]> Icon { get; }

    /// <summary>
    /// The click watcher, opened on a worker while the window opens, so that it already listens
    /// when the window can first be seen: a quick click then is not lost. Null without X11.
    /// </summary>
    public Task<X11ClickWatcher?> Clicks { get; }

    /// <summary>The font's file and its glyphs read into memory (the window makes its atlas); nulls when there is none.</summary>
    /// <remarks>A record, as the start-up's other results: a task of a reference runs precompiled code, one of a tuple is compiled first.</remarks>
    public sealed record FontFile(string? Path, TextRenderer? Read);

    public static WindowOpening LookUp(DesktopOptions options)
    {
        // Before raylib is first called: the font is read with raylib's help.
        NativeLogging.Install();
        var font = Task.Run(() =>
        {
            string? path = FontLocator.Find(options.ContentDirectory);
            return new FontFile(path, path == null ? null : TextRenderer.Read(path));
        });
        var icon = Task.Run(() => GameWindow.ReadIcon(options.ContentDirectory));
        // Checked before anything starts: without a display, nothing should be.
        string? noDisplay = DisplayCheck.WhyNoDisplay();
        // The folder the checks resolve too; when it does not resolve, they stop the run anyway.
        var size = DataDirectory.TryResolve(options.DataDirectory, out string? data, out _)
            ? WindowPlacement.OpeningSize(options with { DataDirectory = data })
            : (options.WindowWidth, options.WindowHeight);
        var clicks = noDisplay == null ? Task.Run(X11ClickWatcher.TryOpen) : Task.FromResult<X11ClickWatcher?>(null);
        return new WindowOpening(noDisplay, size, font, icon, clicks);
    }
}
