using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Events;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Game.Album;

/// <summary>
/// A recycling scroll view: only the items near the visible area exist. Each frame it creates items
/// at the end or the start as the view comes near them, or sweeps away those far out of view, and
/// shifts the content by whatever it added or removed above, so nothing on screen jumps. The
/// measurements along the scrolling axis come from the subclass.
/// <para>
/// The content's local position along the axis is its scroll offset (0 with its start at the view's
/// start); an item's own position inside the content is 0 or negative.
/// </para>
/// </summary>
public abstract class InfiniteScroll : ScrollRect
{
    /// <summary>Initialise on creation; initialisation happens nowhere else.</summary>
    public bool initOnCreation;

    [NonSerialized] private Transform? _t;
    [NonSerialized] protected Transform[] templateItems = [];
    [NonSerialized] protected int itemTypeStart;
    [NonSerialized] protected int itemTypeEnd;
    [NonSerialized] private bool init;

    /// <summary>What the recycler shifted the content by since the current drag began.</summary>
    [NonSerialized] protected Vector2 dragOffset;

    /// <summary>The view's rectangle; its size along the axis is the view size every test uses.</summary>
    protected Transform t => _t ??= ViewRect;

    public bool IsInitialized => init;

    /// <summary>Height of one step along the axis (a row); <paramref name="item"/> may be absent.</summary>
    protected abstract float GetSize(Transform? item);

    protected abstract float GetDimension(Vector2 vector);

    protected abstract Vector2 GetVector(float value);

    /// <summary>The item's position relative to the view's start.</summary>
    protected abstract float GetPos(Transform item);

    /// <summary>The sign that turns the content's position into a scroll distance.</summary>
    protected abstract float OneOrMinusOne();

    protected abstract void RemoveItems();

    protected abstract Transform? NewItemAtStart();

    protected abstract Transform? NewItemAtEnd();

    protected abstract Transform InstantiateNextItem(int itemType);

    protected abstract void Subtract(ref int index);

    protected abstract void Add(ref int index);

    protected void SubtractOnRemove(ref int index)
    {
        if (--index < 0) index = templateItems.Length - 1;
    }

    protected void AddOnRemove(ref int index)
    {
        if (++index >= templateItems.Length) index = 0;
    }

    protected float ViewSize => GetDimension(t.Size);

    protected override void Awake()
    {
        if (initOnCreation) Init();
    }

    /// <summary>Takes the content's active children as the item templates and fills the view.</summary>
    public void Init()
    {
        init = true;
        if (Content is null)
        {
            Debug.LogWarning($"{GameObject.Path}: a recycling scroll view without content shows nothing");
            return;
        }

        var collected = new List<Transform>();
        for (int i = 0; i < Content.ChildCount; i++)
            if (IsLive(Content.GetChild(i))) collected.Add(Content.GetChild(i));
        foreach (var template in collected) template.GameObject.SetActive(false);
        collected.Reverse();
        templateItems = collected.ToArray();

        float size = GetSize(null);
        if (size <= 0) return; // no rows could ever fill the view
        float sum = 0;
        float view = ViewSize;
        while (sum < view)
        {
            NewItemAtEnd();
            sum += size;
        }
    }

    /// <summary>The content's active children, in order: the live items.</summary>
    public List<Transform> CurrentItems()
    {
        var items = new List<Transform>();
        if (Content is null) return items;
        for (int i = 0; i < Content.ChildCount; i++)
            if (IsLive(Content.GetChild(i))) items.Add(Content.GetChild(i));
        return items;
    }

    /// <summary>A live item: active, and not on its way out (removed items are hidden at once, destroyed at the frame's end).</summary>
    protected static bool IsLive(Transform child) => child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed;

    protected override void Update()
    {
        base.Update();
        if (!init || Content is null || !Content.GameObject.IsAlive()) return;
        Recycle();
    }

    /// <summary>One step of recycling: create at the end, else at the start, else sweep.</summary>
    protected virtual void Recycle()
    {
        float view = ViewSize;
        float contentSize = GetDimension(Content!.Size);
        float p = GetDimension(Content.AnchoredPosition) * OneOrMinusOne();
        // The end is made while it is still half a step below the view: made only once it shows, a
        // drag would pull against the content's end (the elastic edge) for a frame and then leap on.
        // Half a step keeps a new row well inside the sweep's limit, so it is not swept away again.
        if (contentSize - p < view + GetSize(null) * 0.5f) NewItemAtEnd();
        else if (p < view * 0.5f) NewItemAtStart();
        else RemoveItems();
    }

    /// <summary>Moves the content by one step along the axis as items come or go above the view, and remembers it for the drag.</summary>
    protected void ShiftByItems(float amount)
    {
        var delta = GetVector(amount);
        ShiftContent(delta);
        dragOffset += delta;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        dragOffset = Vector2.Zero;
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        // The scroll view remembers where the drag began; after a shift that reference is wrong,
        // so the drag begins again from here.
        if (dragOffset != Vector2.Zero)
        {
            base.OnEndDrag(eventData);
            OnBeginDrag(eventData);
            dragOffset = Vector2.Zero;
        }
        base.OnDrag(eventData);
    }
}
