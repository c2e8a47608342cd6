using Brightline.Platform.Events;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Platform.UI;

/// <summary>
/// A button: clicks arrive on <see cref="OnClick"/> while it is interactable. The event system sends
/// the click when the pointer comes up over the object that took the press. The target graphic is
/// tinted for the states normal, highlighted (pointer over it), pressed and disabled; the tint is
/// multiplied into the graphic's own colour, which stays as authored.
/// </summary>
public sealed class Button : Behaviour,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly EventStream _click = new();
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private Color _normalColor = Color.White;
    private Color _highlightedColor = new(0.96f, 0.96f, 0.96f);
    private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    [NonSerialized] private bool _pointerInside;
    [NonSerialized] private bool _pointerDown;

    /// <summary>One event per click.</summary>
    public Observable<Unit> OnClick => _click;

    public Observable<Unit> OnClickAsObservable() => _click;

    /// <summary>Calls <paramref name="action"/> on every click until the button's object is destroyed or the result is disposed.</summary>
    public IDisposable AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return _click.Subscribe(action, static (_, a) => a()).AddTo(this);
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pointerDown = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the button's own object when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (ReferenceEquals(_targetGraphic, value)) return;
            if (_targetGraphic.IsAlive()) _targetGraphic.TintColor = Color.White;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get => _normalColor; set { _normalColor = value; ApplyTint(); } }
    public Color HighlightedColor { get => _highlightedColor; set { _highlightedColor = value; ApplyTint(); } }
    public Color PressedColor { get => _pressedColor; set { _pressedColor = value; ApplyTint(); } }
    public Color DisabledColor { get => _disabledColor; set { _disabledColor = value; ApplyTint(); } }

    /// <summary>The tint shown now.</summary>
    public Color CurrentTint => !_interactable ? _disabledColor
        : _pointerDown && _pointerInside ? _pressedColor
        : _pointerInside ? _highlightedColor
        : _normalColor;

    protected internal override void Awake()
    {
        _targetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        _click.OnNext();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        // A press is over the button even when no enter came first (a touch).
        _pointerDown = true;
        _pointerInside = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        ApplyTint();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (_targetGraphic.IsAlive()) _targetGraphic.TintColor = CurrentTint;
    }
}
