/*
 * Checks when a rewarded ad pays its reward, in what order its events come, and that one load
 * allows one showing. Tests get a ready ad from AdsWorld.Loaded, show it, then either run the 5 s
 * video in frames or jump to its end with EarnCurrentReward. Events holds the bare names and
 * Journal adds the frame number to each. RecordingPresenter is put in place only where the
 * presenter's own calls matter.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

public class RewardedAdTests
{
    [Fact]
    public void TheRewardIsEarnedAtTheEndOfTheCountdownAndThenCloseIsOffered()
    {
        using var w = new AdsWorld();
        var presenter = new RecordingPresenter();
        w.Network.Presenter = presenter;
        var ad = (RewardedAd)w.Loaded(AdFormat.Rewarded);
        ad.Show(r => w.Note($"callback:{r.Amount} {r.Type}"));

        // 4.9 s of the 5 s video leave about 0.1 s, so skip is offered but the reward is not yet
        // earned.
        w.Host.RunSeconds(4.9f);
        var shown = w.Network.ShownAd!;
        Assert.True(shown.CanSkip);
        Assert.InRange(shown.Countdown, 0.05f, 0.15f);
        // Has no effect before the countdown ends: the ad stays up, and the full event list below
        // holds a single "closed", at its end.
        w.Network.Close();
        Assert.DoesNotContain(w.Events, e => e.StartsWith("earned"));

        w.Host.RunSeconds(0.15f);
        Assert.True(shown.RewardEarned);
        Assert.True(shown.CanClose);
        // Skip is the mirror case: once the reward is earned it no longer closes the ad.
        w.Network.Skip();
        Assert.True(w.Network.IsFullScreenAdShowing);

        w.Network.Close();
        // The RewardEarned event comes before the callback given to Show, and both come before
        // "closed".
        Assert.Equal(new[] { "opened", "impression", "paid:USD:1000", "earned:1 coins", "callback:1 coins", "closed" }, w.Events);
        Assert.Equal(new[] { "show:TestAdRewarded", "close:TestAdRewarded" }, presenter.Calls);
        Assert.Equal(0f, presenter.Countdowns[^1]);
    }

    public static TheoryData<string, bool> EarlyEndings => new()
    {
        // how the video leaves the screen before its end, whether a closed event follows
        { "skip button", true },
        { "scripted close", true },
        { "destroyed", false },
    };

    [Theory]
    [MemberData(nameof(EarlyEndings))]
    public void EndingTheVideoBeforeItsEndEarnsNothing(string ending, bool closedEvent)
    {
        using var w = new AdsWorld();
        var ad = (RewardedAd)w.Loaded(AdFormat.Rewarded);
        ad.Show(_ => w.Note("callback"));
        w.Host.RunSeconds(2f);
        // Drops the events of the showing itself, so only what the ending causes is compared.
        w.Journal.Clear();

        switch (ending)
        {
            case "skip button": w.Network.Skip(); break;
            case "scripted close": w.Network.CloseCurrentAd(); break;
            default: ad.Destroy(); break;
        }
        // Runs to 8 s in total, past the 5 s mark, so a countdown left running would pay its
        // reward here.
        w.Host.RunSeconds(6f);

        Assert.Equal(closedEvent ? new[] { "closed" } : Array.Empty<string>(), w.Events);
        Assert.False(w.Network.IsFullScreenAdShowing);
    }

    [Fact]
    public void TheRewardMayBeReportedAfterTheClosedEvent()
    {
        using var w = new AdsWorld();
        w.Network.DeliverRewardAfterClose = true;
        var ad = w.Loaded(AdFormat.Rewarded);
        ad.Show();
        // Completes the video at once; with the late-delivery setting the reward is held back
        // until the ad closes.
        w.Network.EarnCurrentReward();
        Assert.DoesNotContain(w.Events, e => e.StartsWith("earned"));
        w.Network.Close();
        Assert.Equal(new[] { "closed", "earned:1 coins" }, w.Events.TakeLast(2));
    }

    [Fact]
    public void TheSameObjectIsLoadedAgainAfterEachShowing()
    {
        using var w = new AdsWorld();
        var ad = (RewardedAd)w.Loaded(AdFormat.Rewarded);
        ad.Show();
        w.Network.EarnCurrentReward();
        w.Network.Close();
        Assert.False(ad.CanShowAd());
        // The load was used up by the first showing, so this one raises a failure event and does
        // not open.
        ad.Show();
        Assert.Equal("show-failed:AlreadyUsed", w.Events.Last());

        ad.LoadAd(new AdRequest());
        w.Network.FillPendingNow();
        Assert.True(ad.CanShowAd());
        ad.Show();
        // Skips ahead to the "loaded" of the second load, so the "opened" found is that of the
        // second showing and not of the first.
        Assert.Equal("opened", w.Events.SkipWhile(e => e != "loaded").Skip(1).First());
        // Two loads, both filled, none failed, two showings, and one reward, because the second
        // video is still running.
        Assert.Equal(new AdFormatCounts(2, 2, 0, 2, 1), w.Network.CountsFor(AdFormat.Rewarded));
    }

    [Fact]
    public void CallsFromAWorkerThreadRaiseTheirEventsOnTheMainThreadInTheNextFrame()
    {
        using var w = new AdsWorld();
        var ad = (RewardedAd)w.Loaded(AdFormat.Rewarded);
        // The ad's state changes during the calls themselves, so it is already closed at the check
        // below. Only the events wait for the main thread, and they all arrive in one frame in
        // their usual order.
        AdsWorld.OnWorker(() =>
        {
            ad.Show(_ => w.Note("callback"));
            w.Network.EarnCurrentReward();
            w.Network.CloseCurrentAd();
        });
        Assert.Empty(w.Journal);
        Assert.False(w.Network.IsFullScreenAdShowing);

        w.Host.Step();
        long f = w.Frame;
        Assert.Equal(new[] { $"opened@{f}", $"impression@{f}", $"paid:USD:1000@{f}", $"earned:1 coins@{f}", $"callback@{f}", $"closed@{f}" }, w.Journal);
    }
}
