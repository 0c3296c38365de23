using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Testing;

namespace CaseCraft.Game.Players;

/// <summary>
/// A player of the real "DiyMode1" scene (or another scene of the same mode) in the headless
/// host, started there as the executable does with --scene. The scene brings the ad manager; the
/// test ad network answers its loads after its usual latency unless the caller sets it up
/// otherwise. A goal not reached throws, saying which.
/// </summary>
public sealed class DiyModePlayer : IDisposable
{
    public const string Scene = "DiyMode1";

    /// <summary>How far past the layer's centre a rub goes to leave it (the case's box is about 243 wide, a tool's at most 170).</summary>
    public const float RubReach = 260f;

    /// <summary>The scene the Next button leaves for: the mode picker.</summary>
    public const string NextScene = SceneFiles.Picker.LevelSelectionScene.SceneName;

    /// <param name="dataDirectory">The data folder of an earlier run of the game, kept; a fresh one when null.</param>
    public DiyModePlayer(string? savedGame = null, Action<TestAdNetwork>? network = null, string scene = Scene, string? dataDirectory = null)
    {
        Host = PlayerHost.Create(savedGame, dataDirectory);
        network?.Invoke(Host.Runtime.Ads);
        Host.Start(scene);
        Host.Step();
    }

    public GameHost Host { get; }
    public TestAdNetwork Ads => Host.Runtime.Ads;
    public DIyPhoneMode1 Controller => Host.Get<DIyPhoneMode1>(DiyModeSceneBuilder.ControllerName);
    public DiyMobile_UI Ui => Controller.Ui_Element;
    public MyAdsManager? AdManager => MyAdsManager.instance;
    public string SaveFile => PlayerHost.SaveFile(Host);

    /// <summary>The tool or design copy the player holds now, or null.</summary>
    public string? Holding { get; private set; }

    public bool IsShown(string name) => Host.Get(name).activeInHierarchy;

    /// <summary>Where an object is on the screen (reference pixels).</summary>
    public Vector2 At(string name) => Host.Pointer.CentreOf(Host.Get(name));

    /// <summary>
    /// Takes the tool and rubs it over the layer, on and off across the case's edge, until the
    /// condition holds (checked after each frame); lets go and returns the layer's entries it
    /// took (every cell of the layer the tool came into).
    /// </summary>
    public int Rub(string tool, string layer, Func<bool> until, int maxPasses = 60)
    {
        var entries = LayerEntries.On(Host.Get(layer), tool);
        Take(tool);
        var on = At(layer);
        var off = on + new Vector2(RubReach, 0);
        for (int passes = 1; !Glide(on, until); passes++)
        {
            if (passes == maxPasses) throw new InvalidOperationException($"{tool} rubbed {maxPasses} times over {layer} without the goal");
            if (Glide(off, until)) break;
        }
        LetGo();
        Engine.Core.EngineObject.Destroy(entries);
        return entries.Count;
    }

    /// <summary>How far to either side of the layer's centre a scrub goes: the tool never leaves the case.</summary>
    public const float ScrubReach = 75f;

    /// <summary>Glides (a tenth of a second each) in one stroke of a scrub: 150 px in 0.4 s, about 2.5 strokes a second.</summary>
    public const int ScrubGlidesPerStroke = 4;

    /// <summary>
    /// Takes the tool, puts it on the middle of the layer and scrubs it to and fro there along
    /// <paramref name="direction"/> (across the case when not given), as a player does, never
    /// taking it off the case, until the condition holds (checked after each frame) or
    /// <paramref name="maxSeconds"/> of scrubbing have passed; lets go and returns the seconds it
    /// took from the press, or null when the goal was not reached.
    /// </summary>
    public float? Scrub(string tool, string layer, Func<bool> until, float maxSeconds = 20f, Vector2? direction = null)
    {
        Take(tool);
        int frames = 0;
        bool Done()
        {
            frames++;
            return until();
        }
        var centre = At(layer);
        var reach = (direction ?? Vector2.UnitX) * ScrubReach;
        bool done = Glide(centre, Done);
        var from = centre;
        for (int stroke = 0; !done && frames * Host.FrameDelta < maxSeconds; stroke++)
        {
            var to = centre + (stroke % 2 == 0 ? reach : -reach);
            for (int i = 1; i <= ScrubGlidesPerStroke && !done; i++)
                done = Glide(Vector2.Lerp(from, to, i / (float)ScrubGlidesPerStroke), Done);
            from = to;
        }
        LetGo();
        return done ? frames * Host.FrameDelta : null;
    }

