/*
 * Parses the arguments, starts the feed server, then waits on one task that Ctrl+C or process exit
 * completes; bad arguments end it with code 2 before a server starts.
 */
using CaseCraft.PromoFeed;
using Microsoft.Extensions.Logging;

var options = ServerCommandLine.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ServerCommandLine.Usage);
    return 2;
}

await using var server = await PromoFeedServer.StartAsync(options.Root, options.Port, options.Address,
    log => log.AddSimpleConsole(c => c.SingleLine = true).SetMinimumLevel(LogLevel.Information));
Console.WriteLine($"Serving {server.Root} at {server.BaseAddress} (Ctrl+C stops)");

var stopped = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    // Otherwise Ctrl+C would end the process at once, skipping the server's disposal.
    e.Cancel = true;
    stopped.TrySetResult();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.TrySetResult();
await stopped.Task;
return 0;
