using System.Security;
using System.Text;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// Replaces files whole: the new content goes to a temporary file in the same directory, is flushed
/// to disk, then renamed over the target, so a crash or a kill mid-write leaves either the old file
/// or the new one, never a torn one.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] data) => WriteAllBytes(path, data, beforeRename: null);

    /// <summary>
    /// <paramref name="beforeRename"/> runs with the temporary file's path once it is complete on disk
    /// and before it replaces the target; tests throw from it to stand for a crash at that point.
    /// </summary>
    internal static void WriteAllBytes(string path, byte[] data, Action<string>? beforeRename)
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
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Writes the text; on failure logs one line ("Could not write {what} to {path}: ...") and returns false.</summary>
    public static bool TryWriteAllText(string path, string text, LogSink log, string what) =>
        TryWriteAllBytes(path, Utf8NoBom.GetBytes(text), log, what);

    public static bool TryWriteAllBytes(string path, byte[] data, LogSink log, string what)
    {
        try
        {
            WriteAllBytes(path, data);
            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            log.Warning($"Could not write {what} to {path}: {e.Message}");
            return false;
        }
    }

    internal static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;

    private static string TemporaryPathFor(string directory, string name) =>
        Path.Combine(directory, $".{name}.{Guid.NewGuid():N}.tmp");

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsWriteFailure(e)) { }
    }
}
