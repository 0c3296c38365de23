/*
 * Selects designs in the cover grid of a ModeFixture and checks what each selection leaves behind
 * in the controller and its panels. ToCoverGrid has to bring the grid first, since the selection
 * belongs to that step. The badge test also looks at the state before the grid comes.
 */
using CaseCraft.Game.Diy;
using static CaseCraft.Game.Diy.DiyModeController;
using static CaseCraft.Game.Diy.DIyPhoneMode1;

namespace CaseCraft.Game.Tests.Diy;

public class ControllerSelectionTests
{
    [Fact]
    public void WithoutAnAdManager_ALockedDesignLogsNotAddAvailableAndAFreeOneIsAppliedWithoutANotice()
    {
        using var f = new ModeFixture(covers: 3, videoLocked: [1]);
        f.ToCoverGrid();

        f.Tap(1);
        Assert.True(f.Host.LogContains(NoAdLogLine));
        Assert.False(f.Ui.cover!.gameObject.activeSelf);

        f.Tap(2);
        f.Host.RunSeconds(1.5f);
        Assert.Same(f.Controller.CoverSprites[2], f.Ui.cover.sprite);
        Assert.False(f.Ui.AD_Panel!.activeSelf);
        Assert.True(f.Controller.canShowInterstitial);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void ASelectedIndexOutsideTheGridChangesNothing(int index)
    {
        using var f = new ModeFixture(covers: 3);
        f.ToCoverGrid();

        // Set directly, because no tap can yield such an index: three covers give 0 to 2, so 3 is
        // just past the end and -1 just before the start.
        f.Controller.selectedIndex = index;
        f.Controller.DiyMobile_SelectItem(0);

        Assert.Equal(RewardType.SelectionItem, f.Controller.rewardType);
        Assert.Null(f.Controller.tempItem);
        Assert.False(f.Ui.cover!.gameObject.activeSelf);
        Assert.False(f.Ui.DragCover!.activeSelf);
        Assert.True(f.Ui.ButtonClickGesture!.activeSelf);
    }

    [Fact]
    public void ADesignWithoutItsSpriteIsNotApplied_ButTheSelectionStillEnds()
    {
        // Two designs for three covers: indices 0 and 1 have a sprite, index 2 has none.
        using var f = new ModeFixture(covers: 3, designs: 2);
        f.ToCoverGrid();

        f.Tap(2);

        Assert.False(f.Ui.cover!.gameObject.activeSelf);
        Assert.False(f.Ui.DragCover!.activeSelf);
        Assert.Equal(DiyPhoneAction.Complete, f.Controller.phoneaction);
        // The tapped item is still recorded, unlike with an index outside the grid, where tempItem
        // stays null.
        Assert.Same(f.Controller.CoverItem[2], f.Controller.tempItem);
    }

    [Fact]
    public void TheBadgesShowOnlyWhenTheCoverGridComes_OnVideoLockedDesigns()
    {
        using var f = new ModeFixture(covers: 3, videoLocked: [0, 2]);
        f.Host.RunSeconds(0.2f);
        var badges = f.Controller.CoverItem.Select(i => i.Videoslot!).ToArray();

        // Collecting the items' data before the grid is up must not bring the badges out early.
        f.Controller.DiyMobile_GetItemsInfo();
        Assert.All(badges, b => Assert.False(b.activeSelf));

        f.ToCoverGrid();
        Assert.Equal([true, false, true], badges.Select(b => b.activeSelf));
    }
}
