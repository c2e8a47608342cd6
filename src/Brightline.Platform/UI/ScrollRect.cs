using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Platform.UI;

/// <summary>
/// The scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/>, with an
/// elastic pull past the edges and inertia after release, as phone scroll views feel. Positions
/// are the content's anchored position, so the content should be a direct child of the viewport;
/// a <see cref="Mask"/> on the viewport (added by the scene builder) clips what lies outside it.
/// <para>
/// The drag handlers are virtual so that a subclass that moves the content itself during a drag
/// (a recycling list) can end the drag and begin it again with the same event: the drag then
/// continues from where the content is, without a jump.
/// </para>
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly EventStream<Vector2> _valueChanged = new();
    private Vector2 _pointerStartLocalCursor;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;

    /// <summary>The rectangle that is moved; a child of the viewport.</summary>
    public Transform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public Transform? Viewport { get; set; }

    public Transform ViewRect => Viewport ?? Transform;

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollRectMovementType MovementType { get; set; } = ScrollRectMovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back inside the view.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per unit of wheel movement.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Canvas units per second, as measured while dragging and decaying after release.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    /// <summary>The view's rectangle in its own space, as of the last measurement.</summary>
    public Rect ViewBounds => _viewBounds;

    /// <summary>
    /// The content's rectangle in the view's space, widened to the view's size when smaller (in the
    /// direction away from the content's pivot), as of the last measurement.
    /// </summary>
    public Rect ContentBounds => _contentBounds;

    /// <summary>The normalised position whenever the content or either size has changed, once a frame.</summary>
    public Observable<Vector2> OnValueChanged => _valueChanged;

    /// <summary>0 to 1 on each axis: 0 with the content's left (bottom) edge at the view's, 1 with its right (top) edge at the view's.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get { UpdateBounds(); return NormalizedOnAxis(0); }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get { UpdateBounds(); return NormalizedOnAxis(1); }
        set => SetNormalizedPosition(value, 1);
    }

    private bool HasContent => Content is not null && Content.GameObject.IsAlive();

    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !HasContent) return;
        UpdateBounds();
        _pointerStartLocalCursor = ViewRect.InverseTransformPoint(eventData.Position);
        _contentStartPosition = Content!.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || !HasContent) return;
        var localCursor = ViewRect.InverseTransformPoint(eventData.Position);
        UpdateBounds();

        var pointerDelta = localCursor - _pointerStartLocalCursor;
        var position = _contentStartPosition + pointerDelta;
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollRectMovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Scrolls by a wheel movement, y positive for the wheel turned away from the player (which
    /// shows what lies above). On a one-axis view the larger component scrolls that axis.
    /// </summary>
    public virtual void OnScroll(Vector2 scrollDelta)
    {
        if (!IsActiveAndEnabled || !HasContent) return;
        UpdateBounds();
        var delta = scrollDelta;
        delta.Y *= -1;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (delta != Vector2.Zero) _scrolling = true;

        var position = Content!.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollRectMovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    void IScrollHandler.OnScroll(PointerEventData eventData) => OnScroll(eventData.ScrollDelta);

    /// <summary>
    /// Moves the content by <paramref name="delta"/> without it counting as movement, as a recycling
    /// list does when it adds or removes a row above what is shown: the speed measured while dragging
    /// (and so the fling after release) must not see the jump.
    /// </summary>
    protected void ShiftContent(Vector2 delta)
    {
        if (!HasContent) return;
        Content!.AnchoredPosition += delta;
        _prevPosition += delta;
        UpdateBounds();
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    protected internal override void Update()
    {
        if (!HasContent) return;
        EnsureLayout();
        UpdateBounds();
        float dt = Time.DeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f)
        {
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                var current = Content!.AnchoredPosition;
                var position = current;
                for (int axis = 0; axis < 2; axis++)
                {
                    float off = Get(offset, axis);
                    if (MovementType == ScrollRectMovementType.Elastic && off != 0)
                    {
                        // Spring back towards the edge the content was pulled past.
                        float speed = Get(_velocity, axis);
                        float smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
                        float from = Get(current, axis);
                        Set(ref position, axis, SmoothDamp(from, from + off, ref speed, smoothTime, dt));
                        if (MathF.Abs(speed) < 1) speed = 0;
                        Set(ref _velocity, axis, speed);
                    }
                    else if (Inertia)
                    {
                        float v = Get(_velocity, axis) * MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(v) < 1) v = 0;
                        Set(ref _velocity, axis, v);
                        Set(ref position, axis, Get(position, axis) + v * dt);
                    }
                    else
                    {
                        Set(ref _velocity, axis, 0);
                    }
                }

                if (MovementType == ScrollRectMovementType.Clamped)
                {
                    offset = CalculateOffset(position - current);
                    position += offset;
                }
                SetContentAnchoredPosition(position);
            }

            if (_dragging && Inertia)
            {
                var measured = (Content!.AnchoredPosition - _prevPosition) / dt;
                _velocity = Vector2.Lerp(_velocity, measured, Math.Clamp(dt * 10f, 0f, 1f));
            }
        }

        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content!.AnchoredPosition != _prevPosition)
        {
            UpdatePrevData();
            _valueChanged.OnNext(new Vector2(NormalizedOnAxis(0), NormalizedOnAxis(1)));
        }
        _scrolling = false;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void OnDestroy() => _valueChanged.Dispose();

    /// <summary>Measures the view and the content again (after moving or resizing either from outside).</summary>
    public void UpdateBounds()
    {
        _viewBounds = ViewRect.Rect;
        if (!HasContent)
        {
            _contentBounds = default;
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.GetWorldCorners(corners);
        var view = ViewRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        // Content smaller than the view is treated as the view's size, grown away from its pivot,
        // so that a short list cannot be scrolled but still springs back to its top.
        var size = max - min;
        var center = (min + max) * 0.5f;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view's edges.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollRectMovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            float maxOffset = _viewBounds.XMax - max.X;
            float minOffset = _viewBounds.XMin - min.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            // Top first: a list shorter than the view stays at its top.
            float maxOffset = _viewBounds.YMax - max.Y;
            float minOffset = _viewBounds.YMin - min.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>The distance shown for a pull of <paramref name="overStretching"/> past an edge: it approaches the view's size, never reaching it.</summary>
    protected static float RubberDelta(float overStretching, float viewSize)
        => (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (!HasContent) return;
        EnsureLayout();
        UpdateBounds();
        float hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        float contentMin = Get(_viewBounds.Min, axis) - value * hidden;
        var anchored = Content!.AnchoredPosition;
        float target = Get(anchored, axis) + contentMin - Get(_contentBounds.Min, axis);
        if (MathF.Abs(Get(anchored, axis) - target) > 0.01f)
        {
            Set(ref anchored, axis, target);
            Content.AnchoredPosition = anchored;
            Set(ref _velocity, axis, 0);
            UpdateBounds();
        }
    }

    private float NormalizedOnAxis(int axis)
    {
        float contentSize = Get(_contentBounds.Size, axis);
        float viewSize = Get(_viewBounds.Size, axis);
        float contentMin = Get(_contentBounds.Min, axis);
        float viewMin = Get(_viewBounds.Min, axis);
        if (contentSize <= viewSize || Approximately(contentSize, viewSize))
            return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void EnsureLayout()
    {
        var grid = Content!.GameObject.GetComponent<GridLayout>();
        if (grid is { IsActiveAndEnabled: true }) grid.LayoutIfNeeded();
    }

    private void UpdatePrevData()
    {
        _prevPosition = HasContent ? Content!.AnchoredPosition : Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>; never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        target = current - change;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = (output - originalTo) / dt;
        }
        return output;
    }

    private static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
