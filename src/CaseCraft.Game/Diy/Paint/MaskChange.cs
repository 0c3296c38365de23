using System.IO.Compression;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// What one stroke changed in the mask, kept small: the changed part of each changed row, as
/// the bytes before XOR the bytes after, deflated. Applying it to the mask as it was before the
/// stroke gives the mask after it, and applying it again gives the mask before, so one change
/// serves both undo and redo.
/// </summary>
public sealed class MaskChange
{
    private readonly (int Row, int From, int Length)[] _spans;
    private readonly byte[] _packed;

    private MaskChange((int Row, int From, int Length)[] spans, byte[] packed)
    {
        _spans = spans;
        _packed = packed;
    }

    /// <summary>The bytes this change holds.</summary>
    public long Bytes => _packed.Length + _spans.Length * 12L;

    /// <summary>Rows that the change touches.</summary>
    public int Rows => _spans.Length;

    /// <summary>
    /// The difference between <paramref name="kept"/> (the mask as last committed) and the mask now,
    /// or null when they are equal; <paramref name="kept"/> is brought up to the mask.
    /// </summary>
    public static MaskChange? Take(Texture2D mask, byte[] kept)
    {
        var now = mask.Pixels;
        int stride = mask.width * 4;
        var spans = new List<(int, int, int)>();
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var xor = new byte[stride];
            for (int row = 0; row < mask.height; row++)
            {
                var a = kept.AsSpan(row * stride, stride);
                var b = now.AsSpan(row * stride, stride);
                int first = a.CommonPrefixLength(b);
                if (first == stride) continue;
                int last = stride - 1;
                while (a[last] == b[last]) last--;
                int length = last - first + 1;
                for (int i = 0; i < length; i++) xor[i] = (byte)(a[first + i] ^ b[first + i]);
                deflate.Write(xor, 0, length);
                b.Slice(first, length).CopyTo(a.Slice(first, length));
                spans.Add((row, first, length));
            }
        }
        return spans.Count == 0 ? null : new MaskChange([.. spans], packed.ToArray());
    }

    /// <summary>Turns the mask (and <paramref name="kept"/>, which equals it) over to the other side of the change.</summary>
    public void Apply(Texture2D mask, byte[] kept)
    {
        var pixels = mask.Pixels;
        using var inflate = new DeflateStream(new MemoryStream(_packed), CompressionMode.Decompress);
        var xor = new byte[mask.width * 4];
        int stride = mask.width * 4;
        foreach (var (row, from, length) in _spans)
        {
            inflate.ReadExactly(xor, 0, length);
            int at = row * stride + from;
            for (int i = 0; i < length; i++)
            {
                pixels[at + i] ^= xor[i];
                kept[at + i] = pixels[at + i];
            }
        }
        if (_spans.Length > 0) mask.MarkRowsChanged(_spans[0].Row, _spans[^1].Row);
    }
}
