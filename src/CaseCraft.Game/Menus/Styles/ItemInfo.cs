using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus.Styles;

/// <summary>
/// Scene references and settings of one entry's button on the mode selection. The controller
/// uses the button and the two badges; the lock settings that count are those of its
/// <see cref="ItemValues"/>.
/// </summary>
public sealed class ItemInfo : Behaviour
{
    public Button? itemBtn;
    public Image? itemIcon;
    public GameObject? videoBtn;
    public GameObject? coinSlot;
    public GameObject? RewardSlot;
    public Text? unlockCoins;
    public Text? RewardCoins;
    public bool isLocked;
    public bool videoUnlock;
    public bool coinsUnlock;
    public int requiredCoins;
    public bool RewardUnlock;
    public int requiredRewards;
}
