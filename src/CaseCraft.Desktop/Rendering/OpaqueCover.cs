using System.Runtime.CompilerServices;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Tells whether a draw item paints every pixel of a window rectangle fully opaque, so that
/// whatever the items before it drew there cannot show (a panel's card over the moving menu
/// behind it). Only a plain case is taken: an unmasked, unclipped quad standing square in the
/// window, with its texture mapped straight along its sides, an opaque tint, and every texel that
/// bilinear sampling can reach over the rectangle opaque. Anything else is not a cover.
/// </summary>
internal sealed class OpaqueCover
{
    private readonly ConditionalWeakTable<Texture2D, SeeThrough> _tables = new();

    /// <summary>True when <paramref name="item"/> paints all of <paramref name="area"/> (window pixels) opaque.</summary>
    public bool Hides(in DrawItem item, ReadOnlySpan<DrawVertex> vertices, in Letterbox box, PixelRect area)
    {
        if (area.IsEmpty || item.Kind != DrawKind.Quad || item.VertexCount != 4 || item.Mask != null || item.Clip != null
            || ColorConvert.ToByte(item.Tint.a) != 255)
            return false;
        var v = vertices.Slice(item.VertexStart, 4);
        // The corners in window pixels: two distinct xs and two distinct ys, each corner on one of each.
        float xa = box.ToWindowX(v[0].Position.X), ya = box.ToWindowY(v[0].Position.Y);
        float xb = xa, yb = ya;
        for (int k = 1; k < 4; k++)
        {
            float x = box.ToWindowX(v[k].Position.X), y = box.ToWindowY(v[k].Position.Y);
            if (x != xa) xb = x;
            if (y != ya) yb = y;
        }
        if (xa == xb || ya == yb) return false;
        int atA = 0;
        foreach (ref readonly var c in v)
        {
            float x = box.ToWindowX(c.Position.X), y = box.ToWindowY(c.Position.Y);
            if ((x != xa && x != xb) || (y != ya && y != yb)) return false;
            if (x == xa && y == ya) atA++;
        }
        if (atA != 1) return false;
        // The texture's u must follow x alone and v follow y alone.
        float ua = float.NaN, ub = float.NaN, va = float.NaN, vb = float.NaN;
        foreach (ref readonly var c in v)
        {
            bool left = box.ToWindowX(c.Position.X) == xa, top = box.ToWindowY(c.Position.Y) == ya;
            if (!Agree(ref (left ? ref ua : ref ub), c.Uv.X) || !Agree(ref (top ? ref va : ref vb), c.Uv.Y)) return false;
        }
        if (xa > xb) (xa, xb, ua, ub) = (xb, xa, ub, ua);
        if (ya > yb) (ya, yb, va, vb) = (yb, ya, vb, va);
        // Every pixel of the area must be the quad's own, a pixel's width inside its edges.
        if (area.X0 < xa + 1 || area.X1 > xb - 1 || area.Y0 < ya + 1 || area.Y1 > yb - 1) return false;
        if (item.Texture is not { } texture) return true;

        // The texels sampled for the area's pixel centres, with their bilinear neighbours and one more for rounding.
        float U(float x) => ua + (x - xa) / (xb - xa) * (ub - ua);
        float T(float y) => 1f - (va + (y - ya) / (yb - ya) * (vb - va));
        var (u0, u1) = MinMax(U(area.X0 + 0.5f), U(area.X1 - 0.5f));
        var (t0, t1) = MinMax(T(area.Y0 + 0.5f), T(area.Y1 - 0.5f));
        int w = texture.width, h = texture.height;
        int c0 = Math.Clamp((int)MathF.Floor(u0 * w - 0.5f) - 1, 0, w - 1), c1 = Math.Clamp((int)MathF.Floor(u1 * w - 0.5f) + 2, 0, w - 1);
        int r0 = Math.Clamp((int)MathF.Floor(t0 * h - 0.5f) - 1, 0, h - 1), r1 = Math.Clamp((int)MathF.Floor(t1 * h - 0.5f) + 2, 0, h - 1);
        return Table(texture).Count(c0, r0, c1, r1) == 0;
    }

    private static bool Agree(ref float slot, float value)
    {
        if (float.IsNaN(slot)) slot = value;
        return slot == value;
    }

    private static (float, float) MinMax(float a, float b) => a <= b ? (a, b) : (b, a);

    private SeeThrough Table(Texture2D texture)
    {
        if (_tables.TryGetValue(texture, out var table) && table.Version == texture.Version) return table;
        table = new SeeThrough(texture);
        _tables.AddOrUpdate(texture, table);
        return table;
    }

    /// <summary>Counts of texels that are not fully opaque, summed over rectangles from the texture's upper-left corner.</summary>
    private sealed class SeeThrough
    {
        private readonly int[] _sums;
        private readonly int _stride;

        public SeeThrough(Texture2D texture)
        {
            Version = texture.Version;
            int w = texture.width, h = texture.height;
            _stride = w + 1;
            _sums = new int[(w + 1) * (h + 1)];
            var pixels = texture.Pixels;
            for (int y = 0; y < h; y++)
            {
                int row = 0;
                for (int x = 0; x < w; x++)
                {
                    if (pixels[(y * w + x) * 4 + 3] != 255) row++;
                    _sums[(y + 1) * _stride + x + 1] = _sums[y * _stride + x + 1] + row;
                }
            }
        }

        public int Version { get; }

        /// <summary>The texels short of opaque in columns c0..c1 and rows r0..r1 (inclusive).</summary>
        public int Count(int c0, int r0, int c1, int r1) =>
            _sums[(r1 + 1) * _stride + c1 + 1] - _sums[r0 * _stride + c1 + 1] - _sums[(r1 + 1) * _stride + c0] + _sums[r0 * _stride + c0];
    }
}
