/*
 * Plays the demo scene through a host, using pointer verbs on named objects or screen points and
 * then reading the components' state. Demo() gives each test its own started host, which the test
 * disposes. The last test sends the same kind of verbs as script text and checks how failing lines
 * are reported.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Demo;
using CaseCraft.Engine.Scripting;
using CaseCraft.Engine.UI;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Demo;

/// <summary>The demo scene played through the host as a player would.</summary>
public class DemoSceneTests
{
    private static GameHost Demo()
    {
        var host = new GameHost(new SceneDefinition[] { new DemoScene() });
        host.Start(DemoScene.SceneName);
        // One frame runs before the scene is handed out, so tests do not act on objects that have
        // yet to see a frame.
        host.Step();
        return host;
    }

    [Fact]
    public void TheButtonCountsClicks_TheSliderFollowsTheHandle()
    {
        using var host = Demo();
        host.Click("Button");
        host.Click("Button");
        Assert.Equal("Clicks: 2", host.Get<Text>("Canvas/Button/Label").text);

        host.Drag("Slider", "670,840");
        Assert.Equal(1f, host.Get<Slider>("Slider").value);
        Assert.Equal("1.00", host.Get<Text>("SliderValue").text);
    }

    [Fact]
    public void DraggingTheObjectIntoTheZoneRaisesTheTriggerAndReleasingLeavesItThere()
    {
        using var host = Demo();
        var drag = host.Get<DemoDraggable>("Draggable");
        host.Drag("Draggable", "Zone");
        // Entering and leaving the zone is noticed as frames run, so the flags are read after two
        // more of them.
        host.Step(2);
        Assert.True(drag.inZone);
        Assert.Equal(1, drag.enters);
        host.Drag("Draggable", "380,600");
        host.Step(2);
        Assert.False(drag.inZone);
    }

    [Fact]
    public void RubbingTheLayerStampsTheMask()
    {
        using var host = Demo();
        var stamper = host.Get<DemoStamper>("Stamper");
        host.Pointer.Down("MaskedLayer");
        host.Pointer.Move("600,600");
        host.Pointer.Up();
        Assert.True(stamper.stamps >= 6);
        var mask = stamper.mask!;
        Assert.Equal(1f, mask.GetPixel(360, 640).r); // the layer's centre is the mask's centre
    }

    [Fact]
    public void AScriptDrivesTheSameVerbs()
    {
        using var host = Demo();
        host.RunScript(
            "# a comment line",
            "click Button",
            "drag Draggable Zone",
            "wait 0.1",
            "expect-scene Demo",
            "expect-active Canvas/Button/Label");
        Assert.Equal("Clicks: 1", host.Get<Text>("Canvas/Button/Label").text);
        var e = Assert.Throws<ScriptException>(() => host.RunScript("click Nothing"));
        Assert.Contains(":1: click Nothing", e.Message);
        // Button is active, so the expectation itself must fail; an unknown verb such as jump ends
        // in the same exception type.
        Assert.Throws<ScriptException>(() => host.RunScript("expect-inactive Button"));
        Assert.Throws<ScriptException>(() => host.RunScript("jump Button"));
    }
}
