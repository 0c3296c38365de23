using System.Net;
using System.Net.Sockets;
using CaseCraft.Testing;

namespace CaseCraft.PromoFeed.Tests;

/// <summary>A flood of idle connections on loopback against a low cap: bounded in count and in time.</summary>
public sealed class ConnectionFloodTests
{
    private const int Cap = 8, Flood = 200;

    /// <summary>True when the server closed the connection within <paramref name="within"/>.</summary>
    private static async Task<bool> ClosedWithin(Socket socket, TimeSpan within)
    {
        var buffer = new byte[1];
        using var wait = new CancellationTokenSource(within);
        try
        {
            return await socket.ReceiveAsync(buffer, SocketFlags.None, wait.Token) == 0;
        }
        catch (OperationCanceledException) { return false; }
        catch (SocketException) { return true; }
    }

    [Fact]
    public async Task ConnectionsOverTheCapAreRefusedAndIdleOnesAreClosed_ThenTheFeedAnswersAgain()
    {
        using var root = new TempDirectory();
        root.Write("feed.json", "{\"gamesData\": []}");
        await using var server = await PromoFeedServer.StartAsync(root.Path, limits: new FeedServerLimits { MaxConnections = Cap, TimeToAsk = TimeSpan.FromSeconds(1) });
        var endpoint = new IPEndPoint(IPAddress.Loopback, server.BaseAddress.Port);
        var sockets = new List<Socket>();
        try
        {
            for (int i = 0; i < Flood; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                await socket.ConnectAsync(endpoint);
            }

            // Well before the time to ask runs out, all but the cap's worth are gone.
            var early = await Task.WhenAll(sockets.Select(s => ClosedWithin(s, TimeSpan.FromMilliseconds(700))));
            Assert.InRange(early.Count(c => c), Flood - Cap - 2, Flood);
            // The ones it took are closed once they have idled past their time.
            var late = await Task.WhenAll(sockets.Select((s, i) => early[i] ? Task.FromResult(true) : ClosedWithin(s, TimeSpan.FromSeconds(5))));
            Assert.All(late, Assert.True);
        }
        finally
        {
            foreach (var socket in sockets) socket.Dispose();
        }

        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        Assert.Equal("{\"gamesData\": []}", await client.GetStringAsync(server.BaseAddress + "feed.json"));
    }
}
