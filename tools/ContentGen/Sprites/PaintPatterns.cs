/*
 * Paints whole-canvas patterns in colours passed by the caller. The pattern methods lay a ground
 * over the case canvas, whose size and helpers come from CoverKit, and then draw shapes on top, so
 * statement order decides what stays visible. Regular patterns walk a Lattice grid or a counted
 * loop. Irregular ones create one Rng from the caller's seed and use it for the Scatter positions
 * as well as sizes, angles and colours, so adding or moving a draw changes what follows it. No
 * state is kept between calls.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;
using static CaseCraft.ContentGen.Sprites.CoverKit;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// Colour-picture patterns of the painting mode, each painting the whole case canvas in the colours it is given.
/// The themes pick from these, so a pattern reads the same in every theme while its colours change.
/// </summary>
internal static class PaintPatterns
{
    /// <summary>One flat colour with a soft light falling on the upper left, so it still reads as a glossy case.</summary>
    public static void Solid(SKCanvas c, SKColor colour)
    {
        Vertical(c, Palette.Lighten(colour, 0.12f), colour, Palette.Darken(colour, 0.06f));
        Soft.Oval(c, 110, 170, 150, 240, SKColors.White.WithAlpha(60), 50);
    }

    /// <summary>
    /// A diagonal blend whose colours change over the middle of the case, so the round swatch, which shows only
    /// the middle, still shows the whole blend.
    /// </summary>
    public static void Gradient(SKCanvas c, params SKColor[] colours)
    {
        // Spreads the stops evenly from 0.28 to 0.72 of the diagonal; three colours land at 0.28,
        // 0.5 and 0.72, and Clamp extends the end colours to the corners. At least two colours are
        // needed, because the divisor is the count less one.
        var positions = colours.Select((_, i) => 0.28f + 0.44f * i / (colours.Length - 1)).ToArray();
        c.FillRect(Full, SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W, H), colours, positions, SKShaderTileMode.Clamp));
        Soft.Oval(c, 110, 170, 150, 240, SKColors.White.WithAlpha(45), 50);
    }

    /// <summary>
    /// The CoverKit qualifier is required: an unqualified Stripes would bind to this method and
    /// call itself without end.
    /// </summary>
    public static void Stripes(SKCanvas c, float degrees, float width, params SKColor[] colours) =>
        CoverKit.Stripes(c, degrees, width, colours);

    public static void Dots(SKCanvas c, SKColor background, SKColor dot, float radius, float spacing)
    {
        Fill(c, background);
        // 0.87 is close to √3/2, the row pitch at which rows offset by half a spacing keep a dot
        // equally far from its neighbours in its own row and the next.
        foreach (var (x, y, _, _) in Lattice(spacing, spacing * 0.87f, stagger: true, 8, 10))
        {
            c.FillCircle(x + 1.5f, y + 2, radius, Palette.Darken(background, 0.25f).WithAlpha(60));
            c.FillCircle(x, y, radius, dot);
        }
    }

    public static void Checks(SKCanvas c, SKColor a, SKColor b, float size, float degrees = 0)
    {
        Fill(c, a);
        // Turning about the centre swings the grid's corners inwards, so the loops run over cells
        // from -n to n, well past the canvas. With size 40, n is 18 and the grid reaches 720 units
        // from the centre. The size must be above zero.
        using (Layer.Transform(c, W / 2, H / 2, degrees))
        {
            int n = (int)(720 / size);
            for (int row = -n; row <= n; row++)
                for (int col = -n; col <= n; col++)
                    if (((row + col) & 1) == 0)
                        c.FillRect(SKRect.Create(col * size, row * size, size + 0.5f, size + 0.5f), b);
        }
    }

    public static void Gingham(SKCanvas c, SKColor background, SKColor line, float size)
    {
        Fill(c, background);
        // The translucency makes the weave: one band covers about 43% of the ground, and where two
        // cross the cover rises to about 68%, giving the darker squares. The size must be positive
        // or the loops below never advance.
        var band = line.WithAlpha(110);
        for (float x = 0; x < W + size; x += size * 2)
            c.FillRect(new SKRect(x, 0, x + size, H), band);
        for (float y = 0; y < H + size; y += size * 2)
            c.FillRect(new SKRect(0, y, W, y + size), band);
    }

    public static void Hearts(SKCanvas c, SKColor background, params SKColor[] hearts)
    {
        Fill(c, background);
        foreach (var (x, y, row, col) in Lattice(64, 60, stagger: true, 16, 12))
        {
            float tilt = ((row + col) & 1) == 0 ? -12 : 12;
            // Doubling the row shifts the colour order from row to row. With three colours, row 0
            // starts at index 0 and row 1 at index 2, so equal colours don't stack in columns.
            Motifs.Heart(c, x, y, 34, hearts[Wrap(row * 2 + col, hearts.Length)], tilt);
        }
    }

    public static void Stars(SKCanvas c, SKColor top, SKColor bottom, SKColor star, ulong seed)
    {
        Vertical(c, top, bottom);
        var rng = new Rng(seed);
        Motifs.Dots(c, rng, 70, 0.8f, 2f, SKColors.White.WithAlpha(190));
        foreach (var p in Scatter(rng, 26, 56, 10))
            Motifs.Star(c, p.X, p.Y, rng.Range(18, 34), star, rng.Range(-25, 25));
        foreach (var p in Scatter(rng, 12, 80, 16))
            Motifs.Sparkle(c, p.X, p.Y, rng.Range(6, 10), SKColors.White);
    }

    /// <summary>Stacked rolling bands, lightest at the top.</summary>
    public static void Waves(SKCanvas c, float amplitude, params SKColor[] bands)
    {
        // The first colour is the ground, so the loop starts at 1. With four colours the waves
        // begin around a quarter, a half and three quarters of the way down, each painted over the
        // one before.
        Fill(c, bands[0]);
        float step = H / bands.Length;
        for (int i = 1; i < bands.Length; i++)
        {
            using var wave = Wave(i * step, amplitude, 110, i * 0.3f, H + 10);
            c.Fill(wave, bands[i]);
            // The crest repeats the wave's amplitude, spacing and phase, only 5 lower, so the
            // highlight follows the band's edge. Change both calls together.
            using var crest = WaveLine(i * step + 5, amplitude, 110, i * 0.3f);
            c.Stroke(crest, SKColors.White.WithAlpha(70), 3);
        }
    }

    public static void Zigzag(SKCanvas c, float height, params SKColor[] bands)
    {
        Fill(c, bands[0]);
        float teeth = 30;
        // Runs one band past the bottom so that the teeth leave no gap there. The height must be
        // above zero, otherwise the condition stays true.
        for (int i = 0; i * height < H + height; i++)
        {
            using var band = ZigBand(i * height, height, teeth);
            c.Fill(band, bands[i % bands.Length]);
        }
    }

    /// <summary>
    /// Builds one closed band, tracing the upper zigzag left to right and the lower one back. Both
    /// edges use the same x and the same up or down choice for a given k, so a band's lower edge
    /// equals the upper edge of the band one height below and they meet without gaps. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath ZigBand(float top, float height, float teeth)
    {
        var p = new SKPath();
        float half = height * 0.35f;
        p.MoveTo(-teeth, top + half);
        // A vertex falls every half tooth, 15 units for teeth of 30, from one tooth left of the
        // canvas to one tooth right of it.
        for (int k = 0; -teeth + k * teeth / 2 <= W + teeth; k++)
            p.LineTo(-teeth + k * teeth / 2, top + ((k & 1) == 0 ? half : -half));
        for (int k = (int)((W + 2 * teeth) / (teeth / 2)); k >= 0; k--)
            p.LineTo(-teeth + k * teeth / 2, top + height + ((k & 1) == 0 ? half : -half));
        p.Close();
        return p;
    }

    /// <summary>Sprinkle-style confetti strips and dots on a plain ground.</summary>
    public static void Confetti(SKCanvas c, SKColor background, ulong seed, params SKColor[] colours)
    {
        Fill(c, background);
        var rng = new Rng(seed);
        foreach (var p in Scatter(rng, 150, 22, 0))
        {
            SKColor colour = rng.Pick(colours);
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 180)))
            {
                if (rng.Next(3) == 0)
                    c.FillCircle(0, 0, 4.5f, colour);
                else
                    c.FillRound(new SKRect(-3.5f, -9, 3.5f, 9), 3.5f, colour);
            }
        }
    }

    /// <summary>Overlapping round scales, each with a lighter lower rim.</summary>
    public static void Scales(SKCanvas c, SKColor background, params SKColor[] scales)
    {
        Fill(c, background);
        foreach (var (x, y, row, col) in Lattice(40, 22, stagger: true, 0, -10))
        {
            // Dividing the row by 3 holds the colour offset for three rows before it moves on.
            // Integer division rounds towards zero, so rows -2 to 2 would all share offset 0.
            SKColor s = scales[Wrap(row / 3 + col, scales.Length)];
            c.FillCircle(x, y, 21, Palette.Darken(s, 0.12f));
            c.FillCircle(x, y - 2, 18, s);
            using var rim = Shapes.Arc(x, y - 2, 14, 30, 120);
            c.Stroke(rim, SKColors.White.WithAlpha(120), 3);
        }
    }

    public static void Bubbles(SKCanvas c, SKColor top, SKColor bottom, ulong seed)
    {
        Vertical(c, top, bottom);
        var rng = new Rng(seed);
        foreach (var p in Scatter(rng, 46, 38, 0))
        {
            float r = rng.Range(8, 26);
            c.FillCircle(p.X, p.Y, r, SKColors.White.WithAlpha(40));
            c.StrokeCircle(p.X, p.Y, r, SKColors.White.WithAlpha(170), 2.5f);
            using var glint = Shapes.Arc(p.X, p.Y, r * 0.65f, 200, 60);
            c.Stroke(glint, SKColors.White.WithAlpha(220), 2.5f);
        }
    }

    /// <summary>Rays from a point below the middle, alternating two colours.</summary>
    public static void Sunburst(SKCanvas c, SKColor a, SKColor b, int rays, float cx = W / 2, float cy = H * 0.62f)
    {
        Fill(c, a);
        // Stepping by two fills every other wedge and leaves the ground as the second colour.
        // Twelve rays give six filled wedges of 30 degrees; an odd count makes the last filled
        // wedge touch the first.
        for (int i = 0; i < rays; i += 2)
        {
            double a0 = i * 2 * Math.PI / rays, a1 = (i + 1) * 2 * Math.PI / rays;
            // The wedge's outer side is a straight chord, so it comes nearer than 900: about 869
            // at its middle for twelve rays.
            using var ray = Shapes.Polygon(new SKPoint(cx, cy), Shapes.Polar(cx, cy, 900, a0), Shapes.Polar(cx, cy, 900, a1));
            c.Fill(ray, b);
        }
        c.FillCircle(cx, cy, 420, CanvasExtensions.Radial(cx, cy, 420, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)));
    }

    /// <summary>Diamond lattice with a thin crossing line through each row of diamonds.</summary>
    public static void Argyle(SKCanvas c, SKColor background, SKColor a, SKColor b, SKColor line)
    {
        Fill(c, background);
        const float dx = 80, dy = 110;
        // Rows lie half a diamond height apart, so the points of one row reach into the notches of
        // its neighbours.
        foreach (var (x, y, row, col) in Lattice(dx, dy / 2, stagger: true))
        {
            using var diamond = Shapes.Polygon(new(x, y - dy / 2), new(x + dx / 2, y), new(x, y + dy / 2), new(x - dx / 2, y));
            c.Fill(diamond, ((row + col) & 1) == 0 ? a : b);
        }
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = line,
            PathEffect = SKPathEffect.CreateDash([8, 6], 0),
        };
        // The lines move dx sideways for every dy down, the slope of the diamond edges. Starting
        // at -H and ending at W + H covers both leaning directions, as a line drifts by less than
        // H over its length.
        for (float k = -H; k < W + H; k += dx)
        {
            c.DrawLine(k, 0, k + H * dx / dy, H, dash);
            c.DrawLine(k, 0, k - H * dx / dy, H, dash);
        }
    }

    /// <summary>Friendly leopard spots: broken rings round a darker centre.</summary>
    public static void Spots(SKCanvas c, SKColor background, SKColor ring, SKColor centre, ulong seed)
    {
        Fill(c, background);
        var rng = new Rng(seed);
        foreach (var p in Scatter(rng, 60, 52, 0))
        {
            float r = rng.Range(11, 17);
            using (Layer.Transform(c, p.X, p.Y, rng.Range(0, 360)))
            {
                c.FillOval(0, 0, r * 0.7f, r * 0.55f, centre);
                for (int k = 0; k < 3; k++)
                {
                    // The arcs start near 0, 120 and 240 degrees. With the largest offset of 20
                    // and the longest sweep of 95, an arc ends at 115, so the ring stays broken.
                    using var arc = Shapes.Arc(0, 0, r, k * 120 + rng.Range(0, 20), rng.Range(60, 95));
                    c.Stroke(arc, ring, r * 0.42f);
                }
            }
        }
    }

    /// <summary>Fine glitter over a gradient: many tiny light and dark flecks plus a few bigger sparkles.</summary>
    public static void Glitter(SKCanvas c, SKColor top, SKColor bottom, SKColor fleck, ulong seed)
    {
        Vertical(c, top, bottom);
        var rng = new Rng(seed);
        for (int i = 0; i < 1400; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, H);
            // Only the light flecks draw a random opacity, so the number of values used per fleck
            // depends on the branch taken.
            c.FillCircle(x, y, rng.Range(0.8f, 2.2f), rng.Next(3) == 0 ? Palette.Darken(bottom, 0.2f).WithAlpha(120) : fleck.WithAlpha((byte)rng.Range(120, 240)));
        }
        foreach (var p in Scatter(rng, 18, 70, 12))
            Motifs.Sparkle(c, p.X, p.Y, rng.Range(7, 13), SKColors.White);
    }

    /// <summary>Big soft swirl rings radiating from the middle, like a lollipop seen from the front.</summary>
    public static void Swirl(SKCanvas c, params SKColor[] colours)
    {
        Fill(c, colours[0]);
        const float cx = W / 2, cy = H * 0.58f;
        for (int arm = 0; arm < colours.Length; arm++)
        {
            using var spiral = new SKPath();
            // Each arm is a spiral whose radius grows by 14 per radian, about 88 per turn. Five
            // turns reach a radius of about 440, beyond which the ground in the first colour
            // remains. With four colours an arm is 22 wide plus the overlap of 2.
            for (float t = 0; t < 10 * MathF.PI; t += 0.04f)
            {
                float r = 14 * t, a = t + arm * 2 * MathF.PI / colours.Length;
                var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
                if (t == 0)
                    spiral.MoveTo(p);
                else
                    spiral.LineTo(p);
            }
            // Arms sit 14·2π/n apart along the radius; a touch wider so neighbours overlap without gaps.
            c.Stroke(spiral, colours[arm], 14 * 2 * MathF.PI / colours.Length + 2);
        }
        c.FillCircle(cx, cy, 460, CanvasExtensions.Radial(cx, cy, 460, SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)));
    }

    /// <summary>
    /// Folds any index, negative ones included, into 0 to n - 1: with n = 4, -1 becomes -1, then 3.
    /// An empty colour array makes n zero and throws.
    /// </summary>
    private static int Wrap(int i, int n) => (i % n + n) % n;
}
