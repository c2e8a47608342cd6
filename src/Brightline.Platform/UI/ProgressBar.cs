namespace Brightline.Platform.UI;

/// <summary>A bar whose fill image shows <see cref="FillAmount"/> of its length.</summary>
public sealed class ProgressBar : Behaviour
{
    private Image? _fill;
    private float _fillAmount;

    /// <summary>The image drawn as the filled part; it is made a filled image. The image on the bar's own object when none is set.</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            Apply();
        }
    }

    /// <summary>0 (empty) to 1 (full); values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    protected internal override void Awake()
    {
        _fill ??= GetComponent<Image>();
        Apply();
    }

    private void Apply()
    {
        if (!_fill.IsAlive()) return;
        _fill.Type = ImageType.Filled;
        _fill.FillAmount = _fillAmount;
    }
}
