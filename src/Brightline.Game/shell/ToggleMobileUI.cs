using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Tweening;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// An on/off switch with a sliding knob: a tap flips it, slides the knob to the other side and
/// fades the track between grey and green; loading a saved state shows it at once without notifying.
/// </summary>
public sealed class ToggleMobileUI : Behaviour
{
    public static readonly Color OFF_BG_COLOR = new(0.92f, 0.92f, 0.92f, 1f);
    public static readonly Color ON_BG_COLOR = new(0.2f, 0.84f, 0.3f, 1f);
    public const float SWITCH_DURATION = 0.36f;

    public Image? backgroundImage;
    public Transform? handle;

    /// <summary>Invoked after a tap with the new value.</summary>
    public Action<bool> OnValueChanged = static _ => { };

    private float handlePosX;
    private Sequence? sequence;
    private bool isStarted;
    private Func<Color>? _getColor;
    private Action<Color>? _setColor;
    private Func<float>? _getX;
    private Action<float>? _setX;

    public bool Value { get; private set; }

    public float HandlePosX => handlePosX;

    protected override void Start()
    {
        if (handle is not null) handlePosX = MathF.Abs(handle.AnchoredPosition.X);
        isStarted = true;
        UpdateToggle(0f);
    }

    public void SetValue(bool value)
    {
        Value = value;
        if (isStarted) UpdateToggle(0f);
    }

    /// <summary>The switch's tap.</summary>
    public void SwitchToggle()
    {
        Value = !Value;
        UpdateToggle(SWITCH_DURATION);
        OnValueChanged(Value);
    }

    private void UpdateToggle(float duration)
    {
        var color = Value ? ON_BG_COLOR : OFF_BG_COLOR;
        // A tap during the previous slide finishes that one first, so the knob never stops halfway.
        if (sequence is { IsActive: true }) sequence.Complete();

        var tweens = Engine.Tweens;
        sequence = tweens.Sequence();
        if (backgroundImage.IsAlive())
        {
            var image = backgroundImage;
            _getColor ??= () => image.Color;
            _setColor ??= c => image.Color = c;
            sequence.Join(tweens.To(_getColor, _setColor, color, duration));
        }
        if (handle is not null && handle.GameObject.IsAlive())
        {
            var knob = handle;
            _getX ??= () => knob.AnchoredPosition.X;
            _setX ??= x => knob.AnchoredPosition = new Vector2(x, knob.AnchoredPosition.Y);
            sequence.Join(tweens.To(_getX, _setX, Value ? handlePosX : -handlePosX, duration * 0.5f));
        }
        sequence.SetTarget(this);
        // A loaded state shows in this frame, not after the next tween update.
        if (duration <= 0f) sequence.Complete();
    }
}
