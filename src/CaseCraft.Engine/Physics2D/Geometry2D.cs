/*
 * Answers whether a quad contains a point and whether two boxes meet, on corners listed in order
 * round the shape. Overlap looks for a separating axis among the edge normals of each box in turn,
 * and one such axis is enough to rule contact out.
 */
using System.Numerics;

namespace CaseCraft.Engine.Physics2D;

/// <summary>Overlap tests of convex quads (turned boxes) by separating axes.</summary>
internal static class Geometry2D
{
    public static bool ConvexContains(ReadOnlySpan<Vector2> quad, Vector2 p)
    {
        // Works for either winding (a mirrored box turns the corners round).
        int sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) & 3];
            // The sign tells on which side of edge a–b the point lies; inside, it is the same for
            // all edges.
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            int s = cross > 0 ? 1 : cross < 0 ? -1 : 0;
            // Zero means the point is on the edge's line, which decides nothing, so points on the
            // border count as inside.
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>True when the quads overlap or touch.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) => !Separated(a, b) && !Separated(b, a);

    private static bool Separated(ReadOnlySpan<Vector2> axesFrom, ReadOnlySpan<Vector2> other)
    {
        // Two neighbouring edges are enough, as opposite sides of a box are parallel and give the
        // same axis.
        for (int i = 0; i < 2; i++)
        {
            var edge = axesFrom[i + 1] - axesFrom[i];
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero) continue;
            Project(axesFrom, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            // The axis is not normalised: both ranges are stretched alike, so their order holds.
            // Strict comparison makes touching boxes overlap.
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> quad, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(quad[0], axis);
        for (int i = 1; i < 4; i++)
        {
            float d = Vector2.Dot(quad[i], axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
