using CaseCraft.Bench;
using CaseCraft.Desktop.Platform;
using CaseCraft.Engine.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>
/// The plain reference for the engine's path: a plain loop writes the stamp's pixels, then
/// UpdateTextureRec sends the band of rows the stamp touched (contiguous in the CPU buffer).
/// </summary>
internal sealed unsafe class PlainRowsMaskUpload : MaskUpload
{
    private readonly RenderTexture _mask = new(MaskStamp.Width, MaskStamp.Height, "mask");
    private readonly GpuTexture _gpu;

    public PlainRowsMaskUpload(GameWindow window) : base("plain loop + UpdateTextureRec of the stamp's rows", window)
    {
        _gpu = GpuCopy.Upload(_mask.Pixels, MaskStamp.Width, MaskStamp.Height);
    }

    public override byte[] Pixels => _mask.Pixels;
    public override GpuTexture Gpu => _gpu;

    protected override void Stamp(int step) => MaskStamp.StampPlain(_mask.Pixels, step);

    protected override void Upload(int step)
    {
        var (x0, y0, x1, y1) = MaskStamp.Pixels(step);
        if (x1 <= x0 || y1 <= y0) return;
        // Uploaded row 0 is the top of the picture; the stamp's rows count from the bottom.
        int top = MaskStamp.Height - y1, rows = y1 - y0;
        fixed (byte* p = _mask.Pixels)
            Raylib.UpdateTextureRec(_gpu, new Rectangle(0, top, MaskStamp.Width, rows), p + top * MaskStamp.Width * 4);
    }
}
