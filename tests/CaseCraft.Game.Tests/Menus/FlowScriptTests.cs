using CaseCraft.Engine.Ads;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

/// <summary>The desktop smoke of the scene flow, kept playable: headless, its shots are only logged.</summary>
public class FlowScriptTests
{
    /// <summary>The three scripts the smoke plays in a row: into the game, a whole decorating scene, back out.</summary>
    public static string[] FlowLines() =>
    [
        .. File.ReadAllLines(SmokeScripts.Path("Menus", "flow-start.script")),
        .. File.ReadAllLines(SmokeScripts.Path("SceneFiles", "diymode1.script")),
        .. File.ReadAllLines(SmokeScripts.Path("Menus", "flow-end.script")),
    ];

    [Fact]
    public void AFirstStartGoesFromTheConsentPanelThroughAWholeCaseBackToThePickerAndTheMenu()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.Runtime.Ads.FillMode = FillMode.Never;
        host.Start(GameBuild.StartScene);

        host.RunScript(FlowLines());

        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
        Assert.Empty(host.WarningsAndErrors());
    }
}
