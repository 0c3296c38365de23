/*
 * Paints three full-body characters on a caller's canvas, taking the main colours from the given
 * MascotLook and keeping small details in fixed colours. Each public method stands alone and holds
 * no state; the centre line Cx, the Eye colour and the Face helper come from MascotSprites. Parts
 * are painted back to front, and later shapes hide the joints of earlier ones, so the order of
 * statements matters. Loops over side -1 and 1 mirror paired parts about Cx.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;
using static CaseCraft.ContentGen.Sprites.MascotSprites;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The extra characters of the challenge levels: a robot, a cat and a bunny.</summary>
internal static class ChallengeMascots
{
    public static void Robot(SKCanvas c, MascotLook look)
    {
        // Limbs come before the body so that it covers their joints: the legs start at y 262,
        // above the body's bottom at 272, and the arms start 50 from Cx, inside its half-width of
        // 54.
        foreach (float side in new[] { -1f, 1f })
        {
            c.FillRound(new SKRect(Cx + side * 26 - 14, 262, Cx + side * 26 + 14, 290), 6, look.Dark);
            c.FillRound(new SKRect(Cx + side * 26 - 20, 282, Cx + side * 26 + 20, 298), 8, C("#8A83A0"));
            using var arm = new SKPath();
            arm.MoveTo(Cx + side * 50, 200);
            arm.QuadTo(Cx + side * 80, 214, Cx + side * 80, 246);
            c.Stroke(arm, C("#A9A3BC"), 10);
            c.FillCircle(Cx + side * 80, 250, 13, look.Main);
        }
        var body = new SKRect(Cx - 54, 180, Cx + 54, 272);
        c.FillRound(body, 24, Vertical(body.Top, body.Bottom, look.Light, look.Main));
        c.FillRound(new SKRect(Cx - 30, 200, Cx + 30, 248), 12, C("#F4F0FA"));
        using (var heart = Shapes.Heart(Cx, 225, 32))
            c.Fill(heart, look.Accent);
        foreach (var (x, colour) in new[] { (Cx - 40f, C("#FFD36B")), (Cx + 40f, C("#8EC5FF")) })
            c.FillCircle(x, 262, 4, colour);
        // The antenna's foot at y 52 lies just inside the head, which starts at 50 and is painted
        // later, so no gap shows. The bulb covers the other end.
        c.Line(Cx, 52, Cx, 28, C("#A9A3BC"), 5);
        c.FillCircle(Cx, 24, 10, Radial(Cx - 3, 21, 12, Lighten(look.Accent, 0.4f), look.Accent));
        // Each side pad spans 66 to 86 from Cx; the head then covers the part up to 74, leaving 12
        // pixels showing.
        foreach (float side in new[] { -1f, 1f })
            c.FillRound(new SKRect(Cx + side * 76 - 10, 96, Cx + side * 76 + 10, 140), 8, look.Dark);
        var head = new SKRect(Cx - 74, 50, Cx + 74, 176);
        c.FillRound(head, 38, Vertical(head.Top, head.Bottom, look.Light, look.Main));
        var screen = CaseShape.Grow(head, -14);
        c.FillRound(screen, 26, Vertical(screen.Top, screen.Bottom, C("#3E4470"), C("#2A2E50")));
        SKColor glow = C("#8FF5E0");
        foreach (float side in new[] { -1f, 1f })
        {
            // The eye arcs run from 200 to 340 degrees, over the top of the circle, while the
            // mouth runs from 30 to 150, under the bottom, because y grows downwards.
            using var eye = Shapes.Arc(Cx + side * 28, 114, 13, 200, 140);
            // The wide, soft stroke goes first so that the crisp line stays sharp on top of its
            // own glow.
            Soft.Stroke(c, eye, glow.WithAlpha(120), 9, 3);
            c.Stroke(eye, glow, 5);
            c.FillOval(Cx + side * 46, 132, 9, 5, C("#FF8FA8").WithAlpha(170));
        }
        using var mouth = Shapes.Arc(Cx, 128, 12, 30, 120);
        c.Stroke(mouth, glow, 4);
        c.FillRound(new SKRect(screen.Left + 10, screen.Top + 8, screen.Left + 50, screen.Top + 14), 3, SKColors.White.WithAlpha(60));
    }

    public static void Cat(SKCanvas c, MascotLook look)
    {
        // The tail starts inside the body oval and is painted before it, so its root is hidden.
        // The thin second stroke reuses the path to put a dark stripe along the middle.
        using (var tail = new SKPath())
        {
            tail.MoveTo(Cx + 40, 268);
            tail.CubicTo(Cx + 110, 270, Cx + 110, 190, Cx + 80, 176);
            c.Stroke(tail, look.Main, 18);
            c.Stroke(tail, look.Dark.WithAlpha(120), 4);
        }
        foreach (float side in new[] { -1f, 1f })
            c.FillOval(Cx + side * 26, 290, 22, 12, look.Light);
        c.FillOval(Cx, 240, 56, 54, Vertical(186, 294, look.Main, look.Dark));
        c.FillOval(Cx, 252, 32, 34, look.Light);
        // One paw down, one waving.
        c.FillOval(Cx - 34, 262, 14, 12, look.Light);
        // The arm oval is drawn at the local origin so that it tilts about its own centre. Its
        // upper tip lands near (Cx + 68, 177), under the paw circle that follows.
        using (Layer.Transform(c, Cx + 56, 198, 30))
            c.FillOval(0, 0, 14, 24, look.Main);
        c.FillCircle(Cx + 64, 180, 13, look.Light);
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Shapes.Polygon(new(Cx + side * 66, 112), new(Cx + side * 58, 42), new(Cx + side * 18, 74));
            c.Fill(ear, look.Main, 12);
            using var inner = Shapes.Polygon(new(Cx + side * 56, 100), new(Cx + side * 54, 60), new(Cx + side * 30, 78));
            c.Fill(inner, look.Accent, 6);
        }
        c.FillOval(Cx, 134, 70, 62, Vertical(72, 196, look.Light, look.Main));
        foreach (float dx in new[] { -14f, 0f, 14f })
            c.Line(Cx + dx, 76, Cx + dx * 0.8f, 92, look.Dark, 5);
        c.FillOval(Cx, 158, 30, 20, look.Light);
        // Face is called with smile: false because this method draws its own mouth below the nose:
        // two curves that meet at Cx.
        Face(c, 130, 30, 9, smile: false);
        using var nose = Shapes.Polygon(new(Cx - 7, 148), new(Cx + 7, 148), new(Cx, 155));
        c.Fill(nose, look.Accent, 2);
        using var mouth = new SKPath();
        mouth.MoveTo(Cx - 10, 158); mouth.QuadTo(Cx - 5, 164, Cx, 158); mouth.QuadTo(Cx + 5, 164, Cx + 10, 158);
        c.Stroke(mouth, Eye, 3);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Line(Cx + side * 40, 152, Cx + side * 64, 146, look.Dark, 2.5f);
            c.Line(Cx + side * 40, 160, Cx + side * 64, 162, look.Dark, 2.5f);
        }
    }

    public static void Bunny(SKCanvas c, MascotLook look)
    {
        foreach (float side in new[] { -1f, 1f })
            c.FillOval(Cx + side * 28, 290, 24, 12, look.Dark);
        c.FillOval(Cx, 240, 54, 52, Vertical(188, 292, look.Main, look.Dark));
        c.FillOval(Cx, 250, 30, 30, look.Light);
        // A carrot held in both paws.
        using (Layer.Transform(c, Cx, 236, -25))
        {
            using var carrot = Shapes.Polygon(new(-11, -22), new(11, -22), new(0, 36));
            c.Fill(carrot, Vertical(-22, 36, C("#FFB05C"), C("#F07A2E")), 6);
            // Grooves shorten as the carrot narrows: their x spans are 9, 7 and 5 for k = 0, 1 and
            // 2.
            for (int k = 0; k < 3; k++)
                c.Line(-6 + k, -10 + k * 12, 3 - k, -8 + k * 12, C("#D8622A"), 2);
            foreach (float deg in new[] { -25f, 0f, 25f })
                Motifs.Leaf(c, (float)Math.Sin(deg * Math.PI / 180) * 10, -32, 22, 10, deg, C("#5DC47E"), C("#A6E3B4"));
        }
        // Painting the paws after the carrot makes them overlap its sides as if gripping it.
        foreach (float side in new[] { -1f, 1f })
            c.FillOval(Cx + side * 22, 240, 14, 11, look.Main);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each ear leans outwards about its own centre. The head is painted afterwards from y
            // 84 and hides the lower ends, which reach about y 119.
            using (Layer.Transform(c, Cx + side * 28, 66, side * 10))
            {
                c.FillOval(0, 0, 20, 54, look.Main);
                c.FillOval(0, 4, 11, 42, look.Accent);
            }
        }
        c.FillOval(Cx, 142, 66, 58, Vertical(84, 200, look.Light, look.Main));
        Face(c, 138, 28, 9, smile: false);
        c.FillOval(Cx, 158, 7, 5, look.AccentDark);
        using var mouth = new SKPath();
        mouth.MoveTo(Cx, 162); mouth.LineTo(Cx, 168);
        mouth.MoveTo(Cx - 9, 170); mouth.QuadTo(Cx - 4, 174, Cx, 168); mouth.QuadTo(Cx + 4, 174, Cx + 9, 170);
        c.Stroke(mouth, Eye, 3);
    }
}
