namespace Brightline.Platform.Desktop.Notifications;

/// <summary>One scheduled notification as the database keeps it.</summary>
public sealed record PendingNotification(int Id, string Channel, string Title, string Body, string? SmallIcon, string? LargeIcon, DateTimeOffset FireAt, int Badge);
