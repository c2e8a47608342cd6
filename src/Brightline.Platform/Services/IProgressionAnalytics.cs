namespace Brightline.Platform.Services;

/// <summary>The secondary analytics service: progression, design and ad events.</summary>
public interface IProgressionAnalytics
{
    void Initialize();
    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02);
    void AddDesignEvent(string eventName, double value);

    /// <summary><paramref name="durationSeconds"/> is how long the ad was on screen.</summary>
    void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement, long durationSeconds);
}
