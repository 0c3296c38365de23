/*
 * Runs the real main menu against a loopback HTTP server whose answers are broken in one way per
 * test. The server's responses are set before PromoMenu.Start, because the menu asks for the feed
 * once it runs and then for the icons the feed names. Each test waits for the expected log line,
 * then checks how many warnings there are and what the More Games panel, the game list or the
 * server's request record holds. Waiting is done by stepping frames in real time, since the
 * answers come over a real socket.
 */
using System.Text;
using CaseCraft.Engine.Net;
using CaseCraft.Game.Promo;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Promo;

/// <summary>The main menu against a server that misbehaves: each fault is one log line, nothing shows, the game goes on.</summary>
public sealed class FeedFailureTests : IDisposable
{
    /// <summary>
    /// The name must match the file in IconPath, as the icon's address is built from appName.
    /// </summary>
    private const string OneGame = """{"gamesData": [{"appName": "KiteParade", "appLink": "https://apps.casecraft.example/kite"}]}""";
    private static readonly string IconPath = PromoAddresses.IconFolder + "KiteParade.png";

    private readonly LoopbackHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    private byte[] ShippedIcon => File.ReadAllBytes(PromoMenu.IconFile(PromoMenu.ShippedFeedRoot, "KiteParade"));

    /// <summary>
    /// The first text doubles as the key of the switch in the test below, so a new row needs a case
    /// with exactly the same text; without one, both answers would stay healthy and the wait for
    /// the log line would run out.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        // what the server does, a part of the one log line
        { "feed 404", "404 Not Found" },
        { "feed 50 MB", "larger than 262144 bytes" },
        { "feed redirects to file:", "Redirect to file:///etc/passwd refused" },
        { "feed is not JSON", "GamesInfo data is not valid JSON" },
        { "feed is a JSON array", "not an object" },
        { "icon 404", "404 Not Found" },
        { "icon is a broken PNG", "Not an image" },
        { "icon is 50 MB", "larger than 1048576 bytes" },
        { "icon redirects to file:", "refused" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsOneLogLineAndNothingShows(string fault, string fragment)
    {
        // Both paths get a working answer first and the switch then replaces one of them, so each
        // row has a single fault.
        _server.Respond(PromoAddresses.FeedPath, OneGame);
        _server.Respond(IconPath, 200, ShippedIcon, "image/png");
        switch (fault)
        {
            case "feed 404": _server.Respond(PromoAddresses.FeedPath, 404, []); break;
            // 50L << 20 is 52,428,800 bytes against a limit of 262,144. No length is declared
            // here, so the limit has to take effect while reading; the icon case below declares
            // its length.
            case "feed 50 MB": _server.Flood(PromoAddresses.FeedPath, 50L << 20, declareLength: false); break;
            case "feed redirects to file:": _server.Redirect(PromoAddresses.FeedPath, "file:///etc/passwd"); break;
            case "feed is not JSON": _server.Respond(PromoAddresses.FeedPath, "<html>Service moved</html>", "text/html"); break;
            case "feed is a JSON array": _server.Respond(PromoAddresses.FeedPath, "[1, 2]"); break;
            case "icon 404": _server.Respond(IconPath, 404, []); break;
            // The first 200 bytes keep the PNG signature but cut the picture off, so it arrives
            // with status 200 and fails only when decoded.
            case "icon is a broken PNG": _server.Respond(IconPath, 200, ShippedIcon[..200], "image/png"); break;
            case "icon is 50 MB": _server.Flood(IconPath, 50L << 20, declareLength: true); break;
            case "icon redirects to file:": _server.Redirect(IconPath, "file:///etc/passwd"); break;
        }
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());

        host.WaitForLog(fragment);
        // The extra half second gives a second warning time to appear; without it, the check for a
        // single line could pass too early.
        host.RunSeconds(0.5f);
        host.OpenMoreGames();

        var line = Assert.Single(host.PromoWarnings());
        Assert.Contains(fragment, line);
        Assert.Empty(host.ShownIcons());
        Assert.True(host.IsActive("IconsHint"));
        Assert.Equal(0, host.IconsArrived());
        // A feed fault leaves no games at all, while an icon fault leaves the game in the list
        // without its picture.
        Assert.Equal(fault.StartsWith("icon") ? 1 : 0, host.Games().Count);
        Assert.Equal(Menus.MenuHosts.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void AStalledServerEndsAtTheTimeOutWithOneLineWhileFramesKeepRunning()
    {
        _server.Stall(PromoAddresses.FeedPath);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The time-out is set in the callback that runs before the menu's first step, so it is in
        // place when the feed is requested.
        using var host = PromoMenu.Start(_server.BaseAddress.ToString(), h => h.Runtime.Http.Timeout = TimeSpan.FromSeconds(1));
        long frameBefore = host.Runtime.Time.frameCount;

        host.WaitForLog("Request timeout after 1 s");

        // The lower bound shows that the request really waited, with a tenth of a second of slack;
        // the upper one leaves room for a slow machine yet stays under the 20 s of WallLimit.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(0.9), TimeSpan.FromSeconds(15));
        Assert.True(host.Runtime.Time.frameCount - frameBefore > 100, "the frames stood still while the request waited");
        Assert.Single(host.PromoWarnings());
        host.OpenMoreGames();
        Assert.Empty(host.ShownIcons());
    }

    [Fact]
    public void AnUnreachableHostIsOneLine()
    {
        // Port 0 lets the system pick a free port; once the listener is stopped nothing listens
        // there, and a connection is refused.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        int port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        using var host = PromoMenu.Start($"http://127.0.0.1:{port}");
        host.WaitForLog("Cannot connect");

        Assert.Single(host.PromoWarnings());
        Assert.Empty(host.Games());
    }

    [Fact]
    public void WithNoHostTheFeedIsOffWithOneLineAndNoRequest()
    {
        using var host = PromoMenu.Start(string.Empty);
        host.RunSeconds(1f);

        // The line is matched in the whole log because it is no warning: having no host is a
        // setting, not a fault.
        Assert.Single(host.Log, l => l.Text == "Promotion feed is off: no promotion host is set");
        Assert.Empty(host.PromoWarnings());
        Assert.Empty(_server.Requested);
    }

    [Theory]
    [InlineData("../../../../etc/passwd")]
    [InlineData("Icons/../../Tarnwick/Links/LinksForCustomAdSequence")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void AGameNameThatCouldReachAnotherPathIsRefusedWithoutARequest(string appName)
    {
        _server.Respond(PromoAddresses.FeedPath, Feed((appName, "https://apps.casecraft.example/x")));
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());

        host.WaitForLog("refused: a game name must be one plain file name");
        host.RunSeconds(0.5f);

        Assert.Single(host.PromoWarnings());
        // Only the feed was asked for, so the name was refused before an icon address was ever
        // requested.
        Assert.Equal([PromoAddresses.FeedPath], _server.Requested);
    }

    [Fact]
    public void AGameNameIsSentAsOneEscapedPathSegment()
    {
        _server.Respond(PromoAddresses.FeedPath, Feed(("Kite Parade & Co?#1", "https://apps.casecraft.example/kite")));
        // The space becomes %20, & becomes %26, ? becomes %3F and # becomes %23; left as they are,
        // the last two would end the path early.
        _server.Respond(PromoAddresses.IconFolder + "Kite%20Parade%20%26%20Co%3F%231.png", 200, ShippedIcon, "image/png");
        using var host = PromoMenu.Start(_server.BaseAddress.ToString());

        host.WaitForIcons(1);

        Assert.Equal([PromoAddresses.FeedPath, PromoAddresses.IconFolder + "Kite%20Parade%20%26%20Co%3F%231.png"], _server.Requested);
        Assert.Empty(host.PromoWarnings());
    }

    internal static string Feed(params (string Name, string Link)[] games)
    {
        var json = new StringBuilder("{\"gamesData\": [");
        // The name goes through the JSON serializer so that a backslash, as in a\b, reaches the
        // game intact; the link is inserted as it is and must need no escaping.
        json.AppendJoin(", ", games.Select(g => $"{{\"appName\": {System.Text.Json.JsonSerializer.Serialize(g.Name)}, \"appLink\": \"{g.Link}\"}}"));
        return json.Append("]}").ToString();
    }
}
