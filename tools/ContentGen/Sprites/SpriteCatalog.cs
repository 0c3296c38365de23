/*
 * Joins the sprite lists of the separate sets into one sequence, then appends the picker cards,
 * which are derived from that joined list.
 */
namespace CaseCraft.ContentGen.Sprites;

internal static class SpriteCatalog
{
    public static IEnumerable<SpriteDef> All()
    {
        // The list fixes one set of SpriteDef instances for both uses below; a lazy chain could
        // call every set's All() again on each pass.
        var drawn = Drawn().ToList();
        return drawn.Concat(PickerCardSprites.From(drawn));
    }

    /// <summary>
    /// Order here is output order, and Concat keeps duplicates, so two sprites with the same Name
    /// and Folder both pass through.
    /// </summary>
    private static IEnumerable<SpriteDef> Drawn() =>
        UiSprites.All()
            .Concat(IconSprites.All())
            .Concat(AvatarSprites.All())
            .Concat(BackgroundSprites.All())
            .Concat(MenuSprites.All())
            .Concat(DemoSprites.All())
            .Concat(CaseSprites.All())
            .Concat(CoverSprites.All())
            .Concat(ToolSprites.All())
            .Concat(StepSprites.All())
            .Concat(DiyUiSprites.All())
            .Concat(ParticleSprites.All())
            .Concat(DiyBackgroundSprites.All())
            .Concat(PaintSprites.All())
            .Concat(PaintUiSprites.All())
            .Concat(CelebrationSprites.All())
            .Concat(PromoIcons.All())
            .Concat(RewardSprites.All())
            .Concat(StyleSprites.All())
            .Concat(MascotSprites.All())
            .Concat(ChallengeSprites.All())
            .Concat(AppIconSprites.All());
}
