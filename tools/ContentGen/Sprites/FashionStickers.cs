/*
 * Draws twelve fashion-themed stickers, each as a short stack of filled paths from back to front.
 * Coordinates are centred on (0, 0) with y growing downwards, so the caller has to place the
 * origin where the sticker's middle should be. The list pairs each description with its drawing
 * method, and nothing is painted until that method is called. Parts are made to overlap so that
 * later ones hide the ends and seams of earlier ones, which makes the order of calls part of the
 * picture. Mirrored objects are drawn in a loop over side = -1 and 1.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Runway stickers: bags, shades, heels, make-up and jewellery.</summary>
internal static class FashionStickers
{
    private static readonly SKColor Gold = C("#FFD36B"), GoldEdge = C("#E5A93A");

    public static IReadOnlyList<StickerItem> All() =>
    [
        new("pink handbag with a gold clasp", Handbag),
        new("heart sunglasses", Sunglasses),
        new("red high heel", Heel),
        new("lipstick", Lipstick),
        new("lilac party dress", Dress),
        new("golden crown with gems", Crown),
        new("pearl necklace", Pearls),
        new("perfume bottle", Perfume),
        new("diamond ring", Ring),
        new("polka-dot bow", Bow),
        new("nail-polish bottle", NailPolish),
        new("heart compact mirror", Compact),
    ];

    private static void Handbag(SKCanvas c)
    {
        // Starting at 180 degrees and sweeping 180 runs over the top, from x = -28 to 28 with the
        // peak at y = -46.
        using var handle = Shapes.Arc(0, -18, 28, 180, 180);
        c.Stroke(handle, C("#E2678F"), 8);
        using var bag = Shapes.Polygon(new(-50, -14), new(50, -14), new(56, 50), new(-56, 50));
        c.Fill(bag, Vertical(-14, 50, C("#FFB3CB"), C("#FF7FA8")), 12);
        c.FillRound(new SKRect(-54, -14, 54, 8), 10, C("#F06A98"));
        c.FillRound(new SKRect(-10, -2, 10, 16), 5, Vertical(-2, 16, C("#FFE9A0"), GoldEdge));
        // Dashes of 6 px with 5 px gaps imitate a seam just above the bag's lower edge at y = 50.
        using (var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White.WithAlpha(170),
            PathEffect = SKPathEffect.CreateDash([6, 5], 0),
        })
            c.DrawLine(-46, 42, 46, 42, stitch);
        StickerKit.Gloss(c, -34, 22, 5, 12, 10);
    }

    private static void Sunglasses(SKCanvas c)
    {
        // The bridge is drawn before the lenses so that they cover its ends.
        c.Line(-28, -8, 28, -8, C("#4A3E5E"), 6);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Line(side * 52, -16, side * 58, -30, C("#4A3E5E"), 6);
            using var lens = Shapes.Heart(side * 30, 2, 54);
            c.Fill(lens, C("#FF5C8F"));
            // The same heart at size 42 instead of 54, leaving the pink of the larger one visible
            // as the frame.
            using var inner = Shapes.Heart(side * 30, 3, 42);
            c.Fill(inner, Vertical(-20, 26, C("#7A5AA8"), C("#3E3158")));
            // The -8 is not multiplied by side, so both highlights sit on the left of their lens,
            // as if lit from one direction.
            StickerKit.Gloss(c, side * 30 - 8, -6, 6, 3, -20);
        }
    }

    private static void Heel(SKCanvas c)
    {
        using var shoe = new SKPath();
        // The outline runs from the toe over the instep to the raised back, then returns along the
        // arch to the flat sole at y = 36.
        shoe.MoveTo(-54, 30);
        shoe.CubicTo(-50, 0, -32, -10, -18, -2);
        shoe.CubicTo(0, 8, 20, -20, 34, -44);
        shoe.CubicTo(44, -50, 56, -44, 52, -28);
        shoe.LineTo(46, 4);
        shoe.LineTo(40, 4);
        shoe.CubicTo(30, 10, 10, 30, -10, 36);
        shoe.LineTo(-54, 36);
        shoe.Close();
        c.Fill(shoe, Vertical(-50, 36, C("#FF7B8E"), C("#D8304F")));
        // Starts at y = 0, above the shoe's lower back edge at y = 4, so no gap opens between shoe
        // and heel.
        using var heel = Shapes.Polygon(new(38, 0), new(48, 0), new(50, 52), new(44, 52));
        c.Fill(heel, C("#B82540"), 3);
        c.FillOval(-36, 30, 18, 6, C("#F5A0B0"));
        using var bow = Shapes.Heart(-20, -2, 18);
        c.Fill(bow, Gold);
        StickerKit.Gloss(c, 10, -6, 10, 3, -40);
    }

    private static void Lipstick(SKCanvas c)
    {
        // Everything is drawn upright inside this scope and tilted 20 degrees as a whole,
        // highlights included.
        using (Layer.Transform(c, 0, 0, 20))
        {
            using var tip = new SKPath();
            tip.MoveTo(-16, -16); tip.LineTo(-16, -44); tip.QuadTo(-10, -60, 16, -62); tip.LineTo(16, -16); tip.Close();
            c.Fill(tip, Vertical(-62, -16, C("#FF7BA0"), C("#E0406E")), 4);
            // The metal collar covers the lowest 4 px of the colour stick, and the tube below
            // covers the last 2 px of the collar, so the joins stay closed.
            c.FillRound(new SKRect(-20, -20, 20, 0), 4, Vertical(-20, 0, C("#FFE9A0"), GoldEdge));
            c.FillRound(new SKRect(-24, -2, 24, 60), 8, Horizontal(-24, 24, C("#4A3E5E"), C("#6E5F88"), C("#3E3350")));
            c.FillRound(new SKRect(-24, 12, 24, 18), 2, Gold);
            StickerKit.Gloss(c, -10, -40, 3, 9, 0);
            StickerKit.Gloss(c, -14, 34, 3, 14, 0);
        }
    }

    private static void Dress(SKCanvas c)
    {
        using var dress = new SKPath();
        // The right half mirrors the left point by point about x = 0. A change to one side needs
        // the same change with the opposite sign on the other.
        dress.MoveTo(-16, -56);
        dress.LineTo(-12, -36);
        dress.CubicTo(-24, -26, -22, -10, -16, 0);
        dress.CubicTo(-36, 20, -50, 40, -54, 56);
        dress.QuadTo(0, 64, 54, 56);
        dress.CubicTo(50, 40, 36, 20, 16, 0);
        dress.CubicTo(22, -10, 24, -26, 12, -36);
        dress.LineTo(16, -56);
        dress.Close();
        c.Fill(dress, Vertical(-56, 60, C("#E3D0FF"), C("#A98CF0")), 4);
        c.FillRound(new SKRect(-18, -6, 18, 4), 4, C("#FF9EC4"));
        Motifs.Flower(c, 10, -2, 12, 5, C("#FFC4DA"), Gold);
        // The fold lines fan out from 6 px apart at the waist to 18 px at y = 66, which is past
        // the hem; the clip trims them to its curve. The scope ends before the sparkles, which are
        // not clipped.
        using (Layer.Clip(c, dress))
            for (int i = -3; i <= 3; i++)
                c.Line(i * 6, 8, i * 18, 66, C("#9478E0").WithAlpha(110), 2.5f);
        // Six sparkles, 12 px apart, alternate between y = 40 and y = 26.
        for (int i = 0; i < 6; i++)
            Motifs.Sparkle(c, -30 + i * 12, 40 - (i % 2) * 14, 4, SKColors.White);
        StickerKit.Gloss(c, -8, -24, 3, 8, 10);
    }

    private static void Crown(SKCanvas c)
    {
        // The three upper points of this outline carry the balls drawn below, which sit 4 px
        // higher than the points. Moving a point means moving its ball too.
        using var crown = Shapes.Polygon(new(-54, 36), new(-56, -26), new(-28, 0), new(0, -44), new(28, 0), new(56, -26), new(54, 36));
        c.Fill(crown, Vertical(-44, 36, C("#FFEE9A"), GoldEdge), 8);
        c.FillRound(new SKRect(-56, 24, 56, 44), 8, Vertical(24, 44, Gold, C("#D9962E")));
        foreach (var (x, y) in new[] { (-56f, -30f), (0f, -48f), (56f, -30f) })
            c.FillCircle(x, y, 8, C("#FFF6D0"));
        c.FillCircle(0, 8, 10, C("#FF6B8B"));
        c.FillCircle(-30, 14, 7, C("#7EDDB5"));
        c.FillCircle(30, 14, 7, C("#8EC5FF"));
        // Repeats the centres of the three gems to put a highlight up and left on each, so gem and
        // highlight positions must stay in step.
        foreach (var (x, y) in new[] { (0f, 8f), (-30f, 14f), (30f, 14f) })
            c.FillCircle(x - 2.5f, y - 2.5f, 2.2f, SKColors.White.WithAlpha(220));
        StickerKit.Gloss(c, -30, -8, 4, 9, 20);
    }

    private static void Pearls(SKCanvas c)
    {
        for (int i = 0; i <= 16; i++)
        {
            // The angle runs from 0.05π to 0.95π, stopping short of the horizontal so the ends
            // stay open at the neck. The first pearl lands at about (-49.4, -18.3), and i = 8
            // gives exactly half of π, the lowest point at (0, 34).
            double a = Math.PI * (0.05 + 0.9 * i / 16.0);
            var p = new SKPoint(-50 * (float)Math.Cos(a), -28 + 62 * (float)Math.Sin(a));
            // With 17 pearls, index 8 is the middle one and gets the larger radius. A different
            // count needs a different index here.
            float r = i == 8 ? 11 : 7.5f;
            // The gradient's centre is moved 0.3r up and left and its radius widened to 1.3r, so
            // the darker shade gathers at the lower right and the pearl looks round.
            c.FillCircle(p.X, p.Y, r, Radial(p.X - r * 0.3f, p.Y - r * 0.3f, r * 1.3f, SKColors.White, C("#F3E8F0"), C("#D8C8DC")));
            c.FillCircle(p.X - r * 0.35f, p.Y - r * 0.35f, r * 0.28f, SKColors.White);
        }
        c.FillCircle(-48, -40, 7, Vertical(-47, -33, C("#FFE9A0"), GoldEdge));
        c.FillCircle(48, -40, 7, Vertical(-47, -33, C("#FFE9A0"), GoldEdge));
        // The pendant hangs below the large pearl, whose lower edge is at y = 34 + 11 = 45.
        using var heart = Shapes.Heart(0, 50, 22);
        c.Fill(heart, Vertical(40, 60, C("#FFB3CB"), C("#FF7FA8")));
    }

    private static void Perfume(SKCanvas c)
    {
        c.FillRound(new SKRect(-8, -44, 8, -30), 3, Vertical(-44, -30, C("#FFE9A0"), GoldEdge));
        // The stopper reaches down to y = -40 and so covers the top 4 px of the neck.
        c.FillCircle(0, -52, 12, Vertical(-64, -40, C("#FFC4DA"), C("#FF8FB8")));
        c.FillRound(new SKRect(-44, -30, 44, 56), 22, Vertical(-30, 56, C("#E8D8FF").WithAlpha(250), C("#B79CF5")));
        // The liquid begins at y = 8, below the shoulders of the glass. The label drawn next spans
        // y = -6 to 18 and lies across its surface.
        c.FillRound(new SKRect(-36, 8, 36, 50), 16, C("#C9A8FF"));
        c.FillRound(new SKRect(-22, -6, 22, 18), 6, SKColors.White);
        using var heart = Shapes.Heart(0, 6, 14);
        c.Fill(heart, C("#FF8FB8"));
        StickerKit.Gloss(c, -28, -10, 4, 14, 0);
        foreach (var (x, y, r) in new[] { (34f, -52f, 7f), (46f, -38f, 5f), (48f, -62f, 4f) })
            Motifs.Sparkle(c, x, y, r, C("#C9A8FF"));
    }

    private static void Ring(SKCanvas c)
    {
        c.StrokeCircle(0, 20, 34, GoldEdge, 12);
        // Same circle with a narrower stroke, 7 over 12, which leaves a 2.5 px dark edge on the
        // inside and outside of the band.
        c.StrokeCircle(0, 20, 34, Gold, 7);
        // Angles 200 to 260 lie on the upper left of the band, following its centre line.
        using var glint = Shapes.Arc(0, 20, 34, 200, 60);
        c.Stroke(glint, SKColors.White.WithAlpha(200), 3);
        c.FillRound(new SKRect(-14, -24, 14, -12), 4, GoldEdge);
        // The gem's point reaches y = -14 and overlaps the setting, so it has to be drawn after
        // it.
        using var gem = Shapes.Polygon(new(-26, -36), new(-14, -52), new(14, -52), new(26, -36), new(0, -14));
        c.Fill(gem, Vertical(-52, -14, C("#D8F6FF"), C("#7FC8F5")), 2);
        // The horizontal line marks the gem's widest level. The four lines after it meet that
        // level at x = -12 and 12 and run up to the flat top or down towards the point.
        using var facets = Shapes.Polyline(new(-26, -36), new(26, -36));
        c.Stroke(facets, SKColors.White.WithAlpha(200), 2);
        c.Line(-8, -52, -12, -36, SKColors.White.WithAlpha(170), 2);
        c.Line(8, -52, 12, -36, SKColors.White.WithAlpha(170), 2);
        c.Line(-12, -36, 0, -16, SKColors.White.WithAlpha(120), 2);
        c.Line(12, -36, 0, -16, SKColors.White.WithAlpha(120), 2);
        Motifs.Sparkle(c, 34, -50, 9, C("#7FC8F5"));
    }

    private static void Bow(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(0, 0);
            loop.CubicTo(side * 20, -44, side * 64, -40, side * 56, -4);
            loop.CubicTo(side * 62, 30, side * 20, 38, 0, 0);
            loop.Close();
            c.Fill(loop, Vertical(-40, 30, C("#FFA8C6"), C("#F0608F")));
            // The last corner, side * -2, crosses the centre so the two tails overlap there. The
            // knot drawn at the end hides that crossing and the pointed ends of the loops.
            using var tail = Shapes.Polygon(new(side * 6, 6), new(side * 30, 54), new(side * 18, 50), new(side * 10, 60), new(side * -2, 10));
            c.Fill(tail, C("#E2507F"), 4);
        }
        foreach (var (x, y) in new[] { (-36f, -12f), (-24f, 8f), (-44f, 6f), (36f, -12f), (24f, 8f), (44f, 6f), (-30f, -26f), (30f, -26f) })
            c.FillCircle(x, y, 4, SKColors.White.WithAlpha(220));
        c.FillRound(new SKRect(-12, -14, 12, 14), 7, Vertical(-14, 14, C("#FF8FB1"), C("#D84A7A")));
        StickerKit.Gloss(c, -4, -6, 4, 2);
    }

    private static void NailPolish(SKCanvas c)
    {
        c.FillRound(new SKRect(-14, -62, 14, -10), 6, Horizontal(-14, 14, C("#5E5078"), C("#3E3350")));
        c.FillRound(new SKRect(-20, -14, 20, -4), 3, C("#4A3E5E"));
        c.FillRound(new SKRect(-40, -6, 40, 58), 20, Vertical(-6, 58, C("#A8EBCD"), C("#4CBC8E")));
        // Fades from fully transparent at the top to a darker green, so only the lower part of the
        // bottle looks deeper.
        c.FillRound(new SKRect(-30, 4, 30, 50), 14, Vertical(4, 50, C("#7EDDB5").WithAlpha(0), C("#3FA878").WithAlpha(90)));
        StickerKit.Gloss(c, -24, 14, 4, 14, 0);
        c.FillCircle(14, 36, 5, SKColors.White.WithAlpha(130));
    }

    private static void Compact(SKCanvas c)
    {
        using var lid = Shapes.Heart(0, 4, 116);
        c.Fill(lid, Vertical(-50, 56, C("#FFE9A0"), GoldEdge));
        // Shares the lid's centre at a smaller size, 92 against 116, so gold remains visible all
        // round as the frame.
        using var mirror = Shapes.Heart(0, 4, 92);
        c.Fill(mirror, Vertical(-40, 46, C("#E8F6FF"), C("#A8D4F5")));
        // The clip is set before the rotation so the heart stays upright while the reflections
        // tilt by -35 degrees. The bars are 120 px long, more than the mirror's width, so the clip
        // decides where they end.
        using (Layer.Clip(c, mirror))
        {
            using (Layer.Transform(c, -10, -6, -35))
            {
                c.FillRect(new SKRect(-60, -10, 60, 4), SKColors.White.WithAlpha(200));
                c.FillRect(new SKRect(-60, 10, 60, 15), SKColors.White.WithAlpha(150));
            }
        }
        Motifs.Sparkle(c, 40, -40, 10, GoldEdge);
    }
}
