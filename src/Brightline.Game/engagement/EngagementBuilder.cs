using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Engagement;

/// <summary>The reminders, the rating prompt and their wiring into the stage flow's hooks.</summary>
public static class EngagementBuilder
{
    public static void Build(Engine engine, GameFlowHooks hooks, PanelStack panels, Font? font)
    {
        hooks.Rating = RatingPanelBuilder.Build(panels, font, engine.Services.TryGet<RatingLinks>(out var links) ? links : null);
        // Survives scene changes, so one left by an earlier load stays the only one.
        hooks.Notifications = engine.FindFirstObjectByType<NotificationManager>()
            ?? new GameObject("NotificationManager").AddComponent<NotificationManager>();
    }
}
