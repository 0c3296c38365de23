/*
 * Checks what an Animator writes to the objects under it and when it stops, restarts or changes
 * clip. Most tests use Tool, whose linear clip moves "Brush" by 100 units in one second, so X
 * reads as the percentage of the clip played; others build their own small scene. A frame is 1/16
 * s, or 6.25 units, and such fractions are exact in binary, which lets positions be compared
 * without a tolerance. The host runs only when a test steps it, so each result belongs to a known
 * frame.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using static CaseCraft.Engine.Tests.Animation.AnimationHost;

namespace CaseCraft.Engine.Tests.Animation;

public class AnimatorTests
{
    private static readonly Vector3 Far = new(100, 0, 0);

    /// <summary>An animator on "Tool" playing one clip that moves the child "Brush" from x 0 to 100 over 1 s.</summary>
    private static (Testing.GameHost Host, Animator Animator, Transform Brush) Tool(WrapMode mode, KeyInterpolation first = KeyInterpolation.Linear, Action<Animator>? setup = null)
    {
        // Set inside the scene's build action, which has run by the time Run returns.
        Animator animator = null!;
        Transform brush = null!;
        var host = Run(() =>
        {
            var tool = new GameObject("Tool");
            brush = new GameObject("Brush", tool.transform).transform;
            // Off the clip's path, so a Brush at (50, 0, 0) shows that the track wrote X and Y and
            // did not add to the old position.
            brush.localPosition = new Vector3(-5, -5, 0);
            animator = tool.AddComponent<Animator>();
            animator.AddClip(new AnimationClip("Move", 1f, mode).Add(new PositionTrack("Brush").Key(0, Vector3.Zero, first).Key(1, Far)));
            // Runs before the first frame, so a test's settings hold from the start of play.
            setup?.Invoke(animator);
        });
        return (host, animator, brush);
    }

    /// <summary>
    /// Loop at 1.25 s is a quarter into its second pass, so 25, and at 2 s it is back at 0, not
    /// 100. PingPong at 1.25 s has come back a quarter from 100, so 75, and at 2.25 s goes forward
    /// again, so 25. Once and ClampForever both hold 100 at 3 s and differ only in whether they
    /// still play.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.5, 50, true)]
    [InlineData(WrapMode.Once, 3, 100, false)]
    [InlineData(WrapMode.ClampForever, 3, 100, true)]
    [InlineData(WrapMode.Loop, 1.25, 25, true)]
    [InlineData(WrapMode.Loop, 2, 0, true)]
    [InlineData(WrapMode.PingPong, 1.25, 75, true)]
    [InlineData(WrapMode.PingPong, 2.25, 25, true)]
    public void APositionTrackFollowsItsWrapMode(WrapMode mode, double seconds, float x, bool stillPlaying)
    {
        var (host, animator, brush) = Tool(mode);
        using var _ = host;
        host.Step(Frames(seconds));
        Assert.Equal(new Vector3(x, 0, 0), brush.localPosition);
        Assert.Equal(stillPlaying, animator.IsPlaying);
    }

    [Fact]
    public void AClipPlayedOnceEndsExactlyOnItsLastKey()
    {
        var (host, animator, brush) = Tool(WrapMode.Once);
        using var _ = host;
        // Fifteen frames reach 0.9375 s, or X 93.75; the sixteenth lands on the last key.
        host.Step(Frames(1) - 1);
        Assert.NotEqual(Far, brush.localPosition);
        host.Step();
        Assert.Equal(Far, brush.localPosition);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator.normalizedTime);
        // Moved by hand, so that any later write by the animator would show.
        brush.localPosition = Vector3.Zero;
        host.Step(5);
        Assert.Equal(Vector3.Zero, brush.localPosition); // stopped: it writes no more
    }

    /// <summary>
    /// A quarter of the way, Smooth gives 3 × 0.0625 − 2 × 0.015625 = 0.15625, or 15.625 of 100.
    /// Step holds the first key's value until the next key.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 25f)]
    [InlineData(KeyInterpolation.Smooth, 15.625f)]
    [InlineData(KeyInterpolation.Step, 0f)]
    public void AKeysInterpolationShapesTheWayToTheNextKey(KeyInterpolation interpolation, float xAtAQuarter)
    {
        var (host, _, brush) = Tool(WrapMode.Once, interpolation);
        using var __ = host;
        host.Step(Frames(0.25));
        Assert.Equal(xAtAQuarter, brush.localPosition.X, 4);
        // Runs past the end: whatever the interpolation, the clip stops on its last key.
        host.Step(Frames(1));
        Assert.Equal(Far, brush.localPosition);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("image")]
    public void ColourAndAlphaTracksTintSpriteRenderersAndImages(string kind)
    {
        // Functions and not values, as the colour must be read after the frames have run, and so
        // the checks below need not know the component type.
        Func<Color> look = null!, fade = null!;
        using var host = Run(() =>
        {
            var root = new GameObject("Case");
            var lookGo = new GameObject("Look", root.transform);
            var fadeGo = new GameObject("Fade", root.transform);
            if (kind == "sprite")
            {
                var a = lookGo.AddComponent<SpriteRenderer>();
                var b = fadeGo.AddComponent<SpriteRenderer>();
                // The alpha track must leave red, green and blue alone, which a colour other than
                // the default makes visible.
                b.color = Color.green;
                (look, fade) = (() => a.color, () => b.color);
            }
            else
            {
                var a = lookGo.AddComponent<Image>();
                var b = fadeGo.AddComponent<Image>();
                b.color = Color.green;
                (look, fade) = (() => a.color, () => b.color);
            }
            root.AddComponent<Animator>().AddClip(new AnimationClip("Tint", 1f)
                .Add(new ColorTrack("Look").Key(0, Color.red).Key(1, new Color(0, 0, 1, 0.5f)))
                .Add(new AlphaTrack("Fade").Key(0, 1f).Key(1, 0f)));
        });
        host.Step(Frames(0.5));
        // Halfway from opaque red to blue at alpha 0.5, each channel is the mean of its two keys:
        // alpha is (1 + 0.5) / 2 = 0.75.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.75f), look());
        Assert.Equal(new Color(0, 1, 0, 0.5f), fade());
    }

    [Fact]
    public void AnActiveTrackSwitchesItsObjectAtItsKeys()
    {
        GameObject spark = null!;
        using var host = Run(() =>
        {
            var root = new GameObject("Roller");
            spark = new GameObject("Spark", root.transform);
            // The animator sits on the parent, so it keeps running while the track has "Spark"
            // switched off.
            root.AddComponent<Animator>().AddClip(new AnimationClip("Show", 1f)
                .Add(new ActiveTrack("Spark").Key(0, false).Key(0.5f, true).Key(1f, false)));
        });
        var seen = new List<bool>();
        foreach (var t in new[] { 0.25, 0.5, 0.75, 1.5 })
        {
            // The times count from the start but Step takes a number of further frames, so those
            // already run are subtracted: for 0.5 that is 8 − 4 = 4. The sample at 0.5 falls right
            // on a key, whose value must already hold.
            host.Step(Frames(t) - (int)host.Runtime.Time.frameCount);
            seen.Add(spark.activeSelf);
        }
        Assert.Equal(new[] { false, true, true, false }, seen);
    }

    /// <summary>
    /// One frame is worth 6.25. A restart shows just that, and a resumed clip adds it to the 50 it
    /// had reached.
    /// </summary>
    [Theory]
    [InlineData(false, 6.25f)]
    [InlineData(true, 56.25f)]
    public void ADisabledAnimatorStandsStill_ReEnablingRestartsOrResumes(bool keepState, float xOneFrameAfterEnabling)
    {
        var (host, animator, brush) = Tool(WrapMode.Loop, setup: a => a.keepStateOnDisable = keepState);
        using var _ = host;
        host.Step(Frames(0.5));
        animator.enabled = false;
        // Half a second passes while disabled; neither the pose nor the clip's time may move.
        host.Step(Frames(0.5));
        Assert.Equal(50f, brush.localPosition.X);
        Assert.Equal(0.5f, animator.normalizedTime);
        Assert.False(animator.IsPlaying);

        animator.enabled = true;
        host.Step();
        Assert.Equal(xOneFrameAfterEnabling, brush.localPosition.X);
    }

    /// <summary>
    /// Both reach 25 before the pause. The 8 frames at time scale 0 add nothing in game time but 50
    /// in unscaled time.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 75f)]
    public void TimeScaleZeroFreezesAGameTimeAnimatorOnly(AnimatorUpdateMode mode, float xAfterPause)
    {
        var (host, _, brush) = Tool(WrapMode.Loop, setup: a => a.updateMode = mode);
        using var __ = host;
        host.Step(Frames(0.25));
        host.Runtime.Time.timeScale = 0f;
        host.Step(Frames(0.5));
        Assert.Equal(xAfterPause, brush.localPosition.X);
    }

    [Fact]
    public void ACopiedAnimatorPlaysOnTheCopysOwnObjects()
    {
        var (host, animator, brush) = Tool(WrapMode.Loop);
        using var _ = host;
        host.Step(Frames(0.25));
        // Made when the original is at 25. The copy begins its clip anew, so a quarter second
        // later it is at 25 and the original at 50; a copy that drove the original's Brush would
        // leave its own behind.
        var copy = EngineObject.Instantiate(animator.gameObject);
        host.Step(Frames(0.25));
        Assert.Equal(50f, brush.localPosition.X);
        Assert.Equal(25f, copy.transform.Find("Brush")!.localPosition.X);
    }

    [Fact]
    public void PlayByNameStartsThatClipFromItsBeginning_AnUnknownNameIsLogged()
    {
        var (host, animator, brush) = Tool(WrapMode.Loop);
        using var _ = host;
        animator.AddClip(new AnimationClip("Lift", 1f).Add(new PositionTrack("Brush").Key(0, Vector3.Zero).Key(1, new Vector3(0, 100, 0))));
        host.Step(Frames(0.5));
        animator.Play("Lift");
        host.Step(Frames(0.25));
        // X is 0 although "Move" had brought it to 50, because the position track of "Lift" writes
        // the whole vector.
        Assert.Equal(new Vector3(0, 25, 0), brush.localPosition);

        // A name that matches no clip leaves the current one in place and logs a single error.
        animator.Play("Nope");
        Assert.Equal("Lift", animator.currentClip?.name);
        Assert.Single(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("'Nope'"));
    }
}
