using System.Net.Sockets;
using CaseCraft.Engine.Content;
using CaseCraft.PromoFeed;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// The promotion host of a run: the one given with --promo-host, none, or (by default) the feed
/// server started here on 127.0.0.1 with a free port, serving content/promo, for as long as the run lasts.
/// The server's address is known from the start; its web host starts when the game first asks
/// it for something, and answers a fraction of a second later.
/// </summary>
internal sealed class PromoFeedLaunch : IDisposable
{
    public const string Option = "--promo-host";
    public const string Off = "none";

    private readonly PromoFeedServer? _server;

    private PromoFeedLaunch(string host, PromoFeedServer? server)
    {
        Host = host;
        _server = server;
    }

    /// <summary>The promotion host for the game's settings; empty when the feed is off.</summary>
    public string Host { get; }

    /// <summary>Checks a --promo-host value: "none" or an http(s) address; the error message, or null when it is good.</summary>
    public static string? Check(string value) =>
        value == Off || CaseCraft.Engine.Net.HttpDownload.IsWebAddress(value, out _)
            ? null
            : $"Option {Option} needs an http or https address, or '{Off}' (got '{value}')";

    public static PromoFeedLaunch Start(DesktopOptions options, TextWriter error)
    {
        if (options.PromoHost == Off) return new(string.Empty, null);
        if (options.PromoHost != null) return new(options.PromoHost, null);

        string? content = ContentRoot.Locate(options.ContentDirectory);
        string root = Path.Combine(content ?? ContentRoot.FolderName, "promo");
        if (!Directory.Exists(root))
        {
            error.WriteLine($"Warning: no promotion feed folder at {root}; the promotion feed is off");
            return new(string.Empty, null);
        }
        try
        {
            // The address is bound now; the web host starts when the game first asks for the feed
            // (the menu does), so it never shares the window's opening or the first scene's build.
            var server = PromoFeedServer.StartWhenAsked(root);
            server.Started.ContinueWith(
                t => error.WriteLine($"Warning: the promotion feed server could not start ({t.Exception!.GetBaseException().Message}); the promotion feed is off"),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            return new(server.BaseAddress.ToString(), server);
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            error.WriteLine($"Warning: the promotion feed server could not start ({e.Message}); the promotion feed is off");
            return new(string.Empty, null);
        }
    }

    public void Dispose() => _server?.Dispose();
}
