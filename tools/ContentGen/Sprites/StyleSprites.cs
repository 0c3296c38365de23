/*
 * Supplies three 420 by 300 style cards as sprite definitions, each pairing an id, size and
 * description with the method that draws it. A drawing method passes its scene to Frame, which
 * paints the white card, clips to the area inside the rim, runs the scene and adds the gloss.
 * Scenes paint background first and props next; the fashion and red-carpet ones finish with
 * Arrange, which places stickers through StickerKit. Coordinates are canvas positions, not offsets
 * from the card.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Pictures of the style entries on the style screen: a rounded card with a scene built from the style's own items.</summary>
internal static class StyleSprites
{
    private const int W = 420, H = 300;
    /// <summary>
    /// Gives left 10, top 8, right 410 and bottom 286. The margin around it leaves room for the
    /// shadow, with the most space below.
    /// </summary>
    private static readonly SKRect Card = new(10, 8, W - 10, H - 14);
    private const float Radius = 36;

    public static IEnumerable<SpriteDef> All()
    {
        yield return new("mode_item_0", W, H, "fashion style card: blush runway with a dress, bag, heel and heart shades", Fashion);
        yield return new("mode_item_1", W, H, "indian style card: saffron card with a mandala, marigold garland, lotus, paisley and a lamp", Indian);
        yield return new("mode_item_2", W, H, "red-carpet style card: curtains and spotlights round a trophy, star and camera", RedCarpet);
    }

    /// <summary>Card frame: white rim and shadow, the scene clipped inside, a gloss along the top.</summary>
    private static void Frame(SKCanvas c, Action<SKCanvas> scene)
    {
        using (Layer.Shadow(c, 6, 5, 60))
            c.FillRound(Card, Radius, SKColors.White);
        // Insetting by 6 gives the white rim its width. Taking the same 6 off the radius (36 to
        // 30) keeps the rim even round the corners.
        var inner = CaseShape.Grow(Card, -6);
        using (var clip = Shapes.RoundRect(inner, Radius - 6))
        using (Layer.Clip(c, clip))
        {
            // The scene runs inside the clip, so it may paint past the card's edges, as the runway
            // and drapes do. The gloss must follow it or the background would cover it.
            scene(c);
            c.FillRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + 40), CanvasExtensions.Vertical(inner.Top, inner.Top + 40,
                SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)));
        }
    }

    private static void Fashion(SKCanvas c) => Frame(c, s =>
    {
        s.FillRect(Card, CanvasExtensions.Vertical(Card.Top, Card.Bottom, C("#FFD6E4"), C("#F6C8F0")));
        // Keeps alternate lattice points, like the dark squares of a chessboard: (0, 0) and (1, 1)
        // get a heart, (0, 1) doesn't. Points at y 300 or lower are dropped.
        foreach (var (x, y, row, col) in DiyBackgroundSprites.Lattice(56, 56).Where(p => p.Y < H))
            if (((row + col) & 1) == 0)
                Motifs.Heart(s, x, y, 14, SKColors.White.WithAlpha(110));
        using var runway = Shapes.Polygon(new(170, 120), new(250, 120), new(330, 300), new(90, 300));
        s.Fill(runway, CanvasExtensions.Vertical(120, 300, C("#FFF4F8"), C("#FFE0EC")));
        s.Line(170, 120, 90, 300, C("#F0C58A"), 4);
        s.Line(250, 120, 330, 300, C("#F0C58A"), 4);
        for (int i = 0; i < 7; i++)
        {
            float x = 40 + i * 57;
            Soft.Circle(s, x, 30, 14, C("#FFF1B5").WithAlpha(150), 6);
            s.FillCircle(x, 30, 6, C("#FFF6CC"));
        }
        // The first number in each tuple is a position in FashionStickers.All(), so reordering
        // that list changes this card. Tuples paint in the order written, later ones on top.
        Arrange(s, FashionStickers.All(), (4, 210, 150, 1.15f, 0), (0, 88, 190, 0.9f, -10), (2, 336, 206, 0.85f, 6),
            (1, 330, 92, 0.7f, 12), (3, 92, 92, 0.6f, -20));
    });

    private static void Indian(SKCanvas c) => Frame(c, s =>
    {
        s.FillRect(Card, CanvasExtensions.Vertical(Card.Top, Card.Bottom, C("#FFC46B"), C("#FF8A5C")));
        IndianMotifs.Mandala(s, 210, 170, 130, C("#FFF6E6"), C("#FFE08A").WithAlpha(200), C("#FFB02E").WithAlpha(200),
            C("#FF7A5C").WithAlpha(200), C("#E8407A").WithAlpha(170));
        IndianMotifs.Toran(s, 0, W, 14, 36, 3, 11);
        using (Layer.Shadow(s, 3, 3, 60))
            IndianCovers.Lotus(s, 210, 190, 110);
        IndianMotifs.FancyPaisley(s, 74, 200, 90, -24, C("#4FC8C0"), C("#FFF6E6"), C("#FF9EB8"));
        IndianMotifs.FancyPaisley(s, 346, 200, 90, 24, C("#E8407A"), C("#FFF6E6"), C("#FFD36B"));
        for (int i = 0; i < 3; i++)
            Lamp(s, 150 + i * 60, 262);
    });

    private static void Lamp(SKCanvas c, float x, float y)
    {
        Soft.Circle(c, x, y - 16, 18, C("#FFE08A").WithAlpha(150), 6);
        using var flame = new SKPath();
        flame.MoveTo(x, y - 30);
        flame.QuadTo(x + 8, y - 14, x, y - 8);
        flame.QuadTo(x - 8, y - 14, x, y - 30);
        c.Fill(flame, CanvasExtensions.Vertical(y - 30, y - 8, C("#FFF6C0"), C("#FF9A2E")));
        using var bowl = new SKPath();
        bowl.MoveTo(x - 22, y - 6);
        // A quadratic curve gets only halfway to its control point, so the bowl's lowest point is
        // y + 8, not y + 22.
        bowl.QuadTo(x, y + 22, x + 22, y - 6);
        bowl.Close();
        c.Fill(bowl, CanvasExtensions.Vertical(y - 6, y + 10, C("#E8704A"), C("#B8402A")));
    }

    private static void RedCarpet(SKCanvas c) => Frame(c, s =>
    {
        s.FillRect(Card, CanvasExtensions.Vertical(Card.Top, Card.Bottom, C("#6A2458"), C("#A8385E")));
        foreach (float side in new[] { -1f, 1f })
        {
            float x0 = side < 0 ? 60 : 360;
            using var beam = Shapes.Polygon(new(x0 - 12, 0), new(x0 + 12, 0), new(210 + side * -20, 260), new(210 + side * 110, 260));
            // Alpha falls from 120 to 0 at the polygon's foot, so the light fades out with no hard
            // lower edge.
            s.Fill(beam, CanvasExtensions.Vertical(0, 260, C("#FFF6D0").WithAlpha(120), C("#FFF6D0").WithAlpha(0)));
        }
        using var carpet = Shapes.Polygon(new(170, 200), new(250, 200), new(330, 300), new(90, 300));
        s.Fill(carpet, CanvasExtensions.Vertical(200, 300, C("#F0506A"), C("#C8263F")));
        foreach (float side in new[] { -1f, 1f })
        {
            // Subtracting side times a distance always moves inwards from the edge: 80 gives x 80
            // on the left and 340 on the right.
            float edge = side < 0 ? 0 : W;
            using var drape = new SKPath();
            drape.MoveTo(edge, 0);
            drape.LineTo(edge - side * 80, 0);
            drape.CubicTo(edge - side * 60, 100, edge - side * 30, 160, edge - side * 50, 300);
            drape.LineTo(edge, 300);
            drape.Close();
            // Min and Max put the gradient's ends in left-to-right order, since the inner edge is
            // the smaller x on the right: 0 to 80, then 340 to 420.
            s.Fill(drape, CanvasExtensions.Horizontal(Math.Min(edge, edge - side * 80), Math.Max(edge, edge - side * 80), C("#D8304F"), C("#F0506A"), C("#C8263F")));
            // The gold tie is centred 4 inside the canvas edge and runs past it (-22 to 30 on the
            // left); the card's clip trims it.
            s.FillRound(new SKRect(edge - side * 4 - 26, 150, edge - side * 4 + 26, 162), 6, C("#FFD36B"));
        }
        var rng = new Rng(6501);
        // Every sparkle takes x, y and size from one random sequence, so an added or reordered
        // Range call shifts the ones after it.
        for (int i = 0; i < 16; i++)
            Motifs.Sparkle(s, rng.Range(90, 330), rng.Range(20, 180), rng.Range(4, 9), C("#FFE9A0"));
        Arrange(s, CarpetStickers.All(), (1, 210, 150, 1.05f, 0), (0, 110, 110, 0.7f, -14), (2, 316, 200, 0.75f, 10),
            (5, 312, 80, 0.55f, 8), (3, 104, 216, 0.65f, -8));
    });

    /// <summary>Lays out the style's stickers: which item, where, how big and how tilted.</summary>
    private static void Arrange(SKCanvas c, IReadOnlyList<StickerItem> items, params (int Item, float X, float Y, float Scale, float Degrees)[] layout)
    {
        // Indexes must exist in items or the lookup throws. Place divides its outline by the
        // scale, so borders stay 7 wide: at 0.55 it asks for about 12.7, which shrinks back to 7.
        foreach (var (item, x, y, scale, degrees) in layout)
            StickerKit.Place(c, items[item], x, y, scale, degrees);
    }
}
