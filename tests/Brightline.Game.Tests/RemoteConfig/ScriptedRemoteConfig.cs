/*
 * Scripts a remote configuration service in two stages, as the store sees it: FetchAsync copies
 * Server into a pending set, and ActivateAsync turns that set into the active one. Reads look in
 * the active set first and then in Defaults, so a fetched value stays invisible until it is
 * activated. Defaults, fetch and activation return completed tasks, which leaves Check and
 * ContinueOnMainThread as the places where a test can hold the store up.
 */
using System.Globalization;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.RemoteConfig;

/// <summary>
/// A remote configuration service whose server answers with the texts in <see cref="Server"/>,
/// whose fetch ends as <see cref="FetchOutcome"/> says, and which records what the store asked.
/// </summary>
internal sealed class ScriptedRemoteConfig(SynchronizationContext mainThread) : IRemoteConfig
{
    /// <summary>
    /// Null while no fetched set waits for activation.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = [];

    public Dictionary<string, string> Server { get; } = [];
    public RemoteFetchStatus FetchOutcome { get; set; } = RemoteFetchStatus.Success;

    /// <summary>Starts the dependency check; by default it completes with every dependency available.</summary>
    public Func<Task<DependencyStatus>> Check { get; set; } = static () => Task.FromResult(DependencyStatus.Available);

    public IReadOnlyDictionary<string, object>? Defaults { get; private set; }
    public int Checks;
    public int Fetches;
    public TimeSpan? CacheExpiration;
    public int ContinuationsRun;

    /// <summary>Keys in the order the store read them.</summary>
    public List<string> Reads { get; } = [];

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;
    public RemoteFetchFailureReason LastFetchFailureReason { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Interlocked.Increment(ref Checks);
        return Check();
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        Defaults = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Interlocked.Increment(ref Fetches);
        CacheExpiration = cacheExpiration;
        LastFetchStatus = FetchOutcome;
        LastFetchFailureReason = FetchOutcome == RemoteFetchStatus.Failure ? RemoteFetchFailureReason.Error : RemoteFetchFailureReason.None;
        // Copies the texts, so a later edit of Server shows only after another fetch. A fetch that
        // does not succeed leaves an earlier pending set in place.
        if (FetchOutcome == RemoteFetchStatus.Success) _fetched = new Dictionary<string, string>(Server);
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        // Activating again without a new successful fetch returns false and keeps the active
        // values.
        if (_fetched is null) return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    private string? Text(string key)
    {
        Reads.Add(key);
        if (_active.TryGetValue(key, out var text)) return text;
        if (Defaults is null || !Defaults.TryGetValue(key, out var value)) return null;
        // Booleans are written in lower case because GetBoolean matches "true" exactly, while
        // Convert.ToString would give "True".
        return value is bool b ? (b ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    public double GetDouble(string key) => double.TryParse(Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    public bool GetBoolean(string key) => Text(key) is "true" or "1";

    public string GetString(string key) => Text(key) ?? "";

    public Task ContinueOnMainThread(Task task, Action<Task> continuation)
    {
        var done = new TaskCompletionSource();
        // The continuation is posted to the given context, so it runs only when that context
        // handles its queue; the returned task completes after it.
        task.ContinueWith(t => mainThread.Post(_ =>
        {
            ContinuationsRun++;
            continuation(t);
            done.SetResult();
        }, null), TaskScheduler.Default);
        return done.Task;
    }
}
