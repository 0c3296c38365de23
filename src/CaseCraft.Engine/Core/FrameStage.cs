namespace CaseCraft.Engine.Core;

/// <summary>
/// The places of a frame, in the order they run; <see cref="Runtime.Frame"/> describes the
/// whole frame. Within a stage, steps run in the order they joined.
/// </summary>
public enum FrameStage
{
    /// <summary>Right after the clock took the frame's delta: what runs in real time (sounds, the ad network).</summary>
    BeginFrame,

    /// <summary><c>Start</c> for behaviours that are new since the last frame.</summary>
    Start,

    /// <summary>Once per fixed step: <c>FixedUpdate</c>, then trigger contacts.</summary>
    FixedStep,

    /// <summary>Pointer events for colliders and UI.</summary>
    Pointer,

    /// <summary><c>Update</c>, then routines waiting a frame or a time, then delayed calls.</summary>
    Update,

    /// <summary>Tweens, after what <c>Update</c> started and before <c>LateUpdate</c> reads the result.</summary>
    Tween,

    /// <summary><c>LateUpdate</c>.</summary>
    LateUpdate,

    /// <summary>The draw list: each camera's part, then post-render calls.</summary>
    Render,

    /// <summary>End-of-frame routines, the destroy queue, then a pending scene load.</summary>
    EndOfFrame,
}
