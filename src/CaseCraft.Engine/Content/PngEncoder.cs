using CaseCraft.Engine.Rendering;
using StbImageWriteSharp;

namespace CaseCraft.Engine.Content;

/// <summary>Encodes RGBA8 pixels (top row first, as textures keep them) as PNG. Safe to call from any thread.</summary>
public static class PngEncoder
{
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not {width}x{height} RGBA pixels", nameof(rgba));
        using var stream = new MemoryStream(rgba.Length / 4 + 1024);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static byte[] Encode(Texture2D texture) => Encode(texture.Pixels, texture.width, texture.height);
}
