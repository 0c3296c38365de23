/*
 * Defines the selectable pictures as data: every entry couples a description with a lambda that
 * passes colours and measurements to a pattern method. Building a list draws nothing and does not
 * even parse the colour strings; both happen when a lambda runs, so a mistyped colour shows up
 * only once that picture is drawn. The P prefix also keeps the pattern method Confetti apart from
 * the palette's colour set of the same name, which the backdrops pick from.
 */
using CaseCraft.ContentGen.Drawing;
using static CaseCraft.ContentGen.Drawing.Palette;
using P = CaseCraft.ContentGen.Sprites.PaintPatterns;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The twelve colour pictures of each painting theme, in grid order: solids first, then gradients and patterns.</summary>
internal static class PaintColours
{
    /// <summary>
    /// A new list is built per call, and its order is the grid order, so inserting an entry moves
    /// those after it. The sprinkles take named colours from Palette and change with it, while the
    /// others spell out their own. In the swirl, white is listed twice so that it separates pink
    /// from mint on both sides as the sequence repeats.
    /// </summary>
    public static IReadOnlyList<CoverDesign> Sweets() =>
    [
        new("solid bubblegum pink", c => P.Solid(c, C("#FF9EC4"))),
        new("solid mint", c => P.Solid(c, C("#8FE3C0"))),
        new("solid lemon", c => P.Solid(c, C("#FFE27A"))),
        new("strawberry-to-peach gradient", c => P.Gradient(c, C("#FF8FB1"), C("#FFC2A0"))),
        new("cotton-candy gradient: pink, lilac, sky", c => P.Gradient(c, C("#FFB3D9"), C("#D4B8FF"), C("#A8DCFF"))),
        new("candy-cane stripes: cherry red and white", c => P.Stripes(c, 30, 26, C("#FF6B8B"), C("#FFF6F6"))),
        new("white polka dots on raspberry", c => P.Dots(c, C("#F7709A"), C("#FFF4F8"), 12, 48)),
        new("lilac and cream checks", c => P.Checks(c, C("#FFF4E8"), C("#D9C4FF"), 40)),
        new("pink, red and white hearts on blush", c => P.Hearts(c, C("#FFE0EA"), C("#FF7F9F"), C("#FFFFFF"), C("#FF5C7F"))),
        new("rainbow sprinkles on vanilla", c => P.Confetti(c, C("#FFF4DE"), 5101, Pink, Mint, Blue, Yellow, Lavender, Peach)),
        new("lollipop swirl: pink, white and mint", c => P.Swirl(c, C("#FF8FB8"), C("#FFFFFF"), C("#8FE3C0"), C("#FFFFFF"))),
        new("strawberry-milk waves", c => P.Waves(c, 16, C("#FFF1F5"), C("#FFD3E2"), C("#FFB3CB"), C("#FF93B4"), C("#F7789E"))),
    ];

    /// <summary>
    /// Colours are passed in the order the descriptions name them, such as aqua first and deep blue
    /// last for the lagoon, and light to deep for the waves. Reordering the arguments would make
    /// the text wrong, and nothing checks one against the other.
    /// </summary>
    public static IReadOnlyList<CoverDesign> Ocean() =>
    [
        new("solid sea blue", c => P.Solid(c, C("#6FB8F5"))),
        new("solid aqua", c => P.Solid(c, C("#7FE0E0"))),
        new("solid midnight navy", c => P.Solid(c, C("#3B4A8F"))),
        new("lagoon gradient: aqua to deep blue", c => P.Gradient(c, C("#9BF0E4"), C("#4FA6E8"), C("#3A5FC8"))),
        new("twilight gradient: lilac to indigo", c => P.Gradient(c, C("#E3C7FF"), C("#8E8CF0"), C("#3C3A8F"))),
        new("rolling ocean waves, light to deep", c => P.Waves(c, 18, C("#DFF7FF"), C("#A8E4FA"), C("#74CBF2"), C("#4FA9E6"), C("#3A82D0"))),
        new("sailor stripes: navy and white", c => P.Stripes(c, 0, 30, C("#3F5BA8"), C("#F5FAFF"))),
        new("starry night: yellow stars on navy", c => P.Stars(c, C("#2E3A80"), C("#5A4FA8"), C("#FFE27A"), 5201)),
        new("rising bubbles on turquoise", c => P.Bubbles(c, C("#6FE0D8"), C("#3E9FD8"), 5202)),
        new("mermaid scales: teal, aqua and lilac", c => P.Scales(c, C("#4FB0C8"), C("#6ED6D0"), C("#8FD8F0"), C("#B8B0F5"))),
        new("white dots on sky blue", c => P.Dots(c, C("#8CCBFF"), C("#FFFFFF"), 9, 40)),
        new("seafoam zigzag", c => P.Zigzag(c, 52, C("#B8F0E4"), C("#6FD0C8"), C("#FFFFFF"), C("#8FC8F5"))),
    ];

