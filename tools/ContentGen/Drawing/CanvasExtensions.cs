/*
 * Draws filled and stroked shapes on a Skia canvas, creating and disposing a paint inside each
 * call. Fills come in pairs, one taking a colour and one a shader, and both get their paint from
 * FillPaint, while strokes get theirs from StrokePaint. The gradient helpers build shaders meant
 * to be passed straight into a fill. A shader overload disposes the shader it is given, so each
 * shader serves one call.
 */
using SkiaSharp;

namespace CaseCraft.ContentGen.Drawing;

/// <summary>Anti-aliased fills and round-capped strokes without paint bookkeeping at every call site.</summary>
internal static class CanvasExtensions
{
    /// <summary>
    /// A positive cornerRadius rounds the path's sharp corners as it is drawn; the path itself is
    /// unchanged and remains the caller's to dispose.
    /// </summary>
    public static void Fill(this SKCanvas c, SKPath path, SKColor color, float cornerRadius = 0)
    {
        using var paint = FillPaint(color, cornerRadius);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Takes ownership of the shader, but not of the path.
    /// </summary>
    public static void Fill(this SKCanvas c, SKPath path, SKShader shader, float cornerRadius = 0)
    {
        // Opaque white leaves the shader at full strength, since the paint's alpha would otherwise
        // scale it.
        using var paint = FillPaint(SKColors.White, cornerRadius);
        paint.Shader = shader;
        c.DrawPath(path, paint);
        shader.Dispose();
    }

    public static void FillRound(this SKCanvas c, SKRect r, float radius, SKColor color)
    {
        using var paint = FillPaint(color, 0);
        c.DrawRoundRect(r, radius, radius, paint);
    }

    /// <summary>
    /// Disposes the shader after drawing, so build a new one for each call.
    /// </summary>
    public static void FillRound(this SKCanvas c, SKRect r, float radius, SKShader shader)
    {
        using var paint = FillPaint(SKColors.White, 0);
        paint.Shader = shader;
        c.DrawRoundRect(r, radius, radius, paint);
        shader.Dispose();
    }

    public static void FillRect(this SKCanvas c, SKRect r, SKColor color)
    {
        using var paint = FillPaint(color, 0);
        c.DrawRect(r, paint);
    }

    public static void FillRect(this SKCanvas c, SKRect r, SKShader shader)
    {
        using var paint = FillPaint(SKColors.White, 0);
        paint.Shader = shader;
        c.DrawRect(r, paint);
        // Released only after the draw call has used it through the paint.
        shader.Dispose();
    }

    public static void FillCircle(this SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = FillPaint(color, 0);
        c.DrawCircle(x, y, r, paint);
    }

    public static void FillCircle(this SKCanvas c, float x, float y, float r, SKShader shader)
    {
        using var paint = FillPaint(SKColors.White, 0);
        paint.Shader = shader;
        c.DrawCircle(x, y, r, paint);
        shader.Dispose();
    }

    public static void FillOval(this SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var paint = FillPaint(color, 0);
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    public static void FillOval(this SKCanvas c, float cx, float cy, float rx, float ry, SKShader shader)
    {
        using var paint = FillPaint(SKColors.White, 0);
        paint.Shader = shader;
        c.DrawOval(cx, cy, rx, ry, paint);
        shader.Dispose();
    }

    /// <summary>
    /// The blend mode matters for cut-outs: Clear erases what lies under the stroke, so draw it
    /// inside Layer.Isolated to spare the content beneath.
    /// </summary>
    public static void Stroke(this SKCanvas c, SKPath path, SKColor color, float width, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = StrokePaint(color, width);
        paint.BlendMode = blend;
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the outline, so half the width falls outside r.
    /// </summary>
    public static void StrokeRound(this SKCanvas c, SKRect r, float radius, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        c.DrawRoundRect(r, radius, radius, paint);
    }

    public static void StrokeCircle(this SKCanvas c, float x, float y, float r, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>
    /// Round caps reach half the width past both ends: a line from x = 10 to 20 with width 4 covers
    /// 8 to 22.
    /// </summary>
    public static void Line(this SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width,
        SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = StrokePaint(color, width);
        paint.BlendMode = blend;
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>
    /// Coordinates are in canvas space, not relative to the shape. Colours are spaced evenly from
    /// top to bottom, and the end colours continue beyond those limits.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKShader Horizontal(float left, float right, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, SKShaderTileMode.Clamp);

    /// <summary>
    /// The first colour sits at the centre and the last at distance r, continuing outwards from
    /// there.
    /// </summary>
    public static SKShader Radial(float x, float y, float r, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), r, colors, SKShaderTileMode.Clamp);

    private static SKPaint FillPaint(SKColor color, float cornerRadius)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        // Zero leaves the path effect unset, so corners stay sharp.
        if (cornerRadius > 0)
            paint.PathEffect = SKPathEffect.CreateCorner(cornerRadius);
        return paint;
    }

    /// <summary>
    /// Round joins match the caps, so bends in a polyline look like its ends.
    /// </summary>
    private static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
