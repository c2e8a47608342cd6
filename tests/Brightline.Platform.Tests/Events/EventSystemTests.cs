/*
 * Checks how pointer input becomes enter, exit, press, drag and click events on game objects.
 * Tests lay out boxes on a canvas through EventScene and TestBox, move a simulated pointer through
 * the HeadlessHost and compare the journal that the receivers write, with entries such as
 * "A:down". Order in the journal matters: exits come before enters, children before parents, and
 * both before the drag events of the same move. One test feeds the event system directly to
 * measure its allocations.
 */
using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Tests.Events;

public class EventSystemTests
{
    // A panel (no graphic of its own) holding two boxes side by side; the rest of the canvas is empty.
    private static readonly Vector2 A = new(340, 960);
    private static readonly Vector2 B = new(740, 960);
    /// <summary>
    /// Lies below the panel's range of y, 760 to 1160, so nothing is hit here.
    /// </summary>
    private static readonly Vector2 Empty = new(540, 300);

    /// <summary>
    /// The null! fields are filled by LoadTwoBoxes; Host comes last, once the scene has loaded.
    /// </summary>
    private sealed class TwoBoxes
    {
        public readonly List<string> Journal = [];
        public HeadlessHost Host = null!;
        public GameObject Panel = null!, BoxA = null!, BoxB = null!;
        public PointerLog LogA = null!, LogB = null!, LogPanel = null!;
    }

