namespace CaseCraft.Engine.Animation;

/// <summary>How a key moves on to the next one.</summary>
public enum KeyInterpolation
{
    Linear,
    /// <summary>Eases out of this key and into the next (smoothstep).</summary>
    Smooth,
    /// <summary>Holds this key's value until the next key.</summary>
    Step,
}

/// <summary>A value at a time of a clip (seconds). Its interpolation shapes the stretch up to the next key.</summary>
public readonly record struct AnimationKey<T>(float time, T value, KeyInterpolation interpolation = KeyInterpolation.Linear);
