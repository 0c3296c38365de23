using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Animation hooks that start and stop a shuffle sound with the animation's keys.</summary>
public sealed class AnimationSound : Behaviour
{
    public AudioSource? ShuffleSound;

    public void AnimationPlaySound() => ShuffleSound?.Play();

    public void AnimationStopSound() => ShuffleSound?.Stop();
}
