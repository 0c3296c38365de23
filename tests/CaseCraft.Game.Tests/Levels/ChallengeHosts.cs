using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>The look-ups the challenge's tests share.</summary>
internal static class ChallengeHosts
{
    public const string Selection = "MyPlayerSelection";
    public const string GamePlay = "MyGamePlay";

    public static string TextOf(this GameHost host, string name) => host.Get<Text>(name).text;

    /// <summary>The analytics event texts reported so far, in order.</summary>
    public static string[] Analytics(this GameHost host) =>
        FacadeCalls.Current!.Calls.Where(c => c.Facade == LogEvents.ObjectName).Select(c => c.Texts[1]).ToArray();

    public static GameHost NewHost() => new(GameBuild.Scenes);
}
