/*
 * Holds one turning animation's settings as plain data. MRS_Manager starts it from OnEnable or
 * Start, then reads the delays through IAnimatorTiming, whose members map this record's field
 * names to the shared ones.
 */
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus;

/// <summary>How <see cref="MRS_Manager"/> turns its object; set in the scene.</summary>
[Serializable]
public class RotationProperties : IAnimatorTiming, ICopiedWithOwner
{
    public enum RotateNow { no = 0, yes = 1 }
    public enum EaseType { linear = 0, spring = 1, easeOutBack = 2, easeInBack = 3, easeInBounce = 4, easeOutBounce = 5, easeOutElastic = 6, easeInElastic = 7 }
    public enum LoopType { none = 0, loop = 1, pingPong = 2 }
    public enum RotationType { angle = 0, rotations = 1 }

    /// <summary>
    /// True restarts the turn on every enable, false runs it from Start; both need rotateNow set to
    /// yes.
    /// </summary>
    public bool isOnEnable;
    public RotateNow rotateNow;
    public EaseType easeType;
    public LoopType loopType;
    public RotationType rotationType;

    /// <summary>Degrees per axis, or units of 720 degrees with <see cref="RotationType.rotations"/>.</summary>
    public Vector3 rotationAngle;

    public float rotationTime;
    public bool isLocal;
    /// <summary>
    /// Makes the start delay run in real time and leaves out the pauses between cycles.
    /// </summary>
    public bool ignoreTimeScale;
    public bool startDelay;
    public float startRotationDelay;
    public bool fixRotationDelay;
    public float fixRotationDelayValue;
    public bool randomRotationDelay;
    public float minRotationDelayValue;
    public float maxRotationDelayValue;

    // Kept for the scene editor; the animator does not read them.
    public bool isStyleChanged;
    public bool isFixOrRandomRotation;
    public bool isLoop;

    /// <summary>
    /// If both flags are set anyway, a fixed pause above 0 wins, because the pause loop tests it
    /// first.
    /// </summary>
    public void OnFixChange() => randomRotationDelay = false;
    public void OnRandomChange() => fixRotationDelay = false;

    bool IAnimatorTiming.IgnoreTimeScale => ignoreTimeScale;
    bool IAnimatorTiming.StartDelay => startDelay;
    float IAnimatorTiming.StartDelaySeconds => startRotationDelay;
    bool IAnimatorTiming.FixDelay => fixRotationDelay;
    float IAnimatorTiming.FixDelaySeconds => fixRotationDelayValue;
    bool IAnimatorTiming.RandomDelay => randomRotationDelay;
    float IAnimatorTiming.MinDelaySeconds => minRotationDelayValue;
    float IAnimatorTiming.MaxDelaySeconds => maxRotationDelayValue;
    /// <summary>
    /// Added to each random pause before the next draw: a 2 second pause and a 1.5 second turn wait
    /// 3.5 seconds.
    /// </summary>
    float IAnimatorTiming.CycleSeconds => rotationTime;
}
