/*
 * Moves a value from what the getter returns at the start to a fixed end value. Tween.GoTo drives
 * it: OnStart once the delay has run out, then Render on each advance, which eases the progress
 * and passes the result to the setter.
 */
namespace Brightline.Platform.Tweening;

/// <summary>A tween of one value, read and written through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly double duration;
    private T startValue = default!;

    internal ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, double duration,
        Func<T, T, float, T> interpolate)
        : base(manager)
    {
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        this.duration = duration;
        EndValue = endValue;
    }

    public T EndValue { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    internal override double DurationSeconds => duration;

    public ValueTween<T> SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease");
        Ease = ease;
        return this;
    }

    private protected override void OnStart() => startValue = getter();

    private protected override void Render(double local, bool atEnd)
    {
        if (atEnd)
        {
            setter(EndValue);
            return;
        }
        // A zero duration never divides here, since GoTo then passes atEnd. With OutQuad, 0.5 s
        // into 2 s gives progress 0.25 and share 1 - 0.75 * 0.75 = 0.4375.
        float progress = (float)(local / duration);
        setter(interpolate(startValue, EndValue, Easing.Evaluate(Ease, progress)));
    }

    /// <summary>
    /// Needs no start value, so it also works while the delay is still running.
    /// </summary>
    private protected override void JumpToEnd() => setter(EndValue);
}
