/*
 * Lists the challenge sprites and icons with their sizes and descriptions, and holds the painters
 * that draw them. All yields definitions lazily; a lambda fixes the arguments where one painter
 * serves several sprites, as Germ, RankStar and Arrow do. Germ is the common base: ToughGerm and
 * the germ icon rescale it instead of drawing their own. Painters keep no state between calls and
 * use absolute pixels, so sizes in All and coordinates in the painters must change together.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Drawing.CanvasExtensions;
using static CaseCraft.ContentGen.Drawing.Palette;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// The challenge's pieces: three germs (a round green one, a spiky lilac one and a big helmeted
/// tough one), goo for the squash burst, the big phone case the germs crawl over, its backdrop,
/// the swat ring, rank stars and the level screen's icons.
/// </summary>
internal static class ChallengeSprites
{
    /// <summary>
    /// Arena builds the case body from these same values, so the sprite size and the outline stay
    /// in step. The camera cut-out has fixed coordinates and does not follow.
    /// </summary>
    private const int ArenaW = 480, ArenaH = 800;

    public static IEnumerable<SpriteDef> All()
    {
        yield return new("germ_0", 96, 96, "round lime germ with wiggly feelers and a cheeky grin", c => Germ(c, C("#A8E66B"), C("#6DBF3A"), spikes: 0, feelers: true));
        yield return new("germ_1", 96, 96, "spiky lilac germ with a single big eye", c => Germ(c, C("#D2B6FF"), C("#9A78E8"), spikes: 9, feelers: false, oneEye: true));
        yield return new("germ_2", 128, 128, "big peach germ in a dented blue helmet (takes two swats)", ToughGerm);
        yield return new("germ_goo", 32, 32, "white goo droplet for the squash burst, for tinting", Goo);
        yield return new("challenge_case", ArenaW, ArenaH, "big mint phone case with a soft polka-dot face, the germs' arena", Arena);
        yield return new("bg_challenge", 360, 640, "soft pink-to-lilac backdrop with pale bubbles", Backdrop);
        yield return new("swat_ring", 128, 128, "white ring with a soft inner glow, shows a swat's reach", Ring);
        yield return new("rank_star", 96, 96, "full gold rank star", c => RankStar(c, true));
        yield return new("rank_star_empty", 96, 96, "empty lilac rank star", c => RankStar(c, false));
        yield return IconSprites.Icon("icon_pause", "two rounded lilac bars (pause)", Pause);
        yield return IconSprites.Icon("icon_arrow_left", "mint arrow pointing left", c => Arrow(c, left: true));
        yield return IconSprites.Icon("icon_arrow_right", "mint arrow pointing right", c => Arrow(c, left: false));
        yield return IconSprites.Icon("icon_timer", "peach stopwatch", Timer);
        yield return IconSprites.Icon("icon_germ", "small lime germ (kills counter)", c =>
        {
            // Germ draws around a 96-pixel square, so the origin moves to its centre, scales by
            // 0.9 and moves back. The feeler tops at y 5 end up at about 9.3, which leaves more
            // margin for the icon.
            using (Layer.Transform(c, 48, 48, 0, 0.9f))
            {
                c.Translate(-48, -48);
                Germ(c, C("#A8E66B"), C("#6DBF3A"), spikes: 0, feelers: true);
            }
        });
    }

    /// <summary>
    /// Draws a germ with its body centred on (48, 52) at radius 30. Feelers and spikes are painted
    /// before the body, which hides their roots; zero spikes simply skips the loop. Spike tips lie
    /// 43 from the centre, so they can reach y 95 of a 96-pixel canvas and have almost no room to
    /// grow.
    /// </summary>
    private static void Germ(SKCanvas c, SKColor main, SKColor edge, int spikes, bool feelers, bool oneEye = false)
    {
        const float cx = 48, cy = 52, r = 30;
        Soft.Oval(c, cx, 88, 26, 5, Shadow.WithAlpha(50), 3);
        if (feelers)
            foreach (float side in new[] { -1f, 1f })
            {
                using var feeler = new SKPath();
                feeler.MoveTo(cx + side * 12, cy - 24);
                feeler.QuadTo(cx + side * 26, cy - 44, cx + side * 18, cy - 42);
                c.Stroke(feeler, edge, 5);
                c.FillCircle(cx + side * 18, cy - 42, 5, main);
            }
        for (int i = 0; i < spikes; i++)
        {
            // Nine spikes stand 40 degrees apart. Each base spans 0.25 radians either side, about
            // 29 degrees in all, at radius 28, just inside the body edge so that no seam shows.
            double a = i * Math.Tau / spikes;
            var tip = Shapes.Polar(cx, cy, r + 13, a);
            var left = Shapes.Polar(cx, cy, r - 2, a - 0.25);
            var right = Shapes.Polar(cx, cy, r - 2, a + 0.25);
            using var spike = Shapes.Polygon(left, tip, right);
            c.Fill(spike, edge, 3);
        }
        using (Layer.Shadow(c, 2, 2, 40))
            c.FillCircle(cx, cy, r, Radial(cx - 10, cy - 12, r * 1.5f, Lighten(main, 0.35f), main, edge));
        foreach (var (x, y, s) in new[] { (cx - 14f, cy + 12f, 4f), (cx + 16f, cy + 8f, 3f), (cx + 6f, cy + 18f, 2.5f) })
            c.FillCircle(x, y, s, edge.WithAlpha(150));
        if (oneEye)
        {
            c.FillCircle(cx, cy - 4, 12, SKColors.White);
            c.FillCircle(cx + 2, cy - 3, 6, MascotSprites.Eye);
            c.FillCircle(cx + 4, cy - 6, 2, SKColors.White);
        }
        else
            foreach (float side in new[] { -1f, 1f })
            {
                c.FillCircle(cx + side * 10, cy - 6, 7, SKColors.White);
                // The 1.5 shift is not multiplied by side, so both pupils move right and the germ
                // looks one way instead of squinting.
                c.FillCircle(cx + side * 10 + 1.5f, cy - 5, 3.5f, MascotSprites.Eye);
            }
        using var grin = Shapes.Arc(cx, cy + 4, 10, 20, 140);
        c.Stroke(grin, MascotSprites.Eye, 3);
        c.FillOval(cx - 16, cy - 16, 6, 3, SKColors.White.WithAlpha(150));
    }

    private static void ToughGerm(SKCanvas c)
    {
        // The translation must be the negative of Germ's own body centre (48, 52), which then
        // lands on (64, 70) with radius 39. The helmet is placed in plain canvas pixels outside
        // this block, so moving or rescaling the germ means moving the helmet by hand.
        using (Layer.Transform(c, 64, 70, 0, 1.3f))
        {
            c.Translate(-48, -52);
            Germ(c, C("#FFC49A"), C("#F08A5D"), spikes: 0, feelers: false);
        }
        var helmet = new SKRect(26, 14, 102, 60);
        using var dome = new SKPath();
        dome.AddArc(helmet, 180, 180);
        dome.Close();
        c.Fill(dome, Vertical(helmet.Top, helmet.Bottom, BlueLight, BlueEdge));
        c.FillRound(new SKRect(20, 50, 108, 60), 5, BlueEdge);
        c.FillCircle(64, 22, 5, Yellow);
        using var dent = Shapes.Arc(84, 34, 6, 200, 120);
        c.Stroke(dent, SKColors.White.WithAlpha(170), 2.5f);
    }

    private static void Goo(SKCanvas c)
    {
        // The small circle's centre is about 11.3 from the large one's, less than 11 + 4, so the
        // two join into a single droplet shape.
        c.FillCircle(16, 17, 11, SKColors.White);
        c.FillCircle(24, 9, 4, SKColors.White);
        c.FillCircle(12, 12, 3, SKColors.White.WithAlpha(120));
    }

    private static void Arena(SKCanvas c)
    {
        var body = new SKRect(8, 8, ArenaW - 8, ArenaH - 8);
        using (Layer.Shadow(c, 4, 4, 55))
            c.FillRound(body, 70, Vertical(body.Top, body.Bottom, C("#C8F2E0"), C("#9EE3C8")));
        var face = CaseShape.Grow(body, -18);
        c.FillRound(face, 56, Vertical(face.Top, face.Bottom, C("#F3FFF9"), C("#DDF7EC")));
        // Dots are laid out past the rounded corners and up to the edges, so the clip cuts them to
        // the face.
        using (Layer.Clip(c, Shapes.RoundRect(face, 56)))
        {
            // The seed is fixed and each dot takes one number for its radius, so changing the grid
            // also changes which size later dots get.
            var rng = new Rng(15);
            for (float y = face.Top + 30; y < face.Bottom; y += 64)
                for (float x = face.Left + 30 + ((int)(y / 64) % 2) * 32; x < face.Right; x += 64)
                    c.FillCircle(x, y, 7 + (float)rng.NextDouble() * 3, C("#BDEBD8").WithAlpha(150));
        }
        c.StrokeRound(CaseShape.Grow(face, -4), 52, SKColors.White.WithAlpha(170), 3);
        // The phone's camera in the case's corner cut-out.
        var hole = new SKRect(36, 36, 150, 150);
        c.FillRound(hole, 34, Vertical(hole.Top, hole.Bottom, C("#5A5078"), C("#3E3658")));
        // Iris, glint and glint offset are fractions of r, so all three lenses keep the same look:
        // r = 20 gives an iris of 11 and a glint of 3.6, moved 5 up and left.
        foreach (var (x, y, r) in new[] { (70f, 70f, 20f), (70f, 118f, 20f), (118f, 94f, 13f) })
        {
            c.FillCircle(x, y, r, C("#2E2840"));
            c.FillCircle(x, y, r * 0.55f, C("#4F6FA8"));
            c.FillCircle(x - r * 0.25f, y - r * 0.25f, r * 0.18f, SKColors.White.WithAlpha(200));
        }
    }

    private static void Backdrop(SKCanvas c)
    {
        c.FillRect(new SKRect(0, 0, 360, 640), Vertical(0, 640, C("#FFE3EE"), C("#E9DDFF")));
        var rng = new Rng(16);
        for (int i = 0; i < 22; i++)
        {
            // Each bubble takes three numbers in the order x, y, radius; an extra draw or a swap
            // would rearrange the whole backdrop. Centres may fall close to the border, where the
            // canvas crops the bubble.
            float x = (float)rng.NextDouble() * 360, y = (float)rng.NextDouble() * 640, r = 6 + (float)rng.NextDouble() * 18;
            Soft.Circle(c, x, y, r, SKColors.White.WithAlpha(90), 2);
        }
    }

    private static void Ring(SKCanvas c)
    {
        Soft.Circle(c, 64, 64, 52, SKColors.White.WithAlpha(60), 10);
        // The line covers radius 53 to 59, so the visible rim stops 5 pixels short of the sprite's
        // edge. Allow for that when scaling the ring to a reach.
        c.StrokeCircle(64, 64, 56, SKColors.White.WithAlpha(230), 6);
    }

    /// <summary>
    /// Both variants use the same star outline, so a full star can replace an empty one without a
    /// jump in position.
    /// </summary>
    private static void RankStar(SKCanvas c, bool full)
    {
        using var star = Shapes.Star(48, 52, 42, 20, 5);
        if (full)
        {
            using (Layer.Shadow(c, 3, 2, 60))
                c.Fill(star, Vertical(8, 92, C("#FFE58A"), Yellow, YellowEdge), 6);
            c.FillOval(38, 34, 8, 5, SKColors.White.WithAlpha(170));
        }
        else
        {
            c.Fill(star, Track, 6);
            c.Stroke(star, TrackDeep, 4);
        }
    }

    private static void Pause(SKCanvas c)
    {
        c.FillRound(new SKRect(24, 18, 42, 78), 8, Lavender);
        c.FillRound(new SKRect(54, 18, 72, 78), 8, Lavender);
        // The lighter caps repeat each bar's left, right and top values, so they must move with
        // the bars.
        c.FillRound(new SKRect(24, 18, 42, 30), 6, Lighten(Lavender, 0.4f));
        c.FillRound(new SKRect(54, 18, 72, 30), 6, Lighten(Lavender, 0.4f));
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        // Only the left arrow is modelled; the right one is the same polygon turned 180 degrees
        // about (48, 48), which takes the tip from (12, 48) to (84, 48). The outline is
        // symmetrical about y 48, so its height stays the same.
        using (Layer.Transform(c, 48, 48, left ? 0 : 180))
        {
            c.Translate(-48, -48);
            using var arrow = Shapes.Polygon(new(12, 48), new(46, 14), new(46, 34), new(84, 34), new(84, 62), new(46, 62), new(46, 82));
            c.Fill(arrow, Vertical(14, 82, MintLight, Mint, MintEdge), 8);
        }
    }

    private static void Timer(SKCanvas c)
    {
        c.FillRound(new SKRect(40, 8, 56, 20), 4, PeachEdge);
        c.FillCircle(48, 54, 34, Vertical(20, 88, Lighten(Peach, 0.3f), Peach, PeachEdge));
        // The cream face at radius 25 leaves a 9-pixel rim of the peach disc. Both hands start at
        // the centre, and the hub is painted last to cover their joint.
        c.FillCircle(48, 54, 25, Cream);
        c.Line(48, 54, 48, 36, InkDeep, 5);
        c.Line(48, 54, 60, 60, InkDeep, 4);
        c.FillCircle(48, 54, 4, InkDeep);
    }
}
