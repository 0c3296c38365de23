/*
 * Carries a tool with the pointer from press to release. The press sets the held pose and drawing
 * order and stores how far the tool sits from the pointer; each drag adds that distance back, so
 * the tool does not jump to the pointer when grabbed. The release undoes pose and order and, when
 * restPos is set, puts the tool back at StartPosi. A drag depends on the values of the press
 * before it: screenPoint and offset for a canvas tool, deltaX and deltaY otherwise.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

public sealed partial class Drag
{
    protected override void OnPointerDown()
    {
        HeldPose();
        SetSortingOrder(downSortingOrder);
        if (pingPong != null) pingPong.enabled = false;
        MouseDownIndicator?.SetActive(true);
        MouseUpIndicator?.SetActive(false);
        if (m_Animator != null) m_Animator.enabled = true;
        // Only the first press records InitialPosition; later presses keep it, wherever the tool
        // lies by then.
        if (!isPosAssigned)
        {
            isPosAssigned = true;
            var local = transform.localPosition;
            InitialPosition = new Vector2(local.X, local.Y);
        }
        var cam = Camera.main;
        if (cam == null) return;
        var pointer = Input.mousePosition;
        if (isCanvasObject)
        {
            // Only the depth of this projection is used: it puts the grab point in the tool's plane.
            screenPoint = cam.WorldToScreenPoint(pointer);
            offset = transform.position - cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPoint.Z));
        }
        else
        {
            var p = cam.ScreenToWorldPoint(pointer);
            // World and local coordinates are mixed, but only the difference is kept: with the
            // pointer at 5 and the tool at 2, deltaX is 3, so a pointer moved to 6 puts the tool
            // at 3.
            deltaX = p.X - transform.localPosition.X;
            deltaY = p.Y - transform.localPosition.Y;
        }
    }

    protected override void OnPointerDrag()
    {
        HeldPose();
        var cam = Camera.main;
        if (cam == null) return;
        var pointer = Input.mousePosition;
        if (isCanvasObject)
        {
            transform.position = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPoint.Z)) + offset;
        }
        else
        {
            var p = cam.ScreenToWorldPoint(pointer);
            MousePosition = new Vector2(p.X, p.Y);
            transform.localPosition = new Vector3(MousePosition.X - deltaX, MousePosition.Y - deltaY, 0f);
        }
    }

    protected override void OnPointerUp()
    {
        ReleasePose();
        SetSortingOrder(upSortinggOrder);
        if (pingPong != null) pingPong.enabled = true;
        MouseDownIndicator?.SetActive(false);
        if (m_Animator != null) m_Animator.enabled = false;
        // The trigger rules start this sound while the tool works a layer; letting go ends it.
        MouseDownSFX?.Stop();
        // Without restPos the tool stays where it was let go, and MouseUpIndicator stays hidden as
        // the press left it.
        if (restPos)
        {
            transform.localPosition = StartPosi;
            MouseUpIndicator?.SetActive(true);
        }
    }

    private void HeldPose()
    {
        switch (gameObject.name)
        {
            case DragNames.Clean:
            case DragNames.WaterBottle:
                transform.eulerAngles = new Vector3(0f, 0f, 70f);
                break;
            case DragNames.Dryer:
                transform.eulerAngles = new Vector3(0f, 0f, -17f);
                SetFirstChildActive(true);
                break;
        }
    }

    private void ReleasePose()
    {
        switch (gameObject.name)
        {
            case DragNames.Clean:
            case DragNames.WaterBottle:
                transform.eulerAngles = Vector3.Zero;
                break;
            case DragNames.Dryer:
                // The dryer's first child stays on after release; only a new enabling switches it off.
                transform.eulerAngles = Vector3.Zero;
                SetFirstChildActive(true);
                break;
        }
    }

    /// <summary>Sets the drawing order of everything the tool draws: its sprites and particles
    /// and, for a canvas tool, its own canvases.</summary>
    private void SetSortingOrder(int order)
    {
        // Inactive children are included so that a part switched on while the tool is held already
        // has the held order.
        foreach (var r in GetComponentsInChildren<Renderer>(includeInactive: true)) r.sortingOrder = order;
        foreach (var p in GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) p.sortingOrder = order;
        foreach (var c in GetComponentsInChildren<Canvas>(includeInactive: true)) c.sortingOrder = order;
    }
}
