/*
 * Turns each call into one analytics log record under a shared service name, with a fixed event
 * name for the kind of call and the arguments as parameters.
 */
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Analytics;

/// <summary>The secondary analytics service on the desktop: every call is recorded in the analytics log.</summary>
public sealed class DesktopProgressionAnalytics(AnalyticsLog log) : IProgressionAnalytics
{
    public const string Service = "progression";

    public void Initialize() => log.Append(Service, "initialize", []);

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02)
        => log.Append(Service, "progression", [("status", status.ToString()), ("progression01", progression01), ("progression02", progression02)]);

    /// <summary>
    /// The caller's name goes into the "event" parameter, as the record's own event is "design"; a
    /// value that is not finite is logged as a string.
    /// </summary>
    public void AddDesignEvent(string eventName, double value)
        => log.Append(Service, "design", [("event", eventName), ("value", value)]);

    public void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement, long durationSeconds)
        => log.Append(Service, "ad", [("action", action.ToString()), ("type", adType.ToString()), ("sdk", adSdkName), ("placement", placement), ("duration", durationSeconds)]);
}
