using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Analytics;

/// <summary>The analytics senders and initialisers and the attribution manager; those kept for the whole run are made once.</summary>
public static class AnalyticsSceneBuilder
{
    public static void Build(Engine engine, GameFlowHooks hooks)
    {
        var events = engine.FindFirstObjectByType<EventAnalyticsSender>()
            ?? new GameObject(EventAnalyticsSender.ObjectName).AddComponent<EventAnalyticsSender>();
        if (engine.FindFirstObjectByType<ProgressionAnalyticsInitializer>() is null)
            new GameObject(ProgressionAnalyticsInitializer.ObjectName).AddComponent<ProgressionAnalyticsInitializer>();
        if (engine.FindFirstObjectByType<AttributionManager>() is null)
        {
            var attribution = new GameObject(AttributionManager.ObjectName).AddComponent<AttributionManager>();
            attribution.API_KEY = engine.Services.TryGet<AnalyticsDeployment>(out var deployment) ? deployment.AttributionApiKey : "";
        }
        new GameObject("AnalyticsServiceInitializer").AddComponent<AnalyticsServiceInitializer>();
        var progression = new GameObject(ProgressionAnalyticsSender.ObjectName).AddComponent<ProgressionAnalyticsSender>();

        hooks.EventAnalytics = events;
        hooks.ProgressionAnalytics = progression;

        // The screens that report what the player did, built before this.
        if (hooks.Rating.IsAlive())
        {
            hooks.Rating.PostEventOnRating = events.PostEventOnRating;
            hooks.Rating.PostEventOnRatingWithLevel = progression.PostEventOnRating;
        }
        if (hooks.Notifications.IsAlive()) hooks.Notifications.PostEventOnReturnFromPush = events.PostEventOnReturnFromPush;
        hooks.Room?.OnItemActivated.Subscribe(events.PostEventOnBuyRoomItem).AddTo(hooks.Room);
    }
}
