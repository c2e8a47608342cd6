namespace Brightline.Platform.UI;

/// <summary>One animated property of an animator state: given the state's time, it sets the property.</summary>
public abstract class AnimationTrack
{
    /// <summary>Time of the last keyframe, in seconds.</summary>
    public abstract float EndTime { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/> seconds into the state.</summary>
    public abstract void Evaluate(float time);
}
