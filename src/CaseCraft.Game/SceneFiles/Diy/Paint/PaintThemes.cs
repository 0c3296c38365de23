using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>The two scenes that run the painting-and-sticker controller.</summary>
public static class PaintThemes
{
    /// <summary>
    /// Colours a rewarded video unlocks; the others are free, the first always. Both themes share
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
}
