/*
 * Lists the reminders still pending in the data folder: it opens the notification store, handles
 * what is already due, then writes a count line and one line per reminder, and returns exit code
 * 0.
 */
using System.Globalization;
using Brightline.Platform.Desktop;
using Brightline.Platform.Desktop.Notifications;

namespace Brightline.App;

/// <summary>`--notifications`: prints the scheduled reminders of the data folder and exits.</summary>
internal static class NotificationList
{
    public const string Flag = "--notifications";

    public static int Print(DataFolder data, TextWriter output)
    {
        using var notifications = new DesktopNotifications(data, checkDue: false);
        // Runs before Pending, so the list is read after due reminders were dealt with.
        notifications.ShowDue(DateTimeOffset.Now);
        var pending = notifications.Pending();
        var now = DateTimeOffset.Now;
        output.WriteLine($"{pending.Count} pending notification(s) in {notifications.DatabasePath}");
        foreach (var n in pending)
        {
            // Rounding to whole minutes comes first so hours and minutes agree: 1589.6 minutes
            // become 1590, printed as 26 h 30 min.
            var left = TimeSpan.FromMinutes(Math.Round((n.FireAt - now).TotalMinutes));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{n.FireAt:yyyy-MM-dd HH:mm:ss zzz}  (+{(int)left.TotalHours} h {left.Minutes:00} min)  [{n.Channel}] badge {n.Badge}  icons {n.SmallIcon}/{n.LargeIcon}  {n.Title} | {n.Body}"));
        }
        return 0;
    }
}
