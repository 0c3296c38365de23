using CaseCraft.Engine.Rendering;
using StbImageSharp;

namespace CaseCraft.Engine.Content;

/// <summary>Decodes PNG/JPEG bytes into a texture with a managed decoder, refusing oversized images.</summary>
public static class ImageDecoder
{
    public const int MaxBytes = 16 * 1024 * 1024;
    public const int MaxSide = 4096;

    /// <summary>The decoded texture, or null with <paramref name="error"/> saying why.</summary>
    public static Texture2D? TryDecode(byte[] data, string name, out string? error)
    {
        error = null;
        if (data.Length == 0 || data.Length > MaxBytes)
        {
            error = $"image of {data.Length} bytes is outside 1..{MaxBytes}";
            return null;
        }
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data));
            if (info == null)
            {
                error = "not an image";
                return null;
            }
            if (info.Value.Width > MaxSide || info.Value.Height > MaxSide || info.Value.Width <= 0 || info.Value.Height <= 0)
            {
                error = $"image of {info.Value.Width}x{info.Value.Height} is larger than {MaxSide}x{MaxSide}";
                return null;
            }
            var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(img.Width, img.Height, img.Data, name);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            error = e.Message;
            return null;
        }
    }
}
