using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brightline.Platform.UI;

/// <summary>
/// Lays the active children of its rectangle out as a grid of equal cells, row by row from the
/// start corner. Each child is anchored at the rectangle's top-left corner and sized to one cell.
/// With <see cref="FitContentHeight"/> the rectangle's height follows the number of rows, so a
/// scroll view can measure a list that grows and shrinks.
/// <para>
/// It lays out again when a setting, its own size or its set of active children changes; the
/// check runs every frame and compares a count and a hash of the children, so a steady grid costs
/// one walk over its children and no allocation.
/// </para>
/// </summary>
public sealed class GridLayout : Behaviour
{
    private readonly List<Transform> _cells = [];
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridLayoutPadding _padding;
    private GridLayoutCorner _startCorner = GridLayoutCorner.UpperLeft;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private GridLayoutConstraint _constraint = GridLayoutConstraint.Flexible;
    private int _constraintCount = 2;
    private bool _fitContentHeight;
    private bool _dirty = true;
    private int _laidOutCount;
    private int _laidOutHash;
    private Vector2 _laidOutSize;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; _dirty = true; } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; _dirty = true; } }
    public GridLayoutPadding Padding { get => _padding; set { _padding = value; _dirty = true; } }
    public GridLayoutCorner StartCorner { get => _startCorner; set { _startCorner = value; _dirty = true; } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; _dirty = true; } }
    public GridLayoutConstraint Constraint { get => _constraint; set { _constraint = value; _dirty = true; } }

    /// <summary>Columns when <see cref="Constraint"/> is <see cref="GridLayoutConstraint.FixedColumnCount"/>.</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = value; _dirty = true; } }

    /// <summary>Sets the rectangle's height to the padding plus the rows of cells and the spacing between them.</summary>
    public bool FitContentHeight { get => _fitContentHeight; set { _fitContentHeight = value; _dirty = true; } }

    /// <summary>Columns of the last layout.</summary>
    public int ColumnCount { get; private set; }

    /// <summary>Rows of the last layout (0 with no children).</summary>
    public int RowCount { get; private set; }

    /// <summary>
    /// The number of cells that fit across <paramref name="width"/>: n cells and n − 1 spacings
    /// inside the width less the padding; at least one, however narrow.
    /// </summary>
    public static int FlexibleColumnCount(float width, float cellWidth, float spacing, float paddingHorizontal)
    {
        float step = cellWidth + spacing;
        if (step <= 0) return int.MaxValue;
        // The small allowance keeps an exact fit from being lost to rounding.
        return Math.Max(1, (int)MathF.Floor((width - paddingHorizontal + spacing + 0.001f) / step));
    }

    /// <summary>Columns for the rectangle's current width and the settings.</summary>
    public int CalculateColumnCount()
        => _constraint == GridLayoutConstraint.FixedColumnCount
            ? Math.Max(1, _constraintCount)
            : FlexibleColumnCount(Transform.Size.X, _cellSize.X, _spacing.X, _padding.Horizontal);

    protected internal override void OnEnable() => _dirty = true;

    protected internal override void Update() => LayoutIfNeeded();

    /// <summary>Lays out when something changed since the last layout.</summary>
    public void LayoutIfNeeded()
    {
        if (_dirty || Transform.Size != _laidOutSize) { LayoutNow(); return; }
        HashChildren(out int count, out int hash);
        if (count != _laidOutCount || hash != _laidOutHash) LayoutNow();
    }

    public void LayoutNow()
    {
        _cells.Clear();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (IsLaidOut(children[i])) _cells.Add(children[i]);

        int count = _cells.Count;
        int columns = CalculateColumnCount();
        int rows = count == 0 ? 0 : (count - 1) / columns + 1;
        ColumnCount = columns;
        RowCount = rows;

        var size = Transform.Size;
        if (_fitContentHeight)
        {
            float height = _padding.Vertical + (rows > 0 ? rows * _cellSize.Y + (rows - 1) * _spacing.Y : 0);
            if (size.Y != height)
            {
                Transform.Size = new Vector2(size.X, height);
                size = Transform.Size;
            }
        }

        if (count > 0)
        {
            int usedColumns = Math.Min(columns, count);
            var required = new Vector2(
                usedColumns * _cellSize.X + (usedColumns - 1) * _spacing.X,
                rows * _cellSize.Y + (rows - 1) * _spacing.Y);
            int alignment = (int)_childAlignment;
            float startX = _padding.Left + (size.X - required.X - _padding.Horizontal) * (alignment % 3 * 0.5f);
            float startY = _padding.Top + (size.Y - required.Y - _padding.Vertical) * (alignment / 3 * 0.5f);
            bool fromRight = _startCorner is GridLayoutCorner.UpperRight or GridLayoutCorner.LowerRight;
            bool fromBottom = _startCorner is GridLayoutCorner.LowerLeft or GridLayoutCorner.LowerRight;

            for (int i = 0; i < count; i++)
            {
                int column = i % columns;
                int row = i / columns;
                if (fromRight) column = usedColumns - 1 - column;
                if (fromBottom) row = rows - 1 - row;
                Place(_cells[i],
                    startX + (_cellSize.X + _spacing.X) * column,
                    startY + (_cellSize.Y + _spacing.Y) * row);
            }
        }

        _cells.Clear();
        HashChildren(out _laidOutCount, out _laidOutHash);
        _laidOutSize = Transform.Size;
        _dirty = false;
    }

    /// <summary>Puts the cell's top-left corner at (left, top) measured right and down from the rectangle's top-left corner.</summary>
    private void Place(Transform cell, float left, float top)
    {
        var corner = new Vector2(0, 1);
        var pivot = cell.Pivot;
        var anchored = new Vector2(left + _cellSize.X * pivot.X, -top - _cellSize.Y * (1 - pivot.Y));
        if (cell.AnchorMin == corner && cell.AnchorMax == corner && cell.AnchoredPosition == anchored && cell.SizeDelta == _cellSize)
            return;
        cell.SetLayout(corner, corner, pivot, anchored, _cellSize);
    }

    private void HashChildren(out int count, out int hash)
    {
        count = 0;
        hash = 17;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i])) continue;
            count++;
            hash = unchecked(hash * 31 + RuntimeHelpers.GetHashCode(children[i]));
        }
    }

    private static bool IsLaidOut(Transform child) => child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed;
}
