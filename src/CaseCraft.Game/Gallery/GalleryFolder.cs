using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// The saved pictures of finished cases: PNG files in the "Gallery" folder of the data
/// directory, named "case-&lt;UTC time&gt;-&lt;random&gt;.png" so that names never clash and sort
/// by age. Only names of that form are listed or deleted.
/// </summary>
public static class GalleryFolder
{
    /// <summary>How a deletion ended.</summary>
    public enum Deletion { Deleted, AlreadyGone, Failed }

    public const string FolderName = "Gallery";
    private const string Prefix = "case-", Extension = ".png";

    public static string PathIn(string dataPath) => Path.Combine(dataPath, FolderName);

    /// <summary>The current runtime's gallery folder (it may not exist yet).</summary>
    public static string Current => PathIn(Runtime.Current.DataPath);

    public static string NewFileName(DateTime utcNow) =>
        Prefix + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + Extension;

    /// <summary>The pictures' file names, newest first; none when the folder is missing or unreadable.</summary>
    public static List<string> List(string folder)
    {
        var names = new List<string>();
        try
        {
            if (!Directory.Exists(folder)) return names;
            foreach (var path in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
            {
                var name = Path.GetFileName(path);
                if (IsPictureName(name)) names.Add(name);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return names;
        }
        names.Sort(static (a, b) => string.CompareOrdinal(b, a));
        return names;
    }

    /// <summary>Deletes one picture of the folder by its listed name; <see cref="Deletion.Failed"/> when it is not one or could not go.</summary>
    public static Deletion Delete(string folder, string name)
    {
        if (!IsPictureName(name)) return Deletion.Failed;
        var path = Path.Combine(folder, name);
        try
        {
            // Removed meanwhile by someone else (a file manager, a second device on a shared folder).
            if (!File.Exists(path)) return Deletion.AlreadyGone;
            File.Delete(path);
            return Deletion.Deleted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Deletion.Failed;
        }
    }

    /// <summary>
    /// Removes the temporary files that a picture's write left when the game was killed
    /// mid-save (".case-….png.&lt;random&gt;.tmp"), with one log line when there were any. Run at
    /// start, before this process saves any picture.
    /// </summary>
    public static void RemoveLeftovers(string folder, LogSink log)
    {
        if (!Directory.Exists(folder)) return;
        int removed = AtomicFile.RemoveAll(AtomicFile.Leftovers(folder, "." + Prefix + "*" + Extension + ".*.tmp", IsPictureName));
        if (removed > 0)
            log.Info($"Removed {removed} temporary file{(removed == 1 ? "" : "s")} that interrupted picture saves left in {folder}");
    }

    /// <summary>A plain file name of the gallery's form, with no way out of the folder.</summary>
    public static bool IsPictureName(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..", StringComparison.Ordinal) && name == Path.GetFileName(name);
}
