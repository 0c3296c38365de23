using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Bench;

/// <summary>
/// The stamp of the mask benchmarks: 160 × 120 of a 1600 × 1200 reference area (a tenth of
/// it), so 72 × 128 pixels of the 720 × 1280 mask, moving across the mask from step to step as
/// MaskBench's does. <see cref="StampWithGL"/> is the game's way (an immediate quad with the
/// eraser material); <see cref="Pixels"/> says which pixels that covers, by the rasterizer's
/// rule (a pixel whose centre lies in [min, max)).
/// </summary>
internal sealed class MaskStamp
{
    public const int Width = 720, Height = 1280;

    private readonly Runtime _runtime;
    private readonly Material _eraser;

    public MaskStamp(Runtime runtime)
    {
        _runtime = runtime;
        var brush = new Texture2D(160, 120, "brush");
        brush.Fill(Color.white);
        _eraser = new Material("Eraser") { mainTexture = brush };
    }

    /// <summary>The stamp of a step in 0–1 coordinates of the mask.</summary>
    public static (float X0, float Y0, float X1, float Y1) Quad(int step)
    {
        float cx = 400 + step % 800;
        float x0 = (cx - 80) / 1600f, y0 = (600 - 60) / 1200f;
        return (x0, y0, x0 + 0.1f, y0 + 0.1f);
    }

    /// <summary>Covered pixels: columns [X0, X1) and rows [Y0, Y1), rows counted from the bottom.</summary>
    public static (int X0, int Y0, int X1, int Y1) Pixels(int step)
    {
        var (x0, y0, x1, y1) = Quad(step);
        static int Edge(float v, int size) => Math.Clamp((int)MathF.Ceiling(v * size - 0.5f), 0, size);
        return (Edge(x0, Width), Edge(y0, Height), Edge(x1, Width), Edge(y1, Height));
    }

    public void StampWithGL(RenderTexture mask, int step)
    {
        _runtime.Enter();
        var (x0, y0, x1, y1) = Quad(step);
        RenderTexture.active = mask;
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

    /// <summary>The same pixels written by a plain loop into a 720 × 1280 RGBA buffer (top row first).</summary>
    public static void StampPlain(byte[] rgba, int step)
    {
        var (x0, y0, x1, y1) = Pixels(step);
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (int y = y0; y < y1; y++)
        {
            int row = (Height - 1 - y) * Width;
            for (int x = x0; x < x1; x++) words[row + x] = 0xFFFFFFFFu;
        }
    }
}
