namespace Brightline.Platform.Services;

/// <summary>
/// The store's in-app review flow. The store alone decides whether its dialog actually appears, so a
/// successful launch says nothing about whether the player saw or used it.
/// </summary>
public interface IStoreReview
{
    Task<ReviewRequestResult> RequestReviewFlowAsync();

    /// <summary>Completes with null on success, otherwise with the error text.</summary>
    Task<string?> LaunchReviewFlowAsync(ReviewInfo info);
}
