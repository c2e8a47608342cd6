using Brightline.Platform.Desktop.Notifications;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Tests.Notifications;

public class DesktopNotificationsTests
{
    private sealed class TrayNotifier : ISessionNotifier
    {
        public List<(uint Id, string Title)> Open { get; } = [];
        public uint Show(string title, string body, string? icon)
        {
            uint id = (uint)Open.Count + 100;
            Open.Add((id, title));
            return id;
        }
        public void Close(uint id) => Open.RemoveAll(n => n.Id == id);
    }

    private static LocalNotification In(double hours, string title) => new(title, title + " body", TimeSpan.FromHours(hours), "icon_s", "icon_l", 1);

    [Fact]
    public void The_series_is_kept_across_runs_shown_when_due_and_withdrawn_in_two_steps()
    {
        using var temp = new TempFolder();
        var tray = new TrayNotifier();
        using (var service = new DesktopNotifications(temp.File("notifications.db"), checkDue: false))
        {
            service.RegisterChannel(new NotificationChannel("regularly", "regularly push", "Notification is pushed regularly", NotificationImportance.High));
            service.SendNotification(In(12, "first"), "regularly");
            service.SendNotification(In(-0.01, "overdue"), "regularly");
        }
        using (var service = new DesktopNotifications(temp.File("notifications.db"), notifier: tray, checkDue: false))
        {
            Assert.Equal(["overdue", "first"], service.Pending().Select(p => p.Title));
            var first = service.Pending()[1];
            Assert.Equal(("regularly", "first body", "icon_s", "icon_l", 1), (first.Channel, first.Body, first.SmallIcon, first.LargeIcon, first.Badge));
            Assert.InRange(first.FireAt - DateTimeOffset.Now, TimeSpan.FromHours(11.9), TimeSpan.FromHours(12));

            Assert.Equal(1, service.ShowDue(DateTimeOffset.Now));
            Assert.Equal(["overdue"], tray.Open.Select(o => o.Title));
            Assert.Equal(["first"], service.Pending().Select(p => p.Title));

            service.CancelAllDisplayedNotifications();
            Assert.Empty(tray.Open);
            Assert.Single(service.Pending());
            service.CancelAllScheduledNotifications();
            Assert.Empty(service.Pending());
        }
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("regularly", "regularly")]
    [InlineData("  other ", "other")]
    public void A_launch_from_a_notification_is_the_setting_that_names_its_channel(string? setting, string? channel)
    {
        using var temp = new TempFolder();
        using var service = new DesktopNotifications(temp.File("notifications.db"), setting, checkDue: false);
        service.SendNotification(In(1, "reminder"), "regularly");
        var intent = service.GetLastNotificationIntent();
        Assert.Equal(channel, intent?.ChannelId);
        if (channel == "regularly") Assert.Equal("reminder", intent!.Notification.Title);
    }

    [Fact]
    public void A_database_that_cannot_be_opened_schedules_nothing_and_throws_nothing()
    {
        using var temp = new TempFolder();
        using var capture = new LogCapture();
        Directory.CreateDirectory(temp.File("notifications.db")); // a folder where the file should be
        using var service = new DesktopNotifications(temp.File("notifications.db"), checkDue: false);
        service.SendNotification(In(1, "lost"), "regularly");
        service.CancelAllDisplayedNotifications();
        Assert.Empty(service.Pending());
        Assert.True(capture.Has(LogLevel.Error, "cannot be opened"));
    }

    [Fact]
    public void Without_a_reachable_session_bus_there_is_no_notifier()
    {
        var log = new Logger();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        Assert.Null(FreedesktopNotifier.TryConnect(log, "unix:path=/nonexistent/bus"));
        Assert.Single(sink.Messages);
        Assert.Null(FreedesktopNotifier.TryConnect(log, ""));
    }
}
