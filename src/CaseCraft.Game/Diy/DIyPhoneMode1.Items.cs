using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

// The cover grid: its buttons, their locks and badges, and applying a tapped design.
public sealed partial class DIyPhoneMode1
{
    /// <summary>Builds the cover grid from the save data, 0.1 s after start.</summary>
    public IEnumerator<Wait> IntializeValues()
    {
        yield return Wait.ForSeconds(0.1f);
        var table = Ui_Element.CoverTable;
        if (IsAlive(table))
            CoverItem.AddRange(table!.GetComponentsInChildren<DiyItemInfo>(includeInactive: false));
        DiyMobile_SetupItemData(SaveData.Instance.DiyMobileMode1.MobileCover, CoverItem);
        DiyMobile_SetItemIcon(CoverItem, CoverSprites);
        for (int i = 0; i < CoverItem.Count; i++)
            CoverItem[i].newMark?.SetActive(!CoverItem[i].isLocked && NewCovers.IsNew(i));
    }

    /// <summary>Refreshes the badges of the grid that answers to taps.</summary>
    public void DiyMobile_GetItemsInfo()
    {
        if (selectedItem == SelectedItem.MobileCover) DiyMobile_SetItemsInfo(CoverItem);
    }

    /// <summary>Shows the video badge of each video-locked button and hides that of each unlocked one.</summary>
    public void DiyMobile_SetItemsInfo(List<DiyItemInfo>? items) => ShowBadges(items);

    /// <summary>Applies the tapped item (<see cref="DiyModeController.selectedIndex"/>) of the grid that answers to taps; <paramref name="index"/> is not used.</summary>
    public override void DiyMobile_SelectItem(int index)
    {
        if (selectedItem != SelectedItem.MobileCover) return;
        DiyMobile_CheckSelectedItem(CoverItem, CoverSprites, Ui_Element.cover);
    }

    /// <summary>
    /// A locked button asks for a rewarded video (when a video unlocks it); an unlocked one puts
    /// its design on the case and on the draggable copy, then the selection interstitial may show.
    /// </summary>
    public void DiyMobile_CheckSelectedItem(List<DiyItemInfo> items, Sprite?[]? sprites, Image? image)
    {
        rewardType = RewardType.SelectionItem;
        if (TappedUnlockedItem(items) is not { } item) return;
        // A cover won from the daily rewards is celebrated when it is first put on a case.
        if (NewCovers.Use(selectedIndex))
        {
            item.newMark?.SetActive(false);
            Celebrate(item);
        }
        if (sprites != null && selectedIndex < sprites.Length && sprites[selectedIndex] is { } sprite && image != null)
        {
            // Switching the design's object off and on starts its look over.
            image.gameObject.SetActive(false);
            image.gameObject.SetActive(true);
            var copy = Ui_Element.DragCover;
            copy?.SetActive(true);
            image.sprite = sprite;
            var copyImage = copy?.GetComponent<Image>();
            if (copyImage != null) copyImage.sprite = sprite;
            Ui_Element.ButtonClickGesture?.SetActive(false);
        }
        DiyMobile_GetItemsInfo();
        BrisaDressupGame_CheckInterstitialAD();
        phoneaction = DiyPhoneAction.Complete;
    }
}
