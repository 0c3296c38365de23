/*
 * Runs the feed server as a console program until a signal completes `stopped`. The handlers are
 * registered before the start, so a signal during start-up is remembered and ends the later wait
 * at once. Bad arguments and the start failures caught here exit with 2, a requested stop with 0.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using CaseCraft.PromoFeed;
using Microsoft.Extensions.Logging;

var options = ServerCommandLine.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ServerCommandLine.Usage);
    return 2;
}

// Ctrl+C and SIGTERM stop the server; a second signal ends the process at once.
var stopped = new TaskCompletionSource();
void Stop(PosixSignalContext context)
{
    // TrySetResult is true only for the first signal, which cancels the default termination; a
    // second gets false and the process ends.
    context.Cancel = stopped.TrySetResult();
}
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

PromoFeedServer server;
try
{
    server = await PromoFeedServer.StartAsync(options.Root, options.Port, options.Address,
        log => log.AddSimpleConsole(c => c.SingleLine = true).SetMinimumLevel(LogLevel.Information));
}
catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
{
    Console.Error.WriteLine($"Port {options.Port} on {options.Address} is already in use: stop what listens there or pick another port");
    return 2;
}
catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException)
{
    // A missing feed folder lands here too, since DirectoryNotFoundException is an IOException.
    Console.Error.WriteLine($"The server could not start: {e.Message}");
    return 2;
}
await using (server)
{
    Console.WriteLine($"Serving {server.Root} at {server.BaseAddress} (Ctrl+C stops)");
    await stopped.Task;
    Console.WriteLine("Stopping");
}
return 0;
