/*
 * Checks how the saved list of cover locks and the grid's buttons are brought into line at start.
 * Each test starts a DiyModePlayer, with no save or with one built by SaveWith, lets the scene
 * start, and compares the stored locks with those on the buttons. Saved values win where they
 * exist, and the scene's own locks fill the gaps.
 */
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Tests.SceneFiles;

public class DiyMode1SaveTests
{
    /// <summary>
    /// The locks the scene starts with: entry i is true when design i is unlocked by video.
    /// </summary>
    private static readonly List<bool> SceneLocks = Enumerable.Range(0, 12).Select(DiyThemes.VideoLocked.Contains).ToList();

    /// <summary>
    /// Only the cover locks are set, and their number is free, so a test can pass a list shorter or
    /// longer than the twelve buttons.
    /// </summary>
    private static string SaveWith(params bool[] locks)
    {
        var data = new SaveData();
        data.DiyMobileMode1.MobileCover.AddRange(locks);
        return Engine.Storage.PublicFieldJson.Serialize(data);
    }

    [Fact]
    public void OnAFirstStartTheUnlockListIsFilledFromTheButtonsAndSavedAtOnce()
    {
        using var p = new DiyModePlayer();
        p.Host.RunSeconds(0.2f);

        Assert.Equal(SceneLocks, p.SavedLocks());
        // With the next check, this proves the list holds both values, so a save filled with one
        // value could not match it.
        Assert.False(SceneLocks[0]);
        Assert.Contains(true, SceneLocks);
    }

    public static TheoryData<bool[], bool[]> Saves => new()
    {
        // Fewer entries than buttons: the saved ones stay, the rest come from the scene.
        { [false, true, false, false, false], [false, true, false, false, false, .. SceneLocks.Skip(5)] },
        // More entries than buttons: the extra ones stay as they are.
        { [.. SceneLocks.Select(l => !l), true, false, true], [.. SceneLocks.Select(l => !l), true, false, true] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheSavedListIsRepairedNotRejected_AndTheButtonsFollowIt(bool[] saved, bool[] expected)
    {
        using var p = new DiyModePlayer(savedGame: SaveWith(saved));
        p.Host.RunSeconds(0.2f);

        Assert.Equal(expected, p.SavedLocks());
        // Only the first twelve entries have a button. In the fifteen-entry case the last three
        // live on in the save alone.
        Assert.Equal(expected.Take(12), p.Controller.CoverItem.Select(i => i.isLocked));
    }

    [Fact]
    public void ADesignLockedByTheSaveThatNoVideoUnlocksShowsNoBadgeAndIgnoresTaps()
    {
        // Design 1 is free in the scene, but this save says it is locked.
        using var p = new DiyModePlayer(savedGame: SaveWith(false, true));
        p.PlayToCoverGrid();
        var item = p.Controller.CoverItem[1];
        Assert.True(item.isLocked);
        // Locked without being a video lock: the save sets the first flag, and the second stays
        // off.
        Assert.False(item.videoLock);

        p.TapCover(1);
        p.Host.RunSeconds(2f);

        Assert.False(item.Videoslot!.activeSelf);
        Assert.False(p.Ui.cover!.gameObject.activeSelf);
        Assert.Null(p.Ads.ShownAd);
        // The tap must not even look for a video: the line logged when none is ready would give
        // that away.
        Assert.False(p.Host.LogContains(Game.Diy.DIyPhoneMode1.NoAdLogLine));
        Assert.True(p.SavedLocks()[1]);
    }
}
