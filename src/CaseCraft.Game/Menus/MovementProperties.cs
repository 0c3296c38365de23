using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus;

/// <summary>How <see cref="MRS_Manager"/> moves its object; set in the scene.</summary>
[Serializable]
public class MovementProperties : IAnimatorTiming, ICopiedWithOwner
{
    public enum MoveNow { no = 0, yes = 1 }
    public enum EaseType { linear = 0, spring = 1, easeOutBack = 2, easeInBack = 3, easeInBounce = 4, easeOutBounce = 5, easeOutElastic = 6, easeInElastic = 7 }
    public enum LoopType { none = 0, loop = 1, pingPong = 2 }

    /// <summary>Start when the object is enabled (true) or when the behaviour starts (false).</summary>
    public bool isOnEnable;
    public MoveNow moveNow;
    public EaseType easeType;
    public LoopType loopType;

    /// <summary>Jump to <see cref="moveFromPosition"/> before moving.</summary>
    public bool moveFrom;
    public Vector3 moveFromPosition;
    public Vector3 moveToPosition;

    /// <summary>Start from where the object stands, and go back there on every restart.</summary>
    public bool fromCurrentPosition;

    /// <summary>With <see cref="fromCurrentPosition"/>: its position becomes the target.</summary>
    public GameObject? targetPoint;

    public float moveTime;
    public bool isLocal;
    public bool ignoreTimeScale;
    public bool startDelay;
    public float startMoveDelay;
    public bool fixMoveDelay;
    public float fixMoveDelayValue;
    public bool randomMoveDelay;
    public float minMoveDelayValue;
    public float maxMoveDelayValue;

    /// <summary>Kept for the scene editor; the animator does not read it.</summary>
    public bool isInLoop;

    // Editing rules: a fixed and a random pause exclude each other, and so do the two start points.
    public void OnFixChange() => randomMoveDelay = false;
    public void OnRandomChange() => fixMoveDelay = false;

    public void OnMoveFromChanged()
    {
        if (moveFrom) fromCurrentPosition = false;
    }

    public void OnFromCurrentPositionChanged()
    {
        if (fromCurrentPosition) moveFrom = false;
    }

    bool IAnimatorTiming.IgnoreTimeScale => ignoreTimeScale;
    bool IAnimatorTiming.StartDelay => startDelay;
    float IAnimatorTiming.StartDelaySeconds => startMoveDelay;
    bool IAnimatorTiming.FixDelay => fixMoveDelay;
    float IAnimatorTiming.FixDelaySeconds => fixMoveDelayValue;
    bool IAnimatorTiming.RandomDelay => randomMoveDelay;
    float IAnimatorTiming.MinDelaySeconds => minMoveDelayValue;
    float IAnimatorTiming.MaxDelaySeconds => maxMoveDelayValue;
    float IAnimatorTiming.CycleSeconds => moveTime;
}
