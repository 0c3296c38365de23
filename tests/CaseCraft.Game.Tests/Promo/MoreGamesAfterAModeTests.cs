/*
 * Plays a decorating mode through to its final panel and opens More Games from there, without any
 * feed server. The game entry is put straight into GamesInfo before play begins, standing for
 * icons fetched earlier, and must still be there when the panel opens at the end.
 */
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Players;
using CaseCraft.Game.Promo;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Promo;

/// <summary>The More Games panel on a decorating mode's final panel, with the icons fetched earlier in the process.</summary>
public sealed class MoreGamesAfterAModeTests
{
    [Fact]
    public void TheFinalPanelOpensMoreGamesWithTheIconsAlreadyFetched()
    {
        using var p = new DiyModePlayer();
        var host = p.Host;
        host.Runtime.Enter();
        var icon = Sprite.Create(ImageDecoder.TryDecode(File.ReadAllBytes(PromoMenu.IconFile(PromoMenu.ShippedFeedRoot, "KiteParade")), "KiteParade", out _)!);
        GamesInfo.Instance.gamesData.Add(new GamesData { appName = "KiteParade", appLink = "https://apps.casecraft.example/kite", appIcon = icon });

        p.PlayToCoverGrid();
        p.TapCover(p.FirstFreeCover());
        p.DismissSelectionInterstitial();
        p.DropAndRoll();
        p.WaitForFinalPanel();
        host.Click("MoreGamesButton");
        // The banner writes its first name after one second. That name comes from the developer
        // list, not from the entry added above, which is why it differs from KiteParade.
        host.RunSeconds(1.05f);

        Assert.True(host.IsActive("MoreGames"));
        Assert.Equal([0], host.ShownIcons());
        Assert.Equal("Bubble Bakery", host.Get<Engine.UI.Text>("BannerName").text);
        host.Click("IconAd_0");
        host.Click("MoreGamesClose");
        Assert.False(host.IsActive("MoreGames"));
        Assert.True(host.IsActive("FinalPanel"));
        Assert.Equal(["https://apps.casecraft.example/kite"], host.OpenedUrls);
    }
}
