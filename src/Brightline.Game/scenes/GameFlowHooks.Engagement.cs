using Brightline.Game.Engagement;
using Brightline.Platform;

namespace Brightline.Game.Scenes;

public sealed partial class GameFlowHooks
{
    public NotificationManager? Notifications;

    public override void SetNotificationIsAd(bool isAd)
    {
        if (Notifications.IsAlive()) Notifications._IsAd = isAd;
    }
}
