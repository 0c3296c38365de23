using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Places the reference screen (<see cref="ReferenceResolution"/>) in a window of any size: uniformly scaled to fit,
/// centred, with bars on the sides that do not fit. Window pixels have their origin at the
/// upper left (y down); reference pixels and viewport pixels at the lower left (y up).
/// </summary>
internal readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = MathF.Max(0f, MathF.Min(windowWidth / ReferenceResolution.Width, windowHeight / ReferenceResolution.Height));
        ViewportWidth = ReferenceResolution.Width * Scale;
        ViewportHeight = ReferenceResolution.Height * Scale;
        OffsetX = (windowWidth - ViewportWidth) / 2f;
        OffsetY = (windowHeight - ViewportHeight) / 2f;
    }

    private Letterbox(int width, int height, float scale, float offsetX, float offsetY)
    {
        WindowWidth = width;
        WindowHeight = height;
        Scale = scale;
        ViewportWidth = ReferenceResolution.Width * scale;
        ViewportHeight = ReferenceResolution.Height * scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>
    /// A placement in which <paramref name="region"/> of the reference screen fills a
    /// <paramref name="width"/> × <paramref name="height"/> picture (a capture's own target);
    /// the region is expected to have the picture's shape.
    /// </summary>
    public static Letterbox ForRegion(RectF region, int width, int height)
    {
        float scale = width / region.width;
        return new Letterbox(width, height, scale, -region.xMin * scale, -(ReferenceResolution.Height - region.yMax) * scale);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; }

    /// <summary>Upper-left corner of the viewport in the window.</summary>
    public float OffsetX { get; }
    public float OffsetY { get; }

    public float ViewportWidth { get; }
    public float ViewportHeight { get; }

    public Vector2 ViewportSize => new(ViewportWidth, ViewportHeight);

    public float ToWindowX(float referenceX) => OffsetX + referenceX * Scale;

    public float ToWindowY(float referenceY) => OffsetY + (ReferenceResolution.Height - referenceY) * Scale;

    public Vector2 ToWindow(Vector2 reference) => new(ToWindowX(reference.X), ToWindowY(reference.Y));

    /// <summary>A window pixel position as viewport pixels with the origin at the viewport's lower left.</summary>
    public Vector2 WindowToViewport(Vector2 window) => new(window.X - OffsetX, OffsetY + ViewportHeight - window.Y);

    /// <summary>A rectangle of reference pixels as whole window pixels (x, y of the upper-left corner), cut to the viewport.</summary>
    public (int X, int Y, int Width, int Height) ToWindowRect(RectF reference)
    {
        float x0 = MathF.Max(ToWindowX(reference.xMin), OffsetX);
        float x1 = MathF.Min(ToWindowX(reference.xMax), OffsetX + ViewportWidth);
        float y0 = MathF.Max(ToWindowY(reference.yMax), OffsetY);
        float y1 = MathF.Min(ToWindowY(reference.yMin), OffsetY + ViewportHeight);
        int ix0 = (int)MathF.Round(x0), iy0 = (int)MathF.Round(y0);
        int ix1 = (int)MathF.Round(x1), iy1 = (int)MathF.Round(y1);
        return (ix0, iy0, Math.Max(0, ix1 - ix0), Math.Max(0, iy1 - iy0));
    }
}
