using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

/// <summary>
/// Clicks when a press on it is released over it. While pressed its target graphic takes the
/// pressed tint; while not interactable it takes the disabled tint and ignores the pointer.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public UIEvent onClick = new();

    /// <summary>Optional sound played on every click.</summary>
    public Audio.AudioClip? clickSound;

    public bool IsPressed => _pressed;

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void LateUpdate()
    {
        if (targetGraphic == null) return;
        targetGraphic.StateTint = !interactable ? disabledColor : _pressed ? pressedColor : normalColor;
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        if (targetGraphic != null) targetGraphic.StateTint = Color.white;
    }

    public void OnPointerDown(PointerEventData data) => _pressed = interactable;
    public void OnPointerUp(PointerEventData data) => _pressed = false;

    public void OnPointerClick(PointerEventData data)
    {
        if (!interactable || !isActiveAndEnabled) return;
        Press();
    }

    /// <summary>Clicks the button from code (as a script or a test would).</summary>
    public void Press()
    {
        if (clickSound != null) gameObject.Runtime.Audio.Play(clickSound, 1f, loop: false);
        onClick.Invoke();
    }
}
