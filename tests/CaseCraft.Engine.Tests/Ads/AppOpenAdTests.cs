/*
 * Checks that loading an app-open ad answers its callback once, with an ad or an error but not
 * both, and that a shown ad stays up until it is closed. Time passes for the network only when a
 * test runs the host.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class AppOpenAdTests
{
    [Theory]
    [InlineData(FillMode.Always)]
    [InlineData(FillMode.Never)]
    public void LoadingCallsBackOnceWithEitherTheAdOrTheError(FillMode fill)
    {
        using var w = new AdsWorld();
        w.Network.FillMode = fill;
        var answers = new List<(AppOpenAd? Ad, LoadAdError? Error)>();
        AppOpenAd.Load("unit-a", AdOrientation.Portrait, new AdRequest(AdRequest.SampleKeyword), (ad, e) => answers.Add((ad, e)));
        // No frame has run since Load, so an answer here would mean that the callback ran inside
        // the call.
        Assert.Empty(answers);

        w.Host.RunSeconds(1f);
        var (got, error) = Assert.Single(answers);
        if (fill == FillMode.Always)
        {
            Assert.Null(error);
            Assert.True(got!.CanShowAd());
            Assert.Equal(AdOrientation.Portrait, got.Orientation);
        }
        else
        {
            Assert.Null(got);
            Assert.Equal((int)AdErrorCode.NoFill, error!.GetCode());
            Assert.Contains("No fill", error.GetMessage());
        }
        // The request is recorded with its orientation whether or not it was filled.
        Assert.Equal(AdOrientation.Portrait, Assert.Single(w.Network.Requests).Orientation);
    }

    [Fact]
    public void AnAppOpenAdStaysOnScreenUntilClosed()
    {
        using var w = new AdsWorld();
        var ad = w.Loaded(AdFormat.AppOpen);
        ad.Show();
        // Half a minute passes without the ad ending by itself; only the Close below ends it.
        w.Host.RunSeconds(30f);
        Assert.Equal(TestAdObjectNames.AppOpen, w.Network.ShownAd?.ObjectName);
        Assert.True(w.Network.ShownAd!.CanClose);

        w.Network.Close();
        Assert.Equal(new[] { "opened", "impression", "paid:USD:1000", "closed" }, w.Events);
        Assert.False(w.Network.IsFullScreenAdShowing);
    }
}
