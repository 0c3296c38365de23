using CaseCraft.Bench;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Rendering;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>The game's path: a GL immediate stamp into a render texture, then the backend's texture cache uploads the changed texture.</summary>
internal sealed class EngineMaskUpload : MaskUpload
{
    private readonly MaskStamp _stamp;
    private readonly TextureCache _cache;
    private readonly RenderTexture _mask = new(MaskStamp.Width, MaskStamp.Height, "mask");
    private uint _id;

    public EngineMaskUpload(MaskStamp stamp, TextureCache cache, GameWindow window)
        : base("engine: GL stamp + texture cache upload (the changed rows)", window)
    {
        _stamp = stamp;
        _cache = cache;
    }

    public override byte[] Pixels => _mask.Pixels;
    public override GpuTexture Gpu => GpuCopy.Borrow(_id, _mask.width, _mask.height);

    protected override void Stamp(int step) => _stamp.StampWithGL(_mask, step);

    // What the backend does each frame: BeginFrame (which forgets the last texture it looked
    // up), then Get when an item uses the mask, which uploads it since its version moved on.
    protected override void Upload(int step)
    {
        _cache.BeginFrame();
        _id = _cache.Get(_mask);
    }
}
