using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>One page of collection tiles; forwards their taps as selections.</summary>
public sealed class CollectionPage : Behaviour
{
    public List<CollectionItem> _Items = [];
    public GameObject? _comingSoonTxt;

    [NonSerialized] private readonly EventStream<int> _selected = new();
    [NonSerialized] private readonly EventStream<int> _activated = new();

    public IReadOnlyList<CollectionItem> Items => _Items;
    public Observable<int> OnSelected => _selected;
    public Observable<int> OnActivated => _activated;

    public void Apply()
    {
    }

    protected override void Awake()
    {
        // Bound on creation rather than on start, so a page not shown yet still passes taps on once it is.
        foreach (var item in _Items) item.OnButtonTapped.Subscribe(_selected.OnNext).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _selected.Dispose();
        _activated.Dispose();
    }
}
