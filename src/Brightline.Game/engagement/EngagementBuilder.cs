using Brightline.Game.Scenes;
using Brightline.Platform;

namespace Brightline.Game.Engagement;

/// <summary>The reminders, the rating prompt and their wiring into the stage flow's hooks.</summary>
public static class EngagementBuilder
{
    public static void Build(Engine engine, GameFlowHooks hooks)
    {
        // Survives scene changes, so one left by an earlier load stays the only one.
        hooks.Notifications = engine.FindFirstObjectByType<NotificationManager>()
            ?? new GameObject("NotificationManager").AddComponent<NotificationManager>();
    }
}
