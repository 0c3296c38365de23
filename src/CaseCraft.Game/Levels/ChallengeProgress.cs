using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

/// <summary>
/// The level the player selection starts: the highest one opened so far, or an earlier one the
/// player steps back to. Bound to the play button before the selection's own play.
/// </summary>
public sealed class ChallengeProgress : Behaviour
{
    public int levelCount = 1;
    public Text? levelText;
    public GameObject? levelDownBtn;
    public GameObject? levelUpBtn;

    /// <summary>The level to play, counted from 0.</summary>
    public int chosenLevel;

    /// <summary>The highest level opened, counted from 0, within this challenge's levels.</summary>
    public int HighestOpen => Math.Clamp(SaveData.Instance.LevelsUnlocked, 1, Math.Max(1, levelCount)) - 1;

    protected override void Start()
    {
        chosenLevel = HighestOpen;
        Show();
    }

    public void LevelDown()
    {
        if (chosenLevel > 0) chosenLevel--;
        Show();
    }

    public void LevelUp()
    {
        if (chosenLevel < HighestOpen) chosenLevel++;
        Show();
    }

    /// <summary>Hands the chosen level to the level scene.</summary>
    public void ChooseLevel() => GameManager.Instance.selectedLevel = chosenLevel;

    private void Show()
    {
        if (levelText != null) levelText.text = "Level " + (chosenLevel + 1).ToString(CultureInfo.InvariantCulture);
        levelDownBtn?.SetActive(chosenLevel > 0);
        levelUpBtn?.SetActive(chosenLevel < HighestOpen);
    }
}
