/*
 * Checks the sprites that a ContentCatalog makes from PNG files in a temporary folder: size,
 * pixels, identity when asked for again, and what becomes of them when the scene changes. Sprite
 * can return before the picture is decoded, and the tests read texture.Pixels with no wait of
 * their own, so that property must give the finished result. Most tests build a catalog directly;
 * the scene test uses the one that belongs to a running GameHost.
 */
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
    /// <summary>
    /// Each byte tells where the pixel belongs, so one from another picture or place is noticed.
    /// The products fit a byte: picture 23 gives 230, x 5 gives 200 and y 3 gives 180.
    /// </summary>
    private static byte[] PixelOf(int picture, int x, int y) => [(byte)(picture * 10), (byte)(40 * x), (byte)(60 * y), 255];

    [Fact]
    public void ManyPicturesAskedForAtOnceEachArriveWholeAndInTheirOwnTexture()
    {
        using var dir = new TempDirectory();
        const int pictures = 24;
        for (int p = 0; p < pictures; p++)
        {
            // A for loop shares one variable among its lambdas, so each picture's lambda gets a
            // copy of its own.
            int picture = p;
            TestPng.Write(dir[$"sprites/pic{p}.png"], 3 + p % 4, 2 + p % 3, (x, y) => PixelOf(picture, x, y));
        }
        var catalog = new ContentCatalog(dir.Path, new LogSink(false));

        // ToArray asks for all the sprites before any pixels are read, so that many decodes can be
        // under way together.
        var sprites = Enumerable.Range(0, pictures).Select(p => catalog.Sprite($"pic{p}")!).ToArray();

        for (int p = 0; p < pictures; p++)
        {
            // Width repeats every 4 pictures and height every 3, so neighbours differ in size as
            // well as in content.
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
        // The header survived the cut, so the size is still known.
        Assert.Equal((8, 8), (sprite.texture.width, sprite.texture.height));
        // Read before the log is checked, as the failure comes to light only when the pixels are
        // decoded.
        Assert.All(sprite.texture.Pixels, b => Assert.Equal(0, b));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'torn' cannot be decoded"));
    }

    [Fact]
    public void ALoadedSceneKeepsThePicturesItAskedFor_TheOldScenesOthersGoWithTheirGpuCopies()
    {
        using var dir = new TempDirectory();
        foreach (var name in new[] { "wall", "shared", "floor" })
            TestPng.Write(dir[$"sprites/{name}.png"], 4, 4, (_, _) => [9, 9, 9, 255]);
        Sprite? wall = null, shared = null, later = null;
        using var host = new GameHost(
        [
            new DelegateScene("Workshop", () => (wall, shared) = (Engine.Content.Content.Sprite("wall"), Engine.Content.Content.Sprite("shared"))),
            new DelegateScene("Garden", () => { Engine.Content.Content.Sprite("shared"); Engine.Content.Content.Sprite("floor"); }),
        ], contentDirectory: dir.Path);
        host.Start("Workshop");
        var catalog = host.Runtime.Content;
        // Asked for while the scene runs (a sticker picked, say): it goes with the scene as well.
        later = catalog.Sprite("floor");
        var discarded = new List<string>();
        // Subscribed before the scene changes, so that no discard is missed.
        foreach (var sprite in new[] { wall!, shared!, later! }) sprite.texture.Discarded += t => discarded.Add(t.name);

        host.Runtime.Scenes.LoadScene("Garden");
        host.Step();

        // "floor" stays although the old scene had asked for it, because "Garden" asks for it too;
        // only "wall" has no further use.
        Assert.Equal(["wall"], discarded);
        Assert.Same(shared, catalog.Sprite("shared"));
        Assert.Same(later, catalog.Sprite("floor"));
        var again = catalog.Sprite("wall");
        // A dropped picture is loaded afresh as a new sprite with the same pixels.
        Assert.NotSame(wall, again);
        Assert.Equal(wall!.texture.Pixels, again!.texture.Pixels);
    }

    [Fact]
    public void ACatalogThatDecodesNoPicturesGivesEachItsSizeAndBlankPixels()
    {
        using var dir = new TempDirectory();
        // The file's colours are not zero, so blank pixels can only mean that it was not decoded,
        // while the size of 6 by 3 still comes from it.
        TestPng.Write(dir["sprites/wall.png"], 6, 3, (_, _) => [200, 100, 50, 255]);
        var catalog = new ContentCatalog(dir.Path, new LogSink(false)) { DecodePictures = false };

        var texture = catalog.Sprite("wall")!.texture;

        Assert.Equal((6, 3), (texture.width, texture.height));
        Assert.All(texture.Pixels, b => Assert.Equal(0, b));
    }
}
