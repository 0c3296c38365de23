using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy;

/// <summary>
/// A small cleaning-mode scene for tool tests: the main camera, an optional controller, the case's
/// layers in the middle of the screen and tools resting below them on a table.
/// </summary>
internal static class ToolScene
{
    public const string Name = "ToolScene";

    /// <summary>Where the layers sit (reference pixels) and where the tools rest.</summary>
    public static readonly Vector2 LayerAt = new(360, 760);
    public static readonly Vector2 RestAt = new(360, 260);

    public const int UpOrder = 3;
    public const int DownOrder = 20;

    /// <summary>Builds the scene with a main camera and runs its first frame (the behaviours start).</summary>
    public static GameHost Start(Action build, float frameDelta = 1f / 60f)
    {
        var host = new GameHost(new SceneDefinition[] { new DelegateScene(Name, () => { Camera(); build(); }) }, frameDelta: frameDelta);
        host.Start(Name);
        host.Step();
        return host;
    }

    public static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        cam.transform.position = new Vector3(360, 640, -10);
        cam.AddComponent<Camera>();
    }

    public static DIyPhoneMode1 Controller()
    {
        var controller = new GameObject("Controller").AddComponent<DIyPhoneMode1>();
        var ui = controller.Ui_Element;
        ui.WaterDust = UiImage("WaterDust", null, new Vector2(600, 1150), 1f);
        ui.StartParticles = new GameObject("StartParticles").AddComponent<ParticleEmitter>();
        ui.cleaningObjParent = new GameObject("cleaningObjParent");
        ui.RollerAnim = new GameObject("RollerAnim");
        ui.RollerAnim.SetActive(false);
        // The controller hides the current step's table when a tool reports the step done.
        ui.CleaningTable = new GameObject("StepTable");
        return controller;
    }

    /// <summary>True once a tool has reported the current step done (its table is hidden).</summary>
    public static bool StepEnded(DIyPhoneMode1 controller) => !controller.Ui_Element.CleaningTable!.activeSelf;

    /// <summary>A layer of the case: an image with a solid box the tools' triggers touch.</summary>
    public static Image Layer(string name, float alpha = 1f, float fill = 1f)
    {
        var image = UiImage(name, null, LayerAt, alpha);
        image.type = ImageType.Filled;
        image.fillAmount = fill;
        image.raycastTarget = false;
        image.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(300, 300);
        return image;
    }

    /// <summary>
    /// A tool with everything a scene gives it: a sprite, a trigger, both markers, a sound, contact
    /// particles, a held animation and a pulse. The dryer's first child is its air stream.
    /// </summary>
    public static Drag Tool(string name, Transform? parent = null, Vector2? at = null)
    {
        var go = new GameObject(name, parent);
        var rest = at ?? RestAt;
        go.transform.localPosition = new Vector3(rest, 0);
        if (name == DragNames.Dryer) new GameObject("Air", go.transform).SetActive(false);
        go.AddComponent<SpriteRenderer>().sortingOrder = UpOrder;
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(80, 80);
        trigger.isTrigger = true;
        var sound = go.AddComponent<AudioSource>();
        sound.clip = new AudioClip(name + "Sound", null, 2f);
        sound.loop = true;

        var particles = new GameObject("Particles", go.transform).AddComponent<ParticleEmitter>();
        particles.playOnAwake = false;
        var animator = new GameObject("Look", go.transform).AddComponent<Animator>();
        animator.AddClip(new AnimationClip("Held", 0.5f, WrapMode.Loop), asDefault: true);

        var drag = go.AddComponent<Drag>();
        drag.MouseDownSFX = sound;
        drag.triggerParticles = particles;
        drag.MouseDownIndicator = Marker("DownMarker", go.transform);
        drag.MouseUpIndicator = Marker("UpMarker", go.transform);
        drag.downSortingOrder = DownOrder;
        drag.upSortinggOrder = UpOrder;
        go.AddComponent<ScalePingPong>();
        return drag;
    }

    private static GameObject Marker(string name, Transform parent)
    {
        var marker = new GameObject(name, parent);
        marker.transform.localPosition = new Vector3(0, 60, 0);
        marker.AddComponent<RectTransform>().sizeDelta = new Vector2(40, 40);
        marker.AddComponent<Image>().raycastTarget = false;
        marker.SetActive(false);
        return marker;
    }

    private static Image UiImage(string name, Transform? parent, Vector2 at, float alpha)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(300, 300);
        var image = go.AddComponent<Image>();
        image.color = Color.white.WithAlpha(alpha);
        return image;
    }
}
