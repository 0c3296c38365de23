using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

/// <summary>Hosts of the real build, and the few look-ups the menu tests share.</summary>
internal static class MenuHosts
{
    public const string Consent = ConsentScene.SceneName;
    public const string Splash = SplashScene.SceneName;
    public const string MainMenu = MainMenuScene.SceneName;
    public const string Picker = Game.SceneFiles.Picker.LevelSelectionScene.SceneName;

    /// <summary>A host of the real build started at a scene, its first frame run.</summary>
    public static GameHost StartedAt(string scene, string? dataDirectory = null)
    {
        var host = new GameHost(GameBuild.Scenes, dataDirectory).WithDailyRewardsSeen();
        host.Start(scene).Step();
        return host;
    }

    /// <summary>
    /// Marks the daily rewards as seen for good, so the main menu does not open them by itself
    /// (they do on a new day's first visit) and the menu's own buttons are free to click.
    /// </summary>
    public static GameHost WithDailyRewardsSeen(this GameHost host)
    {
        host.Runtime.Prefs.SetString(DailyRewardsController.ShownOnKey, "9999-12-31");
        return host;
    }

    public static string SaveFile(this GameHost host) => Path.Combine(host.DataDirectory, VidivOdir_SaveLoad.FileName);

    public static string SaveText(this GameHost host) => File.ReadAllText(host.SaveFile());

    public static void WriteSaveFile(this GameHost host, string json)
    {
        Directory.CreateDirectory(host.DataDirectory);
        File.WriteAllText(host.SaveFile(), json);
    }

    public static bool IsActive(this GameHost host, string name) => host.Get(name).activeInHierarchy;

    /// <summary>Steps until the scene is active; fails after the timeout (seconds of game time).</summary>
    public static void RunUntilScene(this GameHost host, string scene, float timeoutSeconds = 10f) =>
        host.RunUntil(() => host.ActiveScene == scene, timeoutSeconds, $"scene {scene}");

    public static string[] WarningsAndErrors(this GameHost host) =>
        host.Log.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray();
}
