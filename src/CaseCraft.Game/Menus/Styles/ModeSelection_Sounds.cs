using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus.Styles;

[Serializable]
public sealed class ModeSelection_Sounds : ICopiedWithOwner
{
    public AudioSource? defaultBtnSFX;

    /// <summary>Played on every pick.</summary>
    public AudioSource? selectionBtnSFX;

    /// <summary>Played when an entry or coins are granted.</summary>
    public AudioSource? purchaseSFX;
}
