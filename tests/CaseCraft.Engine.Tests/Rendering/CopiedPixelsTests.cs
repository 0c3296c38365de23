/*
 * Checks that concurrent first reads of such a texture agree on a single private copy, and that a
 * wrongly sized source is refused.
 */
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Tests.Rendering;

/// <summary>A texture whose pixels are copied from shared ones when first read.</summary>
public class CopiedPixelsTests
{
    [Fact]
    public void ReadersOnManyThreadsAllGetOneCopyAndWritesNeverReachTheSharedPixels()
    {
        var shared = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        // A race shows only now and then, so a fresh texture is tried many times.
        for (int round = 0; round < 50; round++)
        {
            var t = Texture2D.CopiedOnFirstRead(2, 1, shared);
            var seen = new byte[8][];
            Parallel.For(0, seen.Length, i => seen[i] = t.Pixels);
            Assert.All(seen, p => Assert.Same(seen[0], p));
            Assert.NotSame(shared, seen[0]);
            Assert.Equal(shared, seen[0]);
            t.SetPixel(0, 0, Color.black);
            // Compared with literal values, since the shared array itself is under test.
            Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, shared);
        }
    }

    [Fact]
    public void SharedPixelsOfTheWrongSizeAreRefused() =>
        Assert.Throws<ArgumentException>(() => Texture2D.CopiedOnFirstRead(2, 2, new byte[8]));
}
