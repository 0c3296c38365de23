using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

// The reward of a finished rewarded video: the tapped design unlocks.
public sealed partial class DIyPhoneMode1
{
    /// <summary>The ad manager's completion event: grants the pending reward.</summary>
    public override void DiyMobile_OnRewardedVideoComplete()
    {
        GrantReward(rewardType == RewardType.SelectionItem);
        DiyMobile_GetItemsInfo();
        rewardType = RewardType.None;
    }

    public override void DiyMobile_UnlockSingleItem() =>
        UnlockSaved(SaveData.Instance.DiyMobileMode1.MobileCover, selectedItem == SelectedItem.MobileCover);
}
