using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Players;

/// <summary>What the scene players share: their new host with its save file, the save read back, and leaving by Next.</summary>
internal static class PlayerHost
{
    /// <summary>A new headless host of the whole game (on <paramref name="dataDirectory"/>, else a fresh one), with the save file written first if one is given.</summary>
    public static GameHost Create(string? savedGame, string? dataDirectory = null)
    {
        var host = new GameHost(GameBuild.Scenes, dataDirectory);
        if (savedGame != null)
        {
            Directory.CreateDirectory(host.DataDirectory);
            File.WriteAllText(SaveFile(host), savedGame);
        }
        return host;
    }

    public static string SaveFile(GameHost host) => Path.Combine(host.DataDirectory, VidivOdir_SaveLoad.FileName);

    public static SaveData ReadSave(GameHost host)
    {
        var saved = new SaveData();
        Engine.Storage.PublicFieldJson.Populate(File.ReadAllText(SaveFile(host)), saved, new LogSink(echoToStderr: false));
        return saved;
    }

    /// <summary>
    /// Presses Next on the final panel once the leaving interstitial has had time to load, and
    /// waits through the loading bar and that interstitial until the game asks for the next scene.
    /// </summary>
    public static void LeaveByNext(GameHost host, string nextScene)
    {
        host.RunSeconds(0.5f);
        host.Runtime.Ads.FillPendingNow();
        host.Step();
        host.Click("Next");
        host.RunUntil(() => host.ActiveScene == nextScene, 6f, $"the load of '{nextScene}'");
    }
}
