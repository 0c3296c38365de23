/*
 * Checks the host's draw list after one step: the order of its entries and the corners of a single
 * sprite. Objects are created, the host steps once to fill the list, and the list is read
 * afterwards. Textures carry their object's name, which is how an entry is traced back to its
 * object.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void TheFrameDrawsBySortingOrderThenHierarchyOrder()
    {
        using var host = Hosts.Empty();
        var tints = new Dictionary<string, Color>();
        SpriteRenderer Make(string name, int order, Transform? parent = null)
        {
            var tex = new Texture2D(4, 4, name);
            var r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Create(tex);
            r.sortingOrder = order;
            return r;
        }
        // Created out of order on purpose: "a" comes first but has the highest visible order, and
        // "c" comes late but has the lowest.
        Make("a", 2);
        var b = Make("b", 0);
        Make("b-child", 0, b.transform);
        Make("c", -1);
        Make("d", 0);
        var canvas = new GameObject("Canvas");
        // The image has no order of its own here; the canvas's 1 places it after the sprites at 0
        // and before "a" at 2.
        canvas.AddComponent<Canvas>().sortingOrder = 1;
        new GameObject("ui", canvas.transform).AddComponent<Image>().sprite = Sprite.Create(new Texture2D(4, 4, "ui"));
        // Order 9 would put it last, so its absence from the list shows that disabled renderers
        // are skipped.
        var hidden = Make("hidden", 9);
        hidden.enabled = false;
        host.Step();

        var list = host.Runtime.DrawList;
        var order = Enumerable.Range(0, list.Count).Select(i => list[i].Texture!.name).ToArray();
        Assert.Equal(new[] { "c", "b", "b-child", "d", "ui", "a" }, order);
    }

    [Fact]
    public void ASpriteDrawsAtItsTransformWithItsPivotRotationAndFlip()
    {
        using var host = Hosts.Empty();
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        // A pivot of (0, 0) puts the sprite's lower-left corner on the transform's position, so
        // the first vertex must equal that position.
        r.sprite = new Sprite(new Texture2D(100, 50), new RectF(0, 0, 100, 50), new Vector2(0, 0));
        r.transform.position = new Vector3(100, 200, 0);
        r.transform.localEulerAngles = new Vector3(0, 0, 90);
        r.flipX = true;
        host.Step();
        var v = host.Runtime.DrawList.Vertices;
        Assert.Equal(new Vector2(100, 200), v[0].Position);
        Assert.True(Vector2.Distance(new Vector2(100, 300), v[1].Position) < 1e-3); // turned a quarter: +x becomes +y
        // The flip swaps texture coordinates and leaves the corners where they are.
        Assert.Equal(1f, v[0].Uv.X); // flipped
    }
}
