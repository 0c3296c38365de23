/*
 * Runs a real PromoFeedServer over a temporary folder and checks through HTTP what it serves, what
 * it turns away and how it starts and stops. xUnit makes a new instance for each test case, with
 * InitializeAsync before it and DisposeAsync after it, so no case sees another's folder, server or
 * port. The serving tests ask that server through Url. The tests of background and on-demand
 * starts open a second server over the same folder and watch its Started task.
 */
using System.Net;
using System.Net.Sockets;
using CaseCraft.Testing;

namespace CaseCraft.PromoFeed.Tests;

public sealed class PromoFeedServerTests : IAsyncLifetime
{
    private const string FeedPath = "/Pelorin/CrossPromotions/main/Tarnwick/Links/LinksForCustomAdSequence.json";

    private readonly TempDirectory _root = new();
    /// <summary>
    /// Redirects are not followed, so a 3xx answer shows up as its own status and not as that of
    /// the page it points to.
    /// </summary>
    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false });
    private PromoFeedServer? _server;

    public async Task InitializeAsync()
    {
        _root.Write(FeedPath.TrimStart('/'), "{\"gamesData\": []}");
        _root.Write("Pelorin/CrossPromotions/main/Icons/Kite.png", "\u0089PNG");
        _root.Write(".secret", "hidden");
        _root.Write("Pelorin/.git/config", "hidden");
        // A real file beside the root: for a root /tmp/x it is /tmp/x-outside.txt. Removing the
        // root does not remove it, so DisposeAsync deletes it separately.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.Path)!, Path.GetFileName(_root.Path) + "-outside.txt"), "outside");
        _server = await PromoFeedServer.StartAsync(_root.Path);
    }

    public async Task DisposeAsync()
    {
        if (_server != null) await _server.DisposeAsync();
        _client.Dispose();
        File.Delete(_root.Path + "-outside.txt");
        _root.Dispose();
    }

    /// <summary>
    /// Keeps only scheme, host and port of the base address, so the path must begin with a slash.
    /// </summary>
    private string Url(string path) => _server!.BaseAddress.GetLeftPart(UriPartial.Authority) + path;

    [Fact]
    public void ItListensOnLoopbackOnAFreePort()
    {
        Assert.Equal("127.0.0.1", _server!.BaseAddress.Host);
        Assert.NotEqual(0, _server.BaseAddress.Port);
    }

    [Theory]
    [InlineData(FeedPath, "application/json", "{\"gamesData\": []}")]
    [InlineData("/Pelorin/CrossPromotions/main/Icons/Kite.png", "image/png", "\u0089PNG")]
    public async Task ItServesTheFilesOfItsFolder(string path, string contentType, string body)
    {
        using var response = await _client.GetAsync(Url(path));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(body, await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/Pelorin/")]
    [InlineData("/Pelorin/CrossPromotions/main/Icons/Missing.png")]
    [InlineData("/.secret")]
    [InlineData("/Pelorin/.git/config")]
    [InlineData("/../outside.txt")]
    [InlineData("/%2e%2e/outside.txt")]
    [InlineData("/..%2foutside.txt")]
    public async Task AnythingElseIsNotFound(string path)
    {
        // Turns the fixed test data into the name of the file beside this run's root: for a root
        // named x, "/..%2foutside.txt" becomes "/..%2fx-outside.txt".
        using var response = await _client.GetAsync(Url(path.Replace("outside", Path.GetFileName(_root.Path) + "-outside")));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task OnlyReadingIsServed()
    {
        using var response = await _client.PostAsync(Url(FeedPath), new StringContent("{}"));

        Assert.NotEqual(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("{\"gamesData\": []}", File.ReadAllText(_root[FeedPath.TrimStart('/')]));
    }

    [Fact]
    public async Task AfterItStopsNothingAnswers()
    {
        // Url reads _server, so the address is taken before the field is cleared.
        string url = Url(FeedPath);
        await _server!.DisposeAsync();
        // Null tells DisposeAsync that the server is already disposed.
        _server = null;

        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetAsync(url));
    }

    [Fact]
    public async Task StartedInTheBackgroundItsAddressIsKnownAtOnceAndAnEarlyRequestWaitsForIt()
    {
        await using var early = PromoFeedServer.StartInBackground(_root.Path);
        // Sent before the web host is likely to run: the connection waits in the socket's queue.
        using var response = await _client.GetAsync(early.BaseAddress.GetLeftPart(UriPartial.Authority) + FeedPath);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True(early.Started.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task StartedWhenAskedItWaitsForTheFirstConnectionAndAnswersIt()
    {
        await using var lazy = PromoFeedServer.StartWhenAsked(_root.Path);
        // Gives a server that starts without being asked time to show itself before Started is
        // checked.
        await Task.Delay(200);
        Assert.False(lazy.Started.IsCompleted);

        using var response = await _client.GetAsync(lazy.BaseAddress.GetLeftPart(UriPartial.Authority) + FeedPath);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True(lazy.Started.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task StartedWhenAskedAndNeverAskedItsDisposalStartsNothingAndFreesThePort()
    {
        var lazy = PromoFeedServer.StartWhenAsked(_root.Path);
        int port = lazy.BaseAddress.Port;

        // The limit turns a disposal that waits for a connection into a TimeoutException instead
        // of a hung test.
        await lazy.DisposeAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(5));

        Assert.True(lazy.Started.IsCanceled);
        // A refused connection gives HttpRequestException; a port still listening with nobody
        // answering would end in the client's timeout, which is a different exception.
        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetAsync($"http://127.0.0.1:{port}{FeedPath}"));
    }

    [Fact]
    public void APortInUseIsRefusedAtOnce()
    {
        // The port is held by this test's own server, and the exception must come from the call
        // itself, not later through Started.
        Assert.Throws<SocketException>(() => PromoFeedServer.StartInBackground(_root.Path, _server!.BaseAddress.Port));
    }
}
