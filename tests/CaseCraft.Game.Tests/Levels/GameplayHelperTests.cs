/*
 * Exercises small gameplay components in scenes built from code. A test's build action creates the
 * objects and fills the component's fields, the host starts that scene, and the test then sets a
 * flag or calls a method and lets frames pass. Results are read back from the component, from the
 * active state of its objects and from the save data. The coin totals rest on a fresh save holding
 * 700 coins, so a change to that starting amount shifts the expected numbers.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.Levels;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>The coin counter, the opponent search, the rank stars, the spawner and the offer wall in small scenes of their own.</summary>
public class GameplayHelperTests
{
    /// <summary>
    /// The build action runs while the scene loads, so locals it assigns are set once this returns.
    /// The one step gives the new components a first frame before the test touches them. The caller
    /// owns the host and disposes it.
    /// </summary>
    private static GameHost Scene(Action build)
    {
        var host = new GameHost([new DelegateScene("GameplayKit", build)]);
        host.Start("GameplayKit").Step();
        return host;
    }

    /// <summary>
    /// The step is the whole-number quotient of coins and steps, but at least 1, and what is left
    /// over comes as a last step. 25 in 10 steps gives ten steps of 2 up to 720, then the remaining
    /// 5 to reach 725. 7 in 10 would give a step of 0, so it counts 1 at a time and ends after
    /// seven. Zero steps must not divide by zero: 5 coins also go up by ones.
    /// </summary>
    [Theory]
    [InlineData(25, 10, new[] { 702, 704, 706, 708, 710, 712, 714, 716, 718, 720, 725 })]
    [InlineData(10, 10, new[] { 701, 702, 703, 704, 705, 706, 707, 708, 709, 710 })]
    [InlineData(7, 10, new[] { 701, 702, 703, 704, 705, 706, 707 })]
    [InlineData(5, 0, new[] { 701, 702, 703, 704, 705 })]
    public void TheCounterAddsInVisibleStepsATenthOfASecondApartInRealTime(int add, int steps, int[] shown)
    {
        CoinsAdder? adder = null;
        using var host = Scene(() =>
        {
            adder = new GameObject("Counter").AddComponent<CoinsAdder>();
            adder.coins = new GameObject("CoinsText").AddComponent<Text>();
            adder.coinsAnim = new GameObject("Anim");
            adder.coinsAnim.SetActive(false);
            adder.doItrations = steps;
            adder.addCoins = add;
        });
        host.FrameDelta = 0.05f;
        Assert.Equal("700", adder!.coins!.text);
        // Scaled time stands still from here on, so the count can finish only if it runs on real
        // time.
        Time.timeScale = 0f;
        adder.addNow = true;
        host.Step();
        Assert.True(adder.coinsAnim!.activeSelf);

        var seen = new List<int>();
        host.FrameStepped += () =>
        {
            int v = int.Parse(adder.coins.text);
            if (seen.Count == 0 || seen[^1] != v) seen.Add(v);
        };
        // The first step already shows in the frame that takes the flag, before the handler has
        // seen a frame. Without this seed the list would lack its first value, such as 702.
        seen.Add(int.Parse(adder.coins.text));
        // A tenth of a second for each expected value plus a margin of two tenths, in which an
        // extra step would show up as an unexpected value.
        host.RunSeconds(0.1f * shown.Length + 0.2f);

        Assert.Equal(shown, seen);
        Assert.Equal(700 + add, SaveData.Instance.Coins);
        Assert.False(adder.coinsAnim.activeSelf);
        Assert.Contains($"\"Coins\": {700 + add}", File.ReadAllText(Path.Combine(host.DataDirectory, VidivOdir_SaveLoad.FileName)));

        // A reset clears the counter's own running numbers and leaves the saved coins as they are.
        adder.resetNow = true;
        host.Step();
        Assert.Equal((0, 0, 700 + add), (adder.totalCoins, adder.addCoins, SaveData.Instance.Coins));
    }

    /// <summary>
    /// The reward is written to the save file when the count begins, and the text only catches up
    /// with it. After a quarter of a second the text is still short of 725 while the file already
    /// holds it. The last check, after the scene with the counter is gone, guards against both a
    /// lost remainder and a reward paid twice.
    /// </summary>
    [Fact]
    public void LeavingOrQuittingDuringTheCountUpKeepsTheWholeReward()
    {
        CoinsAdder? adder = null;
        using var host = new GameHost([
            new DelegateScene("GameplayKit", () =>
            {
                adder = new GameObject("Counter").AddComponent<CoinsAdder>();
                adder.coins = new GameObject("CoinsText").AddComponent<Text>();
                adder.addCoins = 25;
            }),
            new DelegateScene("Elsewhere", () => new GameObject("Nothing")),
        ]);
        host.Start("GameplayKit").Step();
        adder!.addNow = true;
        host.RunSeconds(0.25f);
        Assert.NotEqual("725", adder.coins!.text);
        // A quit now ends the run with what the file holds.
        Assert.Contains("\"Coins\": 725", File.ReadAllText(Path.Combine(host.DataDirectory, VidivOdir_SaveLoad.FileName)));

        SceneManager.LoadScene("Elsewhere");
        host.RunSeconds(1f);
        Assert.Equal("Elsewhere", host.ActiveScene);
        Assert.Equal(725, SaveData.Instance.Coins);
    }

    /// <summary>
    /// Star i is lit when i is below the rank, so rank 2 of three stars gives "110". A rank above
    /// the number of stars lights them all and is still stored unclamped, as the 9 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "000")]
    [InlineData(2, 3, "110")]
    [InlineData(3, 3, "111")]
    [InlineData(9, 3, "111")]
    public void RankStarsShowExactlyBelowTheRank(int rank, int stars, string shown)
    {
        CardRank? card = null;
        using var host = Scene(() =>
        {
            card = new GameObject("Rank").AddComponent<CardRank>();
            // The trailing null stands for an unassigned slot: SetRank has to pass over it, and
            // the assertion drops it through OfType.
            card.cardStars = Enumerable.Range(0, stars).Select(i => (GameObject?)new GameObject($"Star_{i}")).Append(null).ToArray();
        });
        card!.SetRank(rank);
        Assert.Equal(shown, string.Concat(card.cardStars.OfType<GameObject>().Select(s => s.activeSelf ? "1" : "0")));
        Assert.Equal(rank, card.cardRank);
    }

    /// <summary>
    /// Two counters are at work. The template index starts at 0 for each call, while the point
    /// index carries on. Five robots over three points land at 0, 100, 200, 0, 100 and leave the
    /// point index at 5 mod 3 = 2, so the next two robots land at 200 and 0.
    /// </summary>
    [Fact]
    public void SpawningRotatesTemplatesPerCallAndPointsAcrossCalls_AMissingTemplateBlocksTheRest()
    {
        MyEnemySpawner? spawner = null;
        using var host = Scene(() =>
        {
            spawner = new GameObject("Spawner").AddComponent<MyEnemySpawner>();
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            spawner.robotPrefabs = [new GameObject("Robot_0", holder.transform), new GameObject("Robot_1", holder.transform)];
            var car = new GameObject("Car", holder.transform);
            // The car's own position lies away from the points, so the 7 expected later proves
            // that a vehicle keeps its template's place and uses up no point.
            car.transform.position = new System.Numerics.Vector3(7, 8, 0);
            spawner.vehiclePrefabs = [car];
            // The gap comes first, so the cat behind it is never reached: two animals are asked
            // for and none is made.
            spawner.animalPrefabs = [null, new GameObject("Cat", holder.transform)];
            spawner.spawnPoint = Enumerable.Range(0, 3).Select(i =>
            {
                var p = new GameObject($"Point_{i}");
                p.transform.position = new System.Numerics.Vector3(100 * i, 0, 0);
                return (Transform?)p.transform;
            }).ToList();
        });
        var made = new List<GameObject>();
        spawner!.Spawned += made.Add;

        spawner.Spawn(5, 1, 2);
        Assert.Equal(["Robot_0", "Robot_1", "Robot_0", "Robot_1", "Robot_0", "Car"], made.Select(m => m.name.Replace("(Clone)", "").Trim()));
        Assert.Equal([0f, 100f, 200f, 0f, 100f, 7f], made.Select(m => m.transform.position.X));
        Assert.Equal(0, spawner.spawnIndex);
        Assert.Equal(2, spawner.spawnPointIndex);

        made.Clear();
        spawner.SpawNow(spawner.robotPrefabs, spawner.spawnPoint, 2);
        Assert.Equal([200f, 0f], made.Select(m => m.transform.position.X));
    }

    /// <summary>
    /// Four seconds at one flip per fifth of a second make 20 flips. A change counts only when the
    /// sprite differs from the frame before, so the total of 20 also means that no flip may pick
    /// the picture already showing.
    /// </summary>
    [Fact]
    public void TheSearchFlipsAPictureEveryFifthOfASecondForFourSeconds_WithOnePictureItDoesNothing()
    {
        FindOpponent? search = null, lone = null;
        Sprite[] pictures = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture2D(1, 1), $"rival_{i}")).ToArray();
        using var host = Scene(() =>
        {
            search = new GameObject("Search").AddComponent<FindOpponent>();
            search.targetImage = search.gameObject.AddComponent<Image>();
            search.avatarImg = pictures;
            search.seed = 3;
            lone = new GameObject("Lone").AddComponent<FindOpponent>();
            lone.targetImage = lone.gameObject.AddComponent<Image>();
            lone.avatarImg = [pictures[0]];
        });
        host.FrameDelta = 0.05f;
        var changes = new List<float>();
        Sprite? last = search!.targetImage!.sprite;
        host.FrameStepped += () =>
        {
            if (search.targetImage.sprite != last) changes.Add(search.findDelay);
            last = search.targetImage.sprite;
        };
        // Runs a second past the search time, so a flip after the end would raise the count or
        // break the time check.
        host.RunSeconds(5f);

        Assert.True(search.IsDone);
        Assert.Equal(20, changes.Count);
        Assert.All(changes, t => Assert.True(t < FindOpponent.SearchTime));
        Assert.True(lone!.IsDone);
        Assert.Null(lone.targetImage!.sprite);
    }

    /// <summary>
    /// An entry with a panel is shown and hidden through that panel, one without through its
    /// button's own object. The two entries cover both cases.
    /// </summary>
    [Fact]
    public void OffersAskTheFacadeForAVideo_AnIndexOutOfRangeDoesNothing_ACoinsBoostWithoutALevelOnlyHidesThem()
    {
        Kiv_OfferWall? wall = null;
        using var host = Scene(() =>
        {
            wall = new GameObject("Wall").AddComponent<Kiv_OfferWall>();
            var panel = new GameObject("BoostPanel");
            var lone = new GameObject("SkipButton").AddComponent<Button>();
            wall.videosProperties =
            [
                new() { rewardType = Rewarded_Videos_Properties.RewardType.coinsBoost, rewardPanel = panel, AdVideoBtn = panel.AddComponent<Button>() },
                new() { rewardType = Rewarded_Videos_Properties.RewardType.skipLevel, AdVideoBtn = lone },
            ];
        });
        Assert.False(host.Get("BoostPanel").activeSelf);
        Assert.False(host.Get("SkipButton").activeSelf);
        wall!.EnableOfferWalls();
        Assert.True(host.Get("SkipButton").activeSelf);

        wall.videosProperties[1].AdVideoBtn!.onClick.Invoke();
        Assert.Equal(1, wall.rewardIndex);
        // With two entries, 7 and -1 lie outside the list on either side. Neither may change the
        // remembered index or reach the facade, which is why a single request is expected below.
        wall.ShowRewardedVideo(7);
        wall.ShowRewardedVideo(-1);
        Assert.Equal(1, wall.rewardIndex);
        var requests = FacadeCalls.Current!.Calls.Where(c => c.Operation == nameof(Kiv_AdsManager.ShowRewardedVideo)).ToList();
        Assert.Equal([["5", "Rewarded Video"]], requests.Select(r => r.Texts.ToArray()));

        // Completion pays out according to the remembered index, so a video has to be requested
        // first: index 1 here, index 0 for the coins boost below, which leaves the 700 coins
        // unchanged.
        wall.RewardedVideoCompleted();
        Assert.True(host.LogContains("Skip Level"));
        wall.EnableOfferWalls();
        wall.ShowRewardedVideo(0);
        wall.RewardedVideoCompleted();
        Assert.False(host.Get("BoostPanel").activeSelf);
        Assert.Equal(700, SaveData.Instance.Coins);
    }
}
