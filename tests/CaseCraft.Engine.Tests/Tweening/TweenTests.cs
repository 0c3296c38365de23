/*
 * Exercises the tweens that move, rotate, scale or fill an object over time. A test starts a tween
 * through Tweens or an image's TweenFill, mostly from a TweenOptions of named values, then lets a
 * GameHost run for some seconds and compares the object with where the tween should be. The tween
 * advances only while the host steps, so no test waits for real time to get its result. The tests
 * also cover loops and delays, the ease curves, options that cannot be read, and what ends a tween
 * early.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.Tweening;
using CaseCraft.Engine.UI;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Makes a host first and then a box standing at the origin, and steps once before handing both
    /// over. The caller owns the host and disposes it, which the tests do with a using on the
    /// discard name.
    /// </summary>
    private static (GameHost Host, GameObject Box) Setup()
    {
        var host = Hosts.Empty();
        var box = new GameObject("Box");
        host.Step();
        return (host, box);
    }

    /// <summary>
    /// Names no ease, loop or delay, so tests that add nothing get a linear tween that runs once.
    /// </summary>
    private static TweenOptions ToX(float x, float seconds = 1f) => new() { { "x", x }, { "time", seconds } };

    /// <summary>
    /// The delay comes before the first cycle and again between cycles, while x stays at the end
    /// value. With loop and a delay of 0.5 the first cycle runs from 0.5 to 1.5 s, the pause holds
    /// 100 until 2.0 s, and at 2.25 s the second cycle is at 25. With pingPong that second cycle
    /// runs backwards, which gives 75. A time scale of 0.5 halves progress, and 0 stops it unless
    /// the tween runs on real time.
    /// </summary>
    public static TheoryData<TweenLoop, float, float, bool, float, float> Timings => new()
    {
        // loop, delay, time scale, real time, seconds run, expected x (0 → 100 over 1 s, linear)
        { TweenLoop.none, 0f, 1f, false, 0.5f, 50f },
        { TweenLoop.none, 0f, 1f, false, 1.5f, 100f },
        { TweenLoop.none, 0f, 0.5f, false, 1f, 50f },
        { TweenLoop.none, 0f, 0f, false, 2f, 0f },
        { TweenLoop.none, 0f, 0f, true, 0.5f, 50f },
        { TweenLoop.none, 0.5f, 1f, false, 0.4f, 0f },
        { TweenLoop.none, 0.5f, 1f, false, 1f, 50f },
        { TweenLoop.loop, 0f, 1f, false, 1.25f, 25f },
        { TweenLoop.loop, 0.5f, 1f, false, 1.25f, 75f },
        { TweenLoop.loop, 0.5f, 1f, false, 1.75f, 100f },
        { TweenLoop.loop, 0.5f, 1f, false, 2.25f, 25f },
        { TweenLoop.pingPong, 0f, 1f, false, 1.25f, 75f },
        { TweenLoop.pingPong, 0f, 1f, false, 2.25f, 25f },
        { TweenLoop.pingPong, 0.5f, 1f, false, 1.75f, 100f },
        { TweenLoop.pingPong, 0.5f, 1f, false, 2.25f, 75f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void AMoveRunsItsDelaysCyclesAndLoopsOnItsClock(TweenLoop loop, float delay, float timeScale, bool realTime, float seconds, float x)
    {
        var (host, box) = Setup();
        using var _ = host;
        Time.timeScale = timeScale;
        var options = ToX(100f);
        options.Add("delay", delay);
        options.Add("looptype", loop.ToString());
        options.Add("ignoretimescale", realTime);
        var tween = Tweens.MoveTo(box, options);

        host.RunSeconds(seconds);

        Assert.Equal(x, box.transform.position.X, 0.6f);
        // Only a tween that runs once can be done. A looping one may also stand at 100 during its
        // pause and must not count as finished.
        Assert.Equal(loop == TweenLoop.none && x == 100f, tween.IsDone);
    }

    [Fact]
    public void ADelayChangedDuringACycleAppliesFromTheNextRestart()
    {
        var (host, box) = Setup();
        using var _ = host;
        var options = ToX(100f);
        options.Add("loopType", "loop");
        var tween = Tweens.MoveTo(box, options);
        host.RunSeconds(0.5f);
        // Set halfway through the first cycle, which must still end at 1 s. The new pause then
        // lasts from 1 s to 3 s.
        tween.delay = 2f;

        host.RunSeconds(0.75f); // 1.25 s: the first cycle ended on time, the pause holds it at the end
        Assert.Equal(100f, box.transform.position.X, 0.01f);
        host.RunSeconds(1.5f); // 2.75 s: still pausing
        Assert.Equal(100f, box.transform.position.X, 0.01f);
        host.RunSeconds(0.5f); // 3.25 s: a quarter into the second cycle
        Assert.Equal(25f, box.transform.position.X, 0.6f);
        Assert.Equal(1, tween.CompletedCycles);
    }

    public static TheoryData<Ease, float, float> EaseRanges => new()
    {
        // ease, lowest and highest value it reaches within a cycle (bounds included with a little slack)
        { Ease.linear, 0f, 1f },
        { Ease.spring, 0f, 1.3f },
        { Ease.easeOutBack, 0f, 1.11f },
        { Ease.easeInBack, -0.11f, 1f },
        { Ease.easeInBounce, 0f, 1f },
        { Ease.easeOutBounce, 0f, 1f },
        { Ease.easeOutElastic, 0f, 1.38f },
        { Ease.easeInElastic, -0.38f, 1f },
    };

    [Theory]
    [MemberData(nameof(EaseRanges))]
    public void EveryEaseStartsAtZeroEndsAtOneAndStaysInItsRange(Ease ease, float lowest, float highest)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Samples at steps of 0.001 with both ends included, so the values 0 and 1 are always
        // among them. That is why the lowest sample can be at most 0 and the highest at least 1.
        var samples = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(ease, i / 1000f)).ToArray();
        Assert.InRange(samples.Min(), lowest - 1e-3f, 0f + 1e-6f);
        Assert.InRange(samples.Max(), 1f - 1e-6f, highest + 1e-3f);
        // Overshooting eases do leave the range; the others never do.
        bool overshoots = lowest < 0f || highest > 1f;
        // The range checks alone would also accept a curve that never overshoots. This requires
        // the back, elastic and spring eases to go past an end by more than 0.01, and the others
        // not to.
        Assert.Equal(overshoots, samples.Min() < -0.01f || samples.Max() > 1.01f);
        // Near its ends each curve is close to its end values: no jump at the start or the end of a cycle.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    [Theory]
    [InlineData("easetype", "easeOutBack")]
    [InlineData("easeType", "easeoutback")]
    [InlineData("EASETYPE", null)]
    public void EaseKeysAndNamesAreReadWithoutRegardToCase(string key, string? name)
    {
        var (host, box) = Setup();
        using var _ = host;
        var options = ToX(100f);
        // A null name stands for the case where the option holds the enum value itself instead of
        // its text.
        options.Add(key, name ?? (object)Ease.easeOutBack);
        var tween = Tweens.MoveTo(box, options);
        Assert.Equal(Ease.easeOutBack, tween.ease);

        host.RunSeconds(0.5f);
        // The expected position comes from the same ease function, so this checks that the tween
        // uses the ease it was given; the shape of the curve is tested above.
        Assert.Equal(100f * Easing.Evaluate(Ease.easeOutBack, 0.5f), box.transform.position.X, 0.6f);
    }

    [Theory]
    [InlineData("easetype", "wobbly", "Ease 'wobbly' of a move tween on 'Box' is not known; it runs linear")]
    [InlineData("looptype", "forever", "Loop mode 'forever' of a move tween on 'Box' is not known; it runs once")]
    [InlineData("time", "soon", "Option 'time' = 'soon' of a move tween is not a number; it is left out")]
    public void AnUnreadableOptionIsLoggedAndTheTweenRunsPlain(string key, string value, string line)
    {
        var (host, box) = Setup();
        using var _ = host;
        var options = ToX(100f);
        // For the key time this adds a second value after the 1 s from ToX. The unreadable one is
        // left out, and the tween must still finish within the 1.1 s run below.
        options.Add(key, value);
        var tween = Tweens.MoveTo(box, options);

        host.RunSeconds(1.1f);

        Assert.Contains(host.Log, l => l.Level == LogLevel.Warning && l.Text == line);
        Assert.True(tween.IsDone);
        Assert.Equal(100f, box.transform.position.X);
    }

    [Fact]
    public void AxesLeftOutKeepTheirValueAndLocalMovesAreRelativeToTheParent()
    {
        var (host, box) = Setup();
        using var _ = host;
        var parent = new GameObject("Parent");
        // The offset of 1000 keeps local and world positions far apart, so a tween working in the
        // wrong space cannot pass.
        parent.transform.position = new Vector3(1000, 0, 0);
        box.transform.SetParent(parent.transform, worldPositionStays: false);
        box.transform.localPosition = new Vector3(5, 7, 9);

        var local = Tweens.MoveTo(box, new TweenOptions { { "y", 50 }, { "time", 0.5f }, { "islocal", true } });
        host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(5, 50, 9), box.transform.localPosition);
        // The target is a full vector: the axes left out, x and z, were filled in with the values
        // the object had.
        Assert.Equal(new Vector3(5, 50, 9), local.To);

        Tweens.MoveTo(box, new TweenOptions { { "x", 0 }, { "time", 0.5f } });
        host.RunSeconds(0.6f);
        // Without islocal the target is a world position. World x 0 under a parent at 1000 means a
        // local x of -1000.
        Assert.Equal(new Vector3(0, 50, 9), box.transform.position);
    }

    [Fact]
    public void ARotationTurnsThroughEveryDegreeOfItsTargetWithoutWrapping()
    {
        var (host, box) = Setup();
        using var _ = host;
        // A turn of 720 degrees ends in the same pose it starts from, so a tween that took the
        // shortest way between the two would not move at all.
        var tween = Tweens.RotateTo(box, new TweenOptions { { "z", 720 }, { "time", 1f }, { "islocal", true } });

        host.RunSeconds(0.25f);
        Assert.Equal(180f, box.transform.localEulerAngles.Z, 0.5f);
        host.RunSeconds(0.35f); // 0.6 of the way: 432 degrees, past one whole round
        // 0.6 of 720 is 432 degrees, and 432 less one round of 360 leaves 72.
        Assert.Equal(72f, box.transform.localEulerAngles.Z, 0.5f);
        host.RunSeconds(0.5f);
        Assert.True(tween.IsDone);
        Assert.Equal(720f, tween.To.Z);
        // The dot product with the identity is the cosine of half the angle. Half of 720 is a full
        // round, so it comes out near 1, whereas a single round of 360 would give -1.
        Assert.True(Quaternion.Dot(Quaternion.Identity, box.transform.localRotation) > 0.9999f);
    }

    [Fact]
    public void AScaleTweenRunsOnTheLocalScale()
    {
        var (host, box) = Setup();
        using var _ = host;
        box.transform.localScale = Vector3.Zero;
        Tweens.ScaleTo(box, new TweenOptions { { "x", 2 }, { "y", 2 }, { "z", 1 }, { "time", 0.5f }, { "easeType", "easeInBounce" } });
        host.RunSeconds(0.6f);
        // Compared without a tolerance: the last step must set the target values themselves, not a
        // product of the ease that is only close to them.
        Assert.Equal(new Vector3(2, 2, 1), box.transform.localScale);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void ATweenStopsWhereItStandsWithItsObjectAndNeverResumes(string how)
    {
        var (host, box) = Setup();
        using var _ = host;
        var parent = new GameObject("Parent");
        box.transform.SetParent(parent.transform);
        var tween = Tweens.MoveTo(box, ToX(100f));
        host.RunSeconds(0.5f);

        switch (how)
        {
            case "deactivate": box.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(box); break;
            default: tween.Stop(); break;
        }
        // Gives the host one frame in which the change takes effect before the resting position is
        // read.
        host.Step();
        float x = box.transform.position.X;
        // Switching everything on again is the real test: a tween that was only paused would move
        // on during the next second, and the exact comparison below would fail.
        box.SetActive(true);
        parent.SetActive(true);
        host.RunSeconds(1f);

        Assert.True(tween.IsDone);
        // A destroyed object goes at the end of its frame, so its tween may have had that frame's step.
        Assert.Equal(50f, x, 2f);
        Assert.Equal(x, box.transform.position.X);
        Assert.Empty(Tweens.Of(box));
    }

    [Fact]
    public void TheTweensOfAnObjectAreListedOldestFirstWithTheirKinds()
    {
        var (host, box) = Setup();
        using var _ = host;
        var other = new GameObject("Other");
        var move = Tweens.MoveTo(box, ToX(10f));
        Tweens.MoveTo(other, ToX(10f));
        var spin = Tweens.RotateTo(box, new TweenOptions { { "z", 90 }, { "time", 2f } });
        var grow = Tweens.ScaleTo(box, new TweenOptions { { "x", 3 }, { "time", 2f } });

        // The tween on the other object was started between these, and it must not be listed.
        Assert.Equal(new Tween[] { move, spin, grow }, Tweens.Of(box));
        Assert.Equal(["move", "rotate", "scale"], Tweens.Of(box).Select(t => t.Kind));
        host.RunSeconds(1.1f);
        // The move took 1 s and has left the list by 1.1 s; the other two last 2 s and keep their
        // order.
        Assert.Equal(new Tween[] { spin, grow }, Tweens.Of(box));
    }

    [Fact]
    public void NothingStartsOnAnInactiveObject()
    {
        var (host, box) = Setup();
        using var _ = host;
        box.SetActive(false);

        // The call still returns a tween, one that is already done, so callers need no null check.
        // Activating the object afterwards does not start it.
        var tween = Tweens.MoveTo(box, ToX(100f));
        box.SetActive(true);
        host.RunSeconds(1.5f);

        Assert.True(tween.IsDone);
        Assert.Equal(0f, box.transform.position.X);
        Assert.True(host.LogContains("A move tween on 'Box' couldn't be started: the object is inactive"));
    }

    [Fact]
    public void AFillTweenRisesLinearlyAndCallsItsCompletionOnceOnTheEndValue()
    {
        var (host, box) = Setup();
        using var _ = host;
        box.AddComponent<RectTransform>();
        var image = box.AddComponent<Image>();
        image.fillAmount = 0f;
        var seen = new List<float>();

        image.TweenFill(1f, 3f).SetEase(Ease.linear).OnComplete(() => seen.Add(image.fillAmount));
        host.RunSeconds(1.5f);
        Assert.Equal(0.5f, image.fillAmount, 0.01f);
        Assert.Empty(seen);
        host.RunSeconds(1.6f);

        // One entry shows that the completion ran once, though the host ran on to 3.1 s. Its value
        // of exactly 1 shows that the end value was set before the call.
        Assert.Equal([1f], seen);
    }

    [Fact]
    public void ACompletionThatThrowsIsReportedAndTheOtherTweensRunOn()
    {
        var (host, box) = Setup();
        using var _ = host;
        // Makes the host record a thrown exception in Runtime.Exceptions, where it is looked up
        // below, instead of failing the test.
        host.FailOnGameExceptions = false;
        var other = new GameObject("Other");
        // This tween reads a constant 0 and discards what it is given, so only its completion
        // matters. It throws after 0.1 s, when the move on the other object still has most of its
        // way to go.
        Tweens.To(box, () => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tweens.MoveTo(other, ToX(100f));

        host.RunSeconds(1.1f);

        Assert.Contains(host.Runtime.Exceptions, e => e.Message == "boom");
        Assert.Equal(100f, other.transform.position.X);
    }
}
