using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Physics2D;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// A draggable piece of the painting scene. It rests at its start place, lifts while held and
/// snaps back when released. A sticker tile ("Sticker") whose trigger enters the case's trigger
/// ("ColorCover") leaves a copy of itself at the centre of the case's colour layer, which the
/// player then moves with <see cref="CoverObjectDrag"/>; the tile itself jumps back to where it
/// was first pressed and keeps following the pointer until released.
/// </summary>
public sealed class DragDrop : RestingTool, ITriggerEnter2DHandler
{
    // One copy per press: after its jump back the held tile comes over the case again.
    private bool _placedThisPress;

    protected override void OnPressed(PointerEventData data)
    {
        _placedThisPress = false;
        base.OnPressed(data);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != PaintNames.ColorCover || gameObject.name != PaintNames.Sticker) return;
        var layer = DIyPhoneMode2.DiyMobileMode2?.Ui_Element.CoverColor;
        if (layer == null || _placedThisPress) return;
        _placedThisPress = true;
        Place(layer.transform);
        if (isPosAssigned) transform.localPosition = new System.Numerics.Vector3(InitialPosition, 0f);
    }

    /// <summary>The copy sits at the case's centre at unit scale and is moved by its own placed-piece drag from now on.</summary>
    private void Place(Transform layer)
    {
        var copy = Instantiate(gameObject);
        copy.transform.SetParent(layer, worldPositionStays: true);
        copy.transform.localScale = System.Numerics.Vector3.One;
        copy.transform.localPosition = System.Numerics.Vector3.Zero;
        var placed = copy.AddComponent<CoverObjectDrag>();
        placed.isCanvasObject = true;
        placed.downSortingOrder = downSortingOrder;
        placed.upSortinggOrder = upSortinggOrder;
        // The tile was copied while held; the copy rests.
        placed.SetSortingOrder(upSortinggOrder);
        // The copy's tile drag goes at once, so that it neither places copies of its own nor,
        // when it is removed at the end of the frame, takes the copy's collider with it.
        var tileDrag = copy.GetComponent<DragDrop>()!;
        tileDrag.enabled = false;
        Destroy(tileDrag);
        // The copy's box takes its presses and meets the triggers that look for it (the case's,
        // the tiles', the keychain's) but looks for none itself: as a trigger, each sticker of a
        // crowded case would touch every neighbour at every step.
        var collider = copy.GetComponent<BoxCollider2D>();
        if (collider != null)
        {
            collider.enabled = true;
            collider.isTrigger = false;
        }
        // Undone, the sticker leaves the case; once it can no longer come back it goes for good.
        PaintHistory.Current?.Record("a placed sticker", () => copy.SetActive(false), () => copy.SetActive(true), () => Destroy(copy));
    }
}
