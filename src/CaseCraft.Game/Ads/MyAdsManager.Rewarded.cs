using CaseCraft.Engine.Ads;

namespace CaseCraft.Game.Ads;

public sealed partial class MyAdsManager
{
    // The action asked for with the latest show request; it becomes the reward's action only
    // when that request puts a video on screen, so an action whose request showed nothing can
    // never collect a later video's reward.
    private Action? _requestedRewardedAction;

    /// <summary>Shows the loaded rewarded video; its reward goes to the subscribers of <see cref="onRewardedVideoAdCompletedEvent"/>.</summary>
    public void ShowRewardedVideos()
    {
        if (OffMainThread(ShowRewardedVideos)) return;
        _requestedRewardedAction = null;
        Show_Adnet_Rewarded();
    }

    /// <summary>Shows the loaded rewarded video; its reward calls <paramref name="actionToCall"/> once, instead of the subscribers.</summary>
    public void ShowRewardedVideos(Action actionToCall)
    {
        if (OffMainThread(() => ShowRewardedVideos(actionToCall))) return;
        _requestedRewardedAction = actionToCall;
        Show_Adnet_Rewarded();
    }

    /// <summary>Makes the rewarded-video object (an earlier one is dropped) and loads it. Ignored before initialisation.</summary>
    public void InitializeAdnetRewardedAd()
    {
        if (OffMainThread(InitializeAdnetRewardedAd)) return;
        if (!isAdnetInitialized) return;
        isAdnetRewardedAvailable = false;
        // A dropped object still loading must not report a video this manager does not hold.
        if (rewardedAd != null)
        {
            rewardedAd.Loaded -= OnRewardedLoaded;
            rewardedAd.LoadFailed -= OnRewardedLoadFailed;
        }
        rewardedAd = new RewardedAd(AdnetRVId);
        rewardedAd.Loaded += OnRewardedLoaded;
        rewardedAd.LoadFailed += OnRewardedLoadFailed;
        rewardedAd.ShowFailed += OnRewardedFailedToShow;
        rewardedAd.Closed += OnRewardClosed;
        rewardedAd.RewardEarned += OnRewardEarned;
        rewardedAd.Opened += OnRewardedOpened;
        RequestAdnetRewardedAd();
    }

    /// <summary>Loads the rewarded-video object again (making it first if needed). Ignored before initialisation.</summary>
    public void RequestAdnetRewardedAd()
    {
        if (OffMainThread(RequestAdnetRewardedAd)) return;
        if (!isAdnetInitialized) return;
        CancelRetry(_rewardedRetry);
        isAdnetRewardedAvailable = false;
        if (rewardedAd != null) rewardedAd.LoadAd(CreateAdRequest());
        else InitializeAdnetRewardedAd();
    }

    private void Show_Adnet_Rewarded()
    {
        if (rewardedAd != null && isAdnetRewardedAvailable)
        {
            isShowingOtherAds = true;
            SilenceGameAudio();
            rewardedAd.Show();
        }
        else
        {
            RequestAdnetRewardedAd();
        }
    }

    private void OnRewardedLoaded()
    {
        if (OffMainThread(OnRewardedLoaded)) return;
        isAdnetRewardedAvailable = true;
        _rewardedRetry.Succeeded();
    }

    private void OnRewardedOpened()
    {
        if (OffMainThread(OnRewardedOpened)) return;
        rewardedAction = _requestedRewardedAction;
        _requestedRewardedAction = null;
    }

    private void OnRewardEarned(Reward reward)
    {
        if (OffMainThread(() => OnRewardEarned(reward))) return;
        Invoke(nameof(GiveReward), 1f);
        Invoke(nameof(SetAppOpenBool), 2f);
    }

    /// <summary>Closed with or without its reward: sound back at once, a new load 1 s later (available until then).</summary>
    private void OnRewardClosed()
    {
        if (OffMainThread(OnRewardClosed)) return;
        Invoke(nameof(RequestAdnetRewardedAd), 1f);
        RestoreGameAudio();
    }

    private void OnRewardedFailedToShow(AdError error)
    {
        if (OffMainThread(() => OnRewardedFailedToShow(error))) return;
        Invoke(nameof(SetAppOpenBool), 2f);
        RestoreGameAudio();
    }

    /// <summary>Delivers an earned reward: to the showing's action if it had one, else to every subscriber now subscribed.</summary>
    private void GiveReward()
    {
        var action = rewardedAction;
        rewardedAction = null;
        if (action != null)
        {
            CallGameCode(action, "the rewarded video's action");
        }
        else
        {
            var subscribers = Volatile.Read(ref _onRewardedVideoAdCompletedEvent);
            if (subscribers != null)
                foreach (var subscriber in subscribers.GetInvocationList().Cast<actionRewardedCompleted>())
                    CallGameCode(() => subscriber(), "a rewarded video subscriber");
        }
        RestoreGameAudio();
    }
}
