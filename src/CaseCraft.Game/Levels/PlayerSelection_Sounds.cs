using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>The player selection's sound sources; a disabled one stays silent.</summary>
[Serializable]
public sealed class PlayerSelection_Sounds : ICopiedWithOwner
{
    public AudioSource? bgMusic;
    public AudioSource? defaultBtnSFX;
    public AudioSource? nextBtnSFX;
    public AudioSource? backBtnSFX;
    public AudioSource? selectionBtnSFX;
    public AudioSource? purchasingSFX;
}
