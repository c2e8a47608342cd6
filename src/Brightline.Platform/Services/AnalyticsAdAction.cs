/*
 * Ad actions for analytics, numbered implicitly from 0, so order matters.
 */
namespace Brightline.Platform.Services;

public enum AnalyticsAdAction
{
    Show,
    Clicked,
    FailedShow,
    RewardReceived,
}
