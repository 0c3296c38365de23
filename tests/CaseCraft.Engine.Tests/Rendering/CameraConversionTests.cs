/*
 * Checks a camera's conversions between world, screen and viewport coordinates on a host without a
 * scene of its own. The first test sets three screen sizes of one 9:16 shape and goes through each
 * conversion; the second moves and zooms the camera and looks at one point on the view's edge.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;

namespace CaseCraft.Engine.Tests.Rendering;

public class CameraConversionTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ScreenWorldAndViewportConvertBothWays(int width, int height)
    {
        using var host = Hosts.Empty();
        host.Runtime.Pointer.SetScreenSize(new Vector2(width, height));
        var go = new GameObject("Cam");
        go.transform.position = new Vector3(360, 640, -10);
        var cam = go.AddComponent<Camera>();
        // The view is 720 world units wide, so at width 1080 the scale is 1.5 and world (100,
        // 1000) lands on pixel (150, 1500).
        float s = width / 720f;

        Assert.Equal(new Vector3(0, 0, -10), cam.ScreenToWorldPoint(Vector3.Zero));
        var world = new Vector3(100, 1000, 0);
        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(100 * s, screen.X, 3);
        Assert.Equal(1000 * s, screen.Y, 3);
        var back = cam.ScreenToWorldPoint(screen with { Z = 10 });
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 10), cam.WorldToViewportPoint(new Vector3(360, 640, 0)));
        Assert.Equal(new Vector3(width, height, 0), cam.ViewportToScreenPoint(new Vector3(1, 1, 0)));
        Assert.Equal(new Vector3(0.25f, 0.75f, 0), cam.ScreenToViewportPoint(new Vector3(width / 4f, height * 0.75f, 0)));
    }

    [Fact]
    public void AMovedOrZoomedCameraShiftsAndScalesTheView()
    {
        using var host = Hosts.Empty();
        var go = new GameObject("Cam");
        go.transform.position = new Vector3(460, 640, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 320;
        // Size 320 is half the view's height; at 9:16 half the width is 180, so this point lies on
        // the right edge.
        var v = cam.WorldToViewportPoint(new Vector3(460 + 180, 640, 0));
        Assert.Equal(1f, v.X, 4);
        Assert.Same(cam, Camera.main);
    }
}
