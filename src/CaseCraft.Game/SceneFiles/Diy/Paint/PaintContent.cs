/*
 * Supplies the painting scenes' builders with string keys: sprite and sound names for the content
 * lookups and UI helpers, and step names that pick a tray from the theme.
 */
namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>Names of the painting scenes' shared sprites and sounds in content/ (the themed ones come from <see cref="PaintTheme"/>).</summary>
public static class PaintContent
{
    /// <summary>
    /// EraserStamp stretches this before use, so StampDiameter, not the picture's own pixel size,
    /// sets the stroke's width.
    /// </summary>
    public const string Eraser = "paint_eraser";
    /// <summary>
    /// BuildBrush takes the tip to be at (70, 246) of 140 × 260; art with its tip elsewhere needs a
    /// new TipOffset.
    /// </summary>
    public const string BrushTool = "paint_brush_tool";
    public const string KeychainStick = "keychain_stick";
    public const string HandTap = "hand_gesture";
    public const string HandSliding = "hand_sliding";
    /// <summary>The steps by the names their trays carry (<see cref="PaintTheme.Tray"/>).</summary>
    public const string ColorStep = "color";
    public const string StickerStep = "sticker";
    public const string KeychainStep = "keychain";
    public const string StepColor = "step_color";
    public const string StepSticker = "step_sticker";
    public const string StepKeychain = "step_keychain";
    public const string CelebrationBurst = "celebration_burst";
    public const string ConfettiHeart = "confetti_heart";
    public const string ConfettiStar = "confetti_star";
    public const string RibbonBanner = "ribbon_banner";
    public const string SliderTrack = "ui_slider_size";
    public const string SliderHandle = "ui_slider_handle";
    /// <summary>
    /// Shared by the colour rings and the brush-size buttons with their dots, so new art changes
    /// both.
    /// </summary>
    public const string Swatch = "ui_circle";

    public const string SoundPaintBrush = "paint_brush";
    public const string SoundStickerDrop = "sticker_drop";
    public const string SoundKeychainSnap = "keychain_snap";
    public const string SoundCelebration = "celebration";
    public const string SoundSliderTick = "slider_tick";
}
