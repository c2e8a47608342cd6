using System.Numerics;

namespace Brightline.Game.Tests.Album;

/// <summary>The album's recycling grid: rows made and destroyed whole, exact shifts, bounded live cells.</summary>
[Collection(StaticStateCollection.Name)]
public class InfiniteGridTests
{
    private const float Dt = 1 / 60f;

    /// <summary>The live cells are the indices from the first to one before the end, in order, in whole rows.</summary>
    private static void AssertWholeRowsInOrder(AlbumScene s)
    {
        var grid = s.Grid;
        Assert.Equal(3, grid.HorizontalCount);
        Assert.Equal(0, grid.startViewIndex % 3);
        Assert.Equal(Enumerable.Range(grid.startViewIndex, grid.endViewIndex - grid.startViewIndex), s.Cells().Select(c => c.Index));
        Assert.NotNull(s.ListTop());
    }

    [Fact]
    public void A_fling_through_many_rows_destroys_rows_whole_and_shifts_exactly_one_row_for_each_so_nothing_jumps()
    {
        var s = AlbumScene.Load();
        s.Open();
        var c = s.ViewCentre;
        s.Host.PointerDown(c - new Vector2(0, 400));
        for (int i = 1; i <= 8; i++) s.Host.PointerMove(c - new Vector2(0, 400 - 100 * i));
        s.Host.PointerUp(c + new Vector2(0, 400));
        Assert.True(s.Grid.Velocity.Y > 2000, $"release speed {s.Grid.Velocity.Y}");

        int rowsRemoved = 0;
        float top = s.ListTop()!.Value;
        for (int frame = 0; frame < 400 && s.Grid.Velocity.Y != 0; frame++)
        {
            int start = s.Grid.startViewIndex;
            float y = s.Grid.Content!.AnchoredPosition.Y;
            s.Host.RunFrame();
            AssertWholeRowsInOrder(s);

            // On screen the list moved exactly as the scroll view moved it: no row's worth of jump.
            float moved = s.Grid.Velocity.Y * Dt;
            float newTop = s.ListTop()!.Value;
            Assert.Equal(top + moved, newTop, 0.02);
            top = newTop;

            // Inside the view, the content moved by that and by one row back for each row gone at the top.
            int gone = (s.Grid.startViewIndex - start) / 3;
            Assert.InRange(gone, 0, 1);
            Assert.Equal(y + moved - gone * AlbumScene.Row, s.Grid.Content.AnchoredPosition.Y, 0.02);
            rowsRemoved += gone;
        }
        Assert.Equal(0, s.Grid.Velocity.Y);
        Assert.True(rowsRemoved >= 5, $"{rowsRemoved} rows removed");
        Assert.Equal(rowsRemoved * 3, s.Grid.startViewIndex);
    }

    [Fact]
    public void A_drag_goes_on_smoothly_across_the_shifts_and_its_fling_does_not_see_them()
    {
        var s = AlbumScene.Load();
        s.Open();
        var at = s.ViewCentre - new Vector2(0, 500);
        s.Host.PointerDown(at);
        at += new Vector2(0, 30);
        s.Host.PointerMove(at); // the drag begins here
        float top = s.ListTop()!.Value;
        int shifts = 0, still = 0;
        for (int i = 0; i < 150; i++)
        {
            int start = s.Grid.startViewIndex;
            at += new Vector2(0, 20);
            s.Host.PointerMove(at);
            AssertWholeRowsInOrder(s);
            float step = s.ListTop()!.Value - top;
            top += step;
            if (s.Grid.startViewIndex != start) shifts++;
            // The list follows the pointer; only the frame that re-bases the drag after a shift stands still.
            if (MathF.Abs(step) < 0.01f) still++;
            else Assert.Equal(20, step, 2);
            Assert.True(s.Grid.IsDragging);
        }
        Assert.True(shifts >= 5, $"{shifts} shifts");
        Assert.Equal(shifts, still);

        // Released just after a shift: the speed measured while dragging is the pointer's (20 units a
        // frame), not a row's worth in one frame, so the fling goes on the way the finger went.
        int first = s.Grid.startViewIndex;
        while (s.Grid.startViewIndex == first)
        {
            at += new Vector2(0, 20);
            s.Host.PointerMove(at);
        }
        at += new Vector2(0, 20);
        s.Host.PointerMove(at);
        s.Host.PointerUp(at);
        Assert.InRange(s.Grid.Velocity.Y, 0, 20 / Dt + 1);
    }