    /// <summary>
    /// Moves the held pointer to <paramref name="to"/> in a straight line over six frames, as a
    /// script's move does, but stops after the frame in which <paramref name="until"/> holds;
    /// true when it stopped so. (A press while the pointer is held only moves it, for one frame.)
    /// </summary>
    private bool Glide(Vector2 to, Func<bool> until)
    {
        var from = Host.Pointer.Position;
        for (int i = 1; i <= Engine.Scripting.PointerVerbs.MoveFrames; i++)
        {
            Host.Pointer.Down(Vector2.Lerp(from, to, i / (float)Engine.Scripting.PointerVerbs.MoveFrames));
            if (until()) return true;
        }
        return false;
    }

    /// <summary>Rubs the step's tool until its table goes, then waits for the next table to arrive.</summary>
    public int FinishStep(string tool, string layer, string table, string? nextTable)
    {
        int entries = Rub(tool, layer, () => !IsShown(table));
        if (nextTable != null) WaitForTable(nextTable);
        return entries;
    }

    public void WaitForTable(string table)
    {
        Host.RunUntil(() => IsShown(table), 5f, table + " shown");
        Host.RunSeconds(0.6f); // it slides in
    }

    /// <summary>Cleans, showers, dries and glues the case, then waits for the cover grid.</summary>
    public void PlayToCoverGrid()
    {
        FinishStep(DragNames.Clean, DragNames.Dust, "CleaningTable", "WaterTable");
        FinishStep(DragNames.WaterBottle, DragNames.Water, "WaterTable", "DryerTable");
        FinishStep(DragNames.Dryer, DragNames.Water, "DryerTable", "GlueTable");
        FinishStep(DragNames.GlueDrag, DragNames.Glue, "GlueTable", "CoverTable");
    }

    public void TapCover(int index) => Host.Click(DiyModeSceneBuilder.CoverItemName(index));

    /// <summary>The first design of the grid that needs no video.</summary>
    public int FirstFreeCover()
    {
        var covers = Controller.CoverItem;
        for (int i = 0; i < covers.Count; i++)
            if (covers[i].Videoslot is not { activeSelf: true }) return i;
        throw new InvalidOperationException($"Every one of the {covers.Count} designs needs a video");
    }

    /// <summary>Closes the interstitial that follows a design's selection (after its 1 s notice).</summary>
    public void DismissSelectionInterstitial()
    {
        Host.RunUntil(() => Ads.ShownAd?.Format == AdFormat.Interstitial, 3f, "the selection interstitial");
        Ads.CloseCurrentAd();
        Host.Step();
    }

    /// <summary>Drags the design's copy onto the case, waits for the roller's arrival and rolls it on.</summary>
    public int DropAndRoll()
    {
        Take(DragNames.DragCover);
        Host.Pointer.Move(At(DragNames.Cover));
        LetGo();
        Host.RunUntil(() => IsShown(DragNames.Roller), 5f, "the roller");
        return Rub(DragNames.Roller, DragNames.Cover, () => !IsShown(DragNames.Roller));
    }

    /// <summary>Waits for the final panel that follows the rolled-on design.</summary>
    public void WaitForFinalPanel() => Host.RunUntil(() => IsShown("FinalPanel"), 6f, "the final panel");

    /// <summary>
    /// Presses Next on the final panel once the leaving interstitial has had time to load, and
    /// waits through the loading bar and that interstitial until the mode picker is up.
    /// </summary>
    public void LeaveByNext() => PlayerHost.LeaveByNext(Host, NextScene);

    /// <summary>
    /// The whole mode as a player goes through it: every step's tool until its table goes, a free
    /// design, the selection interstitial closed, the copy dropped and rolled on, the final panel, Next.
    /// </summary>
    public void PlayThrough()
    {
        PlayToCoverGrid();
        TapCover(FirstFreeCover());
        DismissSelectionInterstitial();
        DropAndRoll();
        WaitForFinalPanel();
        LeaveByNext();
    }

    public List<bool> SavedLocks() => PlayerHost.ReadSave(Host).DiyMobileMode1.MobileCover;

    /// <summary>The coins in the save file as it is on disk now.</summary>
    public int SavedCoins() => PlayerHost.ReadSave(Host).Coins;

    private void Take(string tool)
    {
        Holding = tool;
        Host.Pointer.Down(tool);
    }

    private void LetGo()
    {
        Holding = null;
        Host.Pointer.Up();
    }

    public void Dispose() => Host.Dispose();
}
