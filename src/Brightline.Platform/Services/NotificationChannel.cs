namespace Brightline.Platform.Services;

/// <summary>A notification channel as the player sees it in the system settings.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool CanBypassDoNotDisturb = false,
    bool CanShowBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    LockScreenVisibility LockScreenVisibility = LockScreenVisibility.Private);
