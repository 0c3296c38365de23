using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;

namespace CaseCraft.Game.SceneFiles.Kit;

public static partial class Ui
{
    /// <summary>A rounded track with a "Fill" image filling from the left (fill amount 0–1).</summary>
    public static UiBar Bar(Transform parent, string name, Vector2 at, Vector2 size, float fill = 0f)
    {
        var track = Picture(parent, name, SpriteNames.BarTrack, at, size);
        var bar = Picture(track.transform, "Fill", SpriteNames.BarFill, Vector2.Zero, size);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = 0;
        bar.fillAmount = fill;
        return new UiBar(track.gameObject, bar);
    }

    /// <summary>
    /// A settings row that is one switch: a tap anywhere on it clicks. An icon at the left, the
    /// label beside it and the switch at the right; the <paramref name="onName"/> group holds the
    /// on icon and switch, the <paramref name="offName"/> group the off ones. Which group shows is
    /// up to the panel the row belongs to.
    /// </summary>
    public static UiSwitch Switch(Transform parent, string name, Vector2 at, string label,
        string onName, string onIcon, string offName, string offIcon, float width = 460f)
    {
        var row = Image(parent, name, null, at, new Vector2(width, 100));
        row.color = Color.clear;
        Text(row.transform, LabelName, label, new Vector2(-width / 2 + 210, 0), new Vector2(200, 60), 38, alignment: TextAnchor.MiddleLeft);
        var on = State(onName, onIcon, SpriteNames.ToggleOn);
        var off = State(offName, offIcon, SpriteNames.ToggleOff);
        return new UiSwitch(MakeButton(row), on, off);

        GameObject State(string stateName, string icon, string knob)
        {
            var group = Group(row.transform, stateName, Vector2.Zero, new Vector2(width, 100));
            Picture(group.transform, "Icon", icon, new Vector2(-width / 2 + 50, 0), new Vector2(80, 80));
            Picture(group.transform, "Switch", knob, new Vector2(width / 2 - 70, 0), new Vector2(140, 70));
            return group.gameObject;
        }
    }

    /// <summary>A one-line text field with a placeholder, typing up to <paramref name="characterLimit"/> characters; a long text gets smaller to stay in the box.</summary>
    public static InputField InputField(Transform parent, string name, Vector2 at, Vector2 size, string placeholder, int characterLimit, float fontSize = 36f)
    {
        var box = Image(parent, name, SpriteNames.Input, at, size);
        var textSize = new Vector2(size.X - 60, size.Y - 20);
        var hint = Text(box.transform, "Placeholder", placeholder, Vector2.Zero, textSize, fontSize, Palette.InkSoft, TextAnchor.MiddleLeft);
        var typed = Text(box.transform, "Text", string.Empty, Vector2.Zero, textSize, fontSize, Palette.Ink, TextAnchor.MiddleLeft);
        typed.wrap = false;
        var fit = box.gameObject.AddComponent<ShrinkToFit>();
        fit.target = typed;
        fit.maxFontSize = fontSize;
        var field = box.gameObject.AddComponent<InputField>();
        field.characterLimit = characterLimit;
        field.textComponent = typed;
        field.placeholder = hint;
        return field;
    }
}
