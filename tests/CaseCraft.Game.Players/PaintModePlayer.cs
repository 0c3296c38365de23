using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Testing;

namespace CaseCraft.Game.Players;

/// <summary>
/// A player of the real "DiyMobileMode2" scene (or "DiyMobileMode5") in the headless host,
/// started there as the executable does with --scene, optionally at another window size. It
/// taps colours, rubs the case, drags stickers and keychains and reads back what the screen
/// shows. A goal not reached throws, saying which.
/// </summary>
public sealed class PaintModePlayer : IDisposable
{
    public const string Scene = "DiyMobileMode2";

    /// <summary>The scene the Next button leaves for.</summary>
    public const string NextScene = "MyLevelSelection";

    public PaintModePlayer(string? savedGame = null, Action<TestAdNetwork>? network = null, string scene = Scene, Vector2? screen = null)
    {
        Host = PlayerHost.Create(savedGame);
        if (screen is { } size) Host.Runtime.Pointer.SetScreenSize(size);
        network?.Invoke(Host.Runtime.Ads);
        Host.Start(scene);
        Host.Step();
    }

    public GameHost Host { get; }
    public TestAdNetwork Ads => Host.Runtime.Ads;
    public DIyPhoneMode2 Controller => Host.Get<DIyPhoneMode2>(PaintSceneBuilder.ControllerName);
    public DIyPhoneMode2_UI Ui => Controller.Ui_Element;
    public MaskCamera Mask => Controller.MaskCamerObj!;
    public string SaveFile => PlayerHost.SaveFile(Host);

    public bool IsShown(string name) => Host.Get(name).activeInHierarchy;

    /// <summary>Steps until the object (which exists already) is shown; it is looked up once, not by name each frame.</summary>
    private void RunUntilShown(string name, float timeoutSeconds, string what)
    {
        var target = Host.Get(name);
        Host.RunUntil(() => target.activeInHierarchy, timeoutSeconds, what);
    }

    /// <summary>Where an object is on the screen (reference pixels).</summary>
    public Vector2 At(GameObject go) => Host.Pointer.CentreOf(go);

    /// <summary>The painted layer's rectangle on the screen (reference pixels).</summary>
    public RectF CaseRect => Ui.CoverColor!.rectTransform.WorldRect;

    /// <summary>A point of the case by its share of the case's width and height.</summary>
    public Vector2 OnCase(float u, float v) => new(CaseRect.x + u * CaseRect.width, CaseRect.y + v * CaseRect.height);

    public void TapColor(int index) => Host.Click(PaintSceneBuilder.ColorItemName(index));

    /// <summary>The first colour of the grid that needs no video.</summary>
    public int FirstFreeColor()
    {
        var colors = Controller.CoverItem;
        for (int i = 0; i < colors.Count; i++)
            if (!colors[i].isLocked) return i;
        throw new InvalidOperationException($"Every one of the {colors.Count} colours is locked");
    }

    /// <summary>Waits until the grid has been read (0.1 s after start).</summary>
    public void WaitForGrid() => Host.RunUntil(() => Controller.CoverItem.Count > 0, 1f, "the colour grid");

    /// <summary>Presses at the first point, moves through the others (six frames a leg) and lets go.</summary>
    public void Stroke(params Vector2[] path)
    {
        Host.Pointer.Down(path[0]);
        foreach (var p in path.Skip(1)) Host.Pointer.Move(p);
        Host.Pointer.Up();
    }

    /// <summary>Rubs the case in horizontal strokes from its top to its bottom.</summary>
    public void PaintWholeCase(int rows = 16)
    {
        var path = new List<Vector2>();
        for (int r = 0; r < rows; r++)
        {
            float v = 0.97f - r * 0.94f / (rows - 1);
            path.Add(OnCase(r % 2 == 0 ? 0.03f : 0.97f, v));
            path.Add(OnCase(r % 2 == 0 ? 0.97f : 0.03f, v));
        }
        Stroke(path.ToArray());
    }

    /// <summary>Asks the mask for its percentage and returns it after the next render.</summary>
    public float MeasurePercent()
    {
        float? got = null;
        Mask.GetPercent(p => got = p);
        Host.Step();
        return got ?? throw new InvalidOperationException("The mask did not measure after a render");
    }

    /// <summary>From the colour step to the sticker step: waits for the start button and presses it.</summary>
    public void ToStickers()
    {
        RunUntilShown("IntialStartbtn", 4f, "the start button");
        Host.Click("IntialStartbtn");
        Host.RunSeconds(0.5f); // the sticker table slides in
    }

