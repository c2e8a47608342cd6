using Brightline.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Brightline.Platform.Desktop.Notifications;

/// <summary>
/// Shows reminders through the desktop session's notification service on its message bus (the
/// freedesktop notifications interface). Only where such a bus is announced; otherwise there is none.
/// </summary>
public sealed class FreedesktopNotifier : ISessionNotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private static readonly TimeSpan s_callTimeout = TimeSpan.FromSeconds(3);

    private readonly DBusConnection _connection;

    private FreedesktopNotifier(DBusConnection connection) => _connection = connection;

    /// <summary>The session's service, or null (with one log line) when there is no session bus or it cannot be reached.</summary>
    public static FreedesktopNotifier? TryConnect(Logger log, string? address = null)
    {
        address ??= Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        if (string.IsNullOrWhiteSpace(address))
        {
            log.Info("No session message bus: reminders are kept but not shown on the desktop");
            return null;
        }
        var connection = new DBusConnection(address);
        try
        {
            // Off the caller's thread: the connection must not tie its answers to a thread that waits for them.
            if (!Task.Run(async () => await connection.ConnectAsync().ConfigureAwait(false)).Wait(s_callTimeout))
                throw new TimeoutException("the bus did not answer");
            return new FreedesktopNotifier(connection);
        }
        catch (Exception e)
        {
            connection.Dispose();
            log.Info($"The session message bus cannot be reached ({e.GetBaseException().Message}): reminders are kept but not shown on the desktop");
            return null;
        }
    }

    public uint Show(string title, string body, string? icon)
    {
        MessageBuffer message;
        using (var writer = _connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
            writer.WriteString("Brightline Tales");
            writer.WriteUInt32(0);
            writer.WriteString(icon ?? "");
            writer.WriteString(title);
            writer.WriteString(body);
            writer.WriteArray(Array.Empty<string>());
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEnd(hints);
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }
        var call = Task.Run(async () => await _connection.CallMethodAsync(message, static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false));
        if (!call.Wait(s_callTimeout)) throw new TimeoutException("the notification service did not answer");
        return call.Result;
    }

    public void Close(uint id)
    {
        MessageBuffer message;
        using (var writer = _connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "CloseNotification", signature: "u");
            writer.WriteUInt32(id);
            message = writer.CreateMessage();
        }
        try
        {
            Task.Run(async () => await _connection.CallMethodAsync(message).ConfigureAwait(false)).Wait(s_callTimeout);
        }
        catch (AggregateException)
        {
            // Already gone from the tray: nothing to withdraw.
        }
    }

    public void Dispose() => _connection.Dispose();
}
