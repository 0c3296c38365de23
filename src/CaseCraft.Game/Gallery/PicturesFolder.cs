using System.Text;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// Where an exported picture goes: a "CaseCraft" folder in the user's pictures folder. On Linux
/// that is XDG_PICTURES_DIR from the user-dirs file ($XDG_CONFIG_HOME/user-dirs.dirs, else
/// ~/.config/user-dirs.dirs), else ~/Pictures; on Windows and macOS the platform's own.
/// </summary>
public static class PicturesFolder
{
    public const string AppFolder = "CaseCraft";
    public const string UserDirsFile = "user-dirs.dirs";

    /// <summary>The user-dirs file is a few lines; anything larger is not one.</summary>
    private const long MaxUserDirsBytes = 64 * 1024;

    private const string Key = "XDG_PICTURES_DIR";

    /// <summary>This user's export folder; null (with the reason) when there is no absolute home to put it in.</summary>
    public static string? Current(out string? problem)
    {
        if (OperatingSystem.IsWindows())
        {
            string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            problem = Path.IsPathFullyQualified(pictures) ? null : "Windows names no pictures folder for this user";
            return problem == null ? Path.Combine(pictures, AppFolder) : null;
        }
        return ForUnix(Environment.GetEnvironmentVariable, ReadUserDirs, out problem);
    }

    /// <summary>
    /// The export folder from the environment and the user-dirs file's text (<paramref name="readFile"/>
    /// gives null when there is none), on Linux and macOS alike: macOS has no user-dirs file, so its
    /// ~/Pictures is taken.
    /// </summary>
    public static string? ForUnix(Func<string, string?> environment, Func<string, string?> readFile, out string? problem)
    {
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            problem = "HOME is not an absolute folder, so there is no pictures folder";
            return null;
        }
        problem = null;
        string? config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
        string? text = readFile(Path.Combine(config, UserDirsFile));
        string pictures = (text == null ? null : FromUserDirs(text, home)) ?? Path.Combine(home, "Pictures");
        return Path.Combine(Path.GetFullPath(pictures), AppFolder);
    }

    /// <summary>
    /// XDG_PICTURES_DIR of a user-dirs file: a double-quoted value that is "$HOME/…" or an absolute
    /// path, with backslash escapes. Nothing but $HOME is expanded, and nothing runs: a value of
    /// any other form, or the home folder itself (how the file says the folder is turned off),
    /// gives null.
    /// </summary>
    public static string? FromUserDirs(string text, string home)
    {
        string? found = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal)) continue;
            // The last assignment counts, as it would for the shell that reads the file.
            found = Value(line[(Key.Length + 1)..], home);
        }
        return found;
    }

    private static string? Value(string quoted, string home)
    {
        if (quoted.Length < 2 || quoted[0] != '"' || quoted[^1] != '"') return null;
        var value = new StringBuilder();
        bool expandsHome = false;
        for (int i = 1; i < quoted.Length - 1; i++)
        {
            char c = quoted[i];
            if (c == '\\' && i + 1 < quoted.Length - 1)
            {
                value.Append(quoted[++i]);
                continue;
            }
            if (c == '"' || c == '`') return null;
            if (c == '$')
            {
                if (value.Length != 0 || string.CompareOrdinal(quoted, i, "$HOME", 0, 5) != 0) return null;
                int after = i + 5;
                if (after < quoted.Length - 1 && quoted[after] != '/') return null;
                value.Append(home);
                expandsHome = true;
                i = after - 1;
                continue;
            }
            value.Append(c);
        }
        string path = value.ToString();
        if (path.Contains('\0') || !Path.IsPathRooted(path)) return null;
        if (!expandsHome && !path.StartsWith('/')) return null;
        return SameFolder(path, home) ? null : path;
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);

    private static string? ReadUserDirs(string path)
    {
        var bytes = FileProbe.ReadBounded(path, MaxUserDirsBytes, out _);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }
}
