/*
 * Checks when and on which thread Initialize calls back: in a later frame, on the main thread,
 * once for each call.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class InitializationTests
{
    [Fact]
    public void InitialisationHappensOnceAndEachCallIsCalledBackOnceInALaterFrame()
    {
        using var w = new AdsWorld();
        MobileAds.Initialize(s => w.Note($"first ready={s.IsReady}"));
        Assert.Empty(w.Journal);
        Assert.False(MobileAds.IsInitialized);

        w.Host.Step(3);
        Assert.Equal(new[] { "first ready=True" }, w.Events);
        Assert.True(MobileAds.IsInitialized);

        MobileAds.Initialize(_ => w.Note("second"));
        w.Host.Step(3);
        Assert.Equal(new[] { "first ready=True", "second" }, w.Events);
        // The second call is answered too, but the network must not be initialised again.
        Assert.Single(w.Host.Log, l => l.Text == "Test ad network: initialised");
    }

    [Fact]
    public void InitialisingFromAWorkerThreadCallsBackOnTheMainThread()
    {
        using var w = new AdsWorld();
        AdsWorld.OnWorker(() => MobileAds.Initialize(_ => w.Note("ready")));
        w.Host.Step();
        // Compares the full entry, since a callback on another thread would be noted as
        // "ready@worker".
        Assert.Equal(new[] { $"ready@{w.Frame}" }, w.Journal);
    }
}
