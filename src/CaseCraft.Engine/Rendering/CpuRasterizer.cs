/*
 * Paints the items of a draw list into a texture's RGBA bytes on the CPU. DrawList maps each
 * item's vertices from reference pixels to target pixels, skips text, and sends masked items to
 * MaskedTriangle and the others to Quad or Triangle. Quad takes the Rect path when IsAxisAligned
 * accepts the corners, and otherwise splits into two Triangle calls. Triangles find coverage with
 * Edge and Inside, and colour with Sample. Geometry has y up while rows are stored top first, so
 * row lookups flip y. Items blend over what is already there, so the list must be in drawing order
 * beforehand.
 */
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Draws textured quads and triangles into a CPU texture: pixel centres inside the shape are
/// filled, the texture is sampled at the nearest texel, and the result is blended. Axis-aligned
/// quads (stamps) take an exact fast path; other shapes use a top-left fill rule so shared
/// edges are never drawn twice.
/// </summary>
public static partial class CpuRasterizer
{
    /// <summary>A quad given in target pixels (lower-left origin): corners in any winding, with uvs.</summary>
    public static void Quad(Texture2D target, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color tint, BlendMode blend)
    {
        if (IsAxisAligned(corners, uvs, out var min, out var max, out var uvMin, out var uvMax))
        {
            Rect(target, min, max, uvMin, uvMax, texture, tint, blend);
        }
        else
        {
            // Both halves share the diagonal from corner 0 to corner 2, so the corners must run
            // around the outline. The fill rule in Inside gives a pixel centre on that diagonal to
            // one half only, which keeps a translucent quad from showing a seam.
            Triangle(target, corners[0], corners[1], corners[2], uvs[0], uvs[1], uvs[2], texture, tint, blend);
            Triangle(target, corners[0], corners[2], corners[3], uvs[0], uvs[2], uvs[3], texture, tint, blend);
        }
    }

    /// <summary>Draws the quads and triangles of a draw list (reference pixels) into a target of any size.</summary>
    public static void DrawList(Texture2D target, DrawList list) =>
        DrawList(target, list, new RectF(0, 0, ReferenceResolution.Width, ReferenceResolution.Height));

