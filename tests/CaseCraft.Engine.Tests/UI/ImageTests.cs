/*
 * Checks what an Image adds to the draw list for its fill settings. The Draw helper gives the
 * image a known rectangle, steps one frame and returns the host's draw list, whose vertices are
 * then measured by their bounds or by the area of their triangles. The fill amount's limits are
 * checked on the property alone, without drawing.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        using var host = Hosts.Empty();
        var img = new GameObject("I").AddComponent<Image>();
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
        // This also shows that NaN was not stored: NaN plus 10 would stay NaN, whereas 0 plus 10
        // is cut to 1.
        img.fillAmount += 10f;
        Assert.Equal(1f, img.fillAmount);
    }

    private static DrawList Draw(Testing.GameHost host, Image img)
    {
        // A size of 200 by 100 around (360, 640) covers x from 260 to 460 and y from 590 to 690,
        // the numbers the tests compare with.
        img.rectTransform.sizeDelta = new Vector2(200, 100);
        img.transform.position = new Vector3(360, 640, 0);
        host.Step();
        return host.Runtime.DrawList;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 260f, 310f, 590f, 690f)]
    [InlineData(FillMethod.Horizontal, 1, 410f, 460f, 590f, 690f)]
    [InlineData(FillMethod.Vertical, 0, 260f, 460f, 590f, 615f)]
    [InlineData(FillMethod.Vertical, 1, 260f, 460f, 665f, 690f)]
    public void LinearFillsCutTheQuadFromTheirOrigin(FillMethod method, int origin, float x0, float x1, float y0, float y1)
    {
        using var host = Hosts.Empty();
        var img = new GameObject("I").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        // A quarter of the width is 50, so origin 0 keeps 260 to 310 and origin 1 keeps 410 to
        // 460. A quarter of the height is 25, counted from y 590 for origin 0 and from 690 for
        // origin 1.
        img.fillAmount = 0.25f;
        var list = Draw(host, img);
        var v = list.Vertices;
        var xs = v.ToArray().Select(p => p.Position.X).ToArray();
        var ys = v.ToArray().Select(p => p.Position.Y).ToArray();
        Assert.Equal(x0, xs.Min(), 3); Assert.Equal(x1, xs.Max(), 3);
        Assert.Equal(y0, ys.Min(), 3); Assert.Equal(y1, ys.Max(), 3);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void ARadialFillCoversItsShareOfTheRect(float amount)
    {
        using var host = Hosts.Empty();
        var img = new GameObject("I").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillAmount = amount;
        var list = Draw(host, img);
        var v = list.Vertices.ToArray();
        double area = 0;
        // Three vertices in a row form a triangle, and half the absolute cross product of two
        // sides is its area, whichever way it winds. Overlapping triangles would count twice and
        // spoil the sum.
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        // A clockwise sweep from the top of a 2:1 rect: quarters of the turn are quarters of the area.
        if (amount is 0.25f or 0.5f or 1f) Assert.Equal(200 * 100 * amount, area, 1);
        // The 0.8 case is held to these bounds alone, because between the quarter marks angle and
        // area are not in proportion.
        Assert.All(v, p => Assert.InRange(p.Position.X, 259.99f, 460.01f));
        Assert.All(v, p => Assert.InRange(p.Position.Y, 589.99f, 690.01f));
    }

    [Fact]
    public void NothingIsDrawnForAnEmptyFillOrAClearColour()
    {
        using var host = Hosts.Empty();
        var img = new GameObject("I").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillAmount = 0f;
        Assert.Equal(0, Draw(host, img).Count);
        // The fill is made full again so that the zero alpha is the one remaining reason to draw
        // nothing.
        img.fillAmount = 1f;
        img.color = new Color(1, 1, 1, 0);
        host.Step();
        Assert.Equal(0, host.Runtime.DrawList.Count);
    }
}
