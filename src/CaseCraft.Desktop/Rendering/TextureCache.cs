using System.Diagnostics;
using Raylib_cs;
using GameTexture = CaseCraft.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's CPU textures, keyed by the texture object. A texture is uploaded
/// the first time it is drawn and again when its version has moved on (at most once a frame,
/// since the version is checked against the copy). Copies not drawn for a while are released,
/// and a discarded texture's copy at the next frame.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 300;

    // A class, not a struct: a dictionary of references to references runs the runtime's own
    // precompiled code, where one holding a struct of ours is compiled at the first frame.
    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public long LastUsedFrame;
    }

    private readonly Dictionary<GameTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameTexture> _stale = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<GameTexture> _discarded = new();
    private readonly Action<GameTexture> _onDiscarded;
    private GameTexture? _last;
    private uint _lastId;
    private long _frame;

    public TextureCache() => _onDiscarded = _discarded.Enqueue;

    public int Count => _entries.Count;

    /// <summary>Uploads made so far (first uploads and updates), for the stats line.</summary>
    public long Uploads { get; private set; }

    /// <summary>Called once before each frame is drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        _last = null;
        int before = _entries.Count;
        while (_discarded.TryDequeue(out var texture)) Release(texture);
        if (_frame % SweepEveryFrames == 0) ReleaseUnused();
        if (_entries.Count < before) NativeHeapTrim.Soon();
    }

    /// <summary>
    /// Readies the list's drawing: uploads the textures that have no GPU copy yet, as many as fit
    /// in <paramref name="budget"/> (at least one), and true when every texture has its copy, so
    /// the list can be drawn without waiting. A picture still decoding is left for a later frame,
    /// as are the uploads past the budget: a scene's first frame, which meets all of its pictures
    /// at once, is spread over as many frames as they take, none of them waiting.
    /// </summary>
    public bool Prepare(Engine.Rendering.DrawList list, TimeSpan budget)
    {
        bool ready = true;
        long start = Stopwatch.GetTimestamp(), uploads = Uploads;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            ready &= Prepare(item.Texture) && (item.Kind == Engine.Rendering.DrawKind.Text || Prepare(item.Mask));
        }
        return ready;

        bool Prepare(GameTexture? texture)
        {
            if (texture == null || _entries.ContainsKey(texture)) return true;
            if (!texture.PixelsReady || (Uploads != uploads && Stopwatch.GetElapsedTime(start) > budget)) return false;
            Get(texture);
            return true;
        }
    }

    /// <summary>The GPU texture id for a game texture, uploading it if it is new or changed.</summary>
    public uint Get(GameTexture texture)
    {
        if (ReferenceEquals(texture, _last)) return _lastId;
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries.Add(texture, e);
            texture.Discarded += _onDiscarded;
            texture.TakeChangedRows();
            Uploads++;
        }
        else if (e.Version != texture.Version)
        {
            UploadChangedRows(e.Gpu, texture);
            e.Version = texture.Version;
            Uploads++;
        }
        e.LastUsedFrame = _frame;
        _last = texture;
        _lastId = e.Gpu.Id;
        return _lastId;
    }

    /// <summary>Sends only the band of rows that changed (a mask stamp touches a few dozen of 1,280).</summary>
    private static unsafe void UploadChangedRows(GpuTexture gpu, GameTexture texture)
    {
        var (top, count) = texture.TakeChangedRows();
        if (count == 0) (top, count) = (0, texture.height);
        fixed (byte* p = texture.Pixels)
        {
            // Raylib's texture rows run top first, like the CPU pixels, so the band is one contiguous block.
            Raylib.UpdateTextureRec(gpu, new Rectangle(0, top, texture.width, count), p + (long)top * texture.width * 4);
        }
    }

    private static unsafe GpuTexture Upload(GameTexture texture)
    {
        GpuTexture gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private void ReleaseUnused()
    {
        foreach (var (texture, e) in _entries)
            if (_frame - e.LastUsedFrame > UnusedFramesBeforeRelease) _stale.Add(texture);
        foreach (var texture in _stale) Release(texture);
        _stale.Clear();
    }

    private void Release(GameTexture texture)
    {
        if (!_entries.Remove(texture, out var e)) return;
        texture.Discarded -= _onDiscarded;
        Raylib.UnloadTexture(e.Gpu);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
        _last = null;
    }
}
