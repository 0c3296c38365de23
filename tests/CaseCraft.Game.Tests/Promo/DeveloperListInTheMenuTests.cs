/*
 * Watches the promotion banner in the More Games panel as simulated time passes, and checks what a
 * tap on it opens. Each test opens the panel first, since the rotation counts from that moment.
 * The first game appears after one second and the next ones at five second intervals, so samples
 * are taken just before or after a change.
 */
using CaseCraft.Engine.UI;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Promo;

/// <summary>The developer banner of the real More Games panel, with the game's packaged list.</summary>
public sealed class DeveloperListInTheMenuTests
{
    private const string Placeholder = "Our other games";

    [Fact]
    public void TheBannerShowsTheFirstGameOneSecondAfterOpeningThenTheNextEveryFiveSeconds()
    {
        using var host = PromoMenu.Start(string.Empty);
        host.OpenMoreGames();
        var name = host.Get<Text>("BannerName");
        var icon = host.Get<Image>("BannerIcon");
        Assert.True(host.IsActive("BannerPanel"));
        Assert.False(host.IsActive("FramePanel"));

        // Times are seconds since the panel opened. Changes fall at 1, 6, 11, 16, 21 and 26
        // seconds; the last row shows the list of five starting over.
        var timeline = new (float At, string Name, string? Icon)[]
        {
            (0.9f, Placeholder, SpriteNames.IconMore),
            (1.05f, "Bubble Bakery", "com.casecraft.bubblebakery"),
            (5.95f, "Bubble Bakery", "com.casecraft.bubblebakery"),
            (6.05f, "Sock Garden", "com.casecraft.sockgarden"),
            (11.05f, "Kite Parade", "com.casecraft.kiteparade"),
            (16.05f, "Teacup Tides", "com.casecraft.teacuptides"),
            (21.05f, "Lantern Lane", "com.casecraft.lanternlane"),
            (26.05f, "Bubble Bakery", "com.casecraft.bubblebakery"),
        };
        float now = 0f;
        foreach (var (at, expected, iconName) in timeline)
        {
            // The table holds absolute times, so only the difference is run: from 5.95 to 6.05
            // that is 0.1 second.
            host.RunSeconds(at - now);
            now = at;
            // The time is part of both tuples only so that a failure message tells which row
            // broke.
            Assert.Equal((at, expected, iconName), (at, name.text, icon.sprite?.name));
        }
        Assert.Empty(host.WarningsAndErrors());
    }

    [Fact]
    public void ATapOpensTheStorePageOfTheGameShownLastAndNothingBeforeTheFirst()
    {
        using var host = PromoMenu.Start(string.Empty);
        host.OpenMoreGames();

        host.Click("PromotionPanel");
        Assert.Empty(host.OpenedUrls);

        host.RunSeconds(1.05f);
        host.Click("PromotionPanel");
        // Moves from 1.05 to 6.05 seconds, just past the change to the second game, so the second
        // tap must open a different page.
        host.RunSeconds(5f);
        host.Click("PromotionPanel");

        Assert.Equal([
            "https://apps.casecraft.example/store/apps/details?id=com.casecraft.bubblebakery",
            "https://apps.casecraft.example/store/apps/details?id=com.casecraft.sockgarden",
        ], host.OpenedUrls);
    }

    [Fact]
    public void TheRotationStandsStillWhileGameTimeDoes()
    {
        using var host = PromoMenu.Start(string.Empty);
        host.OpenMoreGames();
        host.Runtime.Time.timeScale = 0f;

        // Three seconds would be enough for the first game to appear if the banner ignored the
        // time scale.
        host.RunSeconds(3f);
        Assert.Equal(Placeholder, host.Get<Text>("BannerName").text);

        host.Runtime.Time.timeScale = 1f;
        // The full first second is still due after resuming, because none of it passed while time
        // stood still.
        host.RunSeconds(1.05f);
        Assert.Equal("Bubble Bakery", host.Get<Text>("BannerName").text);
    }
}
