/*
 * Paints three full-body mascots from ovals, puffs and paths, placed by fixed y values and by
 * offsets from the shared centre line Cx. Parts are painted back to front, so statement order
 * decides what overlaps what: limbs and ears come before the body or head that hides their inner
 * edges, and accessories come late. Loops over side = -1 and 1 mirror paired parts. MascotLook
 * supplies the main body and accent colours, while details such as gold, beaks and flowers keep
 * fixed colours.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;
using static CaseCraft.ContentGen.Sprites.MascotSprites;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The mascots of the three styles: a fashion poodle, a festive elephant and a red-carpet penguin.</summary>
internal static class StyleMascots
{
    private static readonly SKColor Gold = C("#FFD36B");

    public static void Poodle(SKCanvas c, MascotLook look)
    {
        foreach (float side in new[] { -1f, 1f })
            Puff(c, Cx + side * 30, 286, 22, look.Dark);
        Puff(c, Cx, 232, 56, look.Main, 10);
        Puff(c, Cx + 56, 226, 20, look.Main);
        // Handbag hanging from the raised paw.
        using (var handle = Shapes.Arc(Cx + 78, 240, 16, 180, 180))
            c.Stroke(handle, look.AccentDark, 5);
        c.FillRound(new SKRect(Cx + 56, 238, Cx + 100, 274), 9, Vertical(238, 274, Lighten(look.Accent, 0.3f), look.Accent));
        c.FillRound(new SKRect(Cx + 72, 246, Cx + 84, 256), 3, Gold);
        foreach (float side in new[] { -1f, 1f })
            for (int k = 0; k < 3; k++)
                Puff(c, Cx + side * 62, 122 + k * 28, 24, look.Dark);
        Puff(c, Cx, 128, 66, look.Main, 12);
        Puff(c, Cx, 62, 40, look.Main);
        for (int i = 0; i <= 10; i++)
        {
            // Eleven pearls run from 0.15 to 0.85 of a half turn, left to right. The sine makes
            // the string sag: the end pearls sit near y 190 and the middle one at 198.
            double a = Math.PI * (0.15 + 0.7 * i / 10.0);
            var p = new SKPoint(Cx - 46 * (float)Math.Cos(a), 184 + 14 * (float)Math.Sin(a));
            c.FillCircle(p.X, p.Y, 5.5f, Radial(p.X - 2, p.Y - 2, 7, SKColors.White, C("#E8DCEA")));
        }
        c.FillOval(Cx, 156, 30, 22, look.Light);
        c.FillOval(Cx, 146, 9, 7, Eye);
        c.FillCircle(Cx - 3, 143, 2.5f, SKColors.White.WithAlpha(200));
        // The built-in smile is turned off because a muzzle mouth of two shallow curves is drawn
        // next.
        Face(c, 122, 28, 9, smile: false);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(Cx - 10, 160); mouth.QuadTo(Cx - 5, 166, Cx, 160); mouth.QuadTo(Cx + 5, 166, Cx + 10, 160);
            c.Stroke(mouth, Eye, 3);
        }
        // Heart shades pushed up onto the top-knot.
        c.Line(Cx - 14, 84, Cx + 14, 84, Eye, 4);
        foreach (float side in new[] { -1f, 1f })
        {
            // The accent heart is larger than the glass heart painted over it (36 against 26),
            // which leaves a coloured rim. The lenses also cover the ends of the bridge line drawn
            // before them.
            using var lens = Shapes.Heart(Cx + side * 28, 86, 36);
            c.Fill(lens, look.Accent);
            using var glass = Shapes.Heart(Cx + side * 28, 87, 26);
            c.Fill(glass, Vertical(74, 100, C("#7A5AA8"), C("#3E3158")));
            c.FillOval(Cx + side * 28 - 6, 82, 4, 2.5f, SKColors.White.WithAlpha(190));
        }
    }

    public static void Elephant(SKCanvas c, MascotLook look)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            c.FillRound(new SKRect(Cx + side * 34 - 18, 250, Cx + side * 34 + 18, 296), 14, look.Dark);
            foreach (float dx in new[] { -8f, 0f, 8f })
                c.FillCircle(Cx + side * 34 + dx, 290, 4, look.Light);
        }
        c.FillOval(Cx, 234, 60, 52, Vertical(182, 286, look.Main, look.Dark));
        c.FillOval(Cx, 246, 34, 30, look.Light.WithAlpha(160));
        foreach (float side in new[] { -1f, 1f })
        {
            // Moving the origin to the ear's centre lets both ears share one drawing. Multiplying
            // the angle and the inner oval's shift by side mirrors them, and the head painted
            // afterwards hides their inner edges.
            using (Layer.Transform(c, Cx + side * 70, 128, side * 12))
            {
                c.FillOval(0, 0, 46, 56, look.Main);
                c.FillOval(side * 4, 2, 32, 42, Mix(look.Dark, C("#FFA8C4"), 0.65f));
            }
        }
        c.FillCircle(Cx, 126, 62, Vertical(64, 188, look.Light, look.Main));
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(Cx, 138);
            trunk.CubicTo(Cx - 4, 164, Cx + 2, 180, Cx + 22, 180);
            trunk.CubicTo(Cx + 34, 180, Cx + 38, 168, Cx + 32, 160);
            // The same curve is stroked twice, dark at 26 and then main at 21, which leaves a rim
            // 2.5 wide along both sides of the trunk.
            c.Stroke(trunk, look.Dark, 26);
            c.Stroke(trunk, look.Main, 21);
        }
        for (int k = 0; k < 3; k++)
            c.Line(Cx - 7, 152 + k * 9, Cx + 6, 154 + k * 9, look.Dark.WithAlpha(140), 2.5f);
        // Marigold garland round the neck.
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen flowers span 0.1 to 0.9 of a half turn, sagging from about y 196 at the
            // ends to 208 in the middle. Even indexes take the lighter orange, so both ends match.
            double a = Math.PI * (0.1 + 0.8 * i / 12.0);
            var p = new SKPoint(Cx - 54 * (float)Math.Cos(a), 190 + 18 * (float)Math.Sin(a));
            IndianMotifs.Marigold(c, p.X, p.Y, 9, i % 2 == 0 ? C("#FFB02E") : C("#FF8A1E"), C("#E86A10"));
        }
        Face(c, 124, 30, 9, smile: false);
        // Head-cloth: a gold drop on the forehead, a gem and a fringe of beads.
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(Cx - 34, 70);
            cloth.QuadTo(Cx, 60, Cx + 34, 70);
            cloth.LineTo(Cx, 108);
            cloth.Close();
            c.Fill(cloth, Vertical(60, 108, Lighten(look.Accent, 0.3f), look.AccentDark), 6);
        }
        c.FillCircle(Cx, 80, 8, C("#E8407A"));
        c.FillCircle(Cx - 2.5f, 77.5f, 2.5f, SKColors.White.WithAlpha(210));
        // Seven beads, 9 apart. The Abs term lifts the outer ones: the middle bead is at y 72 and
        // the end beads are at 69.6.
        for (int i = -3; i <= 3; i++)
            c.FillCircle(Cx + i * 9, 70 - Math.Abs(i) * 0.8f + 2, 2.6f, SKColors.White.WithAlpha(220));
    }

    public static void Penguin(SKCanvas c, MascotLook look)
    {
        foreach (float side in new[] { -1f, 1f })
            c.FillOval(Cx + side * 28, 292, 24, 10, C("#FFA85C"));
        // Flippers go down before the body, which covers their inner edges. The negated angle
        // mirrors the tilt.
        foreach (float side in new[] { -1f, 1f })
            using (Layer.Transform(c, Cx + side * 76, 200, side * -24))
                c.FillOval(0, 0, 18, 48, look.Dark);
        using var body = new SKPath();
        body.AddOval(new SKRect(Cx - 82, 60, Cx + 82, 292));
        c.Fill(body, Vertical(60, 292, look.Light, look.Main));
        // The clip keeps the white front inside the body. The belly oval reaches y 300 while the
        // body ends at 292, so without it white would spill out below.
        using (Layer.Clip(c, body))
        {
            c.FillOval(Cx, 226, 56, 74, C("#FFFFFF"));
            c.FillOval(Cx - 28, 128, 36, 40, C("#FFFFFF"));
            c.FillOval(Cx + 28, 128, 36, 40, C("#FFFFFF"));
            c.FillOval(Cx, 160, 50, 32, C("#FFFFFF"));
        }
        Face(c, 124, 28, 9, smile: false);
        using (var beak = Shapes.Polygon(new(Cx - 12, 146), new(Cx + 12, 146), new(Cx, 162)))
            c.Fill(beak, C("#FFA85C"), 4);
        // Bow tie and a gold star pin.
        foreach (float side in new[] { -1f, 1f })
        {
            // Both triangles meet at (Cx, 190); the rounded knot drawn after the loop hides the
            // join.
            using var wing = Shapes.Polygon(new(Cx, 190), new(Cx + side * 26, 176), new(Cx + side * 26, 204));
            c.Fill(wing, Vertical(176, 204, look.Accent, look.AccentDark), 5);
        }
        c.FillRound(new SKRect(Cx - 7, 183, Cx + 7, 197), 4, look.AccentDark);
        using var star = Shapes.Star(Cx + 24, 232, 12, 5.5f);
        c.Fill(star, Vertical(220, 244, C("#FFF0B0"), Gold), 2);
        // This arc shares the body oval's centre, y 176, and runs from 200 to 250 degrees, which
        // is the upper left because y points down.
        using var gloss = Shapes.Arc(Cx, 176, 70, 200, 50);
        c.Stroke(gloss, SKColors.White.WithAlpha(90), 6);
    }
}
