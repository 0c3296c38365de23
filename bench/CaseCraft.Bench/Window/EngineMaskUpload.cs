using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Rendering;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>
/// The game's path: the given stamps into a render texture (a GL immediate stamp, or a painting
/// frame's eraser stamps), then the backend's texture cache uploads the rows they changed.
/// </summary>
internal sealed class EngineMaskUpload : MaskUpload
{
    private readonly Action<RenderTexture, int> _stamp;
    private readonly TextureCache _cache;
    private readonly RenderTexture _mask;
    private uint _id;

    public EngineMaskUpload(string name, int width, int height, Action<RenderTexture, int> stamp, TextureCache cache, GameWindow window)
        : base(name, window)
    {
        _stamp = stamp;
        _cache = cache;
        _mask = new RenderTexture(width, height, "mask");
    }

    public override byte[] Pixels => _mask.Pixels;
    public override GpuTexture Gpu => GpuCopy.Borrow(_id, _mask.width, _mask.height);

    protected override void Stamp(int step) => _stamp(_mask, step);

    // What the backend does each frame: BeginFrame (which forgets the last texture it looked
    // up), then Get when an item uses the mask, which uploads it since its version moved on.
    protected override void Upload(int step)
    {
        _cache.BeginFrame();
        _id = _cache.Get(_mask);
    }
}
