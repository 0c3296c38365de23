namespace CaseCraft.Engine.Animation;

/// <summary>What a clip does when its playhead reaches the end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and stops on its last frame.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,
    /// <summary>Plays once, then keeps holding (and writing) its last frame; it never stops by itself.</summary>
    ClampForever,
}
