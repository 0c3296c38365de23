using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace CaseCraft.Engine.Rendering;

// Eraser stamps are most of what the rubbing mask costs: a soft round brush, a few of them a
// frame. Only the brush's circle is visited, its opaque core is filled, and its soft rim is
// blended eight (or four) pixels at a time.
public static partial class CpuRasterizer
{
    /// <summary>
    /// A stamp's usual case, kept tight: an untinted texture blended over what is there, its texel
    /// columns rising from left to right. Each row visits only the columns whose texels have some
    /// alpha, and fills its opaque white core at once; only rows that changed are marked.
    /// </summary>
    private static void Stamp(Texture2D target, Texture2D texture, int x0, int y0, int y1, ReadOnlySpan<int> columns, float vMin, float dv, float minY)
    {
        var coverage = StampCoverage.Of(texture);
        var dst = MemoryMarshal.Cast<byte, uint>(target.Pixels.AsSpan());
        var src = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        int texW = texture.width, w = columns.Length;
        int top = int.MaxValue, bottom = -1;
        for (int y = y0; y < y1; y++)
        {
            int texRow = TexelRow(vMin + (y + 0.5f - minY) * dv, texture.height);
            int first = coverage.First[texRow], last = coverage.Last[texRow];
            if (first > last) continue;
            int from = FirstAtLeast(columns, first), to = FirstAtLeast(columns, last + 1);
            if (from >= to) continue;
            int stored = target.height - 1 - y;
            top = Math.Min(top, stored);
            bottom = Math.Max(bottom, stored);
            var row = dst.Slice(stored * target.width + x0, w);
            var texels = src.Slice(texRow * texW, texW);
            int coreFrom = to, coreTo = to;
            if (coverage.CoreFirst[texRow] <= coverage.CoreLast[texRow])
            {
                coreFrom = FirstAtLeast(columns, coverage.CoreFirst[texRow]);
                coreTo = FirstAtLeast(columns, coverage.CoreLast[texRow] + 1);
            }
            Over(row, texels, columns, from, coreFrom);
            row[coreFrom..coreTo].Fill(0xFFFFFFFFu);
            Over(row, texels, columns, coreTo, to);
        }
        target.MarkRowsChanged(top, bottom);
    }

    /// <summary>Texels blended over the row's pixels <paramref name="from"/> to <paramref name="to"/> (exclusive).</summary>
    private static void Over(Span<uint> row, ReadOnlySpan<uint> texels, ReadOnlySpan<int> columns, int from, int to)
    {
        int x = from;
        // Every column is a valid texel index (clamped when worked out), and no vector reaches past to <= row.Length.
        ref uint texel0 = ref MemoryMarshal.GetReference(texels);
        ref int column0 = ref MemoryMarshal.GetReference(columns);
        ref uint pixel0 = ref MemoryMarshal.GetReference(row);
        if (Vector256.IsHardwareAccelerated)
        {
            for (; x + 8 <= to; x += 8)
            {
                var src = Vector256.Create(
                    Vector128.Create(Texel(ref texel0, ref column0, x), Texel(ref texel0, ref column0, x + 1), Texel(ref texel0, ref column0, x + 2), Texel(ref texel0, ref column0, x + 3)),
                    Vector128.Create(Texel(ref texel0, ref column0, x + 4), Texel(ref texel0, ref column0, x + 5), Texel(ref texel0, ref column0, x + 6), Texel(ref texel0, ref column0, x + 7)));
                var dst = Vector256.LoadUnsafe(ref pixel0, (nuint)x);
                var (even, odd) = Halves(dst, src);
                (even.AsUInt32() | Vector256.ShiftLeft(odd.AsUInt32(), 8)).StoreUnsafe(ref pixel0, (nuint)x);
            }
        }
        if (Vector128.IsHardwareAccelerated)
        {
            for (; x + 4 <= to; x += 4)
            {
                var src = Vector128.Create(Texel(ref texel0, ref column0, x), Texel(ref texel0, ref column0, x + 1), Texel(ref texel0, ref column0, x + 2), Texel(ref texel0, ref column0, x + 3));
                var dst = Vector128.LoadUnsafe(ref pixel0, (nuint)x);
                var (even, odd) = Halves(dst, src);
                (even.AsUInt32() | Vector128.ShiftLeft(odd.AsUInt32(), 8)).StoreUnsafe(ref pixel0, (nuint)x);
            }
        }
        for (; x < to; x++)
        {
            uint texel = texels[columns[x]];
            uint sa = texel >> 24;
            if (sa == 255) row[x] = texel;
            else if (sa != 0) row[x] = AlphaOver(row[x], texel, sa);
        }
    }

