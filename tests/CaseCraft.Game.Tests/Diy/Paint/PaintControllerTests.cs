/*
 * Plays the painting scene through PaintModePlayer and checks its controller: the start button's
 * delay, colours locked behind a video, the saved lock list and the sticker tiles. Most tests set
 * the ad network never to fill, so no ad can interrupt the flow; the unlock test fills and closes
 * its ads by hand. Tests that pick a colour first wait for the grid, then look at the screen, the
 * saved game or the log.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy.Paint;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class PaintControllerTests
{
    /// <summary>
    /// The lowest locked index is taken from the theme data, so the tests follow that table if its
    /// locks move.
    /// </summary>
    private static readonly int Locked = PaintThemes.VideoLocked.Min();

    /// <summary>
    /// Writes a saved game holding only the colour locks, in order; true means locked.
    /// </summary>
    private static string SaveWith(params bool[] locks) =>
        "{ \"DiyMobileMode2\": { \"MobileCover\": [" + string.Join(", ", locks.Select(l => l ? "true" : "false")) + "] } }";

    [Fact]
    public void TheStartButtonComesThreeSecondsAfterAColour()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(0);
        // The two waits straddle the delay: hidden at 2.9 s, shown by 3.05 s.
        p.Host.RunSeconds(2.9f);
        Assert.False(p.IsShown("IntialStartbtn"));
        p.Host.RunSeconds(0.15f);
        Assert.True(p.IsShown("IntialStartbtn"));
    }

    [Fact]
    public void AVideoUnlocksALockedColour_SavedUnlockedAndAppliedAtOnce()
    {
        using var p = new PaintModePlayer();
        p.WaitForGrid();
        p.Host.RunSeconds(3f);
        p.Ads.FillPendingNow();
        p.Host.Step();
        // Confirms the starting point, a saved lock with its badge showing, so the later false
        // values prove a change.
        Assert.True(p.SavedLocks()[Locked]);
        Assert.True(p.Controller.CoverItem[Locked].Videoslot!.activeSelf);

        p.TapColor(Locked);
        Assert.Equal(AdFormat.Rewarded, p.Ads.ShownAd?.Format);
        // The mask must stay off while the video plays; choosing a locked colour does not apply it
        // yet.
        Assert.False(p.Mask.enabled);
        // The reward has to be earned before the ad closes, as closing alone is not proof of a
        // watched video. The wait that follows gives the game time to resume and apply the colour.
        p.Ads.EarnCurrentReward();
        p.Ads.CloseCurrentAd();
        p.Host.RunSeconds(1.1f);

        Assert.False(p.SavedLocks()[Locked]);
        Assert.False(p.Controller.CoverItem[Locked].Videoslot!.activeSelf);
        Assert.Same(p.Controller.CoverColorSprites[Locked], p.Ui.CoverColor!.sprite);
        Assert.True(p.Mask.enabled);
        Assert.Equal(DIyPhoneMode2.RewardType.None, p.Controller.rewardType);
        // The gate closed with the video: this colour brings no interstitial.
        Assert.False(p.IsShown("AD_Panel"));
    }

    [Fact]
    public void WithNoVideoReadyALockedColourOnlyLogsNotAddAvailable()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(Locked);
        Assert.True(p.Host.LogContains(DiyModeController.NoAdLogLine));
        Assert.False(p.Mask.enabled);
        Assert.True(p.IsShown("CoverColorScroller"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    public void ASavedColourListOfAnotherLengthIsMendedAndSavedAtOnce(int saved)
    {
        // Each saved entry is unlocked, so a lock found in the mended list can only have come from
        // the theme's defaults.
        var locks = Enumerable.Repeat(false, saved).ToArray();
        using var p = new PaintModePlayer(savedGame: SaveWith(locks), network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();

        var file = p.SavedLocks();
        // A short list grows to 12 entries and a longer one keeps its length: 2 becomes 12, while
        // 14 stays 14.
        Assert.Equal(Math.Max(saved, 12), file.Count);
        // Saved entries keep their value even where the theme would lock them; only added entries
        // take the theme's lock.
        for (int i = 0; i < file.Count; i++)
            Assert.Equal(i >= saved ? PaintThemes.VideoLocked.Contains(i) : false, file[i]);
        // Each button must agree with the saved list at its own index, which also shows the mended
        // list reached the screen.
        Assert.All(p.Controller.CoverItem, item => Assert.Equal(file[p.Controller.CoverItem.IndexOf(item)], item.isLocked));
    }

    [Fact]
    public void StickerTilesDrawFromEveryPictureAndKeepTheirsWhenCalledAgain()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        var c = p.Controller;
        var parent = c.Ui_Element.StickerParent!.transform;
        var pictures = c.Stickers.Take(3).ToArray();
        c.Stickers = pictures;
        // Enough tiles that a picture never drawn would be a fault, not bad luck.
        for (int i = 0; i < 60; i++) EngineObject.Instantiate(parent.GetChild(0).gameObject, parent);

        c.UpDateSticker();
        var shown = Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).GetComponent<Image>()!.sprite).ToList();
        // Set equality demands that each of the three pictures appears and no other does. OfType
        // drops nulls, so tiles left empty need the separate check below.
        Assert.Equal(pictures.ToHashSet(), shown.OfType<Sprite>().ToHashSet());
        Assert.DoesNotContain(null, shown);
        Assert.Equal(parent.childCount, c.childCounter);

        // Only this added tile has no picture, so the second call should fill it and leave the
        // earlier tiles as they were.
        EngineObject.Instantiate(parent.GetChild(0).gameObject, parent).GetComponent<Image>()!.sprite = null;
        c.UpDateSticker();
        Assert.Equal(shown, Enumerable.Range(0, shown.Count).Select(i => parent.GetChild(i).GetComponent<Image>()!.sprite));
        Assert.Contains(parent.GetChild(shown.Count).GetComponent<Image>()!.sprite, pictures);
        // One line is logged per picture drawn, not per tile visited. The second call therefore
        // adds one line to the first call's count.
        Assert.Equal(shown.Count + 1, p.Host.Log.Count(l => l.Text == DIyPhoneMode2.StickerLogLine));
    }

    [Fact]
    public void WithoutStickerPicturesTheTilesAreLeftAlone()
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        var c = p.Controller;
        var before = c.Ui_Element.StickerParent!.GetComponentsInChildren<Image>().Select(i => i.sprite).ToList();
        c.Stickers = [];

        c.UpDateSticker();

        // With no pictures to draw from, the tile count stays at 0 as well, although tiles exist.
        Assert.Equal(0, c.childCounter);
        Assert.Equal(before, c.Ui_Element.StickerParent.GetComponentsInChildren<Image>().Select(i => i.sprite));
    }
}
