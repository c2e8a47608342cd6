using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Analytics;

/// <summary>The analytics senders and initialisers and the attribution manager; those kept for the whole run are made once.</summary>
public static class AnalyticsSceneBuilder
{
    /// <summary>The services are started only once the player has accepted the terms (<paramref name="consent"/>).</summary>
    public static void Build(Engine engine, GameFlowHooks hooks, Engagement.GDPRManager? consent = null)
    {
        var events = engine.FindFirstObjectByType<EventAnalyticsSender>()
            ?? new GameObject(EventAnalyticsSender.ObjectName).AddComponent<EventAnalyticsSender>();
        var starters = new List<GameObject>(3);
        if (engine.FindFirstObjectByType<ProgressionAnalyticsInitializer>() is null)
            starters.Add(new GameObject(ProgressionAnalyticsInitializer.ObjectName).AddComponent<ProgressionAnalyticsInitializer>().GameObject);
        if (engine.FindFirstObjectByType<AttributionManager>() is null)
        {
            var attribution = new GameObject(AttributionManager.ObjectName).AddComponent<AttributionManager>();
            attribution.API_KEY = engine.Services.TryGet<AnalyticsDeployment>(out var deployment) ? deployment.AttributionApiKey : "";
            starters.Add(attribution.GameObject);
        }
        starters.Add(new GameObject("AnalyticsServiceInitializer").AddComponent<AnalyticsServiceInitializer>().GameObject);
        if (consent.IsAlive())
            foreach (var starter in starters) consent.HoldBack(starter);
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
