using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// One day of the game, written as code: its two pictures, the missing part's centre line (the
/// stroke the player must draw), the captions and any animation. Everything is in stage pixels, a
/// <see cref="StageFrame.Size"/>-square picture with its origin top-left and y down; the builder
/// turns positions into canvas units for the game.
/// </summary>
public abstract class StageDefinition
{
    public const float DefaultTolerance = 48f;

    public abstract int Id { get; }

    /// <summary>A few words for tables and the contact sheet ("snowman's nose").</summary>
    public abstract string Title { get; }

    /// <summary>The question shown before solving.</summary>
    public abstract StageCaption Question { get; }

    /// <summary>The cheer shown once solved.</summary>
    public abstract StageCaption Cheer { get; }

    /// <summary>The centre line of the missing part, which the after picture draws along exactly.</summary>
    public abstract IReadOnlyList<SKPoint> AnswerLine { get; }

    /// <summary>Half the width of the answer area around the line.</summary>
    public virtual float Tolerance => DefaultTolerance;

    /// <summary>Whether a first-time player is shown the circling finger.</summary>
    public virtual bool Guide => false;

    /// <summary>Where the finger circles; the middle of the answer line unless a stage says otherwise.</summary>
    public virtual SKPoint GuidePoint => Polyline.PointAt(AnswerLine, Polyline.Length(AnswerLine) / 2f);

    public abstract void DrawBefore(ArtCanvas art);

    public abstract void DrawAfter(ArtCanvas art);

    public virtual IReadOnlyList<StageAnimation> Animations => [];
}
