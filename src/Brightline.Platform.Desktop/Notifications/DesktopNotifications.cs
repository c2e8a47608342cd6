/*
 * Reminders live as rows in an SQLite file, and a row's shown flag moves it from waiting (0) to
 * displayed (1). SendNotification inserts a waiting row; a timer, or a caller, runs ShowDue, which
 * takes the waiting rows from Pending, hands the due ones to the session notifier and marks them
 * with the id it gave back. That id lets CancelAllDisplayedNotifications withdraw them later, even
 * in another run. After the constructor has opened the file, database work goes through Run, which
 * takes the lock shared by the game's threads and the timer's.
 */
using System.Globalization;
using Brightline.Platform.Logging;
using Brightline.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Brightline.Platform.Desktop.Notifications;

/// <summary>
/// The desktop's local notifications: the channels and the scheduled series are kept in
/// <c>notifications.db</c> in the data folder (so they can be listed while the game is closed), a
/// notification whose time has come counts as shown, and where the session has a notification
/// service it is shown there too. A launch "from a notification" is given by a setting.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    public const string FileName = "notifications.db";

    /// <summary>
    /// Also the delay before the first check, so a reminder that came due while the game was closed
    /// appears about five seconds after the start, not at once.
    /// </summary>
    private static readonly TimeSpan s_checkEvery = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Guards the connection and _disposed, because the timer calls in from a thread-pool thread.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Null when the file could not be opened; Run then skips its action and callers return their
    /// defaults.
    /// </summary>
    private readonly SqliteConnection? _connection;
    /// <summary>
    /// Null stands for an ordinary launch, not one from a notification.
    /// </summary>
    private readonly string? _openedFromChannel;
    private readonly ISessionNotifier? _notifier;
    private readonly Timer? _timer;
    private bool _disposed;

    public DesktopNotifications(DataFolder folder, string? openedFromChannel = null, ISessionNotifier? notifier = null, bool checkDue = true)
        : this(folder.ResolveFile(FileName), openedFromChannel, notifier, checkDue)
    {
    }

    /// <summary>
    /// With checkDue false no timer is made, and reminders come due only when the caller runs
    /// ShowDue. The notifier stays the caller's to dispose.
    /// </summary>
    public DesktopNotifications(string databasePath, string? openedFromChannel = null, ISessionNotifier? notifier = null, bool checkDue = true)
    {
        DatabasePath = databasePath;
        // A blank setting counts as none, and trimming lets the name match the channel column
        // exactly.
        _openedFromChannel = string.IsNullOrWhiteSpace(openedFromChannel) ? null : openedFromChannel.Trim();
        _notifier = notifier;
        try
        {
            _connection = Open(databasePath);
        }
        catch (SqliteException e)
        {
            // Reminders are a nicety: without the file the game runs on and schedules nothing.
            Debug.LogError($"The notification database {databasePath} cannot be opened ({e.Message}); no reminders this run");
        }
        if (checkDue && _connection is not null) _timer = new Timer(_ => ShowDue(DateTimeOffset.Now), null, s_checkEvery, s_checkEvery);
    }

    public string DatabasePath { get; }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        // Registering an id again overwrites its settings instead of failing on the primary key,
        // so this can run at each start.
        Run(c =>
        {
            using var command = c.CreateCommand();
            command.CommandText = """
                INSERT INTO channels (id, name, description, importance, bypass_dnd, badge, lights, vibration, lock_screen)
                VALUES ($id, $name, $description, $importance, $dnd, $badge, $lights, $vibration, $lock)
                ON CONFLICT(id) DO UPDATE SET name = excluded.name, description = excluded.description, importance = excluded.importance,
                  bypass_dnd = excluded.bypass_dnd, badge = excluded.badge, lights = excluded.lights, vibration = excluded.vibration, lock_screen = excluded.lock_screen
                """;
            command.Parameters.AddWithValue("$id", channel.Id);
            command.Parameters.AddWithValue("$name", channel.Name);
            command.Parameters.AddWithValue("$description", channel.Description);
            // Stored by enum name, so renaming a member changes what is written from then on.
            command.Parameters.AddWithValue("$importance", channel.Importance.ToString());
            command.Parameters.AddWithValue("$dnd", channel.CanBypassDoNotDisturb ? 1 : 0);
            command.Parameters.AddWithValue("$badge", channel.CanShowBadge ? 1 : 0);
            command.Parameters.AddWithValue("$lights", channel.EnableLights ? 1 : 0);
            command.Parameters.AddWithValue("$vibration", channel.EnableVibration ? 1 : 0);
            command.Parameters.AddWithValue("$lock", channel.LockScreenVisibility.ToString());
            command.ExecuteNonQuery();
        });
    }

    /// <summary>
    /// Returns the new row's id, or 0 when nothing was stored; real ids start at 1. The channel
    /// need not be registered, as the table has no foreign key.
    /// </summary>
    public int SendNotification(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(channelId);
        // The delay becomes a fixed moment, so it keeps running while the game is closed: two
        // hours asked for at 10:00 is stored as 12:00.
        var fireAt = DateTimeOffset.Now + notification.FireAfter;
        long id = 0;
        Run(c =>
        {
            using var command = c.CreateCommand();
            command.CommandText = """
                INSERT INTO notifications (channel, title, body, small_icon, large_icon, fire_at, badge, shown)
                VALUES ($channel, $title, $body, $small, $large, $fire, $badge, 0);
                SELECT last_insert_rowid();
                """;
            command.Parameters.AddWithValue("$channel", channelId);
            command.Parameters.AddWithValue("$title", notification.Title);
            command.Parameters.AddWithValue("$body", notification.Text);
            command.Parameters.AddWithValue("$small", (object?)notification.SmallIcon ?? DBNull.Value);
            command.Parameters.AddWithValue("$large", (object?)notification.LargeIcon ?? DBNull.Value);
            // The round-trip format keeps the offset and the fraction of a second, so Pending
            // parses back the same moment.
            command.Parameters.AddWithValue("$fire", fireAt.ToString("o", CultureInfo.InvariantCulture));
            command.Parameters.AddWithValue("$badge", notification.Number);
            // The INSERT yields no result set, so the scalar comes from the SELECT. Run's lock
            // keeps another insert on this connection from slipping in between.
            id = (long)(command.ExecuteScalar() ?? 0L);
        });
        return (int)id;
    }

    public void CancelAllDisplayedNotifications()
    {
        // Ids are gathered under the lock but closed after Run returns, so a slow notification
        // service does not hold up database work.
        List<uint> shownIds = [];
        Run(c =>
        {
            using (var read = c.CreateCommand())
            {
                // Rows without a session id never got one from the service, so there is nothing to
                // close; the DELETE below still removes them.
                read.CommandText = "SELECT session_id FROM notifications WHERE shown = 1 AND session_id IS NOT NULL";
                using var reader = read.ExecuteReader();
                while (reader.Read()) shownIds.Add((uint)reader.GetInt64(0));
            }
            Execute(c, "DELETE FROM notifications WHERE shown = 1");
        });
        if (_notifier is not null)
            foreach (var id in shownIds) _notifier.Close(id);
    }

    public void CancelAllScheduledNotifications() => Run(c => Execute(c, "DELETE FROM notifications WHERE shown = 0"));

    public NotificationIntent? GetLastNotificationIntent()
    {
        if (_openedFromChannel is null) return null;
        NotificationIntent? intent = null;
        Run(c =>
        {
            using var command = c.CreateCommand();
            // Shown rows come before waiting ones, then the latest fire_at wins: one shown at
            // 09:00 is picked over one still waiting for 18:00.
            command.CommandText = "SELECT id, title, body, small_icon, large_icon, badge FROM notifications WHERE channel = $channel ORDER BY shown DESC, fire_at DESC LIMIT 1";
            command.Parameters.AddWithValue("$channel", _openedFromChannel);
            using var reader = command.ExecuteReader();
            if (reader.Read())
                intent = new NotificationIntent((int)reader.GetInt64(0), _openedFromChannel,
                    new LocalNotification(reader.GetString(1), reader.GetString(2), TimeSpan.Zero,
                        reader.IsDBNull(3) ? null : reader.GetString(3), reader.IsDBNull(4) ? null : reader.GetString(4), (int)reader.GetInt64(5)));
        });
        // Tapped from a notification this database no longer holds: the channel is what counts.
        return intent ?? new NotificationIntent(0, _openedFromChannel, new LocalNotification("", "", TimeSpan.Zero));
    }

    /// <summary>The notifications not shown yet, soonest first.</summary>
    public IReadOnlyList<PendingNotification> Pending()
    {
        var list = new List<PendingNotification>();
        Run(c =>
        {
            using var command = c.CreateCommand();
            command.CommandText = "SELECT id, channel, title, body, small_icon, large_icon, fire_at, badge FROM notifications WHERE shown = 0 ORDER BY fire_at, id";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                list.Add(new PendingNotification((int)reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
                    reader.IsDBNull(4) ? null : reader.GetString(4), reader.IsDBNull(5) ? null : reader.GetString(5),
                    DateTimeOffset.Parse(reader.GetString(6), CultureInfo.InvariantCulture), (int)reader.GetInt64(7)));
        });
        return list;
    }

    /// <summary>Marks the notifications due by <paramref name="now"/> as shown, showing each on the session's service.</summary>
    public int ShowDue(DateTimeOffset now)
    {
        int shown = 0;
        // Pending returns a finished list and has released the lock, so Show may wait on the
        // service without blocking other callers.
        foreach (var due in Pending())
        {
            // Relies on Pending's fire_at order: the first row still ahead ends the pass. A row
            // due exactly at now is shown.
            if (due.FireAt > now) break;
            uint? sessionId = null;
            try
            {
                sessionId = _notifier?.Show(due.Title, due.Body, due.LargeIcon);
            }
            catch (Exception e)
            {
                Debug.LogWarning($"The session's notification service did not take a reminder: {e.Message}");
            }
            // Marked even when Show threw or there is no notifier; otherwise the same reminder
            // would be tried again at each check.
            Run(c =>
            {
                using var command = c.CreateCommand();
                command.CommandText = "UPDATE notifications SET shown = 1, session_id = $session WHERE id = $id";
                // A uint fits SQLite's signed 64-bit integer, and the cancel method casts it back.
                command.Parameters.AddWithValue("$session", sessionId is { } s ? (long)s : DBNull.Value);
                command.Parameters.AddWithValue("$id", due.Id);
                command.ExecuteNonQuery();
            });
            shown++;
        }
        return shown;
    }

    public void Dispose()
    {
        // A callback already running may outlast this; its later Run calls see _disposed and do
        // nothing.
        _timer?.Dispose();
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _connection?.Dispose();
        }
    }

    /// <summary>
    /// Skipped actions and SQLite errors do not reach the caller, so a result captured by the
    /// lambda needs a usable starting value. Other exceptions pass through.
    /// </summary>
    private void Run(Action<SqliteConnection> action)
    {
        lock (_gate)
        {
            if (_disposed || _connection is null) return;
            try
            {
                action(_connection);
            }
            catch (SqliteException e)
            {
                Debug.LogError($"The notification database {DatabasePath} failed: {e.Message}");
            }
        }
    }

    private static SqliteConnection Open(string path)
    {
        // Without pooling, disposing the connection really closes the file instead of keeping its
        // handle for reuse.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // Write-ahead logging lets another process read the list while the game writes.
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Existing tables are left as they are, so a column added here does not reach a
            // database made earlier.
            Execute(connection, """
                CREATE TABLE IF NOT EXISTS channels (id TEXT PRIMARY KEY NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, importance TEXT NOT NULL,
                  bypass_dnd INTEGER NOT NULL, badge INTEGER NOT NULL, lights INTEGER NOT NULL, vibration INTEGER NOT NULL, lock_screen TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS notifications (id INTEGER PRIMARY KEY AUTOINCREMENT, channel TEXT NOT NULL, title TEXT NOT NULL, body TEXT NOT NULL,
                  small_icon TEXT, large_icon TEXT, fire_at TEXT NOT NULL, badge INTEGER NOT NULL, shown INTEGER NOT NULL, session_id INTEGER);
                """);
            return connection;
        }
        catch
        {
            // The caller never receives this connection, so it is released here before the
            // constructor's catch logs the error.
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
