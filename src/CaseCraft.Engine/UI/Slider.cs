/*
 * Turns presses and drags into a value within the limits and keeps the handle and fill in step
 * with it. The pointer handlers share Follow, which maps the pointer to a 0–1 share of the rect
 * and assigns normalizedValue; that ends in Set, which stores the value, calls Place and then
 * tells the listeners. The limits are plain fields, so changing one moves nothing until the next
 * Set.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;

namespace CaseCraft.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider (left
/// to right). The handle moves along the rect; the fill image (if any) shows the share.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    private float _value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public RectTransform? handleRect;
    public Image? fillImage;
    public UIEvent<float> onValueChanged = new();

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // Equal limits give 0 instead of a division by zero.
        get => maxValue == minValue ? 0f : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so reversed limits are put in
        // order first.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Placed even when the value is unchanged, as the limits may have moved, and before the
        // listeners run, so they find the handle in its new position.
        Place();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    protected internal override void Awake() => Place();

    private void Place()
    {
        if (IsDestroyed) return;
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        float t = normalizedValue;
        if (handleRect != null)
        {
            var r = rt.rect;
            var p = handleRect.transform.localPosition;
            handleRect.transform.localPosition = new Vector3(r.xMin + r.width * t, p.Y, p.Z);
        }
        if (fillImage != null) fillImage.fillAmount = t;
    }

    public void OnPointerDown(PointerEventData data) => Follow(data);
    public void OnBeginDrag(PointerEventData data) => Follow(data);
    public void OnDrag(PointerEventData data) => Follow(data);

    private void Follow(PointerEventData data)
    {
        if (!interactable) return;
        var rt = GetComponent<RectTransform>();
        if (rt == null || rt.sizeDelta.X <= 0) return;
        var local = transform.InverseTransformPoint(new Vector3(data.worldPosition, 0));
        var r = rt.rect;
        // With a 200 wide rect and a centred pivot, xMin is -100, so a local X of 50 gives 0.75.
        normalizedValue = Math.Clamp((local.X - r.xMin) / r.width, 0f, 1f);
    }
}
