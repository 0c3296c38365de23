/*
 * Builds one PNG that shows already rendered sprites side by side. Run takes the arguments left
 * after --sheet, sizes a grid from them and, for each item, draws a checkered cell, the stacked
 * sprites and the item's text below. It reads from the sprites folder, so the content must have
 * been generated first. The pattern from Checker makes transparent pixels visible.
 */
using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Output;

/// <summary>
/// Lays generated PNGs out on one checkered sheet for a visual check. An item "a+b+c" stacks those sprites
/// centred on each other, the way the game layers them.
/// </summary>
internal static class ContactSheet
{
    private const int Label = 22;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count < 6)
        {
            Console.Error.WriteLine("usage: --sheet <content> <out.png> <cell width> <cell height> <columns> <item>...");
            return 2;
        }
        string spriteDir = Path.Combine(args[0], "sprites");
        int cellW = int.Parse(args[2]), cellH = int.Parse(args[3]), columns = int.Parse(args[4]);
        var items = args.Skip(5).ToList();
        // Rounds up so a partly filled last row still gets space: 7 items in 3 columns give (7 +
        // 2) / 3 = 3 rows.
        int rows = (items.Count + columns - 1) / columns;
        var info = new SKImageInfo(columns * cellW, rows * (cellH + Label), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(Palette.C("#F4F1F6"));
        using var font = new SKFont(Fonts.Bold, 13) { Edging = SKFontEdging.Antialias };
        using var text = new SKPaint { IsAntialias = true, Color = Palette.InkDeep };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int n = 0; n < items.Count; n++)
        {
            var cell = SKRect.Create(n % columns * cellW, n / columns * (cellH + Label), cellW, cellH);
            Checker(c, cell);
            // ToList loads the whole stack now, so a null image throws before any layer is drawn,
            // and the size pass and the draw loop share the same images.
            var layers = items[n].Split('+').Select(name => SKImage.FromEncodedData(Path.Combine(spriteDir, name + ".png"))
                ?? throw new FileNotFoundException($"no sprite '{name}'")).ToList();
            // One scale for the stack keeps the layers' relative sizes. It leaves at least 4 px on
            // each side and never enlarges: a 160×160 sprite in a 100×120 cell gets min(1, 92/160,
            // 112/160) = 0.575.
            float w = layers.Max(l => l.Width), h = layers.Max(l => l.Height);
            float scale = Math.Min(1, Math.Min((cellW - 8) / w, (cellH - 8) / h));
            foreach (var image in layers)
            {
                float dw = image.Width * scale, dh = image.Height * scale;
                var dest = SKRect.Create(cell.MidX - dw / 2, cell.MidY - dh / 2, dw, dh);
                c.DrawImage(image, dest, sampling);
                image.Dispose();
            }
            c.DrawText(items[n], cell.Left + 4, cell.Bottom + 16, SKTextAlign.Left, font, text);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(args[1], png.ToArray());
        Console.WriteLine($"wrote {args[1]} ({info.Width}×{info.Height})");
        return 0;
    }

    private static void Checker(SKCanvas c, SKRect cell)
    {
        const int step = 12;
        using var dark = new SKPaint { Color = Palette.C("#DCD8E2") };
        using var light = new SKPaint { Color = Palette.C("#ECE9F0") };
        c.DrawRect(cell, light);
        // Odd rows start one step to the right. Math.Min trims the squares at the edges, so they
        // stay out of the label strip and the next cell.
        for (float y = cell.Top; y < cell.Bottom; y += step)
            for (float x = cell.Left + ((int)((y - cell.Top) / step) % 2) * step; x < cell.Right; x += 2 * step)
                c.DrawRect(new SKRect(x, y, Math.Min(x + step, cell.Right), Math.Min(y + step, cell.Bottom)), dark);
    }
}
