using System.Numerics;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>How a tool moves while it is held (the held animation of its look).</summary>
public enum DiyHeldMotion { Scrub, Squeeze, Shake, Rock }

/// <summary>
/// What a decorating tool is made of. Positions are in the tool's own space (its sprite's
/// pixels, centre at 0, 0) before <see cref="Scale"/>; <see cref="At"/> is in its parent.
/// </summary>
public sealed record DiyToolDesign(string Name, string Sprite, Vector2 SpriteSize)
{
    public Vector2 At { get; init; }
    public float Scale { get; init; } = 1f;

    /// <summary>The part that works on the case: the trigger's centre, the contact particles and the held ring.</summary>
    public Vector2 Working { get; init; }

    public Vector2 TriggerSize { get; init; } = new(130, 130);

    /// <summary>Where the contact particles leave from (a nozzle); the working part when not given.</summary>
    public Vector2? ContactAt { get; init; }

    /// <summary>Where the held particles leave from; the working part when not given.</summary>
    public Vector2? HeldAt { get; init; }

    /// <summary>The tool's sound (the drag's sound source).</summary>
    public string? Sound { get; init; }

    public bool LoopSound { get; init; } = true;

    /// <summary>The held animation starts the sound at each of its passes (for tools whose layer rule plays none).</summary>
    public bool SoundWhileHeld { get; init; }

    /// <summary>Played by the layer rule on contact.</summary>
    public DiyParticles? Contact { get; init; }

    /// <summary>Emitted in bursts by the held animation.</summary>
    public DiyParticles? Held { get; init; }

    public int HeldBurst { get; init; } = 3;
    public DiyHeldMotion Motion { get; init; } = DiyHeldMotion.Scrub;

    /// <summary>Seconds of one pass of the held animation.</summary>
    public float HeldLength { get; init; } = 0.5f;

    /// <summary>The sprite is drawn by the tool's own object (a tool whose image the controller changes).</summary>
    public bool SpriteOnRoot { get; init; }

    /// <summary>The tool pulses while it rests.</summary>
    public bool Pulse { get; init; } = true;

    /// <summary>A hint shown with the bobbing arrow while the tool rests (hidden while it is held).</summary>
    public string? RestingTip { get; init; }

    /// <summary>Where the resting hint sits, from the tool's origin in its parent's units.</summary>
    public Vector2 RestingTipAt { get; init; }
}
