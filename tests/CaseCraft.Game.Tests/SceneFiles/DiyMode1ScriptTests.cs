using CaseCraft.Engine.Ads;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.SceneFiles;

/// <summary>The desktop smoke script of the mode, kept playable: headless, its shots are only logged.</summary>
public class DiyMode1ScriptTests
{
    public const string ScriptName = "diymode1.script";

    private static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "CaseCraft.Game.Tests", "SceneFiles", ScriptName);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("The smoke script is not beside the tests", ScriptName);
    }

    [Fact]
    public void TheSmokeScriptPlaysTheWholeModeAndEveryCheckInItHolds()
    {
        using var p = new DiyModePlayer(network: n => n.FillMode = FillMode.Never);

        p.Host.RunScript(File.ReadAllLines(ScriptPath()));

        Assert.Equal(DiyModePlayer.NextScene, p.Host.ActiveScene);
    }
}
