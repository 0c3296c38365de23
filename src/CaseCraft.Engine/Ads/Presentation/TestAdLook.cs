using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Ads.Presentation;

/// <summary>Colours and draw orders of the on-screen test ads: pastel, rounded, above everything the game draws.</summary>
public static class TestAdLook
{
    /// <summary>Far above any canvas or sprite order the game uses.</summary>
    public const int BannerSortingOrder = 30000;

    /// <summary>Above the banner too: a full-screen ad covers it.</summary>
    public const int FullScreenSortingOrder = 30010;

    public static Color Ink => Color.FromHex("#5B4B8A");
    public static Color SoftInk => Color.FromHex("#8A7FA8");
    public static Color Backdrop => new(0.17f, 0.13f, 0.25f, 0.82f);
    public static Color BannerFill => Color.FromHex("#FFF1F6");
    public static Color BannerEdge => Color.FromHex("#F7A8C4");
    public static Color ButtonText => Color.white;
}
