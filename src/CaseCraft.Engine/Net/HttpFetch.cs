using System.Globalization;
using System.Net;
using CaseCraft.Engine.Content;

namespace CaseCraft.Engine.Net;

/// <summary>
/// One GET on a worker thread: follows redirects to http(s) addresses only, stops at the size cap
/// and at the deadline, and turns every way of failing into an outcome with one line of error text.
/// </summary>
internal static class HttpFetch
{
    /// <param name="imageSide">The largest side of the picture the body is decoded into; 0 keeps the body as it is.</param>
    public static async Task<HttpOutcome> Run(HttpClient client, Uri address, int maxBytes, int imageSide, TimeSpan timeout, int maxRedirects)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var uri = address;
            for (int redirects = 0; ; redirects++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (IsRedirect(response.StatusCode))
                {
                    if (redirects >= maxRedirects)
                        return HttpOutcome.Failed(HttpResult.ProtocolError, $"More than {maxRedirects} redirects: {address}", status);
                    var target = response.Headers.Location;
                    if (target == null)
                        return HttpOutcome.Failed(HttpResult.ProtocolError, NoTarget(response, status, uri), status);
                    if (!target.IsAbsoluteUri) target = new Uri(uri, target);
                    if (!HttpDownload.IsWebAddress(target))
                        return HttpOutcome.Failed(HttpResult.ProtocolError, $"Redirect to {Shorten(target.OriginalString)} refused (only http and https are followed): {uri}", status);
                    uri = target;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                    return HttpOutcome.Failed(HttpResult.ProtocolError, $"HTTP/{response.Version} {status} {response.ReasonPhrase}: {uri}", status);
                var body = await ReadCapped(response, maxBytes, deadline.Token).ConfigureAwait(false);
                if (body == null)
                    return HttpOutcome.Failed(HttpResult.DataProcessingError, $"Response larger than {maxBytes} bytes: {uri}", status);
                if (imageSide <= 0) return new HttpOutcome(HttpResult.Success, status, null, body);
                var texture = ImageDecoder.TryDecode(body, Path.GetFileNameWithoutExtension(uri.AbsolutePath), out string? why, imageSide);
                return texture == null
                    ? HttpOutcome.Failed(HttpResult.DataProcessingError, $"Not an image ({why}): {uri}", status)
                    : new HttpOutcome(HttpResult.Success, status, null, body, texture);
            }
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpOutcome.Failed(HttpResult.ConnectionError, $"Request timeout after {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s: {address}");
        }
        catch (HttpRequestException e)
        {
            return HttpOutcome.Failed(HttpResult.ConnectionError, $"Cannot connect ({e.Message}): {address}");
        }
        catch (IOException e)
        {
            return HttpOutcome.Failed(HttpResult.ConnectionError, $"Connection broken ({e.Message}): {address}");
        }
    }

    /// <summary>
    /// Other 3xx codes, such as 304, are not followed and end as a ProtocolError through the
    /// success check.
    /// </summary>
    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    // The declared length is checked first, then the bytes as they come: a server that sends more
    // than it declared, or declares nothing, is cut off at the cap as well.
    private static async Task<byte[]?> ReadCapped(HttpResponseMessage response, int maxBytes, CancellationToken token)
    {
        // ContentLength is null when the server declares nothing; the pattern then fails and the
        // loop below does the limiting.
        if (response.Content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0) return buffer.ToArray();
            // Tested before writing, so the buffer never holds more than maxBytes. With a cap of
            // 100 and 90 bytes held, 10 more are accepted and 11 give null.
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
    }

    // The typed header is null both when there is none and when its value is no address.
    private static string NoTarget(HttpResponseMessage response, int status, Uri uri) =>
        response.Headers.NonValidated.TryGetValues("Location", out var raw) && raw.Count > 0
            ? $"HTTP {status} redirect to a Location that is no address ({Shorten(raw.ToString())}): {uri}"
            : $"HTTP {status} redirect without a Location: {uri}";

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "...";
}
