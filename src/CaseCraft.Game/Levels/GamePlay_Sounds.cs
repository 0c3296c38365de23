using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>The level scene's sound sources.</summary>
[Serializable]
public sealed class GamePlay_Sounds : ICopiedWithOwner
{
    /// <summary>Stopped when a level ends; disabled while music is off.</summary>
    public AudioSource? bgMusic;

    public AudioSource? defaultBtnSFX;
    public AudioSource? winSFX;
    public AudioSource? loseSFX;

    /// <summary>Disabled while sound is off; nothing plays it.</summary>
    public AudioSource? gameCompleteSFX;

    /// <summary>Played on every tick of the countdown.</summary>
    public AudioSource? countDownSFX;
}
