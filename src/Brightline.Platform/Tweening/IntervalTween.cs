namespace Brightline.Platform.Tweening;

/// <summary>A sequence step that only takes time: an interval, or with no duration a callback.</summary>
internal sealed class IntervalTween : Tween
{
    private readonly double duration;

    internal IntervalTween(TweenManager manager, double duration) : base(manager) => this.duration = duration;

    internal override double DurationSeconds => duration;

    private protected override void OnStart() { }

    private protected override void Render(double local, bool atEnd) { }

    private protected override void JumpToEnd() { }
}
