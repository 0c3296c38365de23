using CaseCraft.Engine.Rendering;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// The look of one cleaning-and-cover scene: its workshop, its case and its collection of
/// designs (<c>{CoverPrefix}_00</c> … in grid order). Which designs a video unlocks is shared
/// by all themes, see <see cref="DiyThemes.VideoLocked"/>.
/// </summary>
public sealed record DiyTheme(string SceneName, string Background, string CaseSprite, string CoverPrefix, string FinalTitle)
{
    public int CoverCount { get; init; } = 12;

    /// <summary>Colour of the soap bubbles rising from the dirty case.</summary>
    public Color FoamTint { get; init; } = Color.white;

    /// <summary>Colour of the sparkles and confetti at the end.</summary>
    public Color SparkleTint { get; init; } = Color.white;
}
