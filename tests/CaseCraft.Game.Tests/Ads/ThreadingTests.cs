/*
 * Checks that the ad manager and its network may be called from any thread, with their effects
 * arriving on the main thread in a later frame. Each test builds an AdsManagerWorld, and Ready
 * brings the manager to the point where its ads are loaded. Most then take a rewarded video
 * through show, earn and close, and run about a second of frames before looking at who was told,
 * on which thread, and whether the sound came back.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Game.Ads;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Ads;

public class ThreadingTests
{
    private static void OnWorker(Action work) => Worker.Run(work);

    [Fact]
    public void CallsFromAnotherThreadTakeEffectAtTheNextFrameOnTheMainThread()
    {
        using var w = new AdsManagerWorld().Ready();
        int mainThread = Environment.CurrentManagedThreadId;
        var rewardThreads = new List<int>();

        OnWorker(() => w.Manager.ShowRewardedVideos(() => rewardThreads.Add(Environment.CurrentManagedThreadId)));
        // The worker's call has only been queued so far; the single Step below is what shows the
        // ad and silences the game.
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        w.Host.Step();
        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
        Assert.True(w.GameSilenced);

        w.Network.EarnCurrentReward();
        OnWorker(() => w.Network.CloseCurrentAd());
        w.Host.RunSeconds(1.2f);
        // Comparing the whole list checks two things at once: the reward came on the main thread,
        // and it came exactly once.
        Assert.Equal(new[] { mainThread }, rewardThreads);
        Assert.True(w.GameAudible);
    }

    [Fact]
    public void AFirstFrameRunOnAWorker_AsTheWindowStarts_LeavesTheFollowingFramesThreadAsTheMainThread()
    {
        using var w = new AdsManagerWorld();
        // The window runs the first frame (the manager's Start) on a worker while it opens.
        OnWorker(() => w.Host.Step());
        // Ready steps the host from the test's own thread, which therefore has to take over as the
        // main thread from the worker that ran the first frame.
        w.Ready();

        // Exactly one request per format: a start on the worker must neither lose a load nor ask
        // for it twice.
        foreach (var format in new[] { AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded })
            Assert.True(w.Requests(format) == 1, $"{format}: {w.Requests(format)} requests");
        Assert.True(w.Manager.IsRewardedAvailable());
        Assert.Equal(0, w.Network.MainThread.Pending);

        int mainThread = Environment.CurrentManagedThreadId;
        int rewardThread = 0;
        w.Manager.ShowRewardedVideos(() => rewardThread = Environment.CurrentManagedThreadId);
        // No Step is needed before this check, unlike after a call from a worker: on the main
        // thread the call takes effect at once.
        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
        w.Network.EarnCurrentReward();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(1.2f);
        Assert.Equal(mainThread, rewardThread);
    }

    [Fact]
    public void SdkEventsRaisedOnAnotherThreadAreHandledOnTheMainThread()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Manager.HideBanner();
        OnWorker(() =>
        {
            w.Manager.OnAdnetBannerAdFailToLoad(new LoadAdError(AdErrorCode.NetworkError, "from a worker"));
            w.Manager.OnAdnetBannerAdLoaded();
        });
        // Both events are still waiting, so the manager keeps the state Ready left: no retries and
        // a loaded banner.
        Assert.Equal(0, w.Manager.bannerRetryCount);
        Assert.True(w.Manager.isAdnetBannerLoaded);

        int banners = w.Requests(AdFormat.Banner);
        w.Host.Step();
        Assert.Equal(1, w.Manager.bannerRetryCount);
        Assert.Equal(banners + 1, w.Requests(AdFormat.Banner));
        Assert.True(w.Manager.isAdnetBannerLoaded);
    }

    [Fact]
    public void SubscribersChangedFromManyThreadsAtOnceAreAllKept()
    {
        using var w = new AdsManagerWorld().Ready();
        const int count = 400;
        var calls = new int[count];
        var subscribers = Enumerable.Range(0, count).Select(i => (actionRewardedCompleted)(() => calls[i]++)).ToArray();
        // Holds the four threads back until all have arrived, so their subscription changes really
        // overlap.
        var start = new Barrier(4);
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            // Thread t takes t, t + 4, t + 8 and so on, so no index is shared. Threads 0 and 2 get
            // the even ones and only add; threads 1 and 3 get the odd ones, which they add and
            // remove again.
            for (int i = t; i < count; i += 4)
            {
                w.Manager.onRewardedVideoAdCompletedEvent += subscribers[i];
                if (i % 2 == 1) w.Manager.onRewardedVideoAdCompletedEvent -= subscribers[i];
            }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        w.Manager.ShowRewardedVideos();
        w.Network.EarnCurrentReward();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(1.1f);
        // A lost addition would leave a 0 at an even index, a lost removal a 1 at an odd one.
        Assert.Equal(Enumerable.Range(0, count).Select(i => i % 2 == 0 ? 1 : 0), calls);
    }

    [Fact]
    public void AnUnsubscribedCallbackIsNotTold_AndAFailingSubscriberStopsNeitherTheOthersNorTheSound()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("a");
        var gone = w.Subscribe("gone");
        w.Manager.onRewardedVideoAdCompletedEvent += () => throw new InvalidOperationException("broken subscriber");
        w.Subscribe("c");
        w.Manager.onRewardedVideoAdCompletedEvent -= gone;

        w.Manager.ShowRewardedVideos();
        w.Network.EarnCurrentReward();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(1.1f);
        // The throwing subscriber was added between "a" and "c", so "c" in the journal proves that
        // the calls went on past the exception.
        Assert.Equal(new[] { "a", "c" }, w.Journal);
        Assert.True(w.GameAudible);
        Assert.True(w.Host.LogContains("broken subscriber"));
    }
}
