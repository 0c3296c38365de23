using CaseCraft.Engine.Ads;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.SceneFiles.Diy.Paint;

/// <summary>The desktop smoke script of the mode, kept playable: headless, its shots are only logged.</summary>
public class PaintScriptTests
{
    public const string ScriptName = "diymobilemode2.script";

    public static string ScriptPath() => SmokeScripts.Path("SceneFiles", "Diy", "Paint", ScriptName);

    [Fact]
    public void TheSmokeScriptPlaysTheWholeModeAndEveryCheckInItHolds()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);

        p.Host.RunScript(File.ReadAllLines(ScriptPath()));

        Assert.Equal(PaintModePlayer.NextScene, p.Host.ActiveScene);
    }
}
