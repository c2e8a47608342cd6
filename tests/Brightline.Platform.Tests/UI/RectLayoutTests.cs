/*
 * Checks how anchors, pivot, rotation, scale and a parent's size turn into world rectangles and
 * corners. Each test centres a 400 x 200 panel on the canvas, puts a child under it and compares
 * the child's world geometry with offsets from Center, through AssertNear where rounding matters.
 * The Layouts table supplies the cases for the first test, and the other two cover nested
 * transforms and resizing.
 */
using System.Numerics;

namespace Brightline.Platform.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The panel's centre in the world, so a point in the space of an unrotated panel lies at
    /// Center plus that point times the panel's scale.
    /// </summary>
    private static readonly Vector2 Center = new(540, 960);

    // Child layouts inside a 400 x 200 panel centred on the canvas, with the rectangle each gives in
    // the panel's own space (the panel's centre is its origin).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { "stretch with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), Rect.FromMinMax(new(-190, -80), new(190, 80)) },
        { "stretch shifted", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(10, 5), new(-20, -40), Rect.FromMinMax(new(-180, -75), new(200, 85)) },
        { "top-right corner", new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(50, 30), Rect.FromMinMax(new(140, 60), new(190, 90)) },
        { "bottom-left corner, centred pivot", new(0, 0), new(0, 0), new(0.5f, 0.5f), new(30, 20), new(20, 10), Rect.FromMinMax(new(-180, -85), new(-160, -75)) },
        { "pivot at its own bottom-left", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), Vector2.Zero, new(100, 50), Rect.FromMinMax(new(0, 0), new(100, 50)) },
        { "pivot at its own top", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 1), Vector2.Zero, new(100, 50), Rect.FromMinMax(new(-50, -50), new(50, 0)) },
        { "bottom strip", new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 30), Rect.FromMinMax(new(-200, -100), new(200, -70)) },
        { "right half", new(0.5f, 0), new(1, 1), new(0, 0.5f), Vector2.Zero, Vector2.Zero, Rect.FromMinMax(new(0, -100), new(200, 100)) },
    };

    /// <summary>
    /// The size is the anchors' span plus sizeDelta, and the pivot sits at the anchored offset from
    /// its place in that span. For "stretch shifted", 400 x 200 less 20 x 40 gives 380 x 160
    /// centred on (10, 5), so x runs from -180 to 200 and y from -75 to 85.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_and_pivot_place_the_rectangle_in_world_units_under_the_parents_scale(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expected)
    {
        _ = name;
        // The expected rectangle stays the same and only its world image scales: a corner at
        // (-180, -75) lies at (450, 922.5) under a scale of 0.5.
        foreach (float scale in new[] { 1f, 0.5f, 2f })
        {
            var fx = new CanvasFixture();
            var panel = fx.Add("panel", new Vector2(400, 200));
            panel.Transform.LocalScale = new Vector3(scale, scale, 1);
            var child = new GameObject("child", panel.Transform);
            child.Transform.SetLayout(anchorMin, anchorMax, pivot, anchored, sizeDelta);

            var bounds = child.Transform.WorldBounds;
            AssertNear(Center + expected.Min * scale, bounds.Min);
            AssertNear(Center + expected.Max * scale, bounds.Max);
            // The rectangle's size is in the parent's units; the world sees it scaled.
            AssertNear(expected.Size, child.Transform.Size);
        }
    }

    [Fact]
    public void Nested_rotation_and_scale_compose_from_the_parent_down()
    {
        var fx = new CanvasFixture();
        var panel = fx.Add("panel", new Vector2(400, 200));
        panel.Transform.LocalRotation = 90;
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = fx.Add("child", new Vector2(20, 10), new Vector2(100, 0), panel.Transform);
        // Adds to the panel's quarter turn, which makes the half turn checked below.
        child.Transform.LocalRotation = 90;

        // 100 units along the panel's x, which points up the canvas, doubled.
        AssertNear(Center + new Vector2(0, 200), new Vector2(child.Transform.Position.X, child.Transform.Position.Y));
        Assert.Equal(180, child.Transform.WorldRotation, 3);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.Transform.GetWorldCorners(corners);
        // Turned half a turn, so its own bottom-left corner lands at the world's top-right.
        AssertNear(Center + new Vector2(0, 200) + new Vector2(20, 10), corners[0]);
        AssertNear(Center + new Vector2(0, 200) + new Vector2(-20, -10), corners[2]);
        // The child covers 20 to each side and 10 up and down around its centre at +200, so this
        // point is just inside and the next just outside.
        Assert.True(child.Transform.ContainsWorldPoint(Center + new Vector2(19, 209)));
        Assert.False(child.Transform.ContainsWorldPoint(Center + new Vector2(21, 200)));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_parent_is_resized()
    {
        var fx = new CanvasFixture();
        var panel = fx.Add("panel", new Vector2(400, 200));
        var child = new GameObject("child", panel.Transform);
        child.Transform.Stretch();
        // Reading the bounds before the resize means that a value kept from this first read would
        // make the checks below fail.
        _ = child.Transform.WorldBounds;

        panel.Transform.SizeDelta = new Vector2(600, 100);

        var bounds = child.Transform.WorldBounds;
        AssertNear(Center - new Vector2(300, 50), bounds.Min);
        AssertNear(Center + new Vector2(300, 50), bounds.Max);
    }

    /// <summary>
    /// Compares by distance, with room for float rounding at coordinates near a thousand.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
