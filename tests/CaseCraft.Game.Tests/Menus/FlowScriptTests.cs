using CaseCraft.Game.SceneFiles;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

/// <summary>The desktop smoke of the scene flow, kept playable: headless, its shots are only logged.</summary>
public class FlowScriptTests
{
    /// <summary>The three scripts the smoke plays in a row: into the game, a whole decorating scene, back out.</summary>
    public static string[] FlowLines() =>
    [
        .. SmokeScripts.Lines("Menus", "flow-start.script"),
        .. SmokeScripts.Lines("SceneFiles", "diymode1.script"),
        .. SmokeScripts.Lines("Menus", "flow-end.script"),
    ];

    [Fact]
    public void AFirstStartGoesFromTheConsentPanelThroughAWholeCaseBackToThePickerAndTheMenu()
    {
        using var host = SmokeScripts.StartedWithoutAds(GameBuild.StartScene);

        host.RunScript(FlowLines());

        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
        Assert.Empty(host.WarningsAndErrors());
    }
}
