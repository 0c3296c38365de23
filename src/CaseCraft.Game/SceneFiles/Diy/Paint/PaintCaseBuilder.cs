using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>What the case of a painting scene hands on: its holder and the painted layer's size on screen.</summary>
public sealed record PaintCase(Transform Holder, Vector2 LayerWorldSize);

/// <summary>
/// The case of a painting scene, bottom to top: its shadow, the bare case ("MobileCover"), the
/// painted layer ("CoverColor", which shows the chosen colour only where the mask is rubbed),
/// the placed stickers' parent ("ItemParent"), the sticker tiles' trigger ("ColorCover", a
/// little inside the outline) and the keychain stick ("KeyChainStick") at the top right, whose
/// hidden first child shows the hung keychain. Also the mask camera that paints the layer and
/// the brush that follows the finger.
/// </summary>
public static class PaintCaseBuilder
{
    public static readonly Vector2 CaseSize = new(320, 620);

    /// <summary>The sticker trigger's box, in the case's own pixels.</summary>
    public static readonly Vector2 StickerBox = new(270, 540);

    /// <summary>Diameter of one stamp of paint on screen; its opaque core is half as wide.</summary>
    public const float StampDiameter = 76f;

    public static readonly Vector2 StickAt = new(178, 236);

    public static PaintCase Build(Transform parent, PaintTheme theme, Vector2 at, float scale, DIyPhoneMode2_UI ui)
    {
        var holder = Ui.Group(parent, "CaseHolder", at, CaseSize);
        holder.transform.localScale = new Vector3(scale, scale, 1f);
        Ui.Picture(holder.transform, "CaseOutline", DiyContent.CaseOutline, Vector2.Zero, CaseSize);
        Ui.Picture(holder.transform, "MobileCover", theme.CaseSprite, Vector2.Zero, CaseSize);

        var layer = Ui.Picture(holder.transform, "CoverColor", theme.Color(0), Vector2.Zero, CaseSize);
        // Nothing shows until the mask says where it was rubbed.
        var material = new Material("PaintLayer", ShaderKind.Masked);
        var blank = new Texture2D(1, 1, "NoPaintYet");
        material.SetTexture(Material.MaskTex, blank);
        layer.material = material;
        var settle = new ScaleTrack("");
        settle.Key(0, new Vector3(1.04f, 1.04f, 1), KeyInterpolation.Smooth).Key(0.25f, Vector3.One);
        layer.gameObject.AddComponent<Animator>().AddClip(new AnimationClip("Settle", 0.25f).Add(settle), asDefault: true);
        ui.CoverColor = layer;

        ui.ItemParent = Ui.Group(holder.transform, "ItemParent", Vector2.Zero, CaseSize).gameObject;
        var trigger = Ui.Group(holder.transform, PaintNames.ColorCover, Vector2.Zero, StickerBox).gameObject.AddComponent<BoxCollider2D>();
        trigger.size = StickerBox;
        trigger.isTrigger = true;
        Stick(holder.transform);
        return new PaintCase(holder.transform, CaseSize * scale);
    }

    /// <summary>The stick at the case's corner: the cord picture with a trigger at its ring, and the hung keychain (hidden, with its snap).</summary>
    private static void Stick(Transform holder)
    {
        var stick = Ui.Picture(holder, PaintNames.KeyChainStick, PaintContent.KeychainStick, StickAt, new Vector2(60, 120));
        // The stick's ring is centred at (30, 100) from the top left of its 60 × 120 picture.
        var ring = new Vector2(0, 60 - 100);
        // The hung keychain turns about its own ring, 13 px below the top of its 120 × 240 picture.
        var hung = Ui.Image(stick.transform, "HungKeychain", null, ring, new Vector2(120, 240));
        hung.raycastTarget = false;
        hung.rectTransform.pivot = new Vector2(0.5f, 1f - 13f / 240f);
        DiySounds.OnShow(hung.gameObject, PaintContent.SoundKeychainSnap);
        var swing = new EulerAnglesTrack("");
        swing.Key(0, new Vector3(0, 0, 14), KeyInterpolation.Smooth).Key(0.35f, new Vector3(0, 0, -8), KeyInterpolation.Smooth)
            .Key(0.7f, new Vector3(0, 0, 4), KeyInterpolation.Smooth).Key(1f, Vector3.Zero);
        hung.gameObject.AddComponent<Animator>().AddClip(new AnimationClip("Swing", 1f).Add(swing), asDefault: true);
        hung.gameObject.SetActive(false);
        var collider = stick.gameObject.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(70, 70);
        collider.offset = ring;
        collider.isTrigger = true;
    }

    /// <summary>
    /// The mask camera: it draws nothing and keeps what was stamped, and comes on when the first
    /// colour is applied. Its eraser is the round stamp stretched so that, spread over the
    /// reference area that spans the layer, it lands round on the screen.
    /// </summary>
    public static MaskCamera BuildMask(Image layer, Vector2 layerWorldSize)
    {
        var go = new GameObject("MaskCamera");
        go.transform.position = new Vector3(Ui.ScreenCentre, -10);
        var cam = go.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.Nothing;
        cam.cullingMask = 0;
        cam.depth = -1;
        cam.enabled = false;
        var mask = go.AddComponent<MaskCamera>();
        mask.Dust = layer.gameObject;
        var stamp = EraserStamp.Stretch(Content.Texture(PaintContent.Eraser)!,
            (int)MathF.Round(StampDiameter * MaskCamera.AreaWidth / layerWorldSize.X),
            (int)MathF.Round(StampDiameter * MaskCamera.AreaHeight / layerWorldSize.Y));
        mask.EraserMaterial = new Material("PaintEraser") { mainTexture = stamp };
        mask.enabled = false;
        return mask;
    }

    /// <summary>The brush that paints under the finger, and its sound (the controller's PaintBursh).</summary>
    public static void BuildBrush(MaskCamera mask, DIyPhoneMode2_UI ui)
    {
        var go = new GameObject("PaintBrush");
        var brush = new GameObject("Brush", go.transform);
        brush.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        var picture = brush.AddComponent<SpriteRenderer>();
        picture.sprite = Content.Sprite(PaintContent.BrushTool);
        picture.sortingOrder = PaintSceneBuilder.HintOrder + 1;
        brush.SetActive(false);
        var sound = DiySounds.FollowSoundSetting(go.AddComponent<AudioSource>());
        sound.clip = Content.Clip(PaintContent.SoundPaintBrush);
        sound.loop = true;
        sound.volume = 0.8f;
        ui.PaintBursh = sound;
        var stroke = go.AddComponent<BrushStroke>();
        stroke.Mask = mask;
        stroke.Brush = brush;
        // The tip is at (70, 246) from the top left of the 140 × 260 picture.
        stroke.TipOffset = new Vector2(0, -(246 - 130)) * 0.6f;
        stroke.Sound = sound;
    }
}
