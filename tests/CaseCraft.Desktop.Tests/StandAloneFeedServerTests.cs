/*
 * Starts the feed server as a child process and checks how it ends: with code 0 after a signal, or
 * with code 2 and one line of error when its port is taken.
 */
using System.Net;
using System.Net.Sockets;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The promotion feed server run on its own, as it is deployed.</summary>
public class StandAloneFeedServerTests
{
    private static readonly string FeedDll = Path.Combine(AppContext.BaseDirectory, "CaseCraft.PromoFeed.dll");

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void TheStandAloneFeedServerStopsOnASignal(string signal)
    {
        using var root = new TempDirectory();
        File.WriteAllText(root["feed.json"], "{}");
        using var server = DesktopProcess.Start(FeedDll, new Dictionary<string, string?>(), "--port", "0", "--root", root.Path);
        // Port 0 lets the system pick a free port. Waiting for this line keeps the signal from
        // arriving while the server is still starting, when it could end the process before any
        // handler is in place.
        server.WaitFor("Serving ", onError: false);

        server.Signal(signal);
        var r = server.WaitForExit(limitSeconds: 10);

        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.DoesNotContain("Application is shutting down", r.Output);
    }

    [Fact]
    public void TheStandAloneFeedServerOnAPortInUseSaysSoInOneLineAndExits2()
    {
        using var root = new TempDirectory();
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;

        var r = DesktopProcess.Run(FeedDll, new Dictionary<string, string?>(), "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--root", root.Path);

        Assert.True(r.ExitCode == 2, r.ToString());
        // Comparing the whole trimmed error output makes any extra line, such as a stack trace,
        // fail the test.
        Assert.Equal($"Port {port} on 127.0.0.1 is already in use: stop what listens there or pick another port", r.Error.Trim());
    }
}
