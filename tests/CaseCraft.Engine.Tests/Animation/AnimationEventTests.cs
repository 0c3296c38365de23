/*
 * Checks when, how often and in what order an Animator calls the methods that its clip's events
 * name. Roller puts an EventProbe and an Animator on one object; the tests step the host by frames
 * of 1/16 s and compare the probe's Calls with what should have run by then. The clip starts
 * without a call to Play.
 */
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using static CaseCraft.Engine.Tests.Animation.AnimationHost;

namespace CaseCraft.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The locals are filled while Run builds the scene, so they are set by the time it returns.
    /// The caller owns the host and disposes it.
    /// </summary>
    private static (Testing.GameHost Host, Animator Animator, EventProbe Probe) Roller(AnimationClip clip, float speed = 1f)
    {
        Animator animator = null!;
        EventProbe probe = null!;
        var host = Run(() =>
        {
            var go = new GameObject("Roller");
            probe = go.AddComponent<EventProbe>();
            animator = go.AddComponent<Animator>();
            animator.speed = speed;
            animator.AddClip(clip);
        });
        return (host, animator, probe);
    }

    [Fact]
    public void AnEventFiresOnceInTheFrameThePlayheadReachesItsTime()
    {
        var (host, _, probe) = Roller(new AnimationClip("Roll", 1f).AddEvent(0.5f, "Mark"));
        using var _ = host;
        // Frames(0.5) is 8. Seven steps bring the playhead to 0.4375, just short of the event, and
        // the eighth lands on 0.5.
        host.Step(Frames(0.5) - 1);
        Assert.Empty(probe.Calls);
        host.Step();
        Assert.Equal(new[] { "mark" }, probe.Calls);
        host.Step(Frames(2));
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void EventsJumpedOverInOneFrameFireInTimeOrderWithTheirArguments()
    {
        // The events are added out of time order, so the expected order can only come from their
        // times.
        var clip = new AnimationClip("Roll", 1f)
            .AddEvent(0.3f, "MarkAmount", 0.25f)
            .AddEvent(0.1f, "MarkText", "first")
            .AddEvent(0.2f, "MarkNumber", 7);
        var (host, _, probe) = Roller(clip, speed: 8f); // one frame plays 0.5 s of the clip
        using var _ = host;
        host.Step();
        Assert.Equal(new[] { "first", "int:7", "float:0.25" }, probe.Calls);
    }

    /// <summary>
    /// An end that is also a turning point fires once: PingPong over 3.5 s meets start, mid, end at
    /// 0, 0.5, 1, then mid, start at 1.5, 2, then mid, end, mid. A Loop fires both end and start
    /// where it wraps.
    /// </summary>
    public static TheoryData<WrapMode, float, int, string> Passes => new()
    {
        // events "start" at 0, "mid" at 0.5, "end" at 1 of a 1 s clip
        { WrapMode.Once, 1f, Frames(3), "start mid end" },
        { WrapMode.ClampForever, 1f, Frames(3), "start mid end" },
        { WrapMode.Loop, 1f, Frames(2.5), "start mid end start mid end start mid" },
        { WrapMode.PingPong, 1f, Frames(3.5), "start mid end mid start mid end mid" },
        { WrapMode.Loop, 24f, 1, "start mid end start mid" }, // one frame spans 1.5 passes
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void EachPassFiresEachEventOnce(WrapMode mode, float speed, int frames, string expected)
    {
        var clip = new AnimationClip("Roll", 1f, mode).AddEvent(1f, "MarkText", "end").AddEvent(0f, "MarkText", "start").AddEvent(0.5f, "MarkText", "mid");
        var (host, _, probe) = Roller(clip, speed);
        using var _ = host;
        host.Step(frames);
        Assert.Equal(expected, string.Join(' ', probe.Calls));
    }

    [Fact]
    public void AnEventNobodyAnswersIsLoggedOnce_TheOthersStillFire()
    {
        var clip = new AnimationClip("Spin", 0.25f, WrapMode.Loop).AddEvent(0.1f, "NoSuchHook").AddEvent(0.2f, "Mark");
        var (host, animator, probe) = Roller(clip);
        using var _ = host;
        // One second holds four passes of 0.25 s, so "Mark" runs four times, while the unanswered
        // event, also met four times, leaves one error.
        host.Step(Frames(1));
        Assert.Single(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("'NoSuchHook'"));
        Assert.Equal(4, probe.Calls.Count);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void AnEndEventThatSwitchesTheAnimatorOffLeavesItOnTheLastFrame()
    {
        // Both events sit at time 1 with the switch-off added first. The last pose, Y 40, must be
        // written even though the animator goes off in that same frame.
        var clip = new AnimationClip("Roll", 1f)
            .Add(new PositionTrack("").Key(0, System.Numerics.Vector3.Zero).Key(1, new System.Numerics.Vector3(0, 40, 0)))
            .AddEvent(1f, "SwitchAnimatorOff")
            .AddEvent(1f, "Mark");
        var (host, animator, probe) = Roller(clip);
        using var _ = host;
        host.Step(Frames(2));
        Assert.False(animator.enabled);
        Assert.Equal(40f, animator.transform.localPosition.Y);
        Assert.Empty(probe.Calls); // switching the animator off ended that frame's events
    }
}
