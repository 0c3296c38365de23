using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>
/// A tool of the cleaning-and-cover scene. It follows the pointer while held and springs back
/// when released; each time its trigger enters one of the case's layers it changes that layer's
/// alpha or fill by a fixed step and, once the step's goal is met, ends the step on the running
/// controller. Which rule applies depends on the tool's own name and the layer's name
/// (see <see cref="DragNames"/>). Only entries count, so the player rubs by moving on and off.
/// </summary>
public sealed partial class Drag : Behaviour
{
    public const string DryerSoundKey = "DryerSound";

    /// <summary>A tool on the UI canvas, moved in world space with a grab offset; otherwise moved in its parent's plane.</summary>
    public bool isCanvasObject;

    /// <summary>Played on contact with the tool's layer; stopped on release and when disabled.</summary>
    public AudioSource? MouseDownSFX;

    /// <summary>Shown while the tool is held and not over a layer.</summary>
    public GameObject? MouseDownIndicator;

    /// <summary>Shown while the tool rests at its start position.</summary>
    public GameObject? MouseUpIndicator;

    /// <summary>Played on contact with the cleaning and shower layers; stopped when any contact ends.</summary>
    public ParticleEmitter? triggerParticles;

    /// <summary>Drawing order of the tool while held.</summary>
    public int downSortingOrder;

    /// <summary>Drawing order of the tool while it rests.</summary>
    public int upSortinggOrder;

    /// <summary>A scene value the tool does not consult.</summary>
    public int totalTriggers;

    /// <summary>Local position at the first press.</summary>
    public Vector2 InitialPosition;

    /// <summary>The pointer in world coordinates during the last drag of a non-canvas tool.</summary>
    public Vector2 MousePosition;

    public Vector3 screenPoint;
    public Vector3 offset;
    public float deltaX;
    public float deltaY;
    public ScalePingPong? pingPong;
    public bool isPosAssigned;

    /// <summary>Return to <see cref="StartPosi"/> on release.</summary>
    public bool restPos;

    public Vector3 StartPosi;
    public BoxCollider2D? boxCollider;
    public List<BoxCollider2D> boxColliders = new();
    public Animator? m_Animator;
    public int didTrigger;
    public bool inTrigger;

    protected override void Start()
    {
        PlayerPrefs.SetInt(DryerSoundKey, 1);
        StartPosi = transform.localPosition;
        restPos = true;
        boxCollider = GetComponent<BoxCollider2D>();
        pingPong = GetComponent<ScalePingPong>();
        m_Animator = GetComponentInChildren<Animator>();
        // The enable handler ran before the animator was found; a resting tool does not animate.
        if (m_Animator != null) m_Animator.enabled = false;
        boxColliders.AddRange(GameObject.FindObjectsOfType<BoxCollider2D>());
        MouseUpIndicator?.SetActive(true);
    }

    protected override void OnEnable()
    {
        didTrigger = 0;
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

    /// <summary>Enables or disables every scene collider gathered at start, except the tool's own.</summary>
    public void ColliderManager(bool isTrue)
    {
        foreach (var c in boxColliders)
            if (c != boxCollider && !c.IsDestroyed) c.enabled = isTrue;
    }

    /// <summary>Takes the tool out of play: no trigger, no markers.</summary>
    public void DisableObjects()
    {
        if (boxCollider != null) boxCollider.enabled = false;
        MouseDownIndicator?.SetActive(false);
        MouseUpIndicator?.SetActive(false);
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
