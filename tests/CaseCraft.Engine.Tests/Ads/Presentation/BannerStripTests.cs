/*
 * Checks the banner strip that the on-screen presenter draws: its place and texts, its close
 * button, which presses it takes, and how the presenter is installed. Each test works in an
 * OnScreenAdsWorld, whose Banner method loads a banner and draws a frame before returning. Results
 * are read both from the network's view of the ad and from the scene objects and draw list, so the
 * two have to agree.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Ads.Presentation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.Ads.Presentation;

public class BannerStripTests
{
    public static TheoryData<AdPosition, float> Edges => new()
    {
        // position, the screen edge (y) the strip touches: 1280 is the top, 0 the bottom
        { AdPosition.Top, 1280f },
        { AdPosition.TopLeft, 1280f },
        { AdPosition.Bottom, 0f },
        { AdPosition.BottomRight, 0f },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void TheStripSpansTheScreenAtItsEdgeAndSaysItIsATestAd(AdPosition position, float edge)
    {
        using var w = new OnScreenAdsWorld();
        var banner = w.Banner(position, "unit-banner-42");

        // Rounded to whole pixels so that small float errors in the canvas transform do not break
        // the exact comparisons below.
        var drawn = FullScreenAdViewTests.Rounded(w.DrawnRectOf(TestAdLook.BannerFill));
        Assert.Equal(720f, drawn.width);
        Assert.Equal(banner.Size.Height, drawn.height);
        // y grows upwards, so a top banner must touch 1280 with its yMax and a bottom banner 0
        // with its yMin.
        Assert.Equal(edge, edge > 0 ? drawn.yMax : drawn.yMin);
        var texts = w.DrawnTexts();
        Assert.Contains("Test ad", texts);
        Assert.Contains("unit-banner-42", texts);
        // Texts are listed in drawing order, so a higher index means drawn later, on top of the
        // game's label.
        Assert.True(texts.IndexOf("Test ad") > texts.IndexOf("Game"));
        Assert.True(w.Host.Get<Canvas>(TestAdObjectNames.Banner).sortingOrder >= TestAdLook.BannerSortingOrder);
    }

    [Fact]
    public void ItsCloseButtonHidesTheBannerUntilItIsShownAgain_AndItOutlivesSceneLoads()
    {
        using var w = new OnScreenAdsWorld();
        var banner = w.Banner(AdPosition.Bottom);
        SceneManager.LoadScene("Next");
        w.Host.Step(2);
        Assert.NotNull(w.Active(TestAdObjectNames.Banner));

        // Closing only hides the banner: Show brings it back below without a new load, while
        // Destroy removes its object for good by the next frame.
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.False(banner.IsVisible);
        Assert.Empty(w.Network.VisibleBanners);
        Assert.Null(w.Active(TestAdObjectNames.Banner));

        banner.Show();
        w.Host.Step();
        Assert.NotNull(w.Active(TestAdObjectNames.Banner));
        banner.Destroy();
        w.Host.Step();
        Assert.Null(w.Host.Find(TestAdObjectNames.Banner));
    }

    [Fact]
    public void PressesOnTheStripStayThere_AndAFullScreenAdsCloseIsFoundBeforeTheBanners()
    {
        using var w = new OnScreenAdsWorld();
        w.Banner(AdPosition.Top);
        // The game button covers x 10 to 710 and y 10 to 1270, so this point is on the button as
        // well as on the strip; only the strip lying on top keeps GameClicks at 0.
        w.Host.Pointer.Click("200,1250");
        Assert.Equal(0, w.GameClicks);
        w.Host.Click(OnScreenAdsWorld.GameButton);
        Assert.Equal(1, w.GameClicks);

        // The banner and the app-open ad now both have an object named CloseButton, and the click
        // has to find the ad's; the banner still being visible afterwards proves it. An app-open
        // ad offers its close at once, so no waiting is needed.
        w.Show(AdFormat.AppOpen);
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.False(w.Network.IsFullScreenAdShowing);
        Assert.Single(w.Network.VisibleBanners);
    }

    [Fact]
    public void InstallingOnANetworkWithAdsUpDrawsThem_AndAHostsOwnPresenterIsKept()
    {
        using var w = new OnScreenAdsWorld();
        var runtime = w.Host.Runtime;
        // With the headless presenter in place the banner is loaded and visible to the network but
        // has no scene object, so InstallOn must draw it from the network's state.
        runtime.Ads.Presenter = new HeadlessAdPresenter(runtime.Log);
        var banner = w.Banner(AdPosition.Top);
        Assert.Null(w.Host.Find(TestAdObjectNames.Banner));

        var presenter = OnScreenAdPresenter.InstallOn(runtime);
        Assert.NotNull(presenter);
        Assert.Same(presenter, OnScreenAdPresenter.InstallOn(runtime));
        Assert.NotNull(presenter!.BannerObject(banner));

        // A presenter that the host set itself is not replaced: InstallOn answers null and leaves
        // it in place.
        var own = new RecordingPresenter();
        runtime.Ads.Presenter = own;
        Assert.Null(OnScreenAdPresenter.InstallOn(runtime));
        Assert.Same(own, runtime.Ads.Presenter);
    }
}
