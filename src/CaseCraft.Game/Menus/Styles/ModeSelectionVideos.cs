using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus.Styles;

/// <summary>
/// Asks the ad manager for a rewarded video when the player taps a video-locked entry or the
/// coins offer, and hands the video's completion to <see cref="ModeSelection.OnRewardedVideoComplete"/>
/// for that request only. Without a loaded video it opens <see cref="noVideoPanel"/>. Sits beside
/// the controller and starts after it, so a tap reaches the controller's pick first.
/// </summary>
public sealed class ModeSelectionVideos : Behaviour
{
    public ModeSelection? modeSelection;
    public Button? getCoinsBtn;
    public GameObject? noVideoPanel;

    protected override void Start()
    {
        var list = modeSelection?.modeList;
        if (list != null)
            for (int i = 0; i < list.itemValues.Length; i++)
            {
                int position = i;
                list.itemValues[i].itemInfo?.itemBtn?.onClick.AddListener(() => OnEntryTapped(position));
            }
        getCoinsBtn?.onClick.AddListener(OnGetCoins);
    }

    private void OnEntryTapped(int position)
    {
        var selection = modeSelection;
        if (selection?.modeList == null || selection.loadNow) return;
        var entry = selection.modeList.itemValues[position];
        if (!entry.isLocked || !entry.videoUnlock) return;
        RequestVideo(() =>
        {
            if (selection.selectedMode == position && selection.rewardType == RewardType.SelectionItem) selection.OnRewardedVideoComplete();
        });
    }

    private void OnGetCoins()
    {
        var selection = modeSelection;
        if (selection == null || selection.loadNow) return;
        selection.GetRewardedCoins();
        RequestVideo(() =>
        {
            if (selection.rewardType == RewardType.Coins) selection.OnRewardedVideoComplete();
        });
    }

    private void RequestVideo(Action onWatched)
    {
        var ads = MyAdsManager.Instance;
        if (ads != null && ads.IsRewardedAvailable())
        {
            ads.ShowRewardedVideos(onWatched);
            return;
        }
        Debug.Log("Not add available");
        noVideoPanel?.SetActive(true);
    }
}
