using System.Numerics;
using System.Runtime.InteropServices;

namespace CaseCraft.Engine.Rendering;

/// <summary>Counting rubbed pixels of a mask: those whose red component is exactly full.</summary>
public static class MaskCounting
{
    /// <summary>Pixels of the texture whose red byte is 255, counted a vector at a time.</summary>
    public static int CountFullRed(Texture2D texture)
    {
        var words = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        int count = 0, i = 0;
        if (Vector.IsHardwareAccelerated && words.Length >= Vector<uint>.Count)
        {
            var red = new Vector<uint>(0xFFu);
            var acc = Vector<uint>.Zero;
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(words);
            foreach (var v in vectors)
                acc -= Vector.Equals(v & red, red);
            for (int k = 0; k < Vector<uint>.Count; k++) count += (int)acc[k];
            i = vectors.Length * Vector<uint>.Count;
        }
        for (; i < words.Length; i++)
            if ((words[i] & 0xFF) == 0xFF) count++;
        return count;
    }
}