    /// <summary>
    /// The soft black #3E3A48 appears in three entries, the solid, the checks and the pearl dots,
    /// and has to be changed in all three to stay one shade. The pinstripes pass white twice and
    /// pink once, so pink is only a third of the sequence and reads as a thin line on white.
    /// </summary>
    public static IReadOnlyList<CoverDesign> Fashion() =>
    [
        new("solid blush", c => P.Solid(c, C("#F7C1CE"))),
        new("solid champagne beige", c => P.Solid(c, C("#EED9C0"))),
        new("solid soft black", c => P.Solid(c, C("#3E3A48"))),
        new("rose-gold gradient", c => P.Gradient(c, C("#FFE1D6"), C("#F2AFA0"), C("#D98C8C"))),
        new("lavender-to-pink gradient", c => P.Gradient(c, C("#D7C6FF"), C("#FFB8D8"))),
        new("pastel argyle: pink and lilac diamonds", c => P.Argyle(c, C("#FFF2F6"), C("#FFC4D8"), C("#D9C8FF"), C("#FFFFFF"))),
        new("friendly leopard spots on sand", c => P.Spots(c, C("#F6D7B0"), C("#7A5A48"), C("#D9A46E"), 5301)),
        new("black and white checks", c => P.Checks(c, C("#FFFFFF"), C("#3E3A48"), 36)),
        new("pink and white pinstripes", c => P.Stripes(c, 0, 12, C("#FFFFFF"), C("#FFFFFF"), C("#FF9EC4"))),
        new("pearl dots on soft black", c => P.Dots(c, C("#3E3A48"), C("#F6EFEA"), 8, 34)),
        new("pink glitter", c => P.Glitter(c, C("#FFC4DC"), C("#FF8FB8"), C("#FFFFFF"), 5302)),
        new("mint gingham", c => P.Gingham(c, C("#FFFFFF"), C("#7ED8B8"), 22)),
    ];

    /// <summary>
    /// The checks pass one more argument than those in the other themes, which leave it at its
    /// default. The gold #FFD36B is repeated in the stripes, dots and checks and also trims the
    /// red-carpet backdrop, so a new shade needs changing in each place.
    /// </summary>
    public static IReadOnlyList<CoverDesign> RedCarpet() =>
    [
        new("solid ruby red", c => P.Solid(c, C("#E8475E"))),
        new("solid gold", c => P.Solid(c, C("#F5C65A"))),
        new("solid royal purple", c => P.Solid(c, C("#7C5AC8"))),
        new("gold-to-rose sunset gradient", c => P.Gradient(c, C("#FFE08A"), C("#FF9A7A"), C("#D8407A"))),
        new("ruby-to-purple gradient", c => P.Gradient(c, C("#FF7A8A"), C("#C8307A"), C("#5A2A8A"))),
        new("gold glitter", c => P.Glitter(c, C("#FFE08A"), C("#E8A93A"), C("#FFFBE0"), 5401)),
        new("spotlight sunburst: gold rays", c => P.Sunburst(c, C("#F7C75E"), C("#FFE39A"), 36)),
        new("golden stars on midnight", c => P.Stars(c, C("#2A2250"), C("#4A2A70"), C("#FFD25C"), 5402)),
        new("red and gold stripes", c => P.Stripes(c, -30, 24, C("#E8475E"), C("#FFD36B"))),
        new("gold dots on ruby", c => P.Dots(c, C("#D8364F"), C("#FFD36B"), 10, 42)),
        new("purple and gold checks", c => P.Checks(c, C("#8A66D6"), C("#FFD36B"), 44, 45)),
        new("red and pink hearts on cream", c => P.Hearts(c, C("#FFF3E6"), C("#E8475E"), C("#FF9EB4"), C("#F5C65A"))),
    ];
}
