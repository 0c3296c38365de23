using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;

namespace CaseCraft.Game.Levels;

/// <summary>
/// Opens a video character: asks the ad manager for a rewarded video and, once it was watched
/// to the end, opens the character that was current when the player asked. Without a loaded
/// video it shows <see cref="noVideoPanel"/>.
/// </summary>
public sealed class PlayerSelectionVideos : Behaviour
{
    public Kiv_PlayerSelection? selection;
    public GameObject? noVideoPanel;

    /// <summary>Bound to the selection's video button.</summary>
    public void WatchVideo()
    {
        if (selection == null || selection.Current is not { isLocked: true }) return;
        int character = selection.playerCounter;
        var ads = MyAdsManager.Instance;
        if (ads != null && ads.IsRewardedAvailable())
        {
            var owner = selection;
            ads.ShowRewardedVideos(() =>
            {
                if (IsAlive(owner)) owner.VideoWatched(character);
            });
            return;
        }
        Debug.Log("Not add available");
        noVideoPanel?.SetActive(true);
    }
}
