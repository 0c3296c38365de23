using CaseCraft.Engine.Storage;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Primitives;

namespace CaseCraft.PromoFeed;

/// <summary>
/// The served folder's files, and nothing else: a path whose real place (links followed all the
/// way) lies outside the folder, anything under a folder or with a name that starts with a dot
/// (".git/config.txt"), and anything that is not a regular file (a FIFO would hold a request
/// for ever, a device never end) read as missing. What is served is the real file, so its
/// Content-Length is that file's size.
/// </summary>
internal sealed class ContainedFiles : IFileProvider
{
    private const int MaxLinks = 40;

    private readonly string _realRoot;

    public ContainedFiles(string root) => _realRoot = RealPath(Path.GetFullPath(root)) ?? Path.GetFullPath(root);

    public IFileInfo GetFileInfo(string subpath)
    {
        var segments = subpath.Split('/', '\\', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0 || segments.Any(s => s.StartsWith('.'))) return new NotFoundFileInfo(subpath);
        string? real = RealPath(Path.Combine(_realRoot, Path.Combine(segments)));
        if (real == null || !real.StartsWith(_realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || real[_realRoot.Length..].Split(Path.DirectorySeparatorChar).Any(s => s.StartsWith('.'))
            || FileProbe.Inspect(real).Kind != FileKind.Regular)
            return new NotFoundFileInfo(subpath);
        return new PhysicalFileInfo(new FileInfo(real));
    }

    // No listings are served, and the files are read afresh for each request.
    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    /// <summary>The path with every link on the way replaced by where it leads; null when it leads nowhere or in a loop.</summary>
    private static string? RealPath(string path)
    {
        string current = Path.GetPathRoot(path)!;
        var left = new Queue<string>(Segments(path));
        for (int links = 0; left.Count > 0;)
        {
            string part = left.Dequeue();
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Combine(current, part);
            FileSystemInfo entry = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (entry.LinkTarget is not { } target)
            {
                if (!entry.Exists) return null;
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            // The link's target is walked in turn (from the link's folder, or from the top), ahead of what is left.
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(target)!;
            left = new Queue<string>(Segments(target).Concat(left));
        }
        return current;
    }

    private static IEnumerable<string> Segments(string path) =>
        path[(Path.GetPathRoot(path)?.Length ?? 0)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
}
