using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// The three acceptance ranges of a stage, derived from its answer line: wide enough for a hand that
/// overshoots, wobbles or draws a little small, narrow enough that a tap or a scribble fails.
/// </summary>
public sealed record StageRanges(ValueRange Distance, ValueRange Width, ValueRange Height)
{
    public const float MinDistanceFactor = 0.6f;
    public const float MaxDistanceFactor = 1.6f;

    /// <summary>Fraction of the line's larger extent added to the box margin beside the tolerance.</summary>
    public const float ExtentMarginFactor = 0.2f;

    public static StageRanges For(IReadOnlyList<SKPoint> line, float tolerance)
    {
        float length = Polyline.Length(line);
        SKRect box = Polyline.Bounds(line);
        float margin = tolerance + ExtentMarginFactor * MathF.Max(box.Width, box.Height);
        return new StageRanges(
            new ValueRange(Round(length * MinDistanceFactor), Round(length * MaxDistanceFactor)),
            Box(box.Width, margin),
            Box(box.Height, margin));
    }

    private static ValueRange Box(float extent, float margin) =>
        new(Round(MathF.Max(0f, extent - margin)), Round(extent + margin));

    // Whole tenths keep stages.json readable and the same on every run.
    private static float Round(float value) => MathF.Round(value * 10f, MidpointRounding.AwayFromZero) / 10f;
}
