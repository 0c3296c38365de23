using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Runs the game for a parsed command line: in a window, or headless.</summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(DesktopOptions options, Func<IReadOnlyList<SceneDefinition>> scenes, TextWriter output, TextWriter error)
    {
        // The checks run on a worker while this thread looks up what the window needs (see RunStart).
        var checking = Task.Run(() => RunStart.Check(options, scenes));
        var opening = options.Headless ? null : WindowOpening.LookUp(options);
        using var start = checking.GetAwaiter().GetResult();
        if (start.Problem != null)
        {
            error.WriteLine(start.Problem);
            return start.Exit;
        }
        int exit;
        if (opening == null)
        {
            start.Begin(error);
            exit = HeadlessLoop.Run(start.Options, start.Scenes, start.Feed, start.Signals, output, error);
        }
        else
        {
            exit = WindowLoop.Run(start, opening, output, error);
        }
        return start.SignalExit ?? exit;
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
        var runtime = EngineRuntime.Create(new RuntimeOptions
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
