/*
 * Walks the DIY controller through its steps by calling TaskDone, as a finished step would, and
 * checks the tables, icons and timing. Every report hides the current table at once, but the next
 * one comes only after a delay, and reports made during that delay are dropped. The tests
 * therefore look shortly before and shortly after each delay ends. The last test follows Next
 * through the loading bar to the scene load.
 */
using CaseCraft.Engine.Animation;
using CaseCraft.Game.Diy;
using static CaseCraft.Game.Diy.DiyModeController;
using static CaseCraft.Game.Diy.DIyPhoneMode1;

namespace CaseCraft.Game.Tests.Diy;

public class ControllerStepTests
{
    [Fact]
    public void EachStepHidesItsTableTurnsItsIconAndShowsTheNextTable1Point5SecondsLater()
    {
        using var f = new ModeFixture();
        var ui = f.Ui;
        var c = f.Controller;
        var icons = new[] { ui.cleanItem, ui.WaterItem, ui.DryerItem };
        // Taken before the first step, so icons whose turn has not come can be compared with their
        // starting sprites.
        var plain = icons.Select(f.Icon).ToArray();
        // The step, the table that goes, the icon that turns (index into ItemSprites), the table that comes.
        var walk = new (DiyPhoneAction Step, string Hides, int Icon, string? Shows)[]
        {
            (DiyPhoneAction.Clean, "CleaningTable", 0, "WaterTable"),
            (DiyPhoneAction.shower, "WaterTable", 1, "DryerTable"),
            (DiyPhoneAction.Dryer, "DryerTable", 2, "GlueTable"),
            (DiyPhoneAction.Glue, "GlueTable", -1, "CoverTable"),
        };
        // Hidden by hand so that the last row sees it come; a table already active would pass the
        // check after the wait for nothing.
        ui.CoverTable!.SetActive(false);

        foreach (var (step, hides, icon, shows) in walk)
        {
            Assert.Equal(step, c.phoneaction);
            var shownBefore = f.Host.Get(shows!).activeSelf;
            c.TaskDone();
            Assert.False(f.Host.Get(hides).activeSelf);
            // The glue step (-1) turns none: all three are done by then.
            int done = icon < 0 ? icons.Length - 1 : icon;
            // After the shower step, for example, icon is 1: icons 0 and 1 must show their new
            // sprites and icon 2 its plain one.
            for (int i = 0; i < icons.Length; i++)
                Assert.Same(i <= done ? c.ItemSprites[i] : plain[i], f.Icon(icons[i]));
            // 1.45 s and then 0.1 s more put one check on each side of the 1.5 s delay.
            f.Host.RunSeconds(1.45f);
            Assert.Equal(shownBefore, f.Host.Get(shows!).activeSelf);
            f.Host.RunSeconds(0.1f);
            Assert.True(f.Host.Get(shows!).activeSelf);
        }
        Assert.Equal(DiyPhoneAction.Complete, c.phoneaction);
        Assert.Equal(SelectedItem.MobileCover, c.selectedItem);

        // The rolled-on cover: the roller goes, the shine comes 1.5 s later, the final panel 2 s after that.
        c.TaskDone();
        Assert.False(ui.Roller!.activeSelf);
        f.Host.RunSeconds(1.55f);
        Assert.True(ui.MobileCover!.GetComponent<ShinyEffect>()!.isOn);
        Assert.True(ui.cover!.GetComponent<ShinyEffect>()!.isOn);
        Assert.False(ui.FinalPanel!.activeSelf);
        // 3.55 s after the report in all, just past the 1.5 s and 2 s delays together.
        f.Host.RunSeconds(2f);
        Assert.True(ui.FinalPanel.activeSelf);
        Assert.Equal(DiyPhoneAction.Complete, c.phoneaction);
    }

    [Fact]
    public void ASecondReportBeforeTheNextStepCameIsIgnored_SoNoStepIsSkipped()
    {
        using var f = new ModeFixture();

        f.Controller.TaskDone();
        f.Host.RunSeconds(0.5f);
        f.Controller.TaskDone();
        // Long enough for a wrongly accepted second report to finish its own 1.5 s delay, which
        // would have moved the step on to Dryer.
        f.Host.RunSeconds(3f);

        Assert.Equal(DiyPhoneAction.shower, f.Controller.phoneaction);
        Assert.True(f.Ui.WaterTable!.activeSelf);
        Assert.False(f.Ui.DryerTable!.activeSelf);
        Assert.NotSame(f.Controller.ItemSprites[1], f.Icon(f.Ui.WaterItem));

        // Once the next step has come, its own report counts again.
        f.Controller.TaskDone();
        f.Host.RunSeconds(1.6f);
        Assert.Equal(DiyPhoneAction.Dryer, f.Controller.phoneaction);
    }

    [Fact]
    public void TheLoadingBarFillsInFourSecondsOfGameTime_ThenTheModePickerIsAskedFor()
    {
        using var f = new ModeFixture();
        f.Host.RunSeconds(0.2f);

        f.Controller.Next();
        Assert.True(f.Ui.loadingPanel!.activeSelf);
        Assert.InRange(f.Ui.fillBar!.fillAmount, 0f, 0.005f);
        f.Host.RunSeconds(3.9f);
        // 3.9 s of 4 s is 0.975, inside this range.
        Assert.InRange(f.Ui.fillBar.fillAmount, 0.96f, 0.99f);
        f.Host.RunSeconds(0.25f);
        Assert.Equal(1f, f.Ui.fillBar.fillAmount);
        // At 4.15 s the bar is full but the load has not been asked for; it follows within the
        // next 0.2 s.
        Assert.False(f.Host.LogContains(LeaveScene));
        f.Host.RunSeconds(0.2f);

        // No ad manager here: the interstitial is skipped, the load is asked for all the same.
        Assert.True(f.Host.LogContains($"Scene '{LeaveScene}' couldn't be loaded"));
    }
}
