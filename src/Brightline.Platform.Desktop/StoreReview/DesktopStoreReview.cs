using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.StoreReview;

/// <summary>
/// The store's review flow on the desktop: no store is there to ask, so the request and the launch
/// answer after a short wait, as a store would, and are written to the log. The setting
/// StoreReview:Fail (request or launch) makes that step fail.
/// </summary>
public sealed class DesktopStoreReview(string? failStep = null, int latencyMilliseconds = 300) : IStoreReview
{
    private sealed class DesktopReviewInfo : ReviewInfo;

    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public async Task<ReviewRequestResult> RequestReviewFlowAsync()
    {
        Requests++;
        await Task.Delay(latencyMilliseconds).ConfigureAwait(false);
        if (string.Equals(failStep, "request", StringComparison.OrdinalIgnoreCase))
            return ReviewRequestResult.Failure("the store refused the review request (StoreReview:Fail)");
        return ReviewRequestResult.Success(new DesktopReviewInfo());
    }

    public async Task<string?> LaunchReviewFlowAsync(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Launches++;
        if (info is not DesktopReviewInfo) return "this review info was not handed out by this store";
        await Task.Delay(latencyMilliseconds).ConfigureAwait(false);
        if (string.Equals(failStep, "launch", StringComparison.OrdinalIgnoreCase)) return "the store could not show its review dialog (StoreReview:Fail)";
        Debug.Log("Store review: the desktop has no store dialog; the game's own star panel stands in");
        return null;
    }
}
