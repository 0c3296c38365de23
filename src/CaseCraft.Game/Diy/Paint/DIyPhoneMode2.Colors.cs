using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy.Paint;

// The colour grid: its buttons, their locks and badges, applying a tapped colour, and the
// rewarded-video unlock.
public sealed partial class DIyPhoneMode2
{
    public const string BadgesLogLine = "Yes";
    public const string UnlockedLogLine = "Unlock";

    /// <summary>Builds the colour grid from the save data, 0.1 s after start.</summary>
    public IEnumerator<Wait> IntializeValues()
    {
        yield return Wait.ForSeconds(0.1f);
        var scroller = Ui_Element.CoverColorScroller;
        if (IsAlive(scroller))
            CoverItem.AddRange(scroller!.GetComponentsInChildren<DiyItemInfo>(includeInactive: false));
        DiyMobile_SetupItemData(SaveData.Instance.DiyMobileMode2.MobileCover, CoverItem);
        DiyMobile_SetItemIcon(CoverItem, ColorSprites);
        DiyMobile_GetItemsInfo();
    }

    /// <summary>Refreshes the badges of the colour grid.</summary>
    public void DiyMobile_GetItemsInfo()
    {
        if (selectedItem != SelectedItem.CoverColor) return;
        Debug.Log(BadgesLogLine);
        DiyMobile_SetItemsInfo(CoverItem);
    }

    /// <summary>Shows the video badge of each video-locked colour and hides that of each unlocked one.</summary>
    public void DiyMobile_SetItemsInfo(List<DiyItemInfo>? _ItemInfo) => ShowBadges(_ItemInfo, UnlockedLogLine);

    public override void DiyMobile_SelectItem(int index)
    {
        if (selectedItem != SelectedItem.CoverColor) return;
        DiyMobile_CheckSelectedItem(CoverItem, CoverColorSprites, Ui_Element.CoverColor);
    }

    /// <summary>
    /// An unlocked colour goes on the case, the grid and its hint make way for the painting hint,
    /// painting begins and the start button follows 3 seconds later; a video-locked colour asks
    /// for a rewarded video.
    /// </summary>
    public void DiyMobile_CheckSelectedItem(List<DiyItemInfo> itemInfoList, Sprite?[]? itemSprites, Image? itemImage)
    {
        rewardType = RewardType.SelectionItem;
        if (TappedUnlockedItem(itemInfoList) == null) return;
        if (itemSprites != null && selectedIndex < itemSprites.Length && itemSprites[selectedIndex] is { } sprite && itemImage != null)
        {
            // Switching the layer's object off and on starts its look over.
            itemImage.gameObject.SetActive(false);
            itemImage.gameObject.SetActive(true);
            itemImage.sprite = sprite;
            var ui = Ui_Element;
            ui.CoverColorScroller?.SetActive(false);
            ui.HandGesture?.SetActive(false);
            ui.SlidingHandGesture?.gameObject.SetActive(true);
            if (MaskCamerObj != null) MaskCamerObj.enabled = true;
        }
        StartCoroutine(IntialStartBtn());
        DiyMobile_GetItemsInfo();
        BrisaDressupGame_CheckInterstitialAD();
    }

    public override void DiyMobile_OnRewardedVideoComplete()
    {
        GrantReward(rewardType == RewardType.SelectionItem);
        DiyMobile_GetItemsInfo();
        rewardType = RewardType.None;
    }

    public override void DiyMobile_UnlockSingleItem() =>
        UnlockSaved(SaveData.Instance.DiyMobileMode2.MobileCover, selectedItem == SelectedItem.CoverColor);
}
