using R3;

namespace Brightline.Platform.Reactive;

/// <summary>The game's stream helpers, on the game clock of the engine running on this thread.</summary>
public static class ReactiveExtensions
{
    /// <summary>Delays each event by seconds of game time.</summary>
    public static Observable<T> DelaySeconds<T>(this Observable<T> source, float seconds)
        => source.Delay(TimeSpan.FromSeconds(seconds), Engine.Current.TimeProvider);

    /// <summary>Delays each event by a number of engine frames.</summary>
    public static Observable<T> DelayFrames<T>(this Observable<T> source, int frames)
        => source.DelayFrame(frames, Engine.Current.FrameProvider);

    /// <summary>One event after seconds of game time.</summary>
    public static Observable<Unit> TimerSeconds(float seconds)
        => Observable.Timer(TimeSpan.FromSeconds(seconds), Engine.Current.TimeProvider);

    /// <summary>Ends the subscription when the scene object is destroyed.</summary>
    public static T AddTo<T>(this T disposable, GameObject owner) where T : IDisposable
    {
        owner.AddDisposable(disposable);
        return disposable;
    }

    /// <summary>Ends the subscription when the component's scene object is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        owner.GameObject.AddDisposable(disposable);
        return disposable;
    }
}
