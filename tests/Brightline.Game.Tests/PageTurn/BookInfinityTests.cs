/*
 * Checks the geometry and the life cycle of the turning page. Book() builds a scene holding only
 * the page turner, and most tests then call the geometry methods directly or run frames to let a
 * drag, release or tween play out. Completed turns are seen through OnFlip and abandoned ones
 * through OnFallBack. The last test uses the full game scene instead, to check that the next day
 * is set up while the page covers the screen.
 */
using System.Numerics;
using Brightline.Game.PageTurn;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using R3;

namespace Brightline.Game.Tests.PageTurn;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the game scene
/// is reached through static members such as StageManager.Singleton and TotalCoin.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class BookInfinityTests
{
    /// <summary>
    /// The turner is assigned inside the scene builder's callback, so it can be read only after the
    /// scene has loaded. Each flip adds the frame it came in, and the list's count is the number of
    /// completed turns.
    /// </summary>
    private static (HeadlessHost Host, PageTurner Turner, BookInfinity Book, List<int> Flips) Book()
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0);
        PageTurner turner = null!;
        host.LoadScene(new DelegateSceneBuilder("Book", (_, _) => turner = PageTurnBuilder.Build()));
        host.RunFrames(2);
        var flips = new List<int>();
        turner.Book.OnFlip.Subscribe(_ => flips.Add(host.FrameCount));
        return (host, turner, turner.Book, flips);
    }

    [Fact]
    public void The_spread_is_twice_the_canvas_with_its_spine_on_the_left_edge()
    {
        var (_, _, book, _) = Book();
        Assert.Equal(new Vector3(0, -960, 0), book.sb);
        Assert.Equal(new Vector3(0, 960, 0), book.st);
        Assert.Equal(new Vector3(1079.5f, -960, 0), book.EndBottomRight);
        Assert.Equal(new Vector3(-1079.5f, -960, 0), book.EndBottomLeft);
        Assert.Equal(1079.5f, book.radius1, 3);
        // The second radius is the page's diagonal, from the top of the spine to a bottom corner:
        // the root of 1079.5² + 1920², about 2202.66.
        Assert.Equal(MathF.Sqrt(1079.5f * 1079.5f + 1920 * 1920), book.radius2, 2);
    }

    [Theory]
    [InlineData(100000, 0)]
    [InlineData(-100000, -100000)]
    [InlineData(0, 100000)]
    [InlineData(5000, -5000)]
    [InlineData(-3000, 2500)]
    [InlineData(400, -700)] // near: the corner is the point itself
    public void A_far_follow_point_keeps_the_corner_within_a_page_of_the_spine(float x, float y)
    {
        var (_, _, book, _) = Book();
        var corner = book.Calc_C_Position(new Vector3(x, y, 0));
        // The paper can't stretch, so the corner must lie in two circles at once: one page width
        // around the spine's foot and one diagonal around its top. The 0.01 allows for float
        // rounding.
        Assert.True(Vector2.Distance(new(corner.X, corner.Y), new(book.sb.X, book.sb.Y)) <= book.radius1 + 0.01f);
        Assert.True(Vector2.Distance(new(corner.X, corner.Y), new(book.st.X, book.st.Y)) <= book.radius2 + 0.01f);
        Assert.Equal(0, corner.Z);
        // Only (400, -700) takes this branch: it is about 477 from the spine's foot, well within
        // 1079.5, and must come back unchanged.
        if (Vector2.Distance(new(x, y), new(book.sb.X, book.sb.Y)) < book.radius1) Assert.Equal(new Vector3(x, y, 0), corner);
    }

    /// <summary>
    /// The last argument puts the spine at x = 0, so an expected 0 in the first two rows is the
    /// spine's own x, not a default.
    /// </summary>
    [Theory]
    [InlineData(50, -10, 0)]   // foot right of the spine while the corner is left of it: held at the spine
    [InlineData(-50, 10, 0)]   // and the other way round
    [InlineData(50, 10, 50)]   // both on the right: kept
    [InlineData(-50, -10, -50)]
    public void The_folds_foot_never_crosses_the_spine(float t, float cornerX, float expected)
        => Assert.Equal(expected, BookInfinity.normalizeT1X(t, new Vector3(cornerX, 0, 0), Vector3.Zero));

    [Fact]
    public void The_fold_is_the_perpendicular_bisector_of_the_corner_and_its_rest_place()
    {
        var (_, _, book, _) = Book();
        // Corner lifted straight up from the rest place: the fold is horizontal... at the bottom edge it meets x = corner.x.
        var c = new Vector3(book.ebr.X - 400, book.ebr.Y + 300, 0);
        // The corner is 400 left of its rest place and 300 above it. At the height of the rest
        // place, the bisector is (400² + 300²) / (2 · 400) = 312.5 to the left of it, and 312.5 is
        // also its distance from the corner.
        book.Calc_T0_T1_Angle(c, book.ebr, out var t1);
        Assert.Equal(book.sb.Y, t1.Y);
        // t1 is as far from the corner as from the rest place.
        Assert.Equal(Vector3.Distance(t1, c), Vector3.Distance(t1, book.ebr), 1);
    }

    [Theory]
    [InlineData(0f, true)]      // exactly midway: the turn completes
    [InlineData(-300f, true)]
    [InlineData(300f, false)]   // nearer the right: it falls back, raising nothing
    public void A_released_page_turns_on_or_falls_back_by_the_nearer_bottom_corner(float x, bool flips)
    {
        var (host, turner, book, flipped) = Book();
        var fallBacks = 0;
        book.OnFallBack.Subscribe(_ => fallBacks++);
        book.StartCoroutine(book.DragRightPageToPoint(new Vector3(x, -500, 0)));
        host.RunFrames(3);
        Assert.True(book.pageDragging);
        // Written by hand after the drag has started, so the release is judged from exactly this x
        // and not from how far the drag has moved. At x = 300 the right corner is 779.5 away
        // sideways and the left one 1379.5, so the page falls back.
        book.c = new Vector3(x, -500, 0);
        book.ReleasePage();
        // Half a second is 30 frames, enough for the released page to finish its move in either
        // direction.
        host.RunSeconds(0.5);
        Assert.Equal(flips ? 1 : 0, flipped.Count);
        Assert.Equal(flips ? 0 : 1, fallBacks);
        Assert.False(book.pageDragging);
        Assert.False(book.Left.GameObject.ActiveSelf);
        Assert.False(book.Right.GameObject.ActiveSelf);
        book.ReleasePage(); // nothing in progress: nothing happens
        host.RunSeconds(0.5);
        Assert.Equal(flips ? 1 : 0, flipped.Count);
        _ = turner;
    }

    [Theory]
    [InlineData(0.04f, 0)]
    [InlineData(0.15f, 5)]
    public void TweenTo_draws_all_steps_but_the_last_and_then_finishes(float duration, int drawnSteps)
    {
        var (_, _, book, _) = Book();
        book.f = new Vector3(600, -900, 0);
        bool finished = false;
        // The routine is stepped by hand with MoveNext, so the yields can be counted without a
        // scene clock; each yield is one drawn step.
        var routine = book.TweenTo(book.ebl, duration, () => finished = true);
        int yields = 0;
        while (routine.MoveNext()) yields++;
        Assert.True(finished);
        Assert.Equal(drawnSteps, yields);
        // With 0.15 s there are six steps and five are drawn, so the point stops five sixths of
        // the way and the callback stands in for the sixth. With 0.04 s nothing is drawn and the
        // point keeps its start value.
        if (drawnSteps == 0) Assert.Equal(new Vector3(600, -900, 0), book.f);
        else Assert.Equal(600 + (book.ebl.X - 600) * 5 / 6, book.f.X, 1);
    }

    [Fact]
    public void Two_flip_requests_in_one_frame_turn_one_page_and_the_setup_runs_once_under_it()
    {
        var (host, turner, book, flipped) = Book();
        int setUps = 0;
        // The callbacks add 1 and 10 so that the sum tells which ran: 10 means the second alone,
        // 11 means each ran once.
        turner.Turn(() => setUps++);
        turner.Turn(() => setUps += 10); // a turn is running: set up at once, no second flip
        Assert.Equal(10, setUps);
        host.RunFrames(3);
        Assert.Equal(11, setUps);
        Assert.True(turner.IsTurning);
        host.RunSeconds(1.5);
        Assert.Single(flipped);
        Assert.False(turner.IsTurning);
        // Checked again after the flip, since a setup repeated at the end of the turn would raise
        // the sum.
        Assert.Equal(11, setUps);
        _ = book;
    }

    [Fact]
    public void After_Next_the_new_day_is_set_up_under_the_turning_page()
    {
        var store = new Brightline.Platform.Services.MemoryPreferenceStore();
        store.SetInt(Brightline.Game.Engagement.GDPRManager.KEY, 0); // a player who has accepted the terms before
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        var manager = StageManager.Singleton!;
        var book = host.Engine.FindFirstObjectByType<BookInfinity>()!;
        var flips = 0;
        book.OnFlip.Subscribe(_ => flips++);
        var catalog = StageCatalog.Load(host.Engine.Resources);
        host.Drag(Puzzle.GameSceneTests.Along(catalog.Stages.First(st => st.Id == manager.CurrentImageSet!.Id).AnswerLine, 12));
        // Lets the one-second wait after a success pass before the next day is asked for.
        host.RunSeconds(1.1);
        manager.NextStage(false);
        // Day 2 is set up only once the captured page covers the screen.
        Assert.True(host.RunUntil(() => manager.CurrentLevel == 2 && !manager.IsSucceeded, 600));
        Assert.True(book.pageDragging);
        Assert.True(book.Left.GameObject.ActiveSelf);
        // The award is already in the balance while the page is still turning; it does not wait
        // for the flip.
        Assert.Equal(10, Brightline.Game.State.TotalCoin.Value);
        Assert.True(host.RunUntil(() => flips == 1, 600));
        Assert.False(book.Left.GameObject.ActiveSelf);
    }
}
