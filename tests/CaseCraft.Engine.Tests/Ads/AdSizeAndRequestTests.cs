/*
 * Checks how an adaptive banner's size follows from the width asked for, and that the test network
 * keeps each ad request as it stood when loading began.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class AdSizeAndRequestTests
{
    /// <summary>
    /// Widths above 720 come back as 720, so 2000 gives 720x108, while 300 is kept and gets a
    /// height of 50.
    /// </summary>
    [Theory]
    [InlineData(AdSize.FullWidth, 720, 108)]
    [InlineData(720, 720, 108)]
    [InlineData(2000, 720, 108)]
    [InlineData(300, 300, 50)]
    public void AnAnchoredAdaptiveBannerFitsTheWidth(int asked, int width, int height)
    {
        var size = AdSize.AnchoredAdaptive(asked);
        Assert.Equal((width, height), (size.Width, size.Height));
        Assert.True(size.IsAdaptive);
    }

    [Fact]
    public void AWidthOfZeroIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AdSize.AnchoredAdaptive(0));

    [Fact]
    public void TheNetworkRecordsEachRequestAsItWasWhenLoadStarted()
    {
        using var w = new AdsWorld();
        var sample = new AdRequest().AddKeyword(AdRequest.SampleKeyword).AddKeyword("stickers");
        new RewardedAd("unit-r").LoadAd(sample);
        // Added after LoadAd, so the recorded request must hold its own list of keywords and not
        // share this one.
        sample.AddKeyword("added-later");
        new InterstitialAd("unit-i").LoadAd(new AdRequest());

        // No frame has run yet: requests are recorded by LoadAd itself, not when they are filled.
        var seen = w.Network.Requests;
        Assert.Equal(2, seen.Count);
        Assert.Equal((AdFormat.Rewarded, "unit-r"), (seen[0].Format, seen[0].AdUnitId));
        Assert.Equal(new[] { AdRequest.SampleKeyword, "stickers" }, seen[0].Keywords);
        Assert.True(seen[0].IsSampleRequest);
        Assert.False(seen[1].IsSampleRequest);
        Assert.True(w.Host.LogContains("Test ad network: rewarded ad requested for unit-r (sample request)"));
    }
}
