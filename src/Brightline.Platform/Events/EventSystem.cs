using System.Numerics;
using Brightline.Platform.Rendering;

namespace Brightline.Platform.Events;

/// <summary>
/// The engine's event system: once a frame it compares the pointer with the last frame and turns
/// the difference into pointer events for what is under it, found by a raycast over every canvas.
/// <para>
/// Order within a frame: enter and exit first (the pointer has moved), then the button: down and
/// the potential drag on a press; begin drag, drag (and an up to a press target that is not the
/// drag target) while held and moving; up, click and end drag on a release. Down, drag, up and
/// end drag go to the objects chosen at the press, wherever the pointer is by then. Last the wheel,
/// to the nearest scroll receiver up from the object under the pointer.
/// </para>
/// <para>
/// Every event's <see cref="PointerEventData.PointerCurrentRaycast"/> is the top-most hit under the
/// pointer in that frame. When nothing is hit it is an invalid result (no object) whose world
/// position is still the pointer's canvas point with z 0, so a receiver can always read where the
/// pointer is from it.
/// </para>
/// </summary>
public sealed class EventSystem : IInputModule
{
    // Two presses on the same target within this much game time count as a double click.
    private const double MultiClickSeconds = 0.3;

    private readonly CanvasTraversal _traversal = new();
    private readonly List<RaycastResult> _hits = [];
    private readonly List<GameObject> _hovered = [];
    private readonly PointerEventData _pointer = new();
    private Vector2 _lastPosition;
    private bool _hasLastPosition;
    private bool _pressed;
    private GameObject? _lastPress;
    private double _lastPressTime;

    public EventSystem(Engine engine) => Engine = engine;

    /// <summary>Creates an event system and makes it the engine's input module.</summary>
    public static EventSystem Install(Engine engine)
    {
        var eventSystem = new EventSystem(engine);
        engine.InputModule = eventSystem;
        return eventSystem;
    }

    /// <summary>The event system of the engine running on this thread, if it has one.</summary>
    public static EventSystem? Current => Engine.HasCurrent ? Engine.Current.InputModule as EventSystem : null;

    public Engine Engine { get; }

    /// <summary>
    /// Canvas units the pointer must travel from the press before a drag begins; 20 units is about
    /// 10 pixels of the default window.
    /// </summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>The top-most hit under the pointer in the last frame (invalid when nothing was hit).</summary>
    public RaycastResult CurrentRaycast => _pointer.PointerCurrentRaycast;

    public bool IsPointerOverGameObject => _pointer.PointerCurrentRaycast.IsValid;

    /// <summary>Every raycast target under <paramref name="position"/> (canvas units), across all canvases, top-most first.</summary>
    public void RaycastAll(Vector2 position, List<RaycastResult> results) => _traversal.RaycastAll(Engine, position, results);

    public void Process(Input input)
    {
        var data = _pointer;
        data.Reset();

        var position = input.PointerPosition;
        bool present = input.PointerPresent;
        data.Delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        data.Position = position;
        _lastPosition = position;
        _hasLastPosition = true;

        if (present)
        {
            RaycastAll(position, _hits);
            data.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : Miss(position);
            _hits.Clear();
        }
        else
        {
            data.PointerCurrentRaycast = Miss(position);
        }
        var over = data.PointerCurrentRaycast.GameObject;

        // A press cannot begin outside the window, but one that began inside carries on outside it.
        bool pressed = input.PointerPressed && (present || _pressed);
        bool pressedNow = pressed && !_pressed;
        bool releasedNow = !pressed && _pressed;
        _pressed = pressed;

        HandleEnterAndExit(data, over);

        if (pressedNow) Press(data, over);
        else if (releasedNow) Release(data, over);
        else if (pressed) Drag(data);

        // The wheel goes to what is under the pointer, not to what took a press.
        if (present && input.ScrollDelta != Vector2.Zero)
        {
            data.ScrollDelta = input.ScrollDelta;
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.ScrollHandler);
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private static RaycastResult Miss(Vector2 position) => default(RaycastResult) with { WorldPosition = new Vector3(position, 0f) };

    private void Press(PointerEventData data, GameObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        double now = Engine.Clock.Time;
        if (pressed is not null && ReferenceEquals(pressed, _lastPress) && now - _lastPressTime < MultiClickSeconds)
            data.ClickCount++;
        else
            data.ClickCount = 1;
        _lastPressTime = now;

        data.PointerPress = pressed;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPointerMoving || data.PointerDrag is null) return;

        if (!data.Dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        if (!data.Dragging) return;

        // A drag taken over by another object (a scroll view under a button) releases the press.
        if (!ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            _lastPress = data.PointerPress;
            data.PointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    private bool ShouldStartDrag(PointerEventData data)
        => !data.UseDragThreshold || (data.PressPosition - data.Position).LengthSquared() >= DragThreshold * DragThreshold;

    private void Release(PointerEventData data, GameObject? over)
    {
        var press = data.PointerPress;
        ExecuteEvents.Execute(press, data, ExecuteEvents.PointerUpHandler);

        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (press is not null && data.EligibleForClick && ReferenceEquals(press, clickTarget))
            ExecuteEvents.Execute(press, data, ExecuteEvents.PointerClickHandler);

        data.EligibleForClick = false;
        _lastPress = press;
        data.PointerPress = null;

        if (data.PointerDrag is not null && data.Dragging)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        data.Dragging = false;
        data.PointerDrag = null;
    }

    /// <summary>
    /// Exits the objects the pointer has left and enters those it has newly reached, each along the
    /// chain from the hit object up to (not including) the first object both chains share.
    /// </summary>
    private void HandleEnterAndExit(PointerEventData data, GameObject? target)
    {
        if (!target.IsAlive()) target = null;

        if (target is null || !data.PointerEnter.IsAlive())
        {
            for (int i = 0; i < _hovered.Count; i++)
                ExecuteEvents.Execute(_hovered[i], data, ExecuteEvents.PointerExitHandler);
            _hovered.Clear();
            if (target is null)
            {
                data.PointerEnter = null;
                return;
            }
            data.PointerEnter = null;
        }

        if (ReferenceEquals(data.PointerEnter, target)) return;

        var commonRoot = FindCommonRoot(data.PointerEnter, target);
        if (data.PointerEnter is not null)
        {
            for (var t = data.PointerEnter.Transform; t is not null; t = t.Parent)
            {
                if (commonRoot is not null && ReferenceEquals(commonRoot.Transform, t)) break;
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExitHandler);
                _hovered.Remove(t.GameObject);
            }
        }

        // The newly entered chain lies below the part kept, so it goes in front: the list stays
        // ordered from the deepest object up, and leaving the window exits children first.
        data.PointerEnter = target;
        int insertAt = 0;
        for (var t = target.Transform; t is not null && !ReferenceEquals(t.GameObject, commonRoot); t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnterHandler);
            _hovered.Insert(insertAt++, t.GameObject);
        }
    }

    private static GameObject? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
                if (ReferenceEquals(ta, tb)) return ta.GameObject;
        return null;
    }
}
