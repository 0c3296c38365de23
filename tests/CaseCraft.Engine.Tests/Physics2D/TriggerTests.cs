/*
 * Checks when trigger contacts begin, go on and end between two box colliders. Setup builds a
 * trigger box and a plain box far apart, each with a Journal that writes down the callbacks it
 * receives. A test then moves, turns or removes one of them and steps the host, because contacts
 * are found during steps and not when a transform changes. The number of steps therefore decides
 * how many "stay" entries appear. The host must exist before Setup creates its objects.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Tests.Core;

namespace CaseCraft.Engine.Tests.Physics2D;

public class TriggerTests
{
    /// <summary>
    /// Notes the callback and the other object's name in order of arrival, so one list shows both
    /// the sequence and the partner.
    /// </summary>
    private sealed class Journal : Behaviour
    {
        public List<string> Events = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.gameObject.name);
        protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("stay " + other.gameObject.name);
        protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.gameObject.name);
    }

    private static (Journal Tool, Journal Layer, BoxCollider2D ToolBox, BoxCollider2D LayerBox) Setup()
    {
        var tool = new GameObject("Tool");
        var toolBox = tool.AddComponent<BoxCollider2D>();
        // Only the tool is a trigger, yet both objects are expected to get the callbacks.
        toolBox.isTrigger = true;
        toolBox.size = new Vector2(50, 50);
        var layer = new GameObject("Layer");
        // The layer box covers x 400 to 600 and y 450 to 550, so the tool at the origin starts
        // without contact.
        layer.transform.position = new Vector3(500, 500, 0);
        var layerBox = layer.AddComponent<BoxCollider2D>();
        layerBox.size = new Vector2(200, 100);
        return (tool.AddComponent<Journal>(), layer.AddComponent<Journal>(), toolBox, layerBox);
    }

    [Fact]
    public void EnterStayAndExitReachBothObjects()
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, layer, _, _) = Setup();
        host.Step();
        // At x 610 the 50-wide tool reaches from 585 to 635 and overlaps the layer by 15. Two
        // steps here give one enter and one stay.
        tool.transform.position = new Vector3(500 + 110, 500, 0); // corners touch the layer's edge region
        host.Step(2);
        tool.transform.position = new Vector3(2000, 0, 0);
        host.Step();
        Assert.Equal(new[] { "enter Layer", "stay Layer", "exit Layer" }, tool.Events);
        Assert.Equal(new[] { "enter Tool", "stay Tool", "exit Tool" }, layer.Events);
    }

    [Fact]
    public void TurnedBoxesOverlapOnlyWhereTheyReallyDo()
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, _, toolBox, _) = Setup();
        // At 45 degrees the bar's bounds reach about 110 each way, to x 590, and so cross the
        // layer's edge at 600. The bar itself passes the corner (600, 450) at a distance of 20 /
        // √2 ≈ 14, more than its half thickness of 5.
        toolBox.size = new Vector2(300, 10);
        // Beside the layer's corner: the axis-aligned bounds overlap, the turned bar does not.
        tool.transform.position = new Vector3(700, 530, 0);
        tool.transform.localEulerAngles = new Vector3(0, 0, 45);
        host.Step(2);
        Assert.Empty(tool.Events);
        // Lying flat, the bar covers x 550 to 850 at y 525 to 535 and reaches into the layer.
        tool.transform.localEulerAngles = Vector3.Zero;
        host.Step();
        Assert.Equal("enter Layer", Assert.Single(tool.Events));
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void AContactEndsWhenTheOtherSideGoesAway(string how)
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, layer, _, layerBox) = Setup();
        tool.transform.position = new Vector3(500, 500, 0);
        host.Step(2);
        switch (how)
        {
            case "disable collider": layerBox.enabled = false; break;
            case "deactivate object": layer.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(layer.gameObject); break;
        }
        // Two steps leave room for the delayed removal of a destroyed object, so the exit has
        // arrived in all three cases.
        host.Step(2);
        // A destroyed object goes at the end of the frame, so it may still be touched once more.
        Assert.Equal("enter Layer", tool.Events.First());
        Assert.Equal("exit Layer", tool.Events.Last());
        Assert.Single(tool.Events, e => e.StartsWith("exit"));
        // The number of stays differs between the cases, so only the entries between first and
        // last are checked, not their count.
        Assert.All(tool.Events.Skip(1).SkipLast(1), e => Assert.Equal("stay Layer", e));
    }

    [Fact]
    public void NoTriggersWhilePaused()
    {
        using var host = Hosts.Empty();
        var (tool, _, _, _) = Setup();
        // With time stopped, ten frames of full overlap must not report even the enter.
        Time.timeScale = 0f;
        tool.transform.position = new Vector3(500, 500, 0);
        host.Step(10);
        Assert.Empty(tool.Events);
    }
}
