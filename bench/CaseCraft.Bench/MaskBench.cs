using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Core;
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
    private Material _eraser = null!;
    private Texture2D _central = null!;
    private string _dir = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "casecraft-bench-" + Guid.NewGuid().ToString("N"));
        _rt = new Runtime(new RuntimeOptions { DataDirectory = _dir, EchoLogToStderr = false });
        _mask = new RenderTexture(720, 1280);
        var brush = new Texture2D(160, 120);
        brush.Fill(Color.white);
        _eraser = new Material("Eraser") { mainTexture = brush };
        _central = new Texture2D(720 - 2 * 144, 1280 - 2 * 320);
        for (int i = 0; i < _central.Pixels.Length; i += 12) _central.Pixels[i] = 255;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "stamp 160x120 into a 720x1280 mask (engine)")]
    public void Stamp()
    {
        _rt.Enter();
        float cx = 400 + (_step++ % 800);
        float x0 = (cx - 80) / 1600f, y0 = (600 - 60) / 1200f, x1 = x0 + 0.1f, y1 = y0 + 0.1f;
        RenderTexture.active = _mask;
        GL.PushMatrix();
        GL.LoadOrtho();
        _eraser.SetPass(0);
        GL.Begin(GL.QUADS);
        GL.Color(Color.white);
        GL.TexCoord2(0, 1); GL.Vertex3(x0, y1, 0);
        GL.TexCoord2(1, 1); GL.Vertex3(x1, y1, 0);
        GL.TexCoord2(1, 0); GL.Vertex3(x1, y0, 0);
        GL.TexCoord2(0, 0); GL.Vertex3(x0, y0, 0);
        GL.End();
        GL.PopMatrix();
        RenderTexture.active = null;
    }

    [Benchmark(Description = "stamp 72x128 pixels (plain loop)")]
    public void StampPlain()
    {
        var px = _mask.Pixels;
        int x0 = 100 + (_step++ % 500), y0 = 576;
        for (int y = y0; y < y0 + 128; y++)
        {
            int row = (1279 - y) * 720;
            for (int x = x0; x < x0 + 72; x++)
            {
                int i = (row + x) * 4;
                px[i] = 255; px[i + 1] = 255; px[i + 2] = 255; px[i + 3] = 255;
            }
        }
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
