using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>The scenes that run the painting-and-sticker controller.</summary>
public static class PaintThemes
{
    /// <summary>
    /// Colours a rewarded video unlocks; the others are free, the first always. The themes share
    /// one unlock list in the save (entry i belongs to the i-th colour of whichever theme is
    /// played), so they share this pattern too.
    /// </summary>
    public static readonly IReadOnlySet<int> VideoLocked = new HashSet<int> { 3, 6, 9, 11 };

    public static PaintTheme SweetShop { get; } = new("DiyMobileMode2", "m2", "Sweet as candy!")
    {
        SparkleTint = Color.FromHex("#FFE07A"),
        ConfettiTint = Color.FromHex("#FF9BC8"),
    };

    public static PaintTheme OceanNight { get; } = new("DiyMobileMode5", "m5", "Shining like the sea!")
    {
        SparkleTint = Color.FromHex("#9BF3FF"),
        ConfettiTint = Color.FromHex("#B8A6FF"),
    };

    /// <summary>The runway style's collection: bags, shades, heels and lipstick.</summary>
    public static PaintTheme Runway { get; } = new("FashionStyle", "fashion", "Ready for the runway!")
    {
        SparkleTint = Color.FromHex("#FFD6F0"),
        ConfettiTint = Color.FromHex("#FF7EB6"),
    };

    /// <summary>The red-carpet style's collection: stars, trophies and gold.</summary>
    public static PaintTheme RedCarpet { get; } = new("RedCarpetStyle", "redcarpet", "A star is born!")
    {
        SparkleTint = Color.FromHex("#FFD86B"),
        ConfettiTint = Color.FromHex("#E8434F"),
        OwnTrays = true,
    };
}
