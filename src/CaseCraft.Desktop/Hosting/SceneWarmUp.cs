using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// Runs every scene's code once, away from the window, so that a player's first visit to a scene
/// does not build it through code that has never run: its types loaded, the precompiled code's
/// links resolved and what was left to the JIT compiled (2–20 ms a scene, in the frame that builds
/// it, and more in a busy process). Once the first frame is
/// shown, a background thread builds each scene, and runs its first two frames, in a runtime of
/// its own: a data folder of its own that is deleted after, pictures never decoded, links never
/// opened, a log of its own. Nothing of it reaches the game's runtime, which never waits for it.
/// </summary>
internal static class SceneWarmUp
{
    /// <summary>Starts the warm-up of <paramref name="scenes"/> (fresh definitions, as each runtime must have its own) but <paramref name="shown"/>.</summary>
    public static void Start(IReadOnlyList<SceneDefinition> scenes, string shown, string? contentDirectory)
    {
        string data = Path.Combine(Path.GetTempPath(), "casecraft-warm-up-" + Guid.NewGuid().ToString("N"));
        var thread = new Thread(() => Run(scenes, shown, contentDirectory, data))
        {
            IsBackground = true,
            Name = "Scene warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    /// <summary>The warm-up itself, on the calling thread, in <paramref name="data"/> (deleted after): what the scenes' code threw (caught as the game loop does), or the failure that stopped it.</summary>
    internal static IReadOnlyList<Exception> Run(IReadOnlyList<SceneDefinition> scenes, string shown, string? contentDirectory, string data)
    {
        try
        {
            var runtime = EngineRuntime.Create(new RuntimeOptions
            {
                DataDirectory = data,
                ContentDirectory = contentDirectory,
                BuildScenes = scenes,
                EchoLogToStderr = false,
                UrlLauncher = static (_, _) => true,
                DecodePictures = false,
            });
            foreach (var scene in scenes)
            {
                if (scene.Name == shown) continue;
                if (!runtime.LoadStartScene(scene.Name)) continue;
                runtime.Frame(1f / DesktopSettings.FramesPerSecond);
                runtime.Frame(1f / DesktopSettings.FramesPerSecond);
            }
            runtime.FinishWorkUnderWay(TimeSpan.FromSeconds(1));
            return runtime.Exceptions;
        }
        // The warm-up only readies code: whatever goes wrong in it changes nothing for the game.
        catch (Exception e) when (e is not OutOfMemoryException) { return [e]; }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
