using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CaseCraft.Testing;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 with a free port, for tests that need a server to misbehave:
/// each path answers as told (bytes, a redirect, a flood, or no answer at all), anything else is a
/// 404. One request per connection; it stops, closing every connection, when disposed.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>Writes the whole answer to a request (status line, headers, body) to the connection.</summary>
    public delegate Task Responder(Stream connection, CancellationToken stopping);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Responder> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requested = new();
    private readonly Task _accepting;

    public LoopbackHttpServer()
    {
        _listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}");
        _accepting = Task.Run(AcceptLoop);
    }

    /// <summary>http://127.0.0.1:PORT, without a trailing slash.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The full address of a path on this server.</summary>
    public string Url(string path) => BaseAddress + path.TrimStart('/');

    /// <summary>Request targets (path and query as sent), in the order they arrived.</summary>
    public IReadOnlyList<string> Requested => _requested.ToArray();

    public void Route(string path, Responder responder) => _routes[path] = responder;

    public void Respond(string path, int status, byte[] body, string contentType = "application/octet-stream", string? extraHeaders = null) =>
        Route(path, async (c, t) =>
        {
            await WriteHead(c, status, contentType, body.Length, extraHeaders, t);
            await c.WriteAsync(body, t);
        });

    public void Respond(string path, string body, string contentType = "application/json") =>
        Respond(path, 200, Encoding.UTF8.GetBytes(body), contentType);

    public void Redirect(string path, string location, int status = 302) =>
        Respond(path, status, [], "text/plain", $"Location: {location}\r\n");

    /// <summary>Reads the request and never answers, until the server stops.</summary>
    public void Stall(string path) => Route(path, (_, t) => Task.Delay(Timeout.Infinite, t));

    /// <summary>Sends <paramref name="bytes"/> bytes of body, with or without saying how many first.</summary>
    public void Flood(string path, long bytes, bool declareLength) =>
        Route(path, async (c, t) =>
        {
            await WriteHead(c, 200, "application/json", declareLength ? bytes : null, null, t);
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)' ');
            for (long sent = 0; sent < bytes; sent += chunk.Length)
                await c.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, bytes - sent)), t);
        });

    private static async Task WriteHead(Stream c, int status, string contentType, long? length, string? extraHeaders, CancellationToken t)
    {
        var head = new StringBuilder()
            .Append($"HTTP/1.1 {status} {ReasonOf(status)}\r\n")
            .Append($"Content-Type: {contentType}\r\n")
            .Append("Connection: close\r\n");
        if (length != null) head.Append($"Content-Length: {length}\r\n");
        head.Append(extraHeaders).Append("\r\n");
        await c.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), t);
    }

    private static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        301 => "Moved Permanently",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string? target = await ReadRequestTarget(stream, _stop.Token);
                if (target == null) return;
                _requested.Enqueue(target);
                string path = target.Split('?', 2)[0];
                var respond = _routes.TryGetValue(path, out var r) ? r : NotFound;
                await respond(stream, _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the server stopped: nothing to answer to.
            }
        }
    }

    private static Task NotFound(Stream c, CancellationToken t) => WriteHead(c, 404, "text/plain", 0, null, t);

    // The request line's target; the headers are read and dropped (a GET has no body).
    private static async Task<string?> ReadRequestTarget(Stream stream, CancellationToken t)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (head.Length < 16 * 1024)
        {
            if (await stream.ReadAsync(one, t) == 0) return null;
            head.Append((char)one[0]);
            if (head.Length >= 4 && head[^1] == '\n' && head.ToString(head.Length - 4, 4) == "\r\n\r\n") break;
        }
        var parts = head.ToString().Split("\r\n", 2)[0].Split(' ');
        return parts.Length == 3 ? parts[1] : null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _accepting.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
