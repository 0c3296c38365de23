using CaseCraft.Engine.Core;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// What a run settles before its first frame: the checks that may stop it (the start scene is
/// one of the build's, the content is found, the data folder resolves and is not in use by
/// another run, which this run's lock then keeps), then the exit signals and the promotion host.
/// The checks load a good part of the game's code and touch the disk: they run on a worker
/// thread while the main thread looks up the display and the window's size, and a failed check
/// stops the run with its message before anything is started or shown.
/// </summary>
internal sealed class RunStart : IDisposable
{
    private readonly DataFolderLock? _lock;
    private ExitSignals? _signals;
    private Task<PromoFeedLaunch>? _feed;

    private RunStart(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes, DataFolderLock? folderLock, int exit, string? problem)
    {
        Options = options;
        Scenes = scenes;
        _lock = folderLock;
        Exit = exit;
        Problem = problem;
    }

    /// <summary>The options with the data folder resolved.</summary>
    public DesktopOptions Options { get; }

    public IReadOnlyList<SceneDefinition> Scenes { get; }

    /// <summary>Why the run cannot go on (null when every check passed), and its exit code.</summary>
    public string? Problem { get; }

    public int Exit { get; }

    /// <summary>The signals that end the run; set by <see cref="Begin"/>.</summary>
    public ExitSignals Signals => _signals ?? throw new InvalidOperationException("The run has not begun");

    /// <summary>The promotion host; set by <see cref="Begin"/>.</summary>
    public Task<PromoFeedLaunch> Feed => _feed ?? throw new InvalidOperationException("The run has not begun");

    /// <summary>The exit code a signal asked for, once the run has begun.</summary>
    public int? SignalExit => _signals?.ExitCode;

    public static RunStart Check(DesktopOptions options, Func<IReadOnlyList<SceneDefinition>> sceneList)
    {
        var scenes = sceneList();
        if (!scenes.Any(s => s.Name == options.Scene))
        {
            string known = scenes.Count == 0 ? "none" : string.Join(", ", scenes.Select(s => s.Name));
            return Failed($"Unknown scene '{options.Scene}' (the build has: {known})", DesktopApp.ExitUsage);
        }
        // Without its content the game is a blank window: say so and stop instead of running it.
        if (CaseCraft.Engine.Content.ContentRoot.Locate(options.ContentDirectory) == null)
            return Failed($"No content folder found beside {AppContext.BaseDirectory} or above it: reinstall the game, or give the folder with --content DIR", DesktopApp.ExitFailed);
        if (!DataDirectory.TryResolve(options.DataDirectory, out string? dataDirectory, out string? problem))
            return Failed(problem, DesktopApp.ExitUsage);
        if (!DataFolderLock.TryTake(dataDirectory, out var folderLock, out string? inUse))
            return Failed(inUse, DesktopApp.ExitUsage);
        return new RunStart(options with { DataDirectory = dataDirectory }, scenes, folderLock, DesktopApp.ExitOk, null);

        RunStart Failed(string why, int exit) => new(options, scenes, null, exit, why);
    }

    /// <summary>Listens for the exit signals and sets up the promotion host (see <see cref="PromoFeedLaunch"/>).</summary>
    public void Begin(TextWriter error)
    {
        _signals = ExitSignals.Listen();
        _feed = Task.FromResult(PromoFeedLaunch.Start(Options, error));
    }

    public void Dispose()
    {
        // The server serves this process alone, and the process's end closes its socket: its
        // stop (some 15 ms once it has been asked) is not waited for.
        _ = _feed?.ContinueWith(static f => f.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        _signals?.Dispose();
        _lock?.Dispose();
    }
}
