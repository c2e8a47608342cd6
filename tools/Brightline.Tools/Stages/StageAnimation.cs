using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>A short looping picture drawn over a stage, before or after it is solved.</summary>
public sealed class StageAnimation
{
    /// <summary>True for the "_After" animation shown once solved, false for "_Before".</summary>
    public required bool AfterSolving { get; init; }

    /// <summary>Where the frames sit, in stage pixels (origin top-left, y down).</summary>
    public required SKRectI Rect { get; init; }

    public bool Loop { get; init; } = true;

    public required IReadOnlyList<AnimationFrame> Frames { get; init; }

    public string Suffix => AfterSolving ? "_After" : "_Before";
}
