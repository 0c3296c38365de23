/*
 * Checks how the ad manager loads, holds, shows and replaces app open ads. Tests build a ready
 * world through World, ask the manager for a load, and answer it with FillPendingNow, because the
 * network's latency is too long for loads to finish alone. An ad's age comes from the one-element
 * clock array shared between the test and the manager, so writing clock[0] ages the ad without
 * running frames. Results are read from the manager's fields, the network's request counts and the
 * host's log.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Tests.Ads;

public class AppOpenAdTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>A ready world whose manager reads the clock in <paramref name="clock"/>[0] and holds an "AdPanel".</summary>
    private static AdsManagerWorld World(DateTime[] clock)
    {
        // The lambda runs while scene "S" is being built, so the panel belongs to that scene and
        // goes away with it, and the manager has the test clock before Ready waits for its
        // initialisation.
        var w = new AdsManagerWorld(m =>
        {
            m.AD_Panel = new GameObject("AdPanel");
            m.UtcNow = () => clock[0];
        });
        return w.Ready();
    }

    private static GameObject Panel(AdsManagerWorld w) => w.Host.Get("AdPanel");

    /// <summary>
    /// The age limit is exclusive: at 239 minutes the held ad still counts as fresh, at exactly 240
    /// it does not. While it is fresh, a second load call sends no request and the same object
    /// stays. Once it is too old, the call sends one request and the fill brings a different
    /// object.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    [InlineData(26 * 60, false)]
    public void AHeldAdIsShownUntilItIsFourHoursOld_ThenALoadReplacesIt(int minutesLater, bool shown)
    {
        var clock = new[] { Start };
        using var w = World(clock);
        w.Manager.LoadAdnetAppOpenAd();
        w.Network.FillPendingNow();
        var held = w.Manager.appOpenAd;
        Assert.NotNull(held);

        clock[0] = Start.AddMinutes(minutesLater);
        // Counted after the first load, so only a request caused by the second call can move it.
        int loads = w.Requests(AdFormat.AppOpen);
        w.Manager.LoadAdnetAppOpenAd();
        Assert.Equal(shown ? loads : loads + 1, w.Requests(AdFormat.AppOpen));
        w.Network.FillPendingNow();
        Assert.Equal(shown, ReferenceEquals(held, w.Manager.appOpenAd));

        // A replaced ad is fresh again; a fresh one is shown either way.
        w.Manager.ShowAdnetAppOpenAd();
        Assert.Equal(TestAdObjectNames.AppOpen, w.Shown);
    }

    /// <summary>
    /// Expiry is checked when showing as well as when loading, so an ad that aged while held is
    /// refused at exactly four hours.
    /// </summary>
    [Fact]
    public void AnExpiredAdIsNotShown()
    {
        var clock = new[] { Start };
        using var w = World(clock);
        w.Manager.LoadAdnetAppOpenAd();
        w.Network.FillPendingNow();

        clock[0] = Start.AddHours(4);
        w.Manager.ShowAdnetAppOpenAd();
        Assert.Null(w.Shown);
        // A null Shown could also mean an ad that opened and closed again; zero shows rules that
        // out.
        Assert.Equal(0, w.Network.CountsFor(AdFormat.AppOpen).Shows);
    }

    [Fact]
    public void ShowingLogsEachStep_TakesThePanelDown_AndADismissalLoadsTheNextAd()
    {
        var clock = new[] { Start };
        using var w = World(clock);
        w.Manager.LoadAdnetAppOpenAd();
        w.Network.FillPendingNow();
        int loads = w.Requests(AdFormat.AppOpen);

        w.Manager.ShowAdnetAppOpenAd();
        Assert.Equal(TestAdObjectNames.AppOpen, w.Shown);
        Assert.True(w.Manager.isShowingAppOpenAd);
        Assert.False(Panel(w).activeSelf);
        Assert.True(w.Host.LogContains("Displayed app open ad"));
        Assert.True(w.Host.LogContains("Recorded ad impression"));
        Assert.True(w.Host.LogContains("Received paid event. (currency: USD, value: 1000"));
        // Unlike interstitials and rewarded videos, an app open ad leaves the master volume at 1
        // while it is up.
        Assert.Equal(1f, w.Audio.MasterVolume);

        // A second show request while it is up does nothing.
        w.Manager.ShowAdnetAppOpenAd();
        Assert.Equal(new AdFormatCounts(loads, loads, 0, 1, 0), w.Network.CountsFor(AdFormat.AppOpen));

        // Showing the ad already took the panel down. It is turned on again so that the check
        // after the close proves the dismissal hides it too.
        Panel(w).SetActive(true);
        w.Host.Step();
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.Null(w.Shown);
        Assert.True(w.Host.LogContains("Closed app open ad"));
        Assert.False(w.Manager.isShowingAppOpenAd);
        Assert.Null(w.Manager.appOpenAd);
        Assert.False(Panel(w).activeSelf);
        Assert.True(w.GameAudible);
        // The dismissal itself sends the next request, and appOpenAd stays null until that load is
        // filled.
        Assert.Equal(loads + 1, w.Requests(AdFormat.AppOpen));

        w.Network.FillPendingNow();
        Assert.NotNull(w.Manager.appOpenAd);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndNotRetried()
    {
        var clock = new[] { Start };
        using var w = World(clock);
        w.Network.FailNextLoad("no ads today", format: AdFormat.AppOpen);
        w.Manager.LoadAdnetAppOpenAd();
        w.Network.FillPendingNow();
        // Three seconds is longer than the two-second first retry delay of the other full-screen
        // formats, so a retry of that kind would show up in the request count.
        w.Host.RunSeconds(3f);

        Assert.True(w.Host.LogContains("Failed to load the ad. (reason: no ads today)"));
        Assert.Null(w.Manager.appOpenAd);
        Assert.Equal(1, w.Requests(AdFormat.AppOpen));
        w.Manager.ShowAdnetAppOpenAd();
        Assert.Null(w.Shown);
    }

    /// <summary>
    /// A failed presentation ends like a dismissal: the ad is dropped, the panel is hidden and a
    /// replacement is requested at once. The two requests are the first load and that replacement,
    /// which is still unanswered, so appOpenAd is null.
    /// </summary>
    [Fact]
    public void AnAdThatFailsToPresentIsLoggedDroppedAndReplaced()
    {
        var clock = new[] { Start };
        using var w = World(clock);
        w.Manager.LoadAdnetAppOpenAd();
        w.Network.FillPendingNow();
        w.Network.FailNextShow("screen busy", format: AdFormat.AppOpen);
        Panel(w).SetActive(true);

        w.Manager.ShowAdnetAppOpenAd();
        Assert.Null(w.Shown);
        Assert.True(w.Host.LogContains("Failed to present the ad (reason: screen busy)"));
        Assert.Null(w.Manager.appOpenAd);
        Assert.False(Panel(w).activeSelf);
        Assert.Equal(2, w.Requests(AdFormat.AppOpen));
    }

    /// <summary>
    /// The manager outlives scene "S" but its AD_Panel does not. Both showing and closing take the
    /// panel down, so both paths have to cope with a destroyed object.
    /// </summary>
    [Fact]
    public void ThePanelMayBeGoneAfterASceneLoad()
    {
        var clock = new[] { Start };
        using var w = World(clock);
        w.Manager.LoadAdnetAppOpenAd();
        w.Network.FillPendingNow();
        SceneManager.LoadScene("Plain");
        w.Host.Step(2);

        w.Manager.ShowAdnetAppOpenAd();
        Assert.Equal(TestAdObjectNames.AppOpen, w.Shown);
        w.Network.CloseCurrentAd();
        Assert.Null(w.Shown);
    }
}
