using CaseCraft.Engine.Core;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Core;

internal static class Hosts
{
    /// <summary>A host whose build list holds the given scenes, started at the first.</summary>
    public static GameHost Started(params (string Name, Action Build)[] scenes)
    {
        var host = new GameHost(scenes.Select(s => (SceneDefinition)new DelegateScene(s.Name, s.Build)));
        host.Start(scenes[0].Name);
        return host;
    }

    public static GameHost Empty() => Started(("Empty", () => { }));
}
