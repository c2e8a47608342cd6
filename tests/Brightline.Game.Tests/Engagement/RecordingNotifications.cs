/*
 * Stands in for the system's notification service by keeping channels, scheduled and displayed
 * notifications in lists that tests can read and change. Scheduling never moves anything to
 * Displayed; a test adds it there itself.
 */
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Engagement;

/// <summary>A notification service that keeps what it was asked, as a system tray would.</summary>
internal sealed class RecordingNotifications : ILocalNotifications
{
    public List<NotificationChannel> Channels { get; } = [];
    public List<(LocalNotification Notification, string Channel)> Scheduled { get; } = [];
    public List<LocalNotification> Displayed { get; } = [];
    public NotificationIntent? Intent { get; set; }
    /// <summary>
    /// These count calls and not removed items, so a cancel on an empty list still shows.
    /// </summary>
    public int DisplayedCancels, ScheduledCancels;

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public int SendNotification(LocalNotification notification, string channelId)
    {
        Scheduled.Add((notification, channelId));
        // The id is the list's new length: 1 for the first notification, and 1 again after a
        // cancel has emptied the list.
        return Scheduled.Count;
    }

    public void CancelAllDisplayedNotifications()
    {
        DisplayedCancels++;
        Displayed.Clear();
    }

    public void CancelAllScheduledNotifications()
    {
        ScheduledCancels++;
        Scheduled.Clear();
    }

    public NotificationIntent? GetLastNotificationIntent() => Intent;
}
