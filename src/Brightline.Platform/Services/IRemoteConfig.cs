namespace Brightline.Platform.Services;

/// <summary>
/// The remote configuration service: defaults registered by the game, values fetched from its server
/// and made current by activation. Reads of a key the server does not set return the registered default.
/// </summary>
public interface IRemoteConfig : IDependencyCheck
{
    /// <summary>Values are bool, int, float or string.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetched values stay inactive until <see cref="ActivateAsync"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    RemoteFetchStatus LastFetchStatus { get; }
    RemoteFetchFailureReason LastFetchFailureReason { get; }

    Task<bool> ActivateAsync();

    double GetDouble(string key);
    bool GetBoolean(string key);
    string GetString(string key);

    /// <summary>Runs <paramref name="continuation"/> on the main thread once <paramref name="task"/> has ended.</summary>
    Task ContinueOnMainThread(Task task, Action<Task> continuation);
}