    /// <summary>Draws the list so that <paramref name="region"/> (reference pixels) fills the whole target.</summary>
    public static void DrawList(Texture2D target, DrawList list, RectF region)
    {
        // Target pixels per reference pixel: a region 960 wide drawn into a target 480 wide gives
        // 0.5, so a point 100 to the right of xMin lands at x = 50. Points outside the region map
        // outside the target and are cut by the bounds in the fill methods.
        var scale = new Vector2(target.width / region.width, target.height / region.height);
        var origin = new Vector2(region.xMin, region.yMin);
        var verts = list.Vertices;
        // Allocated once outside the loop, because stackalloc memory is released only when the
        // method returns and would otherwise grow with each item.
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Kind == DrawKind.Text) continue;
            var blend = BlendMode.Alpha;
            if (item.Mask != null)
            {
                // A masked quad always goes through triangles, even when upright, because Quad and
                // Rect carry no mask coordinates.
                int corners = item.Kind == DrawKind.Quad ? 4 : item.VertexCount;
                var v = verts.Slice(item.VertexStart, corners);
                if (item.Kind == DrawKind.Quad)
                {
                    MaskedTriangle(target, v[0], v[1], v[2], origin, scale, item);
                    MaskedTriangle(target, v[0], v[2], v[3], origin, scale, item);
                }
                else
                {
                    for (int k = 0; k + 2 < corners; k += 3) MaskedTriangle(target, v[k], v[k + 1], v[k + 2], origin, scale, item);
                }
                continue;
            }
            if (item.Kind == DrawKind.Quad)
            {
                for (int k = 0; k < 4; k++) { p[k] = (verts[item.VertexStart + k].Position - origin) * scale; uv[k] = verts[item.VertexStart + k].Uv; }
                Quad(target, p, uv, item.Texture, item.Tint, blend);
            }
            else
            {
                // Only complete triples are drawn: with 7 vertices k takes 0 and 3, and the
                // seventh vertex is ignored.
                for (int k = 0; k + 2 < item.VertexCount; k += 3)
                {
                    var a = verts[item.VertexStart + k]; var b = verts[item.VertexStart + k + 1]; var c = verts[item.VertexStart + k + 2];
                    Triangle(target, (a.Position - origin) * scale, (b.Position - origin) * scale, (c.Position - origin) * scale, a.Uv, b.Uv, c.Uv, item.Texture, item.Tint, blend);
                }
            }
        }
    }

    private static bool IsAxisAligned(ReadOnlySpan<Vector2> c, ReadOnlySpan<Vector2> uv, out Vector2 min, out Vector2 max, out Vector2 uvMin, out Vector2 uvMax)
    {
        min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        uvMin = uvMax = default;
        // Each corner must sit on the box's corners, and the uvs must follow x and y separately.
        for (int i = 0; i < 4; i++)
        {
            // Exact comparison works because min and max are copied from the corners themselves. A
            // diamond such as (1,0), (2,1), (1,2), (0,1) fails at its first corner, since x = 1 is
            // neither 0 nor 2.
            bool onX = c[i].X == min.X || c[i].X == max.X;
            bool onY = c[i].Y == min.Y || c[i].Y == max.Y;
            if (!onX || !onY) return false;
        }
        Vector2 atMin = default, atMax = default;
        bool seenMin = false, seenMax = false;
        for (int i = 0; i < 4; i++)
        {
            if (c[i] == min) { atMin = uv[i]; seenMin = true; }
            if (c[i] == max) { atMax = uv[i]; seenMax = true; }
        }
        // Corners can all sit on the box yet miss one end: (0,0), (1,0), (0,1), (0,1) has max
        // (1,1) but no corner there, so it is left to the triangle path.
        if (!seenMin || !seenMax) return false;
        for (int i = 0; i < 4; i++)
        {
            // Mirrored uvs pass, with uvMin.X greater than uvMax.X, but uvs turned by 90 degrees
            // fail because u would then change with y, which Rect cannot express.
            float expectU = c[i].X == min.X ? atMin.X : atMax.X;
            float expectV = c[i].Y == min.Y ? atMin.Y : atMax.Y;
            if (uv[i].X != expectU || uv[i].Y != expectV) return false;
        }
        uvMin = atMin;
        uvMax = atMax;
        return true;
    }

    private static void Rect(Texture2D target, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Texture2D? texture, Color tint, BlendMode blend)
    {
        // Pixel (x, y) is covered when its centre (x + 0.5, y + 0.5) lies in [min, max).
        int x0 = Math.Max(0, (int)MathF.Ceiling(min.X - 0.5f));
        // The upper bound is exclusive. With min.X = 2.5 and max.X = 5.5 the range is 2 to 5, so
        // columns 2, 3 and 4 are filled, and a neighbour starting at 5.5 begins at column 5
        // without overlap or gap.
        int x1 = Math.Min(target.width, (int)MathF.Ceiling(max.X - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(min.Y - 0.5f));
        int y1 = Math.Min(target.height, (int)MathF.Ceiling(max.Y - 0.5f));
        // This also guards the divisions below: a box of zero width or height gives an empty range
        // and returns here.
        if (x1 <= x0 || y1 <= y0) return;
        float du = (uvMax.X - uvMin.X) / (max.X - min.X), dv = (uvMax.Y - uvMin.Y) / (max.Y - min.Y);
        uint tintBytes = tint.ToRgba32();
        // Viewing the bytes as uint puts red in the low byte on a little-endian machine, the
        // layout that Blend and Modulate expect.
        var dst = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(target.Pixels.AsSpan());
        int w = x1 - x0;
        // The texel column of each target column, worked out once for the whole stamp.
        Span<int> columns = w <= 4096 ? stackalloc int[w] : new int[w];
        int texW = texture?.width ?? 1, texH = texture?.height ?? 1;
        // Measured from min.X, not x0, so a stamp cut off at the left edge still starts at the
        // right texel. Four pixels over a two-texel texture have centres at u = 0.125, 0.375,
        // 0.625 and 0.875, giving columns 0, 0, 1, 1.
        for (int x = 0; x < w; x++)
            columns[x] = Math.Clamp((int)((uvMin.X + (x0 + x + 0.5f - min.X) * du) * texW), 0, texW - 1);
        // Stamp receives neither tint nor blend mode, so only untinted alpha drawing may go there.
        // The step du has one sign across the row, so comparing the two ends is enough to turn
        // away columns that run backwards.
        if (texture != null && tintBytes == 0xFFFFFFFFu && blend == BlendMode.Alpha && columns[w - 1] >= columns[0])
        {
            Stamp(target, texture, x0, y0, y1, columns, uvMin.Y, dv, min.Y);
            return;
        }
        // Stored rows count from the top and both arguments are inclusive, while y1 is exclusive:
        // in a target 100 high, y from 10 up to 20 becomes rows 80 to 89.
        target.MarkRowsChanged(target.height - y1, target.height - 1 - y0);
        var src = texture == null ? default : System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (int y = y0; y < y1; y++)
        {
            int texRow = texture == null ? 0 : TexelRow(uvMin.Y + (y + 0.5f - min.Y) * dv, texH) * texW;
            var row = dst.Slice((target.height - 1 - y) * target.width + x0, w);
            for (int x = 0; x < w; x++)
            {
                uint texel = texture == null ? 0xFFFFFFFFu : src[texRow + columns[x]];
                uint c = tintBytes == 0xFFFFFFFFu ? texel : Modulate(texel, tintBytes);
                row[x] = Blend(row[x], c, blend);
            }
        }
    }

    /// <summary>The stored row (top row first) of the texel at <paramref name="v"/>.</summary>
    private static int TexelRow(float v, int texH) => texH - 1 - Math.Clamp((int)(v * texH), 0, texH - 1);

    private static void Triangle(Texture2D target, Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, Texture2D? texture, Color tint, BlendMode blend)
    {
        // Twice the signed area, positive for counter-clockwise corners. Dividing the edge values
        // by it later gives weights that add up to 1.
        float area = Edge(a, b, c);
        if (area == 0) return;
        // Inside assumes counter-clockwise order. The uvs must be swapped together with their
        // corners or the texture would be attached to the wrong ones.
        if (area < 0) { (b, c) = (c, b); (ub, uc) = (uc, ub); area = -area; }
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(target.width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(target.height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        if (x1 < x0 || y1 < y0) return;
        // Here y1 is inclusive, hence the extra - 1 compared with Rect. The whole bounding box is
        // reported, even rows where no pixel centre turns out to be covered.
        target.MarkRowsChanged(target.height - 1 - y1, target.height - 1 - y0);
        var tintBytes = tint.ToRgba32();
        var dst = target.Pixels;
        for (int y = y0; y <= y1; y++)
        {
            int row = (target.height - 1 - y) * target.width;
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Each value belongs to the corner opposite its edge: at corner a, w0 equals the
                // full area, so l0 is 1 and the uv is exactly ua.
                float w0 = Edge(b, c, p), w1 = Edge(c, a, p), w2 = Edge(a, b, p);
                if (!Inside(w0, b, c) || !Inside(w1, c, a) || !Inside(w2, a, b)) continue;
                float l0 = w0 / area, l1 = w1 / area, l2 = w2 / area;
                var uv = ua * l0 + ub * l1 + uc * l2;
                Plot(dst, (row + x) * 4, Sample(texture, uv.X, uv.Y, tintBytes), blend);
            }
        }
    }

    /// <summary>A triangle of a masked layer: its alpha is multiplied by the mask's red at each pixel's mask coordinate.</summary>
    private static void MaskedTriangle(Texture2D target, in DrawVertex a, in DrawVertex b, in DrawVertex c, Vector2 origin, Vector2 scale, in DrawItem item)
    {
        Vector2 pa = (a.Position - origin) * scale, pb = (b.Position - origin) * scale, pc = (c.Position - origin) * scale;
        float area = Edge(pa, pb, pc);
        if (area == 0) return;
        // Copied to locals because the vertices are in parameters and cannot be swapped. Corner a
        // never moves, so its values are read directly.
        var (ub, uc, mb, mc) = (b.Uv, c.Uv, b.MaskUv, c.MaskUv);
        if (area < 0) { (pb, pc) = (pc, pb); (ub, uc) = (uc, ub); (mb, mc) = (mc, mb); area = -area; }
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(target.width - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(target.height - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        if (x1 < x0 || y1 < y0) return;
        target.MarkRowsChanged(target.height - 1 - y1, target.height - 1 - y0);
        uint tint = item.Tint.ToRgba32();
        var mask = item.Mask!;
        for (int y = y0; y <= y1; y++)
        {
            int row = (target.height - 1 - y) * target.width;
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Edge(pb, pc, p), w1 = Edge(pc, pa, p), w2 = Edge(pa, pb, p);
                if (!Inside(w0, pb, pc) || !Inside(w1, pc, pa) || !Inside(w2, pa, pb)) continue;
                float l0 = w0 / area, l1 = w1 / area, l2 = w2 / area;
                var uv = a.Uv * l0 + ub * l1 + uc * l2;
                var m = a.MaskUv * l0 + mb * l1 + mc * l2;
                uint texel = Sample(item.Texture, uv.X, uv.Y, tint);
                // White is passed as the tint so that the mask's red is read unchanged; the item's
                // tint affects only the texel.
                uint red = Sample(mask, m.X, m.Y, 0xFFFFFFFF) & 0xFF;
                // Rounded integer product: alpha 200 under red 128 gives (25600 + 127) / 255 =
                // 100. Red 255 keeps the alpha, and red 0 makes Blend leave the target pixel as it
                // is.
                uint alpha = ((texel >> 24) * red + 127) / 255;
                Plot(target.Pixels, (row + x) * 4, (texel & 0x00FFFFFF) | (alpha << 24), BlendMode.Alpha);
            }
        }
    }

    /// <summary>
    /// Positive when p lies to the left of the line from a to b, zero on it, negative to the right:
    /// for (0,0), (4,0) and p = (1,2) it is 8.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // Top-left rule for counter-clockwise triangles with y up: a pixel centre exactly on an
    // edge belongs to the triangle only for left edges (going down) and top edges (going left).
    private static bool Inside(float w, Vector2 from, Vector2 to)
    {
        if (w > 0) return true;
        if (w < 0) return false;
        // Two counter-clockwise triangles run along a shared edge in opposite directions, so
        // exactly one accepts a centre lying on it: (0,-3) passes and (0,3) does not.
        var d = to - from;
        return d.Y < 0 || (d.Y == 0 && d.X < 0);
    }

    private static uint Sample(Texture2D? texture, float u, float v, uint tint)
    {
        uint texel = 0xFFFFFFFF;
        if (texture != null)
        {
            // Coordinates are clamped, not wrapped: u = 1 in a texture 4 wide gives 4, which
            // becomes the last column, 3.
            int tx = Math.Clamp((int)(u * texture.width), 0, texture.width - 1);
            int ty = Math.Clamp((int)(v * texture.height), 0, texture.height - 1);
            int i = ((texture.height - 1 - ty) * texture.width + tx) * 4;
            var px = texture.Pixels;
            texel = px[i] | ((uint)px[i + 1] << 8) | ((uint)px[i + 2] << 16) | ((uint)px[i + 3] << 24);
        }
        return tint == 0xFFFFFFFF ? texel : Modulate(texel, tint);
    }

    private static uint Modulate(uint x, uint y) => Mul(x, y, 0) | (Mul(x, y, 8) << 8) | (Mul(x, y, 16) << 16) | (Mul(x, y, 24) << 24);

    /// <summary>
    /// Adding 127 rounds to nearest instead of down, and 255 is neutral: x * 255 gives x back,
    /// which is why callers can skip a white tint.
    /// </summary>
    private static uint Mul(uint x, uint y, int shift) => (((x >> shift) & 0xFF) * ((y >> shift) & 0xFF) + 127) / 255;

    /// <summary>
    /// The index i is a byte offset, four per pixel, unlike the uint index used in Rect.
    /// </summary>
    private static void Plot(byte[] dst, int i, uint src, BlendMode blend)
    {
        uint d = dst[i] | ((uint)dst[i + 1] << 8) | ((uint)dst[i + 2] << 16) | ((uint)dst[i + 3] << 24);
        uint r = Blend(d, src, blend);
        dst[i] = (byte)r; dst[i + 1] = (byte)(r >> 8); dst[i + 2] = (byte)(r >> 16); dst[i + 3] = (byte)(r >> 24);
    }

    /// <summary>Combines a source pixel onto a target pixel (both RGBA8 packed little-endian).</summary>
    private static uint Blend(uint dst, uint src, BlendMode blend)
    {
        uint sa = src >> 24;
        switch (blend)
        {
            case BlendMode.Replace:
                return src;
            case BlendMode.Additive:
            {
                // The source is scaled by its alpha before adding: 200 plus 100 at alpha 128 gives
                // 200 + 50 = 250. The cap at 255 also stops a channel from carrying into the next
                // one when packed.
                uint r = Math.Min(255u, (dst & 0xFF) + (src & 0xFF) * sa / 255);
                uint g = Math.Min(255u, ((dst >> 8) & 0xFF) + ((src >> 8) & 0xFF) * sa / 255);
                uint b = Math.Min(255u, ((dst >> 16) & 0xFF) + ((src >> 16) & 0xFF) * sa / 255);
                uint a = Math.Min(255u, (dst >> 24) + sa);
                return r | (g << 8) | (b << 16) | (a << 24);
            }
            default:
            {
                // Both shortcuts give what AlphaOver would compute, without the arithmetic.
                if (sa == 255) return src;
                if (sa == 0) return dst;
                return AlphaOver(dst, src, sa);
            }
        }
    }

    /// <summary>A partly transparent source pixel over a target pixel.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static uint AlphaOver(uint dst, uint src, uint sa)
    {
        // White over opaque white stays white: a mask rubbed again where it is already full.
        if (dst == 0xFFFFFFFFu && (src | 0xFF000000u) == 0xFFFFFFFFu) return dst;
        uint ia = 255 - sa;
        uint r = ((src & 0xFF) * sa + (dst & 0xFF) * ia + 127) / 255;
        uint g = (((src >> 8) & 0xFF) * sa + ((dst >> 8) & 0xFF) * ia + 127) / 255;
        uint b = (((src >> 16) & 0xFF) * sa + ((dst >> 16) & 0xFF) * ia + 127) / 255;
        // Cannot exceed 255, since the second term is at most ia. Alpha 128 over 128 gives 128 +
        // 64 = 192.
        uint a = sa + ((dst >> 24) * ia + 127) / 255;
        return r | (g << 8) | (b << 16) | (a << 24);
    }
}
