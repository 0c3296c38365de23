/*
 * Checks the normal life of the saved game: the layout written, the members read back, the hash
 * stamp over the progress, deleting, and the path for each runtime. Most tests change
 * SaveData.Instance, call MarkChanged and Step, and then parse the file again, so they judge what
 * reached the disk. StampsAround does this twice for the two theories that compare stamps.
 * Expected stamps come from Sha256Hex below, so they do not rest on the HashGenerator under test.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Tests.State;

public class SaveFileTests
{
    /// <summary>
    /// Holds the expected order as well as the names: the sequences are compared position by
    /// position, so a member added to the record or moved within it must be changed here too.
    /// </summary>
    private static readonly string[] SaveMembers =
    {
        "LevelsUnlocked", "EventsUnlocked", "SelectedAvatar", "ProfileName", "ProfileCreated",
        "isSound", "isMusic", "isVibration", "isRightControls", "Coins", "Players",
        "DiyMobileMode1", "DiyMobileMode2", "hashOfSaveData",
    };

    [Fact]
    public void FirstStartWritesTheDefaultRecordWithAllMembersInOrder()
    {
        // No file exists here, so the default record is written during the first Step, without a
        // call to MarkChanged in the test.
        using var host = StateHosts.Started();

        byte[] bytes = File.ReadAllBytes(host.SaveFile());
        // Looks at the raw bytes, because File.ReadAllText would drop a byte-order mark unseen.
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "the file starts with a byte-order mark");
        string text = Encoding.UTF8.GetString(bytes);
        // A record on one line gives a count of 1; one line for each of the 14 members plus the
        // two braces gives at least 16.
        Assert.True(text.Split('\n').Length > 14, "the file is not laid out over several lines");

        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        Assert.Equal(SaveMembers, root.EnumerateObject().Select(m => m.Name));
        Assert.Equal(1, root.GetProperty("LevelsUnlocked").GetInt32());
        Assert.Equal(0, root.GetProperty("EventsUnlocked").GetInt32());
        Assert.Equal(0, root.GetProperty("SelectedAvatar").GetInt32());
        Assert.Equal("", root.GetProperty("ProfileName").GetString());
        Assert.False(root.GetProperty("ProfileCreated").GetBoolean());
        foreach (var setting in new[] { "isSound", "isMusic", "isVibration", "isRightControls" })
            Assert.True(root.GetProperty(setting).GetBoolean(), setting);
        Assert.Equal(700, root.GetProperty("Coins").GetInt32());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("Players").ValueKind);
        Assert.Equal(0, root.GetProperty("Players").GetArrayLength());
        foreach (var mode in new[] { "DiyMobileMode1", "DiyMobileMode2" })
        {
            var record = root.GetProperty(mode);
            Assert.Equal(new[] { "MobileCover" }, record.EnumerateObject().Select(m => m.Name));
            Assert.Equal(0, record.GetProperty("MobileCover").GetArrayLength());
        }
        Assert.Matches("^[0-9a-f]{64}$", root.GetProperty("hashOfSaveData").GetString());
    }

    [Fact]
    public void PlayersAndUnlockListsAreWrittenWithTheirMembers()
    {
        using var host = StateHosts.Started();
        var save = SaveData.Instance;
        // The first player keeps its defaults and the second is unlocked, so the output has to
        // show both values of isLocked.
        save.Players.Add(new PlayerProps());
        save.Players.Add(new PlayerProps { isLocked = false });
        save.DiyMobileMode1.MobileCover.AddRange(new[] { true, false });
        save.DiyMobileMode2.MobileCover.Add(false);

        save.MarkChanged();
        host.Step();

        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        var players = json.RootElement.GetProperty("Players").EnumerateArray().ToArray();
        Assert.Equal(2, players.Length);
        Assert.Equal(new[] { "playerName", "playerHealth", "playerDamage", "playerRange", "isLocked" },
            players[0].EnumerateObject().Select(m => m.Name));
        Assert.Equal("", players[0].GetProperty("playerName").GetString());
        Assert.True(players[0].GetProperty("isLocked").GetBoolean());
        Assert.False(players[1].GetProperty("isLocked").GetBoolean());
        Assert.Equal(new[] { true, false }, Covers(json, "DiyMobileMode1"));
        Assert.Equal(new[] { false }, Covers(json, "DiyMobileMode2"));
    }

    [Fact]
    public void TheStampIsTheSha256OfTheHashRecordText()
    {
        using var host = StateHosts.Started();
        var save = SaveData.Instance;
        // ProfileName, SelectedAvatar and isMusic are changed as well, though the expected record
        // below does not get them: if one of them entered the hash, the stamps would differ.
        save.LevelsUnlocked = 4;
        save.Coins = 1250;
        save.ProfileName = "Mia";
        save.SelectedAvatar = 3;
        save.isMusic = false;
        save.Players.Add(new PlayerProps { isLocked = false });
        save.DiyMobileMode1.MobileCover.AddRange(new[] { false, true, true });
        save.DiyMobileMode2.MobileCover.Add(true);

        save.MarkChanged();
        host.Step();

        // The stamp covers only the five progress members; everything else enters as its default.
        var players = new List<PlayerProps> { new() { isLocked = false } };
        var mode1 = new DiyMobileMode1 { MobileCover = { false, true, true } };
        var mode2 = new DiyMobileMode2 { MobileCover = { true } };
        string hashRecordText = PublicFieldJson.Serialize(new SaveData(4, 1250, players, mode1, mode2));
        string expected = Sha256Hex(hashRecordText);

        Assert.Equal(expected, save.hashOfSaveData);
        Assert.Equal(expected, StoredHash(host));
        Assert.Equal(expected, VidivOdir_SaveLoad.HashGenerator(hashRecordText));
    }

    /// <summary>
    /// The letter é is two bytes in UTF-8, so its row fails if the text is hashed in another
    /// encoding.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("é", "4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c")]
    public void HashGeneratorGivesLowercaseHexOfTheUtf8Bytes(string text, string known)
    {
        Assert.Equal(known, VidivOdir_SaveLoad.HashGenerator(text));
    }

    /// <summary>
    /// Each action sets a value that a freshly started record does not hold (an empty name, 0 or
    /// false for the first four, true for the settings); otherwise the test would pass without a
    /// change.
    /// </summary>
    public static TheoryData<string, Action<SaveData>> ChangesOutsideTheStamp => new()
    {
        { "ProfileName", s => s.ProfileName = "Someone" },
        { "SelectedAvatar", s => s.SelectedAvatar = 5 },
        { "ProfileCreated", s => s.ProfileCreated = true },
        { "EventsUnlocked", s => s.EventsUnlocked = 2 },
        { "isSound", s => s.isSound = false },
        { "isMusic", s => s.isMusic = false },
        { "isVibration", s => s.isVibration = false },
        { "isRightControls", s => s.isRightControls = false },
    };

    /// <summary>
    /// Two actions reach into index 0 of Players and of the first cover list, so they depend on the
    /// entries that StampsAround adds beforehand. The cover there starts as true, which makes false
    /// a real change.
    /// </summary>
    public static TheoryData<string, Action<SaveData>> ChangesOfProgress => new()
    {
        { "Coins", s => s.Coins += 1 },
        { "LevelsUnlocked", s => s.LevelsUnlocked = 2 },
        { "Players", s => s.Players.Add(new PlayerProps()) },
        { "a player's lock", s => s.Players[0].isLocked = false },
        { "DiyMobileMode1", s => s.DiyMobileMode1.MobileCover[0] = false },
        { "DiyMobileMode2", s => s.DiyMobileMode2.MobileCover.Add(true) },
    };

    [Theory]
    [MemberData(nameof(ChangesOutsideTheStamp))]
    public void ProfileAndSettingsDoNotChangeTheStamp(string member, Action<SaveData> change)
    {
        var (before, after) = StampsAround(change);

        Assert.True(before == after, $"changing {member} changed the stamp");
    }

    [Theory]
    [MemberData(nameof(ChangesOfProgress))]
    public void ProgressChangesTheStamp(string member, Action<SaveData> change)
    {
        var (before, after) = StampsAround(change);

        Assert.True(before != after, $"changing {member} left the stamp as it was");
    }

    [Fact]
    public void AHandEditedStampLoadsAndIsReplacedAtTheNextSave()
    {
        using var host = StateHosts.Create();
        host.WriteSaveFile("""{ "Coins": 900, "hashOfSaveData": "not-a-hash" }""");

        host.Start(StateHosts.First).Step();

        Assert.Equal(900, SaveData.Instance.Coins);
        // The load does not compare the stamp with the record: the text is kept as read until the
        // next save works out a new one.
        Assert.Equal("not-a-hash", SaveData.Instance.hashOfSaveData);
        SaveData.Instance.MarkChanged();
        host.Step();
        string hashRecordText = PublicFieldJson.Serialize(new SaveData(1, 900, new(), new(), new()));
        Assert.Equal(Sha256Hex(hashRecordText), StoredHash(host));
    }

    [Fact]
    public void AFileInAnotherLayoutLoadsEveryMember()
    {
        using var host = StateHosts.Create();
        // The layout mixes long lines, a CRLF and a tab. The values checked below differ from the
        // defaults, so a member that was skipped would show.
        host.WriteSaveFile("{\"LevelsUnlocked\":7,\"EventsUnlocked\":1,\"SelectedAvatar\":2,\"ProfileName\":\"Lé\",\r\n"
            + "\t\"ProfileCreated\":true,\"isSound\":false,\"isMusic\":false,\"isVibration\":false,\"isRightControls\":false,"
            + "\"Coins\":55,\"Players\":[{\"playerName\":\"\",\"playerHealth\":0,\"playerDamage\":0,\"playerRange\":0,\"isLocked\":false}],"
            + "\"DiyMobileMode1\":{\"MobileCover\":[true,false]},\"DiyMobileMode2\":{\"MobileCover\":[false]},\"hashOfSaveData\":\"x\"}");

        host.Start(StateHosts.First).Step();

        var save = SaveData.Instance;
        Assert.Equal((7, 1, 2, "Lé", true), (save.LevelsUnlocked, save.EventsUnlocked, save.SelectedAvatar, save.ProfileName, save.ProfileCreated));
        Assert.Equal((false, false, false, false), (save.isSound, save.isMusic, save.isVibration, save.isRightControls));
        Assert.Equal(55, save.Coins);
        Assert.False(Assert.Single(save.Players).isLocked);
        Assert.Equal(new[] { true, false }, save.DiyMobileMode1.MobileCover);
        Assert.Equal(new[] { false }, save.DiyMobileMode2.MobileCover);
        Assert.Equal(55, host.Get<LoadingController>("FirstController").coinsAtStart);
        Assert.Empty(host.WarningsAndErrors());
        Assert.True(host.LogContains(host.SaveFile()), "the load did not write the file path to the log");
    }

    [Fact]
    public void AMissingMemberKeepsItsValueInMemory()
    {
        using var host = StateHosts.Started();
        // Changed in memory only, so the list can be told from a default one: the file below has
        // no DiyMobileMode2, and the load must leave it alone.
        SaveData.Instance.DiyMobileMode2.MobileCover.AddRange(new[] { true, true, false });
        host.WriteSaveFile("""{ "Coins": 10, "DiyMobileMode1": { "MobileCover": [false] } }""");

        VidivOdir_SaveLoad.LoadProgress();

        var save = SaveData.Instance;
        Assert.Equal(10, save.Coins);
        Assert.Equal(new[] { false }, save.DiyMobileMode1.MobileCover);
        Assert.Equal(new[] { true, true, false }, save.DiyMobileMode2.MobileCover);
        Assert.Equal(1, save.LevelsUnlocked);
    }

    [Fact]
    public void MembersTheRecordLacksAreIgnoredAndDroppedByTheNextSave()
    {
        using var host = StateHosts.Create();
        // An unknown number and a nested object are passed over without a warning, unlike a known
        // member of the wrong type. The save writes the record's own members, so these two are
        // gone from the file afterwards.
        host.WriteSaveFile("""{ "Coins": 42, "Gems": 9, "Extra": { "nested": [1, 2] } }""");

        host.Start(StateHosts.First).Step();
        SaveData.Instance.MarkChanged();
        host.Step();

        Assert.Equal(42, SaveData.Instance.Coins);
        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        Assert.Equal(SaveMembers, json.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.Empty(host.WarningsAndErrors());
    }

    [Fact]
    public void ProgressSurvivesANewProcess()
    {
        using var host = StateHosts.Started();
        SaveData.Instance.Coins = 1234;
        SaveData.Instance.DiyMobileMode1.MobileCover.Add(false);
        SaveData.Instance.MarkChanged();
        host.Step();

        host.Restart().Start(StateHosts.First).Step();

        // 1234 coins and one cover differ from the defaults (700 and an empty list), so a restart
        // that did not read the file would fail here.
        Assert.Equal(1234, SaveData.Instance.Coins);
        Assert.Equal(new[] { false }, SaveData.Instance.DiyMobileMode1.MobileCover);
        Assert.Equal(1234, host.Get<LoadingController>("FirstController").coinsAtStart);
    }

    [Fact]
    public void DeleteWithoutAFileDoesNothing()
    {
        using var host = StateHosts.Create();
        // The host is created but not started, so no save file has been written yet. The 5 coins
        // show that deleting leaves the record in memory as it is.
        SaveData.Instance.Coins = 5;

        VidivOdir_SaveLoad.DeleteProgress();

        Assert.False(File.Exists(host.SaveFile()));
        Assert.Equal(5, SaveData.Instance.Coins);
        Assert.Empty(host.WarningsAndErrors());
    }

    [Fact]
    public void DeleteThenLoadRewritesTheFileFromMemoryByTheEndOfTheFrame()
    {
        using var host = StateHosts.Started();
        SaveData.Instance.Coins = 333;
        SaveData.Instance.DiyMobileMode2.MobileCover.Add(false);

        VidivOdir_SaveLoad.DeleteProgress();
        Assert.False(File.Exists(host.SaveFile()));
        Assert.Equal(333, SaveData.Instance.Coins);
        // MarkChanged is not called: it is the load, on finding no file, that leads to the write
        // during Step. The record in memory, with its 333 coins, is kept and not reset.
        VidivOdir_SaveLoad.LoadProgress();
        host.Step();

        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        Assert.Equal(333, json.RootElement.GetProperty("Coins").GetInt32());
        Assert.Equal(new[] { false }, Covers(json, "DiyMobileMode2"));
    }

    [Fact]
    public void TheFilePathIsTheDataDirectoryOfEachRuntime()
    {
        using var one = StateHosts.Create();
        // filePath follows the current runtime, and creating a host makes its runtime current. The
        // first path therefore has to be read before the second host exists; Enter later switches
        // back.
        string first = VidivOdir_SaveLoad.filePath;
        using var two = StateHosts.Create();
        string second = VidivOdir_SaveLoad.filePath;

        Assert.Equal(one.SaveFile(), first);
        Assert.Equal(two.SaveFile(), second);
        one.Runtime.Enter();
        Assert.Equal(one.SaveFile(), VidivOdir_SaveLoad.filePath);
    }

    /// <summary>
    /// Saves twice and reads the stamp from the file after each save. One player and one cover are
    /// added before the first save, so that the change under test can alter them and is the sole
    /// difference between the two stamps. MarkChanged follows the change in both theories, so an
    /// equal stamp does not come from a save that was never asked for.
    /// </summary>
    private static (string Before, string After) StampsAround(Action<SaveData> change)
    {
        using var host = StateHosts.Started();
        var save = SaveData.Instance;
        save.Players.Add(new PlayerProps());
        save.DiyMobileMode1.MobileCover.Add(true);
        save.MarkChanged();
        host.Step();
        string before = StoredHash(host);
        change(save);
        save.MarkChanged();
        host.Step();
        return (before, StoredHash(host));
    }

    private static string StoredHash(Testing.GameHost host)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(host.SaveFile()));
        return json.RootElement.GetProperty("hashOfSaveData").GetString()!;
    }

    /// <summary>
    /// Copies the flags out into an array, so the result stays usable after the caller disposes the
    /// document.
    /// </summary>
    private static bool[] Covers(JsonDocument json, string mode) =>
        json.RootElement.GetProperty(mode).GetProperty("MobileCover").EnumerateArray().Select(e => e.GetBoolean()).ToArray();

    private static string Sha256Hex(string text)
    {
        byte[] digest = SHA256.HashData(new UTF8Encoding(false).GetBytes(text));
        var hex = new StringBuilder(64);
        // The x2 format pads to two digits, so a byte of 10 gives "0a" and the 32 bytes give 64
        // characters.
        foreach (byte b in digest) hex.Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        return hex.ToString();
    }
}
