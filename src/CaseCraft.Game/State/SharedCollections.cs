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
    /// <param name="Mascot">The sprite of the style's mascot, the challenge character of the same entry.</param>
    /// <param name="Picture">The sprite of the style's entry.</param>
    public sealed record Collection(string Title, string Tagline, string Mascot, string Picture, Scenes Scene, Unlock Kind, int Price);

    public static readonly IReadOnlyList<Collection> Styles =
    [
        new("Runway", "Bags, shades and heels", "mascot_0", "mode_item_0", Scenes.FashionStyle, Unlock.Open, 0),
        new("Festival", "Mandalas and marigolds", "mascot_1", "mode_item_1", Scenes.IndianStyle, Unlock.Coins, 500),
        new("Red Carpet", "Stars, gold and glamour", "mascot_2", "mode_item_2", Scenes.RedCarpetStyle, Unlock.Video, 0),
    ];

    /// <summary>The line each screen shows so the player knows the two lists are one.</summary>
    public const string SharedNote = "Each style's mascot is a Challenge character: open one and you open both.";
}
