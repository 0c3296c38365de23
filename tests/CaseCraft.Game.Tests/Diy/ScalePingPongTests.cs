/*
 * Measures a pulse that shrinks an object to 90 % of its size and grows it back, with or without a
 * rest at full size. Pulse builds one object with the given scale and wait settings, and the tests
 * count frames until isUp or canScale changes. isUp is true while growing, and canScale is false
 * while resting.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy;

public class ScalePingPongTests
{
    /// <summary>
    /// Turns counted frames into seconds, so it must equal the frame length the host steps by.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static (GameHost, ScalePingPong) Pulse(Vector3 scale, bool canWait, float waitTime = 0f)
    {
        ScalePingPong pulse = null!;
        var host = ToolScene.Start(() =>
        {
            var go = new GameObject("Tool");
            go.transform.localScale = scale;
            pulse = go.AddComponent<ScalePingPong>();
            pulse.canWait = canWait;
            pulse.waitTime = waitTime;
        });
        return (host, pulse);
    }

    [Fact]
    public void APulseShrinksToNinetyPercentAndGrowsBackAtItsSpeedWithoutPausing()
    {
        var (host, pulse) = Pulse(new Vector3(2, 2, 1), canWait: false);
        using var _ = host;
        var t = pulse.transform;
        Assert.Equal(new Vector3(1.8f, 1.8f, 0.9f), pulse.TargetScale);

        // Each half moves 0.1 × |(2, 2, 1)| = 0.3 scale units at 0.5 per second: 0.6 s.
        var smallest = t.localScale;
        int frames = 0;
        // The smallest size is kept as the loop runs, because the scale is only at its target
        // around the frame where the direction turns.
        while (!pulse.isUp) { host.Step(); frames++; if (t.localScale.X < smallest.X) smallest = t.localScale; }
        // The lower limit is one frame looser than for the way back, because the frame run at the
        // start is not counted here.
        Assert.InRange(frames * Frame, 0.6f - 2 * Frame, 0.6f + Frame);
        // "Reached" is a squared distance below 1e-10, so the last step may stop a hair short.
        Assert.True(Vector3.DistanceSquared(pulse.TargetScale, smallest) < 1e-10f);

        frames = 0;
        while (pulse.isUp) { host.Step(); frames++; }
        Assert.InRange(frames * Frame, 0.6f - Frame, 0.6f + Frame);
        Assert.True(Vector3.DistanceSquared(pulse.InitialScale, t.localScale) < 1e-10f);

        // One more frame already shrinks again, so there is no rest between pulses when waiting is
        // off.
        host.Step();
        Assert.True(t.localScale.X < 2f);
        Assert.True(pulse.canScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void WithWaitingAPulseRestsAtFullSizeForItsWaitInRealTime(float timeScale)
    {
        var (host, pulse) = Pulse(Vector3.One, canWait: true, waitTime: 1f);
        using var _ = host;
        host.RunUntil(() => !pulse.canScale, 2f, "the pause");
        Assert.Equal(Vector3.One, pulse.transform.localScale);
        // Time is changed only once the rest has begun, so the shrinking and growing before it run
        // at normal speed.
        Time.timeScale = timeScale;

        int frames = 0;
        // With a time scale of 0 this loop ends only if the rest ignores scaled time. One second
        // is 60 frames, and 59 to 62 are accepted.
        while (!pulse.canScale) { host.Step(); frames++; }

        Assert.InRange(frames * Frame, 1f - Frame, 1f + 2 * Frame);
        Assert.Equal(Vector3.One, pulse.transform.localScale);
        // The setting survives the rest, so it is not used up by the first pulse.
        Assert.True(pulse.canWait);
    }

    [Fact]
    public void TheHalfPulseOfAUnitScaleAtTheDefaultSpeedTakesAboutAThirdOfASecond()
    {
        var (host, pulse) = Pulse(Vector3.One, canWait: false);
        using var _ = host;
        Assert.Equal(0.5f, pulse.MoveSpeed);

        host.RunUntil(() => pulse.isUp, 1f, "the smallest size");

        // 0.1 × √3 / 0.5 ≈ 0.346 s, counted from the first frame.
        Assert.InRange(host.Runtime.Time.time, 0.34, 0.37);
    }
}
