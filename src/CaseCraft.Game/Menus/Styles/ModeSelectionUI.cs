using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus.Styles;

[Serializable]
public sealed class ModeSelectionUI : ICopiedWithOwner
{
    public Text? totalCoins;

    /// <summary>The loading bar.</summary>
    public Image? fillBar;

    /// <summary>The panel that carries the <see cref="ItemList"/>.</summary>
    public GameObject? modePanel;

    public GameObject? noVideoPanel;

    /// <summary>Tells the player the coins do not suffice.</summary>
    public GameObject? notEnoughPanel;

    public GameObject? loadingPanel;
}
