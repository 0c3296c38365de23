/*
 * Runs the one full-screen ad that can be on screen at a time, from show request to close. Show
 * either refuses and reports a failure, or stores the showing in _shown and raises the opening
 * events. AdvanceShownAd then moves its clock at each tick, until a rewarded ad earns its reward
 * or an interstitial offers close. Skip, Close, CloseCurrentAd and Destroy end in TakeOffScreen,
 * which clears _shown and undoes the audio pause. They go through OnMainThread, so a call from
 * another thread takes effect at the next tick.
 */
using CaseCraft.Engine.Audio;

namespace CaseCraft.Engine.Ads;

public sealed partial class TestAdNetwork
{
    private readonly ScriptedFailures _showFailures = new();
    private FullScreenAdState? _shown;
    /// <summary>
    /// Set only when a showing has paused the audio, so closing restores it even if
    /// PauseGameWhileAdShown was switched off meanwhile.
    /// </summary>
    private bool _audioPausedByAd;
    private bool _audioPausedBefore;

    public bool IsFullScreenAdShowing => _shown != null;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAdState? ShownAd => _shown;

    /// <summary>The next <paramref name="times"/> shows that could succeed (of one format, or of any) fail with this message instead.</summary>
    public void FailNextShow(string message = "Scripted show failure", int times = 1, AdFormat? format = null) =>
        OnMainThread(() => _showFailures.Add(format, message, times));

    /// <summary>The close button: closes the shown ad if close is offered now.</summary>
    public void Close() => OnMainThread(() =>
    {
        if (_shown == null) return;
        if (!_shown.CanClose)
        {
            Say($"{_shown.Format.Noun()} cannot be closed yet");
            return;
        }
        TakeOffScreen(_shown, raiseClosed: true);
    });

    /// <summary>The rewarded ad's skip button: closes it before the end of the countdown, earning nothing.</summary>
    public void Skip() => OnMainThread(() =>
    {
        if (_shown == null || !_shown.CanSkip) return;
        Say("rewarded ad skipped; no reward");
        TakeOffScreen(_shown, raiseClosed: true);
    });

    /// <summary>Ends the rewarded ad's countdown now: the reward is earned and close is offered.</summary>
    public void EarnCurrentReward() => OnMainThread(() =>
    {
        if (_shown == null || !_shown.CanSkip) { Warn("no rewarded ad is counting down, so there is nothing to earn"); return; }
        Earn(_shown);
    });

    /// <summary>Closes the shown ad at once, whatever it offers; a rewarded ad closed before its end earns nothing.</summary>
    public void CloseCurrentAd() => OnMainThread(() =>
    {
        if (_shown == null) { Warn("no full-screen ad is on screen to close"); return; }
        if (_shown.CanSkip) Say("rewarded ad skipped; no reward");
        TakeOffScreen(_shown, raiseClosed: true);
    });

    internal void Show(FullScreenAd ad, Action<Reward>? onEarned) => OnMainThread(() =>
    {
        var refusal = RefusalToShow(ad);
        // Scripted failures are used only when nothing else refuses the show. With one scripted,
        // showing an ad that is still loading reports NotReady and leaves the scripted failure for
        // the next show that could succeed.
        if (refusal == null && _showFailures.TryTake(ad.Format, out var scripted)) refusal = new AdError(AdErrorCode.InternalError, scripted);
        if (refusal != null)
        {
            Count(ad.Format, c => c with { ShowsFailed = c.ShowsFailed + 1 });
            Say($"{ad.Format.Noun()} failed to show: {refusal.GetMessage()}");
            ad.RaiseShowFailed(refusal);
            return;
        }

        // State and _shown are set before any handler runs: a handler that shows another ad gets
        // AlreadyShowing, and showing this one again after it closes gets AlreadyUsed until it is
        // reloaded.
        ad.State = AdLoadState.Used;
        var state = new FullScreenAdState(ad, ad.Format == AdFormat.Rewarded ? RewardToGrant : null, onEarned);
        _shown = state;
        if (PauseGameWhileAdShown)
        {
            // Keeps the game's own setting, so audio that was already paused stays paused after
            // the ad closes.
            _audioPausedBefore = _runtime.Audio.Paused;
            _audioPausedByAd = true;
            _runtime.Audio.Paused = true;
        }
        Count(ad.Format, c => c with { Shows = c.Shows + 1 });
        Say($"{ad.Format.Noun()} shown");
        Present(p => p.ShowFullScreen(state), "showing a full-screen ad");
        ad.RaiseOpened();
        ad.RaiseImpression();
        ad.RaisePaid(ImpressionValue);
    });

