/*
 * Checks which object receives a press, where the following drags and release go, and what
 * position the handlers are told. The helpers build overlapping colliders and UI buttons; Grab and
 * Follower record the calls they receive. The tests step the host after building or changing
 * objects, then send input through the pointer or the host's Click and Drag. Handler calls are
 * compared by first, last and count, because the number of drags depends on how a move is split
 * into frames.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Overrides the handlers without arguments, and so also makes its collider a target for
    /// presses.
    /// </summary>
    private sealed class Grab : Behaviour
    {
        public List<string> Calls = new();
        protected internal override void OnPointerDown() => Calls.Add("down");
        protected internal override void OnPointerDrag() => Calls.Add("drag");
        protected internal override void OnPointerUp() => Calls.Add("up");
    }

    /// <summary>Takes the pointer's data forms only, and keeps what it was told.</summary>
    private sealed class Follower : Behaviour
    {
        public List<(string Call, Vector2 World, Vector2 Screen)> Calls = new();
        protected internal override void OnPressed(PointerEventData data) => Calls.Add(("pressed", data.worldPosition, data.position));
        protected internal override void OnHeld(PointerEventData data) => Calls.Add(("held", data.worldPosition, data.position));
        protected internal override void OnReleased(PointerEventData data) => Calls.Add(("released", data.worldPosition, data.position));
    }

    /// <summary>
    /// Makes a 100 by 100 box centred on the point. The sprite renderer's sorting order decides
    /// which of two overlapping boxes is on top.
    /// </summary>
    private static Grab ColliderObject(string name, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        go.AddComponent<SpriteRenderer>().sortingOrder = order;
        return go.AddComponent<Grab>();
    }

    /// <summary>
    /// Makes a 200 by 100 button centred on the point, relative to the canvas. The Image is what
    /// the pointer hits; the Button turns that into clicks.
    /// </summary>
    private static Button UiButton(Transform canvas, string name, Vector2 at)
    {
        var go = new GameObject(name, canvas);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(200, 100);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    [Fact]
    public void TheTopMostTakesThePress_DragsAndTheReleaseFollowIt()
    {
        using var host = Hosts.Empty();
        // The boxes cover x from 250 to 350 and from 290 to 390, so a press at 320 lands on both.
        var below = ColliderObject("Below", new Vector2(300, 300), 1);
        var above = ColliderObject("Above", new Vector2(340, 300), 2);
        host.Step();

        host.Pointer.Down("320,300");
        host.Pointer.Move("600,900"); // far off both objects: the drags still go to the presser
        host.Pointer.Up();
        Assert.Empty(below.Calls);
        Assert.Equal("down", above.Calls.First());
        Assert.Equal("up", above.Calls.Last());
        // The move is spread over several frames, each of which reports a drag to the presser.
        Assert.True(above.Calls.Count(c => c == "drag") >= 6);

        // A higher sorting order wins over hierarchy order...
        below.GetComponent<SpriteRenderer>()!.sortingOrder = 3;
        host.Step();
        host.Pointer.Click(new Vector2(320, 300));
        Assert.Equal("down", below.Calls.First());

        // ...and between equal orders the later object in the hierarchy is on top.
        below.GetComponent<SpriteRenderer>()!.sortingOrder = 2;
        host.Step();
        host.Pointer.Click(new Vector2(320, 300));
        // Still the one press from the click before; the tie sent this one to the later object,
        // whose count goes from one to two.
        Assert.Equal(1, below.Calls.Count(c => c == "down"));
        Assert.Equal(2, above.Calls.Count(c => c == "down"));
    }

    [Fact]
    public void UiAboveAColliderTakesThePressAndAClickNeedsTheReleaseOverTheButton()
    {
        using var host = Hosts.Empty();
        var grab = ColliderObject("Thing", new Vector2(360, 640), 0);
        var canvas = new GameObject("Canvas");
        // The canvas order of 5 beats the collider's 0, so the button covers the box at the same
        // point.
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var button = UiButton(canvas.transform, "Ok", new Vector2(360, 640));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Step();

        host.Click("Ok");
        Assert.Equal(1, clicks);
        Assert.Empty(grab.Calls);

        // The button covers y from 590 to 690, so a release at 200 is well outside it.
        host.Drag("Ok", "360,200"); // released elsewhere: no click
        Assert.Equal(1, clicks);

        button.interactable = false;
        host.Click("Ok");
        Assert.Equal(1, clicks);

        // Switched back on so that the missing listener is the one reason left for the count to
        // stay the same.
        button.interactable = true;
        button.onClick.RemoveAllListeners();
        host.Click("Ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ColliderHandlersAreToldThePointerInTheWorldOfAMovedAndZoomedCamera()
    {
        using var host = Hosts.Empty();
        var cam = new GameObject("Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(1000, 2000, -10);
        cam.AddComponent<Camera>().orthographicSize = 320f; // twice as close: one reference pixel is half a world unit
        var go = new GameObject("Piece");
        go.transform.position = new Vector3(1000, 2000, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        go.AddComponent<SpriteRenderer>();
        var follower = go.AddComponent<Follower>();
        host.Step();

        host.Pointer.Down(new Vector2(380, 640)); // 20 reference pixels right of the centre: 10 world units
        // The pointer ends 100 reference pixels right of and above the centre, which is 50 world
        // units each way: (1050, 2050).
        host.Pointer.Move(new Vector2(460, 740));
        host.Pointer.Up();

        Assert.Equal(("pressed", new Vector2(1010, 2000)), (follower.Calls[0].Call, follower.Calls[0].World));
        Assert.Equal(("released", new Vector2(1050, 2050)), (follower.Calls[^1].Call, follower.Calls[^1].World));
        // The first call is the press and the last the release; everything between them must be a
        // hold.
        Assert.All(follower.Calls.Skip(1).SkipLast(1), c => Assert.Equal("held", c.Call));
        var camera = Camera.main!;
        Assert.All(follower.Calls, c =>
        {
            // Converting the reported screen position through the camera must give exactly the
            // reported world position, for holds as well.
            var w = camera.ScreenToWorldPoint(new Vector3(c.Screen, 0));
            Assert.Equal(new Vector2(w.X, w.Y), c.World);
        });
    }

    [Fact]
    public void AColliderTakesPressesOnlyWhileItsObjectHasPointerHandlers()
    {
        using var host = Hosts.Empty();
        var below = ColliderObject("Below", new Vector2(360, 640), 0);
        var top = new GameObject("Top");
        top.transform.position = new Vector3(360, 640, 0);
        top.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        top.AddComponent<SpriteRenderer>().sortingOrder = 1;
        host.Step();

        host.Pointer.Click(new Vector2(360, 640));
        Assert.Equal(1, below.Calls.Count(c => c == "down")); // a collider without handlers lets the press through

        var grab = top.AddComponent<Grab>();
        // The new handler gets a frame before the click, after which the upper box takes the press
        // and the lower one's count stands still.
        host.Step();
        host.Pointer.Click(new Vector2(360, 640));
        Assert.Equal("down", grab.Calls.First());
        Assert.Equal(1, below.Calls.Count(c => c == "down"));

        EngineObject.Destroy(grab);
        // Destroy is carried out at the end of a frame, so the handler is still there until this
        // step; afterwards the press goes through again.
        host.Step();
        host.Pointer.Click(new Vector2(360, 640));
        Assert.Equal(2, below.Calls.Count(c => c == "down"));
    }

    [Fact]
    public void ANonInteractiveImageLetsThePressThroughAndAPressOnNothingGoesNowhere()
    {
        using var host = Hosts.Empty();
        var grab = ColliderObject("Thing", new Vector2(360, 640), 0);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var cover = new GameObject("Cover", canvas.transform);
        cover.transform.localPosition = new Vector3(360, 640, 0);
        cover.AddComponent<RectTransform>().sizeDelta = new Vector2(400, 400);
        // The cover is on top by order and spans the whole box, so it would take the press if it
        // stayed a raycast target.
        cover.AddComponent<Image>().raycastTarget = false;
        host.Step();
        host.Pointer.Click(new Vector2(360, 640));
        Assert.Equal(new[] { "down", "up" }, grab.Calls.Where(c => c != "drag"));
        // Outside both the box and the cover, so the count below stays at the earlier down and up.
        host.Pointer.Click(new Vector2(50, 50));
        Assert.Equal(2, grab.Calls.Count(c => c != "drag"));
    }

    [Fact]
    public void TheWheelScrollsAScrollViewWithinItsBounds()
    {
        using var host = Hosts.Empty();
        var view = new GameObject("View");
        view.transform.position = new Vector3(360, 640, 0);
        view.AddComponent<RectTransform>().sizeDelta = new Vector2(300, 300);
        view.AddComponent<Image>();
        var content = new GameObject("Content", view.transform).AddComponent<RectTransform>();
        content.sizeDelta = new Vector2(300, 900);
        // With the pivot on its top edge, the content's local y is the height of that edge.
        content.pivot = new Vector2(0.5f, 1f);
        // The view is 300 high around its centre, so 150 lines up the two top edges. The content
        // is 600 taller than the view, which gives a range of 150 to 750.
        content.transform.localPosition = new Vector3(0, 150, 0);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        host.Step();

        // Fed to the runtime directly, with the button up; the point is first converted from
        // reference coordinates, and the frame below applies the scroll.
        host.Runtime.Pointer.Feed(host.Runtime.Pointer.FromReference(new Vector2(360, 640)), false, wheel: -3f);
        host.Runtime.Frame(1f / 60f);
        // Three notches down move the content up by 120, which is 40 a notch.
        Assert.Equal(150 + 120, content.transform.localPosition.Y, 3);

        // The pointer travels 960 up, more than the 480 left to scroll, so the content must stop
        // at the limit.
        host.Drag("360,640", "360,1600");
        Assert.Equal(750, content.transform.localPosition.Y, 3); // its bottom edge stops at the viewport's bottom
        // A pull of 1640 down exceeds the whole range, so the content returns to its starting
        // height and no further.
        host.Drag("360,640", "360,-1000");
        Assert.Equal(150, content.transform.localPosition.Y, 3);
    }
}
