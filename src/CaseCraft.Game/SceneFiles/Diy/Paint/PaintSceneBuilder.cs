using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>
/// A painting-and-sticker scene in a theme. Layout, from the top: the step's tip, the case with
/// the step icons at its left and the keychain stick at its top right, the step's buttons, and
/// the step's table on the counter below. The steps are panels switched by their buttons:
/// "ColorPanel" (the grid "CoverColorScroller" with "ColorItem_00"…, "HandGesture", then
/// "IntialStartbtn"), "StickerPanel" ("StickerParent" with its "Sticker" tiles,
/// "StickerHandGesture", "SizeSlider", "SliderHandGesture", "StickersNext"), "KeychainPanel"
/// ("Keychain" pieces, "FinalButton"), then the celebration ("finalParticle") and "FinalPanel"
/// (button "Next"). The case holds "MobileCover" (the bare case), "CoverColor" (the painted
/// layer), "ItemParent", the sticker trigger "ColorCover" and "KeyChainStick".
/// </summary>
public static partial class PaintSceneBuilder
{
    public const string ControllerName = "PaintController";

    // Places in the full-screen group, whose origin is the centre of the view.
    public static readonly Vector2 CaseAt = new(0, 100);
    public const float CaseScale = 0.85f;
    public static readonly Vector2 TableAt = new(0, -450);
    // The tray's art (680 × 260) drawn 1.45 times over, wider than the view: its top, from 130
    // above its centre to 44 below, holds two rows clear of the front and its tab.
    public static readonly Vector2 TableSize = new(986, 377);
    public static readonly Vector2 TipAt = new(50, 452);

    /// <summary>The pause button, at the left of the tip.</summary>
    public static readonly Vector2 PauseAt = new(-300, 467);
    public static readonly Vector2 ButtonRowAt = new(0, -250);

    /// <summary>Resting and held drawing orders of the pieces the player drags.</summary>
    public const int RestingOrder = 5;
    public const int HeldOrder = 12;

    /// <summary>The hints drawn above everything but the overlays.</summary>
    public const int HintOrder = 20;

    public static void Build(PaintTheme theme)
    {
        SharedObjects.AddSurvivors();
        var controller = new GameObject(ControllerName).AddComponent<DIyPhoneMode2>();
        var ui = controller.Ui_Element;
        controller.ColorSprites = Sprites(theme.ColorCount, theme.ColorIcon);
        controller.CoverColorSprites = Sprites(theme.ColorCount, theme.Color);
        controller.Stickers = Sprites(theme.StickerCount, theme.Sticker);

        var canvas = Ui.Canvas().transform;
        var shop = Ui.Background(canvas, "Shop", theme.Background, Ui.ScreenCentre).transform;
        ui.finalParticle = Celebration(shop, theme);
        var caseParts = PaintCaseBuilder.Build(shop, theme, CaseAt, CaseScale, ui);
        controller.MaskCamerObj = PaintCaseBuilder.BuildMask(ui.CoverColor!, caseParts.LayerWorldSize);
        PaintCaseBuilder.BuildBrush(controller.MaskCamerObj, ui);
        ui.SlidingHandGesture = SlidingHand(CaseAt);

        var colors = BuildColorPanel(shop, controller, theme);
        var stickers = BuildStickerPanel(shop, controller, theme);
        var keychains = BuildKeychainPanel(shop, controller, theme);
        WireSteps(controller, StepIcons(shop, controller.MaskCamerObj, colors.Root), colors, stickers, keychains);
        var edits = EditTools(shop, controller);
        StickerEditTools(shop, edits, controller, stickers.Root, stickers.Root.GetComponentInChildren<ScaleController>(includeInactive: true)!);

        var overlays = Ui.Canvas("Overlays", 30).transform;
        var pauseButton = DiyPauseBuilder.Button(overlays, PauseAt);
        // The saved picture leaves room for the hung keychain, which swings up to about 80 px past the case's side.
        var final = DiyPanelsBuilder.FinalPanel(overlays, theme.FinalTitle, theme.SparkleTint, CaseAt, caseParts.Holder.gameObject, pictureMargin: 80f);
        final.Next.onClick.AddListener(controller.Next);
        ui.FinalPanel = final.Panel;
        ui.AD_Panel = DiyPanelsBuilder.AdNotice(overlays);
        var loading = DiyPanelsBuilder.LoadingPanel(overlays);
        ui.loadingPanel = loading.Panel;
        ui.fillBar = loading.FillBar;
        DiyPauseBuilder.Build(overlays, pauseButton, controller, loading.Panel, final.Panel);
        controller.celebration = UnlockCelebrationBuilder.Build(overlays);
    }

