using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Album;

/// <summary>
/// The recycling scroll view as a vertical grid: rows of a fixed number of items, at most
/// <see cref="MaxCount"/> items in all. Rows are created whole at the top and the bottom and leave
/// whole, so <see cref="startViewIndex"/> stays a multiple of the row length.
/// </summary>
public sealed class InfiniteVerticalGridScroll : InfiniteScroll
{
    /// <summary>Items in the list, indices 0 to MaxCount − 1.</summary>
    public int MaxCount = 100;

    /// <summary>List index of the first live item.</summary>
    [NonSerialized] public int startViewIndex;

    /// <summary>List index of the next item to create at the end (one past the last live item).</summary>
    [NonSerialized] public int endViewIndex;

    /// <summary>Called for every item the grid creates, with its list index.</summary>
    [NonSerialized] public Action<int, Transform>? OnCreatedNewItem;

    [NonSerialized] private GridLayout? grid;
    [NonSerialized] private int horizontalCount;

    private GridLayout? Grid => grid ??= Content?.GameObject.GetComponent<GridLayout>();

    /// <summary>Items per row; 0 until a call has measured a grid at least one cell wide.</summary>
    public int HorizontalCount => horizontalCount;

    protected override float GetSize(Transform? item) => Grid is { } g ? g.CellSize.Y + g.Spacing.Y : 0;

    protected override float GetDimension(Vector2 vector) => vector.Y;

    protected override Vector2 GetVector(float value) => new(0, value);

    protected override float GetPos(Transform item) => item.AnchoredPosition.Y + Content!.AnchoredPosition.Y;

    protected override float OneOrMinusOne() => 1;

    /// <summary>The grid's width over one cell and its spacing, truncated; 0 for a grid narrower than that.</summary>
    private int GetHorizontalhorizontalCount()
    {
        var g = Grid;
        if (g is null) return 0;
        float step = g.CellSize.X + g.Spacing.X;
        if (step <= 0) return 0;
        int count = (int)(g.Transform.Size.X / step);
        if (count > 0)
        {
            // The grid lays its cells out in rows of exactly this many, whatever its own rule would fit.
            g.Constraint = GridLayoutConstraint.FixedColumnCount;
            g.ConstraintCount = count;
        }
        return count;
    }

    private void EnsureHorizontalCount()
    {
        if (horizontalCount == 0) horizontalCount = GetHorizontalhorizontalCount();
    }

    protected override Transform? NewItemAtEnd()
    {
        EnsureHorizontalCount();
        if (templateItems.Length == 0) return null;
        Transform? last = null;
        for (int i = 0; i < horizontalCount && endViewIndex <= MaxCount - 1; i++)
        {
            var item = InstantiateNextItem(itemTypeEnd);
            OnCreatedNewItem?.Invoke(endViewIndex, item);
            Add(ref itemTypeEnd);
            last = item;
        }
        if (last is not null) Relayout();
        return last;
    }

    protected override Transform? NewItemAtStart()
    {
        EnsureHorizontalCount();
        if (horizontalCount <= 0 || templateItems.Length == 0) return null;
        Transform? last = null;
        for (int i = 0; i < horizontalCount && startViewIndex > 0; i++)
        {
            Subtract(ref itemTypeStart);
            var item = InstantiateNextItem(itemTypeStart);
            item.SetAsFirstSibling();
            OnCreatedNewItem?.Invoke(startViewIndex, item);
            last = item;
        }
        if (last is not null)
        {
            // The rows already shown move down inside the content by one row; the content moves up by as much.
            Relayout();
            ShiftByItems(GetSize(null));
        }
        return last;
    }

    protected override void RemoveItems()
    {
        EnsureHorizontalCount();
        if (horizontalCount <= 0) return;
        float view = ViewSize;
        float row = GetSize(null);
        int n = 0;
        int rowsGone = 0;
        bool removed = false;
        // Positions are read as laid out when the sweep began; the shift for the rows that left the
        // top is made once after it, together with the new layout, so the sweep judges every item alike.
        for (int i = 0; i < Content!.ChildCount; i++)
        {
            var child = Content.GetChild(i);
            if (!IsLive(child)) continue;
            float pos = GetPos(child);
            if (pos > view)
            {
                Remove(child);
                removed = true;
                if (n % horizontalCount == horizontalCount - 1) rowsGone++;
                AddOnRemove(ref itemTypeStart);
                startViewIndex++;
            }
            else if (pos < -(view + row))
            {
                Remove(child);
                removed = true;
                SubtractOnRemove(ref itemTypeEnd);
                endViewIndex--;
            }
            n++;
        }
        if (!removed) return;
        Relayout();
        if (rowsGone > 0) ShiftByItems(-row * rowsGone);
    }

    /// <summary>Hidden at once, so that neither the layout nor the next walk counts it; destroyed at the frame's end.</summary>
    private static void Remove(Transform item)
    {
        item.GameObject.SetActive(false);
        item.GameObject.Destroy();
    }

    protected override Transform InstantiateNextItem(int itemType)
    {
        var template = templateItems[itemType];
        var clone = Engine.Instantiate(template.GameObject, Content);
        clone.Name = template.GameObject.Name;
        clone.SetActive(true);
        return clone.Transform;
    }

    protected override void Subtract(ref int index)
    {
        if (--index < 0) index = templateItems.Length - 1;
        startViewIndex--;
    }

    protected override void Add(ref int index)
    {
        if (++index >= templateItems.Length) index = 0;
        endViewIndex++;
    }

    private void Relayout() => Grid?.LayoutIfNeeded();
}