    /// <summary>
    /// The extra action runs at the end of the scene build, when boxes and logs exist. Host is
    /// still unset then, because it is assigned only after Load returns.
    /// </summary>
    private static TwoBoxes LoadTwoBoxes(Action<TwoBoxes>? extra = null)
    {
        var s = new TwoBoxes();
        s.Host = EventScene.Load(canvas =>
        {
            // Child positions count from the panel's corner at (140, 760): (200, 200) lands on A
            // at (340, 960), and (600, 200) on B at (740, 960). Without a graphic the panel is
            // never hit itself and hears of the pointer only through its boxes.
            s.Panel = TestBox.Create("panel", canvas, new Vector2(540, 960), new Vector2(800, 400), graphic: false);
            s.BoxA = TestBox.Create("A", s.Panel.Transform, new Vector2(200, 200), new Vector2(300, 300));
            s.BoxB = TestBox.Create("B", s.Panel.Transform, new Vector2(600, 200), new Vector2(300, 300));
            s.LogPanel = PointerLog.On(s.Panel, "panel", s.Journal);
            s.LogA = PointerLog.On(s.BoxA, "A", s.Journal);
            s.LogB = PointerLog.On(s.BoxB, "B", s.Journal);
            extra?.Invoke(s);
        });
        return s;
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_two_boxes_and_out_of_the_window()
    {
        var s = LoadTwoBoxes();
        var host = s.Host;
        var journal = s.Journal;

        host.PointerMove(Empty);
        Assert.Empty(journal);

        host.PointerMove(A);
        // The object under the pointer is entered first, then its parent.
        Assert.Equal(["A:enter", "panel:enter"], journal);
        journal.Clear();

        host.PointerMove(A + new Vector2(30, 30));
        Assert.Empty(journal);

        // The panel holds both boxes, so moving between them neither exits nor re-enters it.
        host.PointerMove(B);
        Assert.Equal(["A:exit", "B:enter"], journal);
        journal.Clear();

        host.PointerLeave();
        Assert.Equal(["B:exit", "panel:exit"], journal);
        journal.Clear();

        host.PointerMove(B);
        Assert.Equal(["B:enter", "panel:enter"], journal);
        journal.Clear();

        host.PointerMove(Empty);
        Assert.Equal(["B:exit", "panel:exit"], journal);
    }

    [Fact]
    public void Down_drag_and_up_go_to_the_press_target_even_when_released_elsewhere()
    {
        var s = LoadTwoBoxes();
        var host = s.Host;
        var journal = s.Journal;
        host.PointerMove(A);
        journal.Clear();

        host.PointerDown(A);
        // The press also announces a possible drag, before the pointer has moved.
        Assert.Equal(["A:down", "A:potential"], journal);
        journal.Clear();

        host.PointerMove(B);
        // Hover is updated before the drag. The jump of 400 passes the threshold in one move, so
        // begin and the first drag arrive together, at A and not at the box under the pointer.
        Assert.Equal(["A:exit", "B:enter", "A:begin", "A:drag"], journal);
        journal.Clear();

        host.PointerMove(B + new Vector2(0, 30));
        host.PointerLeave();
        host.PointerMove(Empty);
        // Leaving the window sends the exits but no drag, and the press lives on: the next move
        // drags A again.
        Assert.Equal(["A:drag", "B:exit", "panel:exit", "A:drag"], journal);
        journal.Clear();

        // Released over nothing: up and end drag still reach A, and nobody is clicked.
        host.PointerUp(Empty);
        Assert.Equal(["A:up", "A:end"], journal);

        // The last two events are up and end, so the second from the end is the release.
        var up = s.LogA.Seen[^2];
        Assert.Equal("up", up.Event);
        Assert.Equal(Empty, up.Position);
        Assert.Equal(A, up.PressPosition);
        Assert.False(up.Raycast.IsValid);
    }

    [Fact]
    public void Each_event_carries_the_top_most_hit_under_the_pointer_and_its_world_position()
    {
        // Different depths make it visible in WorldPosition which box was hit.
        var s = LoadTwoBoxes(x =>
        {
            x.BoxA.Transform.LocalZ = 3;
            x.BoxB.Transform.LocalZ = -2;
        });
        var host = s.Host;

        // Presses at the first point, moves through the rest and releases at the last. The first
        // step is about 25.5 long, enough to begin the drag, so three moves give three drags.
        host.Drag([A, A + new Vector2(25, 5), Empty, B + new Vector2(10, -20)]);

        var seen = s.LogA.Seen.FindAll(e => e.Event is "down" or "drag" or "up");
        Assert.Equal(["down", "drag", "drag", "drag", "up"], seen.ConvertAll(e => e.Event));

        Assert.Same(s.BoxA, seen[0].Raycast.GameObject);
        Assert.Equal(new Vector3(A, 3), seen[0].Raycast.WorldPosition);
        Assert.Equal(new Vector3(A + new Vector2(25, 5), 3), seen[1].Raycast.WorldPosition);

        // Over nothing the result is invalid but still says where the pointer is, at depth 0.
        Assert.False(seen[2].Raycast.IsValid);
        Assert.Equal(new Vector3(Empty, 0), seen[2].Raycast.WorldPosition);

        // The last drag and the release happen at the same point over B, so both report B and its
        // depth of -2 although A receives them.
        for (int i = 3; i < 5; i++)
        {
            Assert.Same(s.BoxB, seen[i].Raycast.GameObject);
            Assert.Equal(new Vector3(B + new Vector2(10, -20), -2), seen[i].Raycast.WorldPosition);
        }

        // Delta is the step from the previous pointer position, not from the press: (540, 300)
        // less (365, 965) is (175, -665).
        Assert.Equal(Empty - (A + new Vector2(25, 5)), seen[2].Delta);
        Assert.All(seen, e => Assert.Equal(A, e.PressPosition));
    }

    // Offsets from the press (3-4-5 triangles, so the distances are exact): 10, 19.5, 20, 60.
    [Theory]
    [InlineData(6f, 8f, false)]
    [InlineData(11.7f, 15.6f, false)]
    [InlineData(12f, 16f, true)]
    [InlineData(36f, 48f, true)]
    public void A_drag_begins_once_the_pointer_has_travelled_the_threshold_from_the_press(float dx, float dy, bool begins)
    {
        var s = LoadTwoBoxes();
        var host = s.Host;
        var end = A + new Vector2(dx, dy);

        host.PointerDown(A);
        // A short step first: the threshold is measured from the press, not per frame.
        host.PointerMove(A + new Vector2(3, 4));
        host.PointerMove(end);
        // Copied before the release, so that what the moves caused can be told from what the
        // release adds.
        var whilePressed = s.LogA.Seen.ConvertAll(e => e.Event);
        host.PointerUp(end);

        var all = s.LogA.Seen.ConvertAll(e => e.Event);
        Assert.Equal(begins, whilePressed.Contains("begin"));
        // One drag at most: the first step has a length of 5 and stays under the threshold, and
        // only the second move can cross it.
        Assert.Equal(begins ? 1 : 0, whilePressed.FindAll(e => e == "drag").Count);
        Assert.Equal(begins, all.Contains("end"));
        // A is its own drag target, so the press survives the drag and the click still counts.
        Assert.Contains("click", all);
        if (begins)
        {
            var begin = s.LogA.Seen.Find(e => e.Event == "begin");
            // The begin event carries the position where the threshold was crossed, not that of
            // the press.
            Assert.Equal(end, begin.Position);
        }
    }

    [Fact]
    public void The_threshold_is_a_setting_and_a_receiver_can_switch_it_off_for_its_press()
    {
        var s = LoadTwoBoxes();
        var host = s.Host;
        host.EventSystem.DragThreshold = 50;

        // A step of 40 would begin a drag at the default threshold but not at 50.
        host.Drag([A, A + new Vector2(40, 0)]);
        Assert.DoesNotContain("A:begin", s.Journal);
        s.Journal.Clear();

        // With the log disabled, EagerDrag is the only receiver left on the box.
        s.LogA.Enabled = false;
        var eager = s.BoxA.AddComponent<EagerDrag>();
        host.Drag([A, A + new Vector2(1, 0), A + new Vector2(2, 0)]);
        // The threshold still stands at 50, yet both steps of one unit arrive as drags.
        Assert.Equal(2, eager.Drags);
        Assert.True(eager.Began);
    }

    /// <summary>
    /// Clears UseDragThreshold when the press is announced. That comes before any move, so the very
    /// first step already counts as a drag.
    /// </summary>
    private sealed class EagerDrag : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
    {
        public int Drags;
        public bool Began;
        public void OnInitializePotentialDrag(PointerEventData d) => d.UseDragThreshold = false;
        public void OnBeginDrag(PointerEventData d) => Began = true;
        public void OnDrag(PointerEventData d) => Drags++;
    }

    // A list that handles drags, holding two buttons that handle only clicks, as a scroll view does.
    [Theory]
    [InlineData(new[] { "A", "A" }, "A", false)]
    [InlineData(new[] { "A", "A+5", "A" }, "A", false)]
    [InlineData(new[] { "A", "B" }, "", true)]
    [InlineData(new[] { "B", "B" }, "B", false)]
    [InlineData(new[] { "A", "A+50", "A" }, "", true)]
    [InlineData(new[] { "list", "list" }, "", false)]
    public void A_click_needs_the_release_over_the_press_target_and_no_drag_taken_by_another(string[] path, string clicked, bool listDrags)
    {
        var journal = new List<string>();
        // The list's corner is at (140, 560), which puts the buttons' centres at y 1060. "A+50" is
        // still inside button A, so that row shows a click lost to the list's drag, not to a
        // release elsewhere. "A+5" stays under the threshold, and "list" is a spot between the
        // buttons' rows and the lower edge.
        var points = new Dictionary<string, Vector2>
        {
            ["A"] = new(340, 1060), ["A+5"] = new(345, 1060), ["A+50"] = new(340, 1110),
            ["B"] = new(740, 1060), ["list"] = new(540, 760),
        };
        var host = EventScene.Load(canvas =>
        {
            var list = TestBox.Create("list", canvas, new Vector2(540, 960), new Vector2(800, 800));
            list.AddComponent<DragOnly>().Journal = journal;
            TestBox.Create("A", list.Transform, new Vector2(200, 500), new Vector2(200, 200)).AddComponent<ClickOnly>().Journal = journal;
            TestBox.Create("B", list.Transform, new Vector2(600, 500), new Vector2(200, 200)).AddComponent<ClickOnly>().Journal = journal;
        });

        host.Drag(Array.ConvertAll(path, p => points[p]));

        // An empty name stands for no click at all; otherwise exactly one click with a count of 1
        // is expected.
        Assert.Equal(clicked == "" ? [] : [$"{clicked}:click1"], journal.FindAll(j => j.Contains("click")));
        Assert.Equal(listDrags, journal.Contains("list:begin"));
    }

    [Fact]
    public void Two_clicks_in_quick_succession_count_up_and_a_pause_starts_again()
    {
        var journal = new List<string>();
        var host = EventScene.Load(canvas =>
            TestBox.Create("A", canvas, A, new Vector2(200, 200)).AddComponent<ClickOnly>().Journal = journal);

        host.Click(A);
        host.Click(A);
        // The one-second gap ends the run of clicks, so the third click counts as 1 again.
        host.RunSeconds(1);
        host.Click(A);

        Assert.Equal(["A:click1", "A:click2", "A:click1"], journal);
    }

    /// <summary>
    /// Has no drag handlers, so a drag that starts on it goes up to the list that holds it.
    /// </summary>
    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public List<string> Journal = [];
        public void OnPointerClick(PointerEventData d) => Journal.Add($"{Name}:click{d.ClickCount}");
    }

