using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// A dialogue of choices, such as a pause panel: under its own modal (named as given),
/// a card ("{name}Card") with its title ("{name}Title") and the buttons one above the other,
/// sharing the room below the title evenly.
/// </summary>
public static class ButtonCard
{
    public const float Width = 600f;
    public const float ButtonWidth = 320f;
    public const float ButtonHeight = 100f;

    // How far below a card's top its title's box ends (a 70-high title centred 70 down).
    private const float TitleDepth = 105f;

    // The card's drawn rim with the buttons' shadow under them, which read as part of the gap.
    private const float CardRim = 30f;

    /// <summary>One button: its object's name, its pill, its label and what a click does.</summary>
    public sealed record Choice(string Name, string Sprite, string Label, Action Action);

    /// <summary>The modal (inactive) and the buttons in the order given.</summary>
    public sealed record Parts(GameObject Modal, Transform Card, Button[] Buttons);

    public static Parts Build(Transform canvas, string name, string title, float height, params Choice[] choices)
    {
        var modal = Ui.Modal(canvas, name);
        var card = Ui.Panel(modal.transform, name + "Card", Vector2.Zero, new Vector2(Width, height)).transform;
        Ui.Title(card, name + "Title", title, height);
        // The same gap above, between and below the buttons, the one below measured from above
        // the card's rim so that it looks the same.
        float top = height / 2 - TitleDepth, bottom = -height / 2 + CardRim;
        float gap = (top - bottom - choices.Length * ButtonHeight) / (choices.Length + 1);
        var buttons = new Button[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            var (buttonName, sprite, label, action) = choices[i];
            float y = top - (i + 1) * gap - (i + 0.5f) * ButtonHeight;
            buttons[i] = Ui.Button(card, buttonName, sprite, new Vector2(0, y), new Vector2(ButtonWidth, ButtonHeight), label, 40);
            buttons[i].onClick.AddListener(action);
        }
        return new Parts(modal.gameObject, card, buttons);
    }
}
