/*
 * Checks how the three style cards open, by default, for coins or for a watched video, and what
 * then reaches the save. StartedWith prepares the save file and the test ad network before the
 * scene starts, since both have to be in place by then. The tests click cards by entry number, let
 * game time pass for ads and loads, and compare the badges on screen with the saved player
 * entries. Opening a locked style and loading its scene are separate steps: the first tap unlocks,
 * a later one loads.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Menus.Styles;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus.Styles;

/// <summary>The style selection played through the real scene: badges, purchases, videos, loads.</summary>
public class ModeSelectionTests
{
    /// <summary>
    /// Positions of the cards, which are also the positions in the saved player list, so the order
    /// must match in the scene, the save and these tests.
    /// </summary>
    private const int Free = 0, Bought = 1, Video = 2;
    private const string Scene = "ModeSelection";

    /// <summary>
    /// Without coins and players no save file is written, which makes a first visit. If either is
    /// given, a file is written: coins default to 700, and missing players leave an empty list. The
    /// players text goes in as raw JSON, so entries may also be null.
    /// </summary>
    private static GameHost StartedWith(int? coins = null, string? players = null, Action<TestAdNetwork>? network = null)
    {
        var host = new GameHost(GameBuild.Scenes);
        if (coins != null || players != null)
            host.WriteSaveFile($$"""{ "Coins": {{coins ?? 700}}, "Players": [{{players}}] }""");
        // Runs before the scene starts, so a changed fill mode already holds for its first ad
        // requests.
        network?.Invoke(host.Runtime.Ads);
        host.Start(Scene).Step();
        return host;
    }

    private static string Player(bool locked) => $$"""{ "isLocked": {{(locked ? "true" : "false")}} }""";

    private static ModeSelection Controller(GameHost host) => host.Get<ModeSelection>("ModeSelectionController");

    /// <summary>
    /// Throws with the card and the path when a part is missing, so a renamed part is not taken for
    /// a hidden one.
    /// </summary>
    private static GameObject Part(GameHost host, int entry, string path) =>
        host.Get($"ModeItem_{entry}").transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"ModeItem_{entry} has no {path}");

    /// <summary>
    /// Reads the badge's own flag, which does not change when a parent such as the panel is hidden.
    /// </summary>
    private static bool Badge(GameHost host, int entry, string badge) => Part(host, entry, badge).activeSelf;

    /// <summary>
    /// Writes the list as one string, L for locked and o for open, so a single comparison checks
    /// count, order and state: "o,L,L" is a first visit.
    /// </summary>
    private static string SavedPlayers(GameHost host) =>
        string.Join(",", SaveData.Instance.Players.Select(p => p.isLocked ? "L" : "o"));

    [Fact]
    public void AFirstVisitAddsOneSavedEntryPerStyleWithTheScenesLocksAndTheBadgesMatch()
    {
        using var host = StartedWith();

        Assert.Equal("o,L,L", SavedPlayers(host));
        // The entries must be in the file as well as in memory after the visit alone, before
        // anything is clicked.
        Assert.Contains("\"isLocked\": true", host.SaveText());
        Assert.Equal([false, false], new[] { Badge(host, Free, "VideoBadge"), Badge(host, Free, "CoinBadge") });
        Assert.Equal([false, true], new[] { Badge(host, Bought, "VideoBadge"), Badge(host, Bought, "CoinBadge") });
        Assert.Equal("500", Part(host, Bought, "CoinBadge/CoinPrice").GetComponent<Text>()!.text);
        Assert.Equal([true, false], new[] { Badge(host, Video, "VideoBadge"), Badge(host, Video, "CoinBadge") });
        Assert.Equal("700", host.Get<Text>("CoinsText").text);
        Assert.Contains(FacadeCalls.Current!.Calls, c => c.Operation == nameof(LogEvents.EventStarted) && c.Texts.SequenceEqual(["ModeSelection", "ModeSelection:Started", "Started"]));
    }

    [Fact]
    public void ASavedUnlockWinsOverTheSceneAndTheEntryLoadsItsSceneAsynchronously()
    {
        // The scene itself locks the second style behind a price, so its missing badges can only
        // come from the saved entry.
        using var host = StartedWith(players: $"{Player(false)},{Player(false)},{Player(true)}");
        Assert.False(Badge(host, Bought, "CoinBadge"));
        Assert.False(Badge(host, Bought, "VideoBadge"));

        host.Click($"ModeItem_{Bought}");
        Assert.True(host.IsActive("loadingPanel"));
        Assert.False(host.Get("ModePanel").activeSelf);
        Assert.Equal(Bought, GameManager.Instance.selectedPlayer);

        var bar = host.Get("loadingPanel").transform.Find("loadingPanelBar/Fill")!.gameObject.GetComponent<Image>()!;
        // The condition is checked frame by frame, which stops the run right as the bar fills; a
        // fixed time could already be past the scene change.
        host.RunUntil(() => bar.fillAmount >= 1f, 4.2f, "a full bar");
        Assert.Equal(Scene, host.ActiveScene);
        // An asynchronous load takes a few frames after the bar is full.
        host.Step();
        Assert.Equal(Scene, host.ActiveScene);
        host.RunUntilScene("IndianStyle", 1f);
    }

    // A null entry reads as its collection's default: Runway opens from the start, the others stay locked.
    [Theory]
    [InlineData("null,null,null", "o,L,L")]
    [InlineData("null,{ \"isLocked\": false },null", "o,o,L")]
    [InlineData("{ \"isLocked\": true },null,{ \"isLocked\": false }", "L,L,o")]
    public void ANullSavedEntryReadsAsItsCollectionsDefault(string players, string expected)
    {
        // In the third row the first style is saved as locked and stays so, although its default
        // is open: only null entries take the default, saved ones are kept.
        using var host = StartedWith(players: players);

        Assert.Equal(expected, SavedPlayers(host));
        host.Click($"ModeItem_{Free}");
        // The first letter is the state of the clicked card, so a card saved as locked must not
        // start a load.
        Assert.Equal(expected[0] == 'o', host.IsActive("loadingPanel"));
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void BuyingNeedsThePriceExactly(int coins, bool opens)
    {
        // The price is 500: with 500 coins the style opens and 0 remain, with 499 nothing changes
        // and the panel for missing coins shows.
        using var host = StartedWith(coins, $"{Player(false)},{Player(true)},{Player(true)}");

        host.Click($"ModeItem_{Bought}");

        Assert.Equal(opens ? 0 : coins, SaveData.Instance.Coins);
        Assert.Equal(opens ? "o,o,L" : "o,L,L", SavedPlayers(host));
        Assert.Equal(opens ? "0" : coins.ToString(), host.Get<Text>("CoinsText").text);
        Assert.Equal(!opens, host.IsActive("notEnoughPanel"));
        Assert.Equal(!opens, Badge(host, Bought, "CoinBadge"));
        Assert.Contains(opens ? "\"Coins\": 0" : $"\"Coins\": {coins}", host.SaveText());
        // The tap that buys does not load; the next one does.
        Assert.False(host.IsActive("loadingPanel"));
        if (!opens) return;
        // The repeated tap finds the style open and loads it, even though no coins are left.
        host.Click($"ModeItem_{Bought}");
        Assert.True(host.IsActive("loadingPanel"));
    }

    [Fact]
    public void TheCoinsOfferGivesExactlyItsAmountForAWatchedVideo_ASkippedOneGivesNothing()
    {
        using var host = StartedWith(coins: 10);
        // Gives the test network time to have a video ready before the button asks for one.
        host.RunSeconds(3f);

        host.Click("GetCoins");
        // Closes the first video without a reward; the wait after it leaves time for a wrong
        // payment to show and for another video to load.
        host.Runtime.Ads.Skip();
        host.RunSeconds(3f);
        Assert.Equal(10, SaveData.Instance.Coins);

        host.Click("GetCoins");
        Assert.Equal(AdFormat.Rewarded, host.Runtime.Ads.ShownAd?.Format);
        host.Runtime.Ads.EarnCurrentReward();
        host.Runtime.Ads.CloseCurrentAd();
        host.RunSeconds(1.5f);
        // The offer is worth 250, so 10 becomes 260. An amount paid twice would give 510.
        Assert.Equal(260, SaveData.Instance.Coins);
        Assert.Equal("260", host.Get<Text>("CoinsText").text);
        Assert.Contains("\"Coins\": 260", host.SaveText());
        // The pending reward is cleared once it is paid.
        Assert.Equal(RewardType.none, Controller(host).rewardType);
    }

    [Fact]
    public void AWatchedVideoOpensTheVideoStyleAndSavesIt()
    {
        using var host = StartedWith();
        host.RunSeconds(3f);

        host.Click($"ModeItem_{Video}");
        host.Runtime.Ads.EarnCurrentReward();
        host.Runtime.Ads.CloseCurrentAd();
        host.RunSeconds(1.5f);

        Assert.Equal("o,L,o", SavedPlayers(host));
        Assert.False(Badge(host, Video, "VideoBadge"));
        // The video pays for the style, so the 700 coins of a fresh save stay untouched. The style
        // does not load by itself either.
        Assert.Equal(700, SaveData.Instance.Coins);
        Assert.False(host.IsActive("loadingPanel"));
    }

    [Fact]
    public void AStyleBoughtCelebratesOverItsCard_TheNextTapStillOpensIt()
    {
        using var host = StartedWith(coins: 700);

        host.Click($"ModeItem_{Bought}");

        Assert.True(host.IsActive(UnlockCelebrationBuilder.Name));
        Assert.Equal(UnlockCelebrationBuilder.Label, host.Get<Text>("UnlockedText").text);
        // The celebration has to sit on the bought card, not at a fixed place on the screen.
        Assert.Equal(host.Get($"ModeItem_{Bought}").transform.position, host.Get(UnlockCelebrationBuilder.Name).transform.position);
        Assert.False(host.IsActive("loadingPanel"));
        // Clicked while the celebration is still showing, which proves that it does not swallow
        // the tap.
        host.Click($"ModeItem_{Bought}");
        Assert.True(host.IsActive("loadingPanel"));
        // A tenth of a second past its length, the celebration must have hidden itself.
        host.RunSeconds(UnlockCelebration.Duration + 0.1f);
        Assert.False(host.IsActive(UnlockCelebrationBuilder.Name));
    }

    [Fact]
    public void AStyleOpenedByAVideoCelebratesToo()
    {
        using var host = StartedWith();
        host.RunSeconds(3f);
        Assert.False(host.IsActive(UnlockCelebrationBuilder.Name));

        host.Click($"ModeItem_{Video}");
        host.Runtime.Ads.EarnCurrentReward();
        host.Runtime.Ads.CloseCurrentAd();
        // Stops on the frame in which the badge goes, because the celebration is short and a fixed
        // wait could miss it.
        host.RunUntil(() => !Badge(host, Video, "VideoBadge"), 3f, "the video style open");

        Assert.True(host.IsActive(UnlockCelebrationBuilder.Name));
        Assert.Equal(host.Get($"ModeItem_{Video}").transform.position, host.Get(UnlockCelebrationBuilder.Name).transform.position);
    }

    [Fact]
    public void WithoutALoadedVideoTheNoVideoPanelOpensAndClosesAgain()
    {
        // With no ad ever filled, waiting does not help and the click has to end in the notice.
        using var host = StartedWith(network: n => n.FillMode = FillMode.Never);
        host.RunSeconds(3f);

        host.Click($"ModeItem_{Video}");
        Assert.True(host.IsActive("noVideoPanel"));
        // Compares with the text the game logs, so the wording here must stay exactly as it is.
        Assert.True(host.LogContains("Not add available"));
        host.Click("NoVideoClose");
        Assert.False(host.IsActive("noVideoPanel"));
        Assert.Equal("o,L,L", SavedPlayers(host));
    }

    [Fact]
    public void AVideoCompletionWithAStaleSelectionWritesNothing()
    {
        using var host = StartedWith();
        var selection = Controller(host);
        selection.rewardType = RewardType.SelectionItem;
        // Only entries 0 to 2 exist, so 7 points past the list. The completion is called directly,
        // and it must neither throw nor unlock a style.
        selection.selectedMode = 7;

        selection.OnRewardedVideoComplete();

        Assert.Equal("o,L,L", SavedPlayers(host));
    }

    [Fact]
    public void BackReturnsToTheMainMenu()
    {
        using var host = StartedWith();
        host.Click("Back");
        host.RunUntilScene("MyMainMenu", 1f);
    }

    [Fact]
    public void StylesOnTheMainMenuLeadsHereThroughItsLoadingBar()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Styles");
        Assert.True(host.IsActive("LoadingPanel"));
        // The menu must still be active after 3.8 seconds and gone within the next half second,
        // which keeps the load behind the bar.
        host.RunSeconds(3.8f);
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
        host.RunUntilScene(Scene, 0.5f);
    }
}
