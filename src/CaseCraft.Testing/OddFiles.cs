using System.Diagnostics;

namespace CaseCraft.Testing;

/// <summary>
/// Things that can stand where the game expects one of its files: a FIFO (opening it for reading
/// blocks until a writer comes), a link to a device that never ends, a folder, a huge file.
/// </summary>
public static class OddFiles
{
    public const string Fifo = "a FIFO";
    public const string EndlessDevice = "a link to /dev/zero";
    public const string Folder = "a folder";
    public const string Oversized = "a file of over 4 MiB";

    public static readonly string[] All = { Fifo, EndlessDevice, Folder, Oversized };

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case Fifo:
                using (var mkfifo = Process.Start("mkfifo", new[] { path }))
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
                }
                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Oversized:
                // Valid JSON, so only the size is wrong with it.
                using (var file = File.Create(path))
                {
                    file.Write("{\"padding\": \""u8);
                    file.Write(Enumerable.Repeat((byte)'x', 4 * 1024 * 1024).ToArray());
                    file.Write("\"}"u8);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> and fails if it has not returned in <paramref name="seconds"/>:
    /// reading a FIFO by mistake blocks for ever, and a test should say so rather than hang.
    /// </summary>
    public static void WithinSeconds(double seconds, Action action)
    {
        var task = Task.Factory.StartNew(action, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (!task.Wait(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"still running after {seconds} s (a read that blocks?)");
        task.GetAwaiter().GetResult();
    }
}
