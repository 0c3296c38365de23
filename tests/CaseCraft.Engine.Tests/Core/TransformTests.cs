/*
 * Checks rotation conversion and how transforms combine through parents, by comparing positions
 * and directions worked out by hand. Vectors are compared through Near, which allows for
 * floating-point error. Tests that create objects open an empty host first and need no Step,
 * because transforms answer at once.
 */
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 180, 0)]
    [InlineData(350, 10, 200)]
    [InlineData(90, 30, 0)] // gimbal: x at 90 degrees
    public void EulerAnglesRoundTripAsTheSameRotation(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared. The angles themselves may come back different, as at x = 90.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void EulerZRotatesCounterClockwiseInTheScreenPlane()
    {
        var q = EulerAngles.ToQuaternion(new Vector3(0, 0, 90));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
        Near(new Vector3(0, 0, 90), EulerAngles.FromQuaternion(q));
    }

    [Fact]
    public void WorldPlacementComposesThroughParents()
    {
        using var host = Hosts.Empty();
        var parent = new GameObject("P");
        parent.transform.localPosition = new Vector3(100, 50, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("C", parent.transform);
        child.transform.localPosition = new Vector3(10, 0, 0);
        // Scale, then rotation, then position: 10 doubles to 20 along x, turns to point along y,
        // and is added to (100, 50), giving (100, 70).
        Near(new Vector3(100, 70, 0), child.transform.position);

        child.transform.position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 0, 0), child.transform.position);
        // The inverse path: the offset from the parent is (-100, -50), turning it back by 90
        // degrees gives (-50, 100), and halving gives (-25, 50).
        Near(new Vector3(-25, 50, 0), child.transform.localPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementOrTheLocalValues()
    {
        using var host = Hosts.Empty();
        var a = new GameObject("A");
        a.transform.localPosition = new Vector3(10, 10, 0);
        a.transform.localScale = new Vector3(2, 2, 2);
        var b = new GameObject("B");
        b.transform.localPosition = new Vector3(5, 0, 0);

        b.transform.SetParent(a.transform, worldPositionStays: true);
        Near(new Vector3(5, 0, 0), b.transform.position);
        // Keeping the world size under a parent of scale 2 means the local scale has become one
        // half.
        Near(new Vector3(1, 1, 1), b.transform.lossyScale);

        var c = new GameObject("Cc");
        c.transform.localPosition = new Vector3(5, 0, 0);
        c.transform.SetParent(a.transform, worldPositionStays: false);
        Near(new Vector3(5, 0, 0), c.transform.localPosition);
        // The local 5 is kept and now counts double: 10 + 5 * 2 = 20 along x, and the parent's 10
        // along y.
        Near(new Vector3(20, 10, 0), c.transform.position);
        Assert.Equal("A/Cc", c.transform.Path);
        Assert.Same(c, GameObject.Find("A/Cc"));
    }

    [Fact]
    public void RotateAboutLocalOrWorldAxes()
    {
        using var host = Hosts.Empty();
        var go = new GameObject("R");
        go.transform.Rotate(Vector3.UnitX, 90, Space.World);
        // local z now points along world -y; rotating about local z differs from world z
        var local = new GameObject("L");
        local.transform.rotation = go.transform.rotation;
        local.transform.Rotate(Vector3.UnitZ, 90, Space.Self);
        var world = new GameObject("W");
        world.transform.rotation = go.transform.rotation;
        world.transform.Rotate(Vector3.UnitZ, 90, Space.World);
        // Self applies the new turn first: x goes to y, and the earlier turn about x then takes y
        // to z.
        Near(Vector3.Transform(Vector3.UnitX, local.transform.rotation), new Vector3(0, 0, 1));
        // World applies the new turn last: the turn about x leaves x alone, and the turn about z
        // takes it to y.
        Near(Vector3.Transform(Vector3.UnitX, world.transform.rotation), new Vector3(0, 1, 0));
    }
}
