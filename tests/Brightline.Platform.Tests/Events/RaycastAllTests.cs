/*
 * Checks which objects a raycast at a canvas point returns, and in what order. Each test builds
 * its scene inside a headless host, lets one frame run, and then asks the host's event system for
 * hits. Results are mostly compared by object name, with boxes placed so that the expected hits
 * follow from plain arithmetic on their centres and sizes.
 */
using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.Hosting;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.Events;

public class RaycastAllTests
{
    private static readonly int CorrectArea = LayerTable.NameToLayer("CorrectArea");

    /// <summary>
    /// Runs build as the scene's builder and then one frame, so every raycast below sees a scene
    /// that has been through a frame.
    /// </summary>
    private static HeadlessHost Load(Action build)
    {
        var host = new HeadlessHost();
        host.LoadScene(new DelegateSceneBuilder("Raycast", (_, _) => build()));
        host.RunFrame();
        return host;
    }

    /// <summary>
    /// The list starts with one default entry: a call that only appended would make each count one
    /// too high and break the check for an empty result.
    /// </summary>
    private static List<RaycastResult> RaycastAll(HeadlessHost host, Vector2 point)
    {
        var hits = new List<RaycastResult> { default }; // the call replaces what the list held
        host.EventSystem.RaycastAll(point, hits);
        return hits;
    }

    private static List<string> Names(List<RaycastResult> hits) => hits.ConvertAll(h => h.GameObject.Name);

    [Fact]
    public void Every_hit_across_canvases_comes_top_most_first_with_its_object_and_layer()
    {
        var host = Load(() =>
        {
            // Scene order puts the front canvas first; its sorting order still draws it on top.
            var front = Canvas.Create("Front", sortingOrder: 5).Transform;
            TestBox.Create("pencil", front, new Vector2(500, 900), new Vector2(100, 100), layer: 5);

            var back = Canvas.Create("Back", sortingOrder: 0).Transform;
            var picture = TestBox.Create("picture", back, new Vector2(540, 960), new Vector2(1000, 1000), layer: 8);
            TestBox.Create("answer1", picture.Transform, new Vector2(400, 400), new Vector2(300, 300), layer: CorrectArea);
            TestBox.Create("answer2", picture.Transform, new Vector2(500, 500), new Vector2(300, 300), layer: CorrectArea);
        });

        // Picture's bottom-left corner is at (40, 460): answer1 spans 290..590 x 710..1010, answer2 390..690 x 810..1110.
        var all = RaycastAll(host, new Vector2(500, 900));
        // The point lies in all four boxes. The pencil (450..550 x 850..950) wins by its canvas's
        // sorting order; within the back canvas the later sibling answer2 precedes answer1, and
        // both children precede their parent.
        Assert.Equal(["pencil", "answer2", "answer1", "picture"], Names(all));
        Assert.Equal([5, CorrectArea, CorrectArea, 8], all.ConvertAll(h => h.Layer));
        Assert.Equal([5, 0, 0, 0], all.ConvertAll(h => h.SortingOrder));
        Assert.All(all, h => Assert.Equal(new Vector2(500, 900), new Vector2(h.WorldPosition.X, h.WorldPosition.Y)));

        // (300, 720) is inside answer1 but left of answer2, which starts at x = 390, and left of
        // the pencil.
        Assert.Equal(["answer1", "picture"], Names(RaycastAll(host, new Vector2(300, 720))));
        // (20, 20) is left of and below the picture's corner, so no box contains it.
        Assert.Empty(RaycastAll(host, new Vector2(20, 20)));
    }

    /// <summary>
    /// The box reaches 100 from its centre to each side. Turned by 45 degrees its points reach
    /// about 141 along the axes, so (130, 0) hits, while (90, 90) lies about 127 along the normal
    /// of a side and misses. The rows at 30 degrees also fix the direction of turning:
    /// counter-clockwise, (-95, 40) becomes about (-62, 82) in the box's own axes and (-95, -40)
    /// about (-102, 13).
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f, true)]    // inside the square's corner
    [InlineData(0f, 130f, 0f, false)]   // past its side
    [InlineData(45f, 90f, 90f, false)]  // the same corner lies outside the diamond
    [InlineData(45f, 130f, 0f, true)]   // the diamond's point reaches past the square's side
    [InlineData(30f, -95f, 40f, true)]
    [InlineData(30f, -95f, -40f, false)]
    public void A_rotated_box_is_hit_inside_its_turned_outline(float degrees, float dx, float dy, bool hit)
    {
        var center = new Vector2(540, 960);
        var host = Load(() =>
        {
            var box = TestBox.Create("box", Canvas.Create("Canvas").Transform, center, new Vector2(200, 200));
            box.Transform.LocalRotation = degrees;
        });

        Assert.Equal(hit, RaycastAll(host, center + new Vector2(dx, dy)).Count == 1);
    }

    /// <summary>
    /// The child reaches 300 from the shared centre, so each tested point lies on it and the mask
    /// alone decides the result. The mask reaches only 100, which is why (250, 0) misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, 0f, true)]
    [InlineData(0f, 250f, 0f, false)]   // on the child, outside the mask
    [InlineData(45f, 90f, 90f, false)]  // inside the unturned mask's corner, outside the turned one
    [InlineData(45f, 130f, 0f, true)]
    public void A_child_clipped_away_by_a_mask_is_not_hit(float maskDegrees, float dx, float dy, bool childHit)
    {
        var center = new Vector2(540, 960);
        var host = Load(() =>
        {
            var mask = TestBox.Create("mask", Canvas.Create("Canvas").Transform, center, new Vector2(200, 200), graphic: false);
            mask.AddComponent<Mask>();
            mask.Transform.LocalRotation = maskDegrees;
            // The centre (100, 100) is measured from the mask's bottom-left corner, which puts it
            // at the middle of the 200 x 200 mask.
            var child = TestBox.Create("child", mask.Transform, new Vector2(100, 100), new Vector2(600, 600));
            child.Transform.LocalRotation = -maskDegrees; // upright in the canvas
        });

        Assert.Equal(childHit, Names(RaycastAll(host, center + new Vector2(dx, dy))).Contains("child"));
    }

    [Fact]
    public void Targets_switched_off_inactive_or_disabled_are_not_hit()
    {
        var host = Load(() =>
        {
            var canvas = Canvas.Create("Canvas").Transform;
            var p = new Vector2(540, 960);
            TestBox.Create("on", canvas, p, new Vector2(100, 100));
            // The three boxes from here on cover the same square as "on", so one that still took
            // hits would add its name. Each uses a different switch: the raycast flag, the
            // object's active state, the component's enabled state.
            TestBox.Create("off", canvas, p, new Vector2(100, 100)).GetComponent<TestBox>()!.RaycastTarget = false;
            TestBox.Create("inactive", canvas, p, new Vector2(100, 100)).SetActive(false);
            TestBox.Create("disabled", canvas, p, new Vector2(100, 100)).GetComponent<TestBox>()!.Enabled = false;
        });

        Assert.Equal(["on"], Names(RaycastAll(host, new Vector2(540, 960))));
    }
}
