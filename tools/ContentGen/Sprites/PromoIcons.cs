/*
 * Builds the sprite definitions for a table of game icons. All walks the table and yields two
 * definitions per game, which share one painting routine and differ in file name and folder.
 * Nothing is drawn until a definition's Paint runs: Icon then lays down the shadowed gradient
 * square, clips to it, and calls the game's motif. Motifs draw in fixed canvas coordinates around
 * x = 96 and rely on Icon for background, shadow and clip.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// App icons of our sibling games, each a rounded square with its own colour and motif: once for
/// the promotion feed's server (promo/…/Icons/NAME.png) and once for the packaged developer list
/// (Resources/CrossPromotion/Icons/Vellum/PACKAGE.png).
/// </summary>
internal static class PromoIcons
{
    /// <summary>
    /// The background square follows this value but the motifs and the gloss use literal
    /// coordinates, so changing it alone would leave them off centre.
    /// </summary>
    private const int Size = 192;
    private const string FeedFolder = "promo/Pelorin/CrossPromotions/main/Icons";
    private const string ListFolder = "Resources/CrossPromotion/Icons/Vellum";

    private sealed record Game(string AppName, string Package, string Description, SKColor Top, SKColor Bottom, Action<SKCanvas> Motif);

    /// <summary>
    /// One row is enough to add a game: All and Icon read everything they need from it, including
    /// the motif method to call.
    /// </summary>
    private static readonly Game[] Games =
    [
        new("BubbleBakery", "com.casecraft.bubblebakery", "cupcake blowing bubbles on pink", Palette.C("#FFC3D6"), Palette.C("#FF8FB1"), Cupcake),
        new("SockGarden", "com.casecraft.sockgarden", "striped sock with a daisy on mint", Palette.C("#BDF2DA"), Palette.C("#6FD3A7"), Sock),
        new("KiteParade", "com.casecraft.kiteparade", "diamond kite with a bow tail on sky blue", Palette.C("#CFE6FF"), Palette.C("#7FB6F5"), Kite),
        new("TeacupTides", "com.casecraft.teacuptides", "teacup with a wave and steam on lavender", Palette.C("#E1D6FF"), Palette.C("#A993F0"), Teacup),
        new("LanternLane", "com.casecraft.lanternlane", "glowing paper lantern on peach", Palette.C("#FFE0C9"), Palette.C("#FFA67A"), Lantern),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var game in Games)
        {
            // The same game gives two files: the first is named by AppName, for instance
            // BubbleBakery, and the second by Package, com.casecraft.bubblebakery.
            yield return Icon(game, game.AppName, FeedFolder);
            yield return Icon(game, game.Package, ListFolder);
        }
    }

    private static SpriteDef Icon(Game game, string name, string folder) =>
        new(name, Size, Size, $"{game.AppName}: {game.Description}", c =>
        {
            // Gives a 176 by 176 square, from 8 to 184 across and 6 to 182 down; the wider bottom
            // margin leaves room for the shadow.
            var square = new SKRect(8, 6, Size - 8, Size - 10);
            using (Layer.Shadow(c, 4, 4, 70))
                c.FillRound(square, 42, CanvasExtensions.Vertical(square.Top, square.Bottom, game.Top, game.Bottom));
            // Uses the background's rectangle and radius so the clip matches its edge. Declared
            // outside the clip layer, the path is disposed after that layer has closed.
            using var clip = Shapes.RoundRect(square, 42);
            using (Layer.Clip(c, clip))
            {
                c.FillOval(60, 40, 70, 34, SKColors.White.WithAlpha(55));
                // The motif is painted inside one shadow layer, so the motifs need not add a
                // shadow of their own.
                using (Layer.Shadow(c, 3, 2, 50))
                    game.Motif(c);
            }
        }, folder);

    private static void Cupcake(SKCanvas c)
    {
        using var cup = Shapes.Polygon(new(58, 110), new(134, 110), new(122, 158), new(70, 158));
        c.Fill(cup, Palette.C("#FFE9A8"), 6);
        // The pleats lean inwards with the cup's taper: they are 16 apart at the top (72 to 120)
        // but 13 apart at the bottom (76 to 115).
        for (int i = 0; i < 4; i++)
            c.Line(72 + i * 16, 114, 76 + i * 13, 154, Palette.C("#F5C96A"), 4);
        // Drawn after the cup so the icing, which reaches down to y = 126, hides the rim at 110
        // and the tops of the pleats.
        c.FillCircle(72, 104, 22, Palette.C("#FFF3F7"));
        c.FillCircle(96, 92, 28, Palette.C("#FFF3F7"));
        c.FillCircle(120, 104, 22, Palette.C("#FFF3F7"));
        c.FillCircle(96, 62, 10, Palette.Coral);
        foreach (var (x, y, r) in new[] { (148f, 58f, 14f), (160f, 92f, 9f), (136f, 32f, 8f) })
        {
            // The highlight below is placed in proportion to the radius: for r = 14 it sits 4.9 up
            // and left of the centre with a radius of 3.5.
            c.StrokeCircle(x, y, r, SKColors.White, 4);
            c.FillCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, SKColors.White);
        }
    }

    private static void Sock(SKCanvas c)
    {
        using var sock = new SKPath();
        sock.MoveTo(70, 36); sock.LineTo(114, 36); sock.LineTo(114, 118);
        sock.QuadTo(114, 160, 80, 160); sock.LineTo(56, 160);
        sock.QuadTo(36, 160, 36, 142); sock.QuadTo(36, 126, 56, 122); sock.LineTo(70, 114); sock.Close();
        c.Fill(sock, SKColors.White, 8);
        // The stripes run from x = 30 to 130, wider than the sock, and the clip trims them to its
        // outline. They are 12 tall and start every 26: 48, 74, 100 and 126.
        using (Layer.Clip(c, sock))
            for (int i = 0; i < 4; i++)
                c.FillRect(new SKRect(30, 48 + i * 26, 130, 60 + i * 26), Palette.C("#8EC5FF"));
        // The cuff goes on after the stripes to cover the sock's top edge at y = 36.
        c.FillRound(new SKRect(64, 28, 120, 46), 8, Palette.C("#FF8FB1"));
        for (int i = 0; i < 6; i++)
        {
            // Six petals at 60 degree steps sit 16 from the centre and so 16 from each other; with
            // a radius of 10, neighbours overlap into a closed ring.
            var petal = Shapes.Polar(146, 64, 16, i * Math.PI / 3);
            c.FillCircle(petal.X, petal.Y, 10, SKColors.White);
        }
        c.FillCircle(146, 64, 9, Palette.Yellow);
        c.Line(146, 80, 146, 150, Palette.MintEdge, 5);
    }

    private static void Kite(SKCanvas c)
    {
        using var kite = Shapes.Polygon(new(100, 26), new(146, 80), new(100, 134), new(54, 80));
        c.Fill(kite, Palette.C("#FFD66B"), 6);
        // This upper right quarter and the lower left one below are painted over the yellow kite,
        // giving alternating colours. The white spars then cover the seams.
        using var half = Shapes.Polygon(new(100, 26), new(146, 80), new(100, 80));
        c.Fill(half, Palette.Coral, 4);
        using var low = Shapes.Polygon(new(100, 80), new(54, 80), new(100, 134));
        c.Fill(low, Palette.Coral, 4);
        c.Line(100, 26, 100, 134, SKColors.White.WithAlpha(200), 3);
        c.Line(54, 80, 146, 80, SKColors.White.WithAlpha(200), 3);
        using var tail = new SKPath();
        tail.MoveTo(100, 134); tail.CubicTo(80, 150, 120, 160, 92, 178);
        c.Stroke(tail, SKColors.White, 4);
        foreach (var (x, y) in new[] { (94f, 150f), (104f, 166f) })
        {
            // The corners are listed crosswise, so the outline crosses itself at (x, y) and fills
            // as two triangles, a bow. Listing them around the edge would give a plain rectangle.
            using var bow = Shapes.Polygon(new(x - 10, y - 6), new(x + 10, y + 6), new(x + 10, y - 6), new(x - 10, y + 6));
            c.Fill(bow, Palette.C("#7EDDB5"), 2);
        }
    }

    private static void Teacup(SKCanvas c)
    {
        foreach (float x in new[] { 80f, 104f })
        {
            using var steam = new SKPath();
            steam.MoveTo(x, 66); steam.CubicTo(x - 12, 54, x + 12, 44, x, 30);
            c.Stroke(steam, SKColors.White.WithAlpha(210), 6);
        }
        c.FillOval(96, 156, 64, 12, Palette.C("#FFF6FB"));
        // The handle is a full ring; the cup is painted afterwards and hides its left part.
        c.StrokeCircle(140, 110, 16, SKColors.White, 8);
        using var cup = new SKPath();
        cup.MoveTo(46, 80); cup.LineTo(146, 80); cup.QuadTo(146, 150, 96, 150); cup.QuadTo(46, 150, 46, 80); cup.Close();
        c.Fill(cup, SKColors.White);
        using (Layer.Clip(c, cup))
        {
            using var wave = new SKPath();
            // The wave extends past the cup on both sides and below, and the clip cuts it to
            // shape. A quadratic curve goes halfway to its control point, so crests reach y = 105
            // and the trough 119.
            wave.MoveTo(40, 112); wave.QuadTo(60, 98, 80, 112); wave.QuadTo(100, 126, 120, 112); wave.QuadTo(140, 98, 160, 112);
            wave.LineTo(160, 160); wave.LineTo(40, 160); wave.Close();
            c.Fill(wave, Palette.C("#8EC5FF"));
        }
        // A half width of 50 around 96 matches the rim, 46 to 146.
        c.FillOval(96, 82, 50, 7, Palette.C("#C9A27A"));
    }

    private static void Lantern(SKCanvas c)
    {
        // Both stops use the same colour and the outer one has alpha 0, so the glow fades out
        // without a visible edge.
        c.FillCircle(96, 100, 70, CanvasExtensions.Radial(96, 100, 70, Palette.C("#FFF3B0").WithAlpha(200), Palette.C("#FFF3B0").WithAlpha(0)));
        c.Line(96, 14, 96, 40, Palette.InkDeep, 4);
        c.FillRound(new SKRect(76, 36, 116, 48), 5, Palette.InkDeep);
        c.FillOval(96, 100, 46, 54, Palette.Coral);
        // The half widths run 32, 18, 4, 18, 32 on one centre, so the translucent fills add up and
        // the colour is strongest in the middle.
        for (int i = -2; i <= 2; i++)
            c.FillOval(96, 100, Math.Abs(i) * 14 + 4, 54, Palette.C("#FF8FA0").WithAlpha(120));
        c.FillOval(84, 82, 10, 16, SKColors.White.WithAlpha(120));
        c.FillRound(new SKRect(76, 150, 116, 162), 5, Palette.InkDeep);
        c.Line(96, 162, 96, 180, Palette.Yellow, 5);
    }
}
