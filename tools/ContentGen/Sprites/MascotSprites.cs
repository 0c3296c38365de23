/*
 * Lists the mascot sprites and holds the drawing helpers and measures meant for their painters.
 * All pairs a painter with two looks and yields two definitions, the normal one and its alternate.
 * Their callbacks go through Stage, which lays the ground shadow and then runs the painter inside
 * a shadow layer. The painter gets only a canvas and a look, so the twins differ just where it
 * takes its colours from that look.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>The colours a mascot is painted in; each mascot comes in two looks.</summary>
internal sealed record MascotLook(string Name, SKColor Main, SKColor Light, SKColor Dark, SKColor Accent, SKColor AccentDark);

/// <summary>
/// Six full-body mascots standing on a soft ground shadow: one per style (fashion, indian, red carpet) and three
/// more for the challenge levels. Each has an "_alt" twin in other colours.
/// </summary>
internal static class MascotSprites
{
    public const int W = 260, H = 320;
    /// <summary>
    /// The float divisor keeps the division from being done in integers. Face centres on this
    /// column, so a body has to be built around x = 130 to match.
    /// </summary>
    public const float Cx = W / 2f;
    public static readonly SKColor Eye = C("#3E3352");

    public static IEnumerable<SpriteDef> All()
    {
        (string What, Action<SKCanvas, MascotLook> Draw, MascotLook Look, MascotLook Alt)[] mascots =
        [
            ("fashion poodle with heart shades on its head, pearls and a handbag", StyleMascots.Poodle,
                new("pink", C("#FFC4DA"), C("#FFE0EC"), C("#F39AC0"), C("#FF7FA8"), C("#D84A7A")),
                new("lilac", C("#D9C8FF"), C("#EEE6FF"), C("#B8A0F0"), C("#7EDDB5"), C("#4CBC8E"))),
            ("baby elephant with a golden head-cloth and a marigold garland", StyleMascots.Elephant,
                new("blue-grey", C("#B9C6EA"), C("#DCE4F8"), C("#8E9CD0"), C("#FFD36B"), C("#E0993A")),
                new("rose", C("#F7C2D2"), C("#FFE2EA"), C("#E496B0"), C("#7FD8E0"), C("#3FAAB8"))),
            ("penguin in a red bow tie with a gold star pin", StyleMascots.Penguin,
                new("navy", C("#4A5A96"), C("#6E80C0"), C("#323E70"), C("#E8475E"), C("#B8223E")),
                new("plum", C("#7A4A9A"), C("#A070C0"), C("#55306E"), C("#FFD36B"), C("#E0993A"))),
            ("little robot with a screen face and a heart on its chest", ChallengeMascots.Robot,
                new("mint", C("#9BE8C8"), C("#CDF6E4"), C("#5CC49C"), C("#FF7FA8"), C("#D84A7A")),
                new("peach", C("#FFC8A8"), C("#FFE4D2"), C("#F09A74"), C("#8EC5FF"), C("#5C9BE3"))),
            ("tabby cat waving, with a curled tail", ChallengeMascots.Cat,
                new("ginger", C("#FFC287"), C("#FFE4C9"), C("#F29A5A"), C("#FF9FB5"), C("#E0708A")),
                new("grey", C("#C8C4D8"), C("#EAE8F2"), C("#9A94B0"), C("#FFB3CB"), C("#E0708A"))),
            ("bunny holding a carrot", ChallengeMascots.Bunny,
                new("white", C("#FFFFFF"), C("#FFFFFF"), C("#E2DCEE"), C("#FFB3CB"), C("#FF8FB1")),
                new("caramel", C("#E8C098"), C("#F8E0C8"), C("#C8966A"), C("#FFC4D0"), C("#F08AA0"))),
        ];
        // The position in the array becomes part of the sprite name, so inserting or reordering
        // entries renames the sprites after that point.
        for (int i = 0; i < mascots.Length; i++)
        {
            // These locals are new on each pass, so the callbacks keep their own painter and look
            // even when they run after the loop has moved on.
            var (what, draw, look, alt) = mascots[i];
            yield return new($"mascot_{i}", W, H, $"{look.Name} {what}", c => Stage(c, look, draw));
            yield return new($"mascot_{i}_alt", W, H, $"the same in {alt.Name}", c => Stage(c, alt, draw));
        }
    }

    private static void Stage(SKCanvas c, MascotLook look, Action<SKCanvas, MascotLook> draw)
    {
        // Painted outside the shadow layer, so the ground shadow casts none itself. It is centred
        // at y = 300 with a half height of 12, which leaves room above the canvas bottom at 320.
        Soft.Oval(c, Cx, 300, 78, 12, Shadow.WithAlpha(60), 5);
        using (Layer.Shadow(c, 3, 3, 45))
            draw(c, look);
    }

    /// <summary>Two big glossy eyes, pink cheeks and a small smile.</summary>
    public static void Face(SKCanvas c, float y, float spread, float eyeR = 9, bool smile = true)
    {
        // The sign places the eye and also pushes the cheek outwards. The white glints ignore it,
        // so both eyes appear lit from the same side.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = Cx + side * spread;
            c.FillOval(x, y, eyeR, eyeR * 1.15f, Eye);
            c.FillCircle(x - eyeR * 0.3f, y - eyeR * 0.4f, eyeR * 0.38f, SKColors.White);
            c.FillCircle(x + eyeR * 0.35f, y + eyeR * 0.35f, eyeR * 0.16f, SKColors.White);
            // With the default radius of 9 the cheek lies 11.7 further out than the eye and 17.1
            // below it.
            c.FillOval(x + side * eyeR * 1.3f, y + eyeR * 1.9f, eyeR * 1.1f, eyeR * 0.65f, C("#FF8FA8").WithAlpha(150));
        }
        if (smile)
        {
            // Sweeping from 25 to 155 degrees follows the bottom of the circle, since y points
            // down, and so curves as a smile. At the default size its lowest point is 19.8 below
            // the eyes.
            using var mouth = Shapes.Arc(Cx, y + eyeR * 1.3f, eyeR * 0.9f, 25, 130);
            c.Stroke(mouth, Eye, 3.5f);
        }
    }

    /// <summary>A fluffy puff: overlapping circles round (x, y), for poodle fur and clouds of hair.</summary>
    public static void Puff(SKCanvas c, float x, float y, float r, SKColor colour, int bumps = 8)
    {
        // The bumps reach 0.62 + 0.48 = 1.1 times r, so a puff is a little larger than its radius
        // suggests. Eight of them have centres about 0.47 r apart and overlap well; far fewer
        // would break the ruffled edge into separate lobes.
        for (int i = 0; i < bumps; i++)
        {
            var p = Shapes.Polar(x, y, r * 0.62f, i * 2 * Math.PI / bumps);
            c.FillCircle(p.X, p.Y, r * 0.48f, colour);
        }
        // Fills the middle that the ring of bumps surrounds. The circles blend into one shape only
        // with an opaque colour; a translucent one would show the overlaps.
        c.FillCircle(x, y, r * 0.75f, colour);
    }
}
