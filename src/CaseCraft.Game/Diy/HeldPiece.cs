using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>
/// What every piece the player picks up and moves has in common — the cleaning tools, the
/// painting scene's tools and sticker tiles, and the placed stickers and keychain: while held it
/// draws at <see cref="downSortingOrder"/>, stops pulsing, plays its animation and follows the
/// pointer with the offset at which it was grabbed; when let go it draws at
/// <see cref="upSortinggOrder"/> and pulses again. Where it goes on release is the piece's own affair.
/// </summary>
public abstract class HeldPiece : Behaviour
{
    /// <summary>A piece on the UI canvas, moved in world space with a grab offset; otherwise moved in its parent's plane.</summary>
    public bool isCanvasObject;

    /// <summary>Drawing order of the piece while held.</summary>
    public int downSortingOrder;

    /// <summary>Drawing order of the piece while it rests.</summary>
    public int upSortinggOrder;

    /// <summary>Local position at the first press.</summary>
    public Vector2 InitialPosition;

    /// <summary>The pointer in world coordinates during the last drag of a non-canvas piece.</summary>
    public Vector2 MousePosition;

    /// <summary>Captured at each press; only its depth is used, while dragging a canvas piece.</summary>
    public Vector3 screenPoint;

    /// <summary>Grab offset of a canvas piece: its world position minus the pointer's world point.</summary>
    public Vector3 offset;

    /// <summary>Grab offset of a non-canvas piece: the pointer's world x/y minus the piece's local x/y.</summary>
    public float deltaX;
    public float deltaY;

    public ScalePingPong? pingPong;
    public bool isPosAssigned;
    public BoxCollider2D? boxCollider;
    public Animator? m_Animator;

    /// <summary>Finds the piece's own collider, pulse and animation (at start).</summary>
    protected void FindParts()
    {
        boxCollider = GetComponent<BoxCollider2D>();
        pingPong = GetComponent<ScalePingPong>();
        m_Animator = GetComponentInChildren<Animator>();
        // The enable handler ran before the animator was found; a resting piece does not animate.
        if (m_Animator != null) m_Animator.enabled = false;
    }

    /// <summary>The press: lifted above the rest, no pulse, animating, and grabbed where the pointer is.</summary>
    protected void Lift(PointerEventData pointer)
    {
        SetSortingOrder(downSortingOrder);
        if (pingPong != null) pingPong.enabled = false;
        if (m_Animator != null) m_Animator.enabled = true;
        if (!isPosAssigned)
        {
            isPosAssigned = true;
            var local = transform.localPosition;
            InitialPosition = new Vector2(local.X, local.Y);
        }
        var world = pointer.worldPosition;
        if (isCanvasObject)
        {
            // Only the depth is used: the grab point lies in the piece's own plane.
            screenPoint = new Vector3(pointer.position, transform.position.Z);
            offset = transform.position - new Vector3(world, screenPoint.Z);
        }
        else
        {
            deltaX = world.X - transform.localPosition.X;
            deltaY = world.Y - transform.localPosition.Y;
        }
    }

    /// <summary>A drag step: the piece stays under the pointer at its grab offset.</summary>
    protected void FollowPointer(PointerEventData pointer)
    {
        var world = pointer.worldPosition;
        if (isCanvasObject)
        {
            transform.position = new Vector3(world, screenPoint.Z) + offset;
        }
        else
        {
            MousePosition = world;
            transform.localPosition = new Vector3(MousePosition.X - deltaX, MousePosition.Y - deltaY, 0f);
        }
    }

    /// <summary>The release: back to the resting order, pulsing, not animating.</summary>
    protected void Settle()
    {
        SetSortingOrder(upSortinggOrder);
        if (pingPong != null) pingPong.enabled = true;
        if (m_Animator != null) m_Animator.enabled = false;
    }

    /// <summary>Sets the drawing order of everything the piece draws: its sprites and particles
    /// and, for a canvas piece, its own canvases.</summary>
    protected internal void SetSortingOrder(int order)
    {
        foreach (var r in GetComponentsInChildren<Renderer>(includeInactive: true)) r.sortingOrder = order;
        foreach (var p in GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) p.sortingOrder = order;
        foreach (var c in GetComponentsInChildren<Canvas>(includeInactive: true)) c.sortingOrder = order;
    }

    /// <summary>Enables or disables every collider of the list except <paramref name="own"/>.</summary>
    protected static void SetCollidersExcept(List<BoxCollider2D> colliders, BoxCollider2D? own, bool enabled)
    {
        foreach (var c in colliders)
            if (c != own && !c.IsDestroyed) c.enabled = enabled;
    }
}