    public IReadOnlyList<GameObject> Tiles => Children(Ui.StickerParent!);

    /// <summary>The stickers on the case: those left where they were dropped and those moved under the item parent.</summary>
    public IReadOnlyList<GameObject> Placed =>
        Children(Ui.CoverColor!.gameObject).Concat(Children(Ui.ItemParent!)).Where(g => g.GetComponent<CoverObjectDrag>() != null).ToList();

    /// <summary>Drags tile <paramref name="tile"/> onto the case at <paramref name="to"/> and lets go; returns the new sticker on the case.</summary>
    public GameObject DropSticker(int tile, Vector2 to)
    {
        var before = Placed.ToHashSet();
        Host.Pointer.Down(At(Tiles[tile]));
        Host.Pointer.Move(to);
        Host.Pointer.Up();
        Host.Step();
        return Placed.Single(g => !before.Contains(g));
    }

    /// <summary>Drags an object from where it is to <paramref name="to"/>.</summary>
    public void Move(GameObject piece, Vector2 to)
    {
        Host.Pointer.Down(At(piece));
        Host.Pointer.Move(to);
        Host.Pointer.Up();
    }

    /// <summary>Slides the size slider to <paramref name="value"/>.</summary>
    public void Slide(float value)
    {
        var slider = Host.Get<Engine.UI.Slider>("SizeSlider");
        var bar = slider.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
        float t = (value - slider.minValue) / (slider.maxValue - slider.minValue);
        var handle = At(slider.handleRect!.gameObject);
        Host.Pointer.Down(handle);
        Host.Pointer.Move(new Vector2(bar.x + t * bar.width, handle.Y));
        Host.Pointer.Up();
    }

    public void ToKeychains()
    {
        Host.Click("StickersNext");
        Host.RunSeconds(0.5f);
    }

    public IReadOnlyList<GameObject> Keychains => Host.Get("KeychainPanel").GetComponentsInChildren<CoverObjectDrag>(includeInactive: true).Select(d => d.gameObject).ToList();

    /// <summary>Carries keychain <paramref name="index"/> to the cord at the case's corner.</summary>
    public void HangKeychain(int index)
    {
        Move(Keychains[index], At(Host.Get(PaintNames.KeyChainStick)) + new Vector2(0, -30));
        Host.Step(2); // the contact is found at the next fixed step
    }

    /// <summary>Presses the keychain step's button and waits for the final panel.</summary>
    public void Finish()
    {
        Host.Click("FinalButton");
        RunUntilShown("FinalPanel", 7f, "the final panel");
    }

    /// <summary>
    /// Presses Next on the final panel once the leaving interstitial has had time to load, and
    /// waits through the loading bar and that interstitial until the game asks for the next scene.
    /// </summary>
    public void LeaveByNext() => PlayerHost.LeaveByNext(Host, NextScene);

    /// <summary>The whole mode: a free colour rubbed all over, two stickers (one moved and sized), a keychain, the celebration, Next.</summary>
    public void PlayThrough()
    {
        WaitForGrid();
        TapColor(FirstFreeColor());
        Host.RunSeconds(0.2f);
        PaintWholeCase();
        ToStickers();
        var first = DropSticker(0, OnCase(0.5f, 0.5f));
        Move(first, OnCase(0.3f, 0.75f));
        Slide(1.4f);
        DropSticker(5, OnCase(0.6f, 0.3f));
        ToKeychains();
        HangKeychain(0);
        Finish();
        LeaveByNext();
    }

    /// <summary>What the screen shows at a point (reference pixels), drawn on the CPU from this frame's draw list.</summary>
    public Color ScreenPixel(Vector2 at)
    {
        var screen = new Texture2D(720, 1280, "ScreenReadBack");
        CpuRasterizer.DrawList(screen, Host.Runtime.DrawList);
        return screen.GetPixel((int)at.X, (int)at.Y);
    }

    public List<bool> SavedLocks() => PlayerHost.ReadSave(Host).DiyMobileMode2.MobileCover;

    /// <summary>The coins in the save file as it is on disk now.</summary>
    public int SavedCoins() => PlayerHost.ReadSave(Host).Coins;

    private static List<GameObject> Children(GameObject parent) =>
        Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).gameObject).ToList();

    public void Dispose() => Host.Dispose();
}
