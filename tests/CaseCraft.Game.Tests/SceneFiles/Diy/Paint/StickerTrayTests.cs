/*
 * Plays each painting scene to its sticker step and compares the tiles' sprites with the
 * controller's sticker list, so that no picture repeats on the tray.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.SceneFiles.Styles;

namespace CaseCraft.Game.Tests.SceneFiles.Diy.Paint;

public class StickerTrayTests
{
    /// <summary>
    /// Also used by the layout tests, so changing this list changes their coverage.
    /// </summary>
    public static TheoryData<string> PaintScenes => new(
        DiyMobileMode2Scene.Theme.SceneName, DiyMobileMode5Scene.Theme.SceneName, FashionStyleScene.Theme.SceneName, RedCarpetStyleScene.Theme.SceneName);

    [Theory]
    [MemberData(nameof(PaintScenes))]
    public void TheStickerTrayShowsEveryPictureOnceWhileThereAreEnoughForItsTiles(string scene)
    {
        using var p = new PaintModePlayer(scene: scene, network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(p.FirstFreeColor());
        p.ToStickers();

        var shown = p.Tiles.Select(t => t.GetComponent<Image>()!.sprite).ToList();
        Assert.Equal(12, shown.Count);
        // Guards the next check: with fewer than 12 stickers, 12 tiles could not all differ.
        Assert.True(p.Controller.Stickers.Length >= shown.Count);
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.All(shown, s => Assert.Contains(s, p.Controller.Stickers));
    }
}
