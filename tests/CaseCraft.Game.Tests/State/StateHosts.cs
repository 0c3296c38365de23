using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.State;

/// <summary>A scene controller that does only what every controller does first: the load-once step.</summary>
internal sealed class LoadingController : Behaviour
{
    public bool loadBeforeFlag;

    /// <summary>The coins this controller saw right after its load-once step.</summary>
    public int coinsAtStart = -1;

    protected override void Start()
    {
        if (loadBeforeFlag) LoadOnce.RunLoadFirst();
        else LoadOnce.Run();
        coinsAtStart = SaveData.Instance.Coins;
    }
}

/// <summary>Hosts with two scenes, "First" and "Second", each holding one <see cref="LoadingController"/>.</summary>
internal static class StateHosts
{
    public const string First = "First";
    public const string Second = "Second";

    public static GameHost Create(string? dataDirectory = null, bool loadBeforeFlag = false) =>
        new(new SceneDefinition[] { Scene(First, loadBeforeFlag), Scene(Second, loadBeforeFlag) }, dataDirectory);

    /// <summary>A host started at "First" with its controller's Start done.</summary>
    public static GameHost Started(string? dataDirectory = null, bool loadBeforeFlag = false)
    {
        var host = Create(dataDirectory, loadBeforeFlag);
        host.Start(First).Step();
        return host;
    }

    public static string SaveFile(this GameHost host) => Path.Combine(host.DataDirectory, "SavedGame.json");

    /// <summary>Puts a save file in place as if an earlier run (or a hand edit) had left it.</summary>
    public static void WriteSaveFile(this GameHost host, string json) => File.WriteAllText(host.SaveFile(), json);

    public static string[] WarningsAndErrors(this GameHost host) =>
        host.Log.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray();

    private static DelegateScene Scene(string name, bool loadBeforeFlag) =>
        new(name, () => new GameObject(name + "Controller").AddComponent<LoadingController>().loadBeforeFlag = loadBeforeFlag);
}
