namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// The mode picker's card backdrops: each decorating scene's backdrop painted again at a quarter
/// of its size. A card shows it some 115 × 204 reference pixels large, so the full 720 × 1280
/// picture would be decoded and uploaded (3.5 MB each) only to be shrunk on every frame.
/// </summary>
internal static class PickerCardSprites
{
    public const string Suffix = "_card";
    private const int Scale = 4;

    private static readonly string[] Backdrops = ["bg_diy_a", "bg_diy_b", "bg_diy_c", "bg_paint_m2", "bg_paint_m5"];

    public static IEnumerable<SpriteDef> From(IReadOnlyList<SpriteDef> sprites)
    {
        foreach (var name in Backdrops)
        {
            var full = sprites.Single(s => s.Name == name);
            yield return new(name + Suffix, full.Width / Scale, full.Height / Scale, $"the mode picker's card: {full.Description}, at a quarter of the size", c =>
            {
                c.Scale(1f / Scale);
                full.Paint(c);
            });
        }
    }
}
