using System.Globalization;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.Gallery;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// The player's own stickers: pictures dropped onto the sticker step, fitted to a tile and kept
/// as PNG files "sticker-&lt;UTC time&gt;-&lt;random&gt;.png" in the "Stickers" folder of the data
/// directory, oldest first. Only names of that form are listed. Any thread.
/// </summary>
public static class OwnStickerFiles
{
    /// <summary>Why a dropped file is not taken.</summary>
    public enum Refusal { None, TooManyBytes, TooLarge, NotAPicture, Full }

    public const string FolderName = "Stickers";
    public const int MaxStickers = 24;
    public const long MaxFileBytes = 8 * 1024 * 1024;
    public const int MaxSide = 4096;

    /// <summary>The largest side a kept sticker has: enough for a tile and a placed sticker at its largest.</summary>
    public const int KeptSide = 256;

    private const string Prefix = "sticker-", Extension = ".png";

    public static string PathIn(string dataPath) => Path.Combine(dataPath, FolderName);

    public static string NewFileName(DateTime utcNow) =>
        Prefix + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + Extension;

    public static bool IsStickerName(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal) && name == Path.GetFileName(name);

    /// <summary>The kept stickers' paths, oldest first; none when the folder is missing or unreadable.</summary>
    public static List<string> List(string folder)
    {
        var paths = new List<string>();
        try
        {
            if (!Directory.Exists(folder)) return paths;
            paths.AddRange(Directory.EnumerateFiles(folder, Prefix + "*" + Extension).Where(p => IsStickerName(Path.GetFileName(p))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return paths;
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>
    /// A dropped file as a sticker, fitted inside <see cref="KeptSide"/> square; null and why when
    /// it is over 8 MB, over 4096 × 4096, or not a PNG or JPEG picture that decodes.
    /// </summary>
    public static Texture2D? Prepare(string path, out Refusal refusal, out string reason)
    {
        var facts = FileProbe.Inspect(path);
        if (facts.Kind == FileKind.Regular && facts.Size > MaxFileBytes)
            return Refused(Refusal.TooManyBytes, $"it is {facts.Size} bytes, over {MaxFileBytes}", out refusal, out reason);
        var bytes = FileProbe.ReadBounded(path, MaxFileBytes, out string? problem);
        if (bytes == null)
            return Refused(Refusal.NotAPicture, problem ?? "it is gone", out refusal, out reason);
        if (!IsPngOrJpeg(bytes))
            return Refused(Refusal.NotAPicture, "it is not a PNG or JPEG file", out refusal, out reason);
        if (!ImageDecoder.TryReadSize(bytes, out _, out _, out string? error, out bool tooLarge, MaxSide))
            return Refused(tooLarge ? Refusal.TooLarge : Refusal.NotAPicture, error ?? "it does not decode", out refusal, out reason);
        var picture = ImageDecoder.TryDecode(bytes, Path.GetFileName(path), out error, MaxSide);
        if (picture == null)
            return Refused(Refusal.NotAPicture, error ?? "it does not decode", out refusal, out reason);
        refusal = Refusal.None;
        reason = string.Empty;
        return ThumbnailLoader.Shrink(picture, KeptSide, KeptSide);
    }

    /// <summary>Writes a prepared sticker into the folder (made when missing); its path.</summary>
    public static string Keep(string folder, Texture2D sticker, DateTime utcNow)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, NewFileName(utcNow));
        AtomicFile.WriteAllBytes(path, PngEncoder.Encode(sticker));
        return path;
    }

    /// <summary>A kept sticker read back; null when it is gone or broken.</summary>
    public static Texture2D? Read(string path)
    {
        var bytes = FileProbe.ReadBounded(path, MaxFileBytes, out _);
        return bytes == null ? null : ImageDecoder.TryDecode(bytes, Path.GetFileName(path), out _, KeptSide);
    }

    private static bool IsPngOrJpeg(byte[] b) =>
        (b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
        || (b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF);

    private static Texture2D? Refused(Refusal why, string text, out Refusal refusal, out string reason)
    {
        refusal = why;
        reason = text;
        return null;
    }
}
