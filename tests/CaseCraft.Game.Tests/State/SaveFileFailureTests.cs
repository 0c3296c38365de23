/*
 * Starts a game host on save files that are broken, odd, too large or impossible to write, and
 * checks what ends up in memory, in the log and on disk. The file is put in place first, because
 * the load happens in the scene controller's Start, during the first Step. The outcome is then
 * read from SaveData.Instance, which belongs to the current runtime. A later save takes two calls
 * in order: MarkChanged notes the change and the next Step writes the file.
 */
using System.Text;
using System.Text.Json;
using CaseCraft.Engine.Core;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.State;

public class SaveFileFailureTests
{
    /// <summary>
    /// Each content fails in its own way: the array is valid JSON but not an object, the cut-off
    /// text holds a readable Coins before it breaks, and in the last one 0xC3 opens a two-byte
    /// UTF-8 sequence that 0x28 cannot continue.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "not JSON", "this is { not json"u8.ToArray() },
        { "empty", Array.Empty<byte>() },
        { "an array", "[1, 2, 3]"u8.ToArray() },
        { "cut off", """{ "Coins": 99, "LevelsUnlocked": """u8.ToArray() },
        { "invalid UTF-8", new byte[] { (byte)'{', (byte)'"', (byte)'C', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' } },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileKeepsTheRecordAndIsMovedAsideBeforeAnySave(string kind, byte[] content)
    {
        using var host = StateHosts.Create();
        File.WriteAllBytes(host.SaveFile(), content);

        host.Start(StateHosts.First).Step();

        var save = SaveData.Instance;
        // These are the defaults. In the cut-off case the file says 99 coins before it ends, so
        // 700 shows that nothing of a half-read file is taken over.
        Assert.Equal((1, 700, 0), (save.LevelsUnlocked, save.Coins, save.Players.Count));
        Assert.Equal(700, host.Get<LoadingController>("FirstController").coinsAtStart);
        string problem = Assert.Single(host.WarningsAndErrors());
        Assert.Contains(host.SaveFile(), problem);

        var aside = Directory.GetFiles(host.DataDirectory, "SavedGame.json.unreadable-*");
        string kept = Assert.Single(aside);
        Assert.Matches(@"^SavedGame\.json\.unreadable-\d{8}T\d{6}Z$", Path.GetFileName(kept));
        Assert.Equal(content, File.ReadAllBytes(kept));
        Assert.Contains(kept, problem);
        // Nothing has called MarkChanged yet, so the old path must be empty at this point: the
        // load moves the file away and writes no defaults in its place.
        Assert.False(File.Exists(host.SaveFile()), $"the {kind} file was left in place");

        save.Coins = 800;
        save.MarkChanged();
        host.Step();

        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        Assert.Equal(800, json.RootElement.GetProperty("Coins").GetInt32());
        Assert.Equal(content, File.ReadAllBytes(kept));
    }

    public static TheoryData<string> OddKinds => new(OddFiles.All);

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void AnOddFileInPlaceOfThePreferencesAndTheSave_NeitherBlocksTheStartNorIsWrittenOver(string kind)
    {
        using var temp = new TempDirectory();
        OddFiles.Make(kind, temp["prefs.json"]);
        OddFiles.Make(kind, temp["SavedGame.json"]);
        GameHost? started = null;

        // The time limit turns a start that hangs on an odd file into a failed test.
        OddFiles.WithinSeconds(20, () => started = StateHosts.Started(temp.Path));

        using var host = started!;
        // Makes this host's runtime the current one, so that the static SaveData and PlayerPrefs
        // below act on it.
        host.Runtime.Enter();
        Assert.Equal(700, host.Get<LoadingController>("FirstController").coinsAtStart);
        var problems = host.WarningsAndErrors();
        Assert.Equal(2, problems.Length);
        Assert.Contains(problems, p => p.Contains("prefs.json is unreadable", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("SavedGame.json is unreadable", StringComparison.Ordinal));

        SaveData.Instance.Coins = 800;
        SaveData.Instance.MarkChanged();
        host.Step();
        // No Step follows, so the check of prefs.json at the end holds only if SetInt itself gets
        // the value to disk.
        PlayerPrefs.SetInt("music", 1);
        // A folder stays where it is, even after a save and a preference change were tried; the
        // other kinds are moved aside and a new file takes their place.
        if (kind == OddFiles.Folder)
        {
            Assert.True(Directory.Exists(host.SaveFile()) && Directory.Exists(temp["prefs.json"]));
            return;
        }
        Assert.Equal(2, Directory.GetFileSystemEntries(temp.Path, "*.unreadable-*").Length);
        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        Assert.Equal(800, json.RootElement.GetProperty("Coins").GetInt32());
        Assert.Contains("\"music\": 1", File.ReadAllText(temp["prefs.json"]));
    }

    [Fact]
    public void UnpairedSurrogateEscapes_ReadAsReplacementCharactersAndEveryMemberAfterThemLoads()
    {
        using var host = StateHosts.Create();
        // The raw string keeps the backslashes, so the file holds the escapes themselves. Three
        // texts have a lone half: ProfileName, a member name and playerName. The member name
        // counts towards the 3 in the log although the record has no such member.
        host.WriteSaveFile("""
            {
              "LevelsUnlocked": 3,
              "ProfileName": "Zo\ud800",
              "na\udc00me": 5,
              "Coins": 1234,
              "Players": [ { "playerName": "\ud83d", "isLocked": false } ],
              "DiyMobileMode1": { "MobileCover": [ false ] }
            }
            """);

        host.Start(StateHosts.First).Step();

        var save = SaveData.Instance;
        Assert.Equal((3, "Zo\uFFFD", 1234), (save.LevelsUnlocked, save.ProfileName, save.Coins));
        var player = Assert.Single(save.Players);
        Assert.Equal(("\uFFFD", false), (player.playerName, player.isLocked));
        Assert.Equal(new[] { false }, save.DiyMobileMode1.MobileCover);
        Assert.Contains("3 texts held an unpaired surrogate", Assert.Single(host.WarningsAndErrors()));
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "SavedGame.json.unreadable-*"));

        SaveData.Instance.MarkChanged();
        host.Step();
        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        Assert.Equal("Zo\uFFFD", json.RootElement.GetProperty("ProfileName").GetString());
        Assert.Equal(1234, json.RootElement.GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void AMillionPlayers_AreNotLoadedAndTheRestIs()
    {
        using var host = StateHosts.Create();
        // Coins stands before the huge list and LevelsUnlocked after it, so getting both proves
        // that the reader passes over the list and carries on.
        var text = new StringBuilder("{ \"Coins\": 4321, \"Players\": [");
        text.Append(string.Join(",", Enumerable.Repeat("{}", 1_000_000)));
        text.Append("], \"LevelsUnlocked\": 5 }");
        host.WriteSaveFile(text.ToString());

        host.Start(StateHosts.First).Step();

        var save = SaveData.Instance;
        Assert.Equal((4321, 5), (save.Coins, save.LevelsUnlocked));
        Assert.Empty(save.Players);
        string problem = Assert.Single(host.WarningsAndErrors());
        Assert.Contains("'Players'", problem);
        Assert.Contains("1000000 entries", problem);
        SaveData.Instance.MarkChanged();
        host.Step();
        // The list alone took about 3 MB (a million times "{}" plus the commas), so a size below
        // 4096 bytes shows that it was not written back.
        Assert.True(new FileInfo(host.SaveFile()).Length < 4096);
    }

    [Fact]
    public void AnotherUnreadableFileDoesNotReplaceOneKeptBefore()
    {
        using var host = StateHosts.Create();
        host.WriteSaveFile("first broken");
        host.Start(StateHosts.First).Step();
        host.WriteSaveFile("second broken");

        // Loads directly, as the controller's load-once step has already run. Both files may be
        // moved aside within the same second, the smallest unit in the name's time stamp, and must
        // still get different names.
        VidivOdir_SaveLoad.LoadProgress();

        var kept = Directory.GetFiles(host.DataDirectory, "SavedGame.json.unreadable-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first broken", "second broken" }, kept);
    }

    [Fact]
    public void AMemberOfTheWrongTypeIsSkippedAndTheRestLoads()
    {
        using var host = StateHosts.Create();
        host.WriteSaveFile("""
            {
              "LevelsUnlocked": 6,
              "Coins": "plenty",
              "isMusic": false,
              "Players": [ { "isLocked": false } ],
              "DiyMobileMode1": { "MobileCover": [ true, "no" ] },
              "DiyMobileMode2": { "MobileCover": [ false ] }
            }
            """);

        host.Start(StateHosts.First).Step();

        var save = SaveData.Instance;
        Assert.Equal(6, save.LevelsUnlocked);
        Assert.Equal(700, save.Coins);
        Assert.False(save.isMusic);
        Assert.False(Assert.Single(save.Players).isLocked);
        // One bad entry discards the whole list: the leading true is not kept either.
        // DiyMobileMode2 is read on its own and keeps its value.
        Assert.Empty(save.DiyMobileMode1.MobileCover);
        Assert.Equal(new[] { false }, save.DiyMobileMode2.MobileCover);
        var problems = host.WarningsAndErrors();
        Assert.Equal(2, problems.Length);
        Assert.Contains(problems, p => p.Contains("Coins", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("DiyMobileMode1.MobileCover", StringComparison.Ordinal));
        Assert.True(File.Exists(host.SaveFile()), "a file with one bad member was moved aside");
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "SavedGame.json.unreadable-*"));
    }

    [Fact]
    public void AnUnwritableDataDirectoryIsLoggedAndTheGameGoesOn()
    {
        using var temp = new TempDirectory();
        string plainFile = temp["plain"];
        File.WriteAllText(plainFile, "a file, so nothing can be made beneath it");
        using var host = StateHosts.Create(dataDirectory: Path.Combine(plainFile, "data"));

        host.Start(StateHosts.First).Step();
        int linesAfterStart = host.WarningsAndErrors().Length;
        SaveData.Instance.Coins = 900;
        SaveData.Instance.MarkChanged();
        SceneManager.LoadScene(StateHosts.Second);
        host.Step(2);

        Assert.True(host.LogContains("Could not write the saved game"), string.Join("\n", host.WarningsAndErrors()));
        // The first failed write (at start, when no file exists) says so; later ones add nothing.
        Assert.Equal(linesAfterStart, host.WarningsAndErrors().Length);
        Assert.Equal(StateHosts.Second, host.ActiveScene);
        Assert.Equal(900, SaveData.Instance.Coins);
        // The second controller runs the load-once step too; 900 shows that it did not load again
        // or reset the record in memory.
        Assert.Equal(900, host.Get<LoadingController>("SecondController").coinsAtStart);
        Assert.Empty(host.Runtime.Exceptions);
    }

    [Fact]
    public void AFileThatCannotBeReplacedIsLoggedAndLeavesNoTemporaryFile()
    {
        using var host = StateHosts.Started();
        // A directory standing where the file goes cannot be replaced by a file.
        File.Delete(host.SaveFile());
        Directory.CreateDirectory(host.SaveFile());

        SaveData.Instance.Coins = 1;
        SaveData.Instance.MarkChanged();
        host.Step();

        Assert.True(host.LogContains("Could not write the saved game"));
        // Leaves out the log and the preferences; what remains must be just the directory made
        // above, so a leftover temporary file would appear as a second name.
        Assert.Equal(new[] { "SavedGame.json" }, Directory.GetFileSystemEntries(host.DataDirectory)
            .Select(Path.GetFileName).Where(n => n != "Player.log" && n != "prefs.json"));
    }
}
