namespace Brightline.Platform.Tweening;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. Steps are placed when added, so time left
/// over when a step finishes mid-frame goes straight into the next one. The sequence owns its steps:
/// they are played, completed and killed only through it. If the target of any unfinished step is
/// destroyed, the whole sequence is killed silently, since its later steps usually act on the same objects.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> steps = [];
    private double duration;
    private double lastStart;
    private int firstUnfinished;

    internal Sequence(TweenManager manager) : base(manager) { }

    internal override double DurationSeconds => duration;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Add(tween, duration);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the step added last.</summary>
    public Sequence Join(Tween tween)
    {
        Add(tween, lastStart);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        var interval = new IntervalTween(Manager, CheckSeconds(seconds, nameof(seconds)));
        Add(interval, duration);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var step = new IntervalTween(Manager, 0);
        step.ApplyOnComplete(callback);
        Add(step, duration);
        return this;
    }

    private void Add(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (IsNested || IsTouched)
            throw new InvalidOperationException("A sequence can only be built before it starts playing and before it joins another sequence.");
        if (tween.Manager != Manager)
            throw new ArgumentException("The tween belongs to another tween manager.", nameof(tween));
        if (ReferenceEquals(tween, this) || tween.IsNested || tween.IsTouched)
            throw new ArgumentException("Only a fresh tween that is not in a sequence yet can be added.", nameof(tween));

        tween.Parent = this;
        tween.StartInParent = start;
        steps.Add(tween);
        lastStart = start;
        duration = Math.Max(duration, start + tween.Span);
    }

    private protected override void OnStart() { }

    private protected override void Render(double local, bool atEnd)
    {
        // Steps are in order of start time, so the first one not due yet ends the walk.
        for (int i = firstUnfinished; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.IsActive)
            {
                double stepTime = local - step.StartInParent;
                // At the end every step is driven to its own end, whatever rounding says.
                if (atEnd) stepTime = Math.Max(stepTime, step.Span);
                else if (stepTime < -TimeEpsilon) break;
                step.GoTo(Math.Max(stepTime, 0));
                if (!IsActive) return;
            }
            if (!step.IsActive && i == firstUnfinished) firstUnfinished++;
        }
    }

    private protected override void JumpToEnd()
    {
        for (int i = firstUnfinished; i < steps.Count; i++)
        {
            steps[i].CompleteNow();
            if (!IsActive) return;
        }
        firstUnfinished = steps.Count;
    }

    internal override void KillNow()
    {
        if (!IsActive) return;
        base.KillNow();
        for (int i = firstUnfinished; i < steps.Count; i++) steps[i].KillNow();
    }

    internal override bool HasDeadTarget()
    {
        if (base.HasDeadTarget()) return true;
        for (int i = firstUnfinished; i < steps.Count; i++)
        {
            if (steps[i].IsActive && steps[i].HasDeadTarget()) return true;
        }
        return false;
    }

    internal override bool Involves(EngineObject obj)
    {
        if (base.Involves(obj)) return true;
        for (int i = firstUnfinished; i < steps.Count; i++)
        {
            if (steps[i].IsActive && steps[i].Involves(obj)) return true;
        }
        return false;
    }
}
