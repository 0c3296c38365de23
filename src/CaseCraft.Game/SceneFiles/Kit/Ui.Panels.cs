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

    /// <summary>A short dialogue under its own modal: a title, a note and an OK button named <paramref name="closeName"/> that closes it. Returns the modal, inactive.</summary>
    public static GameObject Notice(Transform canvas, string name, string closeName, string title, string note)
    {
        var modal = Modal(canvas, name);
        var dialogue = modal.gameObject.AddComponent<MenuDialogue>();
        var box = Panel(modal.transform, name + "Box", Vector2.Zero, new Vector2(560, 360), SpriteNames.PanelSmall).transform;
        Text(box, name + "Title", title, new Vector2(0, 100), new Vector2(480, 60), 42);
        Text(box, name + "Note", note, new Vector2(0, 20), new Vector2(480, 90), 28, Palette.InkSoft);
        Button(box, closeName, SpriteNames.ButtonGreen, new Vector2(0, -100), new Vector2(220, 88), "OK", 36).onClick.AddListener(dialogue.Close);
        return modal.gameObject;
    }
}
