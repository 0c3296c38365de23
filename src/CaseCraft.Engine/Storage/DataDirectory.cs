using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Storage;

/// <summary>Where the save file, the stored preferences and Player.log live.</summary>
public static class DataDirectory
{
    public const string FolderName = "CaseCraft";

    /// <summary>
    /// The --data-dir setting when given, else $XDG_DATA_HOME/CaseCraft, else ~/.local/share/CaseCraft.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same rule with the environment passed in, so it can be checked without touching the process's.</summary>
    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, FolderName);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Creates the directory if needed; false (with one log line) when it cannot be made.</summary>
    public static bool TryEnsure(string dir, LogSink log)
    {
        try
        {
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Data directory {dir} cannot be created: {e.Message}; progress will not be stored");
            return false;
        }
    }
}
