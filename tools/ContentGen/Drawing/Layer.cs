using SkiaSharp;

namespace CaseCraft.ContentGen.Drawing;

/// <summary>A canvas save/layer that restores when disposed, so effects nest with <c>using</c>.</summary>
internal readonly struct Layer(SKCanvas canvas, int count) : IDisposable
{
    public void Dispose() => canvas.RestoreToCount(count);

    /// <summary>Everything drawn inside casts one soft shadow together.</summary>
    public static Layer Shadow(SKCanvas canvas, float dy, float blur, byte alpha, float dx = 0)
    {
        using var paint = new SKPaint();
        paint.ImageFilter = SKImageFilter.CreateDropShadow(dx, dy, blur, blur, Palette.Shadow.WithAlpha(alpha));
        return new Layer(canvas, canvas.SaveLayer(paint));
    }

    /// <summary>Everything drawn inside is passed through <paramref name="filter"/> (which the layer takes over).</summary>
    public static Layer Filtered(SKCanvas canvas, SKImageFilter filter)
    {
        using var paint = new SKPaint { ImageFilter = filter };
        filter.Dispose();
        return new Layer(canvas, canvas.SaveLayer(paint));
    }

    /// <summary>A filter that turns what is drawn into a smooth white silhouette grown by about <paramref name="width"/> px.</summary>
    public static SKImageFilter StickerOutline(float width)
    {
        var table = new byte[256];
        var identity = new byte[256];
        for (int i = 0; i < table.Length; i++)
        {
            identity[i] = (byte)i;
            double t = Math.Clamp((i / 255.0 - 0.08) / 0.22, 0, 1);
            table[i] = (byte)Math.Round(255 * t * t * (3 - 2 * t));
        }
        using var white = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var threshold = SKColorFilter.CreateTable(table, identity, identity, identity);
        using var grown = SKImageFilter.CreateDilate(width * 0.4f, width * 0.4f);
        using var blurred = SKImageFilter.CreateBlur(width * 0.7f, width * 0.7f, grown);
        using var whitened = SKImageFilter.CreateColorFilter(white, blurred);
        return SKImageFilter.CreateColorFilter(threshold, whitened);
    }

    public static Layer Clip(SKCanvas canvas, SKPath path)
    {
        int count = canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        return new Layer(canvas, count);
    }

    /// <summary>An isolated layer so <see cref="SKBlendMode.Clear"/> strokes cut only what was drawn inside it.</summary>
    public static Layer Isolated(SKCanvas canvas) => new(canvas, canvas.SaveLayer());

    public static Layer Transform(SKCanvas canvas, float cx, float cy, float degrees, float scale = 1)
    {
        int count = canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return new Layer(canvas, count);
    }
}
