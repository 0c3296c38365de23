using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Engine.Core;

/// <summary>
/// One "process" of the game: its clocks, objects, scenes, routines, stored preferences, log and
/// process-wide singletons. Static accessors (<see cref="Time"/>, <see cref="SceneManager"/>,
/// <c>SaveData.Instance</c>) reach the current runtime through an ambient context, so each test
/// can run its own runtime in parallel. Nothing outside a runtime holds mutable state.
/// The engine's subsystems keep their own per-runtime objects in <see cref="Subsystems"/> and
/// join their work to <see cref="Steps"/>; the engine's hosting puts a whole runtime together.
/// </summary>
public sealed partial class Runtime
{
    private static readonly AsyncLocal<Runtime?> CurrentSlot = new();

    private readonly Dictionary<Type, object> _singletons = new();
    private readonly List<Exception> _exceptions = new();
    private int _frameThreadId = Environment.CurrentManagedThreadId;

    /// <summary>A runtime with the core alone (its own frame steps joined); the subsystems join after.</summary>
    internal Runtime(string? dataDirectory, bool echoLogToStderr, IReadOnlyList<SceneDefinition> buildScenes)
    {
        Log = new LogSink(echoLogToStderr);
        Enter();
        DataPath = DataDirectory.Resolve(dataDirectory);
        DataDirectoryUsable = DataDirectory.TryEnsure(DataPath, Log);
        if (DataDirectoryUsable) Log.AttachFile(DataPath);
        Prefs = new StoredPreferences(Path.Combine(DataPath, StoredPreferences.FileName), Log);
        Time = new GameClock();
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Cloner = new Cloner(this);
        Scenes = new SceneLoader(this, buildScenes);
        JoinCoreSteps();
    }

    // Where the subsystems join between these, the engine's hosting says.
    private void JoinCoreSteps()
    {
        Steps.Join(FrameStage.Start, "Start", _ => Lifecycle.RunStarts());
        Steps.Join(FrameStage.FixedStep, "FixedUpdate", _ => Lifecycle.RunFixedUpdates());
        Steps.Join(FrameStage.Update, "Update", _ => Lifecycle.RunUpdates());
        Steps.Join(FrameStage.Update, "routines", _ => Coroutines.Step());
        Steps.Join(FrameStage.Update, "delayed calls", _ => Invokes.Step());
        Steps.Join(FrameStage.LateUpdate, "LateUpdate", _ => Lifecycle.RunLateUpdates());
        Steps.Join(FrameStage.EndOfFrame, "end-of-frame routines", _ => Coroutines.StepEndOfFrame());
        Steps.Join(FrameStage.EndOfFrame, "destroy queue", _ => Lifecycle.RunDestroyQueue());
        Steps.Join(FrameStage.EndOfFrame, "scene load", _ => Scenes.EndOfFrame());
    }

    /// <summary>The runtime of the current thread or async flow.</summary>
    public static Runtime Current => CurrentSlot.Value ?? throw new InvalidOperationException("No game runtime is current here; create one (or a GameHost) first");

    public static Runtime? CurrentOrNull => CurrentSlot.Value;

    /// <summary>Makes this runtime the current one for the calling flow.</summary>
    public void Enter() => CurrentSlot.Value = this;

    public LogSink Log { get; }
    public GameClock Time { get; }
    public SceneLoader Scenes { get; }
    public StoredPreferences Prefs { get; }
    public string DataPath { get; }
    public bool DataDirectoryUsable { get; }

    /// <summary>The steps of each frame, by stage; see <see cref="Frame"/>.</summary>
    public FrameSteps Steps { get; } = new();

    /// <summary>The subsystems' per-runtime objects, by type.</summary>
    public SubsystemRegistry Subsystems { get; } = new();

    /// <summary>The viewport the frame is shown in.</summary>
    public Viewport Viewport { get; } = new();

