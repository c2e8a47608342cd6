/*
 * Ad formats for analytics, numbered by position, starting at 0.
 */
namespace Brightline.Platform.Services;

public enum AnalyticsAdType
{
    Interstitial,
    RewardedVideo,
    Banner,
}
