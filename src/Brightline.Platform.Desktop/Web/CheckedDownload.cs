namespace Brightline.Platform.Desktop.Web;

/// <summary>How a <see cref="CheckedDownload"/> ended; the callers word it for their own log.</summary>
public enum DownloadOutcome
{
    Done,
    /// <summary>The server answered with a status that is not success (<see cref="DownloadResult.Status"/>).</summary>
    BadStatus,
    /// <summary>A redirect to another kind of address, or from https down to http.</summary>
    RedirectRefused,
    TooManyRedirects,
    /// <summary>Declared (<see cref="DownloadResult.DeclaredLength"/>) or found larger than the cap while read.</summary>
    TooLarge,
}

public readonly record struct DownloadResult(DownloadOutcome Outcome, byte[]? Body = null, int Status = 0, string Reason = "",
    string RefusedScheme = "", long? DeclaredLength = null);

/// <summary>
/// One http(s) download as the game makes them from outside addresses: redirects followed by hand,
/// each hop checked (only to http or https, never from https down to http, a few at most), and the
/// body read up to a cap, declared or streamed. The caller's token bounds the whole of it.
/// </summary>
public static class CheckedDownload
{
    public static async Task<DownloadResult> GetAsync(HttpClient http, Uri uri, long maxBytes, int maxRedirects, CancellationToken token)
    {
        for (int hop = 0; ; hop++)
        {
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                if (hop >= maxRedirects) return new(DownloadOutcome.TooManyRedirects, Status: status);
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (next.Scheme is not ("http" or "https") || (uri.Scheme == "https" && next.Scheme == "http"))
                    return new(DownloadOutcome.RedirectRefused, Status: status, RefusedScheme: next.Scheme);
                uri = next;
                continue;
            }
            if (!response.IsSuccessStatusCode) return new(DownloadOutcome.BadStatus, Status: status, Reason: response.ReasonPhrase ?? "");
            if (response.Content.Headers.ContentLength is { } length && length > maxBytes)
                return new(DownloadOutcome.TooLarge, Status: status, DeclaredLength: length);
            await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(body, maxBytes, token).ConfigureAwait(false);
            return bytes is null ? new(DownloadOutcome.TooLarge, Status: status) : new(DownloadOutcome.Done, bytes, status);
        }
    }

    /// <summary>The stream's bytes, or null once it gives more than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]?> ReadCappedAsync(Stream source, long maxBytes, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await source.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
