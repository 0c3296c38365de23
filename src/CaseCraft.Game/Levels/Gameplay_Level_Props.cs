using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>One level of the level scene, as its designer set it.</summary>
[Serializable]
public sealed class Gameplay_Level_Props : ICopiedWithOwner
{
    /// <summary>The level's content: kept for the level played, destroyed for the others.</summary>
    public GameObject? gameLevel;

    /// <summary>Where the character starts.</summary>
    public Transform? spawnPoint;

    public int winReward;
    public int loseReward;
    public bool isKillingIncluded;

    /// <summary>Kills the level asks for; the level's gameplay reads it.</summary>
    public int targetsToKill;

    public int perKillReward;
    public bool isObjecttiveIncluded;

    /// <summary>Objectives of the level; the level's gameplay reads it.</summary>
    public int totalObjectives;

    public int perObjectiveReward;
    public bool isTimeBased;
    public int timeInSeconds;

    /// <summary>Time bonus at full remaining time.</summary>
    public int timeReward;

    public bool failOnTimeUp;
    public bool showInstruction;
    public string levelInstruction = string.Empty;
}
