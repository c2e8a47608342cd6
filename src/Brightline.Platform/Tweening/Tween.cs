namespace Brightline.Platform.Tweening;

/// <summary>
/// Something a <see cref="TweenManager"/> plays over game time: a value tween or a sequence.
/// Options are set with the fluent methods of <see cref="TweenExtensions"/>.
/// </summary>
public abstract class Tween
{
    // Fixed frame durations such as 0.02 s are a hair short as floats, so fifty of them fall just under
    // 1 s; without this slack a 1 s tween would finish a frame late.
    internal const double TimeEpsilon = 1e-6;

    private TweenState state;
    private double position;
    private double delay;
    private bool touched;
    private Action? onComplete;
    private EngineObject? target;

    private protected Tween(TweenManager manager) => Manager = manager;

    internal TweenManager Manager { get; }

    /// <summary>The sequence that owns and plays this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Where this tween starts on its sequence's timeline, in seconds after the sequence's delay.</summary>
    internal double StartInParent { get; set; }

    /// <summary>Seconds from start to end, not counting the delay.</summary>
    public float Duration => (float)DurationSeconds;

    public float Delay => (float)delay;

    public EngineObject? Target => target;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => state <= TweenState.Running;

    public bool IsComplete => state == TweenState.Completed;

    internal bool IsNested => Parent is not null;

    /// <summary>True once the tween has been advanced or finished; its timing can no longer change.</summary>
    internal bool IsTouched => touched || !IsActive;

    /// <summary>The length this tween takes up on a timeline: delay plus duration.</summary>
    internal double Span => delay + DurationSeconds;

    internal abstract double DurationSeconds { get; }

    /// <summary>Jumps to the end at once: end values are set and every callback not yet run runs, in order.</summary>
    public void Complete()
    {
        ThrowIfNested();
        CompleteNow();
    }

    /// <summary>Stops the tween where it is, without callbacks unless <paramref name="complete"/> asks for them.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (complete) CompleteNow();
        else KillNow();
    }

    internal void ApplyDelay(float seconds)
    {
        if (IsNested || IsTouched)
            throw new InvalidOperationException("The delay of a tween is fixed once it has started or joined a sequence.");
        delay = CheckSeconds(seconds, nameof(seconds));
    }

    internal void ApplyOnComplete(Action? callback) => onComplete = callback;

    internal void ApplyTarget(EngineObject? value) => target = value;

    internal void Advance(double deltaTime) => GoTo(position + deltaTime);

    /// <summary>Moves the tween to <paramref name="time"/> seconds after it was first played, delay included.</summary>
    internal void GoTo(double time)
    {
        if (!IsActive) return;
        touched = true;
        position = time;
        if (state == TweenState.Waiting)
        {
            if (time < delay - TimeEpsilon) return;
            state = TweenState.Running;
            OnStart();
        }

        double local = time - delay;
        bool atEnd = local >= DurationSeconds - TimeEpsilon;
        Render(local < 0 ? 0 : local, atEnd);
        // A callback run by a sequence step may have completed or killed this tween already.
        if (atEnd && state == TweenState.Running) Finish();
    }

    internal void CompleteNow()
    {
        if (!IsActive) return;
        if (HasDeadTarget())
        {
            KillNow();
            return;
        }
        touched = true;
        JumpToEnd();
        if (IsActive) Finish();
    }

    internal virtual void KillNow()
    {
        if (IsActive) state = TweenState.Killed;
    }

    internal virtual bool HasDeadTarget() => target is not null && !target.IsAlive();

    internal virtual bool Involves(EngineObject obj) => ReferenceEquals(target, obj);

    /// <summary>Called once, when the delay has run out.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the state at <paramref name="local"/> seconds after the start; <paramref name="atEnd"/> means the end has been reached.</summary>
    private protected abstract void Render(double local, bool atEnd);

    private protected abstract void JumpToEnd();

    internal static double CheckSeconds(float seconds, string paramName)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(paramName, seconds, "must be a finite number of seconds, zero or more");
        return seconds;
    }

    private void Finish()
    {
        state = TweenState.Completed;
        onComplete?.Invoke();
    }

    private void ThrowIfNested()
    {
        if (IsNested)
            throw new InvalidOperationException("This tween belongs to a sequence; complete or kill the sequence instead.");
    }
}
