/*
 * Builds a one-scene host around the cleaning-and-cover controller and gives tests short ways to
 * drive it. The constructor starts the scene, which runs Build, then steps a frame before it looks
 * the controller up by name. Tests then end steps with EndStep, go straight to the covers with
 * ToCoverGrid, and press a cover with Tap. The fixture owns the host, so it must be disposed.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Diy;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy;

/// <summary>
/// The cleaning-and-cover controller with every reference of its scene as a bare object, and
/// <c>covers</c> cover buttons (video-locked where <c>videoLocked</c> says) under its cover
/// table, optionally beside the ad manager. The tools are left out: tests report steps as the
/// tools would, through <see cref="DIyPhoneMode1.TaskDone"/>.
/// </summary>
internal sealed class ModeFixture : IDisposable
{
    public const string Scene = "Mode";

    /// <summary>
    /// A negative designs count means one design per cover, while 0 really gives an empty design
    /// list. Tests can therefore have fewer or more pictures than buttons. Indexes in videoLocked
    /// that are not below covers lock nothing.
    /// </summary>
    public ModeFixture(int covers = 3, int[]? videoLocked = null, bool withAdManager = false, int designs = -1)
    {
        Host = new GameHost(new SceneDefinition[]
        {
            new DelegateScene(Scene, () => Build(covers, videoLocked ?? [], withAdManager, designs < 0 ? covers : designs)),
        });
        Host.Start(Scene);
        Host.Step();
        Controller = Host.Get<DIyPhoneMode1>("Controller");
    }

    public GameHost Host { get; }
    public DIyPhoneMode1 Controller { get; }
    public DiyMobile_UI Ui => Controller.Ui_Element;

    /// <summary>
    /// The name goes to both texture and sprite, so a test can tell pictures apart by name. The
    /// return type is found as usual, but in the body the type needs its namespace because this
    /// method has the same name.
    /// </summary>
    public static Sprite Sprite(string name) => Engine.Rendering.Sprite.Create(new Texture2D(4, 4, name), name);

    public Sprite? Icon(GameObject? icon) => icon!.GetComponent<Image>()!.sprite;

    private static void Build(int covers, int[] videoLocked, bool withAdManager, int designs)
    {
        // The ad manager, when wanted, is created before the controller, so it already exists when
        // the controller is added.
        if (withAdManager) AdsManagerObject.Create();
        var c = new GameObject("Controller").AddComponent<DIyPhoneMode1>();
        var ui = c.Ui_Element;
        // These names differ from the icons' starting sprites, such as cleanDone against
        // cleanItem, so a swapped picture can be seen.
        c.ItemSprites = [Sprite("cleanDone"), Sprite("waterDone"), Sprite("dryerDone")];
        c.CoverSprites = Enumerable.Range(0, designs).Select(i => Sprite($"design{i}")).ToArray();

        ui.MobileCover = new GameObject("MobileCover");
        ui.MobileCover.AddComponent<Image>();
        ui.MobileCover.AddComponent<ShinyEffect>().isOn = false;
        ui.cover = new GameObject("Cover").AddComponent<Image>();
        ui.cover.gameObject.AddComponent<ShinyEffect>().isOn = false;
        ui.cover.gameObject.SetActive(false);
        ui.CleaningTable = new GameObject("CleaningTable");
        // Only the cleaning table starts active. The later tables and panels start hidden, so a
        // test that finds one active knows the controller opened it.
        ui.WaterTable = Inactive("WaterTable");
        ui.DryerTable = Inactive("DryerTable");
        ui.GlueTable = Inactive("GlueTable");
        ui.FinalPanel = Inactive("FinalPanel");
        ui.AD_Panel = Inactive("AD_Panel");
        ui.loadingPanel = Inactive("loadingPanel");
        ui.RollerAnim = Inactive("RollerAnim");
        ui.fillBar = new GameObject("Fill").AddComponent<Image>();
        ui.cleanItem = Icon("cleanItem");
        ui.WaterItem = Icon("WaterItem");
        ui.DryerItem = Icon("DryerItem");
        ui.Roller = new GameObject("Roller");
        ui.DragCover = new GameObject("DragCover");
        ui.DragCover.AddComponent<Image>();
        ui.DragCover.SetActive(false);
        ui.ButtonClickGesture = new GameObject("ButtonClickGesture");
        ui.StartParticles = new GameObject("StartParticles").AddComponent<ParticleEmitter>();

        var table = new GameObject("CoverTable");
        ui.CoverTable = table;
        for (int i = 0; i < covers; i++)
        {
            // The two-digit index keeps names in the same order as the numbers, with 02 before 10,
            // for up to 100 covers.
            var go = new GameObject($"CoverItem_{i:00}", table.transform);
            var item = go.AddComponent<DiyItemInfo>();
            item.itemBtn = go.AddComponent<Button>();
            item.itemIcon = new GameObject("Icon", go.transform).AddComponent<Image>();
            item.Videoslot = new GameObject("Video", go.transform);
            // The video badge starts hidden even on a locked cover, so a visible badge was
            // switched on after the build.
            item.Videoslot.SetActive(false);
            // Both flags get the same value: a cover is either locked behind a video or fully
            // open.
            item.isLocked = item.videoLock = videoLocked.Contains(i);
        }
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static GameObject Icon(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Image>().sprite = Sprite(name);
        return go;
    }

    /// <summary>Ends the current step as its tool would, and waits for the next one.</summary>
    public void EndStep()
    {
        Controller.TaskDone();
        // The extra 0.05 s carries the run past the delay, so the next step has begun when this
        // returns.
        Host.RunSeconds(DIyPhoneMode1.NextTaskDelay + 0.05f);
    }

    /// <summary>Runs the steps up to the cover grid.</summary>
    public void ToCoverGrid()
    {
        // Four steps come before the grid, and each must finish its delay before the next is
        // reported.
        for (int i = 0; i < 4; i++) EndStep();
    }

    /// <summary>
    /// Presses the button component directly, without the pointer. The index is into the
    /// controller's own CoverItem list, which Build never fills, so the controller must have
    /// gathered its covers first.
    /// </summary>
    public void Tap(int index) => Controller.CoverItem[index].itemBtn!.Press();

    public void Dispose() => Host.Dispose();
}
