using System.Runtime.InteropServices;
using CaseCraft.Engine.Rendering;
using Raylib_cs;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// The window's picture, kept in a render target of the window's size between frames: a frame
/// draws only the region that changed into it, then copies all of it to the window. Under a
/// software GL the fill of the whole window with every layer is nearly all of a frame's cost,
/// while the copy is one plain block transfer.
/// </summary>
internal sealed partial class KeptPicture : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, ColorBufferBit = 0x4000;

    private RenderTexture2D _target;
    private (int Width, int Height) _failed;

    /// <summary>
    /// Makes sure the picture has the window's size; false when no render target can be had for
    /// it (the caller then draws into the window directly, and a size that failed is not tried
    /// again until the window's size changes). A new target has no picture yet:
    /// <paramref name="blank"/> tells the caller to draw all of it.
    /// </summary>
    public bool Fit(int width, int height, out bool blank)
    {
        blank = false;
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        Release();
        if (width <= 0 || height <= 0 || _failed == (width, height)) return false;
        _target = Raylib.LoadRenderTexture(width, height);
        if (_target.Id != 0 && _target.Texture.Id != 0 && Rlgl.FramebufferComplete(_target.Id))
        {
            blank = true;
            return true;
        }
        Release();
        _failed = (width, height);
        return false;
    }

    /// <summary>Draws <paramref name="region"/> of the list into the picture; outside the window's BeginDrawing/EndDrawing.</summary>
    public void Update(DrawListRenderer renderer, DrawList list, in Letterbox box, PixelRect region)
    {
        Raylib.BeginTextureMode(_target);
        renderer.Draw(list, box, region);
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the picture to the window; call between BeginDrawing and EndDrawing.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        // A block transfer is cut by the scissor like any drawing.
        Rlgl.DisableScissorTest();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        // The target's rows run the same way as the window's (both are drawn with the same
        // projection, and GL counts rows from the bottom in both), so the copy is one to one.
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();

    // The binding's own declaration of this call has lost its arguments; the library's takes
    // source and destination corners (x0, y0, x1, y1) and the buffers to copy, nearest sampling.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
