/*
 * Checks how real frame time becomes game time and fixed steps: the delta is capped at 0.1 s and
 * multiplied by timeScale, and the sum is spent in steps of 0.02 s.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

public class FixedStepTests
{
    /// <summary>
    /// Sixty frames of 1/60 s make 1 s, and 1 / 0.02 = 50 steps; a 0.1 s frame alone gives 5.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.04f, 1f, 5, 10)]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.1f, 1f, 1, 5)]
    [InlineData(0.5f, 1f, 1, 5)]      // a long frame counts as 0.1 s of game time
    [InlineData(0.02f, 0f, 10, 0)]    // paused: no fixed steps
    [InlineData(0.02f, 0.5f, 10, 5)]
    public void FixedStepsFollowTheAccumulatedGameTime(float delta, float scale, int frames, int expectedSteps)
    {
        using var host = Hosts.Empty();
        var counter = new GameObject("F").AddComponent<FixedCounter>();
        host.FrameDelta = delta;
        Time.timeScale = scale;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void GameDeltaIsTheCappedRealDeltaTimesTheScale()
    {
        using var host = Hosts.Empty();
        Time.timeScale = 2f;
        host.FrameDelta = 0.3f;
        host.Step();
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.2f, Time.deltaTime, 5);
        // Real time escapes both the cap and the scale, so 0.3 s stays 0.3.
        Assert.Equal(0.3f, Time.realtimeSinceStartup, 4);
    }
}
