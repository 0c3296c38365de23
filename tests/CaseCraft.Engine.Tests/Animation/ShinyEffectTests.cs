/*
 * Runs a ShinyEffect on an Image or a SpriteRenderer and inspects the draw list left after a step.
 * Case builds the object, gives the shine a known rhythm and returns its screen rectangle;
 * BandVertices gathers the vertices of the items after item 0, which is the picture itself. The
 * tests rely on that order: picture first, then the band's triangles. They cover where and when
 * the band appears, and the mask that ties it to the sprite's alpha.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using static CaseCraft.Engine.Tests.Animation.AnimationHost;

namespace CaseCraft.Engine.Tests.Animation;

public class ShinyEffectTests
{
    /// <summary>A 200 × 300 case at the screen centre (an image, or a sprite scaled up) with a shine added after it; no camera, so screen = world.</summary>
    private static (Testing.GameHost Host, ShinyEffect Shine, RectF ScreenRect) Case(string kind, Action<ShinyEffect>? setup = null)
    {
        ShinyEffect shine = null!;
        // A delegate, so the rectangle is measured after Run has returned rather than while the
        // object is still being built.
        Func<RectF> rect = null!;
        var host = Run(() =>
        {
            var go = new GameObject("Case");
            go.transform.position = new Vector3(360, 640, 0);
            if (kind == "image")
            {
                var image = go.AddComponent<Image>();
                image.rectTransform.sizeDelta = new Vector2(200, 300);
                rect = () => image.rectTransform.WorldRect;
            }
            else
            {
                var sr = go.AddComponent<SpriteRenderer>();
                // 40 × 60 scaled by 5 gives the same 200 × 300 as the image.
                sr.sprite = Sprite.Create(new Texture2D(40, 60));
                go.transform.localScale = new Vector3(5, 5, 1);
                rect = () => sr.bounds;
            }
            shine = go.AddComponent<ShinyEffect>();
            // Together these make a period of 1.5 s: a 1 s sweep, then a 0.5 s pause. The times in
            // the tests build on this.
            shine.speed = 1f;
            shine.loopDelay = 0.5f;
            setup?.Invoke(shine);
        });
        return (host, shine, rect());
    }

    private static List<Vector2> BandVertices(Testing.GameHost host)
    {
        var list = host.Runtime.DrawList;
        var points = new List<Vector2>();
        // Starts at 1 to skip the picture; the result is empty when no band is drawn.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            Assert.Equal(DrawKind.Triangles, item.Kind);
            foreach (var v in list.Vertices.Slice(item.VertexStart, item.VertexCount)) points.Add(v.Position);
        }
        return points;
    }

    [Theory]
    [InlineData("off")]
    [InlineData("disabled")]
    public void AShineThatIsOffDrawsNothingBesidesTheImage(string how)
    {
        var (host, shine, _) = Case("image", s => { if (how == "off") s.isOn = false; else s.enabled = false; });
        using var _ = host;
        // 1.5 s spans a whole period, so a band at any phase of it would be caught.
        for (int i = 0; i < Frames(1.5); i++)
        {
            host.Step();
            Assert.Equal(1, host.Runtime.DrawList.Count);
        }
    }

    [Theory]
    [InlineData("image", 0f)]
    [InlineData("image", 30f)]
    [InlineData("image", -60f)]
    [InlineData("sprite", 25f)]
    [InlineData("sprite", 89f)]
    public void TheBandStaysWithinTheImagesRectThroughoutASweep(string kind, float angle)
    {
        var (host, _, rect) = Case(kind, s => s.angle = angle);
        using var __ = host;
        int framesWithBand = 0;
        for (int i = 0; i < Frames(1); i++)
        {
            host.Step();
            Assert.Equal(DrawKind.Quad, host.Runtime.DrawList[0].Kind); // the image itself, below the band
            var band = BandVertices(host);
            if (band.Count > 0) framesWithBand++;
            // Assert.All passes on an empty list, so the count of frames with a band is what
            // proves there was something to check.
            Assert.All(band, p =>
            {
                Assert.InRange(p.X, rect.xMin - 1e-3f, rect.xMax + 1e-3f);
                Assert.InRange(p.Y, rect.yMin - 1e-3f, rect.yMax + 1e-3f);
            });
        }
        Assert.True(framesWithBand > Frames(0.8), $"band drawn in {framesWithBand} frames");
    }

    [Fact]
    public void TheBandSweepsLeftToRight_PausesBetweenSweeps_AndRestartsWhenSwitchedOn()
    {
        var (host, shine, _) = Case("image", s => { s.angle = 0f; s.bandWidth = 0.25f; });
        using var _ = host;
        // Average throws on an empty list, so a missing band fails here as well.
        float CentreX() => BandVertices(host).Average(p => p.X);
        var xs = new List<float>();
        // Samples at 0.25, 0.5 and 0.75 s of the first sweep.
        for (int i = 0; i < 3; i++)
        {
            host.Step(Frames(0.25));
            xs.Add(CentreX());
        }
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2], string.Join(", ", xs));
        Assert.Equal(360f, xs[1], 2); // half way: centred on the image
        var across = BandVertices(host).Select(p => p.X).ToList();
        Assert.Equal(0.25f * 200f, across.Max() - across.Min(), 2); // a quarter of the image's width
        host.Step(Frames(0.5)); // 1.25 s: between sweeps
        Assert.Empty(BandVertices(host));
        host.Step(Frames(0.5)); // 1.75 s: a quarter into the second sweep
        // 1.75 − 1.5 = 0.25 s, the same phase as the first sample.
        Assert.Equal(xs[0], CentreX(), 2);

        shine.isOn = false;
        host.Step();
        Assert.Empty(BandVertices(host));
        shine.isOn = true;
        // A restart puts the band 0.25 s into a new sweep, level with the first sample; resuming
        // the old sweep would put it near the centre.
        host.Step(Frames(0.25));
        Assert.Equal(xs[0], CentreX(), 2);
    }

    [Fact]
    public void TheBandFollowsTheSpritesShapeThroughAMaskOfItsAlpha()
    {
        var (host, shine, _) = Case("sprite");
        using var _ = host;
        var texture = shine.GetComponent<SpriteRenderer>()!.sprite!.texture;
        texture.SetPixel(0, 0, new Color(1, 1, 1, 1)); // one opaque corner, the rest transparent
        // Grey 0.2 with alpha 0.5: the mask must read 0.5 here, which shows that it takes the
        // alpha and not the colour.
        texture.SetPixel(39, 59, new Color(0.2f, 0.2f, 0.2f, 0.5f));
        host.Step();
        var list = host.Runtime.DrawList;
        var mask = list[1].Mask;
        Assert.NotNull(mask);
        Assert.Equal(1f, mask!.GetPixel(0, 0).r);
        Assert.Equal(0.5f, mask.GetPixel(39, 59).r, 2);
        Assert.Equal(0f, mask.GetPixel(20, 30).r);
        // Mask coordinates are those of the sprite's texture under each band vertex.
        foreach (var v in list.Vertices.Slice(list[1].VertexStart, list[1].VertexCount))
        {
            Assert.InRange(v.MaskUv.X, -0.001f, 1.001f);
            Assert.InRange(v.MaskUv.Y, -0.001f, 1.001f);
        }
    }

    [Fact]
    public void ASpriteSwappedWhileTheShineIsOffIsTheShapeTheBandFollowsOnceOn()
    {
        var (host, shine, _) = Case("sprite", s => s.isOn = false);
        using var _ = host;
        host.Step(3);
        var design = new Texture2D(40, 60, "design");
        // The first sprite's texture was left blank, so a 1 at (10, 10) can come from the new
        // design alone, not from a mask kept from before the swap.
        design.SetPixel(10, 10, new Color(1, 1, 1, 1));
        shine.GetComponent<SpriteRenderer>()!.sprite = Sprite.Create(design);
        host.Step(2);
        shine.isOn = true;
        host.Step();
        var mask = host.Runtime.DrawList[1].Mask;
        Assert.NotNull(mask);
        Assert.Equal(1f, mask!.GetPixel(10, 10).r);
        Assert.Equal(0f, mask.GetPixel(0, 0).r);
    }
}
