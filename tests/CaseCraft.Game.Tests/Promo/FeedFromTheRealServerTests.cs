/*
 * Checks the main menu from end to end with PromoFeedServer serving the shipped feed and icons, so
 * the expected names, links and picture sizes are those of the content/promo folder and change
 * with it. Each test starts its own server and menu, waits until enough icons have arrived, and
 * then looks at the More Games panel or at the list in GamesInfo. The panel takes up icons when it
 * is opened, so the order of waiting and opening matters.
 */
using CaseCraft.Engine.UI;
using CaseCraft.Game.Promo;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.PromoFeed;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Promo;

/// <summary>The main menu against the feed server the game ships with, serving the game's own content/promo.</summary>
public sealed class FeedFromTheRealServerTests : IDisposable
{
    private readonly PromoFeedServer _server = PromoFeedServer.Start(PromoMenu.ShippedFeedRoot);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheFeedAndTheFirstIconsArriveAndShowInMoreGames()
    {
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());
        // The manager must load exactly as many icons as the panel has places; this is why the
        // fifth game of the feed is listed below but has no icon.
        Assert.Equal(MoreGamesPanelBuilder.IconCount, host.Get<CrossPromotionManager>("CrossPromotionManager").maxLoads);

        host.WaitForIcons(MoreGamesPanelBuilder.IconCount);
        host.OpenMoreGames();

        var games = host.Games();
        Assert.Equal(["BubbleBakery", "SockGarden", "KiteParade", "TeacupTides", "LanternLane"], games.Select(g => g.appName));
        Assert.Null(games[4].appIcon);
        Assert.Equal([0, 1, 2, 3], host.ShownIcons());
        Assert.False(host.IsActive("IconsHint"));
        for (int i = 0; i < 4; i++)
        {
            var icon = host.Icon(i);
            Assert.Same(games[i].appIcon, icon.sprite);
            Assert.True(icon.enabled);
            Assert.True(host.Get<Button>($"IconAd_{i}").interactable);
            Assert.Equal((192, 192), (icon.sprite!.texture.width, icon.sprite.texture.height));
        }
        // Each icon has its game's name under it, as a player reads it.
        Assert.Equal(["Bubble Bakery", "Sock Garden", "Kite Parade", "Teacup Tides"],
            Enumerable.Range(0, 4).Select(i => host.IsActive($"IconName_{i}") ? host.Get<Text>($"IconName_{i}").text : "(hidden)"));
        Assert.Equal("Admob", GamesInfo.Instance.adsData.rewardedAdSequence);
        Assert.Empty(host.PromoWarnings());
    }

    [Fact]
    public void TappingAnIconOpensItsGamesLinkThroughTheUrlOpener()
    {
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());
        host.WaitForIcons(MoreGamesPanelBuilder.IconCount);
        host.OpenMoreGames();

        // The index counts from zero in feed order, so this is the third game, KiteParade.
        host.Click("IconAd_2");

        Assert.Equal(["https://apps.casecraft.example/store/apps/details?id=com.casecraft.kiteparade"], host.OpenedUrls);
    }

    [Fact]
    public void APanelOpenedBeforeTheIconsArrivedShowsThemWhenItIsOpenedAgain()
    {
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());
        host.OpenMoreGames();
        Assert.Empty(host.ShownIcons());
        Assert.False(host.IsActive("IconName_0"));

        host.WaitForIcons(MoreGamesPanelBuilder.IconCount);
        // The icons are in the list by now, but the open panel does not take them up; only closing
        // and opening it again does.
        Assert.Empty(host.ShownIcons());
        host.Click("MoreGamesClose");
        host.OpenMoreGames();

        Assert.Equal([0, 1, 2, 3], host.ShownIcons());
    }

    [Fact]
    public void EachStartOfTheMenuFetchesTheFeedAgainAndReplacesTheList()
    {
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());
        host.WaitForIcons(MoreGamesPanelBuilder.IconCount);
        var first = host.Games();

        host.Runtime.Scenes.LoadScene(MenuHosts.MainMenu);
        // The lists are compared by reference, so the wait ends once the new feed has put another
        // list in place, even though its games are the same.
        host.RunUntilReal(() => host.Games() != first, PromoMenu.WallLimit, "a new list");
        host.WaitForIcons(MoreGamesPanelBuilder.IconCount);

        // Different objects at each position show that the games were built anew and not carried
        // over into the new list.
        Assert.All(host.Games().Zip(first), pair => Assert.NotSame(pair.First, pair.Second));
    }
}
