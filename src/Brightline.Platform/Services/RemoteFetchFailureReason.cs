/*
 * Gives the reason behind a failed fetch, read through IRemoteConfig.LastFetchFailureReason.
 */
namespace Brightline.Platform.Services;

public enum RemoteFetchFailureReason
{
    None,
    Error,
    Throttled,
}
