namespace Brightline.Platform.Services;

/// <summary>
/// One notification to show later. The game has no wall clock, so it gives the delay and the service
/// adds it to the device's local time when the notification is sent.
/// </summary>
public sealed record LocalNotification(
    string Title,
    string Text,
    TimeSpan FireAfter,
    string? SmallIcon = null,
    string? LargeIcon = null,
    int Number = 0);
