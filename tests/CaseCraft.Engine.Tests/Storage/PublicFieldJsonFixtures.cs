/*
 * Supplies the record types that the JSON tests write and read, covering numbers, text, lists,
 * nested records and members that are not stored. FixtureRecords.Register must run before these
 * types are serialized, because PublicFieldJson refuses a record type it has not been given.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Engine.Tests.Storage;

/// <summary>
/// Glitter skips to 7 so that a stored number cannot be mistaken for the member's position, which
/// is 2.
/// </summary>
public enum CaseFinish { Matte, Glossy, Glitter = 7 }

public sealed class Sticker
{
    public string Name = "";
    public int X;
    public float Scale = 1f;
}

public sealed class Profile
{
    public int Level = 1;
    public string Title = "new";
}

public struct Spot
{
    public int X;
    public int Y;
}

/// <summary>Has no parameterless constructor, so it cannot be made from JSON.</summary>
public sealed class Badge
{
    public Badge(string text) => Text = text;
    public string Text;
}

public sealed class Node
{
    public int Value;
    public Node? Next;
}

/// <summary>
/// The fields from Changed down are absent from the expected JSON: a delegate, a log sink, a
/// dictionary, a readonly field, a NonSerialized field and a property.
/// </summary>
public class SaveFixture
{
    public int Coins;
    public string? PlayerName = "";
    public Profile? Profile = new();
    public List<Sticker> Stickers = new();
    public List<bool> Unlocked = new();
    public int[] Scores = Array.Empty<int>();
    public CaseFinish Finish;
    public double Ratio;
    public long Big;
    public ulong Huge;
    public byte Small;
    public Spot Spot;
    public Badge? Badge;
    public int Marker;
    public Action? Changed;
    public LogSink? Log;
    public Dictionary<string, int> Lookup = new();
    public readonly int Fixed = 4;
    [NonSerialized] public int Scratch;
    public int Property { get; set; }
}

public class OrderBase
{
    public int Zeta;
    public int Alpha;
}

/// <summary>
/// Neither class is in alphabetical order, so sorted output would show; the base's fields are
/// expected first, then these.
/// </summary>
public class OrderDerived : OrderBase
{
    public int Middle;
    public int Beta;
}

/// <summary>The fixtures' records, registered for the tests that write and read them.</summary>
internal static class FixtureRecords
{
    public static void Register()
    {
        PublicFieldJson.Register<SaveFixture>();
        PublicFieldJson.Register<Sticker>();
        PublicFieldJson.Register<Profile>();
        PublicFieldJson.Register<Spot>();
        PublicFieldJson.Register<Badge>();
        PublicFieldJson.Register<Node>();
        PublicFieldJson.Register<OrderDerived>();
    }
}
