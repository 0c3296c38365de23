/*
 * Plays the decorating and painting modes and checks that the tracker's rings, its icons and the
 * tip texts change at the same moment as the step they describe. Rings are found by name, from a
 * step's icon name plus "Progress", and a ring counts as shown when its Image is enabled. The
 * players get an ad network that never fills, so no ad comes between an action and its hint. Tests
 * often run one extra frame after an action before reading the hints.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;
using Xunit.Abstractions;
using static CaseCraft.Game.Diy.DragNames;

namespace CaseCraft.Game.Tests.SceneFiles.Diy;

/// <summary>The hints and the step tracker keep in step with what the player is doing.</summary>
public class StepHintTests(ITestOutputHelper output)
{
    /// <summary>
    /// In order of play. Shown keeps this order, and comparing its whole result with a single name
    /// also proves that the other four rings are hidden.
    /// </summary>
    private static readonly string[] Steps = ["cleanItem", "WaterItem", "DryerItem", "GlueItem", "DesignItem"];

    private static Image Ring(DiyModePlayer p, string step) => p.Host.Get<Image>(step + "Progress");

    /// <summary>Which steps' rings show now.</summary>
    private static string[] Shown(DiyModePlayer p) => Steps.Where(s => Ring(p, s).enabled).ToArray();

    [Fact]
    public void TheTrackerHasAnIconForEachOfTheFiveStepsAndARingThatFillsWithTheCurrentOne()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);
        p.Host.Step();
        Assert.Equal(["cleanItem"], Shown(p));
        Assert.Equal(0f, Ring(p, "cleanItem").fillAmount);

        // Halfway through the dust, the ring is half full.
        var dust = p.Host.Get<Image>(Dust);
        // The dust goes in jumps, one for each entry of the sponge, so alpha may stop a little
        // under 0.5 and the ring a little over half. The range of 0.45 to 0.6 allows for that.
        p.Rub(Clean, Dust, () => dust.color.a <= 0.5f);
        p.Host.Step();
        Assert.InRange(Ring(p, "cleanItem").fillAmount, 0.45f, 0.6f);
        p.FinishStep(Clean, Dust, "CleaningTable", "WaterTable");
        Assert.Equal(["WaterItem"], Shown(p));

        p.FinishStep(WaterBottle, Water, "WaterTable", "DryerTable");
        p.FinishStep(Dryer, Water, "DryerTable", "GlueTable");
        Assert.Equal(["GlueItem"], Shown(p));
        // Kept from before the step ends, so the test can tell a real change of icon from a
        // finished sprite that was there all along.
        var glueIcon = p.Host.Get<Image>("GlueItem").sprite;
        p.FinishStep(GlueDrag, Glue, "GlueTable", "CoverTable");
        Assert.Same(p.Controller.ItemSprites[3], p.Host.Get<Image>("GlueItem").sprite);
        Assert.NotSame(glueIcon, p.Controller.ItemSprites[3]);
        Assert.Equal(["DesignItem"], Shown(p));

        // The design's ring fills as it is rolled on; the tracker stays while the cleaning objects go.
        p.TapCover(0);
        p.Host.RunSeconds(1.2f);
        p.DropAndRoll();
        Assert.True(p.IsShown("DesignItem"));
        Assert.False(p.IsShown("CleaningObjects"));
        Assert.Equal(1f, Ring(p, "DesignItem").fillAmount);
        Assert.Same(p.Controller.ItemSprites[4], p.Host.Get<Image>("DesignItem").sprite);
    }

    [Fact]
    public void TheDragIsAskedForTheMomentTheDesignsCopyComes_NotAfterAGapWithOnlyItsArrow()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);
        p.PlayToCoverGrid();
        // Both instructions sit under this one bubble, so the test can check that the second
        // replaces the first rather than joining it.
        var tip = p.Host.Get("CoverTable").transform.Find("Tip/Bubble")!;
        var drag = tip.Find("Instruction_2")!.gameObject;
        p.Host.RunSeconds(0.5f);
        Assert.True(tip.Find("Instruction_1")!.gameObject.activeInHierarchy);

        p.TapCover(0);
        // A single frame is the point of this test: a longer run would hide a gap between the copy
        // appearing and the text asking for the drag.
        p.Host.Step();
        Assert.True(p.IsShown(DragCover));
        Assert.True(drag.activeInHierarchy);
        Assert.Equal("Drag your design onto the case!", drag.GetComponent<Text>()!.text);
        Assert.False(tip.Find("Instruction_1")!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void ThePaintTipSpeaksOfNextWhenTheNextButtonComes_AndARingFillsWithThePaint()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        var bubble = p.Host.Get("ColorPanel").transform.Find("Tip/Bubble")!.gameObject;
        var ring = p.Host.Get<Image>("PaintProgress");
        Assert.False(ring.enabled);
        p.TapColor(p.FirstFreeColor());
        p.Host.Step();
        // Choosing a colour hides the tip and brings the ring at zero; the bubble returns only
        // with the Next button.
        Assert.False(bubble.activeInHierarchy);
        Assert.True(ring.enabled);
        Assert.Equal(0f, ring.fillAmount);

        p.Host.RunUntil(() => p.IsShown("IntialStartbtn"), 4f, "the Next button");
        p.Host.Step();
        Assert.True(bubble.activeInHierarchy);
        // Single also fails when no text or more than one is switched on, so the bubble must hold
        // exactly one message.
        var shown = bubble.GetComponentsInChildren<Text>().Single(t => t.gameObject.activeSelf);
        Assert.Contains("Next", shown.text);

        p.Stroke(p.OnCase(0.2f, 0.5f), p.OnCase(0.8f, 0.5f));
        p.Host.RunSeconds(0.3f);
        // Read before the whole case is painted. A stroke over the middle 60% of the width must
        // count for something, but for no more than 0.4 of the ring.
        float stroke = ring.fillAmount;
        p.PaintWholeCase();
        p.Host.RunSeconds(0.3f);
        output.WriteLine($"one stroke {stroke}, whole case {ring.fillAmount} ({p.Host.Get<PaintProgress>("PaintProgress").share})");
        Assert.InRange(stroke, 0.02f, 0.4f);
        Assert.Equal(1f, ring.fillAmount);

        p.ToStickers();
        Assert.False(ring.enabled);
    }
}
