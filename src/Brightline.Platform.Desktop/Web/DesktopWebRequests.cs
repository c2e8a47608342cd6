using System.Net;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Web;

/// <summary>
/// Fetches http and https addresses with a time limit and a size cap, and file addresses only inside
/// the one folder the game may read that way (its content), so a remote value cannot reach the rest
/// of the disk. Every failure is a result with its reason, never an exception.
/// </summary>
public sealed class DesktopWebRequests : IWebRequests, IDisposable
{
    public const long DefaultMaxBytes = 16L * 1024 * 1024;
    public const int MaxRedirects = 5;

    private readonly HttpClient _http;
    private readonly string _fileRoot;
    private readonly long _maxBytes;

    public DesktopWebRequests(string fileRoot, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        _fileRoot = Path.GetFullPath(fileRoot);
        _maxBytes = maxBytes;
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, AutomaticDecompression = DecompressionMethods.All })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(15),
        };
    }

    public async Task<WebFetchResult> FetchAsync(string address, CancellationToken cancellationToken = default)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return WebFetchResult.Failure($"'{Shown(address)}' is not an address");
        // The client's timeout ends with the headers: one deadline covers a body that trickles too.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(_http.Timeout);
        try
        {
            return uri.Scheme switch
            {
                "http" or "https" => await FetchHttpAsync(uri, deadline.Token).ConfigureAwait(false),
                "file" => await ReadFileAsync(uri, deadline.Token).ConfigureAwait(false),
                _ => WebFetchResult.Failure($"addresses of the kind '{uri.Scheme}:' are not fetched"),
            };
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            return WebFetchResult.Failure($"{Shown(uri)} did not answer in time");
        }
        catch (OperationCanceledException)
        {
            return WebFetchResult.Failure("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return WebFetchResult.Failure($"{Shown(uri)}: {e.Message}");
        }
    }

    private async Task<WebFetchResult> FetchHttpAsync(Uri uri, CancellationToken cancellationToken)
    {
        var result = await CheckedDownload.GetAsync(_http, uri, _maxBytes, MaxRedirects, cancellationToken).ConfigureAwait(false);
        return result.Outcome switch
        {
            DownloadOutcome.Done => WebFetchResult.Success(result.Body!),
            DownloadOutcome.BadStatus => WebFetchResult.Failure($"{Shown(uri)} answered HTTP {result.Status}"),
            DownloadOutcome.RedirectRefused => WebFetchResult.Failure($"{Shown(uri)} redirects to a '{result.RefusedScheme}:' address, which is not followed"),
            DownloadOutcome.TooManyRedirects => WebFetchResult.Failure($"{Shown(uri)} redirects too often"),
            _ => WebFetchResult.Failure($"{Shown(uri)} is larger than {_maxBytes} bytes"),
        };
    }

    private async Task<WebFetchResult> ReadFileAsync(Uri uri, CancellationToken cancellationToken)
    {
        if (!uri.IsLoopback && uri.Host.Length > 0) return WebFetchResult.Failure("file addresses on other machines are not read");
        string path = Path.GetFullPath(uri.LocalPath);
        string root = _fileRoot.EndsWith(Path.DirectorySeparatorChar) ? _fileRoot : _fileRoot + Path.DirectorySeparatorChar;
        if (!path.StartsWith(root, StringComparison.Ordinal))
            return WebFetchResult.Failure($"'{uri.LocalPath}' is outside the game's content folder and is not read");
        // A link inside the folder must not lead out of it either.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null || !info.Exists) return WebFetchResult.Failure($"there is no file '{Path.GetRelativePath(_fileRoot, path)}' in the game's content");
        if (info.Length > _maxBytes) return WebFetchResult.Failure($"'{Path.GetRelativePath(_fileRoot, path)}' is larger than {_maxBytes} bytes");
        await using var stream = File.OpenRead(path);
        var bytes = await CheckedDownload.ReadCappedAsync(stream, _maxBytes, cancellationToken).ConfigureAwait(false);
        return bytes is null ? WebFetchResult.Failure("the file grew past the size cap while it was read") : WebFetchResult.Success(bytes);
    }

    // Addresses in messages without their query or user parts, which may carry secrets.
    private static string Shown(Uri uri) => uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    private static string Shown(string address) => address.Length > 80 ? address[..80] + "..." : address;

    public void Dispose() => _http.Dispose();
}
