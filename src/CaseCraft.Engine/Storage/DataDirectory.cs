using System.Diagnostics.CodeAnalysis;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Storage;

/// <summary>Where the save file, the stored preferences and Player.log live.</summary>
public static class DataDirectory
{
    public const string FolderName = "CaseCraft";

    /// <summary>Whose rule for a program's data folder applies: the freedesktop one (Linux and the rest), Windows' or macOS's.</summary>
    internal enum Platform { Freedesktop, Windows, MacOS }

    internal static Platform HostPlatform =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Freedesktop;

    /// <summary>
    /// The --data-dir setting when given; else on Windows %LOCALAPPDATA%\CaseCraft, on macOS
    /// ~/Library/Application Support/CaseCraft, elsewhere $XDG_DATA_HOME/CaseCraft, else
    /// ~/.local/share/CaseCraft. Throws when none of them gives an absolute folder (see
    /// <see cref="TryResolve(string?, out string?, out string?)"/>).
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        TryResolve(overrideDir, out string? dir, out string? error) ? dir : throw new InvalidOperationException(error);

    /// <summary>
    /// The rule of <see cref="Resolve"/>, or false and the reason. Without an absolute home folder
    /// (HOME unset, empty or relative, and no XDG_DATA_HOME; on Windows no local application data
    /// folder), a folder relative to wherever the game was started would make progress seem to
    /// vanish on the next start from elsewhere, so there is none.
    /// </summary>
    public static bool TryResolve(string? overrideDir, [NotNullWhen(true)] out string? dir, [NotNullWhen(false)] out string? error) =>
        TryResolve(overrideDir, HostPlatform,
            HostPlatform == Platform.Windows
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            out dir, out error);

    /// <summary>The freedesktop rule with the environment passed in, so it can be checked without touching the process's.</summary>
    internal static bool TryResolve(string? overrideDir, string? xdgDataHome, string? home,
        [NotNullWhen(true)] out string? dir, [NotNullWhen(false)] out string? error) =>
        TryResolve(overrideDir, Platform.Freedesktop, xdgDataHome, home, out dir, out error);

    /// <summary>
    /// The rule of a platform with its environment passed in. <paramref name="dataHome"/> is
    /// XDG_DATA_HOME for the freedesktop rule and the local application data folder on Windows;
    /// macOS has no such setting and takes the home folder's Library.
    /// </summary>
    internal static bool TryResolve(string? overrideDir, Platform platform, string? dataHome, string? home,
        [NotNullWhen(true)] out string? dir, [NotNullWhen(false)] out string? error)
    {
        error = null;
        dir = null;
        if (!string.IsNullOrWhiteSpace(overrideDir))
            dir = Path.GetFullPath(overrideDir);
        else if (platform == Platform.Windows)
        {
            if (Absolute(dataHome)) dir = Path.Combine(dataHome!, FolderName);
            else error = "No folder for the saved game: the local application data folder (%LOCALAPPDATA%) is unknown; give one with --data-dir DIR";
        }
        else if (platform == Platform.MacOS && Absolute(home))
            dir = Path.Combine(home!, "Library", "Application Support", FolderName);
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        else if (platform == Platform.Freedesktop && Absolute(dataHome))
            dir = Path.Combine(dataHome!, FolderName);
        else if (platform == Platform.Freedesktop && Absolute(home))
            dir = Path.Combine(home!, ".local", "share", FolderName);
        if (dir == null && error == null)
            error = "No folder for the saved game: the home folder is unknown (HOME is unset, empty or relative)"
                + (platform == Platform.Freedesktop ? " and XDG_DATA_HOME is not set" : "") + "; give one with --data-dir DIR";
        return dir != null;
    }

    private static bool Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);

    /// <summary>Creates the directory if needed; false (with one log line) when it cannot be made.</summary>
    public static bool TryEnsure(string dir, LogSink log)
    {
        try
        {
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            log.Warning($"Data directory {dir} cannot be created: {e.Message}; progress will not be stored");
            return false;
        }
    }
}
