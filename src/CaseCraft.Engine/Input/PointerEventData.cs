/*
 * Carries pointer state from PointerRouter to handlers in one instance that the router reuses and
 * refills each frame, so handlers must copy values they keep.
 */
using System.Numerics;

namespace CaseCraft.Engine.Input;

/// <summary>What a UI handler is told about the pointer: positions in viewport pixels and in world units.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    /// <summary>
    /// Viewport pixels moved since the previous routed frame, not since the press.
    /// </summary>
    public Vector2 delta;
    public Vector2 worldPosition;
    public Vector2 scrollDelta;
    public bool dragging;
    public Core.GameObject? pointerPress;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }
/// <summary>
/// Sent only to the object found through its IDragHandler, so a component with this interface needs
/// one beside it.
/// </summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
public interface IScrollHandler { void OnScroll(PointerEventData data); }
