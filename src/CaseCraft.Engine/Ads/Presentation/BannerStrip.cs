/*
 * Builds the object tree of an on-screen banner in one pass and keeps no state of its own. Build
 * places the strip by its centre, which Centre works out from the banner's position and size; the
 * other parts are children of the strip, so their offsets run from its middle, y upwards. The
 * close button only calls the banner's Hide, which goes to the ad network; nothing here removes
 * the tree, so the caller must keep the returned root.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Ads.Presentation;

/// <summary>
/// A banner on screen: a pastel strip of the banner's size at its position that says it is a
/// test ad and names its unit, with a round close button that hides it. The strip takes the
/// presses that land on it, as a real banner would.
/// </summary>
internal static class BannerStrip
{
    public const string StripName = "Strip";

    public static GameObject Build(BannerView banner)
    {
        var root = AdWidgets.Root(TestAdObjectNames.Banner, TestAdLook.BannerSortingOrder);
        var size = new Vector2(banner.Size.Width, banner.Size.Height);
        var strip = AdWidgets.Image(root.transform, StripName, "ui_white", Centre(banner.Position, size), size, TestAdLook.BannerFill, takesPointer: true).transform;

        bool atTop = banner.Position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        // The 4-pixel line lies just inside the strip: along its lower side for a top banner,
        // otherwise along its upper side.
        float edgeY = atTop ? -size.Y / 2f + 2f : size.Y / 2f - 2f;
        AdWidgets.Image(strip, "Edge", "ui_white", new Vector2(0f, edgeY), new Vector2(size.X, 4f), TestAdLook.BannerEdge);

        float left = -size.X / 2f;
        // Low strips shrink the badge: a height of 100 gives 56, a height of 50 gives 30.
        float badgeHeight = MathF.Min(56f, size.Y - 20f);
        var badge = AdWidgets.Image(strip, "Badge", "ui_button_blue", new Vector2(left + 84f, 0f), new Vector2(136f, badgeHeight), Color.white);
        AdWidgets.Label(badge.transform, "Label", "TEST AD", new Vector2(0f, 2f), new Vector2(120f, badgeHeight), 22f, TestAdLook.ButtonText);

        float textLeft = left + 170f;
        // Reserves 170 on the left for the badge and 100 on the right for the close button. At
        // width 640 the text runs from -150 to 220, and the 64-wide button starts at 238.
        float textWidth = size.X - 170f - 100f;
        AdWidgets.Label(strip, "Title", "Test ad", new Vector2(textLeft + textWidth / 2f, size.Y * 0.16f), new Vector2(textWidth, 36f), 30f, TestAdLook.Ink, TextAnchor.MiddleLeft);
        AdWidgets.Label(strip, "Unit", banner.AdUnitId, new Vector2(textLeft + textWidth / 2f, -size.Y * 0.2f), new Vector2(textWidth, 26f), 20f, TestAdLook.SoftInk, TextAnchor.MiddleLeft);

        float closeSide = MathF.Min(64f, size.Y - 16f);
        // The empty label makes AdWidgets.Button skip its text, leaving room for the cross, which
        // takes no pointer input and so leaves presses to the button.
        var close = AdWidgets.Button(strip, TestAdObjectNames.CloseButton, "ui_button_round", new Vector2(size.X / 2f - 50f, 0f), new Vector2(closeSide, closeSide), string.Empty, banner.Hide);
        AdWidgets.Image(close.transform, "Cross", "ui_cross", Vector2.Zero, new Vector2(closeSide * 0.55f, closeSide * 0.55f), Color.white);
        return root;
    }

    /// <summary>The strip's centre in reference pixels of the screen.</summary>
    public static Vector2 Centre(AdPosition position, Vector2 size)
    {
        // Positions are centres with y upwards, so half the size keeps the strip flush with its
        // edge: a 100-high bottom banner sits at y = 50.
        const float width = ReferenceResolution.Width, height = ReferenceResolution.Height;
        float left = size.X / 2f, centreX = width / 2f, right = width - size.X / 2f;
        float top = height - size.Y / 2f, bottom = size.Y / 2f;
        return position switch
        {
            AdPosition.Top => new Vector2(centreX, top),
            AdPosition.Bottom => new Vector2(centreX, bottom),
            AdPosition.TopLeft => new Vector2(left, top),
            AdPosition.TopRight => new Vector2(right, top),
            AdPosition.BottomLeft => new Vector2(left, bottom),
            AdPosition.BottomRight => new Vector2(right, bottom),
            _ => new Vector2(centreX, height / 2f),
        };
    }
}
