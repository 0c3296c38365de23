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
    private sealed class Grab : Behaviour
    {
        public List<string> Calls = new();
        protected internal override void OnPointerDown() => Calls.Add("down");
        protected internal override void OnPointerDrag() => Calls.Add("drag");
        protected internal override void OnPointerUp() => Calls.Add("up");
    }

    private static Grab ColliderObject(string name, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        go.AddComponent<SpriteRenderer>().sortingOrder = order;
        return go.AddComponent<Grab>();
    }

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
        var below = ColliderObject("Below", new Vector2(300, 300), 1);
        var above = ColliderObject("Above", new Vector2(340, 300), 2);
        host.Step();

        host.Pointer.Down("320,300");
        host.Pointer.Move("600,900"); // far off both objects: the drags still go to the presser
        host.Pointer.Up();
        Assert.Empty(below.Calls);
        Assert.Equal("down", above.Calls.First());
        Assert.Equal("up", above.Calls.Last());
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
        Assert.Equal(1, below.Calls.Count(c => c == "down"));
        Assert.Equal(2, above.Calls.Count(c => c == "down"));
    }

    [Fact]
    public void UiAboveAColliderTakesThePressAndAClickNeedsTheReleaseOverTheButton()
    {
        using var host = Hosts.Empty();
        var grab = ColliderObject("Thing", new Vector2(360, 640), 0);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var button = UiButton(canvas.transform, "Ok", new Vector2(360, 640));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Step();

        host.Click("Ok");
        Assert.Equal(1, clicks);
        Assert.Empty(grab.Calls);

        host.Drag("Ok", "360,200"); // released elsewhere: no click
        Assert.Equal(1, clicks);

        button.interactable = false;
        host.Click("Ok");
        Assert.Equal(1, clicks);

        button.interactable = true;
        button.onClick.RemoveAllListeners();
        host.Click("Ok");
        Assert.Equal(1, clicks);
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
        cover.AddComponent<Image>().raycastTarget = false;
        host.Step();
        host.Pointer.Click(new Vector2(360, 640));
        Assert.Equal(new[] { "down", "up" }, grab.Calls.Where(c => c != "drag"));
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
        content.pivot = new Vector2(0.5f, 1f);
        content.transform.localPosition = new Vector3(0, 150, 0);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        host.Step();

        host.Runtime.Pointer.Feed(host.Runtime.Pointer.FromReference(new Vector2(360, 640)), false, wheel: -3f);
        host.Runtime.Frame(1f / 60f);
        Assert.Equal(150 + 120, content.transform.localPosition.Y, 3);

        host.Drag("360,640", "360,1600");
        Assert.Equal(750, content.transform.localPosition.Y, 3); // its bottom edge stops at the viewport's bottom
        host.Drag("360,640", "360,-1000");
        Assert.Equal(150, content.transform.localPosition.Y, 3);
    }
}
