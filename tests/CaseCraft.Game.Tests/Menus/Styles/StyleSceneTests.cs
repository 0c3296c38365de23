/*
 * Drives the three style entries of the ModeSelection scene through a headless GameHost, then
 * plays each style scene to its end. The loading test writes a save with all entries unlocked,
 * clicks one, waits for the loading bar to fill and checks in which frame the active scene
 * changes. The other tests hand the scene's name to PaintModePlayer or DiyModePlayer, which do the
 * playing, and check that the scene named by the player's NextScene is active afterwards.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus.Styles;

/// <summary>The three style scenes: reached from their entries with their load kinds, and played to their end.</summary>
public class StyleSceneTests
{
    private const string AllOpen = """{ "Players": [{ "isLocked": false }, { "isLocked": false }, { "isLocked": false }] }""";

    [Theory]
    [InlineData(0, "FashionStyle", true)]
    [InlineData(1, "IndianStyle", true)]
    [InlineData(2, "RedCarpetStyle", false)]
    public void AnOpenEntryLoadsItsSceneWhenTheBarIsFull_AsynchronouslyOrAtOnce(int entry, string scene, bool async)
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.WriteSaveFile(AllOpen);
        host.Start("ModeSelection").Step();

        host.Click($"ModeItem_{entry}");
        var bar = host.Get("loadingPanel").transform.Find("loadingPanelBar/Fill")!.gameObject.GetComponent<Image>()!;
        // The run stops on the very frame that fills the bar, so the next check can tell the two
        // load kinds apart: RedCarpetStyle must be active already, the other two not yet.
        host.RunUntil(() => bar.fillAmount >= 1f, 4.2f, "a full bar");

        // A synchronous load happens at the end of the frame that fills the bar; an asynchronous one rises over a few more.
        Assert.Equal(async ? "ModeSelection" : scene, host.ActiveScene);
        // One more frame rules out an asynchronous load that merely lags by a single frame.
        host.Step();
        Assert.Equal(async ? "ModeSelection" : scene, host.ActiveScene);
        host.RunUntilScene(scene, 0.5f);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("FashionStyle")]
    [InlineData("RedCarpetStyle")]
    public void APaintingStyleIsPlayedToItsEndAndLeavesForTheModePicker(string scene)
    {
        using var player = new PaintModePlayer(scene: scene);
        player.PlayThrough();
        Assert.Equal(PaintModePlayer.NextScene, player.Host.ActiveScene);
    }

    [Fact]
    public void TheFestivalStyleIsPlayedToItsEndAndLeavesForTheModePicker()
    {
        using var player = new DiyModePlayer(scene: "IndianStyle");
        player.PlayThrough();
        Assert.Equal(DiyModePlayer.NextScene, player.Host.ActiveScene);
    }
}
