/*
 * Supplies sticker artwork by pairing a text description with a method that takes a canvas. The
 * pictures are drawn around the origin with y growing downwards and stay within about 70 units of
 * it, so placing and scaling them is up to whoever sets up the canvas. Later shapes cover earlier
 * ones, which makes statement order part of each picture: limbs and tails go down before the body
 * that hides their inner ends, and faces come near the end. Small helpers draw eyes, cheeks and
 * mouths, and the only state the methods share is one read-only colour.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Ocean and night-sky stickers: sea creatures, shells, the moon, planets and a rocket.</summary>
internal static class OceanStickers
{
    private static readonly SKColor Eye = C("#3E3352");

    /// <summary>
    /// Builds a new list on each call. Nothing but the pairing here ties a description to its
    /// picture, so change both together when a drawing changes.
    /// </summary>
    public static IReadOnlyList<StickerItem> All() =>
    [
        new("orange fish with a striped tail", Fish),
        new("pink scallop shell", Shell),
        new("sleepy crescent moon", Moon),
        new("ringed lilac planet", Planet),
        new("happy blue whale with a spout", Whale),
        new("coral starfish", Starfish),
        new("purple octopus", Octopus),
        new("pink jellyfish", Jellyfish),
        new("green sea turtle", Turtle),
        new("rocket with a flame", Rocket),
        new("shooting star with a rainbow trail", ShootingStar),
        new("red crab", Crab),
    ];

    /// <summary>
    /// The highlight's offset and size scale with r, so an eye keeps its look at any size. With r =
    /// 6 at (-30, -6), the white spot lands at (-32.1, -8.4) with radius 2.28. It sits at the upper
    /// left even on mirrored figures, as if lit from one side.
    /// </summary>
    private static void Dot(SKCanvas c, float x, float y, float r = 4.5f)
    {
        c.FillCircle(x, y, r, Eye);
        c.FillCircle(x - r * 0.35f, y - r * 0.4f, r * 0.38f, SKColors.White);
    }

    /// <summary>
    /// Partly transparent (170 of 255), so it tints what lies beneath and has to come after the
    /// body fill.
    /// </summary>
    private static void Cheek(SKCanvas c, float x, float y) => c.FillOval(x, y, 6, 4, C("#FF8FA8").WithAlpha(170));

    /// <summary>
    /// The point given is the centre of the arc, not the mouth line: the curve hangs below y by up
    /// to r.
    /// </summary>
    private static void Smile(SKCanvas c, float x, float y, float r = 6)
    {
        using var mouth = Shapes.Arc(x, y, r, 20, 140);
        c.Stroke(mouth, Eye, 3);
    }

    private static void Fish(SKCanvas c)
    {
        using var tail = Shapes.Polygon(new(24, 0), new(58, -30), new(50, 0), new(58, 30));
        c.Fill(tail, Vertical(-30, 30, C("#FFC46B"), C("#FF9440")), 8);
        c.FillOval(-8, 0, 44, 34, Vertical(-34, 34, C("#FFC46B"), C("#FF8A3D")));
        // Repeats the body oval as a path, because clipping needs one: centre -8 with radius 44
        // gives the edges -52 and 36. Change both together, or the stripes will no longer end at
        // the fish's outline.
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(-52, -34, 36, 34));
            using (Layer.Clip(c, body))
                foreach (float x in new[] { -4f, 14f })
                    c.FillRect(new SKRect(x, -40, x + 8, 40), SKColors.White.WithAlpha(210));
        }
        using var fin = Shapes.Polygon(new(-16, -32), new(4, -48), new(12, -30));
        c.Fill(fin, C("#FF9440"), 5);
        Dot(c, -30, -6, 6);
        Cheek(c, -30, 10);
        StickerKit.Gloss(c, -20, -20, 8, 4, -15);
    }

    private static void Shell(SKCanvas c)
    {
        using var shell = new SKPath();
        shell.MoveTo(0, 44);
        // Walks the upper rim from left to right in eight steps of 22.5 degrees. The control point
        // lies half a step back at radius 66 against 62 for the joints, so each section bulges
        // slightly. The first pass has no earlier rim point to curve from, hence the straight line
        // up from the base.
        for (int i = 0; i <= 8; i++)
        {
            double a = Math.PI + i * Math.PI / 8;
            var p = Shapes.Polar(0, 30, 62, a);
            var mid = Shapes.Polar(0, 30, 66, a - Math.PI / 16);
            if (i == 0)
                shell.LineTo(p);
            else
                shell.QuadTo(mid, p);
        }
        shell.Close();
        c.Fill(shell, Vertical(-34, 44, C("#FFD0DC"), C("#FF9EB8")), 6);
        // Ribs use the same angles as the rim joints, so they point at the dips between the
        // scallops, and stop at radius 58, short of the edge. The two end angles are left out
        // since they form the outline.
        for (int i = 1; i < 8; i++)
        {
            var p = Shapes.Polar(0, 30, 58, Math.PI + i * Math.PI / 8);
            c.Line(0, 40, p.X, p.Y, C("#F07A9C").WithAlpha(150), 3);
        }
        c.FillRound(new SKRect(-18, 36, 18, 54), 8, C("#F7A6BE"));
        StickerKit.Gloss(c, -24, -4, 8, 5);
    }

    private static void Moon(SKCanvas c)
    {
        using var disc = Shapes.Circle(0, 0, 56);
        using var bite = Shapes.Circle(30, -20, 48);
        // Op returns null when the path operation fails; the moon is then drawn as a full disc.
        // The fallback is a copy so that disc and crescent are disposed as separate objects.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
        c.Fill(crescent, Vertical(-56, 56, C("#FFF2B0"), C("#FFD25C")));
        Smile(c, -26, 6);
        Cheek(c, -30, 20);
        c.FillCircle(-38, -16, 5, C("#F5C04A"));
        c.FillCircle(-20, 36, 4, C("#F5C04A"));
        Motifs.Sparkle(c, 36, 26, 12, C("#FFE27A"));
        Motifs.Sparkle(c, 20, 48, 7, C("#FFE27A"));
    }

    /// <summary>
    /// The ring is split in two to pass around the planet: the upper half (180 to 360 degrees) is
    /// painted before the disc and hidden by it, the lower half (0 to 180) after it and in front.
    /// Gloss and sparkle come after the tilt has ended, so their positions are not rotated.
    /// </summary>
    private static void Planet(SKCanvas c)
    {
        using (Layer.Transform(c, 0, 0, -18))
        {
            c.StrokeOval(58, 16, C("#8FD8F0"), 9, 180, 180);
            c.FillCircle(0, 0, 38, Vertical(-38, 38, C("#E3D0FF"), C("#A98CF0")));
            using (var planet = Shapes.Circle(0, 0, 38))
            using (Layer.Clip(c, planet))
            {
                c.FillOval(-8, -14, 30, 6, C("#C9B0FF"));
                c.FillOval(10, 14, 26, 5, C("#9478E0"));
            }
            c.StrokeOval(58, 16, C("#8FD8F0"), 9, 0, 180);
        }
        StickerKit.Gloss(c, -16, -22, 8, 5);
        Motifs.Sparkle(c, 44, -40, 9, C("#FFE27A"));
    }

    /// <summary>
    /// Strokes part of an oval centred on the origin. Angles are in degrees, clockwise from the
    /// right as in AddArc, so moving or tilting the oval takes a canvas transform.
    /// </summary>
    private static void StrokeOval(this SKCanvas c, float rx, float ry, SKColor colour, float width, float start, float sweep)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(-rx, -ry, rx, ry), start, sweep);
        c.Stroke(arc, colour, width);
    }

    private static void Whale(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(-52, 10);
        body.CubicTo(-52, -30, 10, -36, 30, -8);
        body.CubicTo(38, 2, 44, -12, 56, -26);
        body.CubicTo(60, -10, 54, 10, 40, 16);
        body.CubicTo(30, 40, -52, 48, -52, 10);
        body.Close();
        c.Fill(body, Vertical(-34, 40, C("#9CCBFF"), C("#5C9BE3")));
        using (Layer.Clip(c, body))
            c.FillOval(-14, 34, 44, 16, C("#DDEEFF"));
        Dot(c, -28, 2, 5);
        Cheek(c, -20, 14);
        Smile(c, -36, 10, 6);
        using var spout = new SKPath();
        // The second MoveTo begins a new contour at the same blowhole, so both jets are stroked in
        // a single call without a line joining their tips.
        spout.MoveTo(-14, -30); spout.QuadTo(-16, -44, -28, -52);
        spout.MoveTo(-14, -30); spout.QuadTo(-12, -46, 0, -54);
        c.Stroke(spout, C("#8EC5FF"), 5);
        c.FillCircle(-30, -54, 5, C("#B5D9FF"));
        c.FillCircle(2, -56, 5, C("#B5D9FF"));
        StickerKit.Gloss(c, -30, -16, 9, 5);
    }

    private static void Starfish(SKCanvas c)
    {
        using var star = Shapes.Star(0, 4, 60, 28, 5, 8);
        c.Fill(star, Vertical(-56, 60, C("#FFB08F"), C("#FF7A6B")), 14);
        var rng = new Rng(6301);
        for (int arm = 0; arm < 5; arm++)
            for (int k = 1; k <= 3; k++)
            {
                // The angle follows the star's own layout: 72 degrees between arms, -90 to put the
                // first at the top, and the same 8 that is passed to Star as its tilt. The dots
                // sit 13, 26 and 39 from the centre.
                var p = Shapes.Polar(0, 4, k * 13, (8 - 90 + arm * 72) * Math.PI / 180);
                c.FillCircle(p.X + rng.Range(-1, 1), p.Y, 3.2f, C("#FFE0C8"));
            }
        Dot(c, -8, 2, 3.5f);
        Dot(c, 8, 2, 3.5f);
        Smile(c, 0, 8, 4);
    }

    private static void Octopus(SKCanvas c)
    {
        SKColor body = C("#C9A8FF"), edge = C("#9B7BE8");
        for (int i = 0; i < 5; i++)
        {
            float x = -40 + i * 20;
            using var leg = new SKPath();
            leg.MoveTo(x, 8);
            // The feet splay outwards from the middle leg: starting at x = -40, -20, 0, 20 and 40,
            // they end at -48, -28, 0, 28 and 48.
            leg.CubicTo(x - 6, 30, x + 10, 40, x + (i < 2 ? -8 : i > 2 ? 8 : 0), 54);
            // Stroking the same path at 15 and then at 10 leaves a 2.5 wide outline on both sides.
            c.Stroke(leg, edge, 15);
            c.Stroke(leg, body, 10);
        }
        c.FillOval(0, -12, 46, 42, Vertical(-54, 30, Lighten(body, 0.3f), body));
        Dot(c, -16, -8, 5.5f);
        Dot(c, 16, -8, 5.5f);
        Cheek(c, -28, 6);
        Cheek(c, 28, 6);
        Smile(c, 0, 0, 7);
        StickerKit.Gloss(c, -18, -38, 10, 6, -20);
    }

    private static void Jellyfish(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = -28 + i * 14;
            using var tentacle = new SKPath();
            tentacle.MoveTo(x, 6);
            tentacle.CubicTo(x + 10, 22, x - 10, 38, x + 2, 56);
            c.Stroke(tentacle, i % 2 == 0 ? C("#FF9EC4") : C("#C9A8FF"), 5);
        }
        using var bell = new SKPath();
        bell.AddArc(new SKRect(-46, -50, 46, 42), 180, 180);
        // Closes the dome with six scallops from right to left. The arc ended at (46, -4), and
        // steps of 92 / 6 bring the last scallop to x = -46, where the arc began. A control point
        // at y = 14 pulls the hem down to y = 5.
        for (int i = 0; i < 6; i++)
        {
            float x0 = 46 - i * 92 / 6f, x1 = x0 - 92 / 6f;
            bell.QuadTo((x0 + x1) / 2, 14, x1, -4);
        }
        bell.Close();
        c.Fill(bell, Vertical(-50, 12, C("#FFD0E4"), C("#FF9EC4")));
        Dot(c, -14, -12, 5);
        Dot(c, 14, -12, 5);
        Smile(c, 0, -6, 5);
        StickerKit.Gloss(c, -20, -34, 10, 5, -25);
    }

    private static void Turtle(SKCanvas c)
    {
        SKColor skin = C("#9BE08A");
        foreach (var (x, y) in new[] { (-34f, -28f), (34f, -28f), (-34f, 30f), (34f, 30f) })
            c.FillOval(x, y, 14, 10, skin);
        c.FillCircle(0, -50, 16, skin);
        Dot(c, -6, -52, 3.5f);
        Dot(c, 6, -52, 3.5f);
        // The shell overlaps the flippers and the lower part of the head. Its top is at y = -44,
        // so the eyes, already painted around y = -52, remain visible.
        c.FillOval(0, 4, 44, 48, Vertical(-44, 52, C("#7ED3A0"), C("#3FA878")));
        using var hex = new SKPath();
        hex.AddPoly([new(0, -18), new(16, -8), new(16, 12), new(0, 22), new(-16, 12), new(-16, -8)]);
        c.Fill(hex, C("#B8EFA8"), 4);
        foreach (var (x, y) in new[] { (0f, -34f), (-28f, -10f), (28f, -10f), (-26f, 24f), (26f, 24f), (0f, 40f) })
            c.FillCircle(x, y, 7, C("#A6E8A0"));
        StickerKit.Gloss(c, -22, -26, 8, 5);
    }

    private static void Rocket(SKCanvas c)
    {
        using (Layer.Transform(c, 0, 0, 30))
        {
            using var flame = new SKPath();
            // A quadratic curve reaches only halfway to its control point, so the flame's tip is
            // at y = 54 rather than 74. Its base at y = 34 lies behind the hull, which ends at 36.
            flame.MoveTo(-14, 34); flame.QuadTo(0, 74, 14, 34); flame.Close();
            c.Fill(flame, Vertical(34, 70, C("#FFE27A"), C("#FF8A5C")));
            foreach (float side in new[] { -1f, 1f })
            {
                using var fin = Shapes.Polygon(new(side * 18, 8), new(side * 34, 36), new(side * 14, 32));
                c.Fill(fin, C("#FF7B8E"), 5);
            }
            using var body = new SKPath();
            body.MoveTo(0, -60);
            body.CubicTo(26, -40, 24, 10, 18, 36);
            body.LineTo(-18, 36);
            body.CubicTo(-24, 10, -26, -40, 0, -60);
            body.Close();
            c.Fill(body, Horizontal(-24, 24, SKColors.White, C("#E6E2F0")));
            // Colours the nose by filling a plain rectangle down to y = -36 inside the hull's
            // outline, so the tip needs no path of its own.
            using (Layer.Clip(c, body))
                c.FillRect(new SKRect(-30, -70, 30, -36), C("#FF7B8E"));
            c.FillCircle(0, -8, 11, C("#A9A3BC"));
            c.FillCircle(0, -8, 8, Vertical(-16, 0, C("#B5E0FF"), C("#5C9BE3")));
            StickerKit.Gloss(c, -3, -11, 3, 2);
        }
    }

    private static void ShootingStar(SKCanvas c)
    {
        SKColor[] trail = [C("#FF9EC4"), C("#FFD66B"), C("#8FE3C0"), C("#8EC5FF")];
        for (int i = 0; i < trail.Length; i++)
        {
            // Centres four bands on the trail with offsets -13.5, -4.5, 4.5 and 13.5. The smaller
            // factors at the far end draw them closer together towards the star, which is painted
            // afterwards over their ends.
            float off = (i - 1.5f) * 9;
            using var band = new SKPath();
            band.MoveTo(-56 + off * 0.4f, 40 + off);
            band.QuadTo(-20, 20 + off, 10 + off * 0.3f, -6 + off * 0.7f);
            c.Stroke(band, trail[i], 8);
        }
        using var star = Shapes.Star(22, -18, 36, 17, 5, 12);
        c.Fill(star, Vertical(-54, 18, C("#FFF0A0"), C("#FFC640")), 6);
        Dot(c, 15, -18, 3.5f);
        Dot(c, 29, -16, 3.5f);
        Smile(c, 23, -12, 4);
    }

    private static void Crab(SKCanvas c)
    {
        SKColor shell = C("#FF7B6B"), edge = C("#E0544A");
        // Draws one half of the crab per pass, with side mirroring x.
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 3; k++)
                c.Line(side * 30, 10 + k * 10, side * 52, 22 + k * 12, edge, 5);
            c.Line(side * 26, -10, side * 40, -30, edge, 6);
            using var claw = new SKPath();
            claw.AddCircle(side * 44, -40, 14);
            // The wedge starts at the claw's centre and its outer corners lie about 20 away,
            // beyond the radius of 14, so the cut opens the rim. If Op fails and returns null, a
            // whole circle is drawn instead.
            using var notch = Shapes.Polygon(new(side * 44, -40), new(side * 40, -60), new(side * 60, -52));
            using var pincer = claw.Op(notch, SKPathOp.Difference) ?? new SKPath(claw);
            c.Fill(pincer, shell);
            c.Line(side * 12, -20, side * 14, -38, edge, 4);
            Dot(c, side * 14, -42, 6);
        }
        c.FillOval(0, 6, 40, 30, Vertical(-24, 36, Lighten(shell, 0.25f), shell));
        Cheek(c, -22, 10);
        Cheek(c, 22, 10);
        Smile(c, 0, 4, 7);
        StickerKit.Gloss(c, -18, -10, 9, 5, -15);
    }
}
