using CaseCraft.Bench.Paint;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Rendering;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>
/// A painting frame as the game has it: the real eraser's three stamps of a fast stroke into
/// the mask, then the backend's texture cache uploads the band of rows they changed.
/// </summary>
internal sealed class PaintFrameMaskUpload : MaskUpload
{
    private readonly PaintingStamp _stamp;
    private readonly TextureCache _cache;
    private readonly RenderTexture _mask = new(PaintingStamp.Width, PaintingStamp.Height, "mask");
    private uint _id;

    public PaintFrameMaskUpload(PaintingStamp stamp, TextureCache cache, GameWindow window)
        : base("engine: a painting frame's three stamps + texture cache upload (the changed rows)", window)
    {
        _stamp = stamp;
        _cache = cache;
    }

    public override byte[] Pixels => _mask.Pixels;
    public override GpuTexture Gpu => GpuCopy.Borrow(_id, _mask.width, _mask.height);

    protected override void Stamp(int step) => _stamp.Frame(_mask, step);

    protected override void Upload(int step)
    {
        _cache.BeginFrame();
        _id = _cache.Get(_mask);
    }
}
