using CaseCraft.Engine.Core;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Runs the game for a parsed command line: in a window, or headless.</summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes, TextWriter output, TextWriter error)
    {
        if (!scenes.Any(s => s.Name == options.Scene))
        {
            string known = scenes.Count == 0 ? "none" : string.Join(", ", scenes.Select(s => s.Name));
            error.WriteLine($"Unknown scene '{options.Scene}' (the build has: {known})");
            return ExitUsage;
        }
        // Without its content the game is a blank window: say so and stop instead of running it.
        if (CaseCraft.Engine.Content.ContentRoot.Locate(options.ContentDirectory) == null)
        {
            error.WriteLine($"No content folder found beside {AppContext.BaseDirectory} or above it: reinstall the game, or give the folder with --content DIR");
            return ExitFailed;
        }
        if (!DataDirectory.TryResolve(options.DataDirectory, out string? dataDirectory, out string? problem))
        {
            error.WriteLine(problem);
            return ExitUsage;
        }
        options = options with { DataDirectory = dataDirectory };
        if (!DataFolderLock.TryTake(dataDirectory, out var folderLock, out string? inUse))
        {
            error.WriteLine(inUse);
            return ExitUsage;
        }
        using var held = folderLock;
        // Starting the feed server (binding its address, loading the web host's code) would hold up
        // the window by some 40 ms: it runs beside it, and the game learns the address before its
        // first frame (see StartScene).
        var feed = Task.Run(() => PromoFeedLaunch.Start(options, error));
        using var signals = ExitSignals.Listen();
        int exit;
        try
        {
            exit = options.Headless
                ? HeadlessLoop.Run(options, scenes, feed, signals, output, error)
                : WindowLoop.Run(options, scenes, feed, signals, output, error);
        }
        finally
        {
            // The server serves this process alone, and the process's end closes its socket: its
            // stop (some 15 ms, longer while its start is still under way) is not waited for.
            _ = feed.ContinueWith(static f => f.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        }
        return signals.ExitCode ?? exit;
    }

    /// <summary>How long the end of a run waits for gallery pictures still being drawn or written.</summary>
    internal static readonly TimeSpan WorkUnderWayLimit = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// A new runtime with the options' start scene loaded (false when it could not be), and the
    /// promotion host set once the feed's launch has it: the menu's feed manager reads it in its
    /// Start, in the first frame.
    /// </summary>
    internal static (Runtime Runtime, bool Loaded) StartScene(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes, Task<PromoFeedLaunch> feed)
    {
        var runtime = CreateRuntime(options, scenes);
        bool loaded = runtime.LoadStartScene(options.Scene);
        string host = feed.GetAwaiter().GetResult().Host;
        CaseCraft.Game.GameSettings.Instance.PromoHost = host;
        if (host.Length > 0) runtime.Log.Info($"Promotion host: {host}");
        return (runtime, loaded);
    }

    private static Runtime CreateRuntime(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            ContentDirectory = options.ContentDirectory,
            BuildScenes = scenes,
            EchoLogToStderr = true,
            UrlLauncher = options.Headless ? RecordLink : null,
        });
        CaseCraft.Game.Ads.AdsCommandLine.Apply(runtime, options.Ads);
        runtime.Enter();
        return runtime;
    }

    // A headless run (a script, a soak, CI) must not start a browser or a file manager on the
    // machine it runs on: links and folders are recorded by the opener and named in the log instead.
    private static bool RecordLink(string program, IReadOnlyList<string> arguments)
    {
        Runtime.Current.Log.Info($"Headless run: not starting {program} for {arguments[^1]}");
        return true;
    }
}