    /// <summary>
    /// Has no click handler, so a press and release on the list's own surface raises no click.
    /// </summary>
    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal = [];
        public void OnBeginDrag(PointerEventData d) => Journal.Add($"{Name}:begin");
        public void OnDrag(PointerEventData d) => Journal.Add($"{Name}:drag");
        public void OnEndDrag(PointerEventData d) => Journal.Add($"{Name}:end");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_receiver_on_the_parent_gets_the_events_of_a_child_without_an_enabled_one(bool childHasDisabledReceiver)
    {
        var journal = new List<string>();
        var host = EventScene.Load(canvas =>
        {
            var parent = TestBox.Create("parent", canvas, new Vector2(540, 960), new Vector2(600, 600), graphic: false);
            PointerLog.On(parent, "parent", journal);
            var leaf = TestBox.Create("leaf", parent.Transform, new Vector2(300, 300), new Vector2(200, 200));
            // A disabled receiver must count as none: both rows expect the same journal, without a
            // single "leaf" entry.
            if (childHasDisabledReceiver) PointerLog.On(leaf, "leaf", journal).Enabled = false;
        });

        var center = new Vector2(540, 960);
        // The move of 40 begins a drag and the way back adds a second one. The parent takes both
        // press and drag, so the click still comes, between up and end.
        host.Drag([center, center + new Vector2(0, 40), center]);

        Assert.Equal(
            ["parent:enter", "parent:down", "parent:potential", "parent:begin", "parent:drag", "parent:drag", "parent:up", "parent:click", "parent:end"],
            journal);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_on_its_object_still_run()
    {
        PointerLog? second = null;
        var s = LoadTwoBoxes(x =>
        {
            x.LogA.ThrowOnDown = true;
            // Added after LogA on the same object, so it is called second and would miss the event
            // if the exception ended the delivery.
            second = PointerLog.On(x.BoxA, "A2", x.Journal);
        });

        s.Host.Click(A);

        Assert.Contains(s.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("down failed"));
        // A's down entry is missing because that call threw, but A gets the events that follow as
        // usual.
        Assert.Equal(["A:enter", "A2:enter", "panel:enter", "A2:down", "A:potential", "A2:potential", "A:up", "A2:up", "A:click", "A2:click"], s.Journal);
    }

    [Fact]
    public void Objects_destroyed_or_deactivated_under_a_press_get_nothing_more()
    {
        var s = LoadTwoBoxes();
        var host = s.Host;

        host.PointerDown(A);
        // Moving 30 begins the drag, so an up and an end would be due to A when the box is
        // destroyed.
        host.PointerMove(A + new Vector2(0, 30));
        s.BoxA.Destroy();
        host.PointerMove(A + new Vector2(0, 60));
        host.PointerUp(A + new Vector2(0, 60));
        Assert.DoesNotContain(s.Journal, j => j.StartsWith("A:", StringComparison.Ordinal) && (j.EndsWith(":up") || j.EndsWith(":end")));
        // Dropping the press of a destroyed object is a normal case and must not show up as a
        // logged error.
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level == LogLevel.Error);

        // B is not hit while inactive, and the panel itself has no graphic.
        s.Journal.Clear();
        s.BoxB.SetActive(false);
        host.Click(B);
        Assert.Empty(s.Journal);
    }