    /// <summary>The first index whose column is at least <paramref name="column"/> (the length when none is), in rising columns.</summary>
    private static int FirstAtLeast(ReadOnlySpan<int> columns, int column)
    {
        int lo = 0, hi = columns.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (columns[mid] < column) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Texel(ref uint texel0, ref int column0, int x) => Unsafe.Add(ref texel0, Unsafe.Add(ref column0, x));

    /// <summary>
    /// <see cref="AlphaOver"/> on eight pixels at once, without branches: the same rounding
    /// gives the source where it is opaque and the target where the source is clear, and the
    /// alpha channel, sa + da·(255 − sa)/255, is the colour formula with the source's alpha taken
    /// as 255. Red and blue come back in the even 16-bit halves, green and alpha in the odd ones.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<ushort> Even, Vector256<ushort> Odd) Halves(Vector256<uint> dst, Vector256<uint> src)
    {
        var low = Vector256.Create(0x00FF00FFu);
        var a = Vector256.ShiftRightLogical(src, 24);
        var alpha = (a | Vector256.ShiftLeft(a, 16)).AsUInt16();
        var inverse = low.AsUInt16() - alpha;
        var opaque = src | Vector256.Create(0xFF000000u);
        return (Blend((opaque & low).AsUInt16(), (dst & low).AsUInt16(), alpha, inverse),
            Blend((Vector256.ShiftRightLogical(opaque, 8) & low).AsUInt16(), (Vector256.ShiftRightLogical(dst, 8) & low).AsUInt16(), alpha, inverse));
    }

    /// <summary>(s·a + d·(255 − a) + 127) / 255 rounded down, in 16-bit lanes; every sum fits them (at most 255 · 255 + 127).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Blend(Vector256<ushort> s, Vector256<ushort> d, Vector256<ushort> a, Vector256<ushort> inverse)
    {
        var v = s * a + d * inverse + Vector256.Create((ushort)127);
        return Vector256.ShiftRightLogical(v + Vector256<ushort>.One + Vector256.ShiftRightLogical(v, 8), 8);
    }

    /// <summary>The same as the eight-pixel <see cref="Halves(Vector256{uint}, Vector256{uint})"/>, on four pixels where 256-bit vectors are not at hand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector128<ushort> Even, Vector128<ushort> Odd) Halves(Vector128<uint> dst, Vector128<uint> src)
    {
        var low = Vector128.Create(0x00FF00FFu);
        var a = Vector128.ShiftRightLogical(src, 24);
        var alpha = (a | Vector128.ShiftLeft(a, 16)).AsUInt16();
        var inverse = low.AsUInt16() - alpha;
        var opaque = src | Vector128.Create(0xFF000000u);
        return (Blend((opaque & low).AsUInt16(), (dst & low).AsUInt16(), alpha, inverse),
            Blend((Vector128.ShiftRightLogical(opaque, 8) & low).AsUInt16(), (Vector128.ShiftRightLogical(dst, 8) & low).AsUInt16(), alpha, inverse));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Blend(Vector128<ushort> s, Vector128<ushort> d, Vector128<ushort> a, Vector128<ushort> inverse)
    {
        var v = s * a + d * inverse + Vector128.Create((ushort)127);
        return Vector128.ShiftRightLogical(v + Vector128<ushort>.One + Vector128.ShiftRightLogical(v, 8), 8);
    }
}
