namespace Brightline.Platform.Services;

/// <summary>The system's local notifications: scheduled on a channel, shown by the system even when the game is closed.</summary>
public interface ILocalNotifications
{
    /// <summary>Registering an id again replaces the channel's settings.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the notification's id.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Withdraws the game's notifications that are shown in the system tray.</summary>
    void CancelAllDisplayedNotifications();

    /// <summary>Withdraws the game's notifications that have not fired yet.</summary>
    void CancelAllScheduledNotifications();

    /// <summary>Null when this launch did not come from one of the game's notifications.</summary>
    NotificationIntent? GetLastNotificationIntent();
}
