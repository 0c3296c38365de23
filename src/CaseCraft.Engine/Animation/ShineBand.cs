using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Animation;

/// <summary>The shine's band inside a rectangle: a slab across it, clipped to the rectangle.</summary>
internal static class ShineBand
{
    /// <summary>Room the clipped band needs: a rectangle cut by two lines has at most six corners.</summary>
    public const int MaxCorners = 8;

    /// <summary>
    /// Writes the band's outline (a convex polygon, in the rectangle's space) and returns its
    /// corner count, 0 when nothing of it lies inside. The band is <paramref name="width"/> wide
    /// measured across it, tilted <paramref name="angleDegrees"/> anticlockwise from upright,
    /// and at <paramref name="progress"/> 0 it sits just before the rectangle, at 1 just past it.
    /// </summary>
    public static int Outline(RectF rect, float progress, float width, float angleDegrees, Span<Vector2> polygon)
    {
        if (width <= 0f || rect.width <= 0f || rect.height <= 0f) return 0;
        float rad = angleDegrees * (MathF.PI / 180f);
        var across = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        Span<Vector2> corners = stackalloc Vector2[MaxCorners];
        corners[0] = new Vector2(rect.xMin, rect.yMin);
        corners[1] = new Vector2(rect.xMax, rect.yMin);
        corners[2] = new Vector2(rect.xMax, rect.yMax);
        corners[3] = new Vector2(rect.xMin, rect.yMax);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            float d = Vector2.Dot(corners[i], across);
            lo = MathF.Min(lo, d);
            hi = MathF.Max(hi, d);
        }
        float centre = lo - width / 2f + Math.Clamp(progress, 0f, 1f) * (hi - lo + width);
        Span<Vector2> half = stackalloc Vector2[MaxCorners];
        int n = KeepAbove(corners[..4], across, centre - width / 2f, half);
        return KeepAbove(half[..n], -across, -(centre + width / 2f), polygon);
    }

    /// <summary>Clips a convex polygon to the half-plane dot(p, normal) ≥ limit.</summary>
    private static int KeepAbove(ReadOnlySpan<Vector2> input, Vector2 normal, float limit, Span<Vector2> output)
    {
        int m = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var cur = input[i];
            var prev = input[i == 0 ? input.Length - 1 : i - 1];
            float dc = Vector2.Dot(cur, normal) - limit, dp = Vector2.Dot(prev, normal) - limit;
            if ((dc >= 0f) != (dp >= 0f)) output[m++] = prev + (cur - prev) * (dp / (dp - dc));
            if (dc >= 0f) output[m++] = cur;
        }
        return m < 3 ? 0 : m;
    }
}
