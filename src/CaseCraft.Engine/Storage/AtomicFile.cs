using System.Runtime.InteropServices;
using System.Security;
using System.Text;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// Replaces files whole: the new content goes to a temporary file in the same directory, is flushed
/// to disk, then renamed over the target, and the directory is flushed too, so a crash, a kill or
/// a power cut mid-write leaves either the old file or the new one, never a torn or empty one.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] data) => WriteAllBytes(path, data, beforeRename: null);

    /// <summary>
    /// Writes a new file whole, as <see cref="WriteAllBytes(string, byte[])"/> does, but never over
    /// one that is there: false (nothing written) when the name is taken, even by a file that
    /// appears meanwhile.
    /// </summary>
    public static bool TryCreate(string path, byte[] data)
    {
        try
        {
            WriteAllBytes(path, data, beforeRename: null, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path))
        {
            return false;
        }
    }

    /// <summary>
    /// <paramref name="beforeRename"/> runs with the temporary file's path once it is complete on disk
    /// and before it replaces the target; tests throw from it to stand for a crash at that point.
    /// </summary>
    internal static void WriteAllBytes(string path, byte[] data, Action<string>? beforeRename, bool overwrite = true)
    {
        ArgumentNullException.ThrowIfNull(data);
        string target = Path.GetFullPath(path);
        string directory = Path.GetDirectoryName(target)
            ?? throw new ArgumentException($"{path} has no parent directory", nameof(path));
        string temporary = TemporaryPathFor(directory, Path.GetFileName(target));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke(temporary);
            File.Move(temporary, target, overwrite);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FlushDirectory(directory);
    }

    /// <summary>
    /// Temporary files of this naming that an interrupted write of <paramref name="fileName"/> left
    /// in <paramref name="directory"/>. Only names this class makes match: a dot, the file name, a
    /// dot, 32 hexadecimal digits, ".tmp".
    /// </summary>
    public static IEnumerable<string> Leftovers(string directory, string fileName) =>
        Leftovers(directory, "." + fileName + ".*.tmp", target => target == fileName);

    /// <summary>
    /// Temporary files of this naming in <paramref name="directory"/> whose target's name
    /// <paramref name="isTarget"/> accepts (a folder of many files, such as the gallery's);
    /// <paramref name="pattern"/> narrows the listing and must match every such name.
    /// </summary>
    public static IEnumerable<string> Leftovers(string directory, string pattern, Func<string, bool> isTarget)
    {
        IEnumerable<string> candidates;
        try { candidates = Directory.EnumerateFiles(directory, pattern).ToList(); }
        catch (Exception e) when (IsFileFailure(e)) { yield break; }
        foreach (var path in candidates)
            if (TargetOf(Path.GetFileName(path)) is { } target && isTarget(target))
                yield return path;
    }

    /// <summary>Deletes these leftovers as far as it can; how many went.</summary>
    public static int RemoveAll(IEnumerable<string> leftovers)
    {
        int removed = 0;
        foreach (var leftover in leftovers)
        {
            try
            {
                File.Delete(leftover);
                removed++;
            }
            catch (Exception e) when (IsFileFailure(e)) { }
        }
        return removed;
    }

    /// <summary>The name a temporary file of this class was written for; null for any other name.</summary>
    private static string? TargetOf(string name)
    {
        const int Random = 32, Suffix = 4;
        if (name.Length < 1 + 1 + 1 + Random + Suffix || name[0] != '.' || !name.EndsWith(".tmp", StringComparison.Ordinal))
            return null;
        int dot = name.Length - Suffix - Random - 1;
        if (name[dot] != '.' || !IsLowerHex(name.AsSpan(dot + 1, Random))) return null;
        return name[1..dot];
    }

    /// <summary>The exceptions a file operation throws for the file's sake (not for a bug of ours).</summary>
    internal static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;

    private static string TemporaryPathFor(string directory, string name) =>
        Path.Combine(directory, $".{name}.{Guid.NewGuid():N}.tmp");

    private static bool IsLowerHex(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }

    // The rename is only durable once the directory entry is on disk; without this a power cut
    // can bring back the old name, or (on some file systems) a name with no content. There is no
    // managed way to open a directory, so this goes to open/fsync directly. Best effort: where the
    // directory cannot be opened (no read permission, another platform) the write still stands.
    private static void FlushDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int fd = open(directory, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsFileFailure(e)) { }
    }
}
