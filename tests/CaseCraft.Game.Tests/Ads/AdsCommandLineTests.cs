/*
 * Checks how the ad options of the command line are read and what they then change. TryRead takes
 * one option with its value, updates the launch options passed by reference, and returns null or
 * an error text. The last test hands such options to a whole ads world and looks at the network
 * and manager they reach.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Game.Ads;

namespace CaseCraft.Game.Tests.Ads;

public class AdsCommandLineTests
{
    [Theory]
    [InlineData("--ads", "test", "TestAds", null, null)]
    [InlineData("--ads", "LIVE", "LiveAds", null, null)]
    [InlineData("--ad-latency", "0", null, 0f, null)]
    [InlineData("--ad-latency", "2.5", null, 2.5f, null)]
    [InlineData("--ad-fill", "never", null, null, "Never")]
    [InlineData("--ad-fill", "always", null, null, "Always")]
    public void GoodValuesAreRead(string option, string value, string? adsType, float? latency, string? fill)
    {
        var options = AdsLaunchOptions.None;
        Assert.True(AdsCommandLine.IsAdsOption(option));
        // Null means success. The options start as None, so the fields that belong to the other
        // options must still be null afterwards.
        Assert.Null(AdsCommandLine.TryRead(option, value, ref options));
        Assert.Equal(adsType, options.AdsType?.ToString());
        Assert.Equal(latency, options.LoadLatency);
        Assert.Equal(fill, options.Fill?.ToString());
    }

    /// <summary>
    /// NaN has its own row because it compares false with both 0 and 60, so a plain check for being
    /// outside the range would let it through.
    /// </summary>
    [Theory]
    [InlineData("--ads", "", "'test' or 'live'")]
    [InlineData("--ads", "prod", "'test' or 'live'")]
    [InlineData("--ad-latency", "-1", "from 0 to 60")]
    [InlineData("--ad-latency", "61", "from 0 to 60")]
    [InlineData("--ad-latency", "NaN", "from 0 to 60")]
    [InlineData("--ad-latency", "1e3", "from 0 to 60")]
    [InlineData("--ad-latency", "soon", "from 0 to 60")]
    [InlineData("--ad-fill", "sometimes", "'always' or 'never'")]
    [InlineData("--ad-size", "big", "not an ad option")]
    public void BadValuesAreNamedInTheErrorAndChangeNothing(string option, string value, string hint)
    {
        // Starts from a latency that is already set, so a failed read that reset the options would
        // be noticed too.
        var options = new AdsLaunchOptions { LoadLatency = 1f };
        var error = AdsCommandLine.TryRead(option, value, ref options);
        Assert.NotNull(error);
        Assert.Contains(hint, error);
        Assert.Contains(option, error);
        Assert.Equal(new AdsLaunchOptions { LoadLatency = 1f }, options);
    }

    [Fact]
    public void AppliedOptionsSetTheNetworkAndTheManagersMode()
    {
        var launch = new AdsLaunchOptions { AdsType = AdsType.LiveAds, LoadLatency = 0.25f, Fill = FillMode.Never };
        using var w = new AdsManagerWorld(launch: launch);
        Assert.Equal(0.25f, w.Network.LoadLatency);
        Assert.Equal(FillMode.Never, w.Network.FillMode);

        w.Host.RunUntil(() => w.Manager.isAdnetInitialized, 5f);
        // Waits past the 0.25 s latency, so the ads are missing because the network never fills,
        // not because their loads are still pending.
        w.Host.RunSeconds(0.3f);
        Assert.Equal(AdsType.LiveAds, w.Manager.adsType);
        Assert.False(w.Manager.IsRewardedAvailable() || w.Manager.IsInterstitialAvailable() || w.Manager.isAdnetBannerLoaded);
        Assert.DoesNotContain(w.Network.Requests, r => r.IsSampleRequest);
    }
}
