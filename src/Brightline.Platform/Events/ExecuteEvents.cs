namespace Brightline.Platform.Events;

/// <summary>
/// Delivers one pointer event to the receivers of one kind on a scene object, or on the nearest
/// object up from it that has any. Only enabled components on active objects receive; a receiver
/// that throws is reported through the engine and the others on the object still run.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, PointerEventData eventData);

    public static readonly EventFunction<IPointerEnterHandler> PointerEnterHandler = static (h, e) => h.OnPointerEnter(e);
    public static readonly EventFunction<IPointerExitHandler> PointerExitHandler = static (h, e) => h.OnPointerExit(e);
    public static readonly EventFunction<IPointerDownHandler> PointerDownHandler = static (h, e) => h.OnPointerDown(e);
    public static readonly EventFunction<IPointerUpHandler> PointerUpHandler = static (h, e) => h.OnPointerUp(e);
    public static readonly EventFunction<IPointerClickHandler> PointerClickHandler = static (h, e) => h.OnPointerClick(e);
    public static readonly EventFunction<IInitializePotentialDragHandler> InitializePotentialDragHandler = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly EventFunction<IBeginDragHandler> BeginDragHandler = static (h, e) => h.OnBeginDrag(e);
    public static readonly EventFunction<IDragHandler> DragHandler = static (h, e) => h.OnDrag(e);
    public static readonly EventFunction<IEndDragHandler> EndDragHandler = static (h, e) => h.OnEndDrag(e);
    public static readonly EventFunction<IScrollHandler> ScrollHandler = static (h, e) => h.OnScroll(e);

    // One buffer per thread (one engine per thread); a receiver that sends another event appends
    // behind the range being delivered, so nesting is safe.
    [ThreadStatic] private static List<Component>? t_receivers;

    /// <summary>Sends the event to every receiver of kind T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, EventFunction<T> function)
        where T : class, IEventSystemHandler
    {
        if (!target.IsAlive()) return false;
        var receivers = t_receivers ??= [];
        int start = receivers.Count;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (ShouldSendTo<T>(components[i])) receivers.Add(components[i]);
        int end = receivers.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var c = receivers[i];
                // An earlier receiver may have disabled or destroyed this one.
                if (!ShouldSendTo<T>(c)) continue;
                var engine = target.Engine;
                var outer = engine.Running;
                engine.Running = c;
                try { function((T)(object)c, eventData); }
                catch (Exception e) { engine.ReportException(e, c, typeof(T).Name); }
                finally { engine.Running = outer; }
            }
        }
        finally
        {
            receivers.RemoveRange(start, end - start);
        }
        return end > start;
    }

    /// <summary>Sends the event to the first object, from <paramref name="root"/> up, that has a receiver of kind T; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, EventFunction<T> function)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is not null) Execute(handler, eventData, function);
        return handler;
    }

    /// <summary>The first object, from <paramref name="root"/> up through its parents, with a receiver of kind T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (!root.IsAlive()) return null;
        for (var t = root.Transform; t is not null; t = t.Parent)
            if (CanHandleEvent<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.IsAlive()) return false;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (ShouldSendTo<T>(components[i])) return true;
        return false;
    }

    private static bool ShouldSendTo<T>(Component c) where T : class
    {
        if (c is not T || c.destroyed) return false;
        return c is Behaviour b ? b.IsActiveAndEnabled : c.GameObject.ActiveInHierarchy;
    }
}
