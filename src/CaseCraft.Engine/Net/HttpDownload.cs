using System.Diagnostics.CodeAnalysis;
using System.Text;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Net;

/// <summary>
/// One HTTP GET that a timed routine waits on:
/// <code>
/// var download = HttpDownload.Text(url);
/// yield return download.Send();
/// if (download.result != HttpResult.Success) { Debug.Log(download.error); yield break; }
/// </code>
/// The request runs off the main thread; its result is read in a later frame, when the routine
/// resumes. Every download has the runtime's time-out and a size cap, and only http and https
/// addresses are requested or followed. A failure gives <see cref="error"/>, one line saying what
/// went wrong and where; the download itself writes nothing to the log.
/// </summary>
public sealed class HttpDownload
{
    /// <summary>Bytes a text download (the promotion feed) may bring.</summary>
    public const int DefaultTextLimit = 256 * 1024;

    /// <summary>Bytes an image download (an icon) may bring, before decoding.</summary>
    public const int DefaultImageLimit = 1024 * 1024;

    private readonly int _maxBytes;
    private readonly int _maxSide;
    private readonly bool _image;
    private Task<HttpOutcome>? _task;
    private HttpOutcome? _outcome;
    private string? _text;

    private HttpDownload(string url, int maxBytes, bool image, int maxSide = ImageDecoder.MaxIconSide)
    {
        this.url = url;
        _maxBytes = maxBytes;
        _image = image;
        _maxSide = maxSide;
    }

    /// <summary>A GET whose body is taken as UTF-8 text.</summary>
    public static HttpDownload Text(string url, int maxBytes = DefaultTextLimit) => new(url, maxBytes, image: false);

    /// <summary>A GET whose body is decoded into a texture by the managed image decoder, an icon's size at most by default.</summary>
    public static HttpDownload Image(string url, int maxBytes = DefaultImageLimit, int maxSide = ImageDecoder.MaxIconSide) =>
        new(url, maxBytes, image: true, maxSide);

    public string url { get; }

    /// <summary>True once the download has ended, in success or failure.</summary>
    public bool isDone => _task is { IsCompleted: true };

    public HttpResult result => Outcome?.Result ?? HttpResult.InProgress;

    /// <summary>The HTTP status of the last answer; 0 when none came.</summary>
    public long responseCode => Outcome?.Status ?? 0;

    /// <summary>One line saying why the download failed; null while it runs or after a success.</summary>
    public string? error => Outcome?.Error;

    public byte[]? data => Outcome?.Body;

    /// <summary>The body as text (UTF-8, a leading byte-order mark dropped).</summary>
    public string? text => _text ??= Outcome?.Body is { } body ? new UTF8Encoding(false).GetString(body).TrimStart('\uFEFF') : null;

    /// <summary>The decoded picture of an image download.</summary>
    public Texture2D? texture => Outcome?.Texture;

    /// <summary>Starts the download (once) with the current runtime's client; wait on what it returns.</summary>
    public Wait Send()
    {
        if (_task == null)
        {
            var http = Runtime.Current.Http;
            _task = IsWebAddress(url, out var uri)
                // All of it on a worker, the making of the runtime's client included.
                ? Task.Run(() => HttpFetch.Run(http.Client, uri, _maxBytes, _image ? _maxSide : 0, http.Timeout, http.MaxRedirects))
                : Task.FromResult(HttpOutcome.Failed(HttpResult.ConnectionError, $"Address refused (only http and https are requested): {url}"));
        }
        return Wait.Until(_task);
    }

    private HttpOutcome? Outcome
    {
        get
        {
            if (_outcome == null && _task is { IsCompleted: true } task)
                _outcome = task.IsCompletedSuccessfully
                    ? task.Result
                    : HttpOutcome.Failed(HttpResult.ConnectionError, $"Download failed ({task.Exception?.GetBaseException().Message}): {url}");
            return _outcome;
        }
    }

    public static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (!IsWebAddress(parsed)) return false;
        uri = parsed;
        return true;
    }

    internal static bool IsWebAddress(Uri uri) => uri.IsAbsoluteUri
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
