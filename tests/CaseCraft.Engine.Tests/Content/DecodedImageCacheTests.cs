/*
 * Checks that a cache of decoded images shared by several runtimes saves decoding without letting
 * them see each other's changes or mixing up files. Most tests write small PNGs into a temporary
 * content folder, build runtimes over it with or without a cache, and load through each runtime's
 * catalog; the test for rewritten files calls the cache directly. The cache's entry count shows
 * whether a load went through it.
 */
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Rendering;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Content;

public class DecodedImageCacheTests
{
    private static readonly byte[] Red = [255, 0, 0, 255], Blue = [0, 0, 255, 255];

    /// <summary>A 3 × 2 sprite whose every pixel differs, so a mixed-up row or channel shows.</summary>
    private static void WriteTile(string contentRoot, string name = "tile") =>
        TestPng.Write(Path.Combine(contentRoot, "sprites", name + ".png"), 3, 2, (x, y) => [(byte)(40 * x), (byte)(100 * y), 7, 255]);

    /// <summary>
    /// Each runtime gets a data directory of its own, so several can share one content folder
    /// within a test; a null cache means it runs without one.
    /// </summary>
    private static Runtime NewRuntime(TempDirectory dir, string contentRoot, DecodedImageCache? cache) => EngineRuntime.Create(new RuntimeOptions
    {
        DataDirectory = dir["data-" + Guid.NewGuid().ToString("N")],
        ContentDirectory = contentRoot,
        EchoLogToStderr = false,
        ImageCache = cache,
    });

    private static Texture2D Load(Runtime rt, string name = "tile")
    {
        // Makes rt the current runtime before its catalog is used. A failed load throws with the
        // log lines, so the test report gives the reason.
        rt.Enter();
        return rt.Content.Texture(name) ?? throw new InvalidOperationException($"'{name}' did not load: {string.Join("; ", rt.Log.Lines)}");
    }

    [Fact]
    public void RuntimesSharingTheCacheEachGetTheirOwnTextureOfOneDecode()
    {
        using var dir = new TempDirectory();
        WriteTile(dir["content"]);
        var cache = new DecodedImageCache();
        var a = Load(NewRuntime(dir, dir["content"], cache));
        var b = Load(NewRuntime(dir, dir["content"], cache));

        Assert.Equal(1, cache.Count);
        Assert.NotSame(a, b);
        Assert.NotSame(a.Pixels, b.Pixels);
        Assert.Equal(a.Pixels, b.Pixels);
        // Column 2 gives red 40 * 2 = 80. Green 100 means the writer's y was 1, so GetPixel's row
        // 0 is the second of the two rows written: the two count rows in opposite directions.
        Assert.Equal(Color.FromBytes(80, 100, 7), b.GetPixel(2, 0));

        // Painting one runtime's texture touches neither the other's nor what a later runtime gets.
        var original = b.Pixels.ToArray();
        a.Fill(Color.black);
        a.SetPixel(2, 0, Color.red);
        var c = Load(NewRuntime(dir, dir["content"], cache));
        Assert.Equal(original, b.Pixels);
        Assert.Equal(original, c.Pixels);
    }

    [Fact]
    public void AnEntryIsTheFileAtItsFullPathNotTheSpriteName()
    {
        using var dir = new TempDirectory();
        // Both files are called tile but lie under different roots; a cache keyed by sprite name
        // would answer the second load with red and hold one entry.
        TestPng.Write(dir["one/sprites/tile.png"], 1, 1, Red);
        TestPng.Write(dir["two/sprites/tile.png"], 1, 1, Blue);
        var cache = new DecodedImageCache();

        Assert.Equal(Red, Load(NewRuntime(dir, dir["one"], cache)).Pixels);
        Assert.Equal(Blue, Load(NewRuntime(dir, dir["two"], cache)).Pixels);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void ACatalogUsesOnlyItsOwnRuntimesCache()
    {
        using var dir = new TempDirectory();
        WriteTile(dir["content"]);
        var cache = new DecodedImageCache();
        var uncached = NewRuntime(dir, dir["content"], null);
        var cached = NewRuntime(dir, dir["content"], cache);

        // Loaded while another runtime is the current one: still its own choice, no cache.
        cached.Enter();
        Assert.NotNull(uncached.Content.Texture("tile"));
        Assert.Equal(0, cache.Count);
        // A catalog built by hand with the cache does fill it, so the zero above came from the
        // missing cache and not from the file.
        Assert.NotNull(new ContentCatalog(dir["content"], new LogSink(false), cache).Texture("tile"));
        Assert.Equal(1, cache.Count);
    }

    /// <summary>
    /// The cache tells a changed file by its time and length. The third case pins the limit of
    /// that: a rewrite that keeps both goes unnoticed, and the old pixels come back.
    /// </summary>
    public enum Change { NewColourAndTime, NewSizeSameTime, NewColourSameTimeAndLength }

    [Theory]
    [InlineData(Change.NewColourAndTime, true)]
    [InlineData(Change.NewSizeSameTime, true)]
    [InlineData(Change.NewColourSameTimeAndLength, false)]
    public void AFileWrittenSinceIsDecodedAgain(Change change, bool decodedAgain)
    {
        using var dir = new TempDirectory();
        string file = dir["sprites/tile.png"];
        TestPng.Write(file, 1, 1, Red);
        var written = new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(file, written);
        var cache = new DecodedImageCache();
        Assert.Equal(Red, cache.Load(file, "tile", out _)!.Pixels);

        long length = new FileInfo(file).Length;
        if (change == Change.NewSizeSameTime) TestPng.Write(file, 2, 1, Blue);
        else TestPng.Write(file, 1, 1, Blue);
        // Guards the set-up: the red and blue 1x1 files must be equally long and the 2x1 file must
        // not, or a case would not test what its name says.
        Assert.Equal(change != Change.NewSizeSameTime, new FileInfo(file).Length == length);
        // Has to follow the write, which stamps the file with the current time.
        File.SetLastWriteTimeUtc(file, change == Change.NewColourAndTime ? written.AddSeconds(1) : written);

        var again = cache.Load(file, "tile", out var error)!;
        Assert.Null(error);
        // Only the first pixel is compared, since the 2x1 picture has eight bytes.
        Assert.Equal(decodedAgain ? Blue : Red, again.Pixels.Take(4));
        Assert.Equal(change == Change.NewSizeSameTime ? 2 : 1, again.width);
        // A changed file replaces its entry instead of adding a second.
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void ANonImageGivesTheSameWarningWithOrWithoutTheCache()
    {
        using var dir = new TempDirectory();
        dir.Write("content/sprites/broken.png", "not a picture");
        var cache = new DecodedImageCache();
        // Loads the broken file in a new runtime and returns the one log line that names it; a
        // second such line would fail here.
        string Warning(DecodedImageCache? c)
        {
            var rt = NewRuntime(dir, dir["content"], c);
            rt.Enter();
            Assert.Null(rt.Content.Sprite("broken"));
            return Assert.Single(rt.Log.Lines, l => l.Text.Contains("broken")).Text;
        }

        string plain = Warning(null);
        Assert.Contains("cannot be decoded", plain);
        Assert.Equal(plain, Warning(cache));
        // Repeated over the same cache, because an earlier failed decode must not silence the
        // warning for a later runtime.
        Assert.Equal(plain, Warning(cache));
    }
}
