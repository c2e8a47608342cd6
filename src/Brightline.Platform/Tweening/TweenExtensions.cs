namespace Brightline.Platform.Tweening;

/// <summary>Fluent options shared by every kind of tween; each returns the tween it was given.</summary>
public static class TweenExtensions
{
    /// <summary>Waits this many seconds before starting; the start value is read only then.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end or is completed; never when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.ApplyOnComplete(callback);
        return tween;
    }

    /// <summary>Ties the tween to an object: once the object is destroyed the tween is killed silently.</summary>
    public static T SetTarget<T>(this T tween, EngineObject? target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.ApplyTarget(target);
        return tween;
    }
}