    [Fact]
    public void The_current_event_system_is_the_one_of_the_engine_on_this_thread()
    {
        var host = new HeadlessHost();
        // Made current first, because EventSystem.Current is looked up through the engine that is
        // current on this thread.
        host.Engine.MakeCurrent();
        Assert.Same(host.EventSystem, EventSystem.Current);
        Assert.Same(host.EventSystem, host.Engine.InputModule);
    }

    [Fact]
    public void Steady_pointer_work_allocates_nothing()
    {
        var s = LoadTwoBoxes();
        var eventSystem = s.Host.EventSystem;
        // A separate Input goes straight to the event system, which keeps the host's frame work
        // out of the measurement.
        var input = new Input();
        var hits = new List<RaycastResult>();
        // The logs build strings and grow lists, which would count as allocations; the counters
        // that replace them only add to an int.
        s.LogA.Enabled = s.LogB.Enabled = s.LogPanel.Enabled = false;
        s.BoxA.AddComponent<Counter>();
        s.BoxB.AddComponent<Counter>();

        // One full cycle: hover, press, drag from A to B, release and leave. Ending with the
        // pointer absent puts each repeat in the same starting state.
        void Stroke()
        {
            input.SetPointer(A, pressed: false);
            eventSystem.Process(input);
            input.SetPointer(A, pressed: true);
            eventSystem.Process(input);
            // Runs through 40 as well, so the 41 positions include both A and B, 10 units apart.
            for (int i = 0; i <= 40; i++)
            {
                input.SetPointer(Vector2.Lerp(A, B, i / 40f), pressed: true);
                eventSystem.Process(input);
                eventSystem.RaycastAll(input.PointerPosition, hits);
            }
            input.SetPointer(B, pressed: false);
            eventSystem.Process(input);
            input.SetPointer(Empty, pressed: false, present: false);
            eventSystem.Process(input);
        }

        Stroke(); // first use fills the buffers
        // Counts only this thread's allocations, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Stroke();
        Stroke();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would mean little if no event had reached a
        // receiver.
        Assert.True(s.BoxA.GetComponent<Counter>()!.Count > 0);
    }

    private sealed class Counter : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public int Count;
        public void OnPointerEnter(PointerEventData d) => Count++;
        public void OnPointerExit(PointerEventData d) => Count++;
        public void OnPointerDown(PointerEventData d) => Count++;
        public void OnDrag(PointerEventData d) => Count++;
        public void OnPointerUp(PointerEventData d) => Count++;
    }
}
