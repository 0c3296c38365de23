using System.Diagnostics.CodeAnalysis;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Storage;

/// <summary>Where the save file, the stored preferences and Player.log live.</summary>
public static class DataDirectory
{
    public const string FolderName = "CaseCraft";

    /// <summary>
    /// The --data-dir setting when given, else $XDG_DATA_HOME/CaseCraft, else ~/.local/share/CaseCraft.
    /// Throws when none of them gives an absolute folder (see <see cref="TryResolve(string?, out string?, out string?)"/>).
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        TryResolve(overrideDir, out string? dir, out string? error) ? dir : throw new InvalidOperationException(error);

    /// <summary>
    /// The rule of <see cref="Resolve"/>, or false and the reason. With HOME unset, empty or
    /// relative and no XDG_DATA_HOME, a folder relative to wherever the game was started would
    /// make progress seem to vanish on the next start from elsewhere, so there is none.
    /// </summary>
    public static bool TryResolve(string? overrideDir, [NotNullWhen(true)] out string? dir, [NotNullWhen(false)] out string? error) =>
        TryResolve(overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            out dir, out error);

    /// <summary>The same rule with the environment passed in, so it can be checked without touching the process's.</summary>
    internal static bool TryResolve(string? overrideDir, string? xdgDataHome, string? home,
        [NotNullWhen(true)] out string? dir, [NotNullWhen(false)] out string? error)
    {
        error = null;
        if (!string.IsNullOrWhiteSpace(overrideDir))
            dir = Path.GetFullPath(overrideDir);
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            dir = Path.Combine(xdgDataHome, FolderName);
        else if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
            dir = Path.Combine(home, ".local", "share", FolderName);
        else
        {
            dir = null;
            error = "No folder for the saved game: the home folder is unknown (HOME is unset, empty or relative) "
                + "and XDG_DATA_HOME is not set; give one with --data-dir DIR";
        }
        return dir != null;
    }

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
