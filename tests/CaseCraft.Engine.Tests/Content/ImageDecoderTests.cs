/*
 * Checks that the image decoder turns down oversized, inflating or damaged files with an error,
 * without throwing or allocating what they claim. A theory runs chosen files against a side limit
 * and measures allocation, and a sampled test feeds in thousands of damaged or random files and
 * compares what decodes with the size each file declares.
 */
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Tests.Rendering;
using CaseCraft.Testing;
using CsCheck;
using Xunit.Abstractions;

namespace CaseCraft.Engine.Tests.Content;

public class ImageDecoderTests(ITestOutputHelper output)
{
    private static byte[] Png(int width, int height)
    {
        using var temp = new TempDirectory();
        TestPng.Write(temp["p.png"], width, height, (x, y) => [(byte)x, (byte)y, 128, 255]);
        return File.ReadAllBytes(temp["p.png"]);
    }

    /// <summary>
    /// A null refusal means the file must decode; an empty one accepts whatever error text there
    /// is, but not a null. In the second bomb a row is 1024 * 4 bytes plus one filter byte, so 4097
    /// * 1024 bytes would be the honest size and twice that must be refused.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int, string?> Cases => new()
    {
        { "a plain 16x16 icon", () => Png(16, 16), ImageDecoder.MaxIconSide, null },
        { "16x16 declared, 1 GiB inflated", () => TestPng.Bomb(16, 16, 1L << 30), ImageDecoder.MaxIconSide, "inflates past" },
        { "1024x1024 declared, twice that inflated", () => TestPng.Bomb(1024, 1024, 2L * (1024 * 4 + 1) * 1024), ImageDecoder.MaxIconSide, "inflates past" },
        { "an icon of 1025 wide", () => Png(1025, 1), ImageDecoder.MaxIconSide, "larger than 1024x1024" },
        { "a picture of 4097 high", () => Png(1, 4097), ImageDecoder.MaxSide, "larger than 4096x4096" },
        { "a picture of 4096 high", () => Png(1, 4096), ImageDecoder.MaxSide, null },
        { "a file cut after its header", () => Png(8, 8)[..40], ImageDecoder.MaxSide, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDeclaredAndTheInflatedSizeAreCheckedBeforeDecoding(string what, Func<byte[]> file, int maxSide, string? refusal)
    {
        // Taken before file() runs, so building the file counts towards the 256 MiB limit too. The
        // total is for the whole process, not just this thread.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var texture = ImageDecoder.TryDecode(file(), what, out string? error, maxSide);

        if (refusal == null)
        {
            Assert.True(texture != null, error);
            return;
        }
        Assert.Null(texture);
        Assert.Contains(refusal, error);
        // The bomb is refused while it inflates, not after: far less than its size is ever allocated.
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - before < 256L << 20, what);
    }

    /// <summary>Pictures this engine writes, then damaged; and noise.</summary>
    private static readonly Gen<byte[]> Files = Gen.Frequency(
        (4, Corruptions.Of(Gen.Select(Gen.Int[1, 24], Gen.Int[1, 24], Gen.Byte).Select((w, h, shade) =>
            PngEncoder.Encode(Enumerable.Repeat(shade, w * h * 4).ToArray(), w, h)))),
        (1, Corruptions.Of(Gen.Const(() => Png(5, 3)))),
        (1, Gen.Byte.Array[0, 200]));

    [Fact]
    public void NoFileMakesTheDecoderThrowAndWhatItDecodesHasTheDeclaredSize()
    {
        // By the weights, about four samples in six are corrupted encodings of a one-shade
        // picture, one is a corrupted 5x3 file and one is up to 200 random bytes.
        Files.Sample(file =>
        {
            var texture = ImageDecoder.TryDecode(file, "fuzz", out string? error);
            if (texture == null)
            {
                Assert.False(string.IsNullOrEmpty(error));
                return;
            }
            // Size reading and decoding must agree on the same bytes, with four bytes for each
            // pixel.
            Assert.True(ImageDecoder.TryReadSize(file, out int w, out int h, out _));
            Assert.Equal((w, h), (texture.width, texture.height));
            Assert.Equal(w * h * 4, texture.Pixels.Length);
        }, iter: 4000, threads: 1, writeLine: output.WriteLine);
    }
}
