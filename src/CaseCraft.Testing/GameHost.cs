using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Scripting;

namespace CaseCraft.Testing;

/// <summary>
/// Runs the real game headless in a fresh runtime: a temporary data directory (unless given),
/// a build list, frames stepped at a fixed delta. Game code that throws fails the step, so a
/// test sees the fault where it happens.
/// </summary>
public sealed partial class GameHost : IDisposable, IScriptDriver
{
    /// <summary>
    /// The sprite pixels every host of this process decodes into: it holds only immutable decoded
    /// images and gives each runtime its own textures, so hosts sharing it share no game state.
    /// </summary>
    public static readonly DecodedImageCache SharedImages = new();

    private readonly IReadOnlyList<SceneDefinition> _scenes;
    private readonly bool _ownsDataDirectory;
    private int _exceptionsSeen;

    public GameHost(IEnumerable<SceneDefinition> scenes, string? dataDirectory = null, float frameDelta = 1f / 60f, string? contentDirectory = null)
    {
        _scenes = scenes.ToList();
        _ownsDataDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "casecraft-test-" + Guid.NewGuid().ToString("N"));
        FrameDelta = frameDelta;
        ContentDirectory = contentDirectory;
        Runtime = CreateRuntime();
    }

    public Runtime Runtime { get; private set; }
    public string DataDirectory { get; }
    public string? ContentDirectory { get; }
    public float FrameDelta { get; set; }

    /// <summary>When true (the default), an exception caught by the game loop fails the step that saw it.</summary>
    public bool FailOnGameExceptions { get; set; } = true;

    /// <summary>URLs the game opened (the system opener is never started by the host).</summary>
    public List<string> OpenedUrls { get; } = new();

    public IReadOnlyList<LogLine> Log => Runtime.Log.Lines;
    public bool LogContains(string fragment) => Runtime.Log.Contains(fragment);
    public string ActiveScene => Runtime.Scenes.GetActiveScene().name;

    private Runtime CreateRuntime()
    {
        var rt = EngineRuntime.Create(new RuntimeOptions
        {
            DataDirectory = DataDirectory,
            ContentDirectory = ContentDirectory,
            BuildScenes = _scenes,
            EchoLogToStderr = false,
            ImageCache = SharedImages,
            UrlLauncher = (_, args) => { OpenedUrls.Add(args[^1]); return true; },
        });
        _exceptionsSeen = 0;
        return rt;
    }

    /// <summary>Starts the game at a scene, as the executable does with --scene.</summary>
    public GameHost Start(string sceneName)
    {
        Runtime.Enter();
        if (!Runtime.LoadStartScene(sceneName))
            throw new InvalidOperationException($"Scene '{sceneName}' is not in the build list");
        CheckExceptions();
        return this;
    }

    /// <summary>Ends this "process" and starts a new one on the same data directory.</summary>
    public GameHost Restart()
    {
        Runtime = CreateRuntime();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame();
            Runtime.Frame(FrameDelta);
            AfterFrame();
            CheckExceptions();
        }
    }

    /// <summary>Advances the game by that many seconds of real time, frame by frame.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="timeoutSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        Runtime.Enter();
        double limit = Runtime.Time.realtimeSinceStartup + timeoutSeconds;
        while (!condition())
        {
            if (Runtime.Time.realtimeSinceStartup >= limit)
                throw new TimeoutException($"Not reached within {timeoutSeconds} s: {what ?? "condition"}");
            Step();
        }
    }

    /// <summary>A path from a scene root, or a plain name: the first active object of that name, then the first inactive one.</summary>
    public GameObject? Find(string pathOrName)
    {
        Runtime.Enter();
        return Runtime.Objects.Find(pathOrName, includeInactive: true);
    }

    public GameObject Get(string pathOrName) => Find(pathOrName) ?? throw new InvalidOperationException($"No object '{pathOrName}' in scene '{ActiveScene}'");

    public T Get<T>(string pathOrName) where T : class =>
        Get(pathOrName).GetComponent<T>() ?? throw new InvalidOperationException($"'{pathOrName}' has no {typeof(T).Name}");

    private void CheckExceptions()
    {
        var all = Runtime.Exceptions;
        if (!FailOnGameExceptions || all.Count == _exceptionsSeen) { _exceptionsSeen = all.Count; return; }
        var first = all[_exceptionsSeen];
        _exceptionsSeen = all.Count;
        throw new InvalidOperationException("Game code threw during the frame: " + first.Message, first);
    }

    private System.Numerics.Vector2 _pointer = ReferenceResolution.Centre;
    private bool _pointerHeld;
    private PointerVerbs? _verbs;

    /// <summary>The player's pointer verbs on this host (down, move, up, click, drag).</summary>
    public PointerVerbs Pointer => _verbs ??= new PointerVerbs(this);

    public void Click(string target) => Pointer.Click(target);
    public void Drag(string from, string to) => Pointer.Drag(from, to);

    /// <summary>Runs script lines against this host; throws with the failing line's message.</summary>
    public void RunScript(params string[] lines)
    {
        var failure = new ScriptRunner(this).Run(lines);
        if (failure != null) throw new ScriptException(failure);
    }

    /// <summary>A key pressed in one frame and released in the next, as the script verb "key" does.</summary>
    public void PressKey(Engine.Input.KeyChord key)
    {
        Runtime.Keyboard.FeedKeys(key);
        Step();
        Runtime.Keyboard.FeedKeys();
        Step();
    }

    /// <summary>Files dropped onto the game in one frame, as the script verb "drop" does; the next frame has none.</summary>
    public void DropFiles(params string[] paths)
    {
        Runtime.Drops.Feed(paths);
        Step();
        Runtime.Drops.Feed([]);
        Step();
    }

    /// <summary>Text typed into the next frame (for text fields).</summary>
    public void Type(string text, int backspaces = 0, bool enter = false)
    {
        Runtime.Keyboard.Feed(text, backspaces, enter);
        Step();
        Runtime.Keyboard.Feed(string.Empty);
    }

    void IScriptDriver.SetPointer(System.Numerics.Vector2 reference, bool held)
    {
        _pointer = reference;
        _pointerHeld = held;
    }

    void IScriptDriver.Frame() => Step();

    void IScriptDriver.Screenshot(string path) => Runtime.Log.Info($"Screenshot '{path}' skipped: the headless host draws no picture");

    private float _wheel;

    /// <summary>The mouse wheel turns by that many notches in the next frame stepped (up is positive).</summary>
    public void WheelNextFrame(float notches) => _wheel = notches;

    private void BeforeFrame()
    {
        Runtime.Pointer.Feed(Runtime.Pointer.FromReference(_pointer), _pointerHeld, _wheel);
        _wheel = 0f;
        FrameStarting?.Invoke();
    }

    /// <summary>Raised just before each frame the host steps, after the pointer is fed.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after each frame the host steps, before the frame's game exceptions fail the step.</summary>
    public event Action? FrameStepped;

    private void AfterFrame() => FrameStepped?.Invoke();

    public void Dispose()
    {
        if (!_ownsDataDirectory) return;
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
