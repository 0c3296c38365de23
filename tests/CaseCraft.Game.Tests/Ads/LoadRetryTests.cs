/*
 * Checks that failed interstitial and rewarded loads are retried with growing delays. A short
 * latency lets loads finish by themselves here, so the tests only run frames and watch the request
 * count.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Tests.Ads;

public class LoadRetryTests
{
    /// <summary>
    /// The delay doubles from 2 seconds and stays at 64. The seven delays add up to 190 seconds,
    /// and seven load latencies of 0.1 add 0.7, so 195 seconds of frames contain the whole series.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void FailedLoadsAreRetriedAfterDoublingDelaysUpToAMinute_AndASuccessStartsTheSeriesAgain(AdFormat format)
    {
        using var w = new AdsManagerWorld();
        w.Network.LoadLatency = 0.1f;
        w.Network.FailNextLoad("no fill", times: 7, format: format);
        w.Host.RunUntil(() => w.Requests(format) == 1, 5f, "the first load");

        var requestTimes = new List<float>();
        float time = 0f;
        for (int seen = 1; time < 195f; time += w.Host.FrameDelta)
        {
            w.Host.Step();
            if (w.Requests(format) > seen)
            {
                seen = w.Requests(format);
                requestTimes.Add(time);
            }
        }

        // Seven failures, seven retries; the last one loads.
        float[] delays = { 2, 4, 8, 16, 32, 64, 64 };
        Assert.Equal(delays.Length, requestTimes.Count);
        float previous = -0f;
        for (int i = 0; i < delays.Length; i++)
        {
            float gap = requestTimes[i] - previous;
            // A gap runs from one request to the next, so it holds the 0.1-second latency and
            // frame rounding besides the delay: the first is about 2.1 seconds.
            Assert.InRange(gap, delays[i], delays[i] + 0.5f);
            previous = requestTimes[i];
        }
        bool available = format == AdFormat.Interstitial ? w.Manager.IsInterstitialAvailable() : w.Manager.IsRewardedAvailable();
        Assert.True(available);
        // The success sets the failure count back to zero, so a later failure starts again with
        // the shortest delay.
        Assert.Equal(0, format == AdFormat.Interstitial ? w.Manager.InterstitialLoadFailures : w.Manager.RewardedLoadFailures);
        Assert.Empty(w.Host.Runtime.Exceptions);
    }

    [Fact]
    public void ARewardedVideoThatFailedOnceIsThereForTheNextShowRequest()
    {
        using var w = new AdsManagerWorld();
        w.Network.LoadLatency = 0.1f;
        w.Network.FailNextLoad("network down", format: AdFormat.Rewarded);
        w.Host.RunUntil(() => w.Manager.isAdnetInitialized, 5f);
        // The first load fails after 0.1 seconds, the retry follows 2 seconds later and loads in
        // another 0.1, so three seconds are enough.
        w.Host.RunSeconds(3f);

        w.Manager.ShowRewardedVideos(w.Action("unlocked"));

        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
    }
}
