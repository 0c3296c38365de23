/*
 * Defines round 160×160 avatar sprites as painters that run only when a sprite is painted. Avatar
 * draws the parts they share, a shadowed white rim and a gradient disc, then calls one animal
 * method inside a clip and a shadow layer. The animal methods use fixed canvas coordinates and
 * paint from back to front, so the order of their calls decides what covers what. Cat, Bear, Bunny
 * and Chick get their eyes and cheeks from Face, while Frog and Panda draw their own.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>Six round animal avatars, each on its own pastel disc with a white rim.</summary>
internal static class AvatarSprites
{
    /// <summary>
    /// With its 5 px rim the disc spans x 5 to 155 and y 2 to 152. The centre sits above the middle
    /// of the canvas, which leaves more room below for the shadow.
    /// </summary>
    private const float Cx = 80, Cy = 77, DiscR = 70;
    private static readonly SKColor Eye = Palette.C("#3E3352");
    private static readonly SKColor Blush = Palette.C("#FF8FA8").WithAlpha(150);

    public static IEnumerable<SpriteDef> All()
    {
        yield return Avatar(0, "orange cat on lavender", Palette.C("#DCCFFF"), Cat);
        yield return Avatar(1, "brown bear on mint", Palette.C("#C4F0DB"), Bear);
        yield return Avatar(2, "white bunny on sky blue", Palette.C("#C8E3FF"), Bunny);
        yield return Avatar(3, "green frog on lemon", Palette.C("#FFF0AE"), Frog);
        yield return Avatar(4, "yellow chick on pink", Palette.C("#FFD2E0"), Chick);
        yield return Avatar(5, "panda on peach", Palette.C("#FFD8C2"), Panda);
    }

    /// <summary>
    /// The index becomes part of the sprite's name, so renumbering the entries in All renames the
    /// output files.
    /// </summary>
    private static SpriteDef Avatar(int index, string description, SKColor disc, Action<SKCanvas> animal) =>
        new($"avatar_{index}", 160, 160, description, c =>
        {
            using (Layer.Shadow(c, 3, 3, 60))
                c.FillCircle(Cx, Cy, DiscR + 5, SKColors.White);
            // Drawn after the shadow layer has closed, so only the rim casts the outer shadow and
            // the disc covers the rim's middle.
            c.FillCircle(Cx, Cy, DiscR, CanvasExtensions.Vertical(Cy - DiscR, Cy + DiscR, Palette.Lighten(disc, 0.35f), disc));
            using var clip = Shapes.Circle(Cx, Cy, DiscR);
            // The clip is opened first and closed last, so the animal and its shadow are both cut
            // at the disc's edge and never spill onto the rim. The bunny's ears rely on this:
            // their tips reach about y 2.5, above the disc's top at y 7.
            using (Layer.Clip(c, clip))
            using (Layer.Shadow(c, 3, 2, 40))
                animal(c);
        });

    /// <summary>
    /// Call this after the head is filled, or the head will cover it. Positions mirror around Cx: a
    /// spread of 21 puts the eyes at x 59 and 101 and the cheeks 9 px further out. Animals that
    /// draw their own mouth or beak pass smile as false.
    /// </summary>
    private static void Face(SKCanvas c, float cy, float spread, float eyeR = 6.5f, bool smile = true)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = Cx + side * spread;
            c.FillCircle(ex, cy, eyeR, Eye);
            // The offset is not multiplied by side, so both highlights sit at the upper left as if
            // lit by one lamp.
            c.FillCircle(ex - eyeR * 0.3f, cy - eyeR * 0.35f, eyeR * 0.38f, SKColors.White);
            c.FillOval(ex + side * 9, cy + 15, 9, 5.5f, Blush);
        }
        if (smile)
        {
            // The sweep is centred on 25 + 130 / 2 = 90 degrees, which is straight down in Skia,
            // so the smile is symmetric.
            using var mouth = Shapes.Arc(Cx, cy + 10, 8, 25, 130);
            c.Stroke(mouth, Eye, 3.5f);
        }
    }

    private static void Cat(SKCanvas c)
    {
        SKColor fur = Palette.C("#FFC287"), dark = Palette.C("#F29A5A"), inner = Palette.C("#FF9FB5");
        using var ears = new SKPath();
        // The second ear mirrors the first: each x is 160 minus its partner, as in 34 and 126.
        // Move a point on one side and its partner must move too.
        ears.AddPoly([new(34, 70), new(42, 24), new(72, 48)]);
        ears.AddPoly([new(126, 70), new(118, 24), new(88, 48)]);
        c.Fill(ears, fur, 8);
        using var innerEars = new SKPath();
        innerEars.AddPoly([new(44, 58), new(47, 36), new(63, 49)]);
        innerEars.AddPoly([new(116, 58), new(113, 36), new(97, 49)]);
        c.Fill(innerEars, inner, 4);
        c.FillOval(Cx, 94, 52, 46, fur);
        c.FillOval(Cx, 112, 26, 18, Palette.C("#FFE4C9"));
        // The lower ends use 0.8 of the offset, so the outer forehead stripes lean inwards: the
        // right one runs from x 90 to 88.
        foreach (float dx in new[] { -10f, 0f, 10f })
            c.Line(Cx + dx, 52, Cx + dx * 0.8f, 62, dark, 4);
        Face(c, 90, 21, smile: false);
        using var nose = Shapes.Polygon(new(74, 102), new(86, 102), new(80, 108));
        c.Fill(nose, inner, 2);
        using var mouth = new SKPath();
        mouth.MoveTo(72, 110); mouth.QuadTo(76, 115, 80, 110); mouth.QuadTo(84, 115, 88, 110);
        c.Stroke(mouth, Eye, 3);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Line(Cx + side * 34, 104, Cx + side * 52, 100, dark, 2.5f);
            c.Line(Cx + side * 34, 110, Cx + side * 52, 112, dark, 2.5f);
        }
    }

    private static void Bear(SKCanvas c)
    {
        SKColor fur = Palette.C("#D9A27E"), light = Palette.C("#F3D2B8");
        foreach (float side in new[] { -1f, 1f })
        {
            c.FillCircle(Cx + side * 38, 48, 18, fur);
            c.FillCircle(Cx + side * 38, 48, 10, light);
        }
        c.FillOval(Cx, 94, 52, 47, fur);
        c.FillOval(Cx, 110, 22, 17, light);
        Face(c, 86, 20, smile: false);
        c.FillOval(Cx, 103, 7, 5, Eye);
        using var mouth = new SKPath();
        // The line starts at y 107, inside the nose that ends at 108, so no gap shows between nose
        // and mouth.
        mouth.MoveTo(80, 107); mouth.LineTo(80, 112);
        mouth.MoveTo(72, 112); mouth.QuadTo(80, 119, 88, 112);
        c.Stroke(mouth, Eye, 3);
    }

    private static void Bunny(SKCanvas c)
    {
        SKColor fur = Palette.C("#FFF7FA"), inner = Palette.C("#FFB3C9");
        foreach (float side in new[] { -1f, 1f })
        {
            using (Layer.Transform(c, Cx + side * 20, 36, side * 10))
            {
                c.FillOval(0, 0, 14, 34, fur);
                c.FillOval(0, 3, 7, 25, inner);
            }
        }
        // The head starts at y 54 and hides the lower ends of the ears, which is why it comes
        // after them.
        c.FillOval(Cx, 98, 50, 44, fur);
        Face(c, 94, 20);
        c.FillOval(Cx, 101, 5, 3.5f, inner);
    }

    private static void Frog(SKCanvas c)
    {
        SKColor skin = Palette.C("#92DD85"), deep = Palette.C("#6CC463");
        foreach (float side in new[] { -1f, 1f })
            c.FillCircle(Cx + side * 28, 60, 22, skin);
        c.FillOval(Cx, 100, 58, 40, skin);
        c.FillOval(Cx, 116, 40, 16, Palette.C("#B9EBA9"));
        // The eyes need a second loop after the body. At their centre the body's edge is near y 65
        // while the whites reach y 72, so whites drawn with the bulges would be partly covered.
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = Cx + side * 28;
            c.FillCircle(ex, 58, 14, SKColors.White);
            c.FillCircle(ex, 60, 8, Eye);
            c.FillCircle(ex - 2.5f, 57, 3, SKColors.White);
            c.FillOval(Cx + side * 40, 98, 9, 5.5f, Blush);
        }
        using var mouth = Shapes.Arc(Cx, 86, 24, 35, 110);
        c.Stroke(mouth, deep, 4);
        c.FillCircle(Cx - 6, 84, 2, deep);
        c.FillCircle(Cx + 6, 84, 2, deep);
    }

    private static void Chick(SKCanvas c)
    {
        SKColor body = Palette.C("#FFE066"), beak = Palette.C("#FFA04D");
        // The angle is 0, so this only moves the origin to the tuft. The body's top at y 46 then
        // covers the tuft's lower part.
        using (Layer.Transform(c, Cx, 42, 0))
        {
            c.FillOval(-7, 0, 6, 14, body);
            c.FillOval(5, 2, 5, 11, body);
        }
        c.FillCircle(Cx, 96, 50, body);
        c.FillOval(Cx - 42, 112, 12, 20, Palette.C("#FFD040"));
        c.FillOval(Cx + 42, 112, 12, 20, Palette.C("#FFD040"));
        Face(c, 88, 20, smile: false);
        using var bill = Shapes.Polygon(new(70, 100), new(90, 100), new(80, 112));
        c.Fill(bill, beak, 4);
        c.Line(72, 100, 88, 100, Palette.C("#E8863A"), 2);
    }

    private static void Panda(SKCanvas c)
    {
        SKColor dark = Palette.C("#5B5470"), fur = Palette.C("#FFFDFB");
        foreach (float side in new[] { -1f, 1f })
            c.FillCircle(Cx + side * 38, 48, 17, dark);
        c.FillOval(Cx, 94, 52, 47, fur);
        foreach (float side in new[] { -1f, 1f })
        {
            // Negating the angle with side tilts the two patches as mirror images. Each patch
            // comes before its eye, and the white circle keeps the dark pupil visible against it.
            using (Layer.Transform(c, Cx + side * 20, 90, side * -25))
                c.FillOval(0, 0, 12, 15, dark);
            float ex = Cx + side * 20;
            c.FillCircle(ex, 89, 5.5f, SKColors.White);
            c.FillCircle(ex, 90, 3.5f, Eye);
            c.FillOval(Cx + side * 32, 108, 8, 5, Blush);
        }
        c.FillOval(Cx, 104, 7, 5, dark);
        using var mouth = new SKPath();
        mouth.MoveTo(72, 112); mouth.QuadTo(80, 119, 88, 112);
        c.Stroke(mouth, dark, 3);
    }
}
