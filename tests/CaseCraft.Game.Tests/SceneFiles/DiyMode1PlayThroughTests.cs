using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.Tests.Menus;
using static CaseCraft.Game.Diy.DIyPhoneMode1;
using static CaseCraft.Game.Diy.DragNames;

namespace CaseCraft.Game.Tests.SceneFiles;

public class DiyMode1PlayThroughTests
{
    private static string[] StepTables => ["CleaningTable", "WaterTable", "DryerTable", "GlueTable", "CoverTable"];

    private static Engine.Rendering.Sprite? IconSprite(DiyModePlayer p, string icon) => p.Host.Get<Image>(icon).sprite;

    [Fact]
    public void APlayerCleansTheCaseCoversItRollsItOnAndLeaves()
    {
        using var p = new DiyModePlayer();
        var host = p.Host;
        var c = p.Controller;
        var ui = p.Ui;
        var cleanIcon = IconSprite(p, "cleanItem");
        var waterIcon = IconSprite(p, "WaterItem");
        var dryerIcon = IconSprite(p, "DryerItem");

        // The cover table is read below the screen, then stowed until its step: only the cleaning table is out.
        Assert.Equal(DiyPhoneAction.Clean, c.phoneaction);
        Assert.True(p.IsShown("CoverTable"));
        host.RunSeconds(0.4f);
        Assert.Equal(12, c.CoverItem.Count);
        Assert.Equal(StepTables.Select(t => t == "CleaningTable"), StepTables.Select(p.IsShown));

        // Clean: the 17th entry takes the last of the dust; the icon turns at once, the shower comes 1.5 s later.
        Assert.Equal(17, p.Rub(Clean, Dust, () => !p.IsShown("CleaningTable")));
        Assert.True(p.Host.Get<Image>(Dust).color.a <= 0f);
        Assert.Same(c.ItemSprites[0], IconSprite(p, "cleanItem"));
        host.RunSeconds(1.4f);
        Assert.False(p.IsShown("WaterTable"));
        host.RunSeconds(0.2f);
        Assert.True(p.IsShown("WaterTable"));
        Assert.Equal(DiyPhoneAction.shower, c.phoneaction);
        p.WaitForTable("WaterTable");

        // Shower: the water film comes and the foam goes at the same entry; the bubbles stop.
        Assert.True(ui.StartParticles!.isPlaying);
        Assert.Equal(17, p.FinishStep(WaterBottle, Water, "WaterTable", "DryerTable"));
        Assert.False(ui.StartParticles.isPlaying);
        Assert.True(ui.WaterDust!.color.a <= 0f);
        Assert.Same(c.ItemSprites[1], IconSprite(p, "WaterItem"));
        Assert.Equal(DiyPhoneAction.Dryer, c.phoneaction);

        p.FinishStep(Dryer, Water, "DryerTable", "GlueTable");
        Assert.True(p.Host.Get<Image>(Water).color.a <= 0f);
        Assert.Same(c.ItemSprites[2], IconSprite(p, "DryerItem"));
        Assert.Equal(DiyPhoneAction.Glue, c.phoneaction);

        // Glue: 34 entries fill it from 0; no icon of its own; the cover grid answers from now on.
        var iconsBefore = new[] { "cleanItem", "WaterItem", "DryerItem" }.Select(i => IconSprite(p, i)).ToArray();
        Assert.Equal(34, p.FinishStep(GlueDrag, Glue, "GlueTable", "CoverTable"));
        Assert.Equal(1f, p.Host.Get<Image>(Glue).fillAmount);
        Assert.Equal(iconsBefore, new[] { "cleanItem", "WaterItem", "DryerItem" }.Select(i => IconSprite(p, i)));
        Assert.NotSame(cleanIcon, c.ItemSprites[0]);
        Assert.NotSame(waterIcon, c.ItemSprites[1]);
        Assert.NotSame(dryerIcon, c.ItemSprites[2]);
        Assert.Equal(DiyPhoneAction.Complete, c.phoneaction);
        Assert.Equal(SelectedItem.MobileCover, c.selectedItem);
        Assert.All(c.CoverItem, item => Assert.Equal(DiyThemes.VideoLocked.Contains(c.CoverItem.IndexOf(item)), item.Videoslot!.activeSelf));

        // A free design: on the case (faint until rolled) and on the copy, the hint goes, and the
        // notice shows for a second before the selection interstitial.
        p.TapCover(0);
        Assert.Same(c.CoverSprites[0], ui.cover!.sprite);
        Assert.True(ui.cover.gameObject.activeInHierarchy);
        Assert.Same(c.CoverSprites[0], p.Host.Get<Image>(DragCover).sprite);
        Assert.True(p.IsShown(DragCover));
        Assert.False(p.IsShown("ButtonClickGesture"));
        Assert.True(p.IsShown("AD_Panel"));
        host.RunSeconds(0.9f);
        Assert.Null(p.Ads.ShownAd);
        p.DismissSelectionInterstitial();
        Assert.False(p.IsShown("AD_Panel"));

        // Dropping the copy clears the table away and brings the roller; rolling presses the design on.
        float faint = ui.cover.color.a;
        Assert.Equal(13, p.DropAndRoll());
        Assert.False(p.IsShown("CleaningObjects"));
        Assert.False(p.IsShown("RollerAnim"));
        Assert.True(ui.cover.color.a >= 1f);
        Assert.True(faint < 0.3f);

        // 1.5 s later the case and the design shine; 2 s after that the final panel.
        var shines = new[] { ui.MobileCover!.GetComponent<ShinyEffect>()!, ui.cover.GetComponent<ShinyEffect>()! };
        host.RunSeconds(1.4f);
        Assert.All(shines, s => Assert.False(s.isOn));
        host.RunSeconds(0.2f);
        Assert.All(shines, s => Assert.True(s.isOn));
        host.RunSeconds(1.8f);
        Assert.False(p.IsShown("FinalPanel"));
        host.RunSeconds(0.3f);
        Assert.True(p.IsShown("FinalPanel"));
        Assert.Equal(DiyPhoneAction.Complete, c.phoneaction);

        // Next: a 4-second bar, then the interstitial (not gated), then the mode picker's load.
        host.RunSeconds(0.5f);
        p.Ads.FillPendingNow();
        host.Step();
        int shows = p.Ads.CountsFor(AdFormat.Interstitial).Shows;
        host.Click("Next");
        Assert.True(p.IsShown("loadingPanel"));
        host.RunSeconds(2f);
        Assert.InRange(ui.fillBar!.fillAmount, 0.45f, 0.55f);
        host.RunSeconds(1.9f);
        Assert.Equal(shows, p.Ads.CountsFor(AdFormat.Interstitial).Shows);
        host.RunUntil(() => p.Ads.ShownAd != null, 0.5f, "the leaving interstitial");
        Assert.Equal(AdFormat.Interstitial, p.Ads.ShownAd!.Format);
        Assert.Equal(1f, ui.fillBar.fillAmount);
        Assert.Equal(DiyModePlayer.Scene, host.ActiveScene);
        host.RunSeconds(0.25f);
        Assert.Empty(host.WarningsAndErrors());
        Assert.Equal(DiyModePlayer.NextScene, host.ActiveScene);
    }

    [Fact]
    public void ThePlayersWholeRoundEndsInTheModePickerWithNothingAmiss()
    {
        using var p = new DiyModePlayer();
        p.PlayThrough();
        Assert.Empty(p.Host.WarningsAndErrors());
        Assert.Equal(DiyModePlayer.NextScene, p.Host.ActiveScene);
        p.Host.RunSeconds(1f);
        Assert.True(p.IsShown("Mode_0"));
        Assert.False(p.IsShown("loadingPanel"));
    }
}
