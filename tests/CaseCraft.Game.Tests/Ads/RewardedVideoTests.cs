/*
 * Checks when a rewarded video grants its reward, who receives it, and what happens to sound,
 * flags and reloads around it. A showing either carries its own action or leaves the reward to the
 * event's subscribers; both write to the world's journal, which therefore shows who was told and
 * in what order. Rewards arrive after a delay of one second, so tests look at the journal just
 * before and just after it. Sound follows the close or failure of the video, not the delivery of
 * the reward.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void AVideoWatchedToTheEndOnScreenTellsTheSubscribersInOrderOneSecondAfterTheReward()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("first");
        w.Subscribe("second");

        w.Manager.ShowRewardedVideos();
        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
        Assert.True(w.GameSilenced);
        Assert.True(w.Manager.isShowingOtherAds);

        w.Host.RunUntil(() => w.Network.ShownAd!.RewardEarned, 6f, "the reward earned");
        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.Empty(w.Journal);

        // 0.9 and then 1.05 seconds after the reward bracket the one-second delay.
        w.Host.RunSeconds(0.9f);
        Assert.Empty(w.Journal);
        w.Host.RunSeconds(0.15f);
        Assert.Equal(new[] { "first", "second" }, w.Journal);
        w.Host.RunSeconds(3f);
        // The extra three seconds show that the delivery is not repeated.
        Assert.Equal(2, w.Journal.Count);
    }

    /// <summary>
    /// The delivery delay runs on scaled game time, while the video and its close button work in
    /// real time. At time scale 0 the delay makes no progress, so ten seconds deliver nothing,
    /// although the sound is already back. The full second is still to run once the scale is 1
    /// again.
    /// </summary>
    [Fact]
    public void WhileTheTimeScaleIsZeroTheRewardWaits_ItIsDeliveredOneSecondAfterTheGameRunsAgain()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("unlock");
        w.Host.Runtime.Time.timeScale = 0f;

        w.Manager.ShowRewardedVideos();
        w.Host.RunSeconds(5.1f); // the video runs in real time and earns its reward
        Assert.True(w.Network.ShownAd!.RewardEarned);
        w.Host.Click(TestAdObjectNames.CloseButton);
        w.Host.RunSeconds(10f);
        Assert.Empty(w.Journal);
        Assert.True(w.GameAudible);

        w.Host.Runtime.Time.timeScale = 1f;
        w.Host.RunSeconds(0.95f);
        Assert.Empty(w.Journal);
        w.Host.RunSeconds(0.1f);
        Assert.Equal(new[] { "unlock" }, w.Journal);
    }

    /// <summary>
    /// An action passed to ShowRewardedVideos replaces the subscribers for that showing only. The
    /// second video is shown without one, so its reward goes to the subscriber and the first action
    /// is not called again.
    /// </summary>
    [Fact]
    public void TheActionOfAShowingTakesItsRewardOnce_InsteadOfTheSubscribers()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("subscriber");

        w.Manager.ShowRewardedVideos(w.Action("action"));
        w.Network.EarnCurrentReward();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(1.1f);
        Assert.Equal(new[] { "action" }, w.Journal);

        w.Network.FillPendingNow();
        w.Host.Step();
        w.Manager.ShowRewardedVideos();
        w.Network.EarnCurrentReward();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(1.1f);
        Assert.Equal(new[] { "action", "subscriber" }, w.Journal);
    }

    /// <summary>
    /// An action belongs to its own request. If that request shows nothing, because no video is
    /// loaded or the show fails, the action must be forgotten, or a later video would unlock the
    /// wrong thing.
    /// </summary>
    [Fact]
    public void AnActionWhoseRequestShowedNothingNeverTakesALaterVideosReward()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("subscriber");
        w.Manager.ShowRewardedVideos();
        w.Network.CloseCurrentAd(); // skipped: nothing earned
        // After 1.1 seconds the reload has replaced the used video but is not filled, which gives
        // the "nothing loaded" state.
        w.Host.RunSeconds(1.1f);

        // Nothing loaded: no video, no reward, and a new load.
        int loads = w.Requests(AdFormat.Rewarded);
        w.Manager.ShowRewardedVideos(w.Action("stale action"));
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.Equal(loads + 1, w.Requests(AdFormat.Rewarded));

        // A show that fails drops its action too.
        w.Network.FillPendingNow();
        w.Host.Step();
        w.Network.FailNextShow("scripted", format: AdFormat.Rewarded);
        w.Manager.ShowRewardedVideos(w.Action("failed action"));
        Assert.True(w.GameAudible);

        // The failed show kept its video, so this request can show it without another load.
        w.Manager.ShowRewardedVideos();
        w.Network.EarnCurrentReward();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(1.1f);
        Assert.Equal(new[] { "subscriber" }, w.Journal);
    }

    /// <summary>
    /// The player's skip button and a close coming from the network must lead to the same result.
    /// </summary>
    public static TheoryData<string> EarlyEnds => new() { "skip button", "scripted close" };

    [Theory]
    [MemberData(nameof(EarlyEnds))]
    public void AVideoClosedEarlyGrantsNothing_RestoresTheSoundAtOnce_AndReloadsOneSecondLater(string how)
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("subscriber");
        w.Manager.ShowRewardedVideos(w.Action("action"));
        // Two seconds is too short to earn the reward, which takes about five.
        w.Host.RunSeconds(2f);
        int loads = w.Requests(AdFormat.Rewarded);

        if (how == "skip button") w.Host.Click(TestAdObjectNames.SkipButton);
        else w.Network.CloseCurrentAd();
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.True(w.Manager.isShowingOtherAds, "a video closed without its reward leaves the flag set");

        w.Host.RunSeconds(0.9f);
        // Unlike an interstitial, a used video is still reported available after its close, until
        // the reload replaces it. A true result in that second does not mean a show will succeed.
        Assert.True(w.Manager.IsRewardedAvailable(), "still reported available until the reload starts");
        Assert.Equal(loads, w.Requests(AdFormat.Rewarded));
        w.Host.RunSeconds(0.15f);
        Assert.Equal(loads + 1, w.Requests(AdFormat.Rewarded));
        Assert.False(w.Manager.IsRewardedAvailable());

        w.Network.FillPendingNow();
        w.Host.RunSeconds(5f);
        Assert.True(w.Manager.IsRewardedAvailable());
        Assert.Empty(w.Journal);
    }

    /// <summary>
    /// Delivery counts from the reward, not the close: it happens after one second with the video
    /// still up. Turning the sound on at delivery would let the game play under the video.
    /// </summary>
    [Fact]
    public void TheSoundStaysOffWhileTheVideoIsUpEvenOnceItsRewardIsDelivered()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("subscriber");
        w.Manager.ShowRewardedVideos();
        w.Network.EarnCurrentReward();
        w.Host.RunSeconds(1.5f);
        Assert.Equal(new[] { "subscriber" }, w.Journal);
        Assert.True(w.GameSilenced);

        w.Host.RunSeconds(1f);
        // The flag clears while the video is still on screen, so it cannot be used to tell whether
        // an ad is showing.
        Assert.False(w.Manager.isShowingOtherAds);

        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.True(w.GameAudible);
    }

    /// <summary>
    /// The network may report the reward only after the video has closed. The one-second delay then
    /// starts at that report, so the close must not discard the claim to a reward.
    /// </summary>
    [Fact]
    public void ARewardReportedAfterTheCloseIsDeliveredOneSecondAfterIt()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Network.DeliverRewardAfterClose = true;
        w.Subscribe("subscriber");
        w.Manager.ShowRewardedVideos();
        w.Host.RunSeconds(5.1f);
        Assert.Empty(w.Journal);

        w.Host.Click(TestAdObjectNames.CloseButton);
        Assert.True(w.GameAudible);
        w.Host.RunSeconds(0.9f);
        Assert.Empty(w.Journal);
        w.Host.RunSeconds(0.15f);
        Assert.Equal(new[] { "subscriber" }, w.Journal);
    }

    /// <summary>
    /// A failed show differs from an early close: isShowingOtherAds clears by itself within 2.1
    /// seconds, no reload is sent, and the video stays usable.
    /// </summary>
    [Fact]
    public void AFailedShowRestoresTheSoundAtOnceAndGrantsNothing()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("subscriber");
        int loads = w.Requests(AdFormat.Rewarded);
        w.Network.FailNextShow("scripted", format: AdFormat.Rewarded);

        w.Manager.ShowRewardedVideos(w.Action("action"));
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        Assert.True(w.Manager.isShowingOtherAds);
        w.Host.RunSeconds(2.1f);
        Assert.False(w.Manager.isShowingOtherAds);
        Assert.Empty(w.Journal);
        Assert.Equal(loads, w.Requests(AdFormat.Rewarded));

        // Still loaded: the next request shows it.
        w.Manager.ShowRewardedVideos();
        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
    }

    /// <summary>
    /// Half a second after the close the reload has not started, so the used video still counts as
    /// available and the request reaches the network. It fails there, which must restore the sound
    /// and drop the action.
    /// </summary>
    [Fact]
    public void AShowRequestJustAfterAVideoClosedAsksForTheUsedVideo_WhichFailsHarmlessly()
    {
        using var w = new AdsManagerWorld().Ready();
        w.Subscribe("subscriber");
        w.Manager.ShowRewardedVideos();
        w.Network.CloseCurrentAd();
        w.Host.RunSeconds(0.5f);

        Assert.True(w.Manager.IsRewardedAvailable());
        int failures = w.Network.CountsFor(AdFormat.Rewarded).ShowsFailed;
        w.Manager.ShowRewardedVideos(w.Action("action"));
        Assert.Equal(failures + 1, w.Network.CountsFor(AdFormat.Rewarded).ShowsFailed);
        Assert.Null(w.Shown);
        Assert.True(w.GameAudible);
        // Three seconds cover both the reload and the one-second delivery delay, so a wrongly kept
        // reward would have reached the journal.
        w.Host.RunSeconds(3f);
        Assert.Empty(w.Journal);
    }

    [Fact]
    public void WithNoFillTheVideoIsNeverAvailableAndAShowRequestOnlyStartsALoad()
    {
        using var w = new AdsManagerWorld();
        // Set before Ready, so that the manager's first loads are already answered without an ad.
        w.Network.FillMode = FillMode.Never;
        w.Ready();
        w.Subscribe("subscriber");
        Assert.False(w.Manager.IsRewardedAvailable());

        int loads = w.Requests(AdFormat.Rewarded);
        w.Manager.ShowRewardedVideos();
        Assert.Null(w.Shown);
        Assert.Equal(loads + 1, w.Requests(AdFormat.Rewarded));
        w.Network.FillPendingNow();
        w.Host.RunSeconds(2f);
        Assert.False(w.Manager.IsRewardedAvailable());
        Assert.Empty(w.Journal);
        Assert.True(w.GameAudible);

        w.Network.FillMode = FillMode.Always;
        // This request finds nothing loaded and only starts a load; the video appears on the
        // second request, after the fill.
        w.Manager.ShowRewardedVideos();
        w.Network.FillPendingNow();
        w.Host.Step();
        w.Manager.ShowRewardedVideos();
        Assert.Equal(TestAdObjectNames.Rewarded, w.Shown);
    }
}
