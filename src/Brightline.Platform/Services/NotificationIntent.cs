namespace Brightline.Platform.Services;

/// <summary>The notification whose tap opened the game.</summary>
public sealed record NotificationIntent(int Id, string ChannelId, LocalNotification Notification);
