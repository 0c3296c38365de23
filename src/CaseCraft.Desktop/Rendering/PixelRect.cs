namespace CaseCraft.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, [X0, X1) × [Y0, Y1), origin at the upper left.</summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = default;

    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The smallest whole-pixel rectangle holding [x0, x1] × [y0, y1].</summary>
    public static PixelRect Around(float x0, float y0, float x1, float y1)
    {
        // NaN or huge corners (a degenerate transform) are held to a range that still compares and intersects.
        const float Far = 1 << 24;
        static int Down(float v) => (int)Math.Clamp(MathF.Floor(v), -Far, Far);
        static int Up(float v) => (int)Math.Clamp(MathF.Ceiling(v), -Far, Far);
        if (float.IsNaN(x0 + y0 + x1 + y1)) return new PixelRect(-(int)Far, -(int)Far, (int)Far, (int)Far);
        return new PixelRect(Down(x0), Down(y0), Up(x1), Up(y1));
    }

    public PixelRect Union(PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelRect Intersect(PixelRect o)
    {
        var r = new PixelRect(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        return r.IsEmpty ? Empty : r;
    }

    public PixelRect Grow(int by) => IsEmpty ? this : new(X0 - by, Y0 - by, X1 + by, Y1 + by);
}
