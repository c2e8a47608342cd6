/*
 * Drives a ScrollRect through a headless host with simulated presses, moves, releases and wheel
 * turns, and checks where its content ends up. Load builds a view with content of a chosen height,
 * lets the test configure the scroll component and runs one frame. BeginDragUp then starts a drag,
 * and the tests compare View.Y with worked-out positions. With content of 1800 in a view of 600
 * there are 1200 units to scroll, and Rubber gives the expected stretch beyond either end.
 * ShiftingScroll and ClickCounter are helpers for drags that are re-based and for clicks on cells.
 */
using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.Hosting;
using Brightline.Platform.Tests.Events;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Platform.Tests.UI;

public class ScrollRectTests
{
    // The view is 400 x 600 around the canvas centre (y 660 to 1260); the content hangs from the
    // view's top edge, so its anchored y is the distance scrolled down the list.
    private static readonly Vector2 P = new(540, 960);
    private const float ViewHeight = 600;

    /// <summary>
    /// What Load hands back. The scene builder fills in Scroll and Content while the scene loads,
    /// so they are null before that.
    /// </summary>
    private sealed class View
    {
        public HeadlessHost Host = null!;
        public ScrollRect Scroll = null!;
        public Transform Content = null!;
        public float Y => Content.AnchoredPosition.Y;
    }

    private static View Load(float contentHeight, Action<ScrollRect>? configure = null) => Load<ScrollRect>(contentHeight, configure);

