/*
 * Checks which addresses and folders may be passed to the system's opener program, and in what
 * form. Most tests build an opener around a recording launcher, so nothing is started and the
 * program and arguments can be compared. A refusal must launch nothing and write one log line.
 * xUnit makes a new instance for each case, so the log and the launch list start empty.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Engine.Tests.Links;

public class UrlOpenerTests
{
    private readonly LogSink _log = new(echoToStderr: false);
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> _launches = new();

    private UrlOpener Opener() => new(_log, (program, arguments) =>
    {
        // Copies the arguments as they were at launch; returning true stands for a successful
        // start and lets Open succeed.
        _launches.Add((program, arguments.ToArray()));
        return true;
    });

    /// <summary>
    /// Spaces inside an address become %20 and outer ones are trimmed, while shell characters such
    /// as $( and | pass through unchanged. What counts is that the whole text stays one argument,
    /// since no second one may appear.
    /// </summary>
    [Theory]
    [InlineData("https://x.y/a", "https://x.y/a")]
    [InlineData("http://x", "http://x")]
    [InlineData("HTTPS://Shop.Example/Case?id=3", "HTTPS://Shop.Example/Case?id=3")]
    [InlineData("market://details?id=a.b", "market://details?id=a.b")]
    [InlineData("https://a.b/ ; rm -rf /", "https://a.b/%20;%20rm%20-rf%20/")]
    [InlineData("https://a.b/$(reboot)`id`|x", "https://a.b/$(reboot)`id`|x")]
    [InlineData("  https://a.b/c  ", "https://a.b/c")]
    public void AllowedAddress_ReachesTheOpenerAsOneArgument(string url, string argument)
    {
        var opener = Opener();

        Assert.True(opener.Open(url));

        var launch = Assert.Single(_launches);
        Assert.Equal(UrlOpener.OpenerProgram, launch.Program);
        Assert.Equal(new[] { argument }, launch.Arguments);
        // Opened keeps the text as the caller gave it: for the padded row the launch gets the
        // trimmed address, but this list still holds the spaces.
        Assert.Equal(new[] { url }, opener.Opened);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("ftp://x")]
    [InlineData("mailto:a@b.c")]
    [InlineData("http:///nohost")]
    [InlineData("https:")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not a url")]
    [InlineData("-https://x.y")]
    public void OtherAddresses_AreRefusedWithOneLogLine(string url)
    {
        var opener = Opener();

        Assert.False(opener.Open(url));

        Assert.Empty(_launches);
        Assert.Empty(opener.Opened);
        Assert.Equal($"Refused to open {url}: only http, https and market: links are opened", Assert.Single(_log.Lines).Text);
    }

    [Fact]
    public void TheOpenerOnLinuxIsXdgOpen()
    {
        // On other systems this test asserts nothing.
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", UrlOpener.OpenerProgram);
    }

    [Fact]
    public void AMissingOpenerProgram_LogsOneLineAndReturnsFalse()
    {
        // Calls the real launcher rather than the recording one: a failed start must come back as
        // false and a log line, not as an exception.
        Assert.False(UrlOpener.StartProcess("casecraft-no-such-opener", new[] { "https://x.y" }, _log));

        Assert.StartsWith("Could not start casecraft-no-such-opener", Assert.Single(_log.Lines).Text);
    }
    [Fact]
    public void AnExistingFolder_ReachesTheOpenerAsItsAbsolutePath()
    {
        using var temp = new CaseCraft.Testing.TempDirectory();
        // Space, semicolon and tilde are part of the folder's name. Unlike a web address, the path
        // must arrive without %20 escapes.
        string folder = Directory.CreateDirectory(temp["My Pictures; rm -rf ~"]).FullName;
        var opener = Opener();

        Assert.True(opener.OpenFolder(folder));

        var launch = Assert.Single(_launches);
        Assert.Equal(UrlOpener.OpenerProgram, launch.Program);
        Assert.Equal(new[] { folder }, launch.Arguments);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The third row is absolute but does not exist; the others are not absolute paths, and -n also
    /// looks like an option.
    /// </summary>
    [Theory]
    [InlineData("relative/folder")]
    [InlineData("")]
    [InlineData("/no/such/casecraft/folder")]
    [InlineData("-n")]
    public void AFolderThatIsNotThereOrNotAbsolute_IsRefusedWithOneLogLine(string folder)
    {
        var opener = Opener();

        Assert.False(opener.OpenFolder(folder));

        Assert.Empty(_launches);
        Assert.StartsWith($"Refused to open the folder {folder}", Assert.Single(_log.Lines).Text);
    }
}
