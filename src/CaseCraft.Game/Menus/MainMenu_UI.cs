using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// Scene references of the main menu. <see cref="VidivOdir_MainMenu"/> uses the loading bar,
/// the button panel and the loading panel; the rest serve the scene's own panels.
/// </summary>
[Serializable]
public class MainMenu_UI : ICopiedWithOwner
{
    public Image? profileImg;
    public Image? ReplaceableAvatar;

    /// <summary>The Play loading bar.</summary>
    public Image? fillBar;

    public Text? profileName;
    public Text? inputName;
    public Text? totalCoins;
    public GameObject? storeBtn;
    public GameObject? profilePanel;

    /// <summary>The panel holding the menu's buttons; hidden while Play loads.</summary>
    public GameObject? uiPanel;

    public GameObject? menuPanel;
    public GameObject? ExitDialogue;

    /// <summary>The loading screen that holds <see cref="fillBar"/>.</summary>
    public GameObject? loadingPanel;
}
