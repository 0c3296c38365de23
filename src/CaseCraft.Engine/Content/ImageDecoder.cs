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
        if (!TryReadSize(data, out _, out _, out error)) return null;
        try
        {
            var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(img.Width, img.Height, img.Data, name);
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The image's size from its header alone, checked against the limits; false with
    /// <paramref name="error"/> saying why. A file can still fail to decode after this passes.
    /// </summary>
    public static bool TryReadSize(byte[] data, out int width, out int height, out string? error)
    {
        width = height = 0;
        error = null;
        if (data.Length == 0 || data.Length > MaxBytes)
        {
            error = $"image of {data.Length} bytes is outside 1..{MaxBytes}";
            return false;
        }
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data));
            if (info == null)
            {
                error = "not an image";
                return false;
            }
            if (info.Value.Width > MaxSide || info.Value.Height > MaxSide || info.Value.Width <= 0 || info.Value.Height <= 0)
            {
                error = $"image of {info.Value.Width}x{info.Value.Height} is larger than {MaxSide}x{MaxSide}";
                return false;
            }
            (width, height) = (info.Value.Width, info.Value.Height);
            return true;
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            error = e.Message;
            return false;
        }
    }

    private static bool IsDecodeFailure(Exception e) =>
        e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException;
}
