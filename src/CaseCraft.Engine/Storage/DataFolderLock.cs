using System.Diagnostics.CodeAnalysis;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// One game per data folder: an exclusive advisory lock on the folder's lock file, held for the
/// life of the process. Two games on one folder would each save from their own stale copy of
/// the progress and the preferences, and the last to save would undo the other's prizes. The
/// system drops the lock when the process ends, however it ends, so a killed game never keeps
/// the next one out. (.NET takes the lock with flock(2) on Linux and macOS, a share lock on Windows.)
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "CaseCraft.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (making the folder if needed). False with the
    /// reason when another process holds it; true with a null lock when the folder cannot hold a
    /// lock file at all (it cannot hold the progress either, and the game says so when it saves).
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock? taken, [NotNullWhen(false)] out string? inUse)
    {
        taken = null;
        inUse = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e, path))
        {
            inUse = $"The data folder {folder} is in use by another CaseCraft that is running: close that one first, or give another folder with --data-dir";
            return false;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            return true;
        }
    }

    // The lock is refused with a sharing violation; any other IOException (a full disk, a folder
    // that is a file) is the folder's own trouble, not another game.
    private static bool IsHeldElsewhere(IOException e, string path) =>
        e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException) && File.Exists(path)
        && (e.HResult & 0xFFFF) is 32 or 33 or 11;

    public void Dispose() => _file.Dispose();
}
