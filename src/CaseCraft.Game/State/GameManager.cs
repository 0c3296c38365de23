using CaseCraft.Engine.Core;

namespace CaseCraft.Game.State;

/// <summary>
/// What the game keeps for the length of a process but never saves: whether the save file has
/// been loaded, the picked entry and level, and the counters of the level being played.
/// </summary>
public sealed class GameManager
{
    public bool Initialized;
    public int objectivesAchieved;
    public int SessionStatus;
    public int selectedPlayer;
    public int selectedLevel;
    public int totalKills;
    public int selectedTexture;
    public bool stopPlaying;
    public bool showStats;

    public static GameManager Instance => Runtime.Current.Singleton(() => new GameManager());
}
