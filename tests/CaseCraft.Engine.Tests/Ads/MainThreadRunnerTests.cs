/*
 * Checks the queue behind MobileAds.RunOnMainThread. Posted calls wait for the next frame, and
 * Host.Step is what runs them. The tests read Journal where the frame number matters and Events
 * where only the names do.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class MainThreadRunnerTests
{
    [Fact]
    public void ACallPostedFromAWorkerRunsOnTheMainThreadAtTheNextFrame()
    {
        using var w = new AdsWorld();
        AdsWorld.OnWorker(() => MobileAds.RunOnMainThread(() => w.Note("ran")));
        Assert.Empty(w.Journal);
        w.Host.Step();
        Assert.Equal(new[] { $"ran@{w.Frame}" }, w.Journal);
    }

    [Fact]
    public void ACallPostedWhileTheQueueRunsWaitsForTheFollowingFrame()
    {
        using var w = new AdsWorld();
        MobileAds.RunOnMainThread(() =>
        {
            // The inner call is posted while the queue is being run, so it must land one frame
            // later and not extend the current run.
            w.Note("outer");
            MobileAds.RunOnMainThread(() => w.Note("inner"));
        });
        w.Host.Step(2);
        long f = w.Frame;
        Assert.Equal(new[] { $"outer@{f - 1}", $"inner@{f}" }, w.Journal);
    }

    [Fact]
    public void ACallThatThrowsIsReportedAndTheNextStillRuns()
    {
        using var w = new AdsWorld();
        // The host would otherwise turn the queued exception into a test failure before the second
        // call could be checked.
        w.Host.FailOnGameExceptions = false;
        MobileAds.RunOnMainThread(() => throw new InvalidOperationException("queued fault"));
        MobileAds.RunOnMainThread(() => w.Note("after"));
        w.Host.Step();
        Assert.Equal(new[] { "after" }, w.Events);
        Assert.Contains(w.Host.Runtime.Exceptions, e => e.Message == "queued fault");
    }
}
