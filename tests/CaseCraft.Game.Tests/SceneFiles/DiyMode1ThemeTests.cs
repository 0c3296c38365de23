/*
 * Runs two checks on each of three scenes, with the scene's name as the theory case. One compares
 * the built scene with the DiyTheme that ThemeOf finds by that name, and the other plays the mode
 * through to its final panel. Every case builds a DiyModePlayer of its own and disposes it.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.SceneFiles;

/// <summary>The three scenes that run the cleaning-and-cover controller, each in its own theme.</summary>
public class DiyMode1ThemeTests
{
    public static TheoryData<string> Themes => new(DiyMode1Scene.Theme.SceneName, DiyMobileMode3Scene.Theme.SceneName, DiyMobileMode4Scene.Theme.SceneName);

    /// <summary>
    /// Single throws unless exactly one of the three themes carries the name, so a shared or
    /// unknown scene name stops the test here.
    /// </summary>
    private static DiyTheme ThemeOf(string scene) => new[] { DiyThemes.Pastel, DiyThemes.Neon, DiyThemes.Garden }.Single(t => t.SceneName == scene);

    [Theory]
    [MemberData(nameof(Themes))]
    public void EachThemeHasItsCaseAndTwelveDesigns_TheFirstFreeSomeVideoLocked(string scene)
    {
        var theme = ThemeOf(scene);
        using var p = new DiyModePlayer(scene: scene);
        p.Host.RunSeconds(0.2f);
        var c = p.Controller;

        Assert.Equal(theme.CaseSprite, p.Ui.MobileCover!.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(theme.Background, p.Host.Get<Image>("Workshop").sprite!.name);
        Assert.Equal(12, c.CoverItem.Count);
        // Order counts as well as the names: the prefix is followed by _00, _01 and so on up to
        // _11.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"{theme.CoverPrefix}_{i:00}"), c.CoverSprites.Select(s => s.name));
        Assert.False(c.CoverItem[0].isLocked);
        Assert.Contains(c.CoverItem, i => i.isLocked && i.videoLock);
        // Item 0 is already known to be free, so it is skipped to demand a second free design.
        Assert.Contains(c.CoverItem.Skip(1), i => !i.isLocked);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void EachThemeWalksFromTheDirtyCaseToTheFinalPanel(string scene)
    {
        using var p = new DiyModePlayer(scene: scene, network: n => n.FillMode = FillMode.Never);
        p.PlayToCoverGrid();
        p.TapCover(0);
        p.DropAndRoll();
        p.Host.RunUntil(() => p.IsShown("FinalPanel"), 4f, "the final panel");

        // The network's no-fill lines aside, nothing went wrong on the way.
        Assert.DoesNotContain(p.Host.WarningsAndErrors(), line => !line.StartsWith("Test ad network", StringComparison.Ordinal));
    }
}
