using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using static CaseCraft.Game.Diy.DIyPhoneMode1;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// A cleaning-and-cover scene in a theme. Layout, from the top: the tutorial bubble, the case
/// with the step icons at its left and the draggable design at its right, and the step's table
/// on the desk below. Objects carry the names the drag rules and the controller's references
/// give them: the layers "Dust", "Water", "Glue", "Cover"; the tools "Clean", "WaterBottle",
/// "Dryer", "GlueDrag", "DragCover", "Roller", each under its table; "CleaningTable",
/// "WaterTable", "DryerTable", "GlueTable", "CoverTable" (buttons "CoverItem_00"…), "FinalPanel"
/// (button "Next"), "AD_Panel", "loadingPanel" and so on.
/// </summary>
public static partial class DiyModeSceneBuilder
{
    public const string ControllerName = "DiyController";

    // Places in the full-screen group, whose origin is the centre of the view.
    public static readonly Vector2 CaseAt = new(0, 50);
    public const float CaseScale = 0.9f;
    public static readonly Vector2 TableAt = new(0, -490);
    public static readonly Vector2 CoverTableAt = new(0, -452);
    public static readonly Vector2 TipAt = new(50, 425);

    /// <summary>The pause button, at the left of the tip.</summary>
    public static readonly Vector2 PauseAt = new(-300, 440);
    public static readonly Vector2 DragCoverAt = new(255, 60);
    public static readonly Vector2 RollerAt = new(0, -470);

    public static void Build(DiyTheme theme)
    {
        SharedObjects.AddSurvivors();
        var controller = new GameObject(ControllerName).AddComponent<DIyPhoneMode1>();
        var ui = controller.Ui_Element;
        controller.CoverSprites = Designs(theme);
        controller.ItemSprites = new[] { DiyContent.StepClean, DiyContent.StepWater, DiyContent.StepDryer, DiyContent.StepGlue, DiyContent.StepCover }
            .Select(s => Content.Sprite(DiyContent.Done(s))!).ToArray();

        var canvas = Ui.Canvas().transform;
        var screen = Ui.Background(canvas, "Workshop", theme.Background, Ui.ScreenCentre).transform;

        var parts = DiyCaseBuilder.Build(screen, theme, CaseAt, CaseScale);
        ui.MobileCover = parts.MobileCover;
        ui.cover = parts.Cover;
        ui.WaterDust = parts.WaterDust;
        ui.StartParticles = parts.StartParticles;

        var cleaning = Ui.Group(screen, "CleaningObjects", Vector2.Zero, new Vector2(Ui.Width, Ui.Height)).gameObject;
        ui.cleaningObjParent = cleaning;
        BuildProgressIcons(screen, ui, parts);
        BuildToolTables(cleaning.transform, ui);
        BuildCoverTable(cleaning.transform, controller, theme);
        BuildRoller(screen, ui);

        var overlays = Ui.Canvas("Overlays", 30).transform;
        var pauseButton = DiyPauseBuilder.Button(overlays, PauseAt);
        var final = DiyPanelsBuilder.FinalPanel(overlays, theme.FinalTitle, theme.SparkleTint, CaseAt, parts.MobileCover);
        final.Next.onClick.AddListener(controller.Next);
        ui.FinalPanel = final.Panel;
        ui.AD_Panel = DiyPanelsBuilder.AdNotice(overlays);
        var loading = DiyPanelsBuilder.LoadingPanel(overlays);
        ui.loadingPanel = loading.Panel;
        ui.fillBar = loading.FillBar;
        DiyPauseBuilder.Build(overlays, pauseButton, controller, loading.Panel, final.Panel);
        controller.celebration = UnlockCelebrationBuilder.Build(overlays);
    }

    private static Sprite[] Designs(DiyTheme theme) =>
        Enumerable.Range(0, theme.CoverCount).Select(i => Content.Sprite(DiyContent.Cover(theme.CoverPrefix, i))!).ToArray();

    /// <summary>
    /// The five steps' icons at the case's left (cleaning, shower, drying, glue, the design); the
    /// controller turns each to its finished look, and a ring behind the current one fills as its
    /// layer gets there. They stay while the design is rolled on, when the rest of the cleaning
    /// objects have gone.
    /// </summary>
    private static void BuildProgressIcons(Transform screen, DiyMobile_UI ui, DiyCaseParts parts)
    {
        var panel = Ui.Group(screen, "ItemPanel", new Vector2(-292, CaseAt.Y), new Vector2(110, 500)).transform;
        ui.ItemPanel = panel.gameObject;
        ui.cleanItem = StepIcon(panel, "cleanItem", DiyContent.StepClean, 0, new(parts.Dust, DiyPhoneAction.Clean, From: 1f, To: 0f));
        ui.WaterItem = StepIcon(panel, "WaterItem", DiyContent.StepWater, 1, new(parts.Water, DiyPhoneAction.shower, From: 0f, To: 1f));
        ui.DryerItem = StepIcon(panel, "DryerItem", DiyContent.StepDryer, 2, new(parts.Water, DiyPhoneAction.Dryer, From: 1f, To: 0f));
        ui.GlueItem = StepIcon(panel, "GlueItem", DiyContent.StepGlue, 3, new(parts.Glue, DiyPhoneAction.Glue, From: 0f, To: 1f, ByFill: true));
        ui.DesignItem = StepIcon(panel, "DesignItem", DiyContent.StepCover, 4, new(parts.Cover, DiyPhoneAction.Complete, From: DiyCaseBuilder.CoverStartAlpha, To: 1f));
    }

