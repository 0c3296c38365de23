namespace CaseCraft.Engine.Net;

/// <summary>
/// The runtime's HTTP client and its settings. Downloads (<see cref="HttpDownload"/>) run on the
/// thread pool; nothing here blocks a frame. The client is made on the first download.
/// </summary>
public sealed class HttpService
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxRedirects = 5;

    private readonly Lock _gate = new();
    private HttpClient? _client;

    /// <summary>Real time a download may take from sending to its last byte, redirects included.</summary>
    public TimeSpan Timeout = DefaultTimeout;

    /// <summary>Redirects followed at most; each must lead to another http or https address.</summary>
    public int MaxRedirects = DefaultMaxRedirects;

    internal HttpClient Client
    {
        get
        {
            lock (_gate)
            {
                return _client ??= new HttpClient(new SocketsHttpHandler
                {
                    // Redirects are followed by hand, so that each target's address is checked first.
                    AllowAutoRedirect = false,
                    PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15),
                })
                {
                    // Each download has its own deadline (Timeout, read when it is sent).
                    Timeout = System.Threading.Timeout.InfiniteTimeSpan,
                };
            }
        }
    }
}
