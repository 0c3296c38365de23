using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

public static partial class Ui
{
    public const string LabelName = "Label";

    /// <summary>
    /// A pill button with its label as a "Label" text child. Every click plays the click sound
    /// (while sound is on) before the listeners the scene adds.
    /// </summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 at, Vector2 size, string label, float fontSize = 40f)
    {
        var img = Image(parent, name, sprite, at, size);
        // The pill's darker bottom edge takes about a tenth of its height: centre the label on the face.
        Text(img.transform, LabelName, label, new Vector2(0, size.Y * 0.05f), size * new Vector2(0.9f, 0.8f), fontSize, Palette.ButtonLabel);
        return MakeButton(img);
    }

    /// <summary>A round button showing an icon, with an optional caption text below it (outside the button).</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 at, float size = 120f, string? caption = null)
    {
        var img = Image(parent, name, SpriteNames.ButtonRound, at, new Vector2(size, size));
        Picture(img.transform, "Icon", icon, new Vector2(0, size * 0.04f), new Vector2(size * 0.62f, size * 0.62f));
        if (caption != null)
            Text(parent, name + "Caption", caption, at + new Vector2(0, -size / 2 - 26), new Vector2(200, 40), 28);
        return MakeButton(img);
    }

    /// <summary>Tappable text, such as a link; the rect is the hit area.</summary>
    public static Button TextButton(Transform parent, string name, string label, Vector2 at, Vector2 size, float fontSize = 32f, Color? color = null)
    {
        var area = Image(parent, name, null, at, size);
        area.color = Color.clear;
        Text(area.transform, LabelName, label, Vector2.Zero, size, fontSize, color ?? Palette.Link);
        var button = MakeButton(area);
        button.targetGraphic = area.transform.Find(LabelName)!.GetComponent<Text>();
        return button;
    }

    /// <summary>Makes an existing image (an avatar, a card) a button.</summary>
    public static Button MakeButton(Image face)
    {
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(ClickSound.Play);
        return button;
    }
}
