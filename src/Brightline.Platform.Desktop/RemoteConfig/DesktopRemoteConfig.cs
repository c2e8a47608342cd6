using System.Globalization;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

using Brightline.Platform.Desktop.Web;

namespace Brightline.Platform.Desktop.RemoteConfig;

/// <summary>
/// The remote configuration service on the desktop: the values are one JSON object of keys and
/// values at the address of <see cref="DesktopRemoteConfigOptions.Url"/> (http or https, or a file
/// inside the data folder). Like the real service it works in the background, keeps fetched values
/// apart until they are activated, answers for a key the server does not set with the registered
/// default, and continues the game's work on the main thread. It never blocks the frame loop. Every
/// failure of a fetch ends in one warning and the defaults; a document is read up to
/// <see cref="MaxDocumentBytes"/> only, and redirects are followed to http(s) only, a few at most.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfig, IDisposable
{
    /// <summary>Far more than the twenty-odd values need; a bigger answer is refused unread.</summary>
    public const int MaxDocumentBytes = 1024 * 1024;

    public const int MaxRedirects = 5;

    private readonly DesktopRemoteConfigOptions _options;
    private readonly SynchronizationContext _mainThread;
    private readonly Logger _log;
    private readonly DataFolder? _dataFolder;
    private readonly HttpClient _http;

    // The game registers defaults and fetches from a worker thread and reads on the main thread.
    private readonly object _gate = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private RemoteFetchStatus _status = RemoteFetchStatus.Pending;
    private RemoteFetchFailureReason _reason = RemoteFetchFailureReason.None;

    /// <param name="mainThread">The engine's main-thread context, which runs posted work once per frame.</param>
    /// <param name="dataFolder">Where a relative file path points; without one a relative path is refused.</param>
    public DesktopRemoteConfig(DesktopRemoteConfigOptions options, SynchronizationContext mainThread, Logger log, DataFolder? dataFolder = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(mainThread);
        ArgumentNullException.ThrowIfNull(log);
        if (options.Timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(options), "The timeout must be positive");
        _options = options;
        _mainThread = mainThread;
        _log = log;
        _dataFolder = dataFolder;
        // Redirects are followed by hand, so that each hop's scheme is checked.
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = options.Timeout };
    }

    public RemoteFetchStatus LastFetchStatus
    {
        get { lock (_gate) return _status; }
    }

    public RemoteFetchFailureReason LastFetchFailureReason
    {
        get { lock (_gate) return _reason; }
    }

    /// <summary>Nothing to check or repair on the desktop.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var texts = new Dictionary<string, string>(defaults.Count, StringComparer.Ordinal);
        foreach (var (key, value) in defaults) texts[key] = ToText(value);
        lock (_gate) _defaults = texts;
        return Task.CompletedTask;
    }

    /// <summary>There is no cache: every fetch reads the address again.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            _status = RemoteFetchStatus.Pending;
            _reason = RemoteFetchFailureReason.None;
        }
        return Task.Run(FetchGuardedAsync);
    }

    // Whatever goes wrong, the fetch ends: failed, with one warning, on the defaults.
    private async Task FetchGuardedAsync()
    {
        try
        {
            await FetchNowAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            EndFetch(null);
            _log.Warning($"Remote configuration: the fetch failed unexpectedly: {e.GetType().Name}: {e.Message}; using defaults");
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    public double GetDouble(string key)
        => double.TryParse(Lookup(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : 0;

    public bool GetBoolean(string key)
    {
        var text = Lookup(key)?.Trim();
        return text is not null
               && (text == "1"
                   || text.Equals("true", StringComparison.OrdinalIgnoreCase)
                   || text.Equals("yes", StringComparison.OrdinalIgnoreCase)
                   || text.Equals("on", StringComparison.OrdinalIgnoreCase));
    }

    public string GetString(string key) => Lookup(key) ?? "";

    public Task ContinueOnMainThread(Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Posted even when the task has already ended, so the continuation always runs in a later turn.
        task.ContinueWith(
            ended => _mainThread.Post(_ =>
            {
                try
                {
                    continuation(ended);
                    done.SetResult();
                }
                catch (Exception e)
                {
                    _log.Error($"Remote configuration: work continued on the main thread failed: {e}");
                    done.SetException(e);
                }
            }, null),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    public void Dispose() => _http.Dispose();

    private string? Lookup(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var value)) return value;
            return _defaults.TryGetValue(key, out value) ? value : null;
        }
    }

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private async Task FetchNowAsync()
    {
        var address = _options.Url.Trim();
        if (address.Length == 0)
        {
            EndFetch(null);
            _log.Info($"Remote configuration: no address set ({DesktopRemoteConfigOptions.UrlSetting}); using defaults");
            return;
        }

        string where;
        byte[]? body;
        string failure;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            // Query and user parts may carry keys: they stay out of the log.
            where = uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
            (body, failure) = await DownloadAsync(uri).ConfigureAwait(false);
        }
        else
        {
            (where, body, failure) = await ReadFileAsync(address, uri).ConfigureAwait(false);
        }

        Dictionary<string, string>? values = null;
        if (body is not null) values = RemoteConfigDocument.TryParse(body, out failure);
        EndFetch(values);
        if (values is not null)
            _log.Info($"Remote configuration: {values.Count} values fetched from {where}");
        else
            _log.Warning($"Remote configuration: fetching {where} failed: {failure}; using defaults");
    }

    private void EndFetch(Dictionary<string, string>? values)
    {
        lock (_gate)
        {
            if (values is not null)
            {
                _fetched = values;
                _status = RemoteFetchStatus.Success;
                _reason = RemoteFetchFailureReason.None;
            }
            else
            {
                _status = RemoteFetchStatus.Failure;
                _reason = RemoteFetchFailureReason.Error;
            }
        }
    }

    private async Task<(byte[]? Body, string Failure)> DownloadAsync(Uri uri)
    {
        // The client's own timeout ends with the headers; a server that trickles its body must
        // not keep the fetch pending, so one deadline covers the redirects and the whole body.
        using var deadline = new CancellationTokenSource(_options.Timeout);
        var token = deadline.Token;
        try
        {
            var result = await CheckedDownload.GetAsync(_http, uri, MaxDocumentBytes, MaxRedirects, token).ConfigureAwait(false);
            return result.Outcome switch
            {
                DownloadOutcome.Done => (result.Body, ""),
                DownloadOutcome.BadStatus => (null, $"HTTP {result.Status} ({result.Reason})"),
                DownloadOutcome.RedirectRefused => (null, $"HTTP {result.Status} redirects to a '{result.RefusedScheme}:' address, which is not followed"),
                DownloadOutcome.TooManyRedirects => (null, $"more than {MaxRedirects} redirects"),
                _ => (null, result.DeclaredLength is { } length
                    ? $"the document is {length} bytes, more than the {MaxDocumentBytes} read"
                    : $"the document is more than the {MaxDocumentBytes} bytes read"),
            };
        }
        catch (OperationCanceledException)
        {
            return (null, $"no answer within {_options.Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s ({DesktopRemoteConfigOptions.TimeoutSetting})");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or NotSupportedException)
        {
            return (null, e.Message);
        }
    }

    private async Task<(string Where, byte[]? Body, string Failure)> ReadFileAsync(string address, Uri? uri)
    {
        if (uri is not null && !uri.IsFile) return (address, null, $"'{uri.Scheme}:' addresses are not read; use http, https or a file in the data folder");
        if (_dataFolder is null) return (address, null, "a file needs a data folder");
        string written = uri is not null ? uri.LocalPath : address;
        // A file is read only from the data folder, which is the player's own: never a system file.
        string? path = Path.IsPathRooted(written) ? InsideData(Path.GetFullPath(written)) : _dataFolder.TryResolveFile(written);
        if (path is null)
            return (address, null, $"a file must be named inside the data folder {_dataFolder.FullPath}");

        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return (path, null, Directory.Exists(path) ? "it is a folder, not a file" : "there is no such file");
            if (file.LinkTarget is not null && (file.ResolveLinkTarget(returnFinalTarget: true) is not { } target || InsideData(target.FullName) is null))
                return (path, null, $"it links to a file outside the data folder {_dataFolder.FullPath}");
            // Devices and pipes report no length; refusing them keeps a read from waiting for ever.
            if (file.Length == 0) return (path, null, "it is empty or not a regular file");
            if (file.Length > MaxDocumentBytes) return (path, null, $"the document is {file.Length} bytes, more than the {MaxDocumentBytes} read");
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
            var body = await CheckedDownload.ReadCappedAsync(stream, MaxDocumentBytes, CancellationToken.None).ConfigureAwait(false);
            return (path, body, body is null ? $"the document is more than the {MaxDocumentBytes} bytes read" : "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (path, null, e.Message);
        }
    }

    private string? InsideData(string fullPath)
    {
        var folder = _dataFolder!.FullPath;
        var prefix = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        return fullPath.StartsWith(prefix, StringComparison.Ordinal) && fullPath.Length > prefix.Length ? fullPath : null;
    }
}
