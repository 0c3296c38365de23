/*
 * Pins the JSON text of public-field records by comparing it with two literals, in both
 * directions: filled objects must serialize to them, and reading them must give objects that
 * serialize to them again. The static constructor registers the shared fixtures once before any
 * test runs. The last test uses private types of its own to show what happens when a type is not
 * registered.
 */
using System.Text;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Engine.Tests.Storage;

/// <summary>Files written before the members came from registered types, read and written back byte for byte.</summary>
public class PublicFieldJsonFormatTests
{
    private const string Fixture = """
        {
          "Coins": 120,
          "PlayerName": "a\u0001\"é",
          "Profile": {
            "Level": 1,
            "Title": "new"
          },
          "Stickers": [
            {
              "Name": "star",
              "X": -3,
              "Scale": 0.1
            },
            {
              "Name": "nan",
              "X": 0,
              "Scale": "NaN"
            }
          ],
          "Unlocked": [
            true,
            false
          ],
          "Scores": [
            3,
            -2147483648
          ],
          "Finish": 7,
          "Ratio": "-Infinity",
          "Big": -9223372036854775808,
          "Huge": 18446744073709551615,
          "Small": 255,
          "Spot": {
            "X": 5,
            "Y": -6
          },
          "Badge": {
            "Text": "b"
          },
          "Marker": 1
        }
        """;

    private const string Ordered = """
        {
          "Zeta": 1,
          "Alpha": 2,
          "Middle": 3,
          "Beta": 4
        }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so the log holds only that test's lines.
    /// </summary>
    private readonly LogSink _log = new(echoToStderr: false);

    static PublicFieldJsonFormatTests() => FixtureRecords.Register();

    /// <summary>
    /// Profile is null here, yet the expected text has a Profile with Level 1 and Title "new": a
    /// null record is written with its type's defaults. The numeric fields sit at their limits to
    /// catch narrowing or rounding.
    /// </summary>
    private static SaveFixture Filled() => new()
    {
        Coins = 120,
        PlayerName = "a\u0001\"\u00e9",
        Profile = null,
        Stickers = { new Sticker { Name = "star", X = -3, Scale = 0.1f }, new Sticker { Name = "nan", Scale = float.NaN } },
        Unlocked = { true, false },
        Scores = new[] { 3, int.MinValue },
        Finish = CaseFinish.Glitter,
        Ratio = double.NegativeInfinity,
        Big = long.MinValue,
        Huge = ulong.MaxValue,
        Small = 255,
        Spot = new Spot { X = 5, Y = -6 },
        Badge = new Badge("b"),
        Marker = 1,
    };

    [Fact]
    public void ARecordIsWrittenAsBefore()
    {
        Assert.Equal(Fixture, PublicFieldJson.Serialize(Filled()));
        Assert.Equal(Ordered, PublicFieldJson.Serialize(new OrderDerived { Zeta = 1, Alpha = 2, Middle = 3, Beta = 4 }));
    }

    [Fact]
    public void AFileWrittenBeforeReadsAndWritesBackByteForByte()
    {
        // A record without a parameterless constructor is only ever filled in place.
        var read = new SaveFixture { Badge = new Badge("") };
        Assert.True(PublicFieldJson.Populate(Fixture, read, _log));

        Assert.Empty(_log.Lines);
        Assert.Equal(Encoding.UTF8.GetBytes(Fixture), PublicFieldJson.SerializeToUtf8Bytes(read));
        Assert.Equal(Ordered, PublicFieldJson.Serialize(PublicFieldJson.Deserialize<OrderDerived>(Ordered, _log)));
    }

    private sealed class Unregistered
    {
        public int Coins = 1;
    }

    private sealed class HoldsUnregistered
    {
        public Unregistered Inner = new();
    }

    /// <summary>
    /// Unregistered must stay out of all registrations in this test process, or these checks stop
    /// throwing.
    /// </summary>
    [Fact]
    public void ARecordThatWasNeverRegisteredIsRefusedLoudly()
    {
        var top = Assert.Throws<InvalidOperationException>(() => PublicFieldJson.Serialize(new Unregistered()));
        Assert.Contains("PublicFieldJson.Register<Unregistered>()", top.Message);

        // Registering the outer type succeeds although its field's type is unknown; the refusal
        // comes on use. Populate throws even for "{}", which does not mention Inner, so the member
        // types matter and not just the members present in the text.
        PublicFieldJson.Register<HoldsUnregistered>();
        Assert.Throws<InvalidOperationException>(() => PublicFieldJson.Serialize(new HoldsUnregistered()));
        Assert.Throws<InvalidOperationException>(() => PublicFieldJson.Populate("{}", new HoldsUnregistered(), _log));
    }
}
