/*
 * Checks how pointer input becomes a DrawResult: the number of samples, how many hit an answer
 * area, the length drawn and the box around it. The press, each move and the release give a sample
 * while they are on the drawing surface. Most tests use the scene's Stroke helper, which returns
 * the finished result; the others drive the host directly to look at the state during or just
 * after a stroke. The drawer is a static singleton, so the class shares the static state
 * collection.
 */
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Platform;

namespace Brightline.Game.Tests.Puzzle;

[Collection(StaticStateCollection.Name)]
public class LineDrawerTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    [Fact]
    public void A_tap_gives_two_samples_and_no_size()
    {
        var s = PuzzleScene.Create();
        // The press and the release each add a sample at the same point, so the total is 2 while
        // length and box stay 0.
        var r = s.Stroke(V(400, 400));
        Assert.Equal(2, r.TotalCount);
        Assert.Equal(2, r.CorrectCount);
        Assert.Equal(0f, r.Distance);
        Assert.Equal(0f, r.RectWidth);
        Assert.Equal(0f, r.RectHeight);
    }

    [Fact]
    public void A_stroke_measures_length_box_and_hits_and_logs_its_result_one_frame_after_release()
    {
        var s = PuzzleScene.Create();
        s.Host.Drag([V(200, 200), V(400, 200), V(400, 400), V(400, 450)]);
        Assert.Empty(s.Results); // published one frame after release
        Assert.Equal(0, s.Line.PositionCount); // the line vanishes at release
        s.Host.RunFrame();
        var r = Assert.Single(s.Results);
        Assert.Equal(5, r.TotalCount);              // down, three moves, release
        Assert.Equal(3, r.CorrectCount);            // (400,400), (400,450) and the release
        // The moves add 200 + 200 + 50, and the release repeats the last point for 0 more. The box
        // runs from 200 to 400 across and 200 to 450 in height, and the rate is 3 / 5.
        Assert.Equal(450f, r.Distance, 3);
        Assert.Equal(200f, r.RectWidth);
        Assert.Equal(250f, r.RectHeight);
        Assert.Equal(0.6f, r.CorrectRate, 5);
        // Pins the logged text, so a change to the names, their order or the number format breaks
        // this test.
        Assert.Contains("draw result:DrawResult instance: { TotalCount: 5, CorrectCount: 3, Distance: 450, RectWidth: 200, RectHeight: 250 }", s.Host.Log.Messages);
    }

    [Fact]
    public void The_line_pencil_and_dust_follow_the_pointer_while_it_is_down()
    {
        var s = PuzzleScene.Create();
        s.Host.PointerDown(V(200, 200));
        s.Host.PointerMove(V(250, 260));
        Assert.Equal(2, s.Line.PositionCount);
        // Index 0 is the press and index 1 the move.
        Assert.Equal(new Vector3(250, 260, 0), s.Line.GetPosition(1));
        Assert.True(s.Pencil.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(250, 260, 0), s.Pencil.Position);
        Assert.True(s.Dust.IsPlaying);
        Assert.Equal(250f, s.Dust.Transform.Position.X);
        s.Host.PointerUp(V(250, 260));
        Assert.False(s.Pencil.GameObject.ActiveSelf);
        Assert.False(s.Dust.IsPlaying);
    }

    [Fact]
    public void Dragging_off_the_surface_adds_nothing_and_coming_back_joins_the_last_sample_inside()
    {
        var s = PuzzleScene.Create();
        var r = s.Stroke(V(800, 200), V(850, 200), V(980, 200), V(990, 250), V(850, 300));
        // inside: (800,200) (850,200); outside: (980,200) (990,250); back: (850,300) joined to (850,200); release at (850,300)
        Assert.Equal(4, r.TotalCount);
        // Adds 50 inside the surface and 100 for the join from (850,200) to (850,300); the way
        // outside adds nothing to length or box.
        Assert.Equal(150f, r.Distance, 3);
        Assert.Equal(50f, r.RectWidth);
        Assert.Equal(100f, r.RectHeight);
        Assert.False(s.Pencil.GameObject.ActiveSelf);
    }

    [Fact]
    public void Releasing_off_the_surface_adds_no_sample_but_counts_a_correct_hit_there()
    {
        var s = PuzzleScene.Create();
        var r = s.Stroke(V(850, 500), V(890, 500), V(1000, 500));
        // The press and the first move count; the move and release at x = 1000 do not, so the
        // length is 890 - 850 = 40.
        Assert.Equal(2, r.TotalCount);
        Assert.Equal(1, r.CorrectCount); // the release over the answer area outside the surface
        Assert.Equal(40f, r.Distance, 3);

        // One sample but two hits, the press and the release outside, give a rate of 2 / 1 = 2.
        // Code that reads the rate must not take 1 as its upper limit.
        var over = s.Stroke(V(400, 400), V(1000, 500));
        Assert.Equal(1, over.TotalCount);
        Assert.Equal(2, over.CorrectCount);
        Assert.True(over.CorrectRate > 1f);
    }

    [Fact]
    public void Two_answer_areas_under_one_sample_count_once()
    {
        var s = PuzzleScene.Create();
        var r = s.Stroke(V(400, 400), V(420, 420));
        // Press, move and release make 3 samples. Counting a hit for each area would push the
        // correct count above 3.
        Assert.Equal(3, r.TotalCount);
        Assert.Equal(3, r.CorrectCount);
    }

    [Fact]
    public void A_second_drawer_removes_its_own_object_and_the_first_keeps_working()
    {
        var s = PuzzleScene.Create();
        var second = new GameObject("second").AddComponent<LineDrawer>();
        // The second drawer's object is gone only once a frame has run.
        s.Host.RunFrame();
        Assert.False(second.GameObject.IsAlive());
        Assert.Same(s.Drawer, LineDrawer.Singleton);
        Assert.Equal(2, s.Stroke(V(400, 400)).TotalCount);
    }
}
