using System.Collections.Concurrent;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// Small pictures of the gallery's files, decoded and shrunk on worker threads (two at a time)
/// and handed to the main thread by <see cref="TakeFinished"/>. A bounded cache keeps the ones
/// seen last; a file that is no longer wanted by the time a worker reaches it is skipped.
/// </summary>
public sealed class ThumbnailLoader
{
    private const int Workers = 2;
    private const long MaxFileBytes = ImageDecoder.MaxBytes;

    private readonly string _folder;
    private readonly int _maxWidth, _maxHeight, _capacity;
    private readonly ConcurrentQueue<(string Name, Texture2D? Picture, bool Skipped)> _finished = new();
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> _wanted = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _queue = new();
    private readonly HashSet<string> _requested = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    private readonly LinkedList<string> _recent = new();
    private int _running;

    public ThumbnailLoader(string folder, int maxWidth, int maxHeight, int capacity = 60)
    {
        _folder = folder;
        _maxWidth = maxWidth;
        _maxHeight = maxHeight;
        _capacity = capacity;
    }

    /// <summary>Requests not yet taken up by <see cref="TakeFinished"/>.</summary>
    public int Pending => _requested.Count;

    /// <summary>The thumbnail when it is ready; otherwise asks for it (unless the file proved unreadable) and returns null.</summary>
    public Sprite? Get(string name)
    {
        if (_cache.TryGetValue(name, out var sprite))
        {
            Touch(name);
            return sprite;
        }
        if (_unreadable.Contains(name)) return null;
        _wanted[name] = 0;
        if (_requested.Add(name))
        {
            _queue.Enqueue(name);
            Pump();
        }
        return null;
    }

    /// <summary>True once the file proved not to be a picture (or unreadable).</summary>
    public bool IsBroken(string name) => _unreadable.Contains(name);

    /// <summary>Forgets every wish but these names, so scrolled-past files are not decoded.</summary>
    public void WantOnly(IEnumerable<string> names)
    {
        _wanted.Clear();
        foreach (var n in names) _wanted[n] = 0;
    }

    /// <summary>
    /// Moves finished thumbnails into the cache (main thread). Returns how many requests ended,
    /// skipped ones included, so the caller asks again for those it still shows.
    /// </summary>
    public int TakeFinished()
    {
        // A request queued just as the last worker left gets a new one here, a frame later.
        Pump();
        int ended = 0;
        while (_finished.TryDequeue(out var done))
        {
            _requested.Remove(done.Name);
            ended++;
            if (done.Skipped) continue;
            if (done.Picture == null)
            {
                _unreadable.Add(done.Name);
                continue;
            }
            _cache[done.Name] = Sprite.Create(done.Picture, done.Name);
            Touch(done.Name);
        }
        while (_cache.Count > _capacity && _recent.Last is { } oldest)
        {
            _cache.Remove(oldest.Value);
            _recent.RemoveLast();
        }
        return ended;
    }

    /// <summary>Drops a deleted file's thumbnail.</summary>
    public void Forget(string name)
    {
        _cache.Remove(name);
        _unreadable.Remove(name);
        _recent.Remove(name);
        _wanted.TryRemove(name, out _);
    }

    private void Touch(string name)
    {
        _recent.Remove(name);
        _recent.AddFirst(name);
    }

    // Only the main thread starts workers, so the count cannot overshoot.
    private void Pump()
    {
        while (Volatile.Read(ref _running) < Workers && !_queue.IsEmpty)
        {
            Interlocked.Increment(ref _running);
            Task.Run(Work);
        }
    }

    private void Work()
    {
        try
        {
            while (_queue.TryDequeue(out var name))
                _finished.Enqueue(_wanted.ContainsKey(name) ? (name, Decode(name), false) : (name, null, true));
        }
        finally
        {
            Interlocked.Decrement(ref _running);
        }
    }

    private Texture2D? Decode(string name) => Read(Path.Combine(_folder, name)) is { } full ? Thumbnail(full, _maxWidth, _maxHeight) : null;

    /// <summary>The grid's picture of a saved case: its clear surround cut off, then fitted inside the box.</summary>
    public static Texture2D Thumbnail(Texture2D full, int maxWidth, int maxHeight) => Shrink(PictureTrim.ToOpaque(full), maxWidth, maxHeight);

    /// <summary>A saved picture at full size; null when it is gone or not a picture. Any thread.</summary>
    public static Texture2D? Read(string path)
    {
        var bytes = FileProbe.ReadBounded(path, MaxFileBytes, out _);
        return bytes == null ? null : ImageDecoder.TryDecode(bytes, Path.GetFileName(path), out _);
    }

    /// <summary>The picture fitted inside the box, each pixel the average of the ones it covers.</summary>
    public static Texture2D Shrink(Texture2D source, int maxWidth, int maxHeight)
    {
        float scale = MathF.Min(1f, MathF.Min(maxWidth / (float)source.width, maxHeight / (float)source.height));
        int w = Math.Max(1, (int)MathF.Round(source.width * scale)), h = Math.Max(1, (int)MathF.Round(source.height * scale));
        if (w == source.width && h == source.height) return source;
        var pixels = new byte[w * h * 4];
        var src = source.Pixels;
        for (int y = 0; y < h; y++)
        {
            int y0 = y * source.height / h, y1 = Math.Max(y0 + 1, (y + 1) * source.height / h);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * source.width / w, x1 = Math.Max(x0 + 1, (x + 1) * source.width / w);
                // Colours are weighted by alpha so the clear surround does not darken the edge.
                long r = 0, g = 0, b = 0, a = 0;
                for (int sy = y0; sy < y1; sy++)
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = (sy * source.width + sx) * 4;
                        int al = src[i + 3];
                        r += src[i] * al; g += src[i + 1] * al; b += src[i + 2] * al; a += al;
                    }
                int n = (y1 - y0) * (x1 - x0), o = (y * w + x) * 4;
                if (a > 0)
                {
                    pixels[o] = (byte)(r / a); pixels[o + 1] = (byte)(g / a); pixels[o + 2] = (byte)(b / a);
                }
                pixels[o + 3] = (byte)(a / n);
            }
        }
        return new Texture2D(w, h, pixels, source.name);
    }
}
