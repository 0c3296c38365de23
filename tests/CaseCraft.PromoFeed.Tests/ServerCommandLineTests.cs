/*
 * Checks how ServerCommandLine.Parse turns arguments into options or an error text. Good input
 * must give a null error and the expected options, while bad input must give null options and a
 * message that contains a known fragment.
 */
using System.Net;
using CaseCraft.Testing;

namespace CaseCraft.PromoFeed.Tests;

public sealed class ServerCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the cases do not share a directory.
    /// </summary>
    private readonly TempDirectory _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void PortRootAndAddressAreRead()
    {
        var options = ServerCommandLine.Parse(["--root", _root.Path, "--port", "8080", "--address", "0.0.0.0"], out string? error);

        Assert.Null(error);
        Assert.Equal(new ServerCommandLine(8080, _root.Path, IPAddress.Any), options);
        // Swaps the option order, takes port 0 as the lower bound, and expects loopback when no
        // address is given.
        Assert.Equal(IPAddress.Loopback, ServerCommandLine.Parse(["--port", "0", "--root", _root.Path], out _)!.Address);
    }

    [Theory]
    [InlineData("--port 8080", "Both --port and --root")]
    [InlineData("--root ROOT", "Both --port and --root")]
    [InlineData("--port 70000 --root ROOT", "from 0 to 65535")]
    [InlineData("--port -1 --root ROOT", "from 0 to 65535")]
    [InlineData("--port ROOT --root ROOT", "from 0 to 65535")]
    [InlineData("--port 1 --root ROOT/missing", "does not exist")]
    [InlineData("--port 1 --root ROOT --address localhost", "needs an IP address")]
    [InlineData("--port 1 --root ROOT --verbose", "needs a value")]
    [InlineData("--port 1 --root ROOT --what ever", "Unknown option '--what'")]
    public void MistakesAreNamed(string line, string fragment)
    {
        // The path goes in before the split, so it must hold no space to stay one argument.
        var args = line.Replace("ROOT", _root.Path).Split(' ');

        Assert.Null(ServerCommandLine.Parse(args, out string? error));
        Assert.Contains(fragment, error);
    }
}
