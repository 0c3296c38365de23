using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Rendering;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Content;

/// <summary>A catalog without a shared cache: sprites handed out at once, their pixels decoded on worker threads.</summary>
public class ContentCatalogTests
{
    private static byte[] PixelOf(int picture, int x, int y) => [(byte)(picture * 10), (byte)(40 * x), (byte)(60 * y), 255];

    [Fact]
    public void ManyPicturesAskedForAtOnceEachArriveWholeAndInTheirOwnTexture()
    {
        using var dir = new TempDirectory();
        const int pictures = 24;
        for (int p = 0; p < pictures; p++)
        {
            int picture = p;
            TestPng.Write(dir[$"sprites/pic{p}.png"], 3 + p % 4, 2 + p % 3, (x, y) => PixelOf(picture, x, y));
        }
        var catalog = new ContentCatalog(dir.Path, new LogSink(false));

        var sprites = Enumerable.Range(0, pictures).Select(p => catalog.Sprite($"pic{p}")!).ToArray();

        for (int p = 0; p < pictures; p++)
        {
            var tex = sprites[p].texture;
            Assert.Equal((3 + p % 4, 2 + p % 3), (tex.width, tex.height));
            for (int y = 0; y < tex.height; y++)
                for (int x = 0; x < tex.width; x++)
                    Assert.Equal(PixelOf(p, x, y), tex.Pixels.AsSpan(((y * tex.width) + x) * 4, 4).ToArray());
            // Asked again, the catalog gives the same sprite: a scene loaded again decodes nothing.
            Assert.Same(sprites[p], catalog.Sprite($"pic{p}"));
        }
    }

    [Fact]
    public void APictureThatFailsAfterItsHeaderIsDrawnTransparentWithAWarning()
    {
        using var dir = new TempDirectory();
        string file = dir["sprites/torn.png"];
        TestPng.Write(file, 8, 8, (_, _) => [200, 10, 10, 255]);
        // Keep the signature and the header chunk (8 + 25 bytes), and a few bytes of the pixel data.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..45]);
        var log = new LogSink(false);
        var catalog = new ContentCatalog(dir.Path, log);

        var sprite = catalog.Sprite("torn");

        Assert.NotNull(sprite);
        Assert.Equal((8, 8), (sprite.texture.width, sprite.texture.height));
        Assert.All(sprite.texture.Pixels, b => Assert.Equal(0, b));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'torn' cannot be decoded"));
    }
}
