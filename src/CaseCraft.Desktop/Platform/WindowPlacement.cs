using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// The window's size and place, kept in the stored preferences at exit and given back at the
/// next start: the size unless the command line names one, the place only while it still lies
/// on a monitor (a monitor may have gone since).
/// </summary>
internal static class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";

    /// <summary>
    /// The size to open the window at: the command line's, else the remembered one. Read before
    /// the game starts (the window opens first), from the same file the game's preferences use.
    /// </summary>
    public static (int Width, int Height) OpeningSize(DesktopOptions options)
    {
        if (options.WindowSizeGiven || options.DataDirectory == null) return (options.WindowWidth, options.WindowHeight);
        string path = Path.Combine(options.DataDirectory, StoredPreferences.FileName);
        // A first start has no file to read (the reader's start is a good part of the way to the window).
        if (!File.Exists(path)) return (options.WindowWidth, options.WindowHeight);
        var prefs = new StoredPreferences(path, new LogSink(echoToStderr: false));
        int w = prefs.GetInt(WidthKey), h = prefs.GetInt(HeightKey);
        return CommandLine.ValidWindowSize(w, h) ? (w, h) : (options.WindowWidth, options.WindowHeight);
    }

    /// <summary>Puts the window back where it was, if that place still lies on a monitor.</summary>
    public static void RestorePlace(StoredPreferences prefs, GameWindow window)
    {
        if (prefs.HasKey(XKey) && prefs.HasKey(YKey))
        {
            int x = prefs.GetInt(XKey), y = prefs.GetInt(YKey);
            if (window.IsOnAMonitor(x, y)) window.SetPosition(x, y);
        }
    }

    /// <summary>
    /// Keeps the window's size and place: one write of the preferences, none when they are as
    /// stored (unless earlier writes failed, so the session's other values get another try). The
    /// place is read now; the write (two flushes to disk when something changed) runs on a worker,
    /// beside the window's closing, and the task ends with it.
    /// </summary>
    public static Task Store(StoredPreferences prefs, GameWindow window)
    {
        var (x, y, w, h) = window.WindowedPlacement;
        return Task.Run(() =>
        {
            if (!prefs.SetInts((WidthKey, w), (HeightKey, h), (XKey, x), (YKey, y)) && prefs.WritesFailing) prefs.Save();
        });
    }
}
