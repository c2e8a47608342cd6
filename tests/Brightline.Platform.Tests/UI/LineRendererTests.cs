/*
 * Checks the triangles a LineRenderer draws and the points it stores. NewLine puts a line on a
 * fresh canvas; each test sets its points, draws through the fixture and measures the triangles
 * that come out. Points are canvas positions until UseWorldSpace is turned off.
 */
using System.Numerics;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class LineRendererTests
{
    private static (CanvasFixture Fx, LineRenderer Line) NewLine()
    {
        var fx = new CanvasFixture();
        var line = fx.Add("line", Vector2.Zero).AddComponent<LineRenderer>();
        // Half of this, 5, is the reach of the stroke around its points.
        line.Width = 10;
        return (fx, line);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(300)]
    public void Every_point_gets_a_round_fan_and_every_segment_a_band(int points)
    {
        var (fx, line) = NewLine();
        // The y value alternates between 200 and 204 and x moves on by 3, so no neighbours
        // coincide and no segment is left out.
        for (int i = 0; i < points; i++) line.AddPosition(new Vector3(100 + i * 3, 200 + (i % 2) * 4, 0));

        var sink = fx.Draw();

        Assert.Equal(LineRenderer.TriangleCount(points, line.RoundSegments), sink.TriangleCount);
        // A fan over s corners has s - 2 triangles and a band has 2. With 5 points and 8 corners
        // that is 5 * 6 + 4 * 2 = 38.
        Assert.Equal(points * (line.RoundSegments - 2) + (points - 1) * 2, sink.TriangleCount);
        Assert.All(sink.Batches, b => Assert.Null(b.Texture));
    }

    [Fact]
    public void A_stroke_is_as_wide_as_its_width_with_round_ends()
    {
        var (fx, line) = NewLine();
        line.SetPositions([new Vector3(100, 100, 0), new Vector3(200, 100, 0)]);
        line.RoundSegments = 32;

        var bounds = fx.Draw().Bounds;

        // The round ends add 5 beyond the end points at 100 and 200.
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
        // The points coincide, so they draw as one fan, not as three fans and two bands.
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
        // Valid indices run from 0 to 999; the count itself is already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1000));

        // Replaces all thousand points. Any left over would pull the centre of the bounds away.
        line.SetPositions([new Vector3(0, 0, 0)]);
        line.UseWorldSpace = false; // now relative to the object at the canvas centre
        var bounds = fx.Draw().Bounds;
        Assert.Equal(540, bounds.Center.X, 2);
        Assert.Equal(960, bounds.Center.Y, 2);
        Assert.False(line.RaycastTarget);
    }
}
