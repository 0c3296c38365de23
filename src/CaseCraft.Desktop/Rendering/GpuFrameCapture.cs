using CaseCraft.Engine.Rendering;
using Raylib_cs;
using GameTexture = CaseCraft.Engine.Rendering.Texture2D;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Captures with the window's own renderer: each request is drawn into a render target of the
/// picture's size (same shaders, same textures as the screen) and read back. Requests made in a
/// frame are drawn before that frame is shown.
/// </summary>
internal sealed class GpuFrameCapture : IFrameCapture
{
    private readonly List<(DrawList Part, RectF Region, int Width, int Height, Action<GameTexture?> Done)> _pending = new();

    public void Capture(DrawList part, RectF region, int width, int height, Action<GameTexture?> done) =>
        _pending.Add((part, region, width, height, done));

    /// <summary>Draws the pending requests; call outside the screen's BeginDrawing/EndDrawing.</summary>
    public void DrawPending(DrawListRenderer renderer)
    {
        if (_pending.Count == 0) return;
        var requests = _pending.ToArray();
        _pending.Clear();
        foreach (var r in requests) r.Done(Draw(renderer, r.Part, r.Region, r.Width, r.Height));
    }

    private static unsafe GameTexture? Draw(DrawListRenderer renderer, DrawList part, RectF region, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return null;
        try
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(part, Letterbox.ForRegion(region, width, height), onTransparency: true);
            Raylib.EndTextureMode();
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
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
