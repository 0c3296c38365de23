using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    /// <summary>
    /// The hung keychain on the stick is drawn at the same size from its own literal numbers, and
    /// its pivot is worked out from them, so change both together.
    /// </summary>
    public static readonly Vector2 KeychainSize = new(120, 240);
    public const float KeychainScale = 0.7f;
    /// <summary>
    /// A charm is 120 × 0.7 = 84 wide on the tray, so this pitch leaves 66 between neighbours.
    /// </summary>
    public const float KeychainPitch = 150f;

    /// <summary>
    /// The keychain step: the charms ("Keychain") on their tray with the hint of a hand carrying
    /// the first to the stick, and "FinalButton", which starts the celebration. Inactive.
    /// </summary>
    private static DiyTable BuildKeychainPanel(Transform shop, DIyPhoneMode2 controller, PaintTheme theme)
    {
        var table = Table(shop, "KeychainPanel", theme.Tray(PaintContent.KeychainStep), shown: false,
            "Drag a charm onto the cord at the top of your case!");
        var root = table.Root.transform;
        for (int i = 0; i < theme.KeychainCount; i++)
            Keychain(table.Tray, KeychainAt(i, theme.KeychainCount), theme.Keychain(i));
        var stick = CaseAt + PaintCaseBuilder.StickAt * CaseScale - TableAt;
        controller.Ui_Element.KeychainHandGesture = DragHand(root, "KeychainHandGesture", KeychainAt(0, theme.KeychainCount) + new Vector2(0, 60), stick + new Vector2(0, -30));
        StepButton(root, "FinalButton", "Done!", ButtonRowAt - TableAt + new Vector2(160, 0), shown: true);
        return table;
    }

    public static Vector2 KeychainAt(int index, int count) => KeychainRow.CellAt(index, count, new Vector2(0, 10));

    /// <summary>The charms side by side on the tray, centred.</summary>
    private static readonly CellLayout KeychainRow = CellLayout.Row(new Vector2(KeychainPitch, KeychainSize.Y));

    /// <summary>A charm: lifted while held, and hung on the stick when it touches it.</summary>
    private static void Keychain(Transform tray, Vector2 at, string sprite)
    {
        var charm = Ui.Picture(tray, PaintNames.Keychain, sprite, at, KeychainSize);
        charm.transform.localScale = new Vector3(KeychainScale, KeychainScale, 1f);
        // The charm has its own canvas so that the drag can raise it to HeldOrder and put it back
        // to RestingOrder without touching its neighbours.
        charm.gameObject.AddComponent<Canvas>().sortingOrder = RestingOrder;
        var trigger = charm.gameObject.AddComponent<BoxCollider2D>();
        // Ten pixels inside the picture on all sides: 100 × 220 before the charm's scale, 70 × 154
        // after it.
        trigger.size = KeychainSize - new Vector2(20, 20);
        trigger.isTrigger = true;
        var drag = charm.gameObject.AddComponent<CoverObjectDrag>();
        drag.isCanvasObject = true;
        drag.downSortingOrder = HeldOrder;
        drag.upSortinggOrder = RestingOrder;
        var pulse = charm.gameObject.AddComponent<ScalePingPong>();
        pulse.MoveSpeed = 0.15f;
        pulse.canWait = true;
        pulse.waitTime = 1.2f;
    }

    /// <summary>
    /// "finalParticle": the celebration behind the case — a slowly turning burst, falling hearts
    /// and stars, and a fanfare. Built before the case so the case stands in front. Inactive.
    /// </summary>
    private static GameObject Celebration(Transform shop, PaintTheme theme)
    {
        var party = Ui.Group(shop, "finalParticle", Vector2.Zero, new Vector2(Ui.Width, Ui.Height)).gameObject;
        var burst = Ui.Picture(party.transform, "Burst", PaintContent.CelebrationBurst, CaseAt, new Vector2(760, 760));
        burst.color = Color.white.WithAlpha(0.85f);
        var spin = burst.gameObject.AddComponent<ObjectRotator>();
        spin.RotateAxis = ObjectRotator.Axis.Z;
        spin.RotarSpeed = 18f;
        // The track finds its target by child name under the animator's object, so this must stay
        // the same as the name given to the burst picture.
        var grow = new ScaleTrack("Burst");
        grow.Key(0, new Vector3(0.2f, 0.2f, 1), KeyInterpolation.Smooth).Key(0.6f, Vector3.One);
        party.AddComponent<Animator>().AddClip(new AnimationClip("Burst", 0.6f).Add(grow), asDefault: true);
        foreach (var (name, sprite, tint, seed) in new[]
        {
            ("Hearts", PaintContent.ConfettiHeart, theme.ConfettiTint, 31),
            ("Stars", PaintContent.ConfettiStar, theme.SparkleTint, 32),
        })
        {
            new DiyParticles(sprite)
            {
                // At 14 a second and lives of up to 4.5 s, about 63 are alive at once, which stays
                // under the cap of 90.
                Rate = 14, Radius = 360, Direction = -Vector2.UnitY, Cone = 25, SpeedMin = 80, SpeedMax = 170, Gravity = 50,
                LifeMin = 3.5f, LifeMax = 4.5f, SizeMin = 22, SizeMax = 36, Spin = 160, MaxParticles = 90,
                StartColor = tint, EndColor = tint.WithAlpha(0.4f),
            }.Build(party.transform, name, new Vector2(0, 700), playOnAwake: true, seed: seed);
        }
        DiySounds.OnShow(party, PaintContent.SoundCelebration);
        party.SetActive(false);
        return party;
    }

    /// <summary>The step buttons: each leaves its panel for the next, and its step's icon turns to its finished look.</summary>
    private static void WireSteps(DIyPhoneMode2 controller, Image[] icons, DiyTable colors, DiyTable stickers, DiyTable keychains)
    {
        // The icons are in step order (colours, stickers, keychains) and are indexed only when a
        // button is pressed, so a short array would fail then and not here.
        var ui = controller.Ui_Element;
        var start = ui.IntialStartbtn!.GetComponent<Button>()!;
        start.onClick.AddListener(() =>
        {
            controller.OffPreviousPanel(colors.Root);
            // Painting ends with its step: dragging a sticker over the case must not paint.
            controller.OffPreviousPanel(controller.MaskCamerObj?.gameObject);
            // Like the mask camera above, this is read at the press rather than while wiring, and
            // null is passed on when it is unset.
            controller.OffPreviousPanel(ui.SlidingHandGesture?.gameObject);
            controller.OnNextPanel(stickers.Root);
            // Gives the sticker tiles their pictures, which is why it belongs to this button and
            // not to the panel's building.
            controller.UpDateSticker();
            Finished(icons[0]);
        });
        // Found by the name BuildStickerPanel gives it; renaming it there alone makes the wiring
        // throw as the scene is built.
        var toKeychains = stickers.Root.transform.Find("StickersNext")!.GetComponent<Button>()!;
        toKeychains.onClick.AddListener(() =>
        {
            controller.OffPreviousPanel(stickers.Root);
            controller.OnNextPanel(keychains.Root);
            Finished(icons[1]);
        });
        var final = keychains.Root.transform.Find("FinalButton")!.GetComponent<Button>()!;
        final.onClick.AddListener(() =>
        {
            controller.OffPreviousPanel(keychains.Root);
            controller.FinalButton();
            Finished(icons[2]);
        });
    }

    /// <summary>
    /// The finished sprite's name is derived from the icon object's own name, so renaming that
    /// object changes which sprite is looked up.
    /// </summary>
    private static void Finished(Image icon) => icon.sprite = Engine.Content.Content.Sprite(DiyContent.Done(icon.gameObject.name));
}
