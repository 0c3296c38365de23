/*
 * Builds the red-carpet sticker set: All pairs a text description with a painter, and each painter
 * draws one sticker on the canvas it is handed. Painters work around the origin, with x to the
 * right and y downwards, and most parts stay within about 60 units of it, so the caller has to
 * place the origin where the sticker's centre belongs. Shapes are painted back to front, which
 * makes the order of statements part of the picture. The painters share only the colour fields and
 * do not depend on one another, so one can change without touching the rest.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Red-carpet stickers: stars, gold, awards and film gear.</summary>
internal static class CarpetStickers
{
    /// <summary>
    /// GoldLight, Gold and GoldEdge run from lit to shaded and serve as gradient stops for metal,
    /// so changing one shifts several stickers at once.
    /// </summary>
    private static readonly SKColor Gold = C("#FFD36B"), GoldLight = C("#FFF0B0"), GoldEdge = C("#E0993A");
    private static readonly SKColor Ink = C("#4A3E5E"), InkLight = C("#6E5F88");

    /// <summary>
    /// Painters are passed as method groups, not called here, and each call builds a new list.
    /// </summary>
    public static IReadOnlyList<StickerItem> All() =>
    [
        new("gold star with a shine", Star),
        new("golden trophy cup", Trophy),
        new("pink photo camera with a flash", Camera),
        new("clapperboard", Clapper),
        new("gold heart", GoldHeart),
        new("sparkling diamond", Diamond),
        new("microphone", Microphone),
        new("film reel", FilmReel),
        new("admit-one ticket", Ticket),
        new("award rosette with ribbons", Rosette),
        new("red rose", Rose),
        new("director's megaphone", Megaphone),
    ];

    /// <summary>
    /// Both stars share the centre (0, 4) and nearly the same inner-to-outer ratio (28/62 and
    /// 18/40, about 0.45), so the pale star leaves an even golden border.
    /// </summary>
    private static void Star(SKCanvas c)
    {
        using var star = Shapes.Star(0, 4, 62, 28);
        c.Fill(star, Vertical(-58, 60, GoldLight, GoldEdge), 8);
        using var inner = Shapes.Star(0, 4, 40, 18);
        c.Fill(inner, Vertical(-40, 40, C("#FFF6D0"), Gold), 5);
        Motifs.Sparkle(c, 40, -44, 12, C("#FFC640"));
        StickerKit.Gloss(c, -12, -22, 6, 4);
    }

    private static void Trophy(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Angles run clockwise from the right, so the left handle goes from 90 (bottom)
            // through the left side to the top, and the right one from -90 (top) through the right
            // side. Both bulge outwards, and the cup painted next covers their inner ends.
            using var handle = Shapes.Arc(side * 36, -28, 16, side < 0 ? 90 : -90, 180);
            c.Stroke(handle, GoldEdge, 8);
        }
        using var cup = new SKPath();
        cup.MoveTo(-38, -50);
        cup.LineTo(38, -50);
        // The two curves mirror each other in x and meet at (0, 10); change both or the cup turns
        // lopsided.
        cup.CubicTo(38, -6, 20, 8, 0, 10);
        cup.CubicTo(-20, 8, -38, -6, -38, -50);
        cup.Close();
        c.Fill(cup, Horizontal(-38, 38, GoldLight, Gold, GoldEdge));
        // The pieces overlap so that no gap shows: the stem starts at 6 while the cup ends at 10,
        // the foot starts at 28 above the stem's end at 30, and the base starts at 40 above the
        // foot's end at 42.
        c.FillRound(new SKRect(-7, 6, 7, 30), 3, GoldEdge);
        c.FillRound(new SKRect(-30, 28, 30, 42), 5, Gold);
        c.FillRound(new SKRect(-38, 40, 38, 58), 6, Vertical(40, 58, InkLight, Ink));
        c.FillRound(new SKRect(-18, 45, 18, 53), 2, Gold);
        using var star = Shapes.Star(0, -26, 14, 6.5f);
        c.Fill(star, C("#FFF6D0"), 2);
        StickerKit.Gloss(c, -24, -36, 4, 10, 0);
    }

    private static void Camera(SKCanvas c)
    {
        // Viewfinder and flash come before the body, whose top at -32 hides their lower 6 and 4
        // units, so they seem to grow out of it.
        c.FillRound(new SKRect(-20, -44, 12, -26), 6, InkLight);
        c.FillRound(new SKRect(20, -40, 40, -28), 4, C("#FFF1B5"));
        c.FillRound(new SKRect(-56, -32, 56, 44), 16, Vertical(-32, 44, C("#FFB3CB"), C("#F07AA0")));
        // The square-cornered band is as wide as the body, yet does not stick out: the 16-unit
        // corners leave the sides straight from -16 to 28, and the band lies between -10 and 20.
        c.FillRect(new SKRect(-56, -10, 56, 20), Ink.WithAlpha(50));
        // Concentric discs form the lens: radius 30 under 25 leaves a 5-unit white ring, and 25
        // under 16 leaves a 9-unit dark one.
        c.FillCircle(0, 6, 30, SKColors.White);
        c.FillCircle(0, 6, 25, Ink);
        c.FillCircle(0, 6, 16, Radial(-4, 2, 18, C("#6E8AD8"), C("#2A2444")));
        c.FillCircle(-7, -1, 5, SKColors.White.WithAlpha(220));
        c.FillCircle(-40, -20, 5, C("#FF6B8B"));
        Motifs.Sparkle(c, 46, -52, 12, C("#FFE27A"));
    }

    private static void Clapper(SKCanvas c)
    {
        var board = new SKRect(-52, -14, 52, 52);
        c.FillRound(board, 8, Ink);
        c.FillRound(new SKRect(-44, 4, 44, 12), 3, SKColors.White.WithAlpha(200));
        c.FillRound(new SKRect(-44, 22, 8, 28), 3, SKColors.White.WithAlpha(160));
        c.FillRound(new SKRect(-44, 36, -4, 42), 3, SKColors.White.WithAlpha(160));
        c.FillCircle(30, 34, 10, C("#FF8FB1"));
        // The origin moves to the hinge, so the arm is drawn as if lying flat and the -16 degree
        // turn lifts its far end by about 29 units (106 × sin 16°).
        using (Layer.Transform(c, -52, -18, -16))
        {
            var arm = new SKRect(0, -18, 106, 0);
            c.FillRound(arm, 5, Ink);
            using var clip = Shapes.RoundRect(arm, 5);
            // Stripes start at 0, 26, 52, 78 and 104, and the last one reaches 129 on an arm 106
            // long; the clip trims it to the rounded arm.
            using (Layer.Clip(c, clip))
                for (float x = 0; x < 120; x += 26)
                {
                    using var stripe = Shapes.Polygon(new(x, 0), new(x + 13, 0), new(x + 25, -18), new(x + 12, -18));
                    c.Fill(stripe, SKColors.White);
                }
        }
        // Painted after the arm's transform has ended, so it uses sticker coordinates and covers
        // the hinge.
        c.FillCircle(-50, -16, 5, Gold);
    }

    private static void GoldHeart(SKCanvas c)
    {
        using var heart = Shapes.Heart(0, 4, 114);
        c.Fill(heart, Vertical(-54, 58, GoldLight, GoldEdge));
        using var inner = Shapes.Heart(0, 2, 84);
        c.Stroke(inner, C("#FFF6D0").WithAlpha(170), 3);
        StickerKit.Gloss(c, -26, -22, 12, 7);
        Motifs.Sparkle(c, 28, -14, 9, SKColors.White);
    }

    private static void Diamond(SKCanvas c)
    {
        using var gem = Shapes.Polygon(new(-56, -14), new(-30, -44), new(30, -44), new(56, -14), new(0, 54));
        c.Fill(gem, Vertical(-44, 54, C("#E8FBFF"), C("#7FC8F5")), 4);
        SKColor facet = SKColors.White.WithAlpha(190);
        c.Line(-56, -14, 56, -14, facet, 2.5f);
        // Each pair is an x on the top edge (y -44) and an x on the widest line (y -14). The
        // corners repeat the gem's outline, so moving an outline point means moving these and the
        // tinted facet below too.
        foreach (var (x0, x1) in new[] { (-30f, -16f), (30f, 16f), (0f, -16f), (0f, 16f) })
            c.Line(x0, -44, x1, -14, facet, 2.5f);
        foreach (float x in new[] { -16f, 16f })
            c.Line(x, -14, 0, 54, facet.WithAlpha(140), 2.5f);
        using var left = Shapes.Polygon(new(-56, -14), new(-16, -14), new(0, 54));
        c.Fill(left, C("#5CB0F0").WithAlpha(80));
        Motifs.Sparkle(c, 40, -46, 12, C("#7FC8F5"));
        Motifs.Sparkle(c, -44, 24, 7, C("#B5E8FF"));
    }

    private static void Microphone(SKCanvas c)
    {
        // The tilt turns about the origin, where handle and head meet, so the whole microphone
        // leans left as one piece.
        using (Layer.Transform(c, 0, 0, -20))
        {
            using var handle = Shapes.Polygon(new(-12, 0), new(12, 0), new(7, 62), new(-7, 62));
            c.Fill(handle, Horizontal(-12, 12, InkLight, Ink), 5);
            c.FillRound(new SKRect(-16, -6, 16, 6), 3, Gold);
            c.FillCircle(0, -30, 28, Radial(-8, -38, 36, C("#F4F0FA"), C("#B9B3C8")));
            using (var head = Shapes.Circle(0, -30, 28))
            using (Layer.Clip(c, head))
                for (float k = -60; k <= 60; k += 9)
                {
                    c.Line(k, -60, k + 56, 0, C("#9A93AE").WithAlpha(150), 1.8f);
                    c.Line(k, -60, k - 56, 0, C("#9A93AE").WithAlpha(150), 1.8f);
                }
            StickerKit.Gloss(c, -12, -42, 7, 4);
            c.FillCircle(0, 30, 4, C("#FF6B8B"));
        }
    }

    private static void FilmReel(SKCanvas c)
    {
        using var strip = new SKPath();
        // The strip begins about 51 units from the reel's centre, inside the 52-unit disc painted
        // over it, so it appears to unwind from behind.
        strip.MoveTo(10, 44);
        strip.CubicTo(40, 54, 54, 30, 60, 50);
        c.Stroke(strip, Ink, 14);
        c.FillCircle(-6, -4, 52, Vertical(-56, 48, C("#C9C3D6"), C("#8A83A0")));
        c.FillCircle(-6, -4, 44, Vertical(-48, 40, C("#E4E1EC"), C("#A9A3BC")));
        // Six holes at 60 degree steps have centres 27 apart, which leaves 5 units between
        // neighbours of radius 11. They reach out to 38, inside the 44-unit face.
        for (int i = 0; i < 6; i++)
        {
            var p = Shapes.Polar(-6, -4, 27, i * Math.PI / 3);
            c.FillCircle(p.X, p.Y, 11, Ink);
        }
        c.FillCircle(-6, -4, 8, Gold);
        StickerKit.Gloss(c, -32, -30, 9, 5);
    }

    private static void Ticket(SKCanvas c)
    {
        using (Layer.Transform(c, 0, 0, -14))
        using (Layer.Isolated(c))
        {
            c.FillRound(new SKRect(-58, -30, 58, 30), 8, Vertical(-30, 30, C("#FF8F9E"), C("#E8475E")));
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            // The notch centres sit on the ticket's short edges, so half of each circle bites 10
            // units in. The body must already be painted.
            c.DrawCircle(-58, 0, 10, clear);
            c.DrawCircle(58, 0, 10, clear);
            using var dash = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColors.White.WithAlpha(200),
                PathEffect = SKPathEffect.CreateDash([6, 5], 0),
            };
            // The tear line at x 30 splits off the stub; the small star at 44 is centred between
            // it and the edge at 58.
            c.DrawLine(30, -26, 30, 26, dash);
            c.StrokeRound(new SKRect(-48, -22, 22, 22), 5, Gold, 2.5f);
            using var star = Shapes.Star(-13, 0, 15, 7);
            c.Fill(star, Gold, 2);
            using var small = Shapes.Star(44, 0, 9, 4.2f);
            c.Fill(small, SKColors.White, 1.5f);
        }
    }

    private static void Rosette(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors the tail. The -10 corner crosses the middle, so the
            // tails overlap under the rosette, which hides their tops.
            using var tail = Shapes.Polygon(new(side * 4, 10), new(side * 30, 56), new(side * 20, 50), new(side * 12, 62), new(side * -10, 16));
            c.Fill(tail, side < 0 ? C("#E8475E") : C("#FF7B8E"), 3);
        }
        using var petals = new SKPath();
        // Sixteen circles of radius 12 sit about 13 units apart, so neighbours overlap into a
        // scalloped rim reaching 46 from the centre; the 36-unit disc fills the middle.
        for (int i = 0; i < 16; i++)
        {
            var p = Shapes.Polar(0, -12, 34, i * Math.PI / 8);
            petals.AddCircle(p.X, p.Y, 12);
        }
        petals.AddCircle(0, -12, 36);
        // Simplify merges the circles into one outline and returns null on failure. The fallback
        // is a copy, so each using disposes its own path.
        using var rosette = petals.Simplify() ?? new SKPath(petals);
        c.Fill(rosette, Vertical(-58, 34, GoldLight, GoldEdge));
        c.FillCircle(0, -12, 28, Vertical(-40, 16, C("#FF9EAE"), C("#E8475E")));
        using var star = Shapes.Star(0, -12, 17, 8);
        c.Fill(star, Gold, 2);
    }

    private static void Rose(SKCanvas c)
    {
        using var stem = new SKPath();
        stem.MoveTo(0, 8); stem.CubicTo(-4, 30, 6, 44, 0, 62);
        c.Stroke(stem, C("#3FA064"), 6);
        Motifs.Leaf(c, -18, 36, 34, 18, -60, C("#5DC47E"), C("#A6E3B4"));
        Motifs.Leaf(c, 18, 44, 30, 16, 60, C("#5DC47E"), C("#A6E3B4"));
        c.FillCircle(0, -18, 34, Vertical(-52, 16, C("#FF7B8E"), C("#C8263F")));
        SKColor fold = C("#A81E38").WithAlpha(170);
        // The arcs shrink inwards and their gaps face different ways (bottom, upper right, lower
        // left), which reads as folded petals.
        foreach (var (r, start, sweep) in new[] { (24f, 200f, 200f), (16f, 20f, 220f), (8f, 220f, 240f) })
        {
            using var arc = Shapes.Arc(0, -18, r, start, sweep);
            c.Stroke(arc, fold, 4);
        }
        StickerKit.Gloss(c, -18, -34, 7, 4);
    }

    private static void Megaphone(SKCanvas c)
    {
        using (Layer.Transform(c, 0, 0, -18))
        {
            using var cone = Shapes.Polygon(new(-40, -12), new(30, -40), new(30, 40), new(-40, 12));
            c.Fill(cone, Vertical(-40, 40, C("#FFE39A"), C("#F5B84A")), 6);
            c.FillOval(30, 0, 12, 40, C("#E0993A"));
            c.FillOval(32, 0, 7, 32, C("#FFF0C8"));
            c.FillRound(new SKRect(-52, -14, -36, 14), 5, Ink);
            c.FillRound(new SKRect(-20, 10, -6, 40), 5, Ink);
            c.FillRound(new SKRect(-10, -22, 14, -14), 3, SKColors.White.WithAlpha(150));
        }
        // The sound waves lie outside the tilted block, so their centre and angles are in sticker
        // coordinates: from -70 to 10 degrees, up and to the right of the mouth.
        foreach (var (r, alpha) in new[] { (14f, 230), (24f, 150) })
        {
            using var wave = Shapes.Arc(40, -16, r, -70, 80);
            c.Stroke(wave, C("#FF7FA8").WithAlpha((byte)alpha), 4);
        }
    }
}
