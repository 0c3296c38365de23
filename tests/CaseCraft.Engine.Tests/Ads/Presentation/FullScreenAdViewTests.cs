/*
 * Checks the full-screen test ads as the player meets them: card, countdown, close and skip
 * buttons, blocked presses and independence from the game camera. Each test shows an ad through
 * OnScreenAdsWorld.Show, which has already drawn one frame when it returns, then lets time pass
 * and clicks buttons by name. Countdown checks rely on that order, since running time changes the
 * text and swaps the buttons. Rounded is also used by the banner tests.
 */
using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Ads.Presentation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.Ads.Presentation;

public class FullScreenAdViewTests
{
    public static TheoryData<AdFormat, string, bool, bool> Formats => new()
    {
        // format, title on the card, close offered at once, skip offered at once
        { AdFormat.Interstitial, "Test interstitial ad", false, false },
        { AdFormat.Rewarded, "Test rewarded ad", false, true },
        { AdFormat.AppOpen, "Test app-open ad", true, false },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void EachAdIsAnObjectOfItsNameAboveTheGameThatSurvivesLoadsAndGoesWithItsClose(AdFormat format, string title, bool closeAtOnce, bool skipAtOnce)
    {
        using var w = new OnScreenAdsWorld();
        w.Show(format);
        string name = TestAdObjectNames.For(format);

        // Throws with the object's name, which tells more than a failed null check and leaves root
        // non-null for the lines below.
        var root = w.Active(name) ?? throw new Xunit.Sdk.XunitException($"no active {name}");
        Assert.Same(root, w.Presenter.FullScreenObject);
        Assert.True(root.GetComponent<Canvas>()!.sortingOrder >= TestAdLook.FullScreenSortingOrder);
        Assert.Equal(closeAtOnce, w.Active($"{name}/Backdrop/Card/{TestAdObjectNames.CloseButton}") != null);
        Assert.Equal(skipAtOnce, w.Active($"{name}/Backdrop/Card/{TestAdObjectNames.SkipButton}") != null);

        // Drawn after (on top of) the game's own text, and it says plainly what it is.
        var texts = w.DrawnTexts();
        Assert.Contains("TEST AD", texts);
        Assert.True(texts.IndexOf(title) > texts.IndexOf("Game"), string.Join(" | ", texts));

        SceneManager.LoadScene("Next");
        w.Host.Step(2);
        Assert.Equal("Next", w.Host.ActiveScene);
        Assert.NotNull(w.Active(name));

        // Closing deactivates the object at once, but it is only gone from the scene after the
        // next frame, hence the two separate checks.
        w.Network.CloseCurrentAd();
        Assert.Null(w.Active(name));
        w.Host.Step();
        Assert.Null(w.Host.Find(name));
        Assert.DoesNotContain(title, w.DrawnTexts());
    }

    [Fact]
    public void TheInterstitialsCloseButtonAppearsAfterTwoSecondsAndAClickOnItCloses()
    {
        using var w = new OnScreenAdsWorld();
        var ad = w.Show(AdFormat.Interstitial);
        int closed = 0;
        ad.Closed += () => closed++;
        var countdown = w.Host.Get<Text>($"{TestAdObjectNames.Interstitial}/Backdrop/Card/{FullScreenAdView.CountdownName}");
        // The countdown rounds up: just under 2 s left reads 2, and after 1.2 s more about 0.8 s
        // left reads 1.
        Assert.Equal("Close in 2", countdown.text);

        w.Host.RunSeconds(1.2f);
        Assert.Equal("Close in 1", countdown.text);
        w.Host.Click(TestAdObjectNames.CloseButton); // not offered yet: the press lands on the backdrop
        Assert.True(w.Network.IsFullScreenAdShowing);

        // Brings the running time to 2 s, plus the frame drawn by Show, which is when the close
        // button replaces the wait.
        w.Host.RunSeconds(0.8f);
        Assert.NotNull(w.Active(TestAdObjectNames.CloseButton));
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.False(w.Network.IsFullScreenAdShowing);
        Assert.Equal(1, closed);
        Assert.Equal(0, w.GameClicks);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void NoPressReachesTheGameWhileAFullScreenAdIsUp(AdFormat format)
    {
        using var w = new OnScreenAdsWorld();
        w.Show(format);
        // All four points lie inside the game button's area, x 10 to 710 and y 10 to 1270, so each
        // would count as a game click if the ad let it through.
        foreach (var point in new[] { "360,640", "20,20", "700,1260", "360,100" })
            w.Host.Pointer.Click(point);
        w.Host.Click(OnScreenAdsWorld.GameButton);
        Assert.Equal(0, w.GameClicks);

        w.Network.CloseCurrentAd();
        w.Host.Step();
        // The same click that was swallowed above now counts, which proves the button works and
        // that the ad alone was blocking it.
        w.Host.Click(OnScreenAdsWorld.GameButton);
        Assert.Equal(1, w.GameClicks);
    }

    [Fact]
    public void TheRewardedVideoCountsDownThenOffersCloseInsteadOfSkip()
    {
        using var w = new OnScreenAdsWorld();
        var ad = (RewardedAd)w.Show(AdFormat.Rewarded);
        var rewards = new List<Reward>();
        ad.RewardEarned += rewards.Add;
        string card = $"{TestAdObjectNames.Rewarded}/Backdrop/Card";
        var countdown = w.Host.Get<Text>($"{card}/{FullScreenAdView.CountdownName}");
        var progress = w.Host.Get<Image>($"{card}/Progress");
        Assert.Equal("Reward in 5", countdown.text);

        // Half of the 5 s video has played: about 2.5 s left rounds up to 3, and the bar stands
        // near 2.5 / 5 = 0.5. The range leaves room for the extra frame drawn by Show.
        w.Host.RunSeconds(2.5f);
        Assert.Equal("Reward in 3", countdown.text);
        Assert.InRange(progress.fillAmount, 0.45f, 0.55f);
        Assert.Null(w.Active($"{card}/{TestAdObjectNames.CloseButton}"));

        // 5.1 s in total is past the end, so the reward is paid and the close button takes the
        // place of skip.
        w.Host.RunSeconds(2.6f);
        Assert.Equal("Reward earned!", countdown.text);
        Assert.Equal(1f, progress.fillAmount);
        Assert.Null(w.Active($"{card}/{TestAdObjectNames.SkipButton}"));
        Assert.Single(rewards);

        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.False(w.Network.IsFullScreenAdShowing);
        // Still one reward: closing after the end must not pay it a second time.
        Assert.Single(rewards);
    }

    [Fact]
    public void SkippingTheRewardedVideoClosesItWithoutItsReward()
    {
        using var w = new OnScreenAdsWorld();
        var ad = (RewardedAd)w.Show(AdFormat.Rewarded);
        var events = new List<string>();
        ad.RewardEarned += _ => events.Add("earned");
        ad.Closed += () => events.Add("closed");
        // 3 s is short of the 5 s the reward needs. The 5 s run after the skip pass the point
        // where the video would have ended, so a reward still being counted down would show up.
        w.Host.RunSeconds(3f);

        w.Host.Click(TestAdObjectNames.SkipButton);
        w.Host.RunSeconds(5f);
        Assert.Equal(new[] { "closed" }, events);
        Assert.Null(w.Host.Find(TestAdObjectNames.Rewarded));
    }

    [Fact]
    public void TheAdStaysOverTheScreenWhenTheCameraMovesOrZooms()
    {
        using var w = new OnScreenAdsWorld();
        w.Show(AdFormat.Interstitial);
        // Anything placed in world coordinates would shift and change size with these two
        // settings; the backdrop must still fill the 720 by 1280 screen.
        w.Camera.transform.position = new Vector3(2000, -300, -10);
        w.Camera.orthographicSize = 320;
        // Also gives the interstitial the 2 s it needs before its close button can be clicked
        // below.
        w.Host.RunSeconds(2f);

        var backdrop = w.DrawnRectOf(TestAdLook.Backdrop);
        Assert.Equal(new RectF(0, 0, 720, 1280), Rounded(backdrop));
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.False(w.Network.IsFullScreenAdShowing);
    }

    /// <summary>
    /// Rounds position and size separately to whole pixels, so rectangles computed from vertices
    /// can be compared exactly.
    /// </summary>
    internal static RectF Rounded(RectF r) => new(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height));
}
