/*
 * Checks the triangles a LineRenderer produces for a path of points. Each test fills a line on a
 * fresh canvas, draws it into a recording sink and looks at the triangle count, the bounds or the
 * covered area. The coverage test compares the triangles, sampled over a grid, with
 * DistanceToPath, a separate computation of how far a point lies from the path. The rest covers
 * the thinning of dense samples, the stored positions and drawing relative to the object.
 */
using System.Numerics;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class LineRendererTests
{
    /// <summary>
    /// The object has no size of its own: the stroke comes from the points, which count as canvas
    /// coordinates until UseWorldSpace is switched off.
    /// </summary>
    private static (CanvasFixture Fx, LineRenderer Line) NewLine()
    {
        var fx = new CanvasFixture();
        var line = fx.Add("line", Vector2.Zero).AddComponent<LineRenderer>();
        line.Width = 10;
        return (fx, line);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(300)]
    public void A_straight_stroke_is_one_band_per_segment_with_round_caps_and_no_joins(int points)
    {
        var (fx, line) = NewLine();
        // The points lie about 3.6 apart, far enough that none is dropped at width 10. Five points
        // give 4 x 2 + 12 = 20 triangles, and one point is a dot made of the 12 cap triangles
        // alone.
        for (int i = 0; i < points; i++) line.AddPosition(new Vector3(100 + i * 3, 200 + i * 2, 0));

        var sink = fx.Draw();

        Assert.Equal(LineRenderer.TriangleCount(points, line.RoundSegments), sink.TriangleCount);
        Assert.Equal(points == 1 ? 12 : (points - 1) * 2 + 12, sink.TriangleCount);
        Assert.All(sink.Batches, b => Assert.Null(b.Texture));
    }

    /// <summary>
    /// The circle has 12 corners, 30 degrees apart, so 90 degrees takes 3 triangles and 180 takes
    /// 6. A bend of 25 is less than one step but too sharp for a mitre, so it still gets one.
    /// </summary>
    [Theory]
    [InlineData(90, 3)]   // a quarter turn sweeps three of the twelve corners
    [InlineData(-90, 3)]  // either way
    [InlineData(10, 0)]   // a gentle bend is mitred: no join at all
    [InlineData(25, 1)]
    [InlineData(180, 6)]  // turning back: a half circle
    public void A_turn_adds_one_join_for_the_corners_it_sweeps(float degrees, int joinTriangles)
    {
        var (fx, line) = NewLine();
        float a = degrees * MathF.PI / 180;
        line.SetPositions([new Vector3(100, 100, 0), new Vector3(200, 100, 0), new Vector3(200 + 100 * MathF.Cos(a), 100 + 100 * MathF.Sin(a), 0)]);

        Assert.Equal(LineRenderer.TriangleCount(3, line.RoundSegments) + joinTriangles, fx.Draw().TriangleCount);
    }

    public static TheoryData<string, Vector2[]> Paths => new()
    {
        { "dot", [new(300, 300)] },
        { "straight", [new(100, 100), new(400, 160)] },
        { "gentle curve", Curve(40, t => new Vector2(100 + t * 400, 300 + 80 * MathF.Sin(t * 5))) },
        // Segments shorter than the half width with sharp turns: the bands and outer joins must
        // still fill everything within half the width of the path.
        { "tight zigzag", [new(100, 100), new(108, 112), new(100, 118), new(110, 128), new(96, 131), new(112, 140)] },
        { "turning back", [new(100, 100), new(200, 100), new(195, 100), new(195, 140), new(160, 104)] },
        { "spiral", Curve(60, t => new Vector2(300, 300) + new Vector2(MathF.Cos(t * 20), MathF.Sin(t * 20)) * (16 + t * 60)) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_stroke_covers_exactly_what_lies_within_half_its_width_of_the_path(string name, Vector2[] path)
    {
        var (fx, line) = NewLine();
        line.Width = 20;
        line.RoundSegments = 32; // so the polygon stays within a tenth of a unit of the circle
        // Mitred bends reach up to 1.5% of the half width beyond the round join.
        foreach (var p in path) line.AddPosition(new Vector3(p, 0));

        var sink = fx.Draw();

        // The margin of 14 is wider than the half width of 10, so the grid also samples ground on
        // every side that must stay empty.
        var min = path.Aggregate(new Vector2(float.MaxValue), Vector2.Min) - new Vector2(14);
        var max = path.Aggregate(new Vector2(float.MinValue), Vector2.Max) + new Vector2(14);
        for (float y = min.Y; y <= max.Y; y += 0.7f)
            for (float x = min.X; x <= max.X; x += 0.7f)
            {
                var q = new Vector2(x, y);
                float distance = DistanceToPath(path, q);
                // Points between 9.8 and 10.16 are not judged. A 32-sided polygon of radius 10
                // dips to about 9.95 between its corners, and a mitre may reach 10.15.
                if (distance < 9.8f) Assert.True(Covered(sink, q), $"{name}: {q} is {distance} from the path but not drawn");
                else if (distance > 10.16f) Assert.False(Covered(sink, q), $"{name}: {q} is {distance} from the path but drawn");
            }
    }

    [Fact]
    public void Samples_closer_than_a_share_of_the_width_are_not_drawn_but_the_last_one_is()
    {
        var (fx, line) = NewLine(); // width 10: samples under 2.5 apart are dropped
        for (int i = 0; i <= 200; i++) line.AddPosition(new Vector3(100 + i * 0.5f, 100 + 10 * MathF.Sin(i * 0.02f), 0));
        line.AddPosition(new Vector3(200.3f, 100 + 10 * MathF.Sin(4f), 0));

        // At 12 round segments the range is 39 x 2 + 12 = 90 to 42 x 2 + 12 + 1 = 97. The final
        // sample is only about 0.3 from the one before it, yet the stroke must end there.
        var sink = fx.Draw();

        // Every fifth sample is kept: about 40 bands of a gentle curve with mitred joins, against
        // over 600 triangles for all 202 samples. The last step, too short for a mitre, joins round.
        Assert.InRange(sink.TriangleCount, LineRenderer.TriangleCount(40, line.RoundSegments), LineRenderer.TriangleCount(43, line.RoundSegments) + 1);
        Assert.Equal(200.3f + 5, sink.Bounds.XMax, 1); // the cap sits on the last sample
        Assert.InRange(sink.Bounds.XMin, 94.9f, 95.1f);
    }

    /// <summary>
    /// Runs t from 0 to 1 with both ends included. It needs at least two samples, as a single one
    /// would divide zero by zero.
    /// </summary>
    private static Vector2[] Curve(int samples, Func<float, Vector2> at)
        => Enumerable.Range(0, samples).Select(i => at(i / (samples - 1f))).ToArray();

    private static float DistanceToPath(Vector2[] path, Vector2 q)
    {
        float best = Vector2.Distance(path[0], q);
        for (int i = 1; i < path.Length; i++)
        {
            var a = path[i - 1];
            var d = path[i] - a;
            // The nearest point is kept within the segment: from (100, 100) to (200, 100), a q at
            // x = 250 gives t = 1.5, held at 1. A segment of no length uses its start, which
            // avoids dividing by zero.
            float t = d.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(q - a, d) / d.LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(a + d * t, q));
        }
        return best;
    }

    private static bool Covered(RecordingSink sink, Vector2 q)
    {
        foreach (var (_, v) in sink.Batches)
            for (int i = 0; i + 2 < v.Length; i += 3)
            {
                // A point is inside when it lies on the same side of all three edges. Either
                // winding is accepted, and a point right on an edge counts as covered, so seams
                // between triangles leave no gaps.
                float d1 = Cross(v[i].Position, v[i + 1].Position, q);
                float d2 = Cross(v[i + 1].Position, v[i + 2].Position, q);
                float d3 = Cross(v[i + 2].Position, v[i].Position, q);
                bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
                if (!(negative && positive)) return true;
            }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle: positive when c lies to the left of the line from a
    /// to b with y up. For (0, 0), (1, 0), (0, 1) it is 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    [Fact]
    public void A_stroke_is_as_wide_as_its_width_with_round_ends()
    {
        var (fx, line) = NewLine();
        line.SetPositions([new Vector3(100, 100, 0), new Vector3(200, 100, 0)]);
        line.RoundSegments = 32;

        var bounds = fx.Draw().Bounds;

        // The caps add half the width, 5, beyond each end point, and the band adds the same above
        // and below the path.
        Assert.Equal(95, bounds.XMin, 3);
        Assert.Equal(205, bounds.XMax, 3);
        Assert.Equal(95, bounds.YMin, 1);
        Assert.Equal(105, bounds.YMax, 1);
    }

    [Fact]
    public void No_points_draw_nothing_and_repeated_points_add_no_segment()
    {
        var (fx, line) = NewLine();
        Assert.Empty(fx.Draw().Batches);

        line.PositionCount = 3; // three zero points
        // Raising the count fills in zero points. All three coincide, so they are drawn as a
        // single dot.
        Assert.Equal(LineRenderer.TriangleCount(1, line.RoundSegments), fx.Draw().TriangleCount);
        line.PositionCount = 0;
        Assert.Empty(fx.Draw().Batches);
    }

    [Fact]
    public void Points_grow_keep_their_values_and_can_be_local_to_the_object()
    {
        var (fx, line) = NewLine();
        for (int i = 0; i < 1000; i++) line.AddPosition(new Vector3(i, -i, i));
        Assert.Equal(1000, line.PositionCount);
        Assert.Equal(new Vector3(777, -777, 777), line.GetPosition(777));
        line.SetPosition(3, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1000));

        // SetPositions replaces the whole list. Any of the thousand earlier points left behind
        // would widen the bounds and move their centre.
        line.SetPositions([new Vector3(0, 0, 0)]);
        line.UseWorldSpace = false; // now relative to the object at the canvas centre
        var bounds = fx.Draw().Bounds;
        Assert.Equal(540, bounds.Center.X, 2);
        Assert.Equal(960, bounds.Center.Y, 2);
        Assert.False(line.RaycastTarget);
    }
}
