/*
 * Builds Skia paths from centres, sizes and angles, and draws nothing itself. Star and Gear
 * compute corner points and hand them to Polygon, while Sparkle and Heart trace curves directly.
 * Canvas y grows downwards, so the top of a shape is at minus 90 degrees and increasing angles
 * turn clockwise.
 */
using SkiaSharp;

namespace CaseCraft.ContentGen.Drawing;

/// <summary>Path builders for the shapes the art reuses. Callers own (and dispose) the returned paths.</summary>
internal static class Shapes
{
    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>A star with its first point straight up; pair with a corner radius for a soft look.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = 0)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Outer and inner corners alternate, half a point apart: with five points they fall at
            // -90, -54, -18 degrees and so on.
            double a = (rotationDeg - 90 + i * 180.0 / points) * Math.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>Four-pointed twinkle with curved flanks.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float pinch = 0.16f)
    {
        // Control points sit this far from the centre on both axes, so a smaller pinch gives
        // thinner arms.
        float k = r * pinch;
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>Heart centred on (cx, cy) that fits a box of side <paramref name="s"/>.</summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        // Height of the notch between the two lobes, which rise above it.
        float top = cy - s * 0.28f;
        p.MoveTo(cx, cy + s * 0.46f);
        // The left half runs from the bottom tip up to the notch, and the last two curves mirror
        // it back down. Keep the offsets symmetrical when changing one side.
        p.CubicTo(cx - s * 0.12f, cy + s * 0.34f, cx - s * 0.5f, cy + s * 0.12f, cx - s * 0.5f, cy - s * 0.14f);
        p.CubicTo(cx - s * 0.5f, cy - s * 0.46f, cx - s * 0.08f, cy - s * 0.54f, cx, top);
        p.CubicTo(cx + s * 0.08f, cy - s * 0.54f, cx + s * 0.5f, cy - s * 0.46f, cx + s * 0.5f, cy - s * 0.14f);
        p.CubicTo(cx + s * 0.5f, cy + s * 0.12f, cx + s * 0.12f, cy + s * 0.34f, cx, cy + s * 0.46f);
        p.Close();
        return p;
    }

    /// <summary>Gear outline with trapezoid teeth and an even-odd centre hole.</summary>
    public static SKPath Gear(float cx, float cy, float tip, float root, int teeth, float hole)
    {
        var pts = new List<SKPoint>();
        double step = 2 * Math.PI / teeth;
        // Half-widths of a tooth as angles. With 12 teeth a step is 30 degrees, so a tooth spans
        // 16.2 at its root and 10.2 at its tip, which gives the sloping sides.
        double halfRoot = step * 0.27, halfTip = step * 0.17;
        for (int i = 0; i < teeth; i++)
        {
            double a = i * step - Math.PI / 2;
            pts.Add(Polar(cx, cy, root, a - halfRoot));
            pts.Add(Polar(cx, cy, tip, a - halfTip));
            pts.Add(Polar(cx, cy, tip, a + halfTip));
            pts.Add(Polar(cx, cy, root, a + halfRoot));
            // Three extra points make the valley follow the root circle instead of cutting
            // straight across. With 12 teeth they are 3.45 degrees apart, and the next tooth
            // supplies the valley's end.
            for (int k = 1; k < 4; k++)
                pts.Add(Polar(cx, cy, root, a + halfRoot + (step - 2 * halfRoot) * k / 4));
        }
        var p = Polygon([.. pts]);
        // Under the even-odd rule the inner circle becomes a hole whichever way it is wound.
        p.FillType = SKPathFillType.EvenOdd;
        p.AddCircle(cx, cy, hole);
        return p;
    }

    /// <summary>
    /// Angles are in degrees, with 0 pointing right and a positive sweep going clockwise. The path
    /// stays open, without lines to the centre.
    /// </summary>
    public static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg);
        return p;
    }

    /// <summary>
    /// Left open, so stroking it draws no segment from the last point back to the first.
    /// </summary>
    public static SKPath Polyline(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: false);
        return p;
    }

    /// <summary>
    /// Takes radians, unlike Arc and the rotation of Star; minus half pi points straight up.
    /// </summary>
    public static SKPoint Polar(float cx, float cy, float r, double radians) =>
        new(cx + r * (float)Math.Cos(radians), cy + r * (float)Math.Sin(radians));
}
