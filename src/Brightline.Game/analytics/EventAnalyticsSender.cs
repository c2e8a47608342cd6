/*
 * Turns things that happen in the game into named events on the primary analytics service, writing
 * numbers with the invariant culture so that names and values stay the same in any device
 * language. The service is looked up again for each event, and with none registered the event is
 * silently dropped. A level end also passes through the conversion check, which may add a second
 * event.
 */
using System.Globalization;
using Brightline.Game.RemoteConfig;
using Brightline.Game.State;
using Brightline.Platform.Services;

namespace Brightline.Game.Analytics;

/// <summary>Every event the game sends to the primary analytics service, one method per occurrence.</summary>
public sealed class EventAnalyticsSender : SingletonComponent<EventAnalyticsSender>
{
    public const string ObjectName = "EventAnalyticsSender";
    public const int MaxReturnFromPushTimes = 10;

    private static readonly IReadOnlyList<int> s_defaultConversionPlayTimes = [5, 10, 20, 30];

    private IAnalytics? Service => Engine.Services.TryGet<IAnalytics>(out var service) ? service : null;

    protected override void Start() => Engine.Scenes.DontDestroyOnLoad(GameObject);

    public void PostLevelEnd(int level, string stageName, int stageId)
    {
        Service?.LogEvent(Service.LevelEndEventName,
        [
            ("level", Text(level)),
            ("stage_id", Text(stageId)),
            ("stage_name", stageName ?? ""),
        ]);
        PostConversionEventIfNeed(level);
    }

    public void PostConversionEventIfNeed(int level)
    {
        // The configured list wins even when it is empty, and then nothing is sent. With 5, 10,
        // 20, 30, level 10 sends level_10 and level 11 sends nothing.
        var due = RemoteConfigDataStore.Instance?.ConversionPlayTimes.Value ?? s_defaultConversionPlayTimes;
        for (int i = 0; i < due.Count; i++)
        {
            if (due[i] != level) continue;
            Service?.LogEvent("level_" + Text(level));
            // Stopping at the first match keeps a number listed twice from sending two events.
            return;
        }
    }

    public void PostEventOnRating(int star)
    {
        Service?.LogEvent("rating_" + Text(star));
        Service?.LogEvent("rating", "star", Text(star));
    }

    public void PostEventOnINSTShownIfNeed(int times) => Service?.LogEvent("inst_times_" + Text(times));

    public void PostEventOnRWDShownIfNeed(int times) => Service?.LogEvent("rwd_times_" + Text(times));

    public void PostEventOnReturnFromPush(int times)
    {
        // The cap is inclusive: count 10 sends from_push_10, count 11 sends nothing.
        if (times <= MaxReturnFromPushTimes) Service?.LogEvent("from_push_" + Text(times));
    }

    public void PostEventOnBuyRoomItem(int level) => Service?.LogEvent("buy_room_item_" + Text(level));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
