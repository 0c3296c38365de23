using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using Raylib_cs;
using GameTexture = CaseCraft.Engine.Rendering.Texture2D;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Draws the frame's draw list into the window through raylib's quad batch. Items go into one
/// batch in order; the batch is flushed only when the clip rectangle or the mask changes (a
/// texture change is a cheap draw-call split inside the batch). Call between BeginDrawing and
/// EndDrawing.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly TextRenderer _text;
    private readonly LogSink _log;
    private readonly uint _white;
    private MaskShader? _maskShader;
    private bool _maskShaderTried;

    private RectF? _clip;
    private PixelRect? _region;
    private GameTexture? _mask;
    private uint _maskId;

    public DrawListRenderer(TextRenderer text, LogSink log)
    {
        _text = text;
        _log = log;
        _white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>
    /// The mask shader, compiled when a masked item is first drawn (many screens have none, and
    /// the first frame should not wait for what it does not draw); null when it cannot be.
    /// </summary>
    private MaskShader? MaskShaderOrNull()
    {
        if (_maskShaderTried) return _maskShader;
        _maskShaderTried = true;
        // Compiled between items: what the batch holds so far is drawn first, with the state it was made for.
        Rlgl.DrawRenderBatchActive();
        _maskShader = MaskShader.TryLoad();
        if (_maskShader == null) _log.Warning("The mask shader could not be compiled; masked layers draw unmasked");
        return _maskShader;
    }

    public TextureCache Textures => _textures;

    public void Draw(DrawList list, in Letterbox box) => Draw(list, box, onTransparency: false);

    /// <param name="onTransparency">
    /// For a capture: the target starts fully transparent instead of the list's background
    /// colour, and no bars are drawn.
    /// </param>
    public void Draw(DrawList list, in Letterbox box, bool onTransparency) => Draw(list, box, onTransparency, region: null);

    /// <summary>Draws the list over <paramref name="region"/> of the target alone; the pixels outside it are kept.</summary>
    public void Draw(DrawList list, in Letterbox box, PixelRect region) => Draw(list, box, onTransparency: false, region);

    private void Draw(DrawList list, in Letterbox box, bool onTransparency, PixelRect? region)
    {
        _region = region;
        // The clear and the bars keep to the region as well: a clear is cut by the scissor too.
        if (region is { } r) Raylib.BeginScissorMode(r.X0, r.Y0, r.Width, r.Height);
        _textures.BeginFrame();
        // Mirrored sprites (negative scale) turn their quads around; every face is drawn.
        Rlgl.DisableBackfaceCulling();
        // Clearing to the background colour is cheap; only the bars beside the viewport are filled black.
        if (onTransparency)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
        }
        else
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(list.ClearColor with { a = 1f }));
            DrawBars(box);
        }

        var vertices = list.Vertices;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            // An item that cannot touch the region is not sent: the GL would cut it away, but
            // only after taking in its vertices, and most items lie outside a small region.
            if (region is { } cut && ItemBounds.Of(item, vertices, box, _text).Intersect(cut).IsEmpty)
            {
                KeepUploaded(item);
                continue;
            }
            if (item.Clip != _clip) ApplyClip(item.Clip, box);
            if (item.Clip is { } c && (c.width <= 0f || c.height <= 0f)) continue;

            var mask = item.Kind == DrawKind.Text || item.Mask == null || MaskShaderOrNull() == null ? null : item.Mask;
            if (!ReferenceEquals(mask, _mask)) ApplyMask(mask);

            switch (item.Kind)
            {
                case DrawKind.Quad:
                    if (item.VertexCount == 4) DrawQuad(item, vertices.Slice(item.VertexStart, 4), box);
                    break;
                case DrawKind.Triangles:
                    DrawTriangles(item, vertices.Slice(item.VertexStart, item.VertexCount - item.VertexCount % 3), box);
                    break;
                case DrawKind.Text:
                    _text.Draw(item, box);
                    break;
            }
        }

        if (_mask != null) ApplyMask(null);
        if (_clip != null) ApplyClip(null, box);
        Rlgl.DrawRenderBatchActive();
        if (region != null) Raylib.EndScissorMode();
        _region = null;
    }

    private static void DrawBars(in Letterbox box)
    {
        var black = Raylib_cs.Color.Black;
        if (box.OffsetX > 0f)
        {
            Raylib.DrawRectangleV(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(box.OffsetX, box.WindowHeight), black);
            Raylib.DrawRectangleV(new System.Numerics.Vector2(box.OffsetX + box.ViewportWidth, 0), new System.Numerics.Vector2(box.WindowWidth - box.OffsetX - box.ViewportWidth + 1, box.WindowHeight), black);
        }
        if (box.OffsetY > 0f)
        {
            Raylib.DrawRectangleV(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(box.WindowWidth, box.OffsetY), black);
            Raylib.DrawRectangleV(new System.Numerics.Vector2(0, box.OffsetY + box.ViewportHeight), new System.Numerics.Vector2(box.WindowWidth, box.WindowHeight - box.OffsetY - box.ViewportHeight + 1), black);
        }
    }

    /// <summary>Marks an item's textures as in use, as drawing it would, so the cache keeps the ones still on the screen.</summary>
    private void KeepUploaded(in DrawItem item)
    {
        if (item.Texture != null) _textures.Get(item.Texture);
        if (item.Mask != null && item.Kind != DrawKind.Text && MaskShaderOrNull() != null) _textures.Get(item.Mask);
    }

    private void ApplyClip(RectF? clip, in Letterbox box)
    {
        _clip = clip;
        PixelRect? scissor = _region;
        if (clip is { } c)
        {
            var (x, y, w, h) = box.ToWindowRect(c);
            var rect = new PixelRect(x, y, x + w, y + h);
            scissor = _region is { } region ? rect.Intersect(region) : rect;
        }
        if (scissor is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        // BeginScissorMode flushes the batch, which forgets the mask binding; it is set again per item.
        Raylib.BeginScissorMode(r.X0, r.Y0, r.Width, r.Height);
    }

    private void ApplyMask(GameTexture? mask)
    {
        if (mask == null)
        {
            Raylib.EndShaderMode();
        }
        else if (_mask == null)
        {
            Raylib.BeginShaderMode(_maskShader!.Shader);
        }
        else
        {
            // Every item of a batch samples the same mask unit: flush the old mask's items first.
            Rlgl.DrawRenderBatchActive();
        }
        _mask = mask;
        _maskId = mask == null ? 0 : _textures.Get(mask);
    }

    /// <summary>
    /// Starts an item's vertices. For a masked item the batch is made to have room first, so no
    /// flush (which unbinds the mask) can fall between binding the mask and the vertices.
    /// </summary>
    private void BeginItem(in DrawItem item, int vertexCount)
    {
        uint texture = item.Texture == null ? _white : _textures.Get(item.Texture);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        if (_mask != null)
        {
            Rlgl.CheckRenderBatchLimit(vertexCount);
            Rlgl.EnableShader(_maskShader!.Shader.Id);
            Rlgl.SetUniformSampler(_maskShader.MaskLocation, _maskId);
        }
        var t = ColorConvert.ToRaylib(item.Tint);
        Rlgl.Color4ub(t.R, t.G, t.B, t.A);
    }

    private static void EndItem() => Rlgl.End();

    private void DrawQuad(in DrawItem item, ReadOnlySpan<DrawVertex> v, in Letterbox box)
    {
        BeginItem(item, 4);
        bool masked = _mask != null;
        for (int k = 0; k < 4; k++) Vertex(v[k], box, masked);
        EndItem();
    }

    // Triangles go into the quad batch as quads with a doubled last corner, so the batch never switches mode.
    private void DrawTriangles(in DrawItem item, ReadOnlySpan<DrawVertex> v, in Letterbox box)
    {
        if (v.Length == 0) return;
        BeginItem(item, v.Length / 3 * 4);
        bool masked = _mask != null;
        for (int k = 0; k < v.Length; k += 3)
        {
            Vertex(v[k], box, masked);
            Vertex(v[k + 1], box, masked);
            Vertex(v[k + 2], box, masked);
            Vertex(v[k + 2], box, masked);
        }
        EndItem();
    }

    private static void Vertex(in DrawVertex v, in Letterbox box, bool masked)
    {
        // The game's v runs up from the bottom of the picture; uploaded rows run down from the top.
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        if (masked) Rlgl.Normal3f(v.MaskUv.X, 1f - v.MaskUv.Y, 1f);
        Rlgl.Vertex2f(box.ToWindowX(v.Position.X), box.ToWindowY(v.Position.Y));
    }

    public void Dispose()
    {
        _textures.Dispose();
        _maskShader?.Dispose();
    }
}
