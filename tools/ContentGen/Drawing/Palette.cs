/*
 * Holds the shared colours as static fields parsed from hex strings, with helpers that blend them
 * into lighter and darker shades. Lighten and Darken both go through Mix and keep the opacity of
 * the colour they are given.
 */
using SkiaSharp;

namespace CaseCraft.ContentGen.Drawing;

/// <summary>The game's pastel colours. Each accent has a deeper "Edge" shade for 3D bottoms and rims.</summary>
internal static class Palette
{
    public static readonly SKColor Cream = C("#FFF9F1");
    public static readonly SKColor CreamDeep = C("#FFF1E0");
    public static readonly SKColor PanelBorder = C("#F4D8CB");
    public static readonly SKColor Ink = C("#6A5C8F");
    public static readonly SKColor InkDeep = C("#4E4270");
    /// <summary>
    /// Layer.Shadow replaces the alpha of this colour with its own.
    /// </summary>
    public static readonly SKColor Shadow = C("#4A3B66");

    public static readonly SKColor Pink = C("#FF8FB1");
    public static readonly SKColor PinkLight = C("#FFB3CB");
    public static readonly SKColor PinkEdge = C("#E2678F");
    public static readonly SKColor Mint = C("#7EDDB5");
    public static readonly SKColor MintLight = C("#A8EBCD");
    public static readonly SKColor MintEdge = C("#4CBC8E");
    public static readonly SKColor Blue = C("#8EC5FF");
    public static readonly SKColor BlueLight = C("#B5D9FF");
    public static readonly SKColor BlueEdge = C("#5C9BE3");
    public static readonly SKColor Grey = C("#CACDD8");
    public static readonly SKColor GreyLight = C("#DCDFE8");
    public static readonly SKColor GreyEdge = C("#A2A6B6");
    public static readonly SKColor Yellow = C("#FFD66B");
    public static readonly SKColor YellowEdge = C("#F0A92E");
    public static readonly SKColor Peach = C("#FFB88F");
    public static readonly SKColor PeachEdge = C("#F08A5D");
    public static readonly SKColor Lavender = C("#C7B3FF");
    public static readonly SKColor LavenderEdge = C("#9B82E8");
    public static readonly SKColor Coral = C("#FF6B8B");
    public static readonly SKColor CoralEdge = C("#E04A6E");
    public static readonly SKColor Track = C("#E7DDF0");
    public static readonly SKColor TrackDeep = C("#D6C8E3");

    /// <summary>
    /// Has to stay below the named colours: static fields initialise in textual order, so entries
    /// read earlier would still be transparent black.
    /// </summary>
    public static readonly SKColor[] Confetti =
    [
        Pink, Mint, Blue, Yellow, Peach, Lavender, C("#FF9ECF"), C("#8FE3E8"),
    ];

    /// <summary>
    /// Parse throws on malformed text, so a bad constant above fails when the class initialises.
    /// </summary>
    public static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Expects t from 0 (all a) to 1 (all b) and does not clamp it. The casts drop fractions: green
    /// going from 143 to 255 at t = 0.3 gives 176.6, stored as 176.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the alpha of c, so only the colour channels move.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Blends towards a dark purple instead of black, so shades keep a tint.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(40, 28, 60, c.Alpha), t);
}
