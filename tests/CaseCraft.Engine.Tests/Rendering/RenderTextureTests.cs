/*
 * Checks drawing into textures on the CPU, from stamping a mask and reading pixels back to
 * counting rubbed pixels and tracking changed rows. GL calls and ReadPixels work on
 * RenderTexture.active, so a test sets it before stamping or reading. Stamp turns reference
 * coordinates into the 0 to 1 range of GL.LoadOrtho, which makes the result independent of the
 * target's size. Pixels are 4 bytes with red first, and pixel coordinates count from the lower
 * left.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;

namespace CaseCraft.Engine.Tests.Rendering;

public class RenderTextureTests
{
    /// <summary>Stamps like the rubbing mask: a stamp of w × h in a 1600 × 1200 reference area spanning the target.</summary>
    private static void Stamp(Material eraser, float cx, float cy, float w, float h)
    {
        // For a 160 × 120 stamp at (800, 600), x0 = 720 / 1600 = 0.45 and x1 = 0.55, and y gives
        // the same pair: a tenth of the target each way.
        float x0 = (cx - w / 2) / 1600f, y0 = (cy - h / 2) / 1200f, x1 = x0 + w / 1600f, y1 = y0 + h / 1200f;
        GL.PushMatrix();
        GL.LoadOrtho();
        for (int pass = 0; pass < eraser.passCount; pass++)
        {
            // The pass has to be chosen before Begin, so the whole quad is sent again for each
            // pass.
            eraser.SetPass(pass);
            GL.Begin(GL.QUADS);
            GL.Color(Color.white);
            GL.TexCoord2(0, 1); GL.Vertex3(x0, y1, 0);
            GL.TexCoord2(1, 1); GL.Vertex3(x1, y1, 0);
            GL.TexCoord2(1, 0); GL.Vertex3(x1, y0, 0);
            GL.TexCoord2(0, 0); GL.Vertex3(x0, y0, 0);
            GL.End();
        }
        GL.PopMatrix();
    }

    /// <summary>
    /// Counts only pixels whose red byte is exactly 255; a plain loop to compare the drawing
    /// against.
    /// </summary>
    private static int CountFullRed(Texture2D t)
    {
        int n = 0;
        for (int i = 0; i < t.Pixels.Length; i += 4) if (t.Pixels[i] == 255) n++;
        return n;
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 1200)]
    [InlineData(1080, 1920)]
    public void A160By120StampCoversATenthOfTheTargetEachWay(int width, int height)
    {
        using var host = Hosts.Empty();
        var rt = new RenderTexture(width, height);
        var brush = new Texture2D(160, 120);
        brush.Fill(Color.white);
        RenderTexture.active = rt;
        Stamp(new Material("Eraser") { mainTexture = brush }, 800, 600, 160, 120);
        RenderTexture.active = null;
        // For 720 × 1280 this is 72 × 128 = 9,216 pixels, so a row or column too many at the
        // stamp's edge would fail.
        Assert.Equal((width / 10) * (height / 10), CountFullRed(rt));
        Assert.Equal(1f, rt.GetPixel(width / 2, height / 2).r);
        // A tenth of the width left of the centre is x 288 on a 720-wide target, outside the
        // stamp, which begins at 0.45 * 720 = 324.
        Assert.Equal(0f, rt.GetPixel(width / 2 - width / 10, height / 2).r);
    }

    [Fact]
    public void ADrawListReadBackShowsAMaskedLayerOnlyWhereItsMaskIsRed()
    {
        var picture = new Texture2D(4, 4);
        picture.Fill(Color.FromHex("#3080F0"));
        // The mask's left half is rubbed, a quarter more half-way: the layer shows there, faintly there, not elsewhere.
        var mask = new Texture2D(4, 1);
        mask.SetPixel(0, 0, Color.white);
        mask.SetPixel(1, 0, Color.white);
        mask.SetPixel(2, 0, new Color(0.5f, 0.5f, 0.5f, 1f));
        var list = new DrawList();
        list.ClearColor = Color.black;
        // The quad is 400 wide, so each of the four mask pixels covers 100 screen pixels: x 100 to
        // 300 is full, 300 to 400 half, 400 to 500 empty.
        list.AddQuad(picture, Color.white, new(100, 100), new(500, 100), new(500, 300), new(100, 300), new RectF(0, 0, 1, 1), 0, mask);
        list.Sort();
        var screen = new Texture2D(720, 1280);
        screen.Fill(Color.black);

        CpuRasterizer.DrawList(screen, list);

        Assert.Equal(Color.FromHex("#3080F0").ToRgba32(), screen.GetPixel(150, 200).ToRgba32());
        // Ten pixels before the half-strength part the colour is still full, so mask pixels are
        // not blended into each other.
        Assert.Equal(Color.FromHex("#3080F0").ToRgba32(), screen.GetPixel(290, 200).ToRgba32());
        // Half of blue 240 / 255 ≈ 0.94 over black is about 0.47.
        Assert.InRange(screen.GetPixel(350, 200).b, 0.4f, 0.55f);
        Assert.Equal(Color.black.ToRgba32(), screen.GetPixel(450, 200).ToRgba32());
        Assert.Equal(Color.black.ToRgba32(), screen.GetPixel(150, 350).ToRgba32());
    }

    [Fact]
    public void ASoftRimIsBelowFullRedAndDoesNotCount()
    {
        using var host = Hosts.Empty();
        var rt = new RenderTexture(160, 120);
        var brush = new Texture2D(2, 1);
        brush.SetPixel(0, 0, Color.white);
        brush.SetPixel(1, 0, new Color(1, 1, 1, 0.5f));
        RenderTexture.active = rt;
        // A stamp of the full reference size covers the whole target, with the brush's opaque
        // pixel on the left half and the half-clear one on the right.
        Stamp(new Material("Eraser") { mainTexture = brush }, 800, 600, 1600, 1200);
        Assert.Equal(160 * 120 / 2, CountFullRed(rt));
        // x 100 lies in the right half, where white at half alpha over a clear target leaves red
        // near 0.5.
        Assert.Equal(128f / 255f, rt.GetPixel(100, 10).r, 2);
    }

    [Fact]
    public void ReadPixelsCopiesARectangleCountedFromTheLowerLeft()
    {
        using var host = Hosts.Empty();
        var rt = new RenderTexture(10, 8);
        rt.SetPixel(2, 1, Color.red);
        rt.SetPixel(7, 6, Color.green);
        RenderTexture.active = rt;
        var tex = new Texture2D(6, 6);
        // The rectangle takes x 2 to 7 and y 1 to 6, so the two marks are its opposite corners and
        // land at (0, 0) and (5, 5).
        tex.ReadPixels(new RectF(2, 1, 6, 6), 0, 0);
        tex.Apply();
        RenderTexture.active = null;
        Assert.Equal(Color.red, tex.GetPixel(0, 0));
        Assert.Equal(Color.green, tex.GetPixel(5, 5));
        Assert.Equal(Color.clear, tex.GetPixel(3, 3));
    }

    [Fact]
    public void ACameraWithATargetTextureDrawsItsLayersIntoItAndCallsPostRender()
    {
        using var host = Hosts.Empty();
        var rt = new RenderTexture(72, 128);
        var camGo = new GameObject("MaskCam");
        camGo.transform.position = new System.Numerics.Vector3(360, 640, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.targetTexture = rt;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.clear;
        // Only bit 3 is set, so of the two sprites the camera takes the one on layer 3.
        cam.cullingMask = 1 << 3;
        var post = camGo.AddComponent<PostRenderProbe>();
        var tex = new Texture2D(720, 1280);
        tex.Fill(Color.blue);
        var seen = new GameObject("Seen") { layer = 3 };
        seen.transform.position = new System.Numerics.Vector3(360, 640, 0);
        seen.AddComponent<SpriteRenderer>().sprite = Sprite.Create(tex);
        var unseen = new GameObject("Unseen");
        unseen.AddComponent<SpriteRenderer>().sprite = Sprite.Create(tex);
        host.Step();
        Assert.Equal(Color.blue, rt.GetPixel(36, 64));
        // The target must still be active inside the callback, so that a behaviour can draw into
        // it there, and be released once the step is over.
        Assert.Same(rt, post.ActiveDuringPostRender);
        Assert.Null(RenderTexture.active);
        Assert.Equal(2, host.Runtime.DrawList.Count); // the screen has no camera: both drawn in reference space
    }

    /// <summary>
    /// Stores the active target at the moment of the callback, because it is null again by the time
    /// the test can look.
    /// </summary>
    private sealed class PostRenderProbe : Behaviour
    {
        public RenderTexture? ActiveDuringPostRender;
        protected internal override void OnPostRender() => ActiveDuringPostRender = RenderTexture.active;
    }
}

/// <summary>
/// Compares the mask counter with a known number of full-red pixels scattered at random, including
/// just one in 777,600 and a tiny texture of 21.
/// </summary>
public class MaskCountingTests
{
    [Theory]
    [InlineData(648, 1200, 1)]
    [InlineData(648, 1200, 7776)]
    [InlineData(7, 3, 5)]
    public void CountsExactlyThePixelsWithFullRed(int width, int height, int rubbed)
    {
        var t = new Texture2D(width, height);
        // Seeded from the case's own numbers, so a failing pattern comes back on the next run.
        var rng = new Random(width * 31 + rubbed);
        // The set drops repeated picks, so the loop ends with exactly the wanted number of
        // different pixels; that number must not exceed the pixel count.
        var chosen = new HashSet<int>();
        while (chosen.Count < rubbed) chosen.Add(rng.Next(width * height));
        for (int p = 0; p < width * height; p++)
            t.Pixels[p * 4] = chosen.Contains(p) ? (byte)255 : (byte)rng.Next(255); // 254 and below never count
        Assert.Equal(rubbed, MaskCounting.CountFullRed(t));
    }
}

/// <summary>
/// Checks the record of changed rows, given as first row and row count. Rows count from the top
/// here, while drawing counts y from the bottom.
/// </summary>
public class ChangedRowsTests
{
    [Fact]
    public void DrawingMarksOnlyTheRowsItTouchesForAPartialUpload()
    {
        var t = new RenderTexture(100, 200);
        Assert.Equal((0, 0), t.TakeChangedRows());

        // A stamp covering y 50..69 from the bottom is stored in rows 130..149 from the top.
        Span<System.Numerics.Vector2> quad = [new(10, 50), new(30, 50), new(30, 70), new(10, 70)];
        Span<System.Numerics.Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        int before = t.Version;
        CpuRasterizer.Quad(t, quad, uv, null, Color.white, BlendMode.Alpha);
        Assert.True(t.Version > before);
        Assert.Equal((130, 20), t.TakeChangedRows());
        // Taking the rows also clears the record, so a second call finds nothing.
        Assert.Equal((0, 0), t.TakeChangedRows());

        // y 199 is stored in row 0 and y 0 in row 199. The record is one unbroken span, so two
        // single pixels at the far ends mark all 200 rows.
        t.SetPixel(0, 199, Color.red);
        t.SetPixel(0, 0, Color.red);
        Assert.Equal((0, 200), t.TakeChangedRows());
        t.Fill(Color.clear);
        Assert.Equal((0, 200), t.TakeChangedRows());
    }
}
