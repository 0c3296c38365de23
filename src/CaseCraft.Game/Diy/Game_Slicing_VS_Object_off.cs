using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Animation hooks of a sliced object: its hit sound and its removal.</summary>
public sealed class Game_Slicing_VS_Object_off : Behaviour
{
    public AudioSource? CollideSound;

    public void ObjectOff() => gameObject.SetActive(false);

    public void PlayCollide() => CollideSound?.Play();
}
