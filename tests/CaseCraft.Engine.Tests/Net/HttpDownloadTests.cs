/*
 * Runs downloads against a loopback HTTP server while a host keeps stepping frames. Fetch starts a
 * download on a Downloader component and runs frames until that component has resumed; the tests
 * then read result, error and content from the download itself. Routes must be set up on the
 * server before the fetch. Failures are expected as values on the download, not as exceptions or
 * log lines.
 */
using System.Net;
using System.Net.Sockets;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Net;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.Tests.Rendering;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Net;

public sealed class HttpDownloadTests : IDisposable
{
    /// <summary>
    /// Bounds real time, not game time, so a download that never ends fails its test instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(20);

    private readonly LoopbackHttpServer _server = new();
    private readonly GameHost _host = Hosts.Empty();
    private readonly TempDirectory _temp = new();

    public void Dispose()
    {
        // The host goes first, so that its downloads end before the server they talk to is taken
        // away.
        _host.Dispose();
        _server.Dispose();
        _temp.Dispose();
    }

    private Downloader Fetch(HttpDownload download)
    {
        var downloader = new GameObject("Downloader").AddComponent<Downloader>();
        downloader.Fetch(download);
        // Resumed, rather than isDone, is the condition: it also covers the way back from the
        // request to the waiting component.
        _host.RunUntilReal(() => downloader.Resumed, WallLimit, "the download ends");
        return downloader;
    }

    private byte[] Png(int width, int height)
    {
        string path = _temp["icon.png"];
        // Red and green encode the column and row, so one pixel tells whether it landed in the
        // right place. The byte casts keep this unique up to 25, as 26 × 10 would wrap.
        TestPng.Write(path, width, height, (x, y) => [(byte)(x * 10), (byte)(y * 10), 200, 255]);
        return File.ReadAllBytes(path);
    }

    [Fact]
    public void ATextArrivesInALaterFrameWhileFramesRun()
    {
        _server.Respond("/feed.json", "{\"name\": \"Ünïcode\"}");
        var downloader = new GameObject("Downloader").AddComponent<Downloader>();
        var download = HttpDownload.Text(_server.Url("/feed.json"));
        long sentIn = _host.Runtime.Time.frameCount;

        downloader.Fetch(download);
        // Straight after the fetch no frame has run, so the component must not have resumed,
        // however quickly the server answers.
        Assert.False(download.isDone && downloader.Resumed);
        _host.RunUntilReal(() => downloader.Resumed, WallLimit);

        Assert.True(downloader.ResumedInFrame > sentIn);
        Assert.Equal(HttpResult.Success, download.result);
        Assert.Equal(200, download.responseCode);
        Assert.Null(download.error);
        Assert.Equal("{\"name\": \"Ünïcode\"}", download.text);
        // The non-ASCII letters above check the decoding of the text; this checks that one request
        // was enough.
        Assert.Equal(["/feed.json"], _server.Requested);
    }

    [Fact]
    public void AnImageIsDecodedIntoATexture()
    {
        _server.Respond("/icon.png", 200, Png(12, 7), "image/png");

        var download = Fetch(HttpDownload.Image(_server.Url("/icon.png"))).Download!;

        Assert.Equal(HttpResult.Success, download.result);
        var texture = Assert.IsType<Engine.Rendering.Texture2D>(download.texture);
        Assert.Equal((12, 7), (texture.width, texture.height));
        // Byte offset of column 5, row 6 at four bytes a pixel: (6 × 12 + 5) × 4 = 308. The
        // pattern gives 5 × 10 = 50 and 6 × 10 = 60 there. An off-centre pixel also exposes
        // swapped axes or flipped rows.
        int at = (6 * 12 + 5) * 4;
        Assert.Equal(new byte[] { 50, 60, 200, 255 }, texture.Pixels[at..(at + 4)]);
    }

    [Fact]
    public void ARedirectToAnotherWebAddressIsFollowed()
    {
        // The first hop has a relative Location and the second an absolute one, with different
        // status codes; both must be followed.
        _server.Redirect("/old.json", "/moved/new.json", 301);
        _server.Redirect("/moved/new.json", _server.Url("/final.json"), 307);
        _server.Respond("/final.json", "[1]");

        var download = Fetch(HttpDownload.Text(_server.Url("/old.json"))).Download!;

        Assert.Equal(HttpResult.Success, download.result);
        Assert.Equal("[1]", download.text);
        Assert.Equal(["/old.json", "/moved/new.json", "/final.json"], _server.Requested);
    }

