namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Captures on the CPU, on a worker thread, with the rasterizer that render textures use. Text
/// is not drawn. The textures of the list are read while the game goes on: one that the game
/// changes meanwhile (a mask being rubbed) may show some of its new pixels.
/// </summary>
public sealed class CpuFrameCapture : IFrameCapture
{
    public void Capture(DrawList part, RectF region, int width, int height, Action<Texture2D?> done) =>
        Task.Run(() =>
        {
            var picture = new Texture2D(width, height, "capture");
            CpuRasterizer.DrawList(picture, part, region);
            return picture;
        }).ContinueWith(t => done(t.IsCompletedSuccessfully ? t.Result : null), TaskScheduler.Default);
}
