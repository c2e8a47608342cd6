/*
 * Holds one item id in an observable value, loaded from the preference store in Start and written
 * back on later changes.
 */
using Brightline.Game.State;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>A stand-alone saved selection of a collection item, under a key of its own.</summary>
public sealed class CollectionSkinSelected : SingletonComponent<CollectionSkinSelected>
{
    public string _junleKey = "SKIN_CHARACTER";
    public int _defaultItemId;

    private readonly ObservableValue<int> _ItemIdRP = new();

    public int Value => _ItemIdRP.Value;
    public Observable<int> OnValueChanged => _ItemIdRP;

    public void Set(int id) => _ItemIdRP.Value = id;

    public int Read() => Prefs.Store.GetInt(_junleKey, _defaultItemId);

    public void Write(int id) => Prefs.Store.SetInt(_junleKey, id);

    protected override void Start()
    {
        // Loading comes before Write is subscribed, so the value held until then cannot overwrite
        // the saved id. An id set before Start is replaced by the saved one.
        _ItemIdRP.Value = Read();
        _ItemIdRP.Subscribe(Write).AddTo(this);
    }
}