    private static Sprite[] Sprites(int count, Func<int, string> name) =>
        Enumerable.Range(0, count).Select(i => Content.Sprite(name(i))!).ToArray();

    /// <summary>The colour, sticker and keychain icons at the case's left; each turns to its finished look when its step is left.</summary>
    /// <remarks>The colour step's icon has a ring behind it that fills as the case is painted.</remarks>
    private static Image[] StepIcons(Transform shop, MaskCamera mask, GameObject colorPanel)
    {
        // A narrow column between the left shelves and the case, covering neither.
        string[] icons = [PaintContent.StepColor, PaintContent.StepSticker, PaintContent.StepKeychain];
        var places = IconColumn.Cells(icons.Length);
        var panel = Ui.Image(shop, "StepIcons", SpriteNames.PanelSmall, new Vector2(-174, CaseAt.Y + 40), IconColumn.Size(icons.Length)).transform;
        var ring = DiyProgressRing.Build(panel, "PaintProgress", places[0], StepIconSize + 4);
        var progress = ring.gameObject.AddComponent<PaintProgress>();
        progress.ring = ring;
        progress.mask = mask;
        progress.stepPanel = colorPanel;
        return icons.Select((icon, i) => Ui.Picture(panel, icon, icon, places[i], new Vector2(StepIconSize, StepIconSize))).ToArray();
    }

    private const float StepIconSize = 60f;

    /// <summary>The narrow columns at the case's sides (step icons, edit buttons): 60 px icons 16 apart, in a panel 20 px wider and 24 px taller than them.</summary>
    private static readonly CellLayout IconColumn = CellLayout.Column(new Vector2(StepIconSize, StepIconSize), spacing: 16) with { Padding = new Vector2(10, 12) };

    /// <summary>The rubbing hint over the case: a hand sweeping to and fro. A world sprite, so the mask can hide it.</summary>
    private static SpriteRenderer SlidingHand(Vector2 caseAt)
    {
        // The holder sweeps the hand to and fro over the case; the hand itself is what the controller shows.
        var holder = new GameObject("SlidingHand");
        holder.transform.position = new Vector3(Ui.ScreenCentre + caseAt, 0);
        var hand = new GameObject("SlidingHandGesture", holder.transform);
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.sprite = Content.Sprite(PaintContent.HandSliding);
        sprite.sortingOrder = HintOrder;
        var sweep = new PositionTrack("SlidingHandGesture");
        sweep.Key(0, new Vector3(-70, -40, 0), KeyInterpolation.Smooth).Key(0.8f, new Vector3(70, 40, 0), KeyInterpolation.Smooth).Key(1.6f, new Vector3(-70, -40, 0));
        holder.AddComponent<Animator>().AddClip(new AnimationClip("Sweep", 1.6f, WrapMode.Loop).Add(sweep), asDefault: true);
        hand.SetActive(false);
        return sprite;
    }

    /// <summary>A step's table with its tip at the top of the screen (the tutorial shows its messages one after another).</summary>
    private static DiyTable Table(Transform shop, string name, string tray, bool shown, params string[] tips)
    {
        var table = DiyTableBuilder.Build(shop, name, tray, TableSize, TableAt, TipAt - TableAt, arrivalChime: !shown, tips);
        if (!shown) table.Root.SetActive(false);
        return table;
    }

    /// <summary>A green step button in the row between the case and the table.</summary>
    private static Button StepButton(Transform parent, string name, string label, Vector2 at, bool shown = false)
    {
        var button = Ui.Button(parent, name, SpriteNames.ButtonGreen, at, new Vector2(240, 100), label, 44);
        button.gameObject.SetActive(shown);
        return button;
    }

    /// <summary>The tap hint: a hand pointing up at <paramref name="at"/>, pulsing.</summary>
    private static GameObject TapHand(Transform parent, string name, Vector2 at)
    {
        // The fingertip sits at (56, 30) from the top left of the 140 × 160 picture.
        var hand = Ui.Picture(parent, name, PaintContent.HandTap, at + new Vector2(14, -50), new Vector2(140, 160));
        var pulse = hand.gameObject.AddComponent<ScalePingPong>();
        pulse.MoveSpeed = 0.4f;
        return hand.gameObject;
    }
}
