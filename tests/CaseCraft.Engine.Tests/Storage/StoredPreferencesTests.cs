/*
 * Exercises StoredPreferences, a store of ints, floats and strings by key, kept in memory and
 * written to one JSON file. The constructor loads the file and the setters write it at once, so
 * tests check what was stored by opening a second store on the same path. Other tests put damaged
 * or odd content there first, then check which values load, what is logged and whether the file
 * stays or is moved aside. Some overwrite the file behind an open store to see whether a call
 * writes at all.
 */
using System.Text.RegularExpressions;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Storage;

public class StoredPreferencesTests
{
    private readonly LogSink _log = new(echoToStderr: false);

    [Fact]
    public void ValuesSurviveANewStoreOnTheSameFile()
    {
        using var temp = new TempDirectory();
        string file = temp["prefs.json"];
        var first = new StoredPreferences(file, _log);
        first.SetInt("music", 1);
        first.SetFloat("volume", 0.1f);
        // JSON has no number for NaN, so this value can only come back if the store writes it in a
        // form of its own.
        first.SetFloat("broken", float.NaN);
        first.SetString("name", "Zoë \"Z\"");
        first.SetString("gone", "soon");
        first.DeleteKey("gone");

        // Save is not called before this; the new store sees the values because each change was
        // already written.
        var second = new StoredPreferences(file, _log);

        Assert.Equal(1, second.GetInt("music"));
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.True(float.IsNaN(second.GetFloat("broken")));
        Assert.Equal("Zoë \"Z\"", second.GetString("name"));
        Assert.True(second.HasKey("music"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal("fallback", second.GetString("gone", "fallback"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AKeyHoldsOneKindAndOtherKindsReadAsTheDefault()
    {
        using var temp = new TempDirectory();
        var prefs = new StoredPreferences(temp["prefs.json"], _log);
        prefs.SetInt("level", 3);

        // The key exists, but as an int. The getter gives the caller's default and does not
        // convert 3 to 3f or "3".
        Assert.Equal(-1f, prefs.GetFloat("level", -1f));
        Assert.Equal("none", prefs.GetString("level", "none"));

        prefs.SetString("level", "three");
        var reloaded = new StoredPreferences(temp["prefs.json"], _log);
        // Setting a string removed the int under the same key, in the file as well, so the default
        // 7 comes back and not the old 3.
        Assert.Equal(7, reloaded.GetInt("level", 7));
        Assert.Equal("three", reloaded.GetString("level"));
    }

    [Fact]
    public void StoringTheValueAKeyAlreadyHoldsLeavesTheFileAsItIs()
    {
        using var temp = new TempDirectory();
        string file = temp["prefs.json"];
        var prefs = new StoredPreferences(file, _log);
        prefs.SetInt("DryerSound", 1);
        // Marks the file behind the store's back. The store does not look at it again, so the mark
        // stays until the store really writes.
        File.WriteAllText(file, "written elsewhere");

        prefs.SetInt("DryerSound", 1);
        Assert.Equal("written elsewhere", File.ReadAllText(file));

        // Another value, or the same digits of another kind, is a change and is stored.
        prefs.SetString("DryerSound", "1");
        // The text "1" is not equal to the int 1 held before, so the whole file is written again
        // and can be parsed once more.
        Assert.Equal("1", new StoredPreferences(file, _log).GetString("DryerSound"));
        prefs.SetInt("DryerSound", 0);
        // The default 5 tells a stored 0 from a missing key.
        Assert.Equal(0, new StoredPreferences(file, _log).GetInt("DryerSound", 5));
    }

    [Fact]
    public void SeveralIntsAreStoredTogether_AndNotAtAllWhenEachIsHeldAlready()
    {
        using var temp = new TempDirectory();
        string file = temp["prefs.json"];
        var prefs = new StoredPreferences(file, _log);
        prefs.SetString("b", "text");

        // Returns true because something changed. Key b held text and now holds an int, so a batch
        // replaces other kinds just as SetInt does.
        Assert.True(prefs.SetInts(("a", 1), ("b", 2), ("c", 3)));
        var reread = new StoredPreferences(file, _log);
        Assert.Equal((1, 2, 3), (reread.GetInt("a"), reread.GetInt("b"), reread.GetInt("c")));

        File.WriteAllText(file, "written elsewhere");
        // Both values are held already, so the call returns false and the mark in the file
        // remains.
        Assert.False(prefs.SetInts(("a", 1), ("b", 2)));
        Assert.Equal("written elsewhere", File.ReadAllText(file));

        // One changed value writes them all, with the rest of the store.
        Assert.True(prefs.SetInts(("a", 1), ("c", 4)));
        reread = new StoredPreferences(file, _log);
        // Key b was not part of the last call, yet it reads 2: the write puts out the whole store
        // and replaces the marked content.
        Assert.Equal((1, 2, 4), (reread.GetInt("a"), reread.GetInt("b"), reread.GetInt("c")));
    }

    [Fact]
    public void DeleteAllIsStoredToo()
    {
        using var temp = new TempDirectory();
        var prefs = new StoredPreferences(temp["prefs.json"], _log);
        prefs.SetInt("a", 1);
        prefs.SetString("b", "x");

        // No Save follows; the removal must reach the file by itself or the reload below would
        // find both keys.
        prefs.DeleteAll();

        var reloaded = new StoredPreferences(temp["prefs.json"], _log);
        Assert.False(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
    }

    [Fact]
    public void FileFormatIsTheDocumentedObject()
    {
        using var temp = new TempDirectory();
        var prefs = new StoredPreferences(temp["prefs.json"], _log);
        // The values are set in the order string, float, int, while the file has ints, floats,
        // strings: the sections have a fixed order. The text is compared exactly, down to the \n
        // at its end.
        prefs.SetString("name", "Ann");
        prefs.SetFloat("volume", 0.5f);
        prefs.SetInt("music", 1);

        Assert.Equal(
            "{\n  \"ints\": {\n    \"music\": 1\n  },\n  \"floats\": {\n    \"volume\": 0.5\n  },\n  \"strings\": {\n    \"name\": \"Ann\"\n  }\n}\n",
            File.ReadAllText(temp["prefs.json"]));
    }

    /// <summary>
    /// The cases are a truncated object, an empty file, and two well-formed texts whose root is no
    /// object. None can be loaded in part, so the whole file counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"music\": 1")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"ints\"")]
    public void UnreadableFile_IsMovedAsideLoggedAndTheStoreStartsEmpty(string content)
    {
        using var temp = new TempDirectory();
        string file = temp.Write("prefs.json", content);

        var prefs = new StoredPreferences(file, _log);

        Assert.False(prefs.HasKey("music"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("unreadable", line.Text);
        string aside = Assert.Single(temp.Names());
        // The new name ends in a time stamp such as 20260302T101500Z.
        Assert.Matches(new Regex(@"^prefs\.json\.unreadable-\d{8}T\d{6}Z$"), aside);
        Assert.Contains(aside, line.Text);
        Assert.Equal(content, File.ReadAllText(temp[aside]));

        // The store is empty, so setting 0 is a change even though 0 is an ordinary int default,
        // and it must be written to a new file. The moved file keeps its content, and the default
        // 5 shows that the 0 was really stored.
        prefs.SetInt("music", 0);
        Assert.Equal(content, File.ReadAllText(temp[aside]));
        Assert.Equal(0, new StoredPreferences(file, _log).GetInt("music", 5));
    }

    // One value of the wrong kind (or a section that is no object) beside the day's claim and a setting.
    [Theory]
    [InlineData("\"ints\": {\"music\": 1.5, \"DryerSound\": 1}", "'ints.music'")]
    [InlineData("\"ints\": {\"music\": \"on\", \"DryerSound\": 1}", "'ints.music'")]
    [InlineData("\"ints\": {\"music\": 4294967296, \"DryerSound\": 1}", "'ints.music'")]
    [InlineData("\"ints\": {\"DryerSound\": 1}, \"floats\": {\"volume\": \"loud\"}", "'floats.volume'")]
    [InlineData("\"ints\": {\"DryerSound\": 1}, \"floats\": []", "'floats'")]
    [InlineData("\"ints\": {\"DryerSound\": 1}, \"strings\": {\"music\": 5}", "'strings.music'")]
    public void OneValueOfTheWrongKind_IsSkippedAndLoggedAndTheRestIsKept(string members, string named)
    {
        using var temp = new TempDirectory();
        // In the last case the text has two "strings" sections. The first gives the warning and
        // the second the claim date, so a repeated section must be read as well and not dropped.
        string content = "{" + members + ", \"strings\": {\"DailyRewardLastClaim\": \"2026-03-02\"}}";
        string file = temp.Write("prefs.json", content);

        var prefs = new StoredPreferences(file, _log);

        Assert.Equal(1, prefs.GetInt("DryerSound"));
        Assert.Equal("2026-03-02", prefs.GetString("DailyRewardLastClaim"));
        // In the case with 4294967296, which is 2 to the power of 32, cutting the number to 32
        // bits would give 0; the default 7 shows it was skipped. In the last case music exists
        // only as a bad string, so the int is missing too.
        Assert.Equal(7, prefs.GetInt("music", 7));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(named, line.Text);
        Assert.Contains("skipped", line.Text);
        Assert.Equal(new[] { "prefs.json" }, temp.Names());
        // Loading does not write. The skipped value is still in the file, which keeps its place
        // and its content.
        Assert.Equal(content, File.ReadAllText(file));
    }

    [Fact]
    public void InvalidUtf8_IsUnreadable()
    {
        using var temp = new TempDirectory();
        string file = temp["prefs.json"];
        // 0xC3 opens a two-byte sequence, but 0x28 is not a valid second byte. The JSON around it
        // is well formed, so only the encoding is at fault, and the file is moved aside with its
        // bytes unchanged.
        byte[] content = [.. "{\"strings\": {\"name\": \"A"u8, 0xC3, 0x28, .. "\"}}"u8];
        File.WriteAllBytes(file, content);

        Assert.False(new StoredPreferences(file, _log).HasKey("name"));

        Assert.Contains("not valid UTF-8", Assert.Single(_log.Lines).Text);
        Assert.Equal(content, File.ReadAllBytes(temp[Assert.Single(temp.Names())]));
    }

    [Fact]
    public void UnpairedSurrogateEscapes_InKeysAndValues_ReadAsReplacementCharactersAndTheRestLoads()
    {
        using var temp = new TempDirectory();
        string file = temp.Write("prefs.json", """
            {"ints": {"a\ud800": 1, "music": 2},
             "strings": {"name": "Zo\udc00\u00eb", "pair": "\ud83d\ude00", "after": "kept"}}
            """);

        var prefs = new StoredPreferences(file, _log);

        Assert.Equal((1, 2), (prefs.GetInt("a\uFFFD"), prefs.GetInt("music")));
        Assert.Equal("Zo\uFFFD\u00eb", prefs.GetString("name"));
        Assert.Equal("\U0001F600", prefs.GetString("pair"));
        Assert.Equal("kept", prefs.GetString("after"));
        Assert.Contains("2 texts held an unpaired surrogate", Assert.Single(_log.Lines).Text);
        Assert.Equal(new[] { "prefs.json" }, temp.Names());
    }

    [Fact]
    public void AStringWithAnUnpairedSurrogate_IsStillWritten()
    {
        using var temp = new TempDirectory();
        var prefs = new StoredPreferences(temp["prefs.json"], _log);

        // A C# string may hold half a surrogate pair, but UTF-8 cannot encode it. The half becomes
        // U+FFFD, in the key as well as in the value, so the write does not fail.
        prefs.SetString("name\ud800", "half \ud83d");
        prefs.SetInt("later", 1);

        // The replacement is made in memory too, so this store and one loaded later find the value
        // under the same key.
        Assert.Equal("half \uFFFD", prefs.GetString("name\uFFFD"));

        var reloaded = new StoredPreferences(temp["prefs.json"], _log);
        Assert.Equal("half \uFFFD", reloaded.GetString("name\uFFFD"));
        Assert.Equal(1, reloaded.GetInt("later"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void UnknownSectionsAreIgnored()
    {
        using var temp = new TempDirectory();
        string file = temp.Write("prefs.json", "{\"version\": 2, \"ints\": {\"music\": 1}}");

        Assert.Equal(1, new StoredPreferences(file, _log).GetInt("music"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void FailedWrites_LogOnceAndKeepValuesInMemory()
    {
        using var temp = new TempDirectory();
        string file = Path.Combine(temp.PlainFile(), "prefs.json");
        var prefs = new StoredPreferences(file, _log);
        // A path that cannot exist yet is no unreadable file: the store starts empty and logs
        // nothing until a write fails.
        Assert.Empty(_log.Lines);

        prefs.SetInt("music", 1);
        prefs.SetString("name", "Ann");
        // Two setters and Save have now met the same failure, and they share one log line.
        prefs.Save();

        var line = Assert.Single(_log.Lines);
        Assert.StartsWith($"Could not write stored preferences to {file}: ", line.Text);
        Assert.Equal(1, prefs.GetInt("music"));
        Assert.Equal("Ann", prefs.GetString("name"));
    }
}
