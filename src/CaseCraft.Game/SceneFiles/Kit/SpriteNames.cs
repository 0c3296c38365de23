/*
 * Gives the sprites that the scene builders share one constant each, so a name is spelled in one
 * place and reaches Content.Sprite through helpers such as Ui.Image and Ui.Picture.
 */
namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>Names of the shared interface sprites in content/sprites.</summary>
public static class SpriteNames
{
    /// <summary>
    /// Has to stay a compile-time constant, because Ui.Panel uses it as the default value of its
    /// sprite parameter.
    /// </summary>
    public const string Panel = "ui_panel";
    public const string PanelSmall = "ui_panel_small";
    public const string Button = "ui_button";
    public const string ButtonGreen = "ui_button_green";
    public const string ButtonBlue = "ui_button_blue";
    public const string ButtonGrey = "ui_button_grey";
    public const string ButtonRound = "ui_button_round";
    /// <summary>
    /// Ui.Bar lays BarFill over this at the same centre and size and shows it from the left, by its
    /// fill amount.
    /// </summary>
    public const string BarTrack = "ui_bar_bg";
    public const string BarFill = "ui_bar_fill";
    public const string ToggleOn = "ui_toggle_on";
    public const string ToggleOff = "ui_toggle_off";
    public const string Check = "ui_check";
    public const string Cross = "ui_cross";
    /// <summary>
    /// Besides text fields, this is the face of the promotion panel and the HUD badges, so another
    /// sprite here changes those too.
    /// </summary>
    public const string Input = "ui_input";
    public const string Dim = "ui_dim";
    public const string White = "ui_white";
    public const string Circle = "ui_circle";

    public const string TitleLogo = "title_logo";
    public const string SplashArt = "splash_art";
    public const string MenuBackground = "bg_menu";
    public const string SplashBackground = "bg_splash";
    public const string ConsentBackground = "bg_consent";

    public const string IconCoin = "icon_coin";
    public const string IconSettings = "icon_settings";
    public const string IconProfile = "icon_profile";
    public const string IconSoundOn = "icon_sound_on";
    public const string IconSoundOff = "icon_sound_off";
    public const string IconMusicOn = "icon_music_on";
    public const string IconMusicOff = "icon_music_off";
    public const string IconStar = "icon_star";
    public const string IconMore = "icon_more";
    public const string IconPrivacy = "icon_privacy";
    public const string IconExit = "icon_exit";
    public const string IconReset = "icon_reset";
    public const string IconBack = "icon_back";
    public const string IconPause = "icon_pause";
    public const string IconVideo = "icon_video";
    public const string BadgeVideo = "badge_video";

    public const int AvatarCount = 6;

    /// <summary>
    /// Only formats the name, so 3 gives "avatar_3"; the index is not checked against AvatarCount.
    /// </summary>
    public static string Avatar(int index) => $"avatar_{index}";
}
