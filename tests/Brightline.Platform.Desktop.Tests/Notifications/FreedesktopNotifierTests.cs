using System.Diagnostics;
using Brightline.Platform.Desktop.Notifications;
using Brightline.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Brightline.Platform.Desktop.Tests.Notifications;

/// <summary>Reminders shown over a private message bus, to a notification service this test plays.</summary>
public class FreedesktopNotifierTests
{
    private sealed class NotificationService : IPathMethodHandler
    {
        public List<(string Member, string Summary, string Body)> Calls { get; } = [];
        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            switch (request.MemberAsString)
            {
                case "Notify":
                {
                    var reader = request.GetBodyReader();
                    reader.ReadString();
                    reader.ReadUInt32();
                    reader.ReadString();
                    string summary = reader.ReadString();
                    string body = reader.ReadString();
                    lock (Calls) Calls.Add(("Notify", summary, body));
                    using var writer = context.CreateReplyWriter("u");
                    writer.WriteUInt32(41);
                    context.Reply(writer.CreateMessage());
                    break;
                }
                case "CloseNotification":
                {
                    lock (Calls) Calls.Add(("CloseNotification", "", ""));
                    using var writer = context.CreateReplyWriter(null!);
                    context.Reply(writer.CreateMessage());
                    break;
                }
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }

    [SkippableFact]
    public async Task A_due_reminder_is_shown_on_the_session_bus_and_withdrawn_from_it()
    {
        Skip.IfNot(File.Exists("/usr/bin/dbus-daemon"), "dbus-daemon is not installed");
        using var daemon = Process.Start(new ProcessStartInfo("/usr/bin/dbus-daemon", ["--session", "--nofork", "--print-address"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            string address = (await daemon.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)))!.Trim();
            using var serviceConnection = new DBusConnection(address);
            await serviceConnection.ConnectAsync();
            var service = new NotificationService();
            serviceConnection.AddMethodHandler(service);
            await serviceConnection.RequestNameAsync("org.freedesktop.Notifications");

            var log = new Logger();
            var sink = new CaptureLogSink();
            log.AddSink(sink);
            // The game calls from threads of its own, not the test's, which the service above answers on.
            await Task.Run(() =>
            {
                using var notifier = FreedesktopNotifier.TryConnect(log, address);
                Assert.NotNull(notifier);
                using var temp = new TempFolder();
                using var notifications = new DesktopNotifications(temp.File("notifications.db"), notifier: notifier, checkDue: false);
                notifications.SendNotification(new Brightline.Platform.Services.LocalNotification("Come back", "She misses you", TimeSpan.FromSeconds(-1)), "regularly");
                Assert.Equal(1, notifications.ShowDue(DateTimeOffset.Now));
                notifications.CancelAllDisplayedNotifications();
            });
            Assert.Empty(sink.Messages);
            lock (service.Calls) Assert.Equal([("Notify", "Come back", "She misses you"), ("CloseNotification", "", "")], service.Calls);
        }
        finally
        {
            daemon.Kill();
        }
    }
}
