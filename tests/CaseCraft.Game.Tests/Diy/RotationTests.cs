/*
 * Checks three spinning components by running a known number of 0.1 s frames and comparing the
 * result with a rotation worked out by hand. Starting the scene already runs one frame, so each
 * test steps one fewer than it counts. SameRotation does the comparison on quaternions, since
 * different Euler angles can describe one rotation.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;

namespace CaseCraft.Game.Tests.Diy;

public class RotationTests
{
    // Frames of 0.1 s step 90 °/s in exact 9 ° slices.
    private const float Frame = 0.1f;

    private static void SameRotation(Vector3 expectedEuler, Quaternion actual)
    {
        var expected = EulerAngles.ToQuaternion(expectedEuler);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a size near 1 means the two match.
        Assert.InRange(MathF.Abs(Quaternion.Dot(expected, actual)), 0.99999f, 1.00001f);
    }

    [Theory]
    [InlineData(ObjectRotator.Axis.Y, 90f, 20, 180f)]
    [InlineData(ObjectRotator.Axis.Y, 90f, 40, 0f)]
    [InlineData(ObjectRotator.Axis.Y, 90f, 50, 90f)]
    [InlineData(ObjectRotator.Axis.X, 90f, 10, 90f)]
    [InlineData(ObjectRotator.Axis.Z, 90f, 30, 270f)]
    [InlineData(ObjectRotator.Axis.Z, -90f, 20, -180f)]
    public void ARotatorSpinsOneAxisWrappingAt360AndKeepsTheOtherTwo(ObjectRotator.Axis axis, float speed, int frames, float degree)
    {
        ObjectRotator rotator = null!;
        using var host = ToolScene.Start(() =>
        {
            var go = new GameObject("Flower");
            go.transform.localEulerAngles = new Vector3(10, 20, 30);
            rotator = go.AddComponent<ObjectRotator>();
            rotator.RotateAxis = axis;
            rotator.RotarSpeed = speed;
        }, Frame);

        host.Step(frames - 1);

        Assert.Equal(degree, rotator.rotateDegree, 3);
        var o = new Vector3(10, 20, 30);
        // The turned axis is replaced, not added to: X starts at 10° and ends at 90°, not 100°.
        var expected = axis switch
        {
            ObjectRotator.Axis.X => o with { X = degree },
            ObjectRotator.Axis.Y => o with { Y = degree },
            _ => o with { Z = degree },
        };
        SameRotation(expected, rotator.transform.localRotation);
        // The starting angles stay recorded unchanged while the object turns.
        SameRotation(o, EulerAngles.ToQuaternion(rotator.OriginalRotate));
    }

    [Fact]
    public void ACircleTurnsItsTargetAboutItsOwnZAndIdlesWithoutOne()
    {
        Transform target = null!;
        using var host = ToolScene.Start(() =>
        {
            target = new GameObject("Ring").transform;
            // The 40° tilt separates the ring's own Z axis from the world's, so a turn about the
            // wrong one fails.
            target.localEulerAngles = new Vector3(40, 0, 0);
            new GameObject("Spinner").AddComponent<RotateCircle>()._Target = target;
            // A spinner without a target only has to run its frames without throwing.
            new GameObject("Idle").AddComponent<RotateCircle>();
        }, Frame);

        host.Step(9);

        // Ten frames turn 2° in all, 0.2° each. The turn is the right-hand factor, which applies
        // it about the tilted ring's own axis.
        var expected = EulerAngles.ToQuaternion(new Vector3(40, 0, 0)) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2f * MathF.PI / 180f);
        Assert.InRange(MathF.Abs(Quaternion.Dot(expected, target.localRotation)), 0.99999f, 1.00001f);
    }

    [Fact]
    public void AFlareTumblesAboutYThenXThenZEachFrame()
    {
        Transform flare = null!;
        using var host = ToolScene.Start(() => flare = new GameObject("Flare").AddComponent<RotateFlareHolder>().transform, Frame);

        host.Step(4);

        // The order of factors matters because rotations about different axes do not commute. One
        // frame turns -6°, -3° and -1.2°.
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -6f * MathF.PI / 180f)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -3f * MathF.PI / 180f)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1.2f * MathF.PI / 180f);
        var expected = Quaternion.Identity;
        // Five frames are compounded: the four stepped above and the one run at the start.
        for (int i = 0; i < 5; i++) expected *= step;
        Assert.InRange(MathF.Abs(Quaternion.Dot(expected, flare.localRotation)), 0.99999f, 1.00001f);
    }
}
