using System.Collections.Concurrent;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Content;

/// <summary>
/// Decoded images that several runtimes in one process may share, so each image file is decoded
/// once. An entry holds for its file's full path, last write time and length: a file written
/// since is decoded again. Entries are never handed out; every load makes a new texture whose
/// pixels are copied from the entry's when first read, so no two runtimes share pixels. Safe to use from any thread.
/// </summary>
public sealed class DecodedImageCache
{
    private readonly ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>Files held.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// A new texture of the image file, decoded now or taken from the cache; null with
    /// <paramref name="error"/> saying why when the file is not an image this engine takes.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public Texture2D? Load(string path, string name, out string? error)
    {
        var full = Path.GetFullPath(path);
        var file = new FileInfo(full);
        if (!file.Exists) throw new FileNotFoundException("No such file", full);
        long written = file.LastWriteTimeUtc.Ticks, length = file.Length;
        if (!_entries.TryGetValue(full, out var entry) || entry.Written != written || entry.Length != length)
        {
            // Two threads may decode the same file at once; either result is the same image.
            entry = Decode(File.ReadAllBytes(full), written, length);
            _entries[full] = entry;
        }
        error = entry.Error;
        return entry.Pixels == null ? null : Texture2D.CopiedOnFirstRead(entry.Width, entry.Height, entry.Pixels, name);
    }

    private static Entry Decode(byte[] data, long written, long length)
    {
        var tex = ImageDecoder.TryDecode(data, "", out var error);
        // The decoder's array belongs to this texture alone, which goes no further than here.
        return tex == null
            ? new Entry(written, length, 0, 0, null, error)
            : new Entry(written, length, tex.width, tex.height, tex.Pixels, null);
    }

    private sealed record Entry(long Written, long Length, int Width, int Height, byte[]? Pixels, string? Error);
}
