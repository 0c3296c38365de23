namespace CaseCraft.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows, speeds up and stands still with the time scale.</summary>
    Normal,
    /// <summary>Real time: keeps playing while the game is paused (time scale 0).</summary>
    UnscaledTime,
}
