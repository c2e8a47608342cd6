using System.Numerics;

namespace Brightline.Game.Puzzle;

/// <summary>One stage as the content files describe it, before it becomes scene objects.</summary>
public sealed class StageRecord
{
    public required int Id { get; init; }
    public required string Title { get; init; }
    public required string PictureBefore { get; init; }
    public required string PictureAfter { get; init; }
    public required string PictureArea { get; init; }

    /// <summary>Caption picture paths by language ("en", "ja", "zh").</summary>
    public required IReadOnlyDictionary<string, string> TelopBefore { get; init; }
    public required IReadOnlyDictionary<string, string> TelopAfter { get; init; }

    /// <summary>The solution stroke in canvas units.</summary>
    public required Vector2[] AnswerLine { get; init; }
    public required float Tolerance { get; init; }
    public required bool Guide { get; init; }
    public Vector2? GuidePosition { get; init; }
    public required ImageSet.RangeFloat DistanceRange { get; init; }
    public required ImageSet.RangeFloat WidthRange { get; init; }
    public required ImageSet.RangeFloat HeightRange { get; init; }
    public string? AnimationBefore { get; init; }
    public string? AnimationAfter { get; init; }
}
