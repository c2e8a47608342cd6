namespace Brightline.Platform.Tweening;

internal enum TweenState
{
    /// <summary>Created, or counting down its delay; the start value has not been read yet.</summary>
    Waiting,
    Running,
    Completed,
    Killed,
}
