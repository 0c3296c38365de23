using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Demo;

/// <summary>Follows the pointer while held; lights up its target zone while touching it.</summary>
public sealed class DemoDraggable : Behaviour
{
    private Vector3 _grab;

    public SpriteRenderer? zone;
    public bool inZone;
    public int enters;

    protected internal override void OnPointerDown()
    {
        var w = PointerWorld();
        _grab = transform.position - w;
    }

    protected internal override void OnPointerDrag() => transform.position = PointerWorld() + _grab;

    private static Vector3 PointerWorld()
    {
        var p = Camera.main!.ScreenToWorldPoint(Engine.Input.Input.mousePosition);
        return new Vector3(p.X, p.Y, 0);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        inZone = true;
        enters++;
        if (zone != null) zone.color = new Color(0.3f, 0.9f, 0.4f, 0.9f);
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        inZone = false;
        if (zone != null) zone.color = new Color(1f, 1f, 1f, 0.6f);
    }
}
