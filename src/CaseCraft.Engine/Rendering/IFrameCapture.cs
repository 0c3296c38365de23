namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Draws a part of the frame into a picture of its own, the way the screen would show it. The
/// runtime hands it each request during the render step; the headless runtime rasterizes on the
/// CPU (<see cref="CpuFrameCapture"/>), the window draws with its real renderer.
/// </summary>
public interface IFrameCapture
{
    /// <summary>
    /// Draws <paramref name="part"/> (reference pixels of the screen) so that <paramref name="region"/>
    /// fills a <paramref name="width"/> × <paramref name="height"/> picture on transparency, and calls
    /// <paramref name="done"/> once with the pixels (null when it failed), from any thread; the
    /// runtime hands them on in a later frame, on the main thread. The list is the capture's own.
    /// </summary>
    void Capture(DrawList part, RectF region, int width, int height, Action<Texture2D?> done);
}
