/*
 * Checks pictures taken of one object and its children. A capture is requested with a size and a
 * callback, drawn away from the frame loop, and handed over during a later step. The tests
 * therefore call StepUntilDelivered before looking at a picture. Box places coloured rectangles
 * whose colours tell which object a pixel came from.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.Rendering;

public class FrameCaptureTests
{
    /// <summary>Runs frames until every capture has reached its requester (the CPU draws them on a worker).</summary>
    private static void StepUntilDelivered(Testing.GameHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            // A capture that never arrives fails the test after 20 seconds instead of looping for
            // ever.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "captures still drawing");
            // Gives the worker time to draw between frames; without it the loop would spin through
            // steps.
            Thread.Sleep(1);
            host.Step();
        }
        while (host.Runtime.Captures.PendingCount > 0);
    }

    /// <summary>
    /// The position is the rectangle's centre, relative to the parent if there is one.
    /// </summary>
    private static Image Box(string name, Transform? parent, Vector2 at, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<RectTransform>().sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    [Fact]
    public void APictureHoldsTheObjectAndItsChildrenAloneScaledToThePictureSize()
    {
        using var host = Hosts.Empty();
        Box("Behind", null, new Vector2(360, 640), new Vector2(720, 1280), Color.blue);
        var target = Box("Target", null, new Vector2(300, 500), new Vector2(100, 200), Color.red);
        // Halved, the target is 50 × 100 in the scene, but the picture is 100 × 200, so one unit
        // of the target's own space is one picture pixel.
        target.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // The child covers the target's upper-right quarter, and a little beyond it.
        Box("Child", target.transform, new Vector2(30, 55), new Vector2(60, 110), Color.green);
        // Over the target's centre, this would turn the pixels read at (45, 95) and (51, 101)
        // white if other objects were drawn too.
        Box("Over", null, new Vector2(300, 500), new Vector2(40, 40), Color.white);
        Texture2D? picture = null;
        int calls = 0;
        host.Runtime.Captures.Request(target.gameObject, 100, 200, p => { picture = p; calls++; });

        StepUntilDelivered(host);

        Assert.Equal(1, calls);
        Assert.NotNull(picture);
        Assert.Equal((100, 200), (picture.width, picture.height));
        Assert.Equal(Color.red.ToRgba32(), picture.GetPixel(10, 10).ToRgba32());
        // The child's lower-left corner lies at the picture's centre (50, 100), so this pixel is
        // just outside it and (51, 101) just inside.
        Assert.Equal(Color.red.ToRgba32(), picture.GetPixel(45, 95).ToRgba32());
        Assert.Equal(Color.green.ToRgba32(), picture.GetPixel(90, 190).ToRgba32());
        Assert.Equal(Color.green.ToRgba32(), picture.GetPixel(51, 101).ToRgba32());
        Assert.Equal(0, host.Runtime.Captures.PendingCount);
        // One more frame shows that a delivered capture is not delivered again.
        host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ALeftOutDrawableAndAHiddenObjectGiveClearPixelsOrNoPicture()
    {
        using var host = Hosts.Empty();
        var target = Box("Target", null, new Vector2(360, 640), new Vector2(50, 50), Color.red);
        var hidden = Box("Hidden", null, new Vector2(100, 100), new Vector2(50, 50), Color.red);
        hidden.gameObject.SetActive(false);
        // "gone" starts with a texture, so finding null later proves that the callback ran and
        // passed null.
        Texture2D? left = null, gone = new Texture2D(1, 1);
        // The filter rejects the target's only drawable, which still gives a picture, but a clear
        // one. The inactive object below gives none.
        host.Runtime.Captures.Request(target.gameObject, 50, 50, p => left = p, include: d => d is not Image);
        host.Runtime.Captures.Request(hidden.gameObject, 50, 50, p => gone = p);

        StepUntilDelivered(host);

        Assert.NotNull(left);
        Assert.All(Enumerable.Range(0, 50), x => Assert.Equal(0, left.GetPixel(x, 25).a));
        Assert.Null(gone);
    }
}
