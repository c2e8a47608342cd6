using Brightline.Game.Engagement;
using Brightline.Platform;

namespace Brightline.Game.Scenes;

public sealed partial class GameFlowHooks
{
    public NotificationManager? Notifications;
    public RatingPanel? Rating;

    /// <summary>The cross-promotion panel, opened from wherever the game offers it.</summary>
    public Shell.Panel? OurGames;

    /// <summary>The first time, the review flow starts and the star panel opens, since a desktop has no store dialog of its own.</summary>
    public override void ShowRatingPanel()
    {
        if (!Rating.IsAlive()) return;
        bool first = !RatingPanel.AlreadyAsked;
        Rating.Show();
        if (first && Rating._panel.IsAlive() && Rating._panel.GetComponent<Shell.Panel>() is { } panel) panel.Open();
    }

    public override void SetNotificationIsAd(bool isAd)
    {
        if (Notifications.IsAlive()) Notifications._IsAd = isAd;
    }
}
