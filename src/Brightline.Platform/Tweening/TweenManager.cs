using System.Numerics;

namespace Brightline.Platform.Tweening;

/// <summary>
/// Plays the tweens of one engine. The engine calls <see cref="Update"/> once per frame, after the
/// components' updates; tweens made here advance only through it.
/// </summary>
public sealed class TweenManager
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = Vector2.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = Vector3.Lerp;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;

    // Top-level tweens in creation order; finished ones and those taken into a sequence are dropped after each update.
    private readonly List<Tween> tweens = [];
    private bool updating;

    /// <summary>Number of tweens playing on their own (tweens inside sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].IsActive && !tweens[i].IsNested) n++;
            }
            return n;
        }
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(getter, setter, endValue, duration, LerpFloat);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(getter, setter, endValue, duration, LerpVector2);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => To(getter, setter, endValue, duration, LerpVector3);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => To(getter, setter, endValue, duration, LerpColor);

    /// <summary>
    /// A tween of any value type from its value at the start (read when the delay has run out) to
    /// <paramref name="endValue"/>; <paramref name="interpolate"/> gets the eased share of the way.
    /// </summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        var tween = new ValueTween<T>(this, getter, setter, endValue, Tween.CheckSeconds(duration, nameof(duration)), interpolate);
        tweens.Add(tween);
        return tween;
    }

    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        tweens.Add(sequence);
        return sequence;
    }

    public void Update(float deltaTime)
    {
        if (updating) throw new InvalidOperationException("TweenManager.Update was called from inside a tween callback.");
        updating = true;
        try
        {
            // Tweens made by callbacks during this update wait for the next one.
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (!tween.IsActive || tween.IsNested) continue;
                if (tween.HasDeadTarget()) tween.KillNow();
                else tween.Advance(deltaTime);
            }
        }
        finally
        {
            updating = false;
            RemoveFinished();
        }
    }

    /// <summary>Kills every top-level tween tied to <paramref name="target"/>, or to a step of it; returns how many.</summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.IsNested || !tween.Involves(target)) continue;
            tween.Kill(complete);
            killed++;
        }
        if (!updating) RemoveFinished();
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && !tween.IsNested) tween.Kill(complete);
        }
        if (!updating) RemoveFinished();
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && !tween.IsNested) tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
