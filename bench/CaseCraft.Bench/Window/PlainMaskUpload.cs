/*
 * Keeps the mask in a plain byte array and sends the whole of it to one GPU texture on every step,
 * however few pixels the stamp touched; the base class calls Stamp, then Upload, and times both.
 */
using CaseCraft.Bench;
using CaseCraft.Desktop.Platform;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>A plain loop writing the stamp's pixels into a byte array, then UpdateTexture of the whole texture.</summary>
internal sealed unsafe class PlainMaskUpload : MaskUpload
{
    private readonly byte[] _pixels = new byte[MaskStamp.Width * MaskStamp.Height * 4];
    private readonly GpuTexture _gpu;

    public PlainMaskUpload(GameWindow window) : base("plain loop + UpdateTexture (whole texture)", window)
    {
        // UpdateTexture only overwrites an existing texture, so one of full size is made here.
        _gpu = GpuCopy.Upload(_pixels, MaskStamp.Width, MaskStamp.Height);
    }

    public override byte[] Pixels => _pixels;
    public override GpuTexture Gpu => _gpu;

    protected override void Stamp(int step) => MaskStamp.StampPlain(_pixels, step);

    protected override void Upload(int step)
    {
        fixed (byte* p = _pixels) Raylib.UpdateTexture(_gpu, p);
    }
}
