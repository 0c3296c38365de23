namespace CaseCraft.Engine.Core;

/// <summary>
/// A component with an enabled flag and the lifecycle calls, in this order:
/// <list type="bullet">
/// <item><c>Awake</c>, then <c>OnEnable</c>: at once when an active object is created, copied,
/// loaded or gets this behaviour (for a scene build or a copy, after the whole tree exists);
/// for an inactive object, when it first becomes active in the hierarchy.</item>
/// <item><c>Start</c>: at the start of the first frame in which the behaviour is active and enabled, before its first <c>Update</c>.</item>
/// <item>Each frame: <c>FixedUpdate</c> and trigger contacts (per fixed step; a behaviour takes
/// them through the physics' <c>ITriggerEnter2DHandler</c> and its kin), pointer handlers,
/// <c>Update</c>, <c>LateUpdate</c>, <c>OnPostRender</c> (camera objects), at the places that
/// <see cref="Runtime.Frame"/> gives.</item>
/// <item><c>OnDisable</c>: when the behaviour is disabled or its object (or an ancestor) deactivated;
/// deactivation also stops this behaviour's routines, disabling alone does not.</item>
/// <item><c>OnDestroy</c>: when destroyed at the end of a frame (after <c>OnDisable</c> if it was enabled).</item>
/// </list>
/// Per-frame calls are opt-in: only overridden methods are called.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool InStartQueue;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) gameObject.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// The pointer went down on a collider of this object (it took the press). <paramref name="data"/>
    /// has the pointer in viewport pixels and in world units; by default this calls <see cref="OnPointerDown()"/>.
    /// </summary>
    protected internal virtual void OnPressed(PointerEventData data) => OnPointerDown();

    /// <summary>Every frame while the press that landed on this object is held; by default calls <see cref="OnPointerDrag()"/>.</summary>
    protected internal virtual void OnHeld(PointerEventData data) => OnPointerDrag();

    /// <summary>The press that landed on this object was released (wherever the pointer is); by default calls <see cref="OnPointerUp()"/>.</summary>
    protected internal virtual void OnReleased(PointerEventData data) => OnPointerUp();

    /// <summary>The form of <see cref="OnPressed"/> for handlers that do not need the pointer's data.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The form of <see cref="OnHeld"/> for handlers that do not need the pointer's data.</summary>
    protected internal virtual void OnPointerDrag() { }

    /// <summary>The form of <see cref="OnReleased"/> for handlers that do not need the pointer's data.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Called on behaviours of a camera's object after that camera has built its part of the frame.</summary>
    protected internal virtual void OnPostRender() { }

    protected internal override void OnCloned()
    {
        Awoken = Started = EnabledCalled = InStartQueue = false;
    }

    // Timed routines, owned by this behaviour.

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => gameObject.Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => gameObject.Runtime.Coroutines.StopAll(this);

    // Delayed calls of this behaviour's own parameterless operations by name, in game time.

    public void Invoke(string methodName, float delay) => gameObject.Runtime.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float period)
    {
        if (period <= 0f)
        {
            gameObject.Runtime.Log.Error($"InvokeRepeating of '{methodName}' on {GetType().Name} needs a period above 0 (got {period})");
            return;
        }
        gameObject.Runtime.Invokes.Schedule(this, methodName, delay, period);
    }

    public void CancelInvoke() => gameObject.Runtime.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => gameObject.Runtime.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => gameObject.Runtime.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => gameObject.Runtime.Invokes.IsInvoking(this, methodName);
}