    private static View Load<T>(float contentHeight, Action<T>? configure = null) where T : ScrollRect, new()
    {
        var v = new View();
        v.Host = new HeadlessHost(frameSeconds: 0.02);
        v.Host.LoadScene(new DelegateSceneBuilder("Scroll", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas").Transform;
            var view = TestBox.Create("view", canvas, P, new Vector2(400, ViewHeight));
            view.AddComponent<Mask>();
            v.Content = new GameObject("content", view.Transform).Transform;
            // Anchored along the view's top edge with its pivot at its own top: the content is as
            // wide as the view, hangs down by contentHeight and starts with y at 0.
            v.Content.SetLayout(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, contentHeight));
            var scroll = view.AddComponent<T>();
            scroll.Content = v.Content;
            scroll.Horizontal = false;
            // Runs after the content is set, so a test can add cells to it from here.
            configure?.Invoke(scroll);
            v.Scroll = scroll;
        }));
        v.Host.RunFrame();
        return v;
    }

    /// <summary>Presses at P and moves 30 up, which begins the drag there.</summary>
    private static void BeginDragUp(View v)
    {
        v.Host.PointerDown(P);
        // These 30 units are used up in passing the drag threshold and do not scroll. In the tests
        // below the distance scrolled is therefore the pointer's offset from P less 30.
        v.Host.PointerMove(P + new Vector2(0, 30));
        Assert.True(v.Scroll.IsDragging);
    }

    /// <summary>
    /// Expected stretch for a pull past the end. For a view of 600, a pull of 100 gives about 50.4,
    /// 200 about 93 and 800 about 254. It grows more slowly the further the pull goes and stays
    /// below the view's height.
    /// </summary>
    private static float Rubber(float pull, float view) => (1 - 1 / (pull * 0.55f / view + 1)) * view;

    [Fact]
    public void Dragging_moves_the_content_by_the_pointer_movement_wherever_the_pointer_is()
    {
        var v = Load(1800);

        BeginDragUp(v);
        Assert.Equal(0, v.Y); // the drag starts where the threshold was passed, without a jump

        v.Host.PointerMove(P + new Vector2(0, 130));
        Assert.Equal(100, v.Y);
        v.Host.PointerMove(P + new Vector2(0, 80));
        Assert.Equal(50, v.Y);
        v.Host.PointerMove(P + new Vector2(77, 740)); // far above the view, and sideways
        Assert.Equal(710, v.Y);
        Assert.Equal(0, v.Content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(ScrollRectMovementType.Unrestricted)]
    [InlineData(ScrollRectMovementType.Clamped)]
    [InlineData(ScrollRectMovementType.Elastic)]
    public void Pulling_past_the_top_follows_the_movement_type_and_elastic_springs_back_after_release(ScrollRectMovementType type)
    {
        var v = Load(1800, s => s.MovementType = type);

        v.Host.PointerDown(P);
        v.Host.PointerMove(P - new Vector2(0, 30));
        v.Host.PointerMove(P - new Vector2(0, 230)); // 200 past the top
        float expected = type switch
        {
            ScrollRectMovementType.Unrestricted => -200,
            ScrollRectMovementType.Clamped => 0,
            _ => -Rubber(200, ViewHeight),
        };
        Assert.Equal(expected, v.Y, 3);

        // Held still: nothing springs back while the finger is down.
        v.Host.RunFrames(10);
        Assert.Equal(expected, v.Y, 3);

        // Releasing must not jump back to the edge: the content is still between its full stretch
        // of about -93 and -1 here, and has 1.5 seconds to settle.
        v.Host.PointerUp(P - new Vector2(0, 230));
        if (type == ScrollRectMovementType.Elastic)
        {
            Assert.InRange(v.Y, expected, -1); // on its way, not snapped
        }
        v.Host.RunSeconds(1.5);

        // Without limits nothing draws the content back, so the speed from the pull carries it
        // further past -200. The other two types end at the edge with no speed left.
        if (type == ScrollRectMovementType.Unrestricted)
            Assert.True(v.Y < -200, $"content at {v.Y} should have coasted on");
        else
            Assert.InRange(v.Y, -0.01f, 0.01f);
        if (type != ScrollRectMovementType.Unrestricted) Assert.Equal(Vector2.Zero, v.Scroll.Velocity);
    }

    [Fact]
    public void Pulling_further_past_the_end_stretches_less_and_less()
    {
        var v = Load(1800);
        BeginDragUp(v);
        // Bottom end: the content can scroll 1200 before its bottom meets the view's.
        float last = 0;
        foreach (float pull in new[] { 100f, 200f, 400f, 800f })
        {
            // 30 starts the drag and 1200 uses up the scroll range, so only pull is left to
            // stretch the content.
            v.Host.PointerMove(P + new Vector2(0, 30 + 1200 + pull));
            float stretch = v.Y - 1200;
            Assert.Equal(Rubber(pull, ViewHeight), stretch, 3);
            Assert.True(stretch < pull && stretch > last);
            last = stretch;
        }
    }

    [Fact]
    public void A_list_shorter_than_the_view_cannot_be_scrolled_and_springs_back_to_its_top()
    {
        var v = Load(300);
        BeginDragUp(v);
        v.Host.PointerMove(P + new Vector2(0, 130));
        // Content of 300 in a view of 600 has no range at all, so the whole movement of 100 is
        // stretch, about 50.4.
        Assert.Equal(Rubber(100, ViewHeight), v.Y, 3);
        v.Host.PointerUp(P + new Vector2(0, 130));
        v.Host.RunSeconds(1.5);
        Assert.InRange(v.Y, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_release_the_content_coasts_on_and_slows_by_the_deceleration_rate(bool inertia)
    {
        // The content is tall enough that coasting does not reach its end, where springing back
        // would disturb the speeds being compared.
        var v = Load(20000, s => s.Inertia = inertia);
        BeginDragUp(v);
        for (int i = 1; i <= 10; i++) v.Host.PointerMove(P + new Vector2(0, 30 + 40 * i));
        float heldAt = v.Y;
        Assert.Equal(400, heldAt);

        var ys = new List<float>();
        var speeds = new List<float>();
        v.Host.PointerUp(P + new Vector2(0, 430));
        for (int i = 0; i < 500; i++)
        {
            // Position and speed are noted before each frame, so entry 0 is the state right after
            // the release and entry k the state after k frames.
            ys.Add(v.Y);
            speeds.Add(v.Scroll.Velocity.Y);
            v.Host.RunFrame();
        }

        if (!inertia)
        {
            Assert.All(ys, y => Assert.Equal(heldAt, y));
            return;
        }

        Assert.True(speeds[0] > 1000, $"release speed {speeds[0]}");
        // The rate is what remains of the speed after one second. A frame of 0.02 seconds keeps
        // about 0.961 of it.
        float factor = MathF.Pow(0.135f, 0.02f);
        // The speed must reach exactly zero within the 500 frames. If it never does, FindIndex
        // gives -1 and the next check fails.
        int stop = speeds.FindIndex(s => s == 0);
        Assert.True(stop > 10, $"stopped after {stop} frames");
        for (int k = 1; k < stop; k++)
        {
            Assert.Equal(speeds[k - 1] * factor, speeds[k], speeds[k] * 1e-5f);
            // The new position uses the speed after slowing, not the one before it, so the order
            // of those two steps within a frame matters.
            Assert.Equal(ys[k - 1] + speeds[k] * 0.02f, ys[k], 2);
        }
        Assert.True(ys[0] > heldAt);
        Assert.All(ys.GetRange(stop, ys.Count - stop), y => Assert.Equal(ys[stop], y));
    }

    /// <summary>Moves its content by whole rows during a drag, as a recycling list does, and can re-base the drag.</summary>
    private sealed class ShiftingScroll : ScrollRect
    {
        public bool Rebase;
        /// <summary>
        /// How far the content has been shifted since the drag last began. Anything but zero means
        /// the drag's reference no longer matches the content.
        /// </summary>
        private Vector2 _dragOffset;

        public void ShiftContent(float dy)
        {
            Content!.AnchoredPosition += new Vector2(0, dy);
            _dragOffset += new Vector2(0, dy);
        }

        public override void OnBeginDrag(PointerEventData eventData)
        {
            // Cleared at each start, so a shift triggers one re-base and the drag events after it
            // go straight to the base class.
            _dragOffset = Vector2.Zero;
            base.OnBeginDrag(eventData);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            if (Rebase && _dragOffset != Vector2.Zero)
            {
                // Ending and beginning with the same event makes the pointer's present place and
                // the content's present position the new reference. The base call below then finds
                // no movement yet.
                OnEndDrag(eventData);
                OnBeginDrag(eventData);
            }
            base.OnDrag(eventData);
        }
    }

    [Theory]
    [InlineData(true, 150f, 160f)]
    [InlineData(false, 60f, 70f)] // without re-basing the drag snaps back to its old reference
    public void Ending_and_beginning_a_drag_with_the_same_event_continues_from_where_the_content_is(bool rebase, float afterShift, float afterNext)
    {
        var v = Load<ShiftingScroll>(5000, s => s.Rebase = rebase);
        var scroll = (ShiftingScroll)v.Scroll;
        BeginDragUp(v);
        v.Host.PointerMove(P + new Vector2(0, 80));
        Assert.Equal(50, v.Y);

        // The content goes from 50 to 150. Re-based, the move to 90 only sets the new reference,
        // giving 150, and the next 10 units give 160. Otherwise the position is still counted from
        // 30: 90 - 30 = 60, then 100 - 30 = 70.
        scroll.ShiftContent(100);
        v.Host.PointerMove(P + new Vector2(0, 90));
        Assert.Equal(afterShift, v.Y);
        v.Host.PointerMove(P + new Vector2(0, 100));
        Assert.Equal(afterNext, v.Y);
        Assert.True(scroll.IsDragging);
    }

    [Fact]
    public void The_normalised_position_places_the_content_and_changes_are_published_once_a_frame()
    {
        var v = Load(1800);
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition);

        // 1 is the top of the list and 0 its bottom, so 0.25 leaves three quarters of the 1200
        // scrolled, which is 900.
        v.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1200, v.Y, 3);
        v.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(900, v.Y, 3);

        var published = new List<Vector2>();
        using var _ = v.Scroll.OnValueChanged.Subscribe(published.Add);
        v.Host.RunFrames(3);
        // Three frames pass but the position changed only before the first, so a single value
        // arrives.
        Assert.Equal(0.25f, Assert.Single(published).Y, 4);

        published.Clear();
        v.Host.PointerDown(P);
        v.Host.PointerMove(P + new Vector2(0, 30));
        v.Host.PointerMove(P + new Vector2(0, 330));
        Assert.Equal(0f, Assert.Single(published).Y, 4); // 300 further down reaches the bottom
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_a_clamped_view_stops_at_the_top()
    {
        var v = Load(1800, s =>
        {
            s.MovementType = ScrollRectMovementType.Clamped;
            s.ScrollSensitivity = 20;
        });

        v.Scroll.OnScroll(new Vector2(0, -3)); // towards the player: further down the list
        Assert.Equal(60, v.Y);
        // From 60, five steps of 20 back would lead to -40, and the clamp holds the content at 0.
        v.Scroll.OnScroll(new Vector2(0, 5));
        Assert.Equal(0, v.Y);
    }

    [Fact]
    public void The_wheel_reaches_the_view_under_the_pointer_for_one_frame_and_nothing_elsewhere()
    {
        var v = Load(1800, s =>
        {
            s.MovementType = ScrollRectMovementType.Clamped;
            s.ScrollSensitivity = 20;
            // A cell inside the content: the wheel over it goes up to the view.
            var cell = TestBox.Create("cell", s.Content!, new Vector2(200, -300), new Vector2(300, 200));
            cell.Transform.AnchorMin = cell.Transform.AnchorMax = new Vector2(0, 1);
        });

        v.Host.Scroll(P, new Vector2(0, -2));
        Assert.Equal(40, v.Y);
        // The delta can be read until the next frame clears it. The content keeps the 40 it moved
        // and does not scroll again.
        Assert.Equal(new Vector2(0, -2), v.Host.Engine.Input.ScrollDelta);
        v.Host.RunFrame();
        Assert.Equal(Vector2.Zero, v.Host.Engine.Input.ScrollDelta);
        Assert.Equal(40, v.Y);

        v.Host.Scroll(new Vector2(100, 100), new Vector2(0, -2)); // outside the view
        Assert.Equal(40, v.Y);

        // Turned while a press is held elsewhere: the wheel still goes where the pointer is.
        v.Host.PointerDown(new Vector2(100, 100));
        v.Host.Scroll(P, new Vector2(0, -1));
        Assert.Equal(60, v.Y);
    }

    [Fact]
    public void A_drag_that_starts_on_a_cell_scrolls_the_view_and_does_not_click_the_cell()
    {
        int clicks = 0;
        var v = Load(1800, s =>
        {
            var cell = TestBox.Create("cell", s.Content!, new Vector2(200, -300), new Vector2(300, 200));
            cell.Transform.AnchorMin = cell.Transform.AnchorMax = new Vector2(0, 1);
            cell.AddComponent<ClickCounter>().Clicked = () => clicks++;
        });

        v.Host.Click(P);
        Assert.Equal(1, clicks);

        BeginDragUp(v);
        v.Host.PointerMove(P + new Vector2(0, 100));
        Assert.Equal(70, v.Y, 3);
        // The cell has moved up 70 with the content, so the pointer, 100 above P, is still over it
        // at release. The count stays at 1 because the press became a drag.
        v.Host.PointerUp(P + new Vector2(0, 100));
        Assert.Equal(1, clicks);
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        /// <summary>
        /// Starts as an empty action, so a click that arrives before a test has set its own does
        /// nothing.
        /// </summary>
        public Action Clicked = () => { };
        public void OnPointerClick(PointerEventData eventData) => Clicked();
    }
}
