using System.Diagnostics;
using System.Runtime;
using CaseCraft.Desktop.Audio;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using Raylib_cs;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// The game in a window: one runtime, its window, renderer, font and sound. Each
/// <see cref="RunFrame"/> is one frame of the loop: pointer in, the game's frame, the draw
/// list drawn (only where it changed the picture on the screen), sound mirrored, then a wait that
/// holds the loop at 60 frames a second. The pacing is done here rather than by raylib's target
/// FPS so the --stats draw figure does not include the wait.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    private readonly GameWindow _window;
    private readonly TextRenderer _text;
    private readonly DrawListRenderer _renderer;
    private readonly GpuFrameCapture _capture = new();
    private readonly Task<AudioMirror?> _audioOpening;
    private AudioMirror? _audio;
    private bool _audioOpen;
    private readonly RunStats? _stats;
    private readonly PointerReader _pointer;
    private readonly KeyboardReader _keyboard = new();
    private ScreenKeeper? _screen;
    private bool _screenTried;
    private Task<Image[]>? _icon;
    private readonly FramePacer _pacer = new(DesktopSettings.FramesPerSecond);
    private readonly WindowPicture _picture;
    private long _lastFrameStart;
    private bool _firstFrameRun;
    private bool _shownOnce, _holding;
    private Action? _warmUp;

    /// <summary>A frame's time for uploading new pictures, the rest of it left to the frame's own drawing.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    private WindowSession(GameWindow window, PointerReader pointer, Runtime runtime, RunStats? stats, TextRenderer text, bool firstFrameRun, Task<Image[]> icon)
    {
        _icon = icon;
        _window = window;
        _pointer = pointer;
        Runtime = runtime;
        _stats = stats;
        _text = text;
        runtime.TextMeasurer = _text;
        _renderer = new DrawListRenderer(_text, runtime.Log);
        _picture = new WindowPicture(_renderer, _text);
        runtime.Captures.Backend = _capture;
        // The sound system's start (a good part of a frame on some desktops) is no part of the
        // first picture: it runs beside it, and the first frame's sound waits for it after the frame is shown.
        _audioOpening = Task.Run(() => AudioMirror.Open(runtime.Log));
        _firstFrameRun = firstFrameRun;
    }

    public Runtime Runtime { get; }

    private AudioMirror? Audio
    {
        get
        {
            if (!_audioOpen)
            {
                _audio = _audioOpening.GetAwaiter().GetResult();
                _audioOpen = true;
            }
            return _audio;
        }
    }

    public bool CloseRequested => _window.CloseRequested;

    /// <summary>
    /// Opens the window and starts the runtime at the options' scene; null with a message when it
    /// cannot. Opening the window (the GL driver's start) takes a good part of the start-up and
    /// needs none of the game, so meanwhile, on a worker thread, the run begins (its signals and
    /// promotion host) and the first scene is built, and its first frame run (its Start calls, the
    /// first code of the game to run, are most of that frame): this thread then only has to draw
    /// it. The frames after run here.
    /// </summary>
    public static WindowSession? Open(RunStart start, WindowOpening opening, RunStats? stats, TextWriter log, out string? error)
    {
        error = opening.NoDisplay;
        if (error != null) return null;
        var options = start.Options;
        // A scene's pictures are decoded into big arrays while it is built and shown; a blocking
        // full collection they set off would stop the frame in the middle. The collector does its
        // full collections beside the game instead, unless memory runs short.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var starting = Task.Run(() =>
        {
            start.Begin(log);
            var (runtime, loaded) = DesktopApp.StartScene(options, start.Scenes, start.Feed);
            // Text is laid out in the first frame: it runs early only with the window's own font
            // measures (the built-in font needs the window).
            bool firstFrameRun = false;
            if (loaded && opening.Font.GetAwaiter().GetResult().Read is { } text)
            {
                runtime.TextMeasurer = text;
                runtime.Frame(1f / DesktopSettings.FramesPerSecond);
                firstFrameRun = true;
            }
            return new FirstScene(runtime, loaded, firstFrameRun);
        });
        var window = GameWindow.TryOpen(opening.Size.Width, opening.Size.Height, out error, displayChecked: true);
        var clicks = opening.Clicks.GetAwaiter().GetResult();
        if (window == null) clicks?.Dispose();
        var pointer = window == null ? null : new PointerReader(clicks);
        var (runtime, loaded, firstFrameRun) = starting.GetAwaiter().GetResult();
        if (window == null || pointer == null) return null;
        var (fontPath, fontRead) = opening.Font.GetAwaiter().GetResult();
        var text = TextRenderer.Load(runtime.Log, fontPath, fontRead);
        var session = new WindowSession(window, pointer, runtime, stats, text, firstFrameRun, opening.Icon);
        if (!loaded)
        {
            session.Dispose();
            error = $"The start scene '{options.Scene}' could not be loaded";
            return null;
        }
        WindowPlacement.RestorePlace(runtime.Prefs, window);
        // The definitions build a scene from nothing but the runtime they run in, so another runtime may use them too.
        session._warmUp = () => SceneWarmUp.Start(start.Scenes, options.Scene, options.ContentDirectory);
        return session;
    }

    /// <summary>The first scene built while the window opened (see <see cref="Open"/>).</summary>
    private sealed record FirstScene(Runtime Runtime, bool Loaded, bool FirstFrameRun);

    /// <summary>
    /// One frame. A <paramref name="scripted"/> pointer replaces the mouse and steps the game
    /// by exactly 1/60 s, so a script plays the same on a slow machine; <paramref name="capturePath"/>
    /// saves this frame as PNG before it is shown.
    /// </summary>
    public void RunFrame(ScriptedPointer? scripted = null, string? capturePath = null)
    {
        long start = Stopwatch.GetTimestamp();
        float delta = _lastFrameStart == 0 || scripted != null
            ? 1f / DesktopSettings.FramesPerSecond
            : (float)Stopwatch.GetElapsedTime(_lastFrameStart, start).TotalSeconds;
        _lastFrameStart = start;

        var box = new Letterbox(_window.Width, _window.Height);
        if (_firstFrameRun)
        {
            // Run while the window opened (see Open): only its drawing is left.
            _firstFrameRun = false;
        }
        else
        {
            if (scripted is { } p)
            {
                Runtime.Pointer.SetScreenSize(box.ViewportSize);
                Runtime.Pointer.Feed(Runtime.Pointer.FromReference(p.Reference), p.Held);
            }
            else
            {
                _pointer.Feed(Runtime.Pointer, box);
                _keyboard.Feed(Runtime.Keyboard, _window);
                FileDropReader.Feed(Runtime.Drops);
            }
            Runtime.Frame(delta);
        }
        long t1 = Stopwatch.GetTimestamp();
        bool drew = Draw(box, capturePath);
        long t2 = Stopwatch.GetTimestamp();
        _pointer.AfterInputPoll();
        _stats?.AddFrame(Runtime);
        if (drew) _stats?.Draw.AddTicks(t2 - t1);
        _stats?.FrameShown();
        // The first frame is on the screen: the scenes to come have their code readied meanwhile.
        if (_warmUp is { } warmUp && !_holding)
        {
            _warmUp = null;
            warmUp();
        }

        Audio?.Mirror(Runtime.Audio);
        if (Runtime.KeepScreenAwake && !_screenTried)
        {
            // A connection of its own to the display, opened when a scene first asks for it.
            _screenTried = true;
            _screen = ScreenKeeper.TryOpen();
        }
        _screen?.Update(Runtime.KeepScreenAwake);
        _stats?.AddWork(Runtime.Scenes.GetActiveScene().name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (_icon != null && drew)
        {
            // Given once the first picture is on the screen, which it need not wait for.
            GameWindow.SetIcon(_icon.GetAwaiter().GetResult());
            _icon = null;
        }
        _pacer.Wait();
        HoldUntilShown();
    }

    /// <summary>
    /// A frame whose new pictures could not all be shown yet (still decoding, or more to upload
    /// than fits in a frame) is shown in the frames after, each uploading its share. The game
    /// stands still meanwhile, as through one long frame, and the window goes on taking in its
    /// events; the frame after starts one frame's time later, not the whole wait.
    /// </summary>
    private void HoldUntilShown()
    {
        while (_holding && !_window.CloseRequested)
        {
            long start = Stopwatch.GetTimestamp();
            var box = new Letterbox(_window.Width, _window.Height);
            if (Draw(box, capturePath: null)) _stats?.Draw.AddTicks(Stopwatch.GetTimestamp() - start);
            _stats?.AddWork(Runtime.Scenes.GetActiveScene().name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            _pacer.Wait();
            _lastFrameStart = start;
        }
    }

    /// <summary>Draws the last frame again without running the game, e.g. to capture it as the window closes.</summary>
    public void Redraw(string capturePath) => Draw(new Letterbox(_window.Width, _window.Height), capturePath);

    /// <summary>
    /// Shows the frame: what changed of it is drawn into the window's kept picture, which is then
    /// copied to the window. A frame that changed nothing is not shown unless it is captured or
    /// the still picture is due again; true when it was shown.
    /// </summary>
    private bool Draw(in Letterbox box, string? capturePath)
    {
        // Pictures asked for in this frame are drawn even when the screen repeats itself.
        long start = Stopwatch.GetTimestamp();
        if (_capture.DrawPending(_renderer) > 0) _stats?.Captures.AddTicks(Stopwatch.GetTimestamp() - start);
        var list = Runtime.DrawList;
        // The first frame and a captured one are drawn at once, waiting for what they show.
        _holding = _shownOnce && capturePath == null && !_renderer.Textures.Prepare(list, UploadBudget);
        if (_holding)
        {
            Raylib.PollInputEvents();
            return false;
        }
        _shownOnce = true;
        if (!_picture.Prepare(list, box, mustShow: capturePath != null))
        {
            // What EndDrawing would have done besides the swap: take in the window's events.
            Raylib.PollInputEvents();
            return false;
        }
        Raylib.BeginDrawing();
        _picture.Show(list, box);
        if (capturePath != null) ScreenCapture.SavePng(capturePath);
        _picture.Finish();
        return true;
    }

    /// <summary>A key pressed by a script: a window key acts as the player's would, a game key reaches the game for one frame.</summary>
    public void PressKey(CaseCraft.Engine.Input.KeyChord key, ScriptedPointer pointer)
    {
        if (key.Modifiers == CaseCraft.Engine.Input.KeyModifiers.None && KeyBindings.ScriptAction(key.Key) == KeyAction.ToggleFullScreen) _window.ToggleFullScreen();
        else Runtime.Keyboard.FeedKeys(key);
        RunFrame(pointer);
        Runtime.Keyboard.FeedKeys();
        RunFrame(pointer);
    }

    /// <summary>Waits, bounded, for gallery pictures still being drawn or written; the window's GL draws those asked for in the last frame.</summary>
    public void FinishWorkUnderWay(TimeSpan limit) => Runtime.FinishWorkUnderWay(limit, () => _capture.DrawPending(_renderer));

    public void Dispose()
    {
        var placementStored = WindowPlacement.Store(Runtime.Prefs, _window);
        Audio?.Dispose();
        _pointer.Dispose();
        _screen?.Dispose();
        _capture.Dispose();
        _picture.Dispose();
        _renderer.Dispose();
        _text.Dispose();
        _window.Dispose();
        placementStored.GetAwaiter().GetResult();
    }
}
