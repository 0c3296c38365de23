using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    public const float TileSize = 82f;
    public const float SliderMin = 0.5f;
    public const float SliderMax = 1.8f;

    /// <summary>
    /// The sticker step: the tiles ("Sticker", under "StickerParent"; the controller gives them
    /// their pictures when the step begins) with the hint of a hand dragging the first onto the
    /// case, the size slider ("SizeSlider", sizing the sticker placed or pressed last) with its
    /// hint, the pages of the player's own stickers, and the button that leads on to the
    /// keychains. Inactive.
    /// </summary>
    private static DiyTable BuildStickerPanel(Transform shop, DIyPhoneMode2 controller, PaintTheme theme)
    {
        var ui = controller.Ui_Element;
        var table = Table(shop, "StickerPanel", theme.Tray(PaintContent.StickerStep), shown: false,
            "Drag stickers onto your case! Size them with the slider.");
        var root = table.Root.transform;
        var row = ButtonRowAt - TableAt;
        var sizer = SizeSlider(root, row + new Vector2(-110, 0), out var handle);
        ui.SliderHandGesture = SideHand(root, "SliderHandGesture", row + new Vector2(-110, 0) + handle);
        ui.SliderHandGesture.SetActive(false);
        var hint = ui.SliderHandGesture;
        sizer.ScaleControl!.onValueChanged.AddListener(_ => hint.SetActive(false));

        var parent = Ui.Group(table.Tray, "StickerParent", Vector2.Zero, TableSize).gameObject;
        ui.StickerParent = parent;
        var drop = Content.Clip(PaintContent.SoundStickerDrop);
        for (int i = 0; i < theme.StickerCount; i++)
            StickerTile(parent.transform, SwatchAt(i, theme.StickerCount), theme.Sticker(i), sizer, drop);
        ui.StickerHandGesture = DragHand(root, "StickerHandGesture", SwatchAt(0, theme.StickerCount), CaseAt - TableAt);
        OwnStickerPages(table, parent, theme.StickerCount, () => StickerTile(table.Tray, Vector2.Zero, theme.Sticker(0), sizer, drop));

        StepButton(root, "StickersNext", "Next", row + new Vector2(230, 0), shown: true);
        return table;
    }

    /// <summary>A sticker tile: it lifts above everything while held and leaves a copy on the case when it touches it.</summary>
    private static GameObject StickerTile(Transform parent, Vector2 at, string sprite, ScaleController sizer, Engine.Audio.AudioClip? drop)
    {
        var tile = Ui.Picture(parent, PaintNames.Sticker, sprite, at, new Vector2(TileSize, TileSize));
        tile.preserveAspect = true;
        tile.gameObject.AddComponent<Canvas>().sortingOrder = RestingOrder;
        var trigger = tile.gameObject.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(TileSize, TileSize);
        trigger.isTrigger = true;
        var drag = tile.gameObject.AddComponent<DragDrop>();
        drag.isCanvasObject = true;
        drag.downSortingOrder = HeldOrder;
        drag.upSortinggOrder = RestingOrder;
        var placed = tile.gameObject.AddComponent<PlacedSticker>();
        placed.Sizer = sizer;
        placed.DropSound = drop;
        placed.soundOn = SaveData.Instance.isSound;
        return tile.gameObject;
    }

    /// <summary>"SizeSlider": a wedge from small to big with its handle; the size controller on it sizes the chosen sticker.</summary>
    private static ScaleController SizeSlider(Transform parent, Vector2 at, out Vector2 handleAt)
    {
        // The track's bar runs from x 48 to 372 of its 420 × 80 picture; the slider's rect is the bar.
        var area = Ui.Image(parent, "SizeSlider", null, at, new Vector2(324, 80));
        area.color = Engine.Rendering.Color.clear;
        Ui.Picture(area.transform, "Track", PaintContent.SliderTrack, Vector2.Zero, new Vector2(420, 80));
        var handle = Ui.Picture(area.transform, "Handle", PaintContent.SliderHandle, Vector2.Zero, new Vector2(64, 64));
        var slider = area.gameObject.AddComponent<Slider>();
        slider.minValue = SliderMin;
        slider.maxValue = SliderMax;
        slider.handleRect = handle.rectTransform;
        slider.value = 1f;
        var tick = Content.Clip(PaintContent.SoundSliderTick);
        float last = slider.value;
        slider.onValueChanged.AddListener(v =>
        {
            if (MathF.Abs(v - last) < 0.08f) return;
            last = v;
            if (tick != null && SaveData.Instance.isSound) Runtime.Current.Audio.Play(tick, 0.7f, loop: false);
        });
        handleAt = new Vector2(handle.transform.localPosition.X, 0);
        var sizer = area.gameObject.AddComponent<ScaleController>();
        sizer.ScaleControl = slider;
        return sizer;
    }

    /// <summary>
    /// The slider's hint: the tap hand, smaller and turned to point right at <paramref name="at"/>
    /// from the track's small end, so that it stays on the slider's row, clear of the tray's top
    /// row below and of the case above.
    /// </summary>
    private static GameObject SideHand(Transform parent, string name, Vector2 at)
    {
        const float scale = 0.8f;
        // The fingertip, (-14, 50) from the picture's centre, turned a quarter clockwise and scaled.
        var hand = Ui.Picture(parent, name, PaintContent.HandTap, at - new Vector2(50, 14) * scale, new Vector2(140, 160) * scale);
        hand.transform.localEulerAngles = new Vector3(0, 0, -90);
        var pulse = hand.gameObject.AddComponent<ScalePingPong>();
        pulse.MoveSpeed = 0.4f;
        return hand.gameObject;
    }

    /// <summary>A hand that keeps dragging from <paramref name="from"/> to <paramref name="to"/> (both in the parent).</summary>
    private static GameObject DragHand(Transform parent, string name, Vector2 from, Vector2 to)
    {
        var holder = Ui.Group(parent, name, Vector2.Zero, new Vector2(140, 160));
        Ui.Picture(holder.transform, "Hand", PaintContent.HandTap, Vector2.Zero, new Vector2(140, 160));
        var start = new Vector3(from + new Vector2(14, -50), 0);
        var end = new Vector3(to + new Vector2(14, -50), 0);
        var path = new PositionTrack("Hand");
        path.Key(0, start).Key(0.3f, start, KeyInterpolation.Smooth).Key(1.3f, end).Key(1.8f, end);
        var fade = new AlphaTrack("Hand");
        fade.Key(0, 0f).Key(0.25f, 1f).Key(1.5f, 1f).Key(1.8f, 0f);
        holder.gameObject.AddComponent<Animator>().AddClip(new AnimationClip("Show", 1.8f, WrapMode.Loop).Add(path).Add(fade), asDefault: true);
        return holder.gameObject;
    }
}
