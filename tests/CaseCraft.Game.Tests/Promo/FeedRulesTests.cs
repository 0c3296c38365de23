/*
 * Checks which games of a feed get an icon, which buttons appear and what a later fetch may
 * change. The constructor prepares icons for games A to E, and Menu adds the feed, sets the load
 * limit and starts the main menu. Tests then wait for icons or a log line and compare the
 * GamesInfo record with the visible buttons. Two of them add a second CrossPromotionManager to the
 * running scene to fetch the feed again.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.Promo;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Promo;

/// <summary>Which games get icons and which buttons show, with feeds made for the case.</summary>
public sealed class FeedRulesTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();

    public FeedRulesTests()
    {
        // One shipped image serves all five names, as the tests care about which icon was
        // requested and not how it looks.
        var icon = File.ReadAllBytes(PromoMenu.IconFile(PromoMenu.ShippedFeedRoot, "KiteParade"));
        foreach (var name in new[] { "A", "B", "C", "D", "E" })
            _server.Respond(PromoAddresses.IconFolder + name + ".png", 200, icon, "image/png");
    }

    public void Dispose() => _server.Dispose();

    private GameHost Menu(string feed, int maxLoads)
    {
        _server.Respond(PromoAddresses.FeedPath, feed);
        // The limit is changed before the first frame, so the manager works with it from the
        // start.
        return PromoMenu.Start(_server.BaseAddress.ToString(), h => h.Get<CrossPromotionManager>("CrossPromotionManager").maxLoads = maxLoads);
    }

    [Fact]
    public void WithMaxLoadsTwoOnlyTheFirstTwoGamesGetIconsAndTheOtherButtonsStayHidden()
    {
        using var host = Menu(FeedFailureTests.Feed(("A", "https://a.example"), ("B", "https://b.example"), ("C", "https://c.example"),
            ("D", "https://d.example"), ("E", "https://e.example")), maxLoads: 2);

        host.WaitForIcons(2);
        // Extra time in which a third icon request would show up, if the limit were not kept.
        host.RunSeconds(0.3f);
        host.OpenMoreGames();

        Assert.Equal([true, true, false, false, false], host.Games().Select(g => g.appIcon != null));
        Assert.Equal([0, 1], host.ShownIcons());
        Assert.Equal(2, _server.Requested.Count(r => r.StartsWith(PromoAddresses.IconFolder)));
    }

    [Fact]
    public void AGameWithAnEmptyOrMissingLinkStaysHiddenThoughItsIconArrived()
    {
        using var host = Menu("""{"gamesData": [{"appName": "A", "appLink": ""}, {"appName": "B"}, {"appName": "C", "appLink": "https://c.example"}]}""", maxLoads: 4);

        // All three icons arrive, so a missing link is the only reason for A and B to stay hidden.
        // C keeps button 2; the buttons do not close up.
        host.WaitForIcons(3);
        host.OpenMoreGames();

        Assert.Equal([2], host.ShownIcons());
    }

    [Fact]
    public void ButtonsPastTheEndOfTheListStayHiddenAndAFeedWithoutAdsDataKeepsTheDefaults()
    {
        using var host = Menu(FeedFailureTests.Feed(("A", "https://a.example")), maxLoads: 4);

        host.WaitForIcons(1);
        host.OpenMoreGames();

        Assert.Equal([0], host.ShownIcons());
        var ads = GamesInfo.Instance.adsData;
        Assert.Equal((false, "Admob", "Admob", "Admob"), (ads.canShowVorskBanner, ads.bannerAdSequence, ads.interstitialAdSequence, ads.rewardedAdSequence));
    }

    [Fact]
    public void TheFeedsAdsDataIsKeptAndUnknownKeysAreIgnored()
    {
        using var host = Menu("""
            {"gamesData": [{"appName": "A", "appLink": "https://a.example", "appIcon": "http://evil.example/x.png", "extra": 1}],
             "adsData": {"canShowVorskBanner": true, "bannerAdSequence": "Vorsk", "rewardedAdSequence": "Admob,Vorsk"}, "more": []}
            """, maxLoads: 4);

        host.WaitForIcons(1);

        var ads = GamesInfo.Instance.adsData;
        // The feed gives no interstitialAdSequence, so that value stays at its default while the
        // others are replaced.
        Assert.Equal((true, "Vorsk", "Admob", "Admob,Vorsk"), (ads.canShowVorskBanner, ads.bannerAdSequence, ads.interstitialAdSequence, ads.rewardedAdSequence));
        // The feed's own appIcon address is ignored: the picture comes from the icon folder and
        // carries the game's name.
        Assert.Equal("A", host.Games()[0].appIcon!.name);
    }

    [Fact]
    public void ALateIconLandsOnTheGameItWasAskedForNotOnWhatNowStandsAtItsPlace()
    {
        var release = new TaskCompletionSource();
        var icon = File.ReadAllBytes(PromoMenu.IconFile(PromoMenu.ShippedFeedRoot, "KiteParade"));
        _server.Route(PromoAddresses.IconFolder + "Slow.png", async (c, t) =>
        {
            // Holds the answer back until the test releases it; the token ends the wait if the
            // handler is cancelled first.
            await release.Task.WaitAsync(t);
            await c.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {icon.Length}\r\nConnection: close\r\n\r\n"), t);
            await c.WriteAsync(icon, t);
        });
        using var host = Menu(FeedFailureTests.Feed(("Slow", "https://slow.example")), maxLoads: 1);
        // The request must have been sent before the list is replaced, otherwise there would be no
        // late icon to test.
        host.RunUntilReal(() => _server.Requested.Contains(PromoAddresses.IconFolder + "Slow.png"), PromoMenu.WallLimit);
        // Kept by reference, because this entry is about to leave the list and could not be
        // reached through it afterwards.
        var slowEntry = host.Games()[0];

        // A second fetch replaces the list while the first icon is still on its way.
        _server.Respond(PromoAddresses.FeedPath, FeedFailureTests.Feed(("Missing", "https://missing.example")));
        host.Runtime.Enter();
        new GameObject("SecondFetch").AddComponent<CrossPromotionManager>();
        // The 404 belongs to Missing's icon, so by now the second list is in place. Releasing the
        // slow icon earlier could let it land while its own list still stood, which would prove
        // nothing.
        host.WaitForLog("404 Not Found");
        release.SetResult();
        host.RunUntilReal(() => slowEntry.appIcon != null, PromoMenu.WallLimit, "the slow icon lands");
        host.OpenMoreGames();

        Assert.Equal("Missing", Assert.Single(host.Games()).appName);
        Assert.Null(host.Games()[0].appIcon);
        Assert.Empty(host.ShownIcons());
    }

    [Fact]
    public void AFailedFetchKeepsWhatTheRecordHad()
    {
        using var host = Menu(FeedFailureTests.Feed(("A", "https://a.example")), maxLoads: 4);
        host.WaitForIcons(1);
        var before = host.Games();

        // Replaces the good answer on the same path, so the first fetch worked and the second
        // fails.
        _server.Respond(PromoAddresses.FeedPath, 404, []);
        host.Runtime.Enter();
        new GameObject("SecondFetch").AddComponent<CrossPromotionManager>();
        host.WaitForLog("404 Not Found");
        host.OpenMoreGames();

        // The same list object is still there, with its icon, so a failure neither clears nor
        // rebuilds it.
        Assert.Same(before, host.Games());
        Assert.Equal([0], host.ShownIcons());
    }

    [Theory]
    // the link given, whether it is opened, refusals logged (an empty text goes on to the opener, which refuses it)
    [InlineData(null, false, 0)]
    [InlineData("", false, 1)]
    [InlineData("https://studio.casecraft.example", true, 0)]
    public void TheLinkButtonOpensWhatItIsGivenAndNothingWithoutALink(string? url, bool opened, int refusals)
    {
        using var host = Menu(FeedFailureTests.Feed(), maxLoads: 0);
        host.Runtime.Enter();
        // Counted beforehand so that only lines caused by the press are compared.
        var warningsBefore = host.PromoWarnings().Length;

        host.Get<CrossPromtion>("MoreGames")._CrossPromtion(url);

        Assert.Equal(opened ? [url!] : [], host.OpenedUrls);
        Assert.Equal(refusals, host.PromoWarnings().Length - warningsBefore);
    }
}
