/*
 * Measures on-screen rectangles in the painting scenes to make sure that controls, hints and
 * charms do not cover what the player needs to see. AtStickers plays a scene up to its sticker
 * step, RectOf reads a named object's world rectangle, and the tests compare these with the
 * shelves' width, the case, the tiles or each other. The last test stays at the opening state and
 * looks at the tray pictures instead.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.SceneFiles.Styles;

namespace CaseCraft.Game.Tests.SceneFiles.Diy.Paint;

/// <summary>What the painting scenes' buttons and hints must leave in sight, played in each theme.</summary>
public class PaintLayoutTests
{
    // Every theme's backdrop keeps its shelves, rails or curtains in the outer 144 px of each side.
    private const float ShelfWidth = 144f;

    /// <summary>
    /// Shares the sticker tray tests' scene list, so a scene added there is laid out and checked
    /// here too.
    /// </summary>
    public static TheoryData<string> PaintScenes => StickerTrayTests.PaintScenes;

    /// <summary>
    /// Reads the rectangle whether or not the object is visible, which is why tests assert IsShown
    /// first where visibility matters.
    /// </summary>
    private static RectF RectOf(PaintModePlayer p, string name) => p.Host.Get<RectTransform>(name).WorldRect;

    /// <summary>A scene played to its sticker step: a free colour tapped, then the start button.</summary>
    private static PaintModePlayer AtStickers(string scene = PaintModePlayer.Scene)
    {
        // The caller owns the returned player and must dispose it. With FillMode.Never no ad is
        // filled to interrupt the steps.
        var p = new PaintModePlayer(scene: scene, network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(p.FirstFreeColor());
        p.ToStickers();
        return p;
    }

    [Theory]
    [MemberData(nameof(PaintScenes))]
    public void TheStepAndEditColumnsStandBetweenTheCaseAndTheShelves(string scene)
    {
        using var p = AtStickers(scene);
        Assert.True(p.IsShown("StickerTools"));

        foreach (var column in new[] { "StepIcons", "EditTools", "StickerTools" })
        {
            var r = RectOf(p, column);
            // Touching is allowed: a column may start at exactly x 144 and end at exactly Ui.Width
            // - 144.
            Assert.True(r.xMin >= ShelfWidth && r.xMax <= Ui.Width - ShelfWidth, $"{column} spans x {r.xMin}..{r.xMax}, over a shelf");
            Assert.False(r.Overlaps(RectOf(p, PaintNames.KeyChainStick)), $"{column} covers the keychain stick");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHungCharmSwingsClearOfUndoAndRedo(int charm)
    {
        using var p = AtStickers();
        p.ToKeychains();
        p.HangKeychain(charm);
        Assert.True(p.IsShown("HungKeychain"));
        Assert.True(p.IsShown("Undo"));

        // Through the whole swing, frame by frame.
        for (int frame = 0; frame < 70; frame++)
        {
            // Read again on each pass because the charm moves; the check precedes Step, so frame 0
            // is the pose right after hanging.
            var hung = RectOf(p, "HungKeychain");
            foreach (var button in new[] { "Undo", "Redo" })
                Assert.False(hung.Overlaps(RectOf(p, button)), $"frame {frame}: the charm over {button}");
            p.Host.Step();
        }
    }

    [Theory]
    [MemberData(nameof(PaintScenes))]
    public void TheSliderHintCoversNoStickerTileAndNotTheCase(string scene)
    {
        using var p = AtStickers(scene);
        // The hint comes when a placed sticker is taken up again.
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        // Dragging the sticker from the centre to (0.4, 0.6) is the taking up that brings the
        // slider hint.
        p.Move(sticker, p.OnCase(0.4f, 0.6f));
        Assert.True(p.IsShown("SliderHandGesture"));

        var hint = RectOf(p, "SliderHandGesture");
        Assert.False(hint.Overlaps(p.CaseRect), "the hint covers the case");
        // Inactive tiles are skipped, since a hint over a hidden tile covers nothing.
        foreach (var tile in p.Tiles.Where(t => t.activeInHierarchy))
            Assert.False(hint.Overlaps(tile.GetComponent<RectTransform>()!.WorldRect), $"the hint covers the tile at {tile.GetComponent<RectTransform>()!.WorldRect}");
    }

    [Theory]
    [MemberData(nameof(PaintScenes))]
    public void EveryStepTrayHasItsPicture_TheRedCarpetItsOwn(string scene)
    {
        using var p = new PaintModePlayer(scene: scene, network: n => n.FillMode = FillMode.Never);
        string[] shared = ["table_color", "table_sticker", "table_keychain"];
        var trays = new[] { "ColorPanel", "StickerPanel", "KeychainPanel" }
            .Select(panel => p.Host.Get<Image>($"Canvas/Shop/{panel}/Tray"))
            .ToList();

        Assert.All(trays, t => Assert.NotNull(t.sprite));
        Assert.All(trays, t => Assert.Equal(Color.white, t.color));
        // Except compares as sets and drops repeats, so 3 means three different pictures outside
        // the shared names; two trays sharing one special picture would give only 2.
        var own = trays.Select(t => t.sprite!.name).Except(shared).Count();
        Assert.Equal(scene == RedCarpetStyleScene.Theme.SceneName ? 3 : 0, own);
    }
}
