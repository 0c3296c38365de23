/*
 * Tests file writes that either take effect whole or leave the target as it was. Each test works
 * in its own temporary directory and compares both the target's content and the list of names
 * there, so a leftover temporary file fails the test as surely as wrong content. The failures are
 * provoked by a throwing callback, a directory in the target's place and a plain file in the
 * parent's place.
 */
using System.Text;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void WriteAllText_ReplacesTheFileWithUtf8WithoutBomAndLeavesNoTemporary()
    {
        using var temp = new TempDirectory();
        // The old content is longer, so writing over it in place without truncating would leave a
        // tail that the byte comparison catches.
        string path = temp.Write("save.json", "old content that is longer than the new one");

        AtomicFile.WriteAllText(path, "nouveau é");

        // Raw bytes are compared because File.ReadAllText would drop a byte order mark unnoticed.
        Assert.Equal(Encoding.UTF8.GetBytes("nouveau é"), File.ReadAllBytes(path));
        Assert.Equal(new[] { "save.json" }, temp.Names());
    }

    [Fact]
    public void WriteAllBytes_CreatesAMissingFile()
    {
        using var temp = new TempDirectory();
        byte[] data = { 0, 1, 2, 255 };

        AtomicFile.WriteAllBytes(temp["shot.png"], data);

        Assert.Equal(data, File.ReadAllBytes(temp["shot.png"]));
    }

    [Fact]
    public void CrashBeforeRename_LeavesTheOldFileWholeAndNoTemporaryBehind()
    {
        using var temp = new TempDirectory();
        string path = temp.Write("save.json", "{\"Coins\":10}");
        string? seenTemporary = null;

        // The callback gets the temporary file's path after it is written and before it replaces
        // the target, so throwing here stands for a crash between the two steps.
        var crash = Assert.Throws<IOException>(() => AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes("{\"Coins\":99}"), tmp =>
        {
            seenTemporary = tmp;
            // The new content is complete on disk next to the target, and the target is still the old one.
            Assert.Equal(temp.Path, Path.GetDirectoryName(tmp));
            Assert.NotEqual(path, tmp);
            Assert.Equal("{\"Coins\":99}", File.ReadAllText(tmp));
            Assert.Equal("{\"Coins\":10}", File.ReadAllText(path));
            throw new IOException("power cut");
        }));

        Assert.Equal("power cut", crash.Message);
        Assert.NotNull(seenTemporary);
        Assert.Equal("{\"Coins\":10}", File.ReadAllText(path));
        Assert.Equal(new[] { "save.json" }, temp.Names());
    }

    [Fact]
    public void FailedRename_OntoADirectory_RemovesTheTemporary()
    {
        using var temp = new TempDirectory();
        Directory.CreateDirectory(temp["taken"]);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(temp["taken"], "x"));

        Assert.Equal(new[] { "taken" }, temp.Names());
    }

    [Fact]
    public void UnwritableDirectory_Throws()
    {
        using var temp = new TempDirectory();
        // A path below a plain file cannot be created whatever the user's rights, so this does not
        // depend on file permissions.
        string path = Path.Combine(temp.PlainFile(), "prefs.json");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "x"));
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[] { 1 }));
    }
    [Fact]
    public void TryCreate_WritesANewFileButNeverOneThatIsThere()
    {
        using var temp = new TempDirectory();
        string taken = temp.Write("case.png", "theirs");

        Assert.False(AtomicFile.TryCreate(taken, [1, 2]));
        Assert.True(AtomicFile.TryCreate(temp["case (2).png"], [1, 2]));

        Assert.Equal("theirs", File.ReadAllText(taken));
        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(temp["case (2).png"]));
        // Names are sorted because directory listings have no fixed order; ordinally the space in
        // "case (2).png" comes before the dot in "case.png".
        Assert.Equal(new[] { "case (2).png", "case.png" }, temp.Names().Order(StringComparer.Ordinal));
    }
}
