using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace CaseCraft.PromoFeed;

/// <summary>
/// Serves the files of one folder (the feed and its icons) over HTTP with Kestrel: GET and HEAD
/// of regular files only, no directory listings, nothing whose real path is outside the folder
/// and nothing under a dot (see <see cref="ContainedFiles"/>). Connections are capped and given a
/// short time to ask (see <see cref="FeedServerLimits"/>), so a flood of idle connections is
/// refused instead of taking every file handle of the process it runs in. Any static host
/// serving the same files at the same paths can stand in for it.
/// </summary>
public sealed class PromoFeedServer : IAsyncDisposable, IDisposable
{
    private readonly Task<WebApplication> _app;
    private readonly Socket _socket;
    // Started when asked: the wait for the first connection, and whether the server is being disposed of.
    private readonly Task? _asked;
    private volatile bool _closing;

    private PromoFeedServer(string root, Socket socket, Action<ILoggingBuilder>? log, FeedServerLimits? limits, bool whenAsked)
    {
        var bound = (IPEndPoint)socket.LocalEndPoint!;
        _socket = socket;
        Root = root;
        BaseAddress = new Uri($"http://{bound}");
        Task<WebApplication> Serve() => ServeAsync(root, socket, bound, log, limits ?? new FeedServerLimits());
        if (!whenAsked)
        {
            _app = Task.Run(Serve);
            return;
        }
        _asked = FirstConnection();
        _app = _asked.ContinueWith(_ => Serve(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default).Unwrap();
    }

    /// <summary>The folder served.</summary>
    public string Root { get; }

    /// <summary>Where it listens, e.g. http://127.0.0.1:41234 (the port actually bound when 0 was asked for).</summary>
    public Uri BaseAddress { get; }

    /// <summary>
    /// Completes when the server answers requests; faults when it could not start. Started when
    /// asked, it is cancelled when the server is disposed of before any connection came.
    /// </summary>
    public Task Started => _app;

    /// <summary>Starts serving <paramref name="root"/> on <paramref name="address"/> (default 127.0.0.1) and a port (0: a free one).</summary>
    /// <param name="log">Where request and start-up lines go; null keeps the server quiet.</param>
    public static async Task<PromoFeedServer> StartAsync(string root, int port = 0, IPAddress? address = null, Action<ILoggingBuilder>? log = null,
        FeedServerLimits? limits = null)
    {
        var server = StartInBackground(root, port, address, log, limits);
        await server.Started.ConfigureAwait(false);
        return server;
    }

    public static PromoFeedServer Start(string root, int port = 0, IPAddress? address = null) =>
        StartAsync(root, port, address).GetAwaiter().GetResult();

    /// <summary>
    /// Binds the address at once and starts the server on a worker thread; returns before it
    /// answers (starting the web host takes a good part of a second of a game's start-up).
    /// Connections made meanwhile wait in the socket's queue and are answered once it runs.
    /// </summary>
    /// <exception cref="SocketException">The address cannot be bound.</exception>
    public static PromoFeedServer StartInBackground(string root, int port = 0, IPAddress? address = null, Action<ILoggingBuilder>? log = null,
        FeedServerLimits? limits = null) =>
        new(FullRoot(root), Bind(port, address), log, limits, whenAsked: false);

    /// <summary>
    /// Binds the address at once, as <see cref="StartInBackground"/> does, but starts the web host
    /// only when the first connection arrives (it waits in the socket's queue meanwhile). A server
    /// that a run may never ask, such as a game's own feed, which only its menu asks for, then costs
    /// a socket and a waiting thread instead of a start beside the game's own. Disposing of a server
    /// never asked closes its socket and starts nothing.
    /// </summary>
    /// <exception cref="SocketException">The address cannot be bound.</exception>
    public static PromoFeedServer StartWhenAsked(string root, int port = 0, IPAddress? address = null, Action<ILoggingBuilder>? log = null,
        FeedServerLimits? limits = null) =>
        new(FullRoot(root), Bind(port, address), log, limits, whenAsked: true);

    private static string FullRoot(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        root = Path.GetFullPath(root);
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"The feed folder '{root}' does not exist");
        return root;
    }

    private static Socket Bind(int port, IPAddress? address)
    {
        var listenOn = address ?? IPAddress.Loopback;
        var socket = new Socket(listenOn.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(listenOn, port));
            socket.Listen();
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return socket;
    }

    /// <summary>Completes when a connection waits on the socket; cancelled when the server is disposed of first.</summary>
    private Task FirstConnection()
    {
        var asked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var waiter = new Thread(() =>
        {
            try
            {
                // A listening socket reads as readable once a connection waits; closing it ends the wait too.
                _socket.Poll(-1, SelectMode.SelectRead);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
            if (_closing) asked.SetCanceled();
            else asked.SetResult();
        })
        { IsBackground = true, Name = "Feed server: waiting to be asked" };
        waiter.Start();
        return asked.Task;
    }

    private static async Task<WebApplication> ServeAsync(string root, Socket socket, IPEndPoint bound, Action<ILoggingBuilder>? log, FeedServerLimits limits)
    {
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = root, Args = [] });
            builder.Logging.ClearProviders();
            builder.Services.AddSingleton<IHostLifetime, NoSignalsLifetime>();
            log?.Invoke(builder.Logging);
            // Kestrel takes over the socket bound above (and closes it when it stops).
            builder.WebHost.UseSockets(s => s.CreateBoundListenSocket = _ => socket);
            builder.WebHost.UseKestrel(k =>
            {
                k.AddServerHeader = false;
                k.Limits.MaxConcurrentConnections = limits.MaxConnections;
                k.Limits.MaxConcurrentUpgradedConnections = 0;
                k.Limits.RequestHeadersTimeout = limits.TimeToAsk;
                k.Limits.KeepAliveTimeout = limits.TimeToAsk;
                k.Listen(bound);
            });

            var app = builder.Build();
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new ContainedFiles(root),
                ContentTypeProvider = new FileExtensionContentTypeProvider(),
                ServeUnknownFileTypes = false,
            });
            app.Run(context =>
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            });
            await app.StartAsync().ConfigureAwait(false);
            return app;
        }
        catch
        {
            // Nobody will take the waiting connections: refuse them rather than leave them hanging.
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Stops at once: requests still running are cut off. Waits for a start still under way; a server never asked only closes its socket.</summary>
    public async ValueTask DisposeAsync()
    {
        _closing = true;
        if (_asked is { IsCompleted: false }) _socket.Dispose();
        WebApplication app;
        try
        {
            app = await _app.ConfigureAwait(false);
        }
        catch (Exception)
        {
            return; // it never ran, and its socket is closed
        }
        using (var now = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
            await app.StopAsync(now.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
