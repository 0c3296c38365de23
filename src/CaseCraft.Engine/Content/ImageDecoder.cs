using CaseCraft.Engine.Rendering;
using StbImageSharp;

namespace CaseCraft.Engine.Content;

/// <summary>
/// Decodes PNG/JPEG bytes into a texture with a managed decoder, refusing oversized images: the
/// declared size is checked against a bound before anything is decoded, and a PNG's pixel data
/// is checked to inflate to no more than that size holds. Never throws for the bytes' sake.
/// </summary>
public static class ImageDecoder
{
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The largest side of any picture (the gallery's pictures); a 4096² picture is 64 MiB of pixels.</summary>
    public const int MaxSide = 4096;

    /// <summary>The largest side of an icon (the promotion feed's, the developer lists').</summary>
    public const int MaxIconSide = 1024;

    /// <summary>The decoded texture, or null with <paramref name="error"/> saying why.</summary>
    /// <param name="maxSide">The largest width and height taken, at most <see cref="MaxSide"/>.</param>
    public static Texture2D? TryDecode(byte[] data, string name, out string? error, int maxSide = MaxSide)
    {
        if (!TryReadSize(data, out int width, out int height, out error, maxSide)) return null;
        try
        {
            if (!PngInflateCheck.Fits(data, width, height, out error)) return null;
            var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (img.Width != width || img.Height != height || img.Data.Length != width * height * 4)
            {
                error = $"it decoded to {img.Width}x{img.Height}, not the {width}x{height} its header declares";
                return null;
            }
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
    public static bool TryReadSize(byte[] data, out int width, out int height, out string? error, int maxSide = MaxSide) =>
        TryReadSize(data, out width, out height, out error, out _, maxSide);

    /// <summary>As <see cref="TryReadSize(byte[], out int, out int, out string?, int)"/>; <paramref name="tooLarge"/> tells a picture over the size limits from one that is no picture.</summary>
    public static bool TryReadSize(byte[] data, out int width, out int height, out string? error, out bool tooLarge, int maxSide = MaxSide)
    {
        maxSide = Math.Min(maxSide, MaxSide);
        width = height = 0;
        error = null;
        tooLarge = false;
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
            if (info.Value.Width > maxSide || info.Value.Height > maxSide || info.Value.Width <= 0 || info.Value.Height <= 0)
            {
                tooLarge = info.Value.Width > maxSide || info.Value.Height > maxSide;
                error = $"image of {info.Value.Width}x{info.Value.Height} is larger than {maxSide}x{maxSide}";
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

    // The decoder reads its input through a stream, so a file cut short can end in an IOException too.
    private static bool IsDecodeFailure(Exception e) =>
        e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException
            or IOException;
}
