namespace Brightline.Platform.Services;

/// <summary>Fetches the body behind an http, https or file address.</summary>
public interface IWebRequests
{
    /// <summary>
    /// Never throws for a failed fetch: a bad address, a network error or a missing file completes
    /// with a failure result. Cancelling (the routine that waits was stopped) ends the request.
    /// </summary>
    Task<WebFetchResult> FetchAsync(string address, CancellationToken cancellationToken = default);
}
