/*
 * Plays the level scene through GermRushPlayer, which starts a level and gives access to its host,
 * controller and crawling germs. Taps go in as pointer positions or object names, time moves on by
 * running the host, and the outcome is read from the germs, the on-screen texts and GameManager's
 * counters. Levels and characters are chosen by zero-based index, and the expected sizes come
 * partly from ChallengeLevels, so a change to a level's design can alter what a test needs.
 * Several checks depend on tight time spans, so waits and taps must keep their order.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Levels;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>Germ Rush played on the real level scene: the germs, the swats and what the characters' stats change.</summary>
public class GermRushTests
{
    /// <summary>
    /// Opens the six characters in the save, so that a test can play as any of them without buying
    /// it first.
    /// </summary>
    private const string AllOpen = """{ "Players": [{ "isLocked": false }, { "isLocked": false }, { "isLocked": false }, { "isLocked": false }, { "isLocked": false }, { "isLocked": false }] }""";

    /// <summary>
    /// Gives the germ's centre in the pointer's coordinates at this moment. Germs crawl, so the
    /// value is outdated after the next frames and has to be read again.
    /// </summary>
    private static Vector2 At(GermRushPlayer player, Germ germ) => player.Host.Pointer.CentreOf(germ.gameObject);

    // A point this far from the germ, towards the middle of the case, so it stays on the case.
    private static Vector2 Beside(GermRushPlayer player, Germ germ, float distance)
    {
        var at = At(player, germ);
        // The direction is the unit vector from the germ to the centre, stretched to the distance.
        // A germ exactly on the centre would have no direction, so it must sit away from it.
        return at + Vector2.Normalize(GamePlayScene.CaseCentre - at) * distance;
    }

    /// <summary>
    /// Numbering runs on across waves: three germs of the six come first as 0 to 2, and the second
    /// wave continues with 3 to 5 instead of starting again.
    /// </summary>
    [Fact]
    public void GermsAreNamedInSpawnOrderWaveByWaveAndEachSquashCounts()
    {
        using var player = new GermRushPlayer();
        player.StartPlaying();
        Assert.Equal(["Germ_0", "Germ_1", "Germ_2"], player.Crawling.Select(g => g.gameObject.name));
        Assert.All(player.Crawling, g => Assert.Equal("Arena/Germs/" + g.gameObject.name, g.transform.Path));
        Assert.Equal("0 / 6", player.Host.TextOf("KillsText"));

        // The list is copied first because each squash takes a germ out of the crawling ones.
        foreach (var germ in player.Crawling.ToList()) player.Squash(germ);
        Assert.Equal(3, GameManager.Instance.totalKills);
        Assert.Equal("3 / 6", player.Host.TextOf("KillsText"));
        // A squash counts at once, but the object stays until its squash time has passed, so only
        // now can the name be gone.
        player.Host.RunSeconds(Germ.SquashTime);
        Assert.Null(player.Host.Find("Germ_0"));

        // The next wave comes once the case is clear.
        player.Host.RunSeconds(0.7f);
        Assert.Equal(["Germ_3", "Germ_4", "Germ_5"], player.Crawling.Select(g => g.gameObject.name));
        // Three of six germs are squashed, so clearing one wave must not end the level.
        Assert.False(player.Controller.IsSettled);
    }

    /// <summary>
    /// One tap, 61 pixels from the germ's centre, separates the characters: it lies beyond the
    /// reach of 0 and 2 and within that of 1 and 5. A change to a character's reach that crosses 61
    /// flips its row.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void TheReachDecidesWhetherATapBesideAGermSquashesIt(int character, bool squashes)
    {
        using var player = new GermRushPlayer(AllOpen, character: character);
        player.StartPlaying();
        var germ = player.Crawling[0];

        player.Host.Pointer.Click(Beside(player, germ, 61f));

        Assert.Equal(squashes, !germ.IsCrawling);
        Assert.Equal(squashes ? 1 : 0, GameManager.Instance.totalKills);
    }

    // A tap while the mascot gets ready again is kept: its swat lands once the mascot is ready,
    // sooner for a quicker character.
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void TheSpeedDecidesHowSoonTheNextSwatLands(int character, bool landedSoon)
    {
        // The second tap comes about 0.1 s after the first and has to wait. The checks then fall
        // about 0.3 s and 0.55 s after the first swat: character 4 must have landed the second one
        // by the earlier check, character 1 only by the later one.
        using var player = new GermRushPlayer(AllOpen, character: character);
        player.StartPlaying();
        var (first, second) = (player.Crawling[0], player.Crawling[1]);

        player.Host.Click(first.gameObject.name);
        player.Host.RunSeconds(0.1f);
        player.Host.Click(second.gameObject.name);
        Assert.False(first.IsCrawling);
        Assert.True(second.IsCrawling);

        player.Host.RunSeconds(0.2f);
        Assert.Equal(landedSoon, !second.IsCrawling);
        player.Host.RunSeconds(0.25f);
        Assert.False(second.IsCrawling);
        Assert.Equal(2, GameManager.Instance.totalKills);
    }

    /// <summary>
    /// Five germs crawl. The third quick squash triggers the splash, which takes a fourth, leaving
    /// one. The splashed germ counts as a kill but does not lengthen the combo, so the text stays
    /// at x3.
    /// </summary>
    [Fact]
    public void ThreeQuickSquashesSplashTheNearestGermLeft()
    {
        using var player = new GermRushPlayer(level: 1);
        player.StartPlaying();
        Assert.Equal(5, player.Crawling.Count);
        // Index 0 is read anew each time, since a squashed germ leaves the list and the next one
        // moves up.
        for (int i = 0; i < GermRush.ComboSplashEvery; i++) player.Squash(player.Crawling[0]);

        Assert.Single(player.Crawling);
        Assert.Equal(4, GameManager.Instance.totalKills);
        Assert.Equal("Combo x3!", player.Host.TextOf("ComboText"));
        Assert.True(player.Host.IsActive("ComboText"));
    }

    [Fact]
    public void ASlowChainEndsTheComboAndSplashesNothing()
    {
        using var player = new GermRushPlayer(level: 1);
        player.StartPlaying();
        for (int i = 0; i < GermRush.ComboSplashEvery; i++)
        {
            player.Squash(player.Crawling[0]);
            // Waiting the full combo window after each squash is enough to end the chain, so the
            // third squash starts a new one and two of the five germs remain.
            player.Host.RunSeconds(player.Rush.ComboWindow);
        }
        Assert.Equal(2, player.Crawling.Count);
        Assert.Equal(3, GameManager.Instance.totalKills);
    }

    // Level 4 brings its second wave as the first one splits; on level 1 nothing splits.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 6)]
    public void GermsLeftAloneSplitInTwoOnLaterLevelsAndTheCountToSquashGrows(int level, int split)
    {
        using var player = new GermRushPlayer(level: level);
        var design = ChallengeLevels.All[level];
        player.StartPlaying();
        // Has to be counted before time runs on, since splits and the next wave change the number.
        int firstWave = player.Crawling.Count;

        // Nobody taps in this time, so the germs grow old enough to split. Each split turns one
        // germ into two and so adds one to the living and one to the total: six splits raise both
        // by 6.
        player.Host.RunSeconds(4.1f);

        var rush = player.Rush;
        Assert.Equal(design.Germs + split, rush.TotalGerms);
        Assert.Equal($"0 / {design.Germs + split}", player.Host.TextOf("KillsText"));
        // On the first level the second wave waits for a clear case, and nothing has been
        // squashed, so it adds nothing yet.
        int secondWave = level == 0 ? 0 : design.Waves[1] + 1;
        Assert.Equal(firstWave + split + secondWave, rush.AliveGerms);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void OnLaterLevelsGermsDodgeAPointerHeldNearThem(int level, bool dodges)
    {
        using var player = new GermRushPlayer(level: level);
        player.StartPlaying();
        var germ = player.Crawling[0];
        // At 150 pixels the pointer is near enough to scare a germ but too far to squash it. The
        // point is fixed before the press and does not follow the germ.
        var held = Beside(player, germ, 150f);
        var before = At(player, germ);

        player.Host.Pointer.Down(held);
        player.Host.RunSeconds(0.35f);
        float moved = Vector2.Distance(At(player, germ), before);
        player.Host.Pointer.Up();

        // Crawling covers some 30 px in that time; a dodge dashes several times as far.
        Assert.True(germ.IsCrawling);
        Assert.Equal(dodges, moved > 70f);
    }

    [Fact]
    public void SparklesTakenCountAsObjectivesAndPayTheirBonus()
    {
        using var player = new GermRushPlayer(level: 1);
        player.StartPlaying();
        // The reference is taken before the tap, because a collected sparkle is destroyed and
        // could no longer be looked up by name.
        var sparkle = player.Host.Get("Sparkle_0");
        player.Host.Click("Sparkle_0");
        Assert.Equal(1, GameManager.Instance.objectivesAchieved);
        player.Host.RunSeconds(Sparkle.CollectTime + 0.05f);
        Assert.True(sparkle.IsDestroyed);

        player.CleanTheCase();
        var design = ChallengeLevels.All[1];
        Assert.Equal(design.Germs, GameManager.Instance.totalKills);
        // A lower bound: win reward, pay per germ and one sparkle's bonus must be in the total,
        // and further rewards do not upset the check.
        Assert.True(player.Controller.totalReward >= design.WinReward + design.Germs * design.PerKill + design.PerSparkle);
    }

    /// <summary>
    /// The same germ is tapped twice, once during the pause and once after the level has failed.
    /// Resuming in between makes sure that the second refusal comes from the ended level and not
    /// from the pause.
    /// </summary>
    [Fact]
    public void NothingIsSquashedWhilePausedOrAfterTheLevelEnded()
    {
        using var player = new GermRushPlayer();
        player.StartPlaying();
        var germ = player.Crawling[0];
        var rush = player.Rush;
        player.Controller.PauseGame();
        Assert.True(player.Controller.timerPaused);
        player.Host.Pointer.Click(At(player, germ));
        Assert.True(germ.IsCrawling);
        player.Controller.ResumeGame();
        player.Controller.LevelFailed();
        player.Host.Pointer.Click(At(player, germ));
        Assert.True(germ.IsCrawling);
        Assert.Equal(0, GameManager.Instance.totalKills);
        Assert.Equal(3, rush.AliveGerms);
    }

    // Taps at the case's very corners and edges (as fractions of its bounds): the mascot follows
    // but all of it stays on the case.
    [Theory]
    [InlineData(0.3f, 0.01f)]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0.99f, 0.01f)]
    [InlineData(0.01f, 0.99f)]
    [InlineData(0.99f, 0.5f)]
    public void TheMascotStaysOnTheCaseWhereverThePlayerTaps(float across, float up)
    {
        using var player = new GermRushPlayer();
        var host = player.Host;
        var caseBounds = host.Get<SpriteRenderer>("Arena/Case").bounds;
        var mascot = host.Get<MeshRenderer>("Player_0");
        player.StartPlaying();
        AssertInside(caseBounds, mascot.bounds);

        var world = new Vector3(caseBounds.x + caseBounds.width * across, caseBounds.y + caseBounds.height * up, 0);
        // The fraction of the case becomes a world point, the camera turns that into a share of
        // the view, and the reference resolution scales it to pointer pixels.
        var view = host.Runtime.Cameras.Main!.WorldToViewportPoint(world);
        host.Pointer.Click(new Vector2(view.X, view.Y) * ReferenceResolution.Size);
        // Leaves the mascot time to walk, so the bounds checked next are those of where it ends
        // up.
        host.RunSeconds(1.5f);

        AssertInside(caseBounds, mascot.bounds);
        // It did walk there, as far as the case lets it.
        var moved = new Vector2(mascot.transform.position.X, mascot.transform.position.Y);
        Assert.True(Vector2.Distance(moved, GamePlayScene.MascotStart) > 50f, $"the mascot stayed at {moved}");
    }

    /// <summary>
    /// Edges may touch: a mascot pressed right against the border still counts as inside.
    /// </summary>
    private static void AssertInside(RectF outer, RectF inner) =>
        Assert.True(inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax,
            $"{inner} is not inside {outer}");
}
