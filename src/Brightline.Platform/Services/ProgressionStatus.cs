/*
 * Tells IProgressionAnalytics.AddProgressionEvent whether progress was started, completed or
 * failed.
 */
namespace Brightline.Platform.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
