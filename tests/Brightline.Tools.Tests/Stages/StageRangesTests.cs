/*
 * Pins down the ranges StageRanges.For derives from an answer line and a tolerance, for straight
 * strokes in three directions and for a full circle. Each test builds the points, asks for the
 * ranges and probes them with sizes that must pass or fail, so the exact limits may move as long
 * as these probes hold.
 */
using Brightline.Tools.Stages;
using SkiaSharp;

namespace Brightline.Tools.Tests.Stages;

public class StageRangesTests
{
    [Theory]
    // A horizontal stroke: width around its length, height from 0.
    [InlineData(0f, 0f, 200f, 0f, 48f)]
    // A vertical stroke.
    [InlineData(100f, 100f, 100f, 400f, 40f)]
    // A diagonal.
    [InlineData(0f, 0f, 150f, 150f, 48f)]
    public void Ranges_hold_the_line_and_reject_half_and_double_strokes(float x1, float y1, float x2, float y2, float tolerance)
    {
        SKPoint[] line = [new(x1, y1), new(x2, y2)];
        float length = SKPoint.Distance(line[0], line[1]);
        StageRanges ranges = StageRanges.For(line, tolerance);

        Assert.True(ranges.Distance.Contains(length));
        Assert.True(ranges.Width.Contains(MathF.Abs(x2 - x1)));
        Assert.True(ranges.Height.Contains(MathF.Abs(y2 - y1)));
        // For the 200-long horizontal stroke, lengths of 100 and 400 must both fall outside.
        Assert.False(ranges.Distance.Contains(length * 0.5f));
        Assert.False(ranges.Distance.Contains(length * 2f));
        // A flat stroke has no extent on one axis, so its lower limit there must stop at zero.
        Assert.True(ranges.Width.Min >= 0 && ranges.Height.Min >= 0);
    }

    [Fact]
    public void A_circle_needs_a_box_about_its_size()
    {
        IReadOnlyList<SKPoint> circle = Art.Polyline.Arc(500, 500, 150, 150, 0, 360);
        StageRanges ranges = StageRanges.For(circle, 48f);

        Assert.True(ranges.Width.Contains(300f) && ranges.Height.Contains(300f));
        Assert.True(ranges.Width.Contains(270f) && ranges.Width.Contains(330f), "a hand-drawn circle a tenth off passes");
        Assert.False(ranges.Width.Contains(100f), "a small loop fails");
    }
}
