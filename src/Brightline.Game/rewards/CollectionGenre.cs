/*
 * Lays the skin list over the tiles of several pages, first skin on first tile, and treats those
 * tiles as one run. A tap travels from tile to page to this component's own stream, which moves
 * the ring through SelectItem and hands the id to outside subscribers. Init has to run first,
 * because it gives the tiles the ids that SelectItem and SetUnlockState match on.
 */
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>The pages of the pen collection: one tile per skin, in list order, page after page.</summary>
public sealed class CollectionGenre : Behaviour
{
    public ParticleSystem? confetti;
    public SkinImageSetter? SkinImageSetter;
    public List<CollectionPage> Pages = [];

    [NonSerialized] private readonly EventStream<int> _selected = new();
    [NonSerialized] private readonly EventStream<int> _activated = new();
    [NonSerialized] private readonly List<CollectionItem> _tiles = [];
    [NonSerialized] private bool _pagesBound;

    public Observable<int> OnSelected => _selected;
    public Observable<int> OnActivated => _activated;

    /// <summary>Every tile in tile order.</summary>
    public IReadOnlyList<CollectionItem> Tiles
    {
        get
        {
            // One list is refilled and returned on each read, so a result that is kept changes
            // with the next read, and reading Tiles inside a loop over it would break that loop.
            _tiles.Clear();
            foreach (var page in Pages)
                foreach (var item in page.Items) _tiles.Add(item);
            return _tiles;
        }
    }

    public void Init(IReadOnlyList<SkinImageSet> skinSetList, IReadOnlyDictionary<int, bool> unlockedStates, int selectedId)
    {
        var tiles = Tiles;
        foreach (var tile in tiles) tile.GameObject.SetActive(false);
        // Skins past the last tile get no tile, and tiles past the last skin stay hidden: 7 skins
        // on 9 tiles leave two hidden.
        for (int i = 0; i < skinSetList.Count && i < tiles.Count; i++)
        {
            var tile = tiles[i];
            var skin = skinSetList[i];
            tile.ItemId = skin.Id;
            tile.SetIcon(skin.CollectionIcon);
            tile.GameObject.SetActive(true);
            tile.SetSelected(tile.ItemId == selectedId);
            tile.SetSkinActive(unlockedStates.TryGetValue(tile.ItemId, out bool unlocked) && unlocked);
        }

        // Init can run again with new data, but a second subscription would pass each tap on
        // twice.
        if (_pagesBound) return;
        _pagesBound = true;
        foreach (var page in Pages)
        {
            page.OnSelected.Subscribe(_selected.OnNext).AddTo(page);
            page.OnActivated.Subscribe(id =>
            {
                _activated.OnNext(id);
                if (confetti.IsAlive()) confetti.Play();
            }).AddTo(page);
        }
    }

    public void SelectItem(int selectedId)
    {
        foreach (var tile in Tiles) tile.SetSelected(tile.ItemId == selectedId);
    }

    public void SetUnlockState(IReadOnlyDictionary<int, bool> states)
    {
        foreach (var tile in Tiles)
        {
            // An id missing from the states hides its tile; an id listed as false shows it locked.
            bool listed = states.TryGetValue(tile.ItemId, out bool unlocked);
            tile.GameObject.SetActive(listed);
            tile.SetSkinActive(listed && unlocked);
        }
    }

    protected override void Awake()
    {
        // On creation rather than on start: the screen may stay closed for the whole run.
        _selected.Subscribe(SelectItem).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _selected.Dispose();
        _activated.Dispose();
    }
}