    /// <summary>Work off the frame thread that the end of the game waits for.</summary>
    public WorkUnderWay Work { get; } = new();

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }
    internal Cloner Cloner { get; }

    /// <summary>
    /// True on the thread that runs the frames: the one that ran the latest frame, or before the
    /// first frame the one that made the runtime. It is taken at the start of every frame, never
    /// fixed once: headless, every frame runs on one thread, but the window runs its first frame
    /// on a worker while it opens and the rest on its own thread. Code that hands calls from other
    /// threads to the frames (the ads SDK, the ad manager) asks this, so nothing keeps a stale
    /// thread as its "main thread".
    /// </summary>
    public bool IsOnFrameThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _frameThreadId);

    /// <summary>Set when the game asked to quit; the frame loop ends after the frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Keep the screen from dimming while the game runs.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Exceptions thrown by game code and caught by the loop (each also logged).</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;

    /// <summary>A process-wide singleton of the game, created on first access.</summary>
    public T Singleton<T>(Func<T> create) where T : class
    {
        if (_singletons.TryGetValue(typeof(T), out var o)) return (T)o;
        var made = create();
        _singletons[typeof(T)] = made;
        return made;
    }

    /// <summary>A slot for a singleton the game sets itself (a surviving scene object's Instance).</summary>
    public T? GetSlot<T>() where T : class => _singletons.TryGetValue(typeof(T), out var o) ? (T)o : null;

    public void SetSlot<T>(T? value) where T : class
    {
        if (value == null) _singletons.Remove(typeof(T));
        else _singletons[typeof(T)] = value;
    }

    /// <summary>
    /// Empties the slots whose object has been destroyed (a scene's controller, once its scene is
    /// gone): the game reads such a slot as empty anyway, and a full one would keep the whole of
    /// the old scene, pictures and all, alive through the object's references.
    /// </summary>
    internal void ForgetDestroyedSlots()
    {
        foreach (var (type, value) in _singletons)
            if (value is EngineObject { IsDestroyed: true }) _singletons.Remove(type);
    }

    internal void QueueDestroy(EngineObject? target, float delay) => Lifecycle.QueueDestroy(target, delay);

    internal void ReportException(Exception e, string where)
    {
        _exceptions.Add(e);
        Log.Error($"Exception in {where}: {e}");
    }

    /// <summary>Loads a scene at once (used at start-up, before the first frame).</summary>
    public bool LoadStartScene(string name)
    {
        Enter();
        var def = Scenes.BuildList.FirstOrDefault(d => d.Name == name);
        if (def == null)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: it is not in the build's scene list");
            return false;
        }
        Scenes.LoadNow(def);
        return true;
    }

    /// <summary>
    /// Runs one frame. Its stages (<see cref="FrameStage"/>) run in this order, each stage's steps
    /// in the order they joined <see cref="Steps"/>:
    /// <list type="number">
    /// <item>the clock takes the real delta (capped at 0.1 s, times the time scale, for game time);</item>
    /// <item><see cref="FrameStage.BeginFrame"/>: sounds advance, then the ad network ticks (its
    /// main-thread calls, finished loads, the shown ad's clock), both in real time;</item>
    /// <item><see cref="FrameStage.Start"/>: <c>Start</c> for new behaviours;</item>
    /// <item><see cref="FrameStage.FixedStep"/>, once per 0.02 s of game time built up (none while
    /// the time scale is 0): <c>FixedUpdate</c>, then trigger contacts;</item>
    /// <item><see cref="FrameStage.Pointer"/>: pointer events (collider and UI press, drag, release, click);</item>
    /// <item><see cref="FrameStage.Update"/>: <c>Update</c>, then routines waiting a frame or a
    /// time, then delayed calls;</item>
    /// <item><see cref="FrameStage.Tween"/>: tweens;</item>
    /// <item><see cref="FrameStage.LateUpdate"/>: <c>LateUpdate</c>;</item>
    /// <item><see cref="FrameStage.Render"/>: each camera builds its part of the draw list, then
    /// post-render calls;</item>
    /// <item><see cref="FrameStage.EndOfFrame"/>: end-of-frame routines, the destroy queue, then a
    /// pending scene load.</item>
    /// </list>
    /// </summary>
    public void Frame(float realDelta)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Enter();
        Volatile.Write(ref _frameThreadId, Environment.CurrentManagedThreadId);
        Time.BeginFrame(realDelta);
        Steps.Run(FrameStage.BeginFrame, realDelta);
        Steps.Run(FrameStage.Start, realDelta);
        while (Time.TryTakeFixedStep()) Steps.Run(FrameStage.FixedStep, realDelta);
        Steps.Run(FrameStage.Pointer, realDelta);
        Steps.Run(FrameStage.Update, realDelta);
        Steps.Run(FrameStage.Tween, realDelta);
        Steps.Run(FrameStage.LateUpdate, realDelta);
        long built = System.Diagnostics.Stopwatch.GetTimestamp();
        Steps.Run(FrameStage.Render, realDelta);
        long rendered = System.Diagnostics.Stopwatch.GetTimestamp();
        Steps.Run(FrameStage.EndOfFrame, realDelta);
        long end = System.Diagnostics.Stopwatch.GetTimestamp();
        LastFrameBuildSeconds = (rendered - built) / (double)System.Diagnostics.Stopwatch.Frequency;
        LastFrameUpdateSeconds = (end - start - (rendered - built)) / (double)System.Diagnostics.Stopwatch.Frequency;
    }

    /// <summary>CPU seconds the last frame spent outside building the draw list (updates, routines, loads).</summary>
    public double LastFrameUpdateSeconds { get; private set; }

    /// <summary>CPU seconds the last frame spent building the draw list (cameras and post-render calls).</summary>
    public double LastFrameBuildSeconds { get; private set; }
}
