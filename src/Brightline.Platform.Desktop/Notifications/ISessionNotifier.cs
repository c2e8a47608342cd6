namespace Brightline.Platform.Desktop.Notifications;

/// <summary>The desktop session's own notification service, where there is one.</summary>
public interface ISessionNotifier
{
    /// <summary>Shows a notification now; the service's id for it.</summary>
    uint Show(string title, string body, string? icon);

    void Close(uint id);
}
