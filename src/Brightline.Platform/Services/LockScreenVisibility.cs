/*
 * Sets a notification channel's lock-screen visibility; NotificationChannel uses Private unless
 * told otherwise.
 */
namespace Brightline.Platform.Services;

public enum LockScreenVisibility
{
    Public,
    Private,
    Secret,
}
