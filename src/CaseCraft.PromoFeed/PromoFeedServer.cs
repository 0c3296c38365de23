using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;

namespace CaseCraft.PromoFeed;

/// <summary>
/// Serves the files of one folder (the feed and its icons) over HTTP with Kestrel: GET and HEAD
/// of files only, no directory listings, nothing outside the folder and no hidden files. Any
/// static host serving the same files at the same paths can stand in for it.
/// </summary>
public sealed class PromoFeedServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;

    private PromoFeedServer(WebApplication app, string root, Uri baseAddress)
    {
        _app = app;
        Root = root;
        BaseAddress = baseAddress;
    }

    /// <summary>The folder served.</summary>
    public string Root { get; }

    /// <summary>Where it listens, e.g. http://127.0.0.1:41234 (the port actually bound when 0 was asked for).</summary>
    public Uri BaseAddress { get; }

    /// <summary>Starts serving <paramref name="root"/> on <paramref name="address"/> (default 127.0.0.1) and a port (0: a free one).</summary>
    /// <param name="log">Where request and start-up lines go; null keeps the server quiet.</param>
    public static async Task<PromoFeedServer> StartAsync(string root, int port = 0, IPAddress? address = null, Action<ILoggingBuilder>? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        root = Path.GetFullPath(root);
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"The feed folder '{root}' does not exist");
        var listenOn = address ?? IPAddress.Loopback;

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = root, Args = [] });
        builder.Logging.ClearProviders();
        log?.Invoke(builder.Logging);
        builder.WebHost.UseKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Listen(listenOn, port);
        });

        var app = builder.Build();
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(root),
            ContentTypeProvider = new FileExtensionContentTypeProvider(),
            ServeUnknownFileTypes = false,
        });
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });
        await app.StartAsync().ConfigureAwait(false);

        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("Kestrel reported no address");
        return new PromoFeedServer(app, root, new Uri(bound));
    }

    public static PromoFeedServer Start(string root, int port = 0, IPAddress? address = null) =>
        StartAsync(root, port, address).GetAwaiter().GetResult();

    /// <summary>Stops at once: requests still running are cut off.</summary>
    public async ValueTask DisposeAsync()
    {
        using (var now = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
            await _app.StopAsync(now.Token).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
