namespace Brightline.Platform.UI;

/// <summary>
/// A track of keyframes (time, value) with straight-line interpolation between them; before the
/// first key it holds the first value, after the last the last.
/// </summary>
public abstract class KeyframeTrack<T> : AnimationTrack
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly Action<T> _setter;

    protected KeyframeTrack(Action<T> setter, ReadOnlySpan<(float Time, T Value)> keys)
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (keys.IsEmpty) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        _setter = setter;
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keyframes must be in time order", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    public int KeyCount => _times.Length;

    public override float EndTime => _times[^1];

    /// <summary>The value at <paramref name="time"/>, without setting it.</summary>
    public T ValueAt(float time)
    {
        if (time <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        int hi = 1;
        while (_times[hi] < time) hi++;
        float t0 = _times[hi - 1], t1 = _times[hi];
        float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        return Lerp(_values[hi - 1], _values[hi], f);
    }

    public override void Evaluate(float time) => _setter(ValueAt(time));

    protected abstract T Lerp(T a, T b, float t);
}
