using System.Numerics;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>
/// One way of getting a stamp into the mask and the mask onto the GPU. A step is one frame:
/// the stamp and the upload (timed), then the mask drawn over the window and EndDrawing (not
/// timed), so each upload meets a texture the GPU has just drawn from, as in the game.
/// </summary>
internal abstract class MaskUpload : IBenchVariant
{
    private readonly GameWindow _window;
    private readonly FrameStats _total, _stamp, _upload;
    private int _step;

    protected MaskUpload(string name, GameWindow window)
    {
        Name = name;
        _window = window;
        _total = new FrameStats("stamp + upload");
        _stamp = new FrameStats("  stamp");
        _upload = new FrameStats("  upload");
        Samples = [_total, _stamp, _upload];
    }

    public string Name { get; }
    public IReadOnlyList<FrameStats> Samples { get; }

    /// <summary>The CPU mask, RGBA top row first.</summary>
    public abstract byte[] Pixels { get; }

    /// <summary>The GPU copy of the mask (valid after the first upload).</summary>
    public abstract GpuTexture Gpu { get; }

    protected abstract void Stamp(int step);
    protected abstract void Upload(int step);

    public void Step(bool record)
    {
        long t0 = Ticks.Now;
        Stamp(_step);
        long t1 = Ticks.Now;
        Upload(_step);
        long t2 = Ticks.Now;
        _step++;
        if (record)
        {
            _total.Add(Ticks.Ms(t0, t2));
            _stamp.Add(Ticks.Ms(t0, t1));
            _upload.Add(Ticks.Ms(t1, t2));
        }

        var box = new Letterbox(_window.Width, _window.Height);
        var gpu = Gpu;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height),
            new Rectangle(box.OffsetX, box.OffsetY, box.ViewportWidth, box.ViewportHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }
}