    internal void Destroy(FullScreenAd ad) => OnMainThread(() =>
    {
        if (ad.IsDestroyed) return;
        ad.IsDestroyed = true;
        CancelLoads(ad);
        if (_shown?.Ad == ad) TakeOffScreen(_shown, raiseClosed: false);
        Say($"{ad.Format.Noun()} destroyed");
    });

    private AdError? RefusalToShow(FullScreenAd ad)
    {
        string noun = ad.Format.Noun();
        if (ad.IsDestroyed) return new AdError(AdErrorCode.Destroyed, $"The {noun} has been destroyed");
        if (_shown != null) return new AdError(AdErrorCode.AlreadyShowing, $"Another full-screen ad ({_shown.Format.Noun()}) is on screen");
        return ad.State switch
        {
            AdLoadState.NotLoaded => new AdError(AdErrorCode.NotReady, $"The {noun} is not loaded"),
            AdLoadState.Loading => new AdError(AdErrorCode.NotReady, $"The {noun} is still loading"),
            AdLoadState.Used => new AdError(AdErrorCode.AlreadyUsed, $"The {noun} has been shown already; load it again first"),
            _ => null,
        };
    }

    private void AdvanceShownAd(float realDelta)
    {
        if (_shown is { } state) Advance(state, realDelta);
    }

    // Apart from AdvanceShownAd so that a frame with no ad on screen allocates no closure.
    private void Advance(FullScreenAdState state, float realDelta)
    {
        state.Elapsed += realDelta;
        // TimeTolerance absorbs rounding in the summed deltas: at 4.99995 s, adding 0.0001 passes
        // the 5 s countdown.
        if (state.CanSkip && state.Elapsed + TimeTolerance >= RewardedCountdown) Earn(state);
        // Earning can run game handlers, which may close this ad or show another; the presenter
        // must not be updated for a showing that has ended.
        if (_shown != state) return;
        if (state.Format == AdFormat.Interstitial && state.CanClose && !state.CloseOfferLogged)
        {
            state.CloseOfferLogged = true;
            Say("interstitial ad offers close");
        }
        Present(p => p.UpdateFullScreen(state), "updating a full-screen ad");
    }

    private void Earn(FullScreenAdState state)
    {
        // Marked before any handler runs; the reward is then delivered at once or held for
        // TakeOffScreen, as DeliverRewardAfterClose stands at this moment.
        state.RewardEarned = true;
        var reward = state.Reward!;
        Say($"reward earned ({reward.Amount} {reward.Type}); rewarded ad offers close");
        if (DeliverRewardAfterClose) state.RewardHeld = true;
        else DeliverReward(state);
    }

    private void DeliverReward(FullScreenAdState state)
    {
        state.RewardHeld = false;
        var reward = state.Reward!;
        ((RewardedAd)state.Ad).RaiseRewardEarned(reward);
        if (state.OnEarned != null) Raise(state.OnEarned, reward, "rewarded ad show callback");
    }

    private void TakeOffScreen(FullScreenAdState state, bool raiseClosed)
    {
        // Cleared first, so a closed handler can already show the next ad. Audio is restored
        // before that event too: a new showing must record the game's setting, not this ad's
        // pause.
        _shown = null;
        Present(p => p.CloseFullScreen(state), "closing a full-screen ad");
        if (_audioPausedByAd)
        {
            _audioPausedByAd = false;
            _runtime.Audio.Paused = _audioPausedBefore;
        }
        Say($"{state.Format.Noun()} closed");
        // Destroy stops here: neither the closed event nor a held reward follows.
        if (!raiseClosed) return;
        state.Ad.RaiseClosed();
        if (state.RewardHeld) DeliverReward(state);
    }
}
