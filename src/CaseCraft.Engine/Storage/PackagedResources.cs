using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// Files shipped under content/Resources, looked up by a relative path without extension
/// ("levels/first" finds levels/first.json). Paths that are rooted or lead outside the root are refused.
/// </summary>
public sealed class PackagedResources
{
    private static readonly string[] TextExtensions = { "txt", "xml", "json" };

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
        if (file == null) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The picture at path, path.png or path.jpg as a sprite; null (logged) if none exists or it is no image.</summary>
    public Sprite? LoadSprite(string path)
    {
        string? file = ResolveFile(path, "png", "jpg");
        if (file == null) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
        string name = Path.GetFileNameWithoutExtension(file);
        var texture = ImageDecoder.TryDecode(data, name, out string? error);
        if (texture == null)
        {
            _log.Warning($"Resource '{path}' cannot be decoded: {error}");
            return null;
        }
        return Sprite.Create(texture, name);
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
