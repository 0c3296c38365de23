/*
 * Builds a folder tree of ordinary files, symbolic links and special files, serves it with a real
 * PromoFeedServer and checks each path by its HTTP answer. InitializeAsync lays out the tree
 * before the server starts, anew for each test case. One theory lists the paths that must give an
 * empty 404, the other the paths that must all give the bytes of Icons/Kite.png.
 */
using System.Net;
using CaseCraft.Testing;

namespace CaseCraft.PromoFeed.Tests;

/// <summary>What a folder holds besides plain files: links that lead out or stay in, hidden folders, FIFOs and devices.</summary>
public sealed class ServedPathsTests : IAsyncLifetime
{
    private readonly TempDirectory _root = new();
    private readonly TempDirectory _elsewhere = new();
    /// <summary>
    /// Opening a FIFO without a writer can block and a device may never end, so the timeout makes
    /// such a request fail instead of hang.
    /// </summary>
    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(20) };
    private PromoFeedServer? _server;

    public async Task InitializeAsync()
    {
        _root.Write("Icons/Kite.png", "\u0089PNG kite");
        _root.Write(".git/config.txt", "[core] hidden");
        _root.Write("Icons/.cache/old.png", "\u0089PNG old");
        _elsewhere.Write("secret.txt", "outside");
        File.CreateSymbolicLink(_root["passwd.txt"], _elsewhere["secret.txt"]);
        Directory.CreateSymbolicLink(_root["Away"], _elsewhere.Path);
        // A relative target is resolved from the link's own folder, so this one leads to
        // Icons/Kite.png.
        File.CreateSymbolicLink(_root["Icons/Same.png"], "Kite.png");
        Directory.CreateSymbolicLink(_root["Mirror"], "Icons");
        // Neither the link's path nor its name has a dot folder in it; only the target does.
        File.CreateSymbolicLink(_root["Icons/Hidden.png"], ".cache/old.png");
        // An ordinary .json name, so that only the kind of file can be the reason for a 404.
        OddFiles.Make(OddFiles.Fifo, _root["feed.json"]);
        OddFiles.Make(OddFiles.EndlessDevice, _root["zero.json"]);
        _server = await PromoFeedServer.StartAsync(_root.Path);
    }

    public async Task DisposeAsync()
    {
        // The server stops before the folders it reads from are deleted.
        if (_server != null) await _server.DisposeAsync();
        _client.Dispose();
        _root.Dispose();
        _elsewhere.Dispose();
    }

    private string Url(string path) => _server!.BaseAddress.GetLeftPart(UriPartial.Authority) + path;

    [Theory]
    [InlineData("/passwd.txt")]
    [InlineData("/Away/secret.txt")]
    [InlineData("/.git/config.txt")]
    [InlineData("/Icons/.cache/old.png")]
    [InlineData("/Icons/Hidden.png")]
    [InlineData("/feed.json")]
    [InlineData("/zero.json")]
    public async Task WhatLiesOutsideUnderADotOrIsNoRegularFileIsNotFound(string path)
    {
        using var response = await _client.GetAsync(Url(path));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("/Icons/Kite.png")]
    [InlineData("/Icons/Same.png")]
    [InlineData("/Mirror/Kite.png")]
    public async Task ALinkThatStaysInsideServesItsFileWithThatFilesLength(string path)
    {
        using var response = await _client.GetAsync(Url(path));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Taken from the real file: a link's own size on Unix is the length of its target text, 8
        // for "Kite.png".
        Assert.Equal(new FileInfo(_root["Icons/Kite.png"]).Length, response.Content.Headers.ContentLength);
        Assert.Equal(File.ReadAllBytes(_root["Icons/Kite.png"]), await response.Content.ReadAsByteArrayAsync());
    }
}
