using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;

namespace CaseCraft.Engine.UI;

/// <summary>
/// Scrolls its content inside its viewport by dragging or by the wheel, kept within bounds: the
/// content never leaves a gap at an edge of the viewport (a content smaller than the viewport
/// stays at its top/left).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector3 _dragStartContent;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public float scrollSensitivity = 40f;

    public bool IsDragging { get; private set; }

    public void OnBeginDrag(PointerEventData data)
    {
        if (content == null) return;
        IsDragging = true;
        _dragStartPointer = data.worldPosition;
        _dragStartContent = content.transform.position;
    }

    public void OnDrag(PointerEventData data)
    {
        if (content == null || !IsDragging) return;
        var d = data.worldPosition - _dragStartPointer;
        content.transform.position = _dragStartContent + new Vector3(horizontal ? d.X : 0, vertical ? d.Y : 0, 0);
        Clamp();
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (content == null) return;
        // Wheel away from the player moves the view up the list (the content down).
        var step = data.scrollDelta.Y * scrollSensitivity;
        content.transform.position += vertical ? new Vector3(0, -step, 0) : new Vector3(step, 0, 0);
        Clamp();
    }

    protected internal override void Start() => Clamp();

    /// <summary>Pulls the content back so that it covers the viewport on the scrolled axes.</summary>
    public void Clamp()
    {
        if (content == null) return;
        var view = (viewport ?? GetComponent<RectTransform>())?.WorldRect;
        if (view is not { } v) return;
        var c = content.WorldRect;
        float dx = 0, dy = 0;
        if (horizontal)
        {
            if (c.width <= v.width) dx = v.xMin - c.xMin;
            else if (c.xMin > v.xMin) dx = v.xMin - c.xMin;
            else if (c.xMax < v.xMax) dx = v.xMax - c.xMax;
        }
        if (vertical)
        {
            if (c.height <= v.height) dy = v.yMax - c.yMax;
            else if (c.yMax < v.yMax) dy = v.yMax - c.yMax;
            else if (c.yMin > v.yMin) dy = v.yMin - c.yMin;
        }
        if (dx != 0 || dy != 0) content.transform.position += new Vector3(dx, dy, 0);
    }

    /// <summary>0 at the bottom (or left) of the content, 1 at the top (or right).</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (content == null) return 1f;
            var v = (viewport ?? GetComponent<RectTransform>())!.WorldRect;
            var c = content.WorldRect;
            float range = c.height - v.height;
            return range <= 0 ? 1f : Math.Clamp((v.yMin - c.yMin) / range, 0f, 1f);
        }
        set
        {
            if (content == null) return;
            var v = (viewport ?? GetComponent<RectTransform>())!.WorldRect;
            var c = content.WorldRect;
            float range = c.height - v.height;
            if (range <= 0) return;
            float wantMin = v.yMin - Math.Clamp(value, 0f, 1f) * range;
            content.transform.position += new Vector3(0, wantMin - c.yMin, 0);
        }
    }
}
