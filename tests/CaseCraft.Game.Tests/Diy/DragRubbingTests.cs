/*
 * Rubs tools over layers and checks the rules that move a layer's alpha or fill and end the step.
 * An entry, meaning the tool coming onto the layer, is what counts, so the helpers move the tool
 * on and off for a given number of entries. The tests stop one entry short of the goal, check that
 * the step is still open, and then make the last entry. Later tests cover wrong pairs, a missing
 * controller, the cover copy, and the sounds and particles of a contact.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using static CaseCraft.Game.Diy.DragNames;

namespace CaseCraft.Game.Tests.Diy;

public class DragRubbingTests
{
    /// <summary>
    /// Repeated steps of 0.06 or 0.03 gather rounding errors, so values that have been moved are
    /// not compared exactly.
    /// </summary>
    private const float Tolerance = 1e-4f;

    // The value a rule moves: the layer's alpha, or its fill for the glue.
    private static float Value(Image layer, bool fill) => fill ? layer.fillAmount : layer.color.a;

    /// <summary>
    /// The goal entry is the first to reach or pass the end. From 1 in steps of 0.06, 16 entries
    /// leave 0.04 and the 17th gives -0.02; the glue has 0.99 after 33 steps of 0.03 and is full at
    /// the 34th.
    /// </summary>
    [Theory]
    [InlineData(Clean, Dust, 1f, false, -0.06f, 17)]
    [InlineData(Dryer, Water, 1f, false, -0.06f, 17)]
    [InlineData(Roller, Cover, 0f, false, 0.06f, 17)]
    [InlineData(GlueDrag, Glue, 0f, true, 0.03f, 34)]
    public void EachEntryStepsTheLayerAndTheGoalEntryEndsTheStepOnce(string tool, string layerName, float start, bool fill, float step, int goalEntry)
    {
        DIyPhoneMode1 controller = null!;
        Image layer = null!;
        using var host = ToolScene.Start(() =>
        {
            controller = ToolScene.Controller();
            // The value that is not under test starts at 1, so a layer being filled is also fully
            // visible.
            layer = ToolScene.Layer(layerName, alpha: fill ? 1f : start, fill: fill ? start : 1f);
            ToolScene.Tool(tool);
        });

        // Here pass is the number of entries made so far, so the value is checked after each one
        // and not just at the end.
        host.TakeAndRub(tool, goalEntry - 1, pass =>
        {
            Assert.Equal(start + pass * step, Value(layer, fill), Tolerance);
            Assert.False(ToolScene.StepEnded(controller));
        });
        host.RubMore(1);

        Assert.True(ToolScene.StepEnded(controller));
        // Alpha is expected past its end, at -0.02 or 1.02, while the fill amount stops at 1.
        Assert.Equal(fill ? 1f : start + goalEntry * step, Value(layer, fill), Tolerance);
        if (fill) Assert.Equal(1f, layer.fillAmount);
    }

    [Fact]
    public void HoldingStillOrMovingWithinTheLayerCountsAsOneEntry()
    {
        Image dust = null!;
        using var host = ToolScene.Start(() =>
        {
            ToolScene.Controller();
            dust = ToolScene.Layer(Dust);
            ToolScene.Tool(Clean);
        });

        host.Pointer.Down(Clean);
        host.Pointer.Move(ToolScene.LayerAt);
        host.Step(30);
        // This offset still lies on the layer, so neither the movement nor the 60 frames of
        // waiting may add an entry: 1 - 0.06 = 0.94.
        host.Pointer.Move(ToolScene.LayerAt + new System.Numerics.Vector2(60, -40));
        host.Pointer.Move(ToolScene.LayerAt);
        host.Step(30);

        Assert.Equal(0.94f, dust.color.a, Tolerance);
    }

    /// <summary>
    /// The slower of the two values decides. From 0.55 the water needs 8 entries and from 0 it
    /// needs 17; the film needs 17 from 1 and 6 from 0.32. So the last case ends at 8 and the
    /// others at 17.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 17)]
    [InlineData(0.55f, 1f, 17)]
    [InlineData(0f, 0.32f, 17)]
    [InlineData(0.55f, 0.32f, 8)]
    public void TheShowerEndsOnlyWhenTheWaterIsFullAndTheFilmGoneAtTheSameEntry(float water, float film, int goalEntry)
    {
        DIyPhoneMode1 controller = null!;
        Image waterLayer = null!;
        Drag bottle = null!;
        using var host = ToolScene.Start(() =>
        {
            controller = ToolScene.Controller();
            controller.Ui_Element.WaterDust!.color = controller.Ui_Element.WaterDust.color.WithAlpha(film);
            waterLayer = ToolScene.Layer(Water, alpha: water);
            bottle = ToolScene.Tool(WaterBottle);
        });
        var ui = controller.Ui_Element;
        Assert.True(ui.StartParticles!.isPlaying);

        host.TakeAndRub(WaterBottle, goalEntry - 1);
        Assert.False(ToolScene.StepEnded(controller));
        Assert.True(ui.StartParticles.isPlaying);
        // The film keeps falling below zero while the water is still filling: 0.32 - 16 * 0.06 =
        // -0.64.
        Assert.Equal(film - (goalEntry - 1) * 0.06f, ui.WaterDust!.color.a, Tolerance);

        // A plain move makes the last entry and stays on the layer, so the contact's particles and
        // sound are still on when they are checked.
        host.Pointer.Move(ToolScene.LayerAt);
        Assert.True(ToolScene.StepEnded(controller));
        Assert.False(ui.StartParticles.isPlaying);
        Assert.True(bottle.triggerParticles!.isPlaying);
        Assert.True(bottle.MouseDownSFX!.isPlaying);
        Assert.Equal(water + goalEntry * 0.06f, waterLayer.color.a, Tolerance);
    }

    /// <summary>
    /// Tools and layers are matched by exact name. The two lower-case rows show that a difference
    /// in case alone is enough for no rule to apply.
    /// </summary>
    [Theory]
    [InlineData(Clean, Water)]
    [InlineData(Clean, Cover)]
    [InlineData(WaterBottle, Dust)]
    [InlineData(Dryer, Dust)]
    [InlineData(Dryer, Glue)]
    [InlineData(GlueDrag, Water)]
    [InlineData(Roller, Glue)]
    [InlineData(Bursh, Dust)]
    [InlineData("clean", Dust)]
    [InlineData(Clean, "dust")]
    public void AToolOnALayerThatIsNotItsOwnChangesNothing(string tool, string layerName)
    {
        DIyPhoneMode1 controller = null!;
        Image layer = null!;
        Drag drag = null!;
        using var host = ToolScene.Start(() =>
        {
            controller = ToolScene.Controller();
            // Starting halfway leaves room both ways, so a wrong step up or down would show.
            layer = ToolScene.Layer(layerName, alpha: 0.5f, fill: 0.5f);
            drag = ToolScene.Tool(tool);
        });

        host.TakeAndRub(tool, 3);
        // Stays on the layer after the last entry; off it, the missing sound would prove less.
        host.Pointer.Move(ToolScene.LayerAt);

        Assert.Equal(0.5f, layer.color.a);
        Assert.Equal(0.5f, layer.fillAmount);
        Assert.False(ToolScene.StepEnded(controller));
        Assert.False(drag.MouseDownSFX!.isPlaying);
        Assert.True(drag.gameObject.activeSelf);
    }

    [Fact]
    public void WithoutARunningControllerTheStepRulesAreSkipped()
    {
        Image dust = null!;
        Drag clean = null!;
        using var host = ToolScene.Start(() =>
        {
            dust = ToolScene.Layer(Dust);
            clean = ToolScene.Tool(Clean);
        });

        // Two entries here and a third from the move below; all of them must leave the alpha at
        // exactly 1.
        host.TakeAndRub(Clean, 2);
        host.Pointer.Move(ToolScene.LayerAt);

        Assert.Equal(1f, dust.color.a);
        Assert.False(clean.MouseDownSFX!.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBrushFillsTheCoverInEightEntriesWithOrWithoutAController(bool withController)
    {
        DIyPhoneMode1? controller = null;
        Image cover = null!;
        using var host = ToolScene.Start(() =>
        {
            if (withController) controller = ToolScene.Controller();
            cover = ToolScene.Layer(Cover, fill: 0f);
            ToolScene.Tool(Bursh);
        });

        // An entry adds one eighth: 7 * 0.125 = 0.875. The two that follow go one beyond full, to
        // show that the fill stays at 1, and the brush never ends the step.
        host.TakeAndRub(Bursh, 7);
        Assert.Equal(0.875f, cover.fillAmount, Tolerance);
        host.RubMore(2);

        Assert.Equal(1f, cover.fillAmount);
        Assert.Equal(1f, cover.color.a);
        if (controller != null) Assert.False(ToolScene.StepEnded(controller));
    }

    [Fact]
    public void DroppingTheCoverCopyHidesItAndTheCleaningObjectsAndStartsTheRollerAnimation()
    {
        DIyPhoneMode1 controller = null!;
        Image cover = null!;
        Drag copy = null!;
        using var host = ToolScene.Start(() =>
        {
            controller = ToolScene.Controller();
            // Starts invisible and must remain so: dropping the copy starts the roller animation
            // but does not apply the cover itself.
            cover = ToolScene.Layer(Cover, alpha: 0f);
            copy = ToolScene.Tool(DragCover);
        });
        var ui = controller.Ui_Element;

        host.Pointer.Down(DragCover);
        host.Pointer.Move(ToolScene.LayerAt);
        host.Pointer.Up();

        Assert.False(copy.gameObject.activeSelf);
        Assert.False(copy.boxCollider!.enabled);
        Assert.False(ui.cleaningObjParent!.activeSelf);
        Assert.True(ui.RollerAnim!.activeSelf);
        Assert.Equal(0f, cover.color.a);
        Assert.False(ToolScene.StepEnded(controller));
    }

    [Fact]
    public void TheDryerSoundsOnItsFirstWaterContactOnlyUntilAToolStartsAgain()
    {
        Drag dryer = null!;
        using var host = ToolScene.Start(() =>
        {
            ToolScene.Controller();
            ToolScene.Layer(Water);
            dryer = ToolScene.Tool(Dryer);
        });
        // The preference is shared by the tools: a tool's start sets it to 1, and the dryer's
        // first water contact uses it up by setting it to 0.
        Assert.Equal(1, PlayerPrefs.GetInt(Drag.DryerSoundKey));

        host.Pointer.Down(Dryer);
        host.Pointer.Move(ToolScene.LayerAt);
        Assert.True(dryer.MouseDownSFX!.isPlaying);
        Assert.Equal(0, PlayerPrefs.GetInt(Drag.DryerSoundKey));
        host.Pointer.Up();
        Assert.False(dryer.MouseDownSFX.isPlaying);

        // More contacts within the same scene must not bring the sound back, nor may a new press.
        host.Rub(Dryer, 3);
        host.Pointer.Down(Dryer);
        host.Pointer.Move(ToolScene.LayerAt);
        Assert.False(dryer.MouseDownSFX.isPlaying);
        host.Pointer.Up();

        // Another tool's start sets the preference again: the next water contact sounds.
        new Engine.Core.GameObject("Late").AddComponent<Drag>();
        // Gives the new component a frame in which to start, before the dryer touches the water
        // again.
        host.Step();
        host.Pointer.Down(Dryer);
        host.Pointer.Move(ToolScene.LayerAt);
        Assert.True(dryer.MouseDownSFX.isPlaying);
    }

    [Fact]
    public void ContactParticlesAndSoundPlayOnEntryAndParticlesStopWhenTheContactEnds()
    {
        Drag clean = null!;
        using var host = ToolScene.Start(() =>
        {
            ToolScene.Controller();
            ToolScene.Layer(Dust);
            clean = ToolScene.Tool(Clean);
        });
        var particles = clean.triggerParticles!;
        var sound = clean.MouseDownSFX!;

        host.Pointer.Down(Clean);
        Assert.False(particles.isPlaying);
        host.Pointer.Move(ToolScene.LayerAt);
        Assert.True(particles.isPlaying);
        Assert.True(sound.isPlaying);
        host.Step(2);
        Assert.True(clean.inTrigger);

        // The tool is still held here. Leaving the layer stops the particles, but the sound goes
        // on until the release.
        host.Pointer.Move(ToolScene.RestAt);
        Assert.False(particles.isPlaying);
        Assert.False(clean.inTrigger);
        Assert.True(sound.isPlaying);

        host.Pointer.Up();
        Assert.False(sound.isPlaying);
    }
}
