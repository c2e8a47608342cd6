/*
 * Grades a NotificationChannel's importance in ascending order; an unset value is None, not
 * Default.
 */
namespace Brightline.Platform.Services;

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}