    /// <summary>
    /// The first value is a key into the switch of the test below. A row whose key has no case
    /// there sets up no route and would be answered like the 404 row.
    /// </summary>
    public static TheoryData<string, HttpResult, string> Failures => new()
    {
        // what the server does at /x, how the download ends, a part of its error text
        { "404", HttpResult.ProtocolError, "404 Not Found" },
        { "500", HttpResult.ProtocolError, "500" },
        { "50 MB, length declared", HttpResult.DataProcessingError, "larger than 262144 bytes" },
        { "50 MB, length not declared", HttpResult.DataProcessingError, "larger than 262144 bytes" },
        { "cap + 1 byte, length not declared", HttpResult.DataProcessingError, "larger than 262144 bytes" },
        { "redirect to file:", HttpResult.ProtocolError, "Redirect to file:///etc/passwd refused" },
        { "redirect to javascript:", HttpResult.ProtocolError, "refused" },
        { "redirect loop", HttpResult.ProtocolError, "More than 5 redirects" },
        { "redirect without Location", HttpResult.ProtocolError, "without a Location" },
        { "redirect to an unparseable Location", HttpResult.ProtocolError, "redirect to a Location that is no address (http://[::1" },
        { "connection closed at once", HttpResult.ConnectionError, "" },
        { "image: broken PNG", HttpResult.DataProcessingError, "Not an image" },
        { "image: JSON", HttpResult.DataProcessingError, "Not an image" },
        { "image: 2 MB", HttpResult.DataProcessingError, "larger than 1048576 bytes" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryWayOfFailingEndsTheDownloadWithOneLineOfErrorText(string server, HttpResult expected, string fragment)
    {
        string url = _server.Url("/x");
        switch (server)
        {
            case "404": break;
            case "500": _server.Respond("/x", 500, "oops"u8.ToArray()); break;
            // 50L << 20 is 52,428,800 bytes, far over the limit. With a declared length the size
            // is known from the headers; without one it shows only while the body is read.
            case "50 MB, length declared": _server.Flood("/x", 50L << 20, declareLength: true); break;
            case "50 MB, length not declared": _server.Flood("/x", 50L << 20, declareLength: false); break;
            // One byte over the limit is the smallest body that must be refused.
            case "cap + 1 byte, length not declared": _server.Flood("/x", HttpDownload.DefaultTextLimit + 1, declareLength: false); break;
            case "redirect to file:": _server.Redirect("/x", "file:///etc/passwd"); break;
            case "redirect to javascript:": _server.Redirect("/x", "javascript:alert(1)"); break;
            // The route points at itself, so only the limit on redirects ends it.
            case "redirect loop": _server.Redirect("/x", "/x"); break;
            case "redirect without Location": _server.Respond("/x", 302, []); break;
            case "redirect to an unparseable Location": _server.Redirect("/x", "http://[::1/broken"); break;
            // The handler returns without answering. This row's fragment is empty and matches any
            // text, so the result kind and the address in the error carry the check.
            case "connection closed at once": _server.Route("/x", (_, _) => Task.CompletedTask); break;
            // Sixty bytes keep the PNG signature and header chunk (8 + 25 bytes) and break off
            // after them, so a look at the header alone would not notice the damage.
            case "image: broken PNG": _server.Respond("/x", 200, Png(8, 8).AsSpan(0, 60).ToArray(), "image/png"); break;
            case "image: JSON": _server.Respond("/x", "{\"not\": \"a picture\"}"); break;
            // 2,097,152 bytes, twice the image limit of 1,048,576.
            case "image: 2 MB": _server.Flood("/x", 2L << 20, declareLength: false); break;
        }
        // The key's prefix decides which kind of download is tested, so image rows must keep it.
        var download = server.StartsWith("image:") ? HttpDownload.Image(url) : HttpDownload.Text(url);

        var downloader = Fetch(download);

        Assert.Equal(expected, download.result);
        Assert.NotNull(download.error);
        Assert.Contains(fragment, download.error);
        Assert.Contains(url, download.error);
        Assert.DoesNotContain('\n', download.error);
        // Nothing partial may be left behind, even where bytes had arrived before the failure.
        Assert.Null(download.data);
        Assert.Null(download.texture);
        Assert.Null(download.text);
        // The failure must not have thrown inside the component or switched it off, and the log
        // stays empty because reporting is left to the caller.
        Assert.True(downloader.isActiveAndEnabled);
        Assert.Empty(_host.Log);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/feed.json")]
    [InlineData("not an address")]
    [InlineData("")]
    public void AnAddressThatIsNotHttpIsNeverRequested(string url)
    {
        // A refused address still ends through the usual path: the component resumes and finds the
        // error on the download.
        var download = Fetch(HttpDownload.Text(url)).Download!;

        Assert.Equal(HttpResult.ConnectionError, download.result);
        Assert.StartsWith("Address refused", download.error);
        Assert.Empty(_server.Requested);
    }

    [Fact]
    public void ARefusedConnectionIsAConnectionError()
    {
        // Port 0 lets the system pick a free port. The number is read while the listener is open;
        // once it is stopped, a connection to that port is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var download = Fetch(HttpDownload.Text($"http://127.0.0.1:{port}/feed.json")).Download!;

        Assert.Equal(HttpResult.ConnectionError, download.result);
        Assert.StartsWith("Cannot connect", download.error);
    }

    [Fact]
    public void AStalledServerEndsAtTheTimeOutWhileFramesKeepRunning()
    {
        _server.Stall("/slow.json");
        // Must be set before the fetch, and stay well below WallLimit, so that the request's own
        // time-out ends the wait.
        _host.Runtime.Http.Timeout = TimeSpan.FromSeconds(1);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var downloader = Fetch(HttpDownload.Text(_server.Url("/slow.json")));

        // The lower bound proves that the time-out was waited for, with 0.1 s of slack for timers;
        // the upper one leaves room for a slow machine.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(0.9), TimeSpan.FromSeconds(10));
        Assert.Equal(HttpResult.ConnectionError, downloader.Download!.result);
        Assert.StartsWith("Request timeout after 1 s", downloader.Download.error);
        // About one frame a millisecond while waiting: the frame loop never waited on the request.
        Assert.True(downloader.FramesWhileWaiting > 100, $"only {downloader.FramesWhileWaiting} frames ran");
    }
}
