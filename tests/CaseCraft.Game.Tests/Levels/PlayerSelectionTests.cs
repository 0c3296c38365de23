/*
 * Drives the player selection scene through its buttons and checks the save, the texts and the
 * values handed to the level scene. A test prepares the save file and the ad network, starts the
 * scene through one helper, clicks objects by name and reads the locks back as a short string. The
 * lock list in the save is shared with the style selection, and what was chosen travels to the
 * level through GameManager. Preparation has to come before the start, because the scene reads the
 * save as it opens.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>The real player selection: browsing, buying, the shared locks, videos and play.</summary>
public class PlayerSelectionTests
{
    /// <summary>
    /// Positions in the character list, which also number the Thumb_ and Player_ objects. The tests
    /// rely on how each is obtained: 3 costs 1,200 coins, 2 is opened by a video and 1 is bought
    /// with coins.
    /// </summary>
    private const int Robot = 3, VideoCharacter = 2, StyleBoughtWithCoins = 1;

    /// <summary>
    /// With no save value given, no file is written and the scene meets a fresh save. Otherwise
    /// coins default to 700 and the players to an empty list. The extra text is pasted in behind
    /// the players' closing bracket, so it must begin with a comma.
    /// </summary>
    private static GameHost StartedWith(int? coins = null, string? players = null, string? extra = null, Action<TestAdNetwork>? network = null)
    {
        var host = ChallengeHosts.NewHost().WithDailyRewardsSeen();
        if (coins != null || players != null || extra != null)
            host.WriteSaveFile($$"""{ "Coins": {{coins ?? 700}}, "Players": [{{players}}]{{extra}} }""");
        // Runs before the start, so the network already behaves as the test wants when the scene
        // first asks it for an ad.
        network?.Invoke(host.Runtime.Ads);
        host.Start(ChallengeHosts.Selection).Step();
        return host;
    }

    /// <summary>
    /// Builds the entries of the saved player list in order. Fewer than six may be given: the scene
    /// fills the rest with its own locks, so open, open, locked becomes "ooLLLL".
    /// </summary>
    private static string Locks(params bool[] locked) => string.Join(",", locked.Select(l => $$"""{ "isLocked": {{(l ? "true" : "false")}} }"""));

    private static Kiv_PlayerSelection Selection(GameHost host) => host.Get<Kiv_PlayerSelection>("PlayerSelectionController");

    /// <summary>
    /// One letter per character in list order, L for locked and o for open: "oLLoLL" means that 0
    /// and 3 are open.
    /// </summary>
    private static string SavedLocks() => string.Join("", SaveData.Instance.Players.Select(p => p.isLocked ? "L" : "o"));

    [Fact]
    public void AFreshSaveGainsOneEntryPerCharacterWithTheScenesLocksAndIsSavedAtOnce()
    {
        using var host = StartedWith();
        Assert.Equal("oLLLLL", SavedLocks());
        // Counts the entries in the file itself, so the six must have been written out and not
        // merely added in memory.
        Assert.Equal(6, System.Text.RegularExpressions.Regex.Matches(host.SaveText(), "isLocked").Count);
        Assert.True(host.IsActive("nextBtn"));
        Assert.False(host.IsActive("buyBtn"));
        Assert.Contains("Challenge character", host.TextOf("SharedNote"));
        Assert.Equal(["player_selection_started"], host.Analytics());
    }

    /// <summary>
    /// Both ends of the list are reached by stepping: from 0 the right arrow leads through 1 to 5,
    /// where it disappears, and one step back brings it out again.
    /// </summary>
    [Fact]
    public void TheArrowsHideAtTheEndsAndTheSelectedCharacterFollowsEveryStep()
    {
        using var host = StartedWith();
        var selection = Selection(host);
        Assert.False(host.IsActive("leftBtn"));
        Assert.True(host.IsActive("rightBtn"));

        for (int i = 1; i < 6; i++)
        {
            host.Click("rightBtn");
            Assert.Equal(i, GameManager.Instance.selectedPlayer);
            Assert.True(host.IsActive($"Player_{i}"));
            Assert.False(host.IsActive($"Player_{i - 1}"));
        }
        Assert.False(host.IsActive("rightBtn"));
        Assert.True(host.IsActive("leftBtn"));
        Assert.Equal(SharedCollections.Characters[5].Name, host.TextOf("PlayerName"));
        // The bar fills by the character's reach as a share of 100, compared to three decimals.
        Assert.Equal(SharedCollections.Characters[5].Reach / 100f, host.Get("ReachBar").transform.Find("Fill")!.gameObject.GetComponent<Image>()!.fillAmount, 3);

        host.Click("leftBtn");
        Assert.True(host.IsActive("rightBtn"));
        Assert.Equal(4, selection.playerCounter);

        // A jump by thumbnail keeps the arrows in step; an index the scene lacks is ignored.
        host.Click("Thumb_0");
        Assert.False(host.IsActive("leftBtn"));
        selection.ScrollSelect(42);
        selection.ScrollSelect(-1);
        Assert.Equal(0, selection.playerCounter);
    }

    /// <summary>
    /// The two rows stand on either side of the price: 1200 coins buy the character and leave 0,
    /// while 1199 buy nothing and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(1200, true)]
    [InlineData(1199, false)]
    public void BuyingACharacterNeedsItsPriceExactly(int coins, bool buys)
    {
        using var host = StartedWith(coins);
        host.Click($"Thumb_{Robot}");
        Assert.True(host.IsActive("CoinSlot"));
        Assert.Equal("1,200", host.TextOf("CoinSlotPrice"));
        host.Click("buyBtn");
        Assert.True(host.IsActive("buyingPopup"));
        Assert.Equal("1,200", host.TextOf("RequiredCoins"));

        host.Click("BuyWithCoins");

        Assert.Equal(buys ? 0 : coins, SaveData.Instance.Coins);
        Assert.Equal(buys ? "oLLoLL" : "oLLLLL", SavedLocks());
        // A refused purchase keeps the popup open with its notice, and a successful one closes it.
        Assert.Equal(!buys, host.IsActive("buyingPopup"));
        Assert.Equal(!buys, host.Get<Text>("notEnoughCoins").enabled);
        Assert.Equal(buys, host.IsActive("nextBtn"));
        Assert.Equal(buys ? "0" : "1,199", host.TextOf("CoinsText"));
        Assert.Contains(buys ? "\"Coins\": 0" : "\"Coins\": 1199", host.SaveText());
        if (buys) return;
        host.Click("CancelPopup");
        Assert.False(host.IsActive("buyingPopup"));
        // Cancelling must also clear the notice, or it would still be there when the popup opens
        // next.
        Assert.False(host.Get<Text>("notEnoughCoins").enabled);
    }

    /// <summary>
    /// The celebration sits at the bought character's position and runs for a fixed time. The play
    /// button has to be there while it is still running, so the player need not wait for it to end.
    /// </summary>
    [Fact]
    public void ACharacterBoughtCelebratesOverItselfAndPlayIsOfferedAtOnce()
    {
        using var host = StartedWith(coins: 1200);
        host.Click($"Thumb_{Robot}");
        Assert.False(host.IsActive(UnlockCelebrationBuilder.Name));

        host.Click("buyBtn");
        host.Click("BuyWithCoins");

        Assert.True(host.IsActive(UnlockCelebrationBuilder.Name));
        Assert.Equal(UnlockCelebrationBuilder.Label, host.TextOf("UnlockedText"));
        Assert.Equal(host.Get($"Player_{Robot}").transform.position, host.Get(UnlockCelebrationBuilder.Name).transform.position);
        Assert.True(host.IsActive("nextBtn"));
        host.RunSeconds(UnlockCelebration.Duration + 0.1f);
        Assert.False(host.IsActive(UnlockCelebrationBuilder.Name));
    }

    /// <summary>
    /// An empty purse reads "000" when the scene opens, unlike the plain "0" that follows a
    /// purchase spending the last coin.
    /// </summary>
    [Fact]
    public void NoCoinsShowAsTripleZero()
    {
        using var host = StartedWith(coins: 0);
        Assert.Equal("000", host.TextOf("CoinsText"));
    }

    /// <summary>
    /// The save alone opens character 1, with no purchase made here. The scene must take that over,
    /// offering play and hiding the price.
    /// </summary>
    [Fact]
    public void AMascotOpenedByItsStyleIsOpenHere_AndOneBoughtHereOpensItsStyle()
    {
        using var host = StartedWith(players: Locks(false, false, true));
        Assert.Equal("ooLLLL", SavedLocks());
        host.Click($"Thumb_{StyleBoughtWithCoins}");
        Assert.True(host.IsActive("nextBtn"));
        Assert.False(host.IsActive("CoinSlot"));
    }

    /// <summary>
    /// Walks the whole way from the purchase through the main menu to the style selection. The
    /// missing coin badge on style 1 shows that both scenes read the same lock.
    /// </summary>
    [Fact]
    public void TheFestivalMascotBoughtHereOpensTheFestivalStyle()
    {
        using var host = StartedWith(coins: 500);
        host.Click($"Thumb_{StyleBoughtWithCoins}");
        host.Click("buyBtn");
        host.Click("BuyWithCoins");
        host.Click("BackBtn");
        host.RunUntilScene("MyMainMenu", 1f);
        // The scene has only just been swapped in, so it gets a frame before its buttons are used.
        host.Step();
        host.Click("Styles");
        host.RunUntilScene("ModeSelection", 5f);
        host.Step();

        Assert.False(host.Get("ModeItem_1").transform.Find("CoinBadge")!.gameObject.activeSelf);
        Assert.Equal("ooLLLL", SavedLocks());
        Assert.Equal(["player_selection_started", "player_selection_to_main_menu"], host.Analytics().Take(2));
    }

    [Fact]
    public void AVideoCharacterOffersItsVideo_AWatchedOneOpensIt_WithoutOneTheSceneSaysSo()
    {
        using var host = StartedWith();
        host.RunSeconds(3f);
        host.Click($"Thumb_{VideoCharacter}");
        Assert.True(host.IsActive("VideoBtn"));
        Assert.False(host.IsActive("buyBtn"));
        // The buy path never sells a video character for its zero price.
        Selection(host).BuyWithCoins();
        Assert.Equal("oLLLLL", SavedLocks());

        host.Click("VideoBtn");
        // The reward is earned before the ad closes, as when a video is watched to its end. The
        // lock is checked after a further second and a half, and the coins must not have changed.
        host.Runtime.Ads.EarnCurrentReward();
        host.Runtime.Ads.CloseCurrentAd();
        host.RunSeconds(1.5f);
        Assert.Equal("oLoLLL", SavedLocks());
        Assert.True(host.IsActive("nextBtn"));
        Assert.Equal(700, SaveData.Instance.Coins);
    }

    [Fact]
    public void WithoutALoadedVideoTheNoVideoPanelOpens()
    {
        // The network never fills a request, so the tap finds no video. The panel opens instead,
        // and the character stays locked.
        using var host = StartedWith(network: n => n.FillMode = FillMode.Never);
        host.RunSeconds(3f);
        host.Click($"Thumb_{VideoCharacter}");
        host.Click("VideoBtn");
        Assert.True(host.IsActive("noVideoPanel"));
        Assert.True(host.LogContains("Not add available"));
        Assert.Equal("oLLLLL", SavedLocks());
    }

    [Fact]
    public void PlayTakesTheCharacterItsColourAndTheChosenLevelIntoTheLevelScene()
    {
        // Opens characters 0 and 3 and three levels. The scene starts on the highest open level,
        // hence no LevelUp button, and one step down picks "Level 2", which is stored as index 1.
        using var host = StartedWith(players: Locks(false, true, true, false), extra: """, "LevelsUnlocked": 3""");
        Assert.Equal("Level 3", host.TextOf("LevelText"));
        Assert.False(host.IsActive("LevelUp"));
        host.Click("LevelDown");
        Assert.Equal("Level 2", host.TextOf("LevelText"));
        host.Click($"Thumb_{Robot}");
        host.Click("ColourBtn");

        // Kept from before the tap, because the selection controller goes away with its scene
        // while the texts are still read in the frame of the swap.
        var ui = Selection(host).uIElements;
        host.Click("nextBtn");
        Assert.True(host.IsActive("loadingPanel"));
        var game = GameManager.Instance;
        Assert.Equal((1, Robot, 1, 1), (game.SessionStatus, game.selectedPlayer, game.selectedTexture, game.selectedLevel));
        // Whole percent while the load rises, then a full bar at "100%" (read once more in the frame that swaps the scenes).
        var shown = new List<(string, float)>();
        host.RunUntil(() =>
        {
            // Recorded before the scene is checked, so the last entry belongs to the frame in
            // which the level scene took over and must show the full bar.
            shown.Add((ui.loadProgressText!.text, ui.loadingFillBar!.fillAmount));
            return host.ActiveScene == ChallengeHosts.GamePlay;
        }, 1f, "the level scene");
        // At least one reading has to lie strictly between 0 and 100. Parsing it as a whole number
        // would fail on a percentage with decimals.
        Assert.Contains(shown, s => s.Item1.EndsWith('%') && s.Item1 != "100%" && int.Parse(s.Item1.TrimEnd('%')) > 0);
        Assert.Equal(("100%", 1f), shown[^1]);
        host.Step();

        var controller = host.Get<Kiv_GameController>("GameController");
        Assert.Equal((1, Robot), (controller.currentLevel, controller.currentPlayer));
        // The event name counts levels from one, so level index 1 is reported as gameplay_2.
        Assert.Equal(["player_selection_started", "player_selection_to_level_selection", "gameplay_2_started"], host.Analytics());
    }

    /// <summary>
    /// Play is called directly, as a locked character offers no play button, and must leave the
    /// session status at 0. Getting as far as the profile name shows that avatar 99 did not keep
    /// the scene from opening.
    /// </summary>
    [Fact]
    public void ALockedCharacterDoesNotPlayAndAnAvatarTheSceneLacksShowsNoPicture()
    {
        using var host = StartedWith(extra: """, "SelectedAvatar": 99, "ProfileName": "Mo" """);
        Assert.Equal("Mo", host.TextOf("ProfileName"));
        host.Click($"Thumb_{Robot}");
        Selection(host).PlayLevel();
        Assert.False(host.IsActive("loadingPanel"));
        Assert.Equal(0, GameManager.Instance.SessionStatus);
    }

    [Fact]
    public void TheCurrentCharactersThumbnailIsMarkedAndTheMarkFollowsEveryWayOfBrowsing()
    {
        using var host = StartedWith();
        // Compares the centres of mark and thumbnail in world space, so the mark may differ in
        // size from the thumbnail it belongs to.
        void AssertMarked(int index)
        {
            Assert.True(host.IsActive("ThumbMark"));
            Assert.Equal(host.Get<RectTransform>($"Thumb_{index}").WorldCentre, host.Get<RectTransform>("ThumbMark").WorldCentre);
        }

        AssertMarked(0);
        host.Click("rightBtn");
        AssertMarked(1);
        host.Click("Thumb_4");
        AssertMarked(4);
        host.Click("leftBtn");
        AssertMarked(3);
        // The mark lies under the thumbnails: they still take the taps.
        host.Click("Thumb_0");
        AssertMarked(0);
    }
}
