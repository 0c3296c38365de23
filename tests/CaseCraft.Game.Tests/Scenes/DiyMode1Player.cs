using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Builders;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles;

/// <summary>
/// A player of the real "DiyMode1" scene (or another scene of the same mode) in the headless
/// host, started there as the executable does with --scene. The scene brings the ad manager; the test ad network answers its loads
/// after its usual latency unless the test sets it up otherwise.
/// </summary>
internal sealed class DiyMode1Player : IDisposable
{
    public const string Scene = "DiyMode1";

    /// <summary>How far past the layer's centre a rub goes to leave it (the case's box is about 243 wide, a tool's at most 170).</summary>
    public const float RubReach = 260f;

    public DiyMode1Player(string? savedGame = null, Action<TestAdNetwork>? network = null, string scene = Scene)
    {
        Host = new GameHost(GameBuild.Scenes);
        if (savedGame != null)
        {
            Directory.CreateDirectory(Host.DataDirectory);
            File.WriteAllText(SaveFile, savedGame);
        }
        network?.Invoke(Host.Runtime.Ads);
        Host.Start(scene);
        Host.Step();
    }

    public GameHost Host { get; }
    public TestAdNetwork Ads => Host.Runtime.Ads;
    public DIyPhoneMode1 Controller => Host.Get<DIyPhoneMode1>(DiyModeSceneBuilder.ControllerName);
    public DiyMobile_UI Ui => Controller.Ui_Element;
    public MyAdsManager? AdManager => MyAdsManager.instance;
    public string SaveFile => Path.Combine(Host.DataDirectory, VidivOdir_SaveLoad.FileName);

    public bool IsShown(string name) => Host.Get(name).activeInHierarchy;

    /// <summary>Where an object is on the screen (reference pixels).</summary>
    public Vector2 At(string name) => Host.Pointer.CentreOf(Host.Get(name));

    /// <summary>
    /// Takes the tool and rubs it over the layer, on and off across the case's edge, until the
    /// condition holds (checked after each entry); lets go and returns the entries it took.
    /// </summary>
    public int Rub(string tool, string layer, Func<bool> until, int maxEntries = 60)
    {
        Host.Pointer.Down(tool);
        var on = At(layer);
        var off = on + new Vector2(RubReach, 0);
        int entries = 0;
        while (true)
        {
            Host.Pointer.Move(on);
            entries++;
            if (until()) break;
            if (entries == maxEntries) throw new InvalidOperationException($"{tool} rubbed {maxEntries} times over {layer} without the goal");
            Host.Pointer.Move(off);
        }
        Host.Pointer.Up();
        return entries;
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
        Host.Pointer.Down(DragNames.DragCover);
        Host.Pointer.Move(At(DragNames.Cover));
        Host.Pointer.Up();
        Host.RunUntil(() => IsShown(DragNames.Roller), 5f, "the roller");
        return Rub(DragNames.Roller, DragNames.Cover, () => !IsShown(DragNames.Roller));
    }

    public List<bool> SavedLocks()
    {
        var saved = new SaveData();
        Engine.Storage.PublicFieldJson.Populate(File.ReadAllText(SaveFile), saved, new LogSink(echoToStderr: false));
        return saved.DiyMobileMode1.MobileCover;
    }

    public void Dispose() => Host.Dispose();
}
