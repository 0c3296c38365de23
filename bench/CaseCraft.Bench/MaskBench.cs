using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Bench;

/// <summary>
/// The rubbing mask on the CPU: one 160 × 120 stamp (a tenth of the 1600 × 1200 reference area)
/// into a 720 × 1280 mask, and counting the fully rubbed pixels of the mask's central area.
/// Each is set against a plain loop doing the same work.
/// </summary>
[MemoryDiagnoser]
public class MaskBench
{
    private Runtime _rt = null!;
    private RenderTexture _mask = null!;
    private MaskStamp _stamp = null!;
    private Texture2D _central = null!;
    private string _dir = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "casecraft-bench-" + Guid.NewGuid().ToString("N"));
        _rt = EngineRuntime.Create(new RuntimeOptions { DataDirectory = _dir, EchoLogToStderr = false });
        _mask = new RenderTexture(720, 1280);
        _stamp = new MaskStamp(_rt);
        _central = new Texture2D(720 - 2 * 144, 1280 - 2 * 320);
        for (int i = 0; i < _central.Pixels.Length; i += 12) _central.Pixels[i] = 255;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "stamp 160x120 into a 720x1280 mask (engine)")]
    public void Stamp() => _stamp.StampWithGL(_mask, _step++);

    [Benchmark(Description = "stamp 72x128 pixels (plain loop)")]
    public void StampPlain()
    {
        MaskStamp.StampPlain(_mask.Pixels, _step++);
        _mask.MarkChanged();
    }

    [Benchmark(Description = "count full-red pixels of the central area (read back + count)")]
    public int Count()
    {
        _rt.Enter();
        RenderTexture.active = _mask;
        _central.ReadPixels(new RectF(144, 320, _central.width, _central.height), 0, 0);
        RenderTexture.active = null;
        return MaskCounting.CountFullRed(_central);
    }

    [Benchmark(Description = "count full-red pixels (plain scalar loop)")]
    public int CountPlain()
    {
        int n = 0;
        var px = _central.Pixels;
        for (int i = 0; i < px.Length; i += 4) if (px[i] == 255) n++;
        return n;
    }
}
