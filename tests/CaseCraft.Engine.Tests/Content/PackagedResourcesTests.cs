/*
 * Checks how resource names turn into files under one root folder, and what is logged when they do
 * not. The constructor writes files inside the root and two outside it that must stay out of
 * reach. xUnit makes a new instance for each test case, so each starts with an empty log and can
 * count its lines exactly.
 */
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Content;

public sealed class PackagedResourcesTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly LogSink _log = new(echoToStderr: false);
    private readonly PackagedResources _resources;

    public PackagedResourcesTests()
    {
        _temp.Write("Resources/levels/first.json", "{\"level\": 1}");
        _temp.Write("Resources/notes.txt", "notes");
        // Shares its name with both.xml, so that loading "both" shows which text extension is
        // tried first.
        _temp.Write("Resources/both.txt", "text wins");
        _temp.Write("Resources/both.xml", "<xml/>");
        _temp.Write("Resources/only.xml", "<only/>");
        _temp.Write("Resources/exact.dat", "exact");
        _temp.Write("Resources/sprites/case.png", "png");
        _temp.Write("secret.txt", "outside");
        // The folder's path starts with the same characters as the root's, so a prefix check that
        // ignores the separator would let ../ResourcesEvil/x through.
        _temp.Write("ResourcesEvil/x.txt", "sibling");
        _resources = new PackagedResources(_temp["Resources"], _log);
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Backslashes work as separators, and a .. is fine while the result stays inside the root:
    /// levels/../notes becomes notes.
    /// </summary>
    [Theory]
    [InlineData("levels/first", "{\"level\": 1}")]
    [InlineData("levels\\first", "{\"level\": 1}")]
    [InlineData("levels/./first", "{\"level\": 1}")]
    [InlineData("levels/../notes", "notes")]
    [InlineData("notes", "notes")]
    [InlineData("both", "text wins")]
    [InlineData("only", "<only/>")]
    [InlineData("exact.dat", "exact")]
    public void LoadText_FindsThePathOrItWithATextExtension(string path, string expected)
    {
        Assert.Equal(expected, _resources.LoadText(path));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ResolveFile_TriesTheGivenExtensionsInOrder()
    {
        // Extensions may come with or without the dot. No case.jpg exists, so the second one is
        // used.
        Assert.Equal(_temp["Resources/sprites/case.png"], _resources.ResolveFile("sprites/case", "jpg", ".png"));
        // The caller's order wins here: xml is found first, although LoadText prefers txt for the
        // same name.
        Assert.Equal(_temp["Resources/both.xml"], _resources.ResolveFile("both", "xml", "txt"));
    }

    /// <summary>
    /// Absolute paths, an empty name and a null character are refused just like climbing out with
    /// .., each with a single line. The wording differs from the "not found" of a missing resource.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("levels/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("../ResourcesEvil/x")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("C:\\Windows\\win")]
    [InlineData("")]
    [InlineData("notes\0.txt")]
    public void PathsLeavingTheRootAreRefused(string path)
    {
        Assert.Null(_resources.LoadText(path));
        Assert.Contains("is refused", Assert.Single(_log.Lines).Text);
    }

    [Fact]
    public void MissingResource_LogsOnceAndGivesNull()
    {
        Assert.Null(_resources.LoadText("levels/second"));
        // This name exists but is a folder, which counts as missing.
        Assert.Null(_resources.LoadText("levels"));

        Assert.Equal(2, _log.Lines.Count);
        Assert.All(_log.Lines, line => Assert.Contains("not found", line.Text));
    }

    public static TheoryData<string> OddFileKinds => new(OddFiles.All);

    // Each would block the frame (a FIFO), never end (/dev/zero) or fill memory if it were opened like a plain file.
    [Theory]
    [MemberData(nameof(OddFileKinds))]
    public async Task AnOddFileInTheContentFolderIsRefusedWithOneLine(string kind)
    {
        // Two files are needed because LoadText looks for text extensions and LoadSprite for a
        // picture.
        OddFiles.Make(kind, _temp["Resources/odd.xml"]);
        OddFiles.Make(kind, _temp["Resources/odd.png"]);

        // Run on pool threads, so a read that blocks ends in the 20-second timeout below instead
        // of hanging the test.
        var text = Task.Run(() => _resources.LoadText("odd"));
        var sprite = Task.Run(() => _resources.LoadSprite("odd"));

        await Task.WhenAll(text, sprite).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Null(await text);
        Assert.Null(await sprite);
        Assert.Equal(2, _log.Lines.Count);
        Assert.All(_log.Lines, l => Assert.StartsWith("Resource 'odd' ", l.Text));
    }
}
