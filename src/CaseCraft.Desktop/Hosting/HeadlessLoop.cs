/*
 * Starts the scene, then advances the runtime either through a script or in a plain frame loop.
 * Both ways use the same runtime and optional stats, and both end by finishing pending work before
 * the figures are printed.
 */
using System.Diagnostics;
using CaseCraft.Engine.Hosting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>The game without a window or sound, stepped at 60 simulated frames a second as fast as it runs.</summary>
internal static class HeadlessLoop
{
    public static int Run(DesktopOptions options, IReadOnlyList<CaseCraft.Engine.Core.SceneDefinition> scenes, Task<PromoFeedLaunch> feed, ExitSignals signals, TextWriter output, TextWriter error)
    {
        var (runtime, loaded) = DesktopApp.StartScene(options, scenes, feed);
        if (!loaded)
        {
            error.WriteLine($"The start scene '{options.Scene}' could not be loaded");
            return DesktopApp.ExitFailed;
        }
        var stats = options.Stats ? new RunStats(options.Frames ?? 1024, output) : null;

        int exit = DesktopApp.ExitOk;
        if (options.ScriptPath != null)
        {
            // A failed script only sets the exit code: the work under way is still finished and
            // the stats still printed.
            exit = ScriptPlayer.Run(new HeadlessScriptDriver(runtime, stats, signals), options, output, error);
        }
        else
        {
            const float delta = 1f / DesktopSettings.FramesPerSecond;
            // Without a frame limit only a quit or a signal ends this; a limit of 0 runs no frame.
            // Both are checked after the frame, so a signal received earlier still lets one run.
            for (int frame = 0; options.Frames == null || frame < options.Frames; frame++)
            {
                runtime.Frame(delta);
                stats?.AddFrame(runtime);
                stats?.FrameShown();
                if (runtime.QuitRequested || signals.Received) break;
            }
        }

        runtime.FinishWorkUnderWay(DesktopApp.WorkUnderWayLimit);
        if (options.ScreenshotPath != null)
            runtime.Log.Info($"Headless run: no screenshot is written to {options.ScreenshotPath}");
        stats?.Print(drew: false);
        return exit;
    }
}
