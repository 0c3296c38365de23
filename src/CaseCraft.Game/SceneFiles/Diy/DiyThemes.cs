using CaseCraft.Engine.Rendering;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>The scenes that run the cleaning-and-cover controller.</summary>
public static class DiyThemes
{
    /// <summary>
    /// Designs a rewarded video unlocks; the others are free, the first always. The three themes
    /// share one unlock list in the save (entry i belongs to the i-th button of whichever theme
    /// is played), so they share this pattern too.
    /// </summary>
    public static readonly IReadOnlySet<int> VideoLocked = new HashSet<int> { 2, 4, 5, 7, 9, 10, 11 };

    public static DiyTheme Pastel { get; } = new("DiyMode1", "bg_diy_a", "case_base_a", "cover_a", "Sparkling clean!")
    {
        FoamTint = Color.FromHex("#FFF4FA"),
        SparkleTint = Color.FromHex("#FFE07A"),
    };

    public static DiyTheme Neon { get; } = new("DiyMobileMode3", "bg_diy_b", "case_base_b", "cover_b", "Glowing like new!")
    {
        FoamTint = Color.FromHex("#F3ECFF"),
        SparkleTint = Color.FromHex("#7CF7FF"),
    };

    public static DiyTheme Garden { get; } = new("DiyMobileMode4", "bg_diy_c", "case_base_c", "cover_c", "Fresh as spring!")
    {
        FoamTint = Color.FromHex("#F4FFF2"),
        SparkleTint = Color.FromHex("#FFF2A8"),
    };

    /// <summary>The festival style's collection: mandala, paisley, rangoli and marigold covers.</summary>
    public static DiyTheme Festival { get; } = new("IndianStyle", "bg_diy_d", "case_base_d", "cover_d", "Festive and bright!")
    {
        FoamTint = Color.FromHex("#FFF6E8"),
        SparkleTint = Color.FromHex("#FFC94A"),
    };
}
