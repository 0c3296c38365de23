namespace CaseCraft.Game.State;

/// <summary>
/// The collections that the style selection and the challenge's character selection share.
/// Entry i of <see cref="SaveData.Players"/> is one collection seen from both screens: style i
/// ("ModeSelection") and character i ("MyPlayerSelection"), so opening it on either screen opens
/// it on both. The first entries are the styles, whose mascots are the challenge's first
/// characters; they carry the same price and unlock kind on both screens.
/// </summary>
public static class SharedCollections
{
    /// <summary>How a locked collection opens.</summary>
    public enum Unlock { Open, Coins, Video }

    /// <param name="Title">The style's name on the style selection.</param>
    /// <param name="Tagline">The line under the name.</param>
    /// <param name="Mascot">The sprite of the style's mascot, the challenge character of the same entry.</param>
    /// <param name="Picture">The sprite of the style's entry.</param>
    /// <param name="Scene">The scene the style plays in.</param>
    /// <param name="Kind">How it opens while locked, on both screens.</param>
    /// <param name="Price">Its price in coins when <paramref name="Kind"/> is <see cref="Unlock.Coins"/>.</param>
    public sealed record Collection(string Title, string Tagline, string Mascot, string Picture, Scenes Scene, Unlock Kind, int Price);

    public static readonly IReadOnlyList<Collection> Styles =
    [
        new("Runway", "Bags, shades and heels", "mascot_0", "mode_item_0", Scenes.FashionStyle, Unlock.Open, 0),
        new("Festival", "Mandalas and marigolds", "mascot_1", "mode_item_1", Scenes.IndianStyle, Unlock.Coins, 500),
        new("Red Carpet", "Stars, gold and glamour", "mascot_2", "mode_item_2", Scenes.RedCarpetStyle, Unlock.Video, 0),
    ];

    /// <summary>
    /// A challenge character: its name, its mascot sprite (the "_alt" twin is its second colour),
    /// how it opens, and its three stats (0–100) that change how it plays.
    /// </summary>
    /// <param name="Name">Shown on the player selection.</param>
    /// <param name="Mascot">Its sprite; the sprite named with "_alt" after it is its second colour.</param>
    /// <param name="Kind">How it opens while locked.</param>
    /// <param name="Price">Its price in coins when <paramref name="Kind"/> is <see cref="Unlock.Coins"/>.</param>
    /// <param name="Speed">How quickly it is ready for its next swat.</param>
    /// <param name="Combo">How long a chain of squashes stays alive.</param>
    /// <param name="Reach">How far from the tap a swat squashes germs.</param>
    public sealed record Character(string Name, string Mascot, Unlock Kind, int Price, int Speed, int Combo, int Reach);

    /// <summary>
    /// The challenge's characters, entry i sharing its lock with style i: the first three are the
    /// styles' mascots at the styles' price and kind, the others are only bought in the challenge.
    /// </summary>
    public static readonly IReadOnlyList<Character> Characters =
    [
        FromStyle(0, "Pearl", speed: 55, combo: 40, reach: 50),
        FromStyle(1, "Mela", speed: 35, combo: 55, reach: 80),
        FromStyle(2, "Tux", speed: 85, combo: 50, reach: 40),
        new("Bolt", "mascot_3", Unlock.Coins, 1200, Speed: 60, Combo: 90, Reach: 55),
        new("Miso", "mascot_4", Unlock.Coins, 2000, Speed: 95, Combo: 60, Reach: 65),
        new("Clover", "mascot_5", Unlock.Coins, 3500, Speed: 85, Combo: 85, Reach: 95),
    ];

    private static Character FromStyle(int style, string name, int speed, int combo, int reach)
    {
        var s = Styles[style];
        return new Character(name, s.Mascot, s.Kind, s.Price, speed, combo, reach);
    }

    /// <summary>The line each screen shows so the player knows the two lists are one.</summary>
    public const string SharedNote = "Each style's mascot is a Challenge character: open one and you open both.";
}
