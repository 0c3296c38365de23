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
        if (!DataDirectory.TryResolve(options.DataDirectory, out string? dataDirectory, out string? problem))
        {
            error.WriteLine(problem);
            return ExitUsage;
        }
        options = options with { DataDirectory = dataDirectory };
        using var feed = PromoFeedLaunch.Start(options, error);
        options = options with { PromoHost = feed.Host };
        return options.Headless
            ? HeadlessLoop.Run(options, scenes, output, error)
            : WindowLoop.Run(options, scenes, output, error);
    }

    internal static Runtime CreateRuntime(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes)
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
        CaseCraft.Game.GameSettings.Instance.PromoHost = options.PromoHost ?? string.Empty;
        if (options.PromoHost is { Length: > 0 } host) runtime.Log.Info($"Promotion host: {host}");
        return runtime;
    }

    // A headless run (a script, a soak, CI) must not start a browser on the machine it runs on:
    // links are recorded by the opener and named in the log instead.
    private static bool RecordLink(string program, IReadOnlyList<string> arguments)
    {
        Runtime.Current.Log.Info($"Headless run: not starting {program} for {arguments[^1]}");
        return true;
    }
}
