using CaseCraft.Engine.Core;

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
        });
        CaseCraft.Game.Ads.AdsCommandLine.Apply(runtime, options.Ads);
        return runtime;
    }
}
