using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Levels;

/// <summary>The level scene's panels and texts; every reference is optional.</summary>
[Serializable]
public sealed class Gameplay_UI : ICopiedWithOwner
{
    public GameObject? pausePanel;

    /// <summary>Shown when a level other than the last is won.</summary>
    public GameObject? levelCompletePanel;

    /// <summary>Shown when the last level is won.</summary>
    public GameObject? gameCompletePanel;

    public GameObject? levelFailPanel;
    public GameObject? loadingPanel;
    public GameObject? instructionPanel;

    /// <summary>Hidden until the level's content and character are set up.</summary>
    public GameObject? pauseBtn;

    public Text? gameLevel;

    /// <summary>The countdown; its parent is hidden for a level without one.</summary>
    public Text? levelTime;

    public Text? totalCoins;

    /// <summary>Written by the level's gameplay, not by the controller.</summary>
    public Text? totalKills;

    public Text? startInstruction;
    public Text? loadProgressText;
    public Text? levelCompleteCoins;
    public Text? levelFailedCoins;
    public Text? gameCompleteCoins;
    public Image? loadingBarFill;
}
