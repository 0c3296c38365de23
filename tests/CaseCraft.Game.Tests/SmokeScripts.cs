using CaseCraft.Engine.Ads;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests;

/// <summary>The desktop smoke scripts, which live beside the tests that keep them playable headless.</summary>
internal static class SmokeScripts
{
    /// <summary>The script at <paramref name="parts"/> under tests/CaseCraft.Game.Tests, found upwards from the test binaries.</summary>
    public static string Path(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = System.IO.Path.Combine([dir.FullName, "tests", "CaseCraft.Game.Tests", .. parts]);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("The smoke script is not beside the tests", parts[^1]);
    }

    /// <summary>The lines of the script at <paramref name="parts"/>.</summary>
    public static string[] Lines(params string[] parts) => File.ReadAllLines(Path(parts));

    /// <summary>A host of the whole game started at the scene, its ads never filling, as the desktop smoke runs it.</summary>
    public static GameHost StartedWithoutAds(string scene)
    {
        var host = new GameHost(GameBuild.Scenes);
        host.Runtime.Ads.FillMode = FillMode.Never;
        host.Start(scene);
        return host;
    }
}
