using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>
/// A held piece that rests at its start place between uses: it shows
/// <see cref="MouseUpIndicator"/> while resting and <see cref="MouseDownIndicator"/> while held
/// and not over a trigger, springs back to <see cref="StartPosi"/> on release (while
/// <see cref="restPos"/>), and takes the tool poses of the cleaning tools by its object's name
/// ("Clean", "WaterBottle", "Dryer"). The cleaning tools (<see cref="Drag"/>) and the painting
/// scene's pieces (<c>DragDrop</c>) add what their triggers do.
/// </summary>
public abstract class RestingTool : HeldPiece, ITriggerStay2DHandler, ITriggerExit2DHandler
{
    public const string DryerSoundKey = "DryerSound";

    /// <summary>The tool's sound; stopped on release and when disabled.</summary>
    public AudioSource? MouseDownSFX;

    /// <summary>Shown while the tool is held and not over a trigger.</summary>
    public GameObject? MouseDownIndicator;

    /// <summary>Shown while the tool rests at its start position.</summary>
    public GameObject? MouseUpIndicator;

    /// <summary>Stopped when any trigger contact ends.</summary>
    public ParticleEmitter? triggerParticles;

    /// <summary>Return to <see cref="StartPosi"/> on release.</summary>
    public bool restPos;

    /// <summary>Local position when the tool starts.</summary>
    public Vector3 StartPosi;

    protected override void Start()
    {
        // The cleaning mode's dryer plays its sound at its first water contact after this.
        PlayerPrefs.SetInt(DryerSoundKey, 1);
        StartPosi = transform.localPosition;
        restPos = true;
        FindParts();
        MouseUpIndicator?.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (gameObject.name == DragNames.Dryer) SetFirstChildActive(false);
        if (boxCollider != null) boxCollider.enabled = true;
        if (m_Animator != null) m_Animator.enabled = false;
        if (pingPong != null) pingPong.enabled = true;
        SetIndicatorImage(MouseDownIndicator, true);
        SetIndicatorImage(MouseUpIndicator, true);
    }

    protected override void OnDisable()
    {
        MouseDownSFX?.Stop();
        DisableObjects();
        SetIndicatorImage(MouseDownIndicator, false);
        SetIndicatorImage(MouseUpIndicator, false);
    }

    /// <summary>Takes the tool out of play: no trigger, no markers.</summary>
    public void DisableObjects()
    {
        if (boxCollider != null) boxCollider.enabled = false;
        MouseDownIndicator?.SetActive(false);
        MouseUpIndicator?.SetActive(false);
    }

    protected override void OnPressed(PointerEventData data)
    {
        HeldPose();
        MouseDownIndicator?.SetActive(true);
        MouseUpIndicator?.SetActive(false);
        Lift(data);
    }

    protected override void OnHeld(PointerEventData data)
    {
        HeldPose();
        FollowPointer(data);
    }

    protected override void OnReleased(PointerEventData data)
    {
        ReleasePose();
        Settle();
        MouseDownIndicator?.SetActive(false);
        MouseDownSFX?.Stop();
        if (restPos)
        {
            transform.localPosition = StartPosi;
            MouseUpIndicator?.SetActive(true);
        }
    }

    public virtual void OnTriggerStay2D(Collider2D other)
    {
        MouseDownIndicator?.SetActive(false);
        if (gameObject.name == DragNames.Dryer) SetFirstChildActive(true);
    }

    public virtual void OnTriggerExit2D(Collider2D other)
    {
        triggerParticles?.Stop();
        MouseDownIndicator?.SetActive(true);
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

    private void SetFirstChildActive(bool active)
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(active);
    }

    private static void SetIndicatorImage(GameObject? indicator, bool enabled)
    {
        if (!IsAlive(indicator)) return;
        var image = indicator!.GetComponentInChildren<Image>(includeInactive: true);
        if (image != null) image.enabled = enabled;
    }
}
