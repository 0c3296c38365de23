/*
 * Checks when and how often the saved game is written, by playing real scenes and reading the file
 * afterwards. WritesPerFrame counts writes through the host's FrameStepped event, while FollowFile
 * uses the same event to compare the file with SaveData.Instance after each frame. The Changes and
 * Flows tables supply the theories' cases, and the remaining tests cover a lost level, a first
 * start, the end of the game, a failed write and an unreadable file. Where a counter is attached
 * matters, as it leaves out all writes made before it.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Levels;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Game.Tests.Rewards;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.State;

/// <summary>
/// When progress reaches the file: a change made in a frame is on disk when that frame ends,
/// written once however many changes the frame made, a frame without a change writes nothing,
/// and the end of the game writes what the frames have not. Writes are counted where the file
/// is written, never timed.
/// </summary>
public class ProgressSavingTests
{
    /// <summary>The saved game's writes in each frame the host steps from now on.</summary>
    private sealed class WritesPerFrame
    {
        private readonly List<int> _frames = new();
        /// <summary>
        /// The write count at the end of the last frame seen; the next frame's entry is the
        /// difference from it.
        /// </summary>
        private int _seen;

        public WritesPerFrame(GameHost host)
        {
            // Starting from the present count leaves out what was written while the scene was
            // being set up.
            _seen = SavedGameFile.Current.Writes;
            host.FrameStepped += () =>
            {
                // If the count goes from 3 to 5, the frame's entry is 2. A write made between
                // frames falls to the next frame stepped, and one with no frame after it is not
                // counted.
                int now = SavedGameFile.Current.Writes;
                _frames.Add(now - _seen);
                _seen = now;
            };
        }

        public int Total => _frames.Sum();

        /// <summary>
        /// Max throws on an empty sequence, so with no frame stepped yet the answer is 0.
        /// </summary>
        public int MostInOneFrame => _frames.DefaultIfEmpty(0).Max();
    }

    /// <summary>A scene as the player finds it, what they do there, and what the file then says.</summary>
    private sealed record PlayedChange(Func<RewardHosts, GameHost> Arrive, Action<GameHost> Play, string Saved);

    /// <summary>
    /// Steps past the scene's start here, so that writes made by it come before the caller attaches
    /// its counter.
    /// </summary>
    private static GameHost StyleSelection(RewardHosts rewards, int coins)
    {
        var host = new GameHost(GameBuild.Scenes, rewards.DataPath);
        host.WriteSaveFile($$"""{ "Coins": {{coins}} }""");
        host.Start("ModeSelection").Step();
        host.RunSeconds(3f);
        return host;
    }

    // A file in another layout than the game's, so a rewrite shows.
    private static GameHost MainMenu(RewardHosts rewards)
    {
        var host = new GameHost(GameBuild.Scenes, rewards.DataPath).WithDailyRewardsSeen();
        host.WriteSaveFile("""{ "Coins": 1234 }""");
        host.Start(MenuHosts.MainMenu).Step();
        return host;
    }

    /// <summary>
    /// Only the keys go out as theory data; the test looks the delegates up by key. Each Saved text
    /// follows from the coins at arrival: the style costs 500, so 700 leaves 200, and the video
    /// pays 250, so 10 becomes 260.
    /// </summary>
    private static readonly Dictionary<string, PlayedChange> Changes = new()
    {
        ["a style bought"] = new(r => StyleSelection(r, 700), host => host.Click("ModeItem_1"), "\"Coins\": 200"),
        // The completion used to write the file twice in a row.
        ["coins for a watched video"] = new(r => StyleSelection(r, 10), host =>
        {
            host.Click("GetCoins");
            host.Runtime.Ads.EarnCurrentReward();
            host.Runtime.Ads.CloseCurrentAd();
            host.RunSeconds(1.5f);
        }, "\"Coins\": 260"),
        ["the save rewritten from the menu"] = new(MainMenu, host =>
        {
            host.Click("ResetSave");
            host.Click("ResetConfirm");
        }, "\"hashOfSaveData\""),
        ["the sound switched off"] = new(MainMenu, host =>
        {
            host.Click("Settings");
            host.Click("SoundToggle");
        }, "\"isSound\": false"),
        // The prize is written at once, in the frame of the claim, and that frame writes nothing more.
        ["the day's prize"] = new(r => r.Visit(RewardHosts.Monday), host => host.Click("ClaimDaily"), "\"Coins\": 750"),
    };

    public static TheoryData<string> PlayedChanges => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(PlayedChanges))]
    public void APlayedChangeIsInTheFileWhenItsFrameEnds_WrittenOnceAndNotAgain(string change)
    {
        var played = Changes[change];
        using var rewards = new RewardHosts();
        var host = played.Arrive(rewards);
        // Attached after Arrive and before Play, so that only the writes of the change itself
        // count.
        var writes = new WritesPerFrame(host);

        played.Play(host);

        Assert.Contains(played.Saved, host.SaveText());
        Assert.True(writes.Total == 1, $"{change}: {writes.Total} writes");
        host.RunSeconds(2f);
        // The total must still be 1 after two idle seconds, which rules out a late second write as
        // well as one in every frame.
        Assert.True(writes.Total == 1, $"{change}: frames without a change wrote the file");
    }

    /// <summary>After every frame the host steps, the file holds the record exactly: no change went unmarked.</summary>
    private static void FollowFile(GameHost host)
    {
        int frame = 0;
        host.FrameStepped += () =>
        {
            frame++;
            string path = VidivOdir_SaveLoad.filePath;
            byte[] record = PublicFieldJson.SerializeToUtf8Bytes(SaveData.Instance);
            // The file's existence is tested first, so a missing file fails with this message
            // instead of an exception from the read. Bytes are compared, so a difference in layout
            // fails too.
            Assert.True(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(record),
                $"after frame {frame} in {host.ActiveScene} the file does not hold the record: a change was not marked");
        };
    }

    /// <summary>
    /// Each entry is a factory, so a game is started only when its case runs. Owner is what the
    /// test disposes: the player where there is one, otherwise the host itself.
    /// </summary>
    private static readonly Dictionary<string, Func<(IDisposable Owner, GameHost Host, Action Play)>> Flows = new()
    {
        ["the cleaning mode"] = () =>
        {
            var player = new DiyModePlayer();
            return (player, player.Host, player.PlayThrough);
        },
        ["the painting mode"] = () =>
        {
            var player = new PaintModePlayer();
            return (player, player.Host, player.PlayThrough);
        },
        ["a won level and its star bonus"] = () =>
        {
            var player = new GermRushPlayer();
            return (player, player.Host, () => WinWithItsStars(player));
        },
        ["a style bought and one watched for"] = () =>
        {
            var host = new GameHost(GameBuild.Scenes);
            host.Start("ModeSelection").Step();
            return (host, host, () => OpenEveryStyle(host));
        },
    };

    /// <summary>
    /// The two seconds after the win keep frames coming, so that FollowFile also checks those in
    /// which the star bonus is paid.
    /// </summary>
    private static void WinWithItsStars(GermRushPlayer player)
    {
        player.Win();
        player.Host.RunSeconds(2f);
    }

    /// <summary>
    /// Opens one style with coins and the next with a watched ad, then makes sure that no style is
    /// left locked, so the flow cannot pass without both changes.
    /// </summary>
    private static void OpenEveryStyle(GameHost host)
    {
        host.RunSeconds(3f);
        host.Click("ModeItem_1");
        host.Click("ModeItem_2");
        host.Runtime.Ads.EarnCurrentReward();
        host.Runtime.Ads.CloseCurrentAd();
        host.RunSeconds(1.5f);
        Assert.All(SaveData.Instance.Players, p => Assert.False(p.isLocked));
    }

    public static TheoryData<string> PlayedFlows => new(Flows.Keys);

    [Theory]
    [MemberData(nameof(PlayedFlows))]
    public void ThroughAWholePlayedFlowTheFileHoldsTheRecordAfterEveryFrame(string flow)
    {
        var (owner, host, play) = Flows[flow]();
        using (owner)
        {
            // Attached before play, as frames stepped earlier are not checked.
            FollowFile(host);
            play();
        }
    }

    [Fact]
    public void ALostLevelsBonusAndLoseRewardInOneFrameAreWrittenOnce()
    {
        using var player = new GermRushPlayer();
        var design = ChallengeLevels.All[0];
        player.StartPlaying();
        // One squash makes the per-kill part of the expected coins exactly one PerKill.
        player.Squash(player.Crawling[0]);
        var writes = new WritesPerFrame(player.Host);

        // Runs two seconds past the level's time, so that it is lost and the fail panel is up.
        player.Host.RunSeconds(design.Seconds + 2f);

        Assert.True(player.Host.IsActive("levelFailPanel"));
        Assert.Contains($"\"Coins\": {700 + design.PerKill + design.LoseReward}", player.Host.SaveText());
        Assert.Equal(1, writes.Total);
    }

    [Fact]
    public void AFirstStartWritesTheNewFileWithTheEntriesItsFirstSceneAddedOnce()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.Start("ModeSelection");
        // Start has run but no frame has been stepped by the test yet, so the write of the first
        // Step is counted.
        var writes = new WritesPerFrame(host);

        host.Step();

        Assert.Equal(1, writes.MostInOneFrame);
        Assert.Equal(3, SaveData.Instance.Players.Count);
        // One isLocked for each of the three players shows that the single write came after the
        // scene had added its entries.
        Assert.Equal(3, System.Text.RegularExpressions.Regex.Count(host.SaveText(), "\"isLocked\""));
        host.RunSeconds(2f);
        Assert.Equal(1, writes.Total);
    }

    [Fact]
    public void AChangeMadeAfterTheLastFramesSaveReachesTheFileAtTheEndOfTheGame()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Settings");

        // As a change made after the last frame's save: on the frame thread, with no frame to come.
        host.Get<MenuSettingsPanel>("SettingsPanel").ToggleMusic();
        // No frame has been stepped since the toggle, so the file still has the old value; this
        // proves that the next call does the writing.
        Assert.Contains("\"isMusic\": true", host.SaveText());
        Assert.True(host.Runtime.FinishWorkUnderWay(TimeSpan.FromSeconds(10)));

        Assert.Contains("\"isMusic\": false", host.SaveText());
        // The restarted game reads its state from disk, so the value checked next comes from the
        // file.
        host.Restart().WithDailyRewardsSeen().Start(MenuHosts.MainMenu).Step();
        Assert.False(SaveData.Instance.isMusic);
    }

    [Fact]
    public void AFailedWriteIsNotRetriedEveryFrame_TheEndOfTheGameWritesItOnceTheDiskHasRoom()
    {
        using var rewards = new RewardHosts();
        var host = StyleSelection(rewards, 5000);
        var writes = new WritesPerFrame(host);
        // A folder at the file's path makes the write fail. The file has to go first, because a
        // directory cannot be created where a file stands.
        File.Delete(host.SaveFile());
        Directory.CreateDirectory(host.SaveFile());

        host.Click("ModeItem_1");
        host.RunSeconds(2f);

        // The failed attempt counts as a write, so 1 means one try and no more during two seconds
        // of frames.
        Assert.Equal(1, writes.Total);
        Assert.True(SaveNotice.SavesFailing);
        Directory.Delete(host.SaveFile());
        host.Runtime.FinishWorkUnderWay(TimeSpan.FromSeconds(10));
        Assert.Contains("\"Coins\": 4500", host.SaveText());
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideWithItsLine_AndNeitherTheFramesNorTheEndOfTheGameWriteDefaultsInItsPlace()
    {
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        // The array and the object are never closed, so the text does not parse.
        host.WriteSaveFile("""{ "Coins": 4321, "Players": [ """);
        host.Start(MenuHosts.MainMenu).Step();

        host.RunSeconds(2f);
        host.Runtime.FinishWorkUnderWay(TimeSpan.FromSeconds(10));

        Assert.Contains(host.WarningsAndErrors(), line => line.Contains("SavedGame.json is unreadable", StringComparison.Ordinal));
        // An absolute count, not a difference: nothing was written from the start of this game,
        // through its frames, to its end.
        Assert.Equal(0, SavedGameFile.Current.Writes);
        Assert.False(File.Exists(host.SaveFile()));
        // Exactly one file may be set aside, and it must still hold the player's text unchanged.
        string aside = Assert.Single(Directory.GetFiles(host.DataDirectory, "SavedGame.json.unreadable-*"));
        Assert.Equal("""{ "Coins": 4321, "Players": [ """, File.ReadAllText(aside));
    }
}
