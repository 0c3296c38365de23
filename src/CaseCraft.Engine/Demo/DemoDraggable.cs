/*
 * Stores the object's offset from the pointer on press, re-applies it on each held event, and
 * records trigger contact in public fields while tinting the zone, which may be null.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Demo;

/// <summary>Follows the pointer while held; lights up its target zone while touching it.</summary>
public sealed class DemoDraggable : Behaviour, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    /// <summary>
    /// Object minus pointer at the press, so dragging doesn't snap the object's origin to the
    /// pointer; its Z preserves the object's depth.
    /// </summary>
    private Vector3 _grab;

    public SpriteRenderer? zone;
    public bool inZone;
    public int enters;

    protected internal override void OnPressed(PointerEventData data) => _grab = transform.position - new Vector3(data.worldPosition, 0);

    protected internal override void OnHeld(PointerEventData data) => transform.position = new Vector3(data.worldPosition, 0) + _grab;

    public void OnTriggerEnter2D(Collider2D other)
    {
        inZone = true;
        enters++;
        if (zone != null) zone.color = new Color(0.3f, 0.9f, 0.4f, 0.9f);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        inZone = false;
        if (zone != null) zone.color = new Color(1f, 1f, 1f, 0.6f);
    }
}
