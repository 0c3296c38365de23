using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

// Rewarded-video unlocks and the selection interstitial with its gate.
public sealed partial class DIyPhoneMode1
{
    public const string NoAdLogLine = "Not add available";

    /// <summary>Asks the ad manager for a rewarded video; without one ready it only logs.</summary>
    public void BrisaDressupGame_CheckVideoStatus()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null && ads.IsRewardedAvailable()) ads.ShowRewardedVideos();
        else Debug.Log(NoAdLogLine);
    }

    /// <summary>Shows the selection interstitial when one is loaded and the gate is open, then closes the gate for 40 s.</summary>
    public void BrisaDressupGame_CheckInterstitialAD()
    {
        var ads = MyAdsManager.Instance;
        if (ads == null || !ads.IsInterstitialAvailable() || !canShowInterstitial) return;
        canShowInterstitial = false;
        StartCoroutine(AdDelay(40f));
        StartCoroutine(ShowInterstitialAD());
    }

    /// <summary>The notice for 1 second, then the interstitial.</summary>
    public IEnumerator<Wait> ShowInterstitialAD()
    {
        var notice = Ui_Element.AD_Panel;
        if (notice != null)
        {
            notice.SetActive(true);
            yield return Wait.ForSeconds(1f);
            notice.SetActive(false);
        }
        MyAdsManager.instance?.ShowInterstitialAds();
    }

    /// <summary>Turns the gate over after <paramref name="_Delay"/> seconds; it is always closed then, so this opens it.</summary>
    public IEnumerator<Wait> AdDelay(float _Delay)
    {
        yield return Wait.ForSeconds(_Delay);
        canShowInterstitial = !canShowInterstitial;
    }

    /// <summary>The ad manager's completion event: grants the pending reward.</summary>
    public void DiyMobile_OnRewardedVideoComplete()
    {
        if (canShowInterstitial)
        {
            canShowInterstitial = false;
            StartCoroutine(AdDelay(2f));
        }
        if (rewardType == RewardType.SelectionItem)
        {
            if (tempItem != null) tempItem.isLocked = false;
            DiyMobile_UnlockSingleItem();
            DiyMobile_SelectItem(selectedIndex);
        }
        if (selectedItem == SelectedItem.MobileCover) DiyMobile_SetItemsInfo(CoverItem);
        rewardType = RewardType.None;
    }

    /// <summary>Clears the saved lock of <see cref="selectedIndex"/> and saves.</summary>
    public void DiyMobile_UnlockSingleItem()
    {
        var locks = SaveData.Instance.DiyMobileMode1.MobileCover;
        if (selectedItem == SelectedItem.MobileCover && selectedIndex >= 0 && selectedIndex < locks.Count)
            locks[selectedIndex] = false;
        VidivOdir_SaveLoad.SaveProgress();
    }
}
