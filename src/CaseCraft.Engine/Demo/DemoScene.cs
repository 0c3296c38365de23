/*
 * Builds the whole scene in code: Build creates the camera, world sprites and canvas, then hands
 * the canvas transform to two helpers that fill in the scroll view and the masked layer. Small
 * factories make the sprites, images and texts, fetching art by name from the current runtime's
 * content, so a runtime must be current when Build runs. Later behaviour lives in the button and
 * slider listeners and in DemoDraggable and DemoStamper, which get their references through public
 * fields set here.
 */
using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Demo;

/// <summary>
/// The engine's own test scene (not a game scene): sprites at several sorting orders, text, a
/// button, a slider, a scroll view, a draggable object that enters a trigger zone, and a masked
/// layer that the pointer rubs into view.
/// </summary>
public sealed class DemoScene : SceneDefinition
{
    public const string SceneName = "Demo";
    public override string Name => SceneName;

    public override void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(ReferenceResolution.Centre, -10);
        cam.AddComponent<Camera>().backgroundColor = Color.FromHex("#FDF3E7");

        // Overlapping sprites: the later sorting order is on top whatever the hierarchy order.
        Sprite("Star", "demo_star", new Vector2(200, 1110), 3);
        Sprite("Circle", "demo_circle", new Vector2(160, 1110), 2);
        Sprite("Square", "demo_square", new Vector2(120, 1110), 1);

        var zone = Sprite("Zone", "demo_target", new Vector2(560, 1090), 0);
        // Same tint that DemoDraggable restores on exit, so the zone looks alike before the first
        // contact and after each one; change both together.
        zone.color = new Color(1f, 1f, 1f, 0.6f);
        var zoneCollider = zone.gameObject.AddComponent<BoxCollider2D>();
        zoneCollider.size = new Vector2(200, 200);
        zoneCollider.isTrigger = true;

        var drag = Sprite("Draggable", "demo_square", new Vector2(380, 1110), 5);
        drag.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        drag.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(64, 64);
        drag.gameObject.AddComponent<DemoDraggable>().zone = zone;

        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>().sortingOrder = 10;

        var title = UiText(canvasGo.transform, "Title", "Engine demo", new Vector2(360, 960), new Vector2(640, 70), 48);
        title.color = Color.FromHex("#5B4B8A");

        var button = UiImage(canvasGo.transform, "Button", "ui_button", new Vector2(200, 840), new Vector2(300, 110));
        var clicks = UiText(button.transform, "Label", "Clicks: 0", Vector2.Zero, new Vector2(280, 80), 36);
        var b = button.gameObject.AddComponent<Button>();
        // Captured by the listener, so each Build starts its own count; the increment comes first,
        // so the first click shows 1.
        int count = 0;
        b.onClick.AddListener(() => clicks.text = $"Clicks: {++count}");

        var sliderBg = UiImage(canvasGo.transform, "Slider", "ui_slider_track", new Vector2(520, 840), new Vector2(300, 24));
        var handle = UiImage(sliderBg.transform, "Handle", "ui_slider_handle", Vector2.Zero, new Vector2(56, 56));
        var slider = sliderBg.gameObject.AddComponent<Slider>();
        slider.handleRect = handle.rectTransform;
        var sliderLabel = UiText(canvasGo.transform, "SliderValue", "", new Vector2(520, 790), new Vector2(200, 50), 30);
        // Subscribed before the value is set below, so a change raised by that assignment reaches
        // the label, which starts empty, as "0.30"; the invariant culture keeps the decimal point
        // on every system.
        slider.onValueChanged.AddListener(v => sliderLabel.text = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        slider.value = 0.3f;

        BuildScrollView(canvasGo.transform);
        BuildMaskedLayer(canvasGo.transform);
    }

    private static void BuildScrollView(Transform canvas)
    {
        var view = UiImage(canvas, "ScrollView", "ui_panel_small", new Vector2(200, 520), new Vector2(300, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view.transform).AddComponent<RectTransform>();
        // Twelve rows at a pitch of 70 make 840 of content in a view 400 high, leaving 440 to
        // scroll; the 12 must match the loop below.
        content.sizeDelta = new Vector2(280, 12 * 70);
        // With the pivot on the top edge, rows run downwards at negative y; the 200 below lifts
        // that edge by half the view's height.
        content.pivot = new Vector2(0.5f, 1f);
        content.transform.localPosition = new Vector3(0, 200, 0);
        for (int i = 0; i < 12; i++)
        {
            // Row y runs from -35 for the first to -805 for the last; at 60 high, rows are 10
            // apart.
            var row = UiImage(content.transform, $"Row_{i:00}", i % 2 == 0 ? "ui_button_blue" : "ui_button_green", new Vector2(0, -35 - i * 70), new Vector2(260, 60));
            UiText(row.transform, "Label", $"Row {i + 1}", Vector2.Zero, new Vector2(240, 50), 28);
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
    }

    private static void BuildMaskedLayer(Transform canvas)
    {
        var back = UiImage(canvas, "LayerBack", "ui_panel_small", new Vector2(520, 520), new Vector2(320, 320));
        back.color = new Color(0.85f, 0.85f, 0.9f, 1f);
        var layer = UiImage(canvas, "MaskedLayer", "demo_layer", new Vector2(520, 520), new Vector2(300, 300));
        // The layer needs its material before DemoStamper's Start, which binds the mask texture to
        // it.
        layer.material = new Material("DemoMasked", ShaderKind.Masked);
        var mask = new RenderTexture((int)ReferenceResolution.Width, (int)ReferenceResolution.Height, "DemoMask");
        var brush = new Texture2D(32, 32, "brush");
        brush.Fill(Color.white);
        var stamper = new GameObject("Stamper");
        stamper.transform.position = new Vector3(ReferenceResolution.Centre, -10);
        var cam = stamper.AddComponent<Camera>();
        // This camera exists to give DemoStamper its OnPostRender, not to show objects: the
        // culling mask of 0 leaves every layer out, and clearing nothing lets stamps from earlier
        // frames add up in the mask.
        cam.targetTexture = mask;
        cam.cullingMask = 0;
        cam.clearFlags = CameraClearFlags.Nothing;
        cam.depth = -1;
        var s = stamper.AddComponent<DemoStamper>();
        s.layer = layer;
        s.mask = mask;
        s.eraser = new Material("Eraser") { mainTexture = brush };
        UiText(canvas, "LayerHint", "Rub here", new Vector2(520, 330), new Vector2(300, 50), 30).color = Color.FromHex("#5B4B8A");
    }

    private static SpriteRenderer Sprite(string name, string sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Runtime.Current.Content.Sprite(sprite);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// The position is local to the parent, so Vector2.Zero puts a label or handle on its parent's
    /// origin.
    /// </summary>
    private static Image UiImage(Transform parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<RectTransform>().sizeDelta = size;
        var img = go.AddComponent<Image>();
        img.sprite = Runtime.Current.Content.Sprite(sprite);
        return img;
    }

    private static Text UiText(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<RectTransform>().sizeDelta = size;
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        // Default text colour; the title and the layer hint overwrite it on the returned
        // component.
        t.color = Color.FromHex("#3A3350");
        return t;
    }
}
