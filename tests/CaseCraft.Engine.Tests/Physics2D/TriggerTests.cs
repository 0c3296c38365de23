/*
 * Checks trigger contacts between box colliders: when enter, stay and exit are raised, to whom and
 * in what order. Setup builds a small trigger, the tool, well away from a larger plain box, the
 * layer, each with a Journal that records its events as text. Tests move or change the boxes and
 * step the host. Contacts are worked out in fixed steps, so an event shows up only after a step,
 * and the number of steps decides the number of stays.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Tests.Core;

namespace CaseCraft.Engine.Tests.Physics2D;

public class TriggerTests
{
    private sealed class Journal : Behaviour, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
    {
        public List<string> Events = new();
        public void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.gameObject.name);
        public void OnTriggerStay2D(Collider2D other) => Events.Add("stay " + other.gameObject.name);
        public void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.gameObject.name);
    }

    private static (Journal Tool, Journal Layer, BoxCollider2D ToolBox, BoxCollider2D LayerBox) Setup()
    {
        var tool = new GameObject("Tool");
        var toolBox = tool.AddComponent<BoxCollider2D>();
        // The tool is the trigger and the layer is not, which is enough for the pair to be
        // reported.
        toolBox.isTrigger = true;
        toolBox.size = new Vector2(50, 50);
        var layer = new GameObject("Layer");
        // The layer covers x 400 to 600 and y 450 to 550. The tool stays at the origin, covering
        // -25 to 25, so the two begin apart.
        layer.transform.position = new Vector3(500, 500, 0);
        var layerBox = layer.AddComponent<BoxCollider2D>();
        layerBox.size = new Vector2(200, 100);
        return (tool.AddComponent<Journal>(), layer.AddComponent<Journal>(), toolBox, layerBox);
    }

    [Fact]
    public void EnterStayAndExitReachBothObjects()
    {
        using var host = Hosts.Empty();
        // At this delta a frame runs one fixed step, so Step(n) yields at most n events for a
        // single contact.
        host.FrameDelta = 0.02f;
        var (tool, layer, _, _) = Setup();
        host.Step();
        // The tool now covers x 585 to 635 and overlaps the layer by 15. Two steps give one enter
        // and one stay.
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
        // A long thin bar makes the difference between its own shape and its axis-aligned bounds
        // large.
        toolBox.size = new Vector2(300, 10);
        // Beside the layer's corner: the axis-aligned bounds overlap, the turned bar does not.
        tool.transform.position = new Vector3(700, 530, 0);
        // Turned by 45°, the bar's bounds reach (150 + 5) × 0.707 ≈ 110 to each side, so they
        // start at x 590, inside the layer. The bar's centre line passes about 14 from the layer's
        // corner (600, 450), more than its half thickness of 5.
        tool.transform.localEulerAngles = new Vector3(0, 0, 45);
        host.Step(2);
        Assert.Empty(tool.Events);
        // Lying flat, the bar covers x 550 to 850 and y 525 to 535, which does overlap the layer.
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
        // Two steps record an enter and a stay before the layer goes away.
        host.Step(2);
        switch (how)
        {
            case "disable collider": layerBox.enabled = false; break;
            case "deactivate object": layer.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(layer.gameObject); break;
        }
        host.Step(2);
        // A destroyed object goes at the end of the frame, so it may still be touched once more.
        Assert.Equal("enter Layer", tool.Events.First());
        Assert.Equal("exit Layer", tool.Events.Last());
        // The second step after the change must not repeat the exit.
        Assert.Single(tool.Events, e => e.StartsWith("exit"));
        Assert.All(tool.Events.Skip(1).SkipLast(1), e => Assert.Equal("stay Layer", e));
    }

    [Fact]
    public void NoTriggersWhilePaused()
    {
        using var host = Hosts.Empty();
        var (tool, _, _, _) = Setup();
        // With no game time passing, no fixed step comes due, so even a full overlap goes
        // unnoticed for ten frames.
        Time.timeScale = 0f;
        tool.transform.position = new Vector3(500, 500, 0);
        host.Step(10);
        Assert.Empty(tool.Events);
    }
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void APairTouchesWhenEitherSideIsATrigger(bool toolIsTrigger, bool layerIsTrigger, bool touches)
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, layer, toolBox, layerBox) = Setup();
        toolBox.isTrigger = toolIsTrigger;
        layerBox.isTrigger = layerIsTrigger;
        tool.transform.position = new Vector3(500, 500, 0);
        host.Step();
        // Both sides are told alike, whichever of them is the trigger.
        Assert.Equal(touches ? new[] { "enter Layer" } : [], tool.Events);
        Assert.Equal(touches ? new[] { "enter Tool" } : [], layer.Events);
    }

    [Fact]
    public void EachBoxOfAnObjectIsAContactOfItsOwn()
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, _, _, left) = Setup();
        // The layer's 200 × 100 box becomes two cells of 100 × 100 side by side.
        left.size = new Vector2(100, 100);
        // The cells now cover x 400 to 500 and 500 to 600. The tool is 50 wide: at 440 it lies in
        // the left one, at 500 it spans 475 to 525 and touches both, at 560 it lies in the right
        // one.
        left.offset = new Vector2(-50, 0);
        var right = left.gameObject.AddComponent<BoxCollider2D>();
        right.size = new Vector2(100, 100);
        right.offset = new Vector2(50, 0);
        var touched = new List<Collider2D>();
        // Both cells belong to the object Layer, so the journal's text cannot tell them apart;
        // this second handler records the colliders themselves.
        tool.gameObject.AddComponent<Toucher>().Entered = touched;

        // Where the tool goes, and what each step raises (in any order within the step).
        (float X, string[] Events)[] moves =
        [
            (440, ["enter Layer"]), // in the left cell only
            (500, ["enter Layer", "stay Layer"]), // across both
            (560, ["exit Layer", "stay Layer"]), // in the right cell only
            (440, ["enter Layer", "exit Layer"]), // back into the left one
        ];
        foreach (var (x, events) in moves)
        {
            tool.Events.Clear();
            tool.transform.position = new Vector3(x, 500, 0);
            host.Step();
            // Sorted on both sides, because the order of different contacts within a step is not
            // part of this test.
            Assert.Equal(events.Order(), tool.Events.Order());
        }
        // Left at 440, right at 500, and left again on the way back; at 560 nothing is entered.
        Assert.Equal(new Collider2D[] { left, right, left }, touched);
    }

    [Fact]
    public void AStepsExitsComeBeforeItsEnters()
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, _, _, _) = Setup();
        var next = new GameObject("NextLayer");
        next.transform.position = new Vector3(800, 500, 0);
        next.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        tool.transform.position = new Vector3(500, 500, 0);
        host.Step();
        // NextLayer covers x 750 to 850 and the layer ends at 600, so this one jump leaves the
        // first and enters the second within a single step. The lists are compared unsorted, since
        // the order is the point.
        tool.transform.position = new Vector3(800, 500, 0);
        host.Step();
        Assert.Equal(new[] { "enter Layer", "exit Layer", "enter NextLayer" }, tool.Events);
    }

    [Fact]
    public void ContactsOfBoxesAtRestStayOnStepAfterStep()
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, layer, _, _) = Setup();
        tool.transform.position = new Vector3(500, 500, 0);
        // Nothing moves after the first step, yet the contact must go on being reported: one enter
        // and four stays.
        host.Step(5);
        Assert.Equal(new[] { "enter Layer", "stay Layer", "stay Layer", "stay Layer", "stay Layer" }, tool.Events);
        Assert.Equal(5, layer.Events.Count);
    }

    /// <summary>
    /// The wording matters: the test matches the full text in its switch, and the beginning and
    /// ending of a row also choose the starting position and trigger state.
    /// </summary>
    public static TheoryData<string, bool> ChangesAtRest => new()
    {
        // What changes between two steps while neither box was moved itself, and whether they then touch.
        { "the layer's parent moves it onto the tool", true },
        { "the layer's box grows over the tool", true },
        { "the layer's box is offset onto the tool", true },
        { "the tool, on the layer, stops being a trigger", false },
        { "the tool, on the layer, is a trigger again", true },
    };

    [Theory]
    [MemberData(nameof(ChangesAtRest))]
    public void AChangeToABoxAtRestIsSeenAtTheNextStep(string change, bool touches)
    {
        using var host = Hosts.Empty();
        host.FrameDelta = 0.02f;
        var (tool, layer, toolBox, layerBox) = Setup();
        var holder = new GameObject("Holder");
        // The holder stands at the origin and the layer keeps its world position, so moving the
        // holder later shifts the layer by the same amount.
        layer.transform.SetParent(holder.transform, worldPositionStays: true);
        bool onLayer = change.StartsWith("the tool, on the layer", StringComparison.Ordinal);
        // Off the layer, the tool covers y 275 to 325, below the layer's lower edge at 450.
        tool.transform.position = onLayer ? new Vector3(500, 500, 0) : new Vector3(500, 300, 0);
        // For this row the pair overlaps with no trigger on either side, so no contact exists
        // until the flag is set again.
        if (change.EndsWith("again", StringComparison.Ordinal)) toolBox.isTrigger = false;
        // Several steps bring the boxes to rest; clearing the journal then leaves just what the
        // change causes.
        host.Step(3);
        tool.Events.Clear();

        switch (change)
        {
            // Moving the holder by -200 puts the layer at y 250 to 350, as the offset row does for
            // the box alone; a height of 500 stretches it to 250 to 750. All three cover the tool.
            case "the layer's parent moves it onto the tool": holder.transform.position = new Vector3(0, -200, 0); break;
            case "the layer's box grows over the tool": layerBox.size = new Vector2(200, 500); break;
            case "the layer's box is offset onto the tool": layerBox.offset = new Vector2(0, -200); break;
            case "the tool, on the layer, stops being a trigger": toolBox.isTrigger = false; break;
            default: toolBox.isTrigger = true; break;
        }
        host.Step();

        // A pair that overlapped and stops touching must exit; a pair that comes to touch must
        // enter, whether it was apart or overlapped without a trigger.
        string[] expected = (onLayer, touches) switch
        {
            (true, false) => ["exit Layer"],
            (_, true) => ["enter Layer"],
            _ => [],
        };
        Assert.Equal(expected, tool.Events);
    }

    private sealed class Toucher : Behaviour, ITriggerEnter2DHandler
    {
        public List<Collider2D> Entered = new();
        public void OnTriggerEnter2D(Collider2D other) => Entered.Add(other);
    }
}
