namespace Brightline.Platform.Services;

/// <summary>
/// The remote configuration service: defaults registered by the game, values fetched from its server
/// and made current by activation. Reads of a key the server does not set return the registered default.
/// Any method may be called off the main thread; only <see cref="ContinueOnMainThread"/> brings work back.
/// </summary>
public interface IRemoteConfig : IDependencyCheck
{
    /// <summary>Values are bool, int, float or string.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Fetched values stay inactive until <see cref="ActivateAsync"/>. The outcome is read from
    /// <see cref="LastFetchStatus"/> once the task has ended, not from the task.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary><see cref="RemoteFetchStatus.Pending"/> until a fetch has ended.</summary>
    RemoteFetchStatus LastFetchStatus { get; }
    RemoteFetchFailureReason LastFetchFailureReason { get; }

    /// <summary>True when fetched values became current; false when there was nothing new to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>0 for a key with no value or a value that is not a number.</summary>
    double GetDouble(string key);

    /// <summary>False for a key with no value or a value that is not a truth value.</summary>
    bool GetBoolean(string key);

    /// <summary>Empty for a key with no value.</summary>
    string GetString(string key);

    /// <summary>
    /// Runs <paramref name="continuation"/> on the main thread, in a later frame, once <paramref name="task"/>
    /// has ended. The returned task ends when the continuation has run.
    /// </summary>
    Task ContinueOnMainThread(Task task, Action<Task> continuation);
}
