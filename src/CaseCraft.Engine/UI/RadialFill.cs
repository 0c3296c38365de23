using System.Numerics;

namespace CaseCraft.Engine.UI;

/// <summary>The outline of a radial fill in unit square coordinates: points on the square's edge from the start angle round to the end.</summary>
internal static class RadialFill
{
    /// <param name="amount">0–1 of a full turn.</param>
    /// <param name="origin">0 top, 1 right, 2 bottom, 3 left.</param>
    public static Vector2[] Outline(float amount, bool clockwise, int origin)
    {
        float start = MathF.PI / 2 - (origin & 3) * MathF.PI / 2; // angle of the origin direction
        float sweep = amount * MathF.Tau * (clockwise ? -1 : 1);
        var points = new List<Vector2> { OnSquare(start) };
        // Corners of the square lie at 45°, 135°, ...; include every corner the sweep passes.
        const float quarter = MathF.PI / 2;
        float step = clockwise ? -quarter : quarter;
        float corner = clockwise
            ? MathF.Floor((start - MathF.PI / 4) / quarter) * quarter + MathF.PI / 4
            : MathF.Ceiling((start - MathF.PI / 4) / quarter) * quarter + MathF.PI / 4;
        if (MathF.Abs(corner - start) < 1e-5f) corner += step;
        while (clockwise ? corner > start + sweep : corner < start + sweep)
        {
            points.Add(OnSquare(corner));
            corner += step;
        }
        points.Add(OnSquare(start + sweep));
        return points.ToArray();
    }

    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + d.X * k, 0.5f + d.Y * k);
    }
}
