using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Animation;

/// <summary>
/// One animated property of one object of an animator's tree. The object is named by its path
/// from the animator's object: "" is that object itself, "Brush/Tip" a grandchild. Inactive
/// objects are found too (an active track can switch them on).
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => this.path = path ?? string.Empty;

    public string path { get; }

    /// <summary>The time of the last key (0 without keys).</summary>
    public abstract float lastKeyTime { get; }

    /// <summary>Tracks without keys write nothing.</summary>
    protected internal abstract bool HasKeys { get; }

    /// <summary>What the track writes (a transform, a renderer, the object), found on the target
    /// object when a clip is first played; null when the object lacks it.</summary>
    protected internal abstract object? FindTarget(GameObject target);

    /// <summary>What the target object must carry, for the log line when it does not.</summary>
    protected internal virtual string Needs => "a transform";

    /// <summary>Writes the value at <paramref name="time"/> (seconds of the clip) into the target.</summary>
    protected internal abstract void Apply(object target, float time);
}
