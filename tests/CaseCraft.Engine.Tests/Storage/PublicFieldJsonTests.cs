/*
 * Exercises PublicFieldJson, which turns records with public fields into JSON text and back.
 * Serialize makes the text, Deserialize builds a new record from it, and Populate writes the
 * members it finds into a record that already exists. The tests share the SaveFixture built by
 * Filled, and they often compare two records by serializing both. Misfit input is judged twice: by
 * the state of the record afterwards and by the lines left in the log. The fixture types must be
 * registered before a test uses them, which the static constructor sees to.
 */
using System.Text.Json;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Engine.Tests.Storage;

public class PublicFieldJsonTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty and
    /// Assert.Single or Assert.Empty counts only that case's lines.
    /// </summary>
    private readonly LogSink _log = new(echoToStderr: false);

    /// <summary>
    /// A static constructor runs once, before the first instance is created, so registration comes
    /// ahead of the tests and is not repeated for each case.
    /// </summary>
    static PublicFieldJsonTests() => FixtureRecords.Register();

    /// <summary>
    /// Builds a new record on each call, so a test can alter one copy and keep another as the
    /// expected state. The braces after Stickers and Unlocked add to lists the fixture has already
    /// created, so those fields must not start as null. Badge is not set here and stays null, which
    /// the misfit and member order tests depend on.
    /// </summary>
    private static SaveFixture Filled() => new()
    {
        Coins = 120,
        PlayerName = null,
        Profile = new Profile { Level = 4, Title = "pro" },
        Stickers = { new Sticker { Name = "star", X = -3, Scale = 0.1f }, new Sticker { Name = "heart" } },
        Unlocked = { true, false, true },
        Scores = new[] { 3, 1, 2 },
        Finish = CaseFinish.Glitter,
        Ratio = 1.0 / 3.0,
        Big = long.MinValue,
        Huge = ulong.MaxValue,
        Small = 255,
        Spot = new Spot { X = 5, Y = -6 },
        Marker = 1,
    };

    /// <summary>
    /// EnumerateObject yields members in the order they stand in the text, so the result can be
    /// compared with declaration order.
    /// </summary>
    private static string[] MemberNames(string json) =>
        JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void RoundTrip_KeepsEverySupportedField()
    {
        var original = Filled();
        string json = PublicFieldJson.Serialize(original);

        var copy = PublicFieldJson.Deserialize<SaveFixture>(json, _log);

        Assert.Empty(_log.Lines);
        Assert.Equal(120, copy.Coins);
        // A null string is written as "" and so comes back empty, not null.
        Assert.Equal("", copy.PlayerName);
        Assert.Equal((4, "pro"), (copy.Profile!.Level, copy.Profile.Title));
        // The second sticker set only its name; X 0 and Scale 1 are the defaults of Sticker,
        // carried through the text.
        Assert.Equal(new[] { ("star", -3, 0.1f), ("heart", 0, 1f) }, copy.Stickers.Select(s => (s.Name, s.X, s.Scale)));
        Assert.Equal(new[] { true, false, true }, copy.Unlocked);
        Assert.Equal(new[] { 3, 1, 2 }, copy.Scores);
        Assert.Equal(CaseFinish.Glitter, copy.Finish);
        Assert.Equal(1.0 / 3.0, copy.Ratio);
        Assert.Equal((long.MinValue, ulong.MaxValue, (byte)255), (copy.Big, copy.Huge, copy.Small));
        Assert.Equal((5, -6), (copy.Spot.X, copy.Spot.Y));
        // Serializing the copy again covers what has no assertion of its own, such as Marker, and
        // shows that the null PlayerName settles as "" after one pass.
        Assert.Equal(json, PublicFieldJson.Serialize(copy));
    }

    [Fact]
    public void Serialize_WritesPublicFieldsInDeclarationOrderAndSkipsTheRest()
    {
        string json = PublicFieldJson.Serialize(Filled());

        Assert.Equal(
            new[] { "Coins", "PlayerName", "Profile", "Stickers", "Unlocked", "Scores", "Finish", "Ratio", "Big", "Huge", "Small", "Spot", "Badge", "Marker" },
            MemberNames(json));
        var root = JsonDocument.Parse(json).RootElement;
        // Enums are written as their number, here 7 for Glitter, not as their name.
        Assert.Equal(7, root.GetProperty("Finish").GetInt32());
        Assert.Equal("", root.GetProperty("PlayerName").GetString());
        // Badge is written as null, while a missing Profile is written as a record of defaults.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("Badge").ValueKind);
    }

    [Fact]
    public void Serialize_PutsBaseClassFieldsFirst()
    {
        // The expected names are not in alphabetical order, so sorted output would fail here.
        Assert.Equal(new[] { "Zeta", "Alpha", "Middle", "Beta" }, MemberNames(PublicFieldJson.Serialize(new OrderDerived())));
    }

    [Fact]
    public void Serialize_IndentsByTwoSpaces()
    {
        var profile = new Profile { Level = 2, Title = "a\"b" };

        Assert.Equal("{\n  \"Level\": 2,\n  \"Title\": \"a\\\"b\"\n}", PublicFieldJson.Serialize(profile));
    }

    [Fact]
    public void Serialize_WritesAMissingRecordAsItsDefaults()
    {
        var save = new SaveFixture { Profile = null };

        var profile = JsonDocument.Parse(PublicFieldJson.Serialize(save)).RootElement.GetProperty("Profile");

        Assert.Equal(1, profile.GetProperty("Level").GetInt32());
        Assert.Equal("new", profile.GetProperty("Title").GetString());
    }

    [Fact]
    public void Serialize_StopsAtSelfContainingRecordsAndBackReferences()
    {
        var loop = new Node { Value = 1 };
        // Closes the circle: node 1 points to node 2, which points back to node 1. Following the
        // references without a stop would never end.
        loop.Next = new Node { Value = 2, Next = loop };

        var root = JsonDocument.Parse(PublicFieldJson.Serialize(loop)).RootElement;

        var second = root.GetProperty("Next");
        Assert.Equal(2, second.GetProperty("Value").GetInt32());
        Assert.Equal(JsonValueKind.Null, second.GetProperty("Next").ValueKind);
        // An unset Next must be null too. If it were written as a default Node, as a missing
        // Profile is, that node would have an unset Next of its own, and so on without end.
        Assert.Equal(JsonValueKind.Null, JsonDocument.Parse(PublicFieldJson.Serialize(new Node())).RootElement.GetProperty("Next").ValueKind);
    }

    /// <summary>
    /// The numbers cover a short decimal, one that needs eight digits to read back as the same
    /// float, 2 to the power of 24, and the smallest positive float. JSON has no number for NaN or
    /// the infinities, so these are written as quoted strings.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(16777216f, "16777216")]
    [InlineData(1.401298E-45f, "1E-45")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_UseTheShortestExactFormAndNonFiniteValuesSurvive(float value, string written)
    {
        var sticker = new Sticker { Scale = value };
        string json = PublicFieldJson.Serialize(sticker);

        Assert.Contains($"\"Scale\": {written}", json);
        // Assert.Equal compares through Equals, under which NaN equals NaN, so the NaN case can
        // pass here although == would be false.
        Assert.Equal(value, PublicFieldJson.Deserialize<Sticker>(json, _log).Scale);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Populate_PresentReplacesAbsentStaysUnknownIsIgnored()
    {
        var save = Filled();
        // These references are taken beforehand to tell a record changed in place from one that
        // was replaced.
        var profile = save.Profile!;
        var stickers = save.Stickers;
        var unlocked = save.Unlocked;

        // Filled gives Coins 120, Level 4 and Spot (5, -6). The text names only some members, so
        // Title "pro" and Spot.X 5 must remain beside the new Level 9 and Spot.Y 1. Changed is a
        // member of the fixture that Serialize leaves out; Populate passes over it like an unknown
        // name, without a log line.
        bool ok = PublicFieldJson.Populate(
            "{\"Coins\": 5, \"Unknown\": {\"deep\": [1]}, \"Profile\": {\"Level\": 9}, \"Unlocked\": [false], \"Spot\": {\"Y\": 1}, \"Changed\": 3}",
            save, _log);

        Assert.True(ok);
        Assert.Empty(_log.Lines);
        Assert.Equal(5, save.Coins);
        Assert.Same(profile, save.Profile);
        Assert.Equal((9, "pro"), (profile.Level, profile.Title));
        Assert.Same(stickers, save.Stickers);
        // A list present in the text is replaced by a new list, so a reference held from before
        // still shows the old elements.
        Assert.NotSame(unlocked, save.Unlocked);
        Assert.Equal(new[] { false }, save.Unlocked);
        Assert.Equal((5, 1), (save.Spot.X, save.Spot.Y));
        Assert.Equal(CaseFinish.Glitter, save.Finish);
        Assert.Null(save.Changed);
    }

    [Fact]
    public void Populate_CreatesAMissingRecordFromItsDefaults()
    {
        var save = new SaveFixture { Profile = null };

        PublicFieldJson.Populate("{\"Profile\": {\"Title\": \"back\"}}", save, _log);

        // Level is not in the text; its 1 comes from the default Profile that Populate creates to
        // fill the null field.
        Assert.Equal((1, "back"), (save.Profile!.Level, save.Profile.Title));
    }

    [Fact]
    public void Populate_ListElementsStartFromTheirDefaults()
    {
        var save = new SaveFixture();

        // An empty object still makes an element, with Name "" and Scale 1. The null for Unlocked
        // must leave an empty list and not a null field, since Assert.Empty fails on null.
        PublicFieldJson.Populate("{\"Stickers\": [{\"Name\": \"a\"}, {}], \"Scores\": [], \"Unlocked\": null}", save, _log);

        Assert.Equal(new[] { ("a", 1f), ("", 1f) }, save.Stickers.Select(s => (s.Name, s.Scale)));
        Assert.Empty(save.Scores);
        Assert.Empty(save.Unlocked);
    }

    /// <summary>
    /// Each case has one member that does not fit. Some fail by range: 3000000000 is above the int
    /// maximum of 2147483647, 256 above the byte maximum of 255, and -1 below zero for an unsigned
    /// field. One bad list element rejects the whole list and the message gives its index, while a
    /// misfit inside Profile is named by its path and costs only that inner field.
    /// </summary>
    [Theory]
    [InlineData("\"Coins\": \"12\"", "Member 'Coins' has the wrong JSON type (String); kept its value")]
    [InlineData("\"Coins\": 1.5", "Member 'Coins' has the wrong JSON type (Number that does not fit Int32); kept its value")]
    [InlineData("\"Coins\": 3000000000", "Member 'Coins'")]
    [InlineData("\"Coins\": null", "Member 'Coins' has the wrong JSON type (Null)")]
    [InlineData("\"Small\": 256", "Member 'Small'")]
    [InlineData("\"Huge\": -1", "Member 'Huge'")]
    [InlineData("\"Ratio\": \"1.5\"", "Member 'Ratio' has the wrong JSON type (String)")]
    [InlineData("\"Ratio\": true", "Member 'Ratio' has the wrong JSON type (True)")]
    [InlineData("\"PlayerName\": 5", "Member 'PlayerName' has the wrong JSON type (Number)")]
    [InlineData("\"Finish\": \"Sparkle\"", "Member 'Finish'")]
    [InlineData("\"Finish\": 1.5", "Member 'Finish'")]
    [InlineData("\"Profile\": 5", "Member 'Profile' has the wrong JSON type (Number)")]
    [InlineData("\"Profile\": {\"Level\": \"x\"}", "Member 'Profile.Level' has the wrong JSON type (String)")]
    [InlineData("\"Unlocked\": [true, \"yes\"]", "Member 'Unlocked' has the wrong JSON type (String at [1]); kept its value")]
    [InlineData("\"Scores\": [1, null]", "Member 'Scores' has the wrong JSON type (Null at [1])")]
    [InlineData("\"Scores\": {\"0\": 1}", "Member 'Scores' has the wrong JSON type (Object)")]
    [InlineData("\"Stickers\": [{\"Name\": \"a\"}, 4]", "Member 'Stickers' has the wrong JSON type (Number at [1])")]
    [InlineData("\"Spot\": null", "Member 'Spot' has the wrong JSON type (Null)")]
    [InlineData("\"Badge\": {\"Text\": \"gold\"}", "Member 'Badge' cannot be created (Badge has no parameterless constructor)")]
    public void Populate_SkipsAMemberThatDoesNotFitAndLoadsTheRest(string badMember, string expectedLine)
    {
        var save = Filled();
        var expected = Filled();
        // Marker stands after the bad member in the text, so its change from 1 to 7 shows that
        // loading went on past the misfit.
        expected.Marker = 7;

        Assert.True(PublicFieldJson.Populate($"{{{badMember}, \"Marker\": 7}}", save, _log));

        Assert.Equal(PublicFieldJson.Serialize(expected), PublicFieldJson.Serialize(save));
        // Only the start is compared because some cases give just part of the message;
        // Assert.Single still requires exactly one line.
        Assert.StartsWith(expectedLine, Assert.Single(_log.Lines).Text);
    }

    [Fact]
    public void Populate_AnElementsMisfitMemberKeepsItsDefaultAndTheListStillLoads()
    {
        var save = new SaveFixture();

        // The element is an object, so the list is accepted and only X falls back to its default
        // 0. A bare 4 in the same place, as in the cases above, rejects the list.
        PublicFieldJson.Populate("{\"Stickers\": [{\"Name\": \"a\", \"X\": \"left\"}]}", save, _log);

        var sticker = Assert.Single(save.Stickers);
        Assert.Equal(("a", 0), (sticker.Name, sticker.X));
        Assert.StartsWith("Member 'Stickers[0].X' has the wrong JSON type (String)", Assert.Single(_log.Lines).Text);
    }

    /// <summary>
    /// Names match without regard to case. A number is stored as it stands, so 5 is compared
    /// through a cast.
    /// </summary>
    [Theory]
    [InlineData("7", CaseFinish.Glitter)]
    [InlineData("\"Glossy\"", CaseFinish.Glossy)]
    [InlineData("\"glitter\"", CaseFinish.Glitter)]
    [InlineData("5", (CaseFinish)5)]
    public void Populate_ReadsEnumsFromNumbersAndNames(string value, CaseFinish expected)
    {
        var save = new SaveFixture();

        PublicFieldJson.Populate($"{{\"Finish\": {value}}}", save, _log);

        Assert.Equal(expected, save.Finish);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The cases mix broken JSON with well-formed JSON whose root is no object; both return false
    /// and share one message. In the truncated and trailing comma cases Coins can be read before
    /// the fault appears, so setting fields while parsing would change 120 to 5 and fail the
    /// comparison below.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Coins\": 5")]
    [InlineData("{\"Coins\": 5,}")]
    [InlineData("[{\"Coins\": 5}]")]
    [InlineData("42")]
    [InlineData("null")]
    public void Populate_NotAJsonObject_ReturnsFalseLogsAndLeavesTheTargetAlone(string json)
    {
        var save = Filled();
        string before = PublicFieldJson.Serialize(save);

        Assert.False(PublicFieldJson.Populate(json, save, _log));

        Assert.Equal(before, PublicFieldJson.Serialize(save));
        Assert.Contains("is not valid JSON: ", Assert.Single(_log.Lines).Text);
    }
}
