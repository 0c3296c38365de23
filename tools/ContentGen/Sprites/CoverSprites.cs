using CaseCraft.ContentGen.Drawing;
using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>One cover design: a README line and a painter for the whole case canvas (clipped by the caller).</summary>
internal sealed record CoverDesign(string Description, Action<SKCanvas> Paint);

/// <summary>
/// The three themed cover collections. Each cover fills the case silhouette exactly; its "_icon" shows the same
/// design on a small case for the item buttons.
/// </summary>
internal static class CoverSprites
{
    public const int IconWidth = 120, IconHeight = 200;
    private const float IconScale = 0.3f;

    public static IEnumerable<SpriteDef> All()
    {
        (string Theme, string Look, IReadOnlyList<CoverDesign> Designs)[] themes =
        [
            ("a", "pastel", PastelCovers.All()),
            ("b", "candy/neon", CandyCovers.All()),
            ("c", "nature", NatureCovers.All()),
            ("d", "indian", IndianCovers.All()),
        ];
        foreach (var (theme, look, designs) in themes)
        {
            for (int i = 0; i < designs.Count; i++)
            {
                var design = designs[i];
                yield return new($"cover_{theme}_{i:00}", CaseShape.Width, CaseShape.Height, $"{look} cover: {design.Description}",
                    c => Cover(c, design));
            }
            for (int i = 0; i < designs.Count; i++)
            {
                var design = designs[i];
                yield return new($"cover_{theme}_{i:00}_icon", IconWidth, IconHeight, $"grid thumbnail of cover_{theme}_{i:00}",
                    c => Icon(c, design));
            }
        }
    }

    private static void Cover(SKCanvas c, CoverDesign design)
    {
        using (CaseShape.Masked(c))
        {
            design.Paint(c);
            CaseShape.Finish(c);
        }
    }

    /// <summary>Renders the full-size cover over the camera and shrinks it with mipmaps, so fine patterns stay smooth.</summary>
    private static void Icon(SKCanvas c, CoverDesign design)
    {
        var info = new SKImageInfo(CaseShape.Width, CaseShape.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        CaseShape.Camera(surface.Canvas);
        Cover(surface.Canvas, design);
        using var image = surface.Snapshot();

        float w = CaseShape.Width * IconScale, h = CaseShape.Height * IconScale;
        var dest = SKRect.Create((IconWidth - w) / 2, (IconHeight - h) / 2 - 2, w, h);
        var body = new SKRect(dest.Left + CaseShape.Body.Left * IconScale, dest.Top + CaseShape.Body.Top * IconScale,
            dest.Left + CaseShape.Body.Right * IconScale, dest.Top + CaseShape.Body.Bottom * IconScale);
        float radius = CaseShape.Radius * IconScale;
        using (Layer.Shadow(c, 3, 2.5f, 70))
            c.FillRound(CaseShape.Grow(body, 3), radius + 3, SKColors.White);
        c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
