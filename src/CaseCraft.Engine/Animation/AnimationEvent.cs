namespace CaseCraft.Engine.Animation;

public enum AnimationEventArgument { None, String, Int, Float }

/// <summary>
/// A call at a time of a clip: the public operation <see cref="functionName"/> of the behaviours
/// on the animator's object, with no argument or with one string, int or float.
/// </summary>
public sealed record AnimationEvent(float time, string functionName)
{
    public AnimationEventArgument argument { get; init; }
    public string stringParameter { get; init; } = string.Empty;
    public int intParameter { get; init; }
    public float floatParameter { get; init; }

    /// <summary>The argument's type, or null for none.</summary>
    internal Type? ArgumentType => argument switch
    {
        AnimationEventArgument.String => typeof(string),
        AnimationEventArgument.Int => typeof(int),
        AnimationEventArgument.Float => typeof(float),
        _ => null,
    };

    internal object? ArgumentValue => argument switch
    {
        AnimationEventArgument.String => stringParameter,
        AnimationEventArgument.Int => intParameter,
        AnimationEventArgument.Float => floatParameter,
        _ => null,
    };
}
