using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Tests.Rendering;

/// <summary>
/// A textured axis-aligned quad (an eraser stamp) must leave exactly the pixels of a plain
/// per-pixel reference: every pixel whose centre lies in the quad takes its nearest texel blended
/// over it. The stamp skips transparent texels and fills opaque cores in runs, so the cases put
/// soft round brushes, brushes with holes and transparent rows at the target's edges, at
/// fractional positions, scaled up and down, over a target already partly rubbed.
/// </summary>
public class StampTests
{
    public static TheoryData<string, float, float, float, float> Cases => new()
    {
        { "round", 40.3f, 30.7f, 37f, 29f },
        { "round", -15.5f, -9.25f, 41f, 33f },
        { "round", 70.8f, 52.1f, 41f, 33f },
        { "round", -30f, 40f, 33f, 26f },
        { "round", 3.5f, 4.5f, 90f, 71f },
        { "round", 20f, 10f, 9f, 7f },
        { "holes", 10.25f, 20.75f, 50f, 50f },
        { "holes", 60f, -20f, 40f, 45f },
        { "rows", 5f, 5f, 48f, 60f },
        { "rows", 55.5f, 35.5f, 31f, 18f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStampLeavesExactlyWhatAPerPixelBlendWould(string brushKind, float x, float y, float w, float h)
    {
        var brush = Brush(brushKind);
        var target = PartlyRubbed(80, 60);
        var expected = (uint[])Words(target).Clone();
        Reference(expected, target.width, target.height, brush, new Vector2(x, y), new Vector2(x + w, y + h));

        target.TakeChangedRows();
        Span<Vector2> quad = [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];
        Span<Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        CpuRasterizer.Quad(target, quad, uv, brush, Color.white, BlendMode.Alpha);
        // Stamping the same spot again over its own result must match as well.
        Reference(expected, target.width, target.height, brush, new Vector2(x, y), new Vector2(x + w, y + h));
        var before = (uint[])Words(target).Clone();
        var (top, count) = target.TakeChangedRows();
        CpuRasterizer.Quad(target, quad, uv, brush, Color.white, BlendMode.Alpha);

        Assert.Equal(expected, Words(target));
        // The rows marked for upload hold every pixel the first stamp changed.
        var first = Words(PartlyRubbed(80, 60));
        for (int i = 0; i < before.Length; i++)
            if (before[i] != first[i]) Assert.InRange(i / target.width, top, top + count - 1);
    }

    [Fact]
    public void AFullyTransparentStampChangesNothingAndMarksNoRows()
    {
        var target = PartlyRubbed(80, 60);
        target.TakeChangedRows();
        int version = target.Version;
        var before = (uint[])Words(target).Clone();
        Span<Vector2> quad = [new(10, 10), new(50, 10), new(50, 40), new(10, 40)];
        Span<Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        CpuRasterizer.Quad(target, quad, uv, new Texture2D(16, 16), Color.white, BlendMode.Alpha);
        Assert.Equal(before, Words(target));
        Assert.Equal(version, target.Version);
        Assert.Equal((0, 0), target.TakeChangedRows());
    }

    [Fact]
    public void AStampDrawnAfterItsTextureChangedUsesTheNewTexels()
    {
        var brush = Brush("round");
        var target = new Texture2D(40, 40);
        Span<Vector2> quad = [new(0, 0), new(40, 0), new(40, 40), new(0, 40)];
        Span<Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        CpuRasterizer.Quad(target, quad, uv, brush, Color.white, BlendMode.Alpha);
        brush.Fill(Color.white);
        CpuRasterizer.Quad(target, quad, uv, brush, Color.white, BlendMode.Alpha);
        Assert.All(Words(target), p => Assert.Equal(0xFFFFFFFFu, p));
    }

    private static uint[] Words(Texture2D t) => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(t.Pixels.AsSpan()).ToArray();

    /// <summary>A target with a rubbed band and a soft grey patch, so blending meets more than empty pixels.</summary>
    private static Texture2D PartlyRubbed(int width, int height)
    {
        var t = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (x % 17 < 5) t.SetPixel(x, y, Color.white);
                else if ((x + y) % 7 == 0) t.SetPixel(x, y, new Color(0.5f, 0.25f, 1f, 0.4f));
            }
        return t;
    }

    /// <summary>
    /// round: opaque white core, soft rim, transparent corners; holes: a round brush with
    /// transparent and grey texels inside its core; rows: whole transparent rows and a core
    /// that is not white.
    /// </summary>
    private static Texture2D Brush(string kind)
    {
        var t = new Texture2D(33, 27);
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                float dx = (x + 0.5f) / t.width - 0.5f, dy = (y + 0.5f) / t.height - 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy) * 2;
                float a = Math.Clamp((1 - r) * 3, 0, 1);
                var c = new Color(1, 1, 1, a);
                if (kind == "holes" && a == 1 && (x * 3 + y) % 11 == 0) c = x % 2 == 0 ? Color.clear : new Color(0.6f, 0.6f, 0.6f, 1);
                if (kind == "rows" && y % 5 == 0) c = Color.clear;
                if (kind == "rows" && a == 1) c = new Color(1, 0.9f, 1, 1);
                t.SetPixel(x, y, c);
            }
        return t;
    }

    private static void Reference(uint[] dst, int width, int height, Texture2D brush, Vector2 min, Vector2 max)
    {
        var texels = Words(brush);
        float du = 1 / (max.X - min.X), dv = 1 / (max.Y - min.Y);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (x + 0.5f < min.X || x + 0.5f >= max.X || y + 0.5f < min.Y || y + 0.5f >= max.Y) continue;
                int tx = Math.Clamp((int)((x + 0.5f - min.X) * du * brush.width), 0, brush.width - 1);
                int ty = Math.Clamp((int)((y + 0.5f - min.Y) * dv * brush.height), 0, brush.height - 1);
                uint s = texels[(brush.height - 1 - ty) * brush.width + tx];
                int i = (height - 1 - y) * width + x;
                dst[i] = Over(dst[i], s);
            }
    }

    private static uint Over(uint d, uint s)
    {
        uint sa = s >> 24, ia = 255 - sa, result = 0;
        for (int shift = 0; shift < 24; shift += 8)
            result |= ((((s >> shift) & 0xFF) * sa + ((d >> shift) & 0xFF) * ia + 127) / 255) << shift;
        return result | ((sa + ((d >> 24) * ia + 127) / 255) << 24);
    }
}
