using System.Numerics;
using CaseCraft.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// The window's picture, kept in a render target of the window's size between frames: a frame
/// draws only the region that changed into it, then puts all of it on the window as one textured
/// quad. Under a software GL the fill of the whole window with every layer is nearly all of a
/// frame's cost, while the quad is one plain copy through the shader that draws everything else
/// (a block transfer would be as plain, but its first use builds a shader of its own, some 35 ms
/// of the first frame).
/// </summary>
internal sealed class KeptPicture : IDisposable
{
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
        Rlgl.DisableScissorTest();
        // The target's alpha is what blending left there, not 1: copied as it is, not blended over the window.
        Rlgl.DisableColorBlend();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        // A render target's rows run from the bottom: the source rectangle's negative height turns
        // them the window's way. Texel centres fall on pixel centres, so the copy is one to one.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}
