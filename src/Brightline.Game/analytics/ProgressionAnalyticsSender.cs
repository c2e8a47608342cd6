/*
 * Translates level ends, ratings and closed interstitials into the secondary service's
 * progression, design and ad events. The service is looked up on each call, so without one the
 * calls do nothing, although a level end is still written to the log.
 */
using System.Globalization;
using Brightline.Game.State;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Game.Analytics;

/// <summary>Every call the game makes to the secondary analytics service: progression, design and ad events.</summary>
public sealed class ProgressionAnalyticsSender : SingletonComponent<ProgressionAnalyticsSender>
{
    public const string ObjectName = "ProgressionAnalyticsSender";

    /// <summary>Seconds reported for every interstitial shown.</summary>
    public const long InterstitialDuration = 30;

    private IProgressionAnalytics? Service => Engine.Services.TryGet<IProgressionAnalytics>(out var service) ? service : null;

    /// <summary>
    /// Falls back to an empty name when no deployment settings are registered, so the ad event is
    /// still sent.
    /// </summary>
    private string AdNetworkName => Engine.Services.TryGet<AnalyticsDeployment>(out var d) ? d.AdNetworkName : "";

    public void PostLevelEnd(int level, string stageName, int stageId)
    {
        Debug.Log("level_end: {level: " + Text(level) + ", stage_id: " + Text(stageId) + ", stage_name: " + stageName);
        // Numbers are padded to at least three digits: level 7 becomes Level_007, level 1234 stays
        // Level_1234.
        Service?.AddProgressionEvent(ProgressionStatus.Complete, "Level_" + level.ToString("000", CultureInfo.InvariantCulture), "Level_Progress");
        Service?.AddProgressionEvent(ProgressionStatus.Complete, "Id_" + stageId.ToString("000", CultureInfo.InvariantCulture), "Stage_Id_Progress");
    }

    /// <summary>The count is not reported: every closed interstitial is one ad event.</summary>
    public void PostEventOnINSTShownIfNeed(int times)
        => Service?.AddAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.Interstitial, AdNetworkName, "", InterstitialDuration);

    /// <summary>
    /// The level goes into the event's name and the stars into its value: 4 stars at level 12 give
    /// Rating:Level_012 with 4.
    /// </summary>
    public void PostEventOnRating(int star, int level)
        => Service?.AddDesignEvent("Rating:Level_" + level.ToString("D3", CultureInfo.InvariantCulture), star);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
