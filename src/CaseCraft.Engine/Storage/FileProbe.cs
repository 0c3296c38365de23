using System.Runtime.InteropServices;

namespace CaseCraft.Engine.Storage;

public enum FileKind { Missing, Regular, Directory, Other }

/// <summary>What stands at a path (links followed) and how big it is.</summary>
public readonly record struct FileFacts(FileKind Kind, long Size, string? Error = null)
{
    /// <summary>A phrase for a log line or an error: "a FIFO or a device, not a regular file".</summary>
    public string Describe() => Kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Directory => "a folder, not a file",
        FileKind.Other => Error ?? "a FIFO, a socket or a device, not a regular file",
        _ => $"{Size} bytes",
    };
}

/// <summary>
/// Looks at a path before anything opens it, and reads files with a bound. Opening a FIFO blocks
/// until a writer appears and a device such as /dev/zero never ends, so files that the game reads
/// at start (preferences, the saved game, a script) are checked to be regular files first.
/// </summary>
public static class FileProbe
{
    public static FileFacts Inspect(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && TryStatx(path, out var facts)) return facts;
        return InspectPortably(path);
    }

    /// <summary>
    /// The whole file when it is a regular file of at most <paramref name="maxBytes"/>; otherwise
    /// null and the reason. Missing files give null and a null reason.
    /// </summary>
    public static byte[]? ReadBounded(string path, long maxBytes, out string? problem)
    {
        var facts = Inspect(path);
        problem = null;
        if (facts.Kind == FileKind.Missing) return null;
        if (facts.Kind != FileKind.Regular)
        {
            problem = $"it is {facts.Describe()}";
            return null;
        }
        if (facts.Size > maxBytes)
        {
            problem = TooLarge(maxBytes);
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // Read one byte past the bound, so a file that grew since it was inspected (or a
            // platform where devices look like empty regular files) still stops at the bound.
            var buffer = new byte[Math.Min(maxBytes + 1, Math.Max(facts.Size, 4096) + 1)];
            int length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (buffer.Length > maxBytes)
                    {
                        problem = TooLarge(maxBytes);
                        return null;
                    }
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
                }
                int n = stream.Read(buffer, length, buffer.Length - length);
                if (n == 0) break;
                length += n;
            }
            Array.Resize(ref buffer, length);
            return buffer;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            problem = e.Message;
            return null;
        }
    }

    private static string TooLarge(long maxBytes) => $"it is over {maxBytes} bytes, more than such a file may hold";

    private static FileFacts InspectPortably(string path)
    {
        try
        {
            if (Directory.Exists(path)) return new(FileKind.Directory, 0);
            var info = new FileInfo(path);
            if (!info.Exists) return new(FileKind.Missing, 0);
            var target = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
            return target.Exists ? new(FileKind.Regular, target.Length) : new(FileKind.Missing, 0);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            return new(FileKind.Other, 0, e.Message);
        }
    }

    // statx(2) has one layout on every Linux architecture, unlike stat(2): stx_mode is the 16-bit
    // value at offset 28 and stx_size the 64-bit value at offset 40 of a 256-byte record.
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int ModeTypeMask = 0xF000, RegularMode = 0x8000, DirectoryMode = 0x4000;
    private const int NoSuchEntry = 2, NotADirectory = 20, NoSuchCall = 38;

    private static bool TryStatx(string path, out FileFacts facts)
    {
        facts = default;
        var record = new byte[256];
        int result;
        try
        {
            result = statx(AtFdCwd, path, 0, StatxType | StatxSize, record);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (result != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == NoSuchCall) return false;
            facts = errno is NoSuchEntry or NotADirectory
                ? new(FileKind.Missing, 0)
                : new(FileKind.Other, 0, $"it cannot be inspected ({Marshal.GetPInvokeErrorMessage(errno)})");
            return true;
        }
        int mode = BitConverter.ToUInt16(record, 28) & ModeTypeMask;
        long size = BitConverter.ToInt64(record, 40);
        facts = mode switch
        {
            RegularMode => new(FileKind.Regular, size),
            DirectoryMode => new(FileKind.Directory, 0),
            _ => new(FileKind.Other, 0),
        };
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, int flags, uint mask, byte[] statxbuf);
}
