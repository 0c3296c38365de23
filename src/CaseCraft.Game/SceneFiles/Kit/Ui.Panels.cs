using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;

namespace CaseCraft.Game.SceneFiles.Kit;

public static partial class Ui
{
    /// <summary>A rounded cream panel; it takes presses, so nothing behind it reacts to them.</summary>
    public static Image Panel(Transform parent, string name, Vector2 at, Vector2 size, string sprite = SpriteNames.Panel) =>
        Image(parent, name, sprite, at, size);

    /// <summary>
    /// A full-screen dimmed layer for a dialogue, centred on the view and inactive: it blocks
    /// presses to the screen behind. Put the dialogue's panel under it at (0, 0). The back key
    /// closes it while it is open (see <see cref="BackClosable"/>).
    /// </summary>
    public static Image Modal(Transform canvas, string name)
    {
        var dim = Image(canvas, name, SpriteNames.Dim, ScreenCentre, new Vector2(Width, Height));
        dim.color = Palette.Dim;
        dim.gameObject.AddComponent<BackClosable>();
        dim.gameObject.SetActive(false);
        return dim;
    }

    /// <summary>A dialogue title at the top of a panel of the given height.</summary>
    public static Text Title(Transform panel, string name, string text, float panelHeight, float fontSize = 48f) =>
        Text(panel, name, text, new Vector2(0, panelHeight / 2 - 70), new Vector2(520, 70), fontSize);
}