    private sealed record StepGoal(Image Layer, DiyPhoneAction Step, float From, float To, bool ByFill = false);

    private const float StepIconSize = 84f;
    private const int StepCount = 5;

    /// <summary>The five step icons, top first, 16 px apart.</summary>
    private static readonly CellLayout StepColumn = CellLayout.Column(new Vector2(StepIconSize, StepIconSize), spacing: 16);

    private static GameObject StepIcon(Transform panel, string name, string sprite, int index, StepGoal goal)
    {
        var at = StepColumn.CellAt(index, StepCount);
        var ring = DiyProgressRing.Build(panel, name + "Progress", at, StepIconSize);
        var progress = ring.gameObject.AddComponent<RubProgress>();
        progress.ring = ring;
        progress.layer = goal.Layer;
        progress.byFill = goal.ByFill;
        progress.from = goal.From;
        progress.to = goal.To;
        progress.step = goal.Step;
        return Ui.Picture(panel, name, sprite, at, new Vector2(StepIconSize, StepIconSize)).gameObject;
    }

    private static void BuildToolTables(Transform parent, DiyMobile_UI ui)
    {
        // The cleaning table is the one shown at the start; the others arrive with a chime.
        ui.CleaningTable = ToolTable(parent, "CleaningTable", DiyContent.TableClean, DiyTools.Sponge, shown: true,
            "Scrub the dust off the case with the sponge!");
        ui.WaterTable = ToolTable(parent, "WaterTable", DiyContent.TableWater, DiyTools.SprayBottle, shown: false,
            "Spray water over the case to rinse the foam away!");
        ui.DryerTable = ToolTable(parent, "DryerTable", DiyContent.TableDryer, DiyTools.HairDryer, shown: false,
            "Blow the case dry with the hair dryer!");
        ui.GlueTable = ToolTable(parent, "GlueTable", DiyContent.TableGlue, DiyTools.GlueBottle, shown: false,
            "Spread glue all over the case!");
    }

    /// <summary>A step's table with its tool on the tray and its tip; returns the table's object.</summary>
    private static GameObject ToolTable(Transform parent, string name, string traySprite, DiyToolDesign tool, bool shown, string tip)
    {
        var table = DiyTableBuilder.Build(parent, name, traySprite, new Vector2(680, 260), TableAt, TipAt - TableAt, arrivalChime: !shown, tip);
        DiyToolBuilder.Build(table.Tray, tool);
        if (!shown) table.Root.SetActive(false);
        return table.Root;
    }

    /// <summary>The roller's arrival when the design is dropped on the case, and the roller itself, both on the desk below the case.</summary>
    private static void BuildRoller(Transform screen, DiyMobile_UI ui)
    {
        var roller = DiyToolBuilder.Build(screen, DiyTools.PaintRoller(RollerAt, TipAt - RollerAt));
        roller.gameObject.SetActive(false);
        ui.Roller = roller.gameObject;

        var anim = Ui.Group(screen, "RollerAnim", RollerAt, new Vector2(240, 260)).gameObject;
        var look = Ui.Picture(anim.transform, "RollerSprite", DiyContent.ToolRoller, Vector2.Zero, new Vector2(240, 260));
        look.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        DiySounds.OnShow(anim, DiyContent.SoundCoverDrop);
        var roll = DiySounds.FollowSoundSetting(anim.AddComponent<Engine.Audio.AudioSource>());
        roll.clip = Content.Clip(DiyContent.SoundRollerRoll);
        anim.AddComponent<AnimationSound>().ShuffleSound = roll;
        anim.AddComponent<Animationoff>();

        // In from the right, once down over the case with its drum, and onto the desk where the roller rests.
        var caseTop = CaseAt.Y - RollerAt.Y + 200;
        var caseBottom = CaseAt.Y - RollerAt.Y - 250;
        var path = new PositionTrack("RollerSprite");
        path.Key(0, new Vector3(520, caseTop, 0), KeyInterpolation.Smooth)
            .Key(0.45f, new Vector3(0, caseTop, 0))
            .Key(1.2f, new Vector3(0, caseBottom, 0), KeyInterpolation.Smooth)
            .Key(1.6f, Vector3.Zero);
        var clip = new AnimationClip("RollIn", 1.6f).Add(path);
        clip.AddEvent(0.45f, nameof(AnimationSound.AnimationPlaySound));
        clip.AddEvent(1.2f, nameof(AnimationSound.AnimationStopSound));
        clip.AddEvent(1.6f, nameof(Animationoff.AnimationObjOff));
        anim.AddComponent<Animator>().AddClip(clip, asDefault: true);
        anim.SetActive(false);
        ui.RollerAnim = anim;
    }
}
