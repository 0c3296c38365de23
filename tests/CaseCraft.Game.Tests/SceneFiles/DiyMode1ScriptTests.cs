using CaseCraft.Engine.Ads;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.SceneFiles;

/// <summary>The desktop smoke script of the mode, kept playable: headless, its shots are only logged.</summary>
public class DiyMode1ScriptTests
{
    public const string ScriptName = "diymode1.script";

    public static string ScriptPath() => SmokeScripts.Path("SceneFiles", ScriptName);

    [Fact]
    public void TheSmokeScriptPlaysTheWholeModeAndEveryCheckInItHolds()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);

        p.Host.RunScript(File.ReadAllLines(ScriptPath()));

        Assert.Equal(DiyModePlayer.NextScene, p.Host.ActiveScene);
    }
}
