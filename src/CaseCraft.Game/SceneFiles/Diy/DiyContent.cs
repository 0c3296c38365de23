/*
 * Holds the content names that the scene builders pass to the sprite and clip lookups, so a name
 * is spelled in one place. The compiler cannot check a name against the content, so a renamed
 * asset needs its constant changed too. The methods at the end derive further names by suffix:
 * design 3 of prefix "neon" is "neon_03" and its thumbnail "neon_03_icon".
 */
using CaseCraft.Game.SceneFiles.Kit;
namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>Names of the decorating scenes' sprites and sounds in content/.</summary>
public static class DiyContent
{
    /// <summary>
    /// DiyCaseBuilder draws these at one common size, so their artwork must line up; its creation
    /// order sets the stacking, with foam below dust.
    /// </summary>
    public const string CaseOutline = "case_outline";
    public const string CaseDust = "case_dust";
    public const string CaseFoam = "case_foam";
    public const string CaseWater = "case_water";
    public const string CaseGlue = "case_glue";

    public const string ToolCloth = "tool_cloth";
    public const string ToolWaterBottle = "tool_water_bottle";
    public const string ToolDryer = "tool_dryer";
    public const string ToolGlue = "tool_glue";
    public const string ToolRoller = "tool_roller";
    public const string DryerAir = "dryer_air";
    public const string IndicatorDown = "indicator_down";
    public const string IndicatorUp = "indicator_up";

    public const string TableClean = "table_clean";
    public const string TableWater = "table_water";
    public const string TableDryer = "table_dryer";
    public const string TableGlue = "table_glue";
    public const string GridPanel = "grid_panel";
    /// <summary>
    /// The item card insets its pictures by 120/140 and 200/220 to clear this frame's border, so a
    /// different border width needs new ratios there.
    /// </summary>
    public const string ItemFrame = "item_frame";
    public const string BadgeVideo = "badge_video";

    /// <summary>
    /// Done adds "_done" to each step name, so "step_clean" also needs a "step_clean_done" sprite.
    /// </summary>
    public const string StepClean = "step_clean";
    public const string StepWater = "step_water";
    public const string StepDryer = "step_dryer";
    public const string StepGlue = "step_glue";
    public const string StepCover = "step_cover";

    public const string TutorialBubble = "tutorial_bubble";
    /// <summary>
    /// The cover table's hint is placed by the fingertip's position in this picture, so redrawn art
    /// can point off the design.
    /// </summary>
    public const string TutorialHand = "tutorial_hand";
    public const string FinalPanel = "final_panel";
    public const string ButtonNext = "button_next";
    public const string LoadingBackground = "loading_panel_bg";

    public const string Sparkle = "sparkle";
    public const string Confetti = "confetti";
    public const string ParticleBubble = "particle_bubble";
    public const string ParticleDrop = "particle_drop";
    public const string ParticleDust = "particle_dust";

    public const string SoundClothRub = "cloth_rub";
    public const string SoundWaterSpray = "water_spray";
    public const string SoundDryerBlow = "dryer_blow";
    public const string SoundGlueSquish = "glue_squish";
    /// <summary>
    /// Started at 0.45 s and stopped at 1.2 s of the roller's 1.6 s arrival, while it moves down
    /// the case.
    /// </summary>
    public const string SoundRollerRoll = "roller_roll";
    public const string SoundCoverDrop = "cover_drop";
    public const string SoundShine = "shine";
    public const string SoundStepDone = "step_done";
    public const string SoundTap = "tap";
    public const string SoundCoin = "coin";

    /// <summary>The finished look of a step icon.</summary>
    public static string Done(string step) => step + "_done";

    /// <summary>Design <paramref name="index"/> of a theme's collection.</summary>
    public static string Cover(string prefix, int index) => $"{prefix}_{index:00}";

    /// <summary>The grid thumbnail of a design.</summary>
    public static string CoverIcon(string prefix, int index) => Cover(prefix, index) + "_icon";
}
