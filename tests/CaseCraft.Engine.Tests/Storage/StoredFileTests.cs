/*
 * Exercises StoredFile, which reads and writes one file at a fixed path and reports trouble to the
 * log. A caller first calls Read; when that returns null with a problem, SetAside moves the thing
 * at the path out of the way so that Write can put a new file there. The tests use real files in a
 * temporary directory and check both what is left on disk and how many lines were logged.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Storage;

public class StoredFileTests
{
    private readonly LogSink _log = new(echoToStderr: false);

    public static TheoryData<string> OddKinds => new(OddFiles.All);

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void SomethingOtherThanASmallRegularFile_IsUnreadableWithoutBlockingAndIsMovedAside(string kind)
    {
        // Disposed at the end of the test, which removes the directory with whatever was moved
        // aside in it.
        using var temp = new TempDirectory();
        string path = temp["state.json"];
        OddFiles.Make(kind, path);
        var file = new StoredFile(path, "the state", _log);

        byte[]? content = null;
        string? problem = null;
        // Some kinds, such as a link to /dev/zero, have no end to read to, so the read runs under
        // a limit of ten seconds.
        OddFiles.WithinSeconds(10, () => content = file.Read(out problem));

        Assert.Null(content);
        Assert.NotNull(problem);
        // Read only hands back the problem; the caller passes it on here with the words for what
        // happens next. Both calls together leave a single log line.
        file.SetAside(problem, "starting empty");
        var line = Assert.Single(_log.Lines);
        Assert.Contains("is unreadable", line.Text);
        if (kind == OddFiles.Folder)
        {
            // A folder cannot be moved by a file rename; it stays, and is never written over.
            Assert.True(file.KeepsUnreadableFile);
            Assert.False(file.Write("{}"u8.ToArray()));
            Assert.True(Directory.Exists(path));
            return;
        }
        string aside = Assert.Single(temp.Names(), n => n.StartsWith("state.json.unreadable-", StringComparison.Ordinal));
        Assert.Contains(aside, line.Text);
        // The path has to be free again, or the write that follows would meet the same odd file.
        Assert.False(File.Exists(path) || Directory.Exists(path));
        Assert.True(file.Write("{}"u8.ToArray()));
        Assert.Equal("{}", File.ReadAllText(path));
        // The link itself was renamed, not what it points to, so its target is still the device.
        if (kind == OddFiles.EndlessDevice) Assert.Equal("/dev/zero", new FileInfo(temp[aside]).LinkTarget);
    }

    [Fact]
    public void FirstRead_RemovesOnlyTemporaryFilesOfItsOwnNaming()
    {
        using var temp = new TempDirectory();
        string path = temp.Write("prefs.json", "{}");
        // A temporary file of this store is named by a dot, the file's own name, 32 lowercase hex
        // digits and .tmp. The names below each break one part of that: digits that are not hex,
        // uppercase digits, another file's name, or a missing part.
        string[] ours = { ".prefs.json.0123456789abcdef0123456789abcdef.tmp", ".prefs.json.fedcba9876543210fedcba9876543210.tmp" };
        string[] notOurs =
        {
            ".prefs.json.notahexnumber0000000000000000000.tmp", ".prefs.json.0123456789ABCDEF0123456789ABCDEF.tmp",
            ".SavedGame.json.0123456789abcdef0123456789abcdef.tmp", "prefs.json.tmp", ".prefs.json.tmp",
        };
        foreach (var name in ours.Concat(notOurs)) temp.Write(name, "half a write");
        var file = new StoredFile(path, "stored preferences", _log);

        Assert.Equal("{}"u8.ToArray(), file.Read(out _));
        // Puts back a file that the first read removed. The second read must leave it, because the
        // cleanup belongs to the first read only.
        temp.Write(ours[0], "written while the game runs");
        file.Read(out _);

        Assert.Equal(notOurs.Append(ours[0]).Append("prefs.json").Order(StringComparer.Ordinal), temp.Names());
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.StartsWith("Removed 2 temporary files", line.Text);
    }

    [Fact]
    public void WriteFailures_AreLoggedOnceAndRecoveryOnce()
    {
        using var temp = new TempDirectory();
        // A regular file stands where the path needs a directory, so writing beneath it fails
        // whatever rights the test runs with.
        string blocker = temp.PlainFile("data");
        var file = new StoredFile(Path.Combine(blocker, "state.json"), "the state", _log);

        Assert.False(file.Write("1"u8.ToArray()));
        Assert.False(file.Write("2"u8.ToArray()));
        File.Delete(blocker);
        // Turns the blocker into a directory, so the third write succeeds and logs the recovery;
        // the fourth finds nothing new to report.
        Directory.CreateDirectory(blocker);
        Assert.True(file.Write("3"u8.ToArray()));
        Assert.True(file.Write("4"u8.ToArray()));

        Assert.Equal(new[] { LogLevel.Warning, LogLevel.Info }, _log.Lines.Select(l => l.Level));
        // The text after the colon is the system's reason and differs by platform, so only the
        // part before it is compared.
        Assert.StartsWith($"Could not write the state to {file.Path}: ", _log.Lines[0].Text);
        Assert.Equal("4", File.ReadAllText(file.Path));
    }
}
