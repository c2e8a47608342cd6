/*
 * Checks how a GridLayout places its children, by running it in a headless host. Each test calls
 * Load with a width, a cell count and a callback that sets up the layout; Load builds the content
 * and its cells in a scene, runs one frame and hands back a Grid that holds the pieces. The tests
 * then compare column and row counts, the content's height and the cells' corners, which TopLeft
 * turns into distances right and down from the content's corner. After a later change a test runs
 * the host again before it looks at the result.
 */
using System.Numerics;
using Brightline.Platform.Hosting;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Host is set before the scene loads; Layout and Content are filled by the scene callback.
    /// Cells keeps creation order and keeps cells that are switched off or destroyed, so an index
    /// names the same cell throughout a test.
    /// </summary>
    private sealed class Grid
    {
        public HeadlessHost Host = null!;
        public GridLayout Layout = null!;
        public Transform Content = null!;
        public readonly List<Transform> Cells = [];

        public Transform AddCell(string name)
        {
            var cell = new GameObject(name, Content).Transform;
            // A size no test asks for, so a cell that the layout failed to resize would show in
            // the size check.
            cell.SizeDelta = new Vector2(7, 7);
            Cells.Add(cell);
            return cell;
        }

        /// <summary>The cell's top-left corner, right and down from the content's top-left corner.</summary>
        public Vector2 TopLeft(Transform cell)
        {
            // Rect is measured from the pivot with y up, so adding LocalPosition gives the corner
            // in the content's space. For a 400 wide content with its pivot at the top middle, a
            // corner at (-195, -11) becomes (-195 + 200, 0 + 11) = (5, 11).
            var r = cell.Rect;
            var corner = cell.LocalPosition;
            var cellTopLeft = new Vector2(corner.X + r.XMin, corner.Y + r.YMax);
            var c = Content.Rect;
            return new Vector2(cellTopLeft.X - c.XMin, c.YMax - cellTopLeft.Y);
        }
    }

    // The content hangs from its top edge at y 1800, as a scroll view's content does.
    private static Grid Load(float width, int cells, Action<GridLayout> configure)
    {
        var g = new Grid();
        g.Host = new HeadlessHost();
        g.Host.LoadScene(new DelegateSceneBuilder("Grid", (_, _) =>
        {
            var canvas = Canvas.Create("Canvas").Transform;
            g.Content = new GameObject("content", canvas).Transform;
            // The pivot is on the top edge, so a change of height moves only the bottom edge. The
            // height of 500 is just a start value, which FitContentHeight replaces in the tests
            // that set it.
            g.Content.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(540, 1800), new Vector2(width, 500));
            for (int i = 0; i < cells; i++) g.AddCell($"cell{i}");
            // The layout is added to a content that already has its cells, and configured before
            // the first frame, so that frame works from the final settings.
            g.Layout = g.Content.GameObject.AddComponent<GridLayout>();
            configure(g.Layout);
        }));
        g.Host.RunFrame();
        return g;
    }

    /// <summary>
    /// The count is (width - padding + spacing) / (cell + spacing) rounded down, and at least 1.
    /// With cell 100 and spacing 10, a width of 980 gives 990 / 110 = 9, while 979 falls just short
    /// and gives 8.
    /// </summary>
    [Theory]
    [InlineData(1000f, 100f, 0f, 0f, 0f, 10)]
    [InlineData(1000f, 100f, 10f, 0f, 0f, 9)]
    [InlineData(980f, 100f, 10f, 0f, 0f, 9)]     // nine cells and eight spacings fill it exactly
    [InlineData(979f, 100f, 10f, 0f, 0f, 8)]
    [InlineData(1000f, 100f, 0f, 60f, 40f, 9)]   // padding takes one cell's room
    [InlineData(230f, 100f, 10f, 10f, 10f, 2)]
    [InlineData(1080f, 300f, 40f, 0f, 0f, 3)]
    [InlineData(50f, 100f, 0f, 0f, 0f, 1)]       // too narrow still makes one column
    public void Flexible_columns_are_the_cells_that_fit_the_width(float width, float cell, float spacing, float padLeft, float padRight, int columns)
    {
        // Thirty cells are more than the largest expected column count, 10, so a second row exists
        // for the last assertion.
        var g = Load(width, 30, l =>
        {
            l.CellSize = new Vector2(cell, 80);
            l.Spacing = new Vector2(spacing, 5);
            l.Padding = new GridLayoutPadding(padLeft, padRight, 3, 0);
        });

        Assert.Equal(columns, g.Layout.ColumnCount);
        Assert.Equal(columns, GridLayout.FlexibleColumnCount(width, cell, spacing, padLeft + padRight));
        // The last cell of the first row and the first of the second.
        Assert.Equal(new Vector2(padLeft + (columns - 1) * (cell + spacing), 3), g.TopLeft(g.Cells[columns - 1]));
        // One row down is the top padding, one cell height and one vertical spacing.
        Assert.Equal(new Vector2(padLeft, 3 + 80 + 5), g.TopLeft(g.Cells[columns]));
    }

    [Fact]
    public void Cells_go_in_rows_from_the_top_left_and_the_height_follows_the_rows()
    {
        // Padding leaves 388 of the width, and (388 + 10) / 110 rounds down to 3 columns, so five
        // cells need two rows. Columns step by 110 from 5 and rows by 70 from 11.
        var g = Load(400, 5, l =>
        {
            l.CellSize = new Vector2(100, 50);
            l.Spacing = new Vector2(10, 20);
            l.Padding = new GridLayoutPadding(5, 7, 11, 13);
            l.FitContentHeight = true;
        });

        Assert.Equal(3, g.Layout.ColumnCount);
        Assert.Equal(2, g.Layout.RowCount);
        Assert.Equal(
            [new(5, 11), new(115, 11), new(225, 11), new(5, 81), new(115, 81)],
            g.Cells.ConvertAll(g.TopLeft));
        Assert.All(g.Cells, c => Assert.Equal(new Vector2(100, 50), c.Size));
        Assert.Equal(11 + 13 + 2 * 50 + 20, g.Content.Size.Y);
        Assert.Equal(1800, g.Content.TransformPoint(new Vector2(0, g.Content.Rect.YMax)).Y, 3); // grown downwards
    }

    /// <summary>
    /// Two cells and one spacing take 210 of the 400, leaving 190 free: none, half or all of it
    /// goes to the left of the row. Starting from the right corner swaps the order within the row
    /// but not the row's own place.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutCorner.UpperLeft, TextAnchor.UpperLeft, 0f, 110f)]
    [InlineData(GridLayoutCorner.UpperLeft, TextAnchor.UpperCenter, 95f, 205f)]
    [InlineData(GridLayoutCorner.UpperLeft, TextAnchor.UpperRight, 190f, 300f)]
    [InlineData(GridLayoutCorner.UpperRight, TextAnchor.UpperLeft, 110f, 0f)]
    public void A_short_row_is_placed_by_the_alignment_and_ordered_from_the_start_corner(
        GridLayoutCorner corner, TextAnchor alignment, float firstLeft, float secondLeft)
    {
        var g = Load(400, 2, l =>
        {
            l.CellSize = new Vector2(100, 100);
            l.Spacing = new Vector2(10, 10);
            l.StartCorner = corner;
            l.ChildAlignment = alignment;
        });

        Assert.Equal([firstLeft, secondLeft], g.Cells.ConvertAll(c => g.TopLeft(c).X));
    }

    [Fact]
    public void A_fixed_column_count_ignores_the_width()
    {
        // Cell size and spacing are left alone here, so the expected 200 and 300 rest on the
        // defaults of a 100 high cell with no gap. Seven cells in threes make three rows, with the
        // seventh alone in the last.
        var g = Load(1000, 7, l =>
        {
            l.Constraint = GridLayoutConstraint.FixedColumnCount;
            l.ConstraintCount = 3;
            l.FitContentHeight = true;
        });

        Assert.Equal(3, g.Layout.ColumnCount);
        Assert.Equal(3, g.Layout.RowCount);
        Assert.Equal(new Vector2(0, 200), g.TopLeft(g.Cells[6]));
        Assert.Equal(300, g.Content.Size.Y);
    }

    [Fact]
    public void It_lays_out_again_when_children_settings_or_the_width_change()
    {
        // The steps below build on each other, so their order matters. Four cells of 100 fill the
        // width of 400 exactly, and a fifth has to wrap.
        var g = Load(400, 4, l =>
        {
            l.CellSize = new Vector2(100, 100);
            l.FitContentHeight = true;
        });
        Assert.Equal(4, g.Layout.ColumnCount);
        Assert.Equal(1, g.Layout.RowCount);
        Assert.Equal(100, g.Content.Size.Y);

        var added = g.AddCell("added");
        g.Host.RunFrame();
        Assert.Equal(2, g.Layout.RowCount);
        Assert.Equal(200, g.Content.Size.Y);
        Assert.Equal(new Vector2(0, 100), g.TopLeft(added));

        // An inactive child (a template, say) is neither placed nor counted.
        g.Cells[1].GameObject.SetActive(false);
        g.Host.RunFrame();
        Assert.Equal(1, g.Layout.RowCount);
        Assert.Equal(new Vector2(100, 0), g.TopLeft(g.Cells[2]));

        // Replacing one child by another keeps the count but still moves the rest.
        g.Cells[0].GameObject.Destroy();
        // The active children are now Cells[2], Cells[3], added and replacement, which take x 0,
        // 100, 200 and 300.
        var replacement = g.AddCell("replacement");
        g.Host.RunFrames(2);
        Assert.Equal(new Vector2(0, 0), g.TopLeft(g.Cells[2]));
        Assert.Equal(new Vector2(300, 0), g.TopLeft(replacement));

        // Only two cells of 100 fit in 230, so added, third among the active ones, starts the
        // second row.
        g.Content.SizeDelta = new Vector2(230, g.Content.SizeDelta.Y);
        g.Host.RunFrame();
        Assert.Equal(2, g.Layout.ColumnCount);
        Assert.Equal(new Vector2(0, 100), g.TopLeft(added));

        // Cells of 50 fit four times in 230, which brings the four active cells back to one row,
        // 40 high.
        g.Layout.CellSize = new Vector2(50, 40);
        g.Host.RunFrame();
        Assert.Equal(4, g.Layout.ColumnCount);
        Assert.Equal(40, g.Content.Size.Y);
    }
}
