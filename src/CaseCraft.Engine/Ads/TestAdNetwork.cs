using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads;

/// <summary>
/// The ads SDK of one runtime and the test ad network behind it. Loads are answered after
/// <see cref="LoadLatency"/> real seconds; full-screen ads run on real time, so they go on while
/// the game's time scale is 0. Its state belongs to the main thread: calls from other threads
/// are handed to the main thread and take effect at the next tick, and every event reaches the
/// game on the main thread. Tests script it through <see cref="FillPendingNow"/>,
/// <see cref="FailNextLoad"/>, <see cref="FailNextShow"/>, <see cref="EarnCurrentReward"/> and
/// <see cref="CloseCurrentAd"/>. Every change of state is logged as "Test ad network: ...".
/// </summary>
public sealed partial class TestAdNetwork
{
    public const float DefaultLoadLatency = 0.5f;
    public const float InterstitialCloseDelay = 2f;
    public const float RewardedCountdown = 5f;

    // Real time arrives as sums of frame deltas; this keeps 120 × (1/60) from falling short of 2 s.
    internal const float TimeTolerance = 1e-4f;

    private readonly Runtime _runtime;
    private readonly AdFormatCounts[] _counts = new AdFormatCounts[Enum.GetValues<AdFormat>().Length];
    private readonly List<AdRequestRecord> _requests = new();
    private readonly List<Action<InitializationStatus>> _initCallbacks = new();
    private Action<Exception>? _reportHandedCall;
    private long _lastTickFrame = -1;
    private bool _initStarted;
    private float _latency = DefaultLoadLatency;
    private IAdPresenter _presenter;

    internal TestAdNetwork(Runtime runtime)
    {
        _runtime = runtime;
        _presenter = new HeadlessAdPresenter(runtime.Log);
    }

    /// <summary>Hands calls to the main thread; drained at every tick.</summary>
    public MainThreadRunner MainThread { get; } = new();

    /// <summary>Real seconds from a load request to its answer; negative or NaN means 0.</summary>
    public float LoadLatency
    {
        get => _latency;
        set => _latency = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public FillMode FillMode { get; set; } = FillMode.Always;

    /// <summary>Pause the game's audio while a full-screen ad is on screen; restored when it closes.</summary>
    public bool PauseGameWhileAdShown { get; set; }

    /// <summary>Report a rewarded ad's reward after its closed event instead of at the end of the countdown.</summary>
    public bool DeliverRewardAfterClose { get; set; }

    public Reward RewardToGrant { get; set; } = new("coins", 1);

    /// <summary>What each impression reports as earned.</summary>
    public AdValue ImpressionValue { get; set; } = new("USD", 1000);

    /// <summary>Draws the ads; null puts back the headless presenter, which only logs.</summary>
    public IAdPresenter Presenter
    {
        get => _presenter;
        set => _presenter = value ?? new HeadlessAdPresenter(_runtime.Log);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Every load request seen, oldest first (a copy).</summary>
    public IReadOnlyList<AdRequestRecord> Requests => _requests.ToArray();

    public AdFormatCounts CountsFor(AdFormat format) => _counts[(int)format];

    /// <summary>
    /// Advances the network by a frame's real seconds: runs the calls handed to the main thread,
    /// finishes initialisation, answers loads whose latency has passed, and moves the shown ad's
    /// clock. Runs at most once per frame, on the thread that runs the frames.
    /// </summary>
    internal void Tick(float realDelta)
    {
        long frame = _runtime.Time.frameCount;
        if (frame == _lastTickFrame) return;
        _lastTickFrame = frame;
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;

        MainThread.Drain(_reportHandedCall ??= e => _runtime.ReportException(e, "a call handed to the main thread"));
        FinishInitialization();
        AdvanceLoads(realDelta);
        AdvanceShownAd(realDelta);
    }

    internal void Initialize(Action<InitializationStatus>? onComplete) => OnMainThread(() =>
    {
        if (!_initStarted)
        {
            _initStarted = true;
            Say("initialising");
        }
        if (onComplete != null) _initCallbacks.Add(onComplete);
    });

    private void FinishInitialization()
    {
        if (!_initStarted) return;
        if (!IsInitialized)
        {
            IsInitialized = true;
            Say("initialised");
        }
        if (_initCallbacks.Count == 0) return;
        var callbacks = _initCallbacks.ToArray();
        _initCallbacks.Clear();
        var status = new InitializationStatus(true, "Test ad network ready");
        foreach (var callback in callbacks) Raise(callback, status, "initialisation callback");
    }

    // ---- threads, events, log ----

    /// <summary>True on the thread that runs the frames (see <see cref="Runtime.IsOnFrameThread"/>); calls from any other are handed over.</summary>
    public bool IsMainThread => _runtime.IsOnFrameThread;

    /// <summary>Runs at once on the main thread, else at the next tick.</summary>
    private void OnMainThread(Action action)
    {
        if (IsMainThread) action();
        else MainThread.Post(action);
    }

    internal void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception e) { _runtime.ReportException(e, "ads SDK " + what); }
        }
    }

    internal void Raise<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<T>)h)(argument); }
            catch (Exception e) { _runtime.ReportException(e, "ads SDK " + what); }
        }
    }

    private void Present(Action<IAdPresenter> call, string what)
    {
        try { call(_presenter); }
        catch (Exception e) { _runtime.ReportException(e, "ad presenter " + what); }
    }

    private void Count(AdFormat format, Func<AdFormatCounts, AdFormatCounts> change) =>
        _counts[(int)format] = change(_counts[(int)format]);

    private void Say(string text) => _runtime.Log.Info("Test ad network: " + text);

    private void Warn(string text) => _runtime.Log.Warning("Test ad network: " + text);
}
