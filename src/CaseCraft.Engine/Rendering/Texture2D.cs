namespace CaseCraft.Engine.Rendering;

/// <summary>
/// A texture with its pixels on the CPU: RGBA8, row 0 at the TOP of the image (as files store
/// it). <see cref="Version"/> rises with every change, so a backend uploads a changed texture
/// once per frame. Render textures are textures of this kind that cameras and immediate quads draw into.
/// </summary>
public class Texture2D
{
    public Texture2D(int width, int height, string name = "") : this(name, width, height) => _pixels = new byte[width * height * 4];

    public Texture2D(int width, int height, byte[] rgba, string name = "") : this(name, width, height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size", nameof(rgba));
        _pixels = rgba;
    }

    private Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}");
        this.width = width;
        this.height = height;
        this.name = name;
    }

    /// <summary>
    /// A texture whose pixels are still being made elsewhere (a picture decoding on a worker
    /// thread): its size is known now, and the first read of <see cref="Pixels"/> waits for them.
    /// The task must give exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes.
    /// <paramref name="hurry"/>, when given, is called by a reader that would wait, before it
    /// waits: it may make the pixels at once on the reader's thread (a decode still queued behind
    /// others), and it is called on any thread.
    /// </summary>
    public static Texture2D WithPixelsToCome(int width, int height, Task<byte[]> pixels, string name = "", Action? hurry = null) =>
        new(name, width, height) { _pending = pixels, _hurry = hurry };

    /// <summary>
    /// A texture whose pixels are a copy of <paramref name="shared"/>, made when they are first
    /// read: many textures are never read on the CPU (a headless host only builds draw lists), so
    /// those cost no copy. The caller must never change <paramref name="shared"/>.
    /// </summary>
    public static Texture2D CopiedOnFirstRead(int width, int height, byte[] shared, string name = "")
    {
        if (shared.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size", nameof(shared));
        return new(name, width, height) { _copyOf = shared };
    }

    private byte[]? _pixels;
    private Task<byte[]>? _pending;
    private Action? _hurry;
    private byte[]? _copyOf;

    public string name { get; set; }
    public int width { get; }
    public int height { get; }

    /// <summary>RGBA8 pixels, row-major, top row first. Call <see cref="MarkChanged"/> after writing them.</summary>
    public byte[] Pixels => _pixels ?? Settle();

    // Any thread may be first to read the pixels (a mask made from them on a worker, say): the
    // pixels are stored before the task is let go, so a reader that finds no task finds them.
    private byte[] Settle()
    {
        // Two threads may both copy; the first copy stored is the one every reader gets.
        var copyOf = Volatile.Read(ref _copyOf);
        if (copyOf != null)
        {
            Interlocked.CompareExchange(ref _pixels, copyOf.AsSpan().ToArray(), null);
            Volatile.Write(ref _copyOf, null);
            return Volatile.Read(ref _pixels)!;
        }
        var pending = Volatile.Read(ref _pending);
        if (pending == null) return Volatile.Read(ref _pixels)!;
        if (!pending.IsCompleted) Volatile.Read(ref _hurry)?.Invoke();
        var pixels = pending.GetAwaiter().GetResult();
        if (pixels.Length != width * height * 4) throw new InvalidOperationException($"Texture '{name}' got {pixels.Length} bytes of pixels for {width}x{height}");
        Volatile.Write(ref _pixels, pixels);
        Volatile.Write(ref _pending, null);
        Volatile.Write(ref _hurry, null);
        return pixels;
    }

    /// <summary>Whether <see cref="Pixels"/> can be read without waiting (a picture still decoding is not).</summary>
    public bool PixelsReady => Volatile.Read(ref _pending) is not { IsCompleted: false };

    public int Version { get; private set; }

    // Rows changed since the backend last took them (row 0 at the top, as stored); empty when min > max.
    private int _changedTop = int.MaxValue, _changedBottom = -1;

    /// <summary>Marks every pixel as changed, so the backend uploads the whole texture.</summary>
    public void MarkChanged() => MarkRowsChanged(0, height - 1);

    /// <summary>Marks the stored rows <paramref name="top"/>..<paramref name="bottom"/> (top row first) as changed.</summary>
    public void MarkRowsChanged(int top, int bottom)
    {
        top = Math.Max(0, top);
        bottom = Math.Min(height - 1, bottom);
        if (bottom < top) return;
        _changedTop = Math.Min(_changedTop, top);
        _changedBottom = Math.Max(_changedBottom, bottom);
        Version++;
    }

    /// <summary>The stored rows changed since the last call (top row first, count 0 when none), for a partial upload.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var rows = _changedBottom < _changedTop ? (0, 0) : (_changedTop, _changedBottom - _changedTop + 1);
        _changedTop = int.MaxValue;
        _changedBottom = -1;
        return rows;
    }

    /// <summary>The pixel at (x, y) with y counted from the BOTTOM, as texture coordinates are.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.clear;
        int i = ((height - 1 - y) * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = ((height - 1 - y) * width + x) * 4;
        uint v = c.ToRgba32();
        Pixels[i] = (byte)v; Pixels[i + 1] = (byte)(v >> 8); Pixels[i + 2] = (byte)(v >> 16); Pixels[i + 3] = (byte)(v >> 24);
        MarkRowsChanged(height - 1 - y, height - 1 - y);
    }

    public void Fill(Color c)
    {
        uint v = c.ToRgba32();
        var span = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        span.Fill(v);
        MarkChanged();
    }

    /// <summary>
    /// Raised once by <see cref="Discard"/>, on the thread that calls it; a backend that keeps a
    /// copy of this texture (its GPU upload) listens to drop that copy.
    /// </summary>
    public event Action<Texture2D>? Discarded;

    /// <summary>
    /// Its owner is done with this texture (a large picture whose view closed): backends let go
    /// of their copies now instead of when they next sweep, so its memory goes as soon as the
    /// owner drops its last reference. Drawing it again afterwards uploads it again.
    /// </summary>
    public void Discard()
    {
        var listeners = Interlocked.Exchange(ref Discarded, null);
        listeners?.Invoke(this);
    }

    /// <summary>A 1×1 white texture, what untextured quads are drawn with.</summary>
    public static Texture2D CreateWhite() => new(1, 1, new byte[] { 255, 255, 255, 255 }, "white");
}
