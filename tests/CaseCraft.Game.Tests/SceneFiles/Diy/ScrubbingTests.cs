using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Styles;
using Xunit.Abstractions;
using static CaseCraft.Game.Diy.DragNames;

namespace CaseCraft.Game.Tests.SceneFiles.Diy;

/// <summary>Scrubbing to and fro on the case, never taking the tool off it, as players do.</summary>
public class ScrubbingTests(ITestOutputHelper output)
{
    /// <summary>What "a few seconds of scrubbing" allows a step of 17 entries; the glue takes 34.</summary>
    private const float FewSeconds = 4f;

    public static TheoryData<string> CleaningScenes => new(
        DiyMode1Scene.Theme.SceneName, DiyMobileMode3Scene.Theme.SceneName, DiyMobileMode4Scene.Theme.SceneName, IndianStyleScene.Theme.SceneName);

    private static bool Touches(DiyModePlayer p, string tool, string layer) =>
        p.Host.Runtime.Physics.ContactsOf(p.Host.Get<BoxCollider2D>(tool)).Any(c => c.gameObject.name == layer);

    /// <summary>Scrubs the step's tool on the case until its table goes; fails if the tool ever came off the layer.</summary>
    private float ScrubStep(DiyModePlayer p, string tool, string layer, string table, Vector2? direction = null)
    {
        bool stayedOn = true;
        bool started = false;
        var seconds = p.Scrub(tool, layer, () =>
        {
            if (!p.IsShown(table)) return true;
            bool on = Touches(p, tool, layer);
            started |= on;
            stayedOn &= on || !started;
            return false;
        }, direction: direction);
        output.WriteLine($"{p.Host.ActiveScene} {tool}: {seconds} s");
        Assert.True(stayedOn, $"{tool} came off {layer}");
        Assert.NotNull(seconds);
        return seconds!.Value;
    }

    [Fact]
    public void ASpongeScrubbedToAndFroInsideTheDustNeverLeavingItFinishesTheDustStep()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);
        var dust = p.Host.Get<Image>(Dust);
        // Every frame that brings entries shows them at the sponge (the last frame aside, in which
        // the step ends and the sponge goes): its contact particles are flowing, a burst at least.
        var particles = p.Host.Get(Clean).GetComponentInChildren<ParticleEmitter>()!;
        var entries = LayerEntries.On(p.Host.Get(Dust), Clean);
        int framesWithEntries = 0, framesShown = 0, lastEntries = 0;
        p.Host.FrameStepped += () =>
        {
            if (entries.Count > lastEntries && p.IsShown("CleaningTable"))
            {
                framesWithEntries++;
                if (particles.isPlaying && particles.particleCount >= Game.Diy.Drag.ContactBurst) framesShown++;
            }
            lastEntries = entries.Count;
        };

        float seconds = ScrubStep(p, Clean, Dust, "CleaningTable");

        Assert.InRange(seconds, 0.5f, FewSeconds);
        Assert.True(dust.color.a <= 0f);
        Assert.Equal(17, entries.Count);
        Assert.InRange(framesWithEntries, 5, 16);
        Assert.Equal(framesWithEntries, framesShown);
        p.WaitForTable("WaterTable");
    }

    [Theory]
    [MemberData(nameof(CleaningScenes))]
    public void EveryRubStepOfEveryCleaningSceneFinishesByScrubbingOnTheCase(string scene)
    {
        using var p = new DiyModePlayer(scene: scene, network: n => n.FillMode = FillMode.Never);
        var up = Vector2.UnitY;
        var slant = Vector2.Normalize(new Vector2(1, 1));
        Assert.InRange(ScrubStep(p, Clean, Dust, "CleaningTable"), 0.5f, FewSeconds);
        p.WaitForTable("WaterTable");
        Assert.InRange(ScrubStep(p, WaterBottle, Water, "WaterTable", up), 0.5f, FewSeconds);
        p.WaitForTable("DryerTable");
        Assert.InRange(ScrubStep(p, Dryer, Water, "DryerTable", slant), 0.5f, FewSeconds);
        p.WaitForTable("GlueTable");
        Assert.InRange(ScrubStep(p, GlueDrag, Glue, "GlueTable"), 1f, 2 * FewSeconds);
        p.WaitForTable("CoverTable");

        p.TapCover(0);
        p.Host.RunSeconds(1.2f);
        p.Host.Pointer.Drag(DragCover, Cover);
        p.Host.RunUntil(() => p.IsShown(Roller), 5f, "the roller");
        Assert.InRange(ScrubStep(p, Roller, Cover, Roller, up), 0.3f, FewSeconds);
        p.Host.RunUntil(() => p.IsShown("FinalPanel"), 5f, "the final panel");
    }
}
