using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>One tile of the collection: a skin's icon, its lock while not won, its ring while in use.</summary>
public sealed class CollectionItem : Behaviour
{
    public int ItemId = -1;
    public bool IsActive;
    public Button? Button;

    /// <summary>The ring round the tile of the pen in use.</summary>
    public Image? outline;
    public GameObject? _lockSurface;

    [NonSerialized] private readonly EventStream<int> _tapped = new();
    [NonSerialized] private IDisposable? _clicks;

    public Observable<int> OnButtonTapped => _tapped;

    protected override void Awake()
    {
        // Bound at once, not on start: the tile's page may be shown only later.
        if (Button is not null) _clicks = Button.OnClick.Subscribe(_ => _tapped.OnNext(ItemId));
    }

    public void SetIcon(Sprite? sprite)
    {
        if (Button?.TargetGraphic is not Image image) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    public void SetSelected(bool selected)
    {
        if (outline.IsAlive()) outline.Enabled = selected;
    }

    public void SetSkinActive(bool active)
    {
        IsActive = active;
        if (_lockSurface.IsAlive()) _lockSurface.SetActive(!active);
        if (Button is not null) Button.Interactable = active;
    }

    protected override void OnDestroy()
    {
        _clicks?.Dispose();
        _tapped.Dispose();
    }
}
