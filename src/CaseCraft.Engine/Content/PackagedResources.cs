using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Engine.Content;

/// <summary>
/// Files shipped under content/Resources, looked up by a relative path without extension
/// ("levels/first" finds levels/first.json). Paths that are rooted or lead outside the root are refused.
/// Files are read as the stored files are: regular files only (a FIFO would block the frame for
/// ever, a device never end) and up to a bound, with one log line for each refusal.
/// </summary>
public sealed class PackagedResources
{
    private static readonly string[] TextExtensions = { "txt", "xml", "json" };

    /// <summary>Larger text resources are refused; a developer list holds a few dozen games.</summary>
    public const long MaxTextBytes = 1024 * 1024;

    private readonly LogSink _log;

    public PackagedResources(string root, LogSink log)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(log);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _log = log;
    }

    public string Root { get; }

    /// <summary>The text of the first of path, path.txt, path.xml, path.json that exists; null (logged) if none.</summary>
    public string? LoadText(string path)
    {
        string? file = ResolveFile(path, TextExtensions);
        if (file == null || Read(path, file, MaxTextBytes) is not { } bytes) return null;
        return new System.Text.UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>The picture at path, path.png or path.jpg as a sprite; null (logged) if none exists or it is no image.</summary>
    /// <param name="maxSide">The largest width and height taken (an icon's: <see cref="ImageDecoder.MaxIconSide"/>).</param>
    public Sprite? LoadSprite(string path, int maxSide = ImageDecoder.MaxSide)
    {
        string? file = ResolveFile(path, "png", "jpg");
        if (file == null || Read(path, file, ImageDecoder.MaxBytes) is not { } data) return null;
        string name = Path.GetFileNameWithoutExtension(file);
        var texture = ImageDecoder.TryDecode(data, name, out string? error, maxSide);
        if (texture == null)
        {
            _log.Warning($"Resource '{path}' cannot be decoded: {error}");
            return null;
        }
        return Sprite.Create(texture, name);
    }

    private byte[]? Read(string path, string file, long maxBytes)
    {
        var bytes = FileProbe.ReadBounded(file, maxBytes, out string? problem);
        if (bytes == null) _log.Warning($"Resource '{path}' cannot be read: {problem ?? "it is gone"}");
        return bytes;
    }

    /// <summary>
    /// The full path of the first existing file among the path as given and the path with each
    /// extension in order ("png" or ".png"); null, with one log line, when none exists or the path is refused.
    /// </summary>
    public string? ResolveFile(string path, params string[] extensions)
    {
        string? basePath = Contain(path);
        if (basePath == null)
        {
            _log.Warning($"Resource path '{path}' is refused: it must be relative and stay inside {Root}");
            return null;
        }
        if (File.Exists(basePath)) return basePath;
        foreach (var extension in extensions)
        {
            string candidate = basePath + "." + extension.TrimStart('.');
            if (File.Exists(candidate)) return candidate;
        }
        _log.Warning($"Resource '{path}' not found under {Root}");
        return null;
    }

    // Both separators count on every platform, so a path written on one machine means the same on all.
    private string? Contain(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return null;
        string relative = path.Replace('\\', '/');
        if (relative.StartsWith('/') || Path.IsPathRooted(relative) || relative.Contains(':')) return null;
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        return full.StartsWith(Root + Path.DirectorySeparatorChar, comparison) ? full : null;
    }
}