    [Fact]
    public void Back_at_the_very_top_no_row_is_made_before_day_one_and_the_content_stays_put()
    {
        var s = AlbumScene.Load();
        s.Open();
        for (int i = 0; i < 40; i++) s.Host.Scroll(s.ViewCentre, new Vector2(0, -1)); // wheel towards the player
        s.Host.RunSeconds(1);
        Assert.True(s.Grid.startViewIndex >= 30, $"first live index {s.Grid.startViewIndex}");

        for (int i = 0; i < 60; i++)
        {
            s.Host.Scroll(s.ViewCentre, new Vector2(0, 1));
            AssertWholeRowsInOrder(s);
        }
        s.Host.RunSeconds(2); // springs back from past the top
        Assert.Equal(0, s.Grid.startViewIndex);
        Assert.Equal(0, s.Grid.Content!.AnchoredPosition.Y, 2);

        float top = s.ListTop()!.Value;
        Assert.Equal(s.Grid.Transform.WorldBounds.YMax, top, 2);
        for (int i = 0; i < 30; i++)
        {
            s.Host.RunFrame();
            Assert.Equal(0, s.Grid.startViewIndex);
            Assert.Equal(0, s.Grid.Content.AnchoredPosition.Y, 2);
        }
        Assert.Equal(0, s.Cells()[0].Index);
    }

    [Fact]
    public void With_no_items_the_grid_starts_and_runs_with_no_cells()
    {
        var s = AlbumScene.Load(maxCount: 0);
        s.Open();
        s.Host.RunFrames(30);
        Assert.True(s.Grid.IsInitialized);
        Assert.Empty(s.Cells());
        Assert.Equal(0, s.Grid.endViewIndex);
        s.Host.Scroll(s.ViewCentre, new Vector2(0, -3));
        s.Host.RunFrames(30);
        Assert.Empty(s.Cells());
    }

    [Theory]
    [InlineData(200)]
    [InlineData(10_000)]
    public void Live_cells_and_their_pictures_stay_bounded_by_the_view_whatever_the_number_of_days(int days)
    {
        var ids = Enumerable.Range(0, days).Select(i => i % 200 + 1).ToList();
        var s = AlbumScene.Load(cleared: days, stageIds: ids);
        Assert.Equal(days, s.Grid.MaxCount);
        int texturesBefore = s.Host.Engine.Resources.CachedTextureCount;
        s.Open();
        for (int i = 0; i < 100; i++) s.Host.Scroll(s.ViewCentre, new Vector2(0, -1)); // 50 rows down
        s.Host.RunSeconds(1.5);

        var cells = s.Cells();
        int live = cells.Count;
        Assert.InRange(live, 15, 42); // about three view heights of rows of three
        Assert.InRange(s.Grid.startViewIndex, 120, 150); // the rows above the view, back to about a view's height
        // Pictures passed by were given back: what is cached beyond the play screen is what the live cells show.
        int shown = cells.Select(c => c._thumbnail!.image!.Sprite?.Texture).Where(t => t is not null).Distinct().Count();
        Assert.True(shown > 0);
        Assert.InRange(s.Host.Engine.Resources.CachedTextureCount - texturesBefore, 0, shown + 4);

        // Idle with the album open: nothing allocated per frame.
        s.Host.RunFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
