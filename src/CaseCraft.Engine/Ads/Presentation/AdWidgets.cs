using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Ads.Presentation;

/// <summary>Builds the UI objects of the on-screen test ads. Positions are reference pixels within the parent.</summary>
internal static class AdWidgets
{
    /// <summary>A root that survives scene loads, with its own canvas, kept over the camera's view.</summary>
    public static GameObject Root(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        root.AddComponent<AdOverlayPlacement>().Place();
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }

    /// <summary>An image; only the ones that must stop the pointer (backdrops, strips, buttons) take input.</summary>
    public static Image Image(Transform parent, string name, string sprite, Vector2 at, Vector2 size, Color color, bool takesPointer = false)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.AddComponent<RectTransform>().sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.sprite = parent.gameObject.Runtime.Content.Sprite(sprite);
        image.color = color;
        image.raycastTarget = takesPointer;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.AddComponent<RectTransform>().sizeDelta = size;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Button Button(Transform parent, string name, string sprite, Vector2 at, Vector2 size, string label, Action onClick)
    {
        var image = Image(parent, name, sprite, at, size, Color.white, takesPointer: true);
        if (label.Length > 0) Label(image.transform, "Label", label, new Vector2(0f, 4f), size - new Vector2(24f, 20f), size.Y * 0.38f, TestAdLook.ButtonText);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>Takes an ad off the screen at once and destroys it at the end of the frame.</summary>
    public static void Remove(GameObject? root)
    {
        if (!EngineObject.IsAlive(root) || root!.IsDestroyPending) return;
        root.SetActive(false);
        EngineObject.Destroy(root);
    }
}
