using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// Makers of interface elements for scene definitions. Every element is placed by its centre
/// (<c>at</c>, a local position in its parent, reference pixels, y up) and sized in reference
/// pixels. Full-screen roots sit at the centre of the reference view, so their children are
/// laid out around (0, 0). Sprites are named as in content/sprites (see <see cref="SpriteNames"/>).
/// </summary>
public static partial class Ui
{
    public const float Width = ReferenceResolution.Width;
    public const float Height = ReferenceResolution.Height;

    /// <summary>The centre of the reference view, where full-screen roots sit.</summary>
    public static Vector2 ScreenCentre => ReferenceResolution.Centre;

    /// <summary>A root canvas at the world origin, so its children are placed in reference pixels.</summary>
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty element: a group to lay children out in, or to show and hide together.</summary>
    public static RectTransform Group(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A full-screen group centred on the view.</summary>
    public static RectTransform Screen(Transform canvas, string name) => Group(canvas, name, ScreenCentre, new Vector2(Width, Height));

    /// <summary>A sprite stretched over the rect; null sprite draws the plain colour.</summary>
    public static Image Image(Transform parent, string name, string? sprite, Vector2 at, Vector2 size)
    {
        var img = Group(parent, name, at, size).gameObject.AddComponent<Image>();
        if (sprite != null) img.sprite = Content.Sprite(sprite);
        return img;
    }

    /// <summary>A decoration that lets presses through to whatever is below.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var img = Image(parent, name, sprite, at, size);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A full-screen background that also stops presses reaching anything behind it.</summary>
    public static Image Background(Transform parent, string name, string sprite, Vector2? at = null) =>
        Image(parent, name, sprite, at ?? Vector2.Zero, new Vector2(Width, Height));

    public static Text Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Group(parent, name, at, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Palette.Ink;
        t.alignment = alignment;
        return t;
    }
}
