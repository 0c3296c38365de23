using CaseCraft.Engine.Rendering;
using Raylib_cs;
using GameTexture = CaseCraft.Engine.Rendering.Texture2D;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Captures with the window's own renderer: each request is drawn into a render target of the
/// picture's size (same shaders, same textures as the screen) and read back one frame later,
/// when the GPU has long finished it, so the read does not wait on the drawing.
/// </summary>
internal sealed class GpuFrameCapture : IFrameCapture, IDisposable
{
    private readonly List<Request> _pending = new();
    // Records, not tuples: a list of references runs precompiled code from the first frame on.
    private readonly List<Drawn> _drawn = new();

    public void Capture(DrawList part, RectF region, int width, int height, Action<GameTexture?> done) =>
        _pending.Add(new Request(part, region, width, height, done));

    /// <summary>
    /// Reads back what the last call drew, then draws the requests made since; call once a frame,
    /// outside the screen's BeginDrawing/EndDrawing. Returns how many pictures it read or drew.
    /// </summary>
    public int DrawPending(DrawListRenderer renderer)
    {
        int work = _drawn.Count + _pending.Count;
        foreach (var (target, request) in _drawn)
        {
            request.Done(Read(target, request.Width, request.Height));
            Raylib.UnloadRenderTexture(target);
        }
        _drawn.Clear();
        foreach (var request in _pending)
        {
            var target = Raylib.LoadRenderTexture(request.Width, request.Height);
            if (target.Id == 0)
            {
                request.Done(null);
                continue;
            }
            Raylib.BeginTextureMode(target);
            renderer.Draw(request.Part, Letterbox.ForRegion(request.Region, request.Width, request.Height), onTransparency: true);
            Raylib.EndTextureMode();
            _drawn.Add(new Drawn(target, request));
        }
        _pending.Clear();
        return work;
    }

    private static unsafe GameTexture? Read(RenderTexture2D target, int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            var pixels = new byte[width * height * 4];
            int row = width * 4;
            // The target's rows come back bottom first; pictures keep theirs top first.
            var source = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (int y = 0; y < height; y++)
                source.Slice((height - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            return new GameTexture(width, height, pixels, "capture");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var (target, request) in _drawn)
        {
            Raylib.UnloadRenderTexture(target);
            request.Done(null);
        }
        _drawn.Clear();
    }

    private sealed record Drawn(RenderTexture2D Target, Request Request);

    private sealed record Request(DrawList Part, RectF Region, int Width, int Height, Action<GameTexture?> Done);
}
