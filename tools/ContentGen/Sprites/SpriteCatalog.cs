namespace CaseCraft.ContentGen.Sprites;

internal static class SpriteCatalog
{
    public static IEnumerable<SpriteDef> All() =>
        UiSprites.All()
            .Concat(IconSprites.All())
            .Concat(AvatarSprites.All())
            .Concat(BackgroundSprites.All())
            .Concat(MenuSprites.All())
            .Concat(DemoSprites.All());
}
