/*
 * Holds one scaling animation's settings, which MRS_Manager reads through IAnimatorTiming in the
 * same pause loop that serves moving and turning. The loop reads this object itself on each pass,
 * so an edit made while it runs counts from the next read.
 */
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus;

/// <summary>How <see cref="MRS_Manager"/> scales its object; set in the scene.</summary>
[Serializable]
public class ScaleProperties : IAnimatorTiming, ICopiedWithOwner
{
    public enum ScaleNow { no = 0, yes = 1 }
    public enum EaseType { linear = 0, spring = 1, easeOutBack = 2, easeInBack = 3, easeInBounce = 4, easeOutBounce = 5, easeOutElastic = 6, easeInElastic = 7 }
    public enum LoopType { none = 0, loop = 1, pingPong = 2 }

    public bool isOnEnable;
    public ScaleNow scaleNow;
    public EaseType easeType;
    public LoopType loopType;

    /// <summary>Set the local scale to <see cref="scaleFrom"/> before scaling.</summary>
    public bool fromTo;
    public Vector3 scaleFrom;
    public Vector3 scaleTo;
    public float scaleTime;
    public bool isLocal;
    public bool ignoreTimeScale;
    public bool startDelay;
    public float startScaleDelay;
    public bool fixScaleDelay;
    /// <summary>
    /// Written to the kept tween once, 0.05 seconds after scaling starts, and then the loop ends; a
    /// value of 0 or less is ignored.
    /// </summary>
    public float fixScaleDelayValue;
    public bool randomScaleDelay;
    /// <summary>
    /// Random pauses need a minimum of at least 0 and a maximum above 0. The draw reaches just past
    /// the maximum: 0.5 and 1.5 give 0.5 up to 1.51 seconds.
    /// </summary>
    public float minScaleDelayValue;
    public float maxScaleDelayValue;

    /// <summary>Kept for the scene editor; the animator does not read it.</summary>
    public bool isPingPong;

    public void OnFixChange() => randomScaleDelay = false;
    public void OnRandomChange() => fixScaleDelay = false;

    bool IAnimatorTiming.IgnoreTimeScale => ignoreTimeScale;
    bool IAnimatorTiming.StartDelay => startDelay;
    float IAnimatorTiming.StartDelaySeconds => startScaleDelay;
    bool IAnimatorTiming.FixDelay => fixScaleDelay;
    float IAnimatorTiming.FixDelaySeconds => fixScaleDelayValue;
    bool IAnimatorTiming.RandomDelay => randomScaleDelay;
    float IAnimatorTiming.MinDelaySeconds => minScaleDelayValue;
    float IAnimatorTiming.MaxDelaySeconds => maxScaleDelayValue;
    float IAnimatorTiming.CycleSeconds => scaleTime;
}
