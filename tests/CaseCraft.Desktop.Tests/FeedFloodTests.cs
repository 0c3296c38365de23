/*
 * Opens thousands of idle connections to the feed server inside a running headless game and counts
 * the handles the game holds before and during the flood. The game must then still end on a signal
 * with the usual code.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>A local process floods the game's own feed server with idle connections: the game plays on.</summary>
public class FeedFloodTests
{
    /// <summary>
    /// Far above the 200 extra handles allowed below, so holding one handle per connection would
    /// clearly fail.
    /// </summary>
    private const int Flood = 3000;

    [Fact]
    public async Task AFloodOfIdleConnectionsToTheInProcessFeedServerIsRefusedWhileTheGamePlaysOn()
    {
        using var data = new TempDirectory();
        using var game = DesktopProcess.Start(DesktopProcess.GameDll, DesktopProcess.DisplayEnvironment(null),
            "--headless", "--scene", "MyMainMenu", "--data-dir", data.Path);
        game.WaitFor("Promotion host: http://127.0.0.1:");
        // The port is known only from the game's log, so it is read after the wait above has seen
        // that line.
        int port = int.Parse(Regex.Match(game.ErrorSoFar, @"Promotion host: http://127\.0\.0\.1:(\d+)").Groups[1].Value);
        // Linux lists one entry here per open descriptor of the process, so the number of files is
        // its handle count.
        string handles = $"/proc/{game.Id}/fd";
        int before = Directory.GetFiles(handles).Length;

        var sockets = new List<Socket>();
        try
        {
            for (int i = 0; i < Flood; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                // Being refused or timing out after two seconds is an accepted outcome of a flood,
                // so neither ends the test.
                try { await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), limit.Token); }
                catch (Exception e) when (e is SocketException or OperationCanceledException) { }
            }
            await Task.Delay(1000);
            // The game holds its cap of connections, not one handle per connection asked for.
            int during = Directory.GetFiles(handles).Length;
            Assert.True(during - before < 200, $"{during - before} more handles while flooded");
        }
        finally
        {
            // The sockets stay open until the handles are counted, and are released even if that
            // check fails.
            foreach (var socket in sockets) socket.Dispose();
        }

        game.Signal("TERM");
        var r = game.WaitForExit(limitSeconds: 15);
        Assert.True(r.ExitCode == 143, r.ToString());
        Assert.DoesNotContain("Out of memory", r.Error);
    }
}
