using Microsoft.Extensions.Hosting;

namespace CaseCraft.PromoFeed;

/// <summary>
/// The web host's lifetime without the console's: the host then never takes SIGINT or SIGTERM
/// over (nor prints its start and stop lines). The program that runs the server handles the
/// signals itself: the game ends its window, the stand-alone server stops.
/// </summary>
internal sealed class NoSignalsLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
