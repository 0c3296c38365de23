/*
 * Keeps the sprite names as constants so that the spelling lives in one place; a value must match
 * its sprite's name in the content, so rename both together.
 */
namespace CaseCraft.Game.SceneFiles.MainMenu;

/// <summary>Sprites of the daily rewards panel and the gallery, in content/sprites.</summary>
public static class RewardArt
{
    public const string Tile = "reward_tile";
    public const string TileNext = "reward_tile_next";
    public const string TileWide = "reward_tile_wide";
    public const string TileWideNext = "reward_tile_wide_next";
    public const string Ribbon = "reward_ribbon";
    public const string IconGift = "icon_gift";
    public const string IconCalendar = "icon_calendar";
    public const string IconGallery = "icon_gallery";
    public const string IconTrash = "icon_trash";
    public const string GalleryFrame = "gallery_frame";
}
