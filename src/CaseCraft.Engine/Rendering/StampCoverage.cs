using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Where each row of a stamp texture has anything to draw: the columns from its first to its
/// last texel that is not fully transparent, and within them its longest run of opaque white
/// texels (a round brush's core), which a stamp writes as a plain fill. Worked out once per
/// texture and version, so stamping a soft round brush touches only the pixels of its circle.
/// </summary>
internal sealed class StampCoverage
{
    private static readonly ConditionalWeakTable<Texture2D, StampCoverage> Cache = new();

    private StampCoverage(int version, int rows)
    {
        Version = version;
        First = new int[rows];
        Last = new int[rows];
        CoreFirst = new int[rows];
        CoreLast = new int[rows];
    }

    public int Version { get; }

    /// <summary>Per stored row (top row first): the first and last texel column with some alpha; First > Last when the row is empty.</summary>
    public int[] First { get; }
    public int[] Last { get; }

    /// <summary>Per stored row: the longest run of 0xFFFFFFFF texels; CoreFirst > CoreLast when there is none.</summary>
    public int[] CoreFirst { get; }
    public int[] CoreLast { get; }

    /// <summary>The table of the texture as it is now (built again after any change to it).</summary>
    public static StampCoverage Of(Texture2D texture)
    {
        if (Cache.TryGetValue(texture, out var known) && known.Version == texture.Version) return known;
        var built = Build(texture);
        Cache.AddOrUpdate(texture, built);
        return built;
    }

    private static StampCoverage Build(Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        var table = new StampCoverage(texture.Version, h);
        var texels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (int r = 0; r < h; r++)
        {
            var row = texels.Slice(r * w, w);
            int first = 0, last = w - 1;
            while (first < w && row[first] >> 24 == 0) first++;
            while (last >= first && row[last] >> 24 == 0) last--;
            int coreFirst = 0, coreLast = -1;
            for (int x = first; x <= last; x++)
            {
                if (row[x] != 0xFFFFFFFFu) continue;
                int end = x;
                while (end + 1 <= last && row[end + 1] == 0xFFFFFFFFu) end++;
                if (end - x > coreLast - coreFirst) (coreFirst, coreLast) = (x, end);
                x = end;
            }
            table.First[r] = first;
            table.Last[r] = last;
            table.CoreFirst[r] = coreFirst;
            table.CoreLast[r] = coreLast;
        }
        return table;
    }
}
