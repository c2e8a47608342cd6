namespace Brightline.Platform.Services;

/// <summary>The outcome of a review-flow request: the info to launch with, or the error text.</summary>
public readonly record struct ReviewRequestResult(ReviewInfo? Info, string? Error)
{
    public bool IsSuccess => Error is null && Info is not null;

    public static ReviewRequestResult Success(ReviewInfo info) => new(info, null);
    public static ReviewRequestResult Failure(string error) => new(null, error);
}
