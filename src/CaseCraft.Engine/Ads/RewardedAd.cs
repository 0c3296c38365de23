namespace CaseCraft.Engine.Ads;

/// <summary>
/// A video that grants a reward when watched to the end. The same object is loaded again after
/// each showing. The reward may be reported before or after the closed event.
/// </summary>
public sealed class RewardedAd(string adUnitId) : LoadableFullScreenAd(AdFormat.Rewarded, adUnitId)
{
    public event Action<Reward>? RewardEarned;

    /// <summary>Shows the video; <paramref name="onEarned"/> is called (after <see cref="RewardEarned"/>) if this showing earns its reward.</summary>
    public void Show(Action<Reward> onEarned) => Network.Show(this, onEarned);

    internal void RaiseRewardEarned(Reward reward) => Network.Raise(RewardEarned, reward, "rewarded ad reward handler");
}
