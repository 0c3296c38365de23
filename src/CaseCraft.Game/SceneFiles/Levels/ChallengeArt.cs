/*
 * Keeps the content names of the challenge's pictures and sounds in one place, as plain strings
 * that callers hand to Content.Sprite or ChallengeSound.Source.
 */
namespace CaseCraft.Game.SceneFiles.Levels;

/// <summary>Names of the challenge's sprites and sounds in content/.</summary>
public static class ChallengeArt
{
    public const string Arena = "challenge_case";
    public const string Backdrop = "bg_challenge";
    public const string Goo = "germ_goo";
    public const string Ring = "swat_ring";
    public const string Star = "rank_star";
    public const string StarEmpty = "rank_star_empty";
    public const string Pause = "icon_pause";
    public const string ArrowLeft = "icon_arrow_left";
    public const string ArrowRight = "icon_arrow_right";
    public const string Timer = "icon_timer";
    public const string GermIcon = "icon_germ";
    public const string Sparkle = "sparkle";
    /// <summary>
    /// Kinds run from 0 to 2. BuildArena makes ordinary germs of all but the last kind and the
    /// tough germ of the last, so raising this to 4 needs a germ_3 sprite and makes that one the
    /// tough germ.
    /// </summary>
    public const int GermKinds = 3;

    public const string SquashSound = "germ_squash";
    public const string WinSound = "level_win";
    public const string LoseSound = "level_lose";
    public const string TickSound = "countdown_tick";
    public const string UnlockSound = "unlock";
    public const string CoinSound = "coin";
    public const string TapSound = "tap";
    public const string PopSound = "pop";

    public static string Germ(int kind) => $"germ_{kind}";

    /// <summary>A character's second colour.</summary>
    public static string OtherLook(string mascot) => mascot + "_alt";
}
