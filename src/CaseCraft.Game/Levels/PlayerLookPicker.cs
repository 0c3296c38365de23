using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Levels;

/// <summary>Switches the characters between their two colours; the selection's play passes the colour on.</summary>
public sealed class PlayerLookPicker : Behaviour
{
    public Kiv_PlayerSelection? selection;

    /// <summary>Each character's picture, and its pictures in either colour, by character.</summary>
    public Image?[] pictures = [];
    public Sprite?[] ownLooks = [];
    public Sprite?[] otherLooks = [];

    public void ToggleLook()
    {
        if (selection == null) return;
        selection.selectedLook = selection.selectedLook == 0 ? 1 : 0;
        var looks = selection.selectedLook == 0 ? ownLooks : otherLooks;
        for (int i = 0; i < pictures.Length && i < looks.Length; i++)
            if (pictures[i] is { } picture && looks[i] is { } look) picture.sprite = look;
    }
}
