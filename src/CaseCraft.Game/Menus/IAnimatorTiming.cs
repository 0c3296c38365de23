namespace CaseCraft.Game.Menus;

/// <summary>
/// The timing settings that the move, rotate and scale records of <see cref="MRS_Manager"/>
/// share under their own names, so that one pause loop serves all three.
/// </summary>
internal interface IAnimatorTiming
{
    bool IgnoreTimeScale { get; }
    bool StartDelay { get; }
    float StartDelaySeconds { get; }
    bool FixDelay { get; }
    float FixDelaySeconds { get; }
    bool RandomDelay { get; }
    float MinDelaySeconds { get; }
    float MaxDelaySeconds { get; }
    float CycleSeconds { get; }
}
