using System.Globalization;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.RemoteConfig;

/// <summary>
/// The remote configuration service on the desktop: the values are one JSON object of keys and
/// values at the address of <see cref="DesktopRemoteConfigOptions.Url"/> (http or https, or a local
/// file). Like the real service it works in the background, keeps fetched values apart until they
/// are activated, answers for a key the server does not set with the registered default, and
/// continues the game's work on the main thread. It never blocks the frame loop.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfig, IDisposable
{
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
        _http = new HttpClient { Timeout = options.Timeout };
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
        return Task.Run(FetchNowAsync);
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
        try
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP {(int)response.StatusCode} ({response.ReasonPhrase})");
            return (await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false), "");
        }
        catch (TaskCanceledException)
        {
            return (null, $"no answer within {_options.Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s ({DesktopRemoteConfigOptions.TimeoutSetting})");
        }
        catch (HttpRequestException e)
        {
            return (null, e.Message);
        }
    }

    private async Task<(string Where, byte[]? Body, string Failure)> ReadFileAsync(string address, Uri? uri)
    {
        string path;
        if (uri is not null)
        {
            if (!uri.IsFile) return (address, null, $"'{uri.Scheme}:' addresses are not read; use http, https or a file");
            path = uri.LocalPath;
        }
        else
        {
            var inData = _dataFolder?.TryResolveFile(address);
            if (inData is null)
            {
                return (address, null, _dataFolder is null
                    ? "a relative path needs a data folder"
                    : $"a relative path must name a file inside the data folder {_dataFolder.FullPath}");
            }
            path = inData;
        }

        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return (path, null, Directory.Exists(path) ? "it is a folder, not a file" : "there is no such file");
            // Devices and pipes report no length; refusing them keeps a read from waiting for ever.
            if (file.Length == 0) return (path, null, "it is empty or not a regular file");
            return (path, await File.ReadAllBytesAsync(path).ConfigureAwait(false), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (path, null, e.Message);
        }
    }
}
