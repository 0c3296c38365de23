using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Levels;

/// <summary>The player selection's scene references; every one is optional.</summary>
[Serializable]
public sealed class PlayerSelectionUI : ICopiedWithOwner
{
    /// <summary>Shown for a locked character; exactly one of it and <see cref="nextBtn"/> shows.</summary>
    public Button? buyBtn;

    public Button? nextBtn;
    public Image? profileImg;

    /// <summary>The price badge; its first child carries the price as text.</summary>
    public Image? buyingCoinSlot;

    public Image? loadingFillBar;
    public Text? profileName;

    /// <summary>The price in the buying popup.</summary>
    public Text? requiredCoins;

    public Text? loadProgressText;
    public Text? totalCoins;

    /// <summary>Shown by enabling it.</summary>
    public Text? notEnoughCoins;

    public GameObject? buyingPopup;
    public GameObject? rightBtn;
    public GameObject? leftBtn;
    public GameObject? loadingPanel;

    /// <summary>The current character's name.</summary>
    public Text? playerName;

    /// <summary>
    /// Shown instead of <see cref="buyBtn"/> for a locked character that coins do not open (one
    /// opened by a video); without it such a character shows the buy button.
    /// </summary>
    public GameObject? videoBtn;
}
