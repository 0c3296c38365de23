namespace CaseCraft.Engine.Rendering;

/// <summary>Captures on the CPU at once, with the rasterizer that render textures use. Text is not drawn.</summary>
public sealed class CpuFrameCapture : IFrameCapture
{
    public void Capture(DrawList part, RectF region, int width, int height, Action<Texture2D?> done)
    {
        var picture = new Texture2D(width, height, "capture");
        CpuRasterizer.DrawList(picture, part, region);
        done(picture);
    }
}
