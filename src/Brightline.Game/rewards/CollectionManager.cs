/*
 * Joins the pen model and the tiles in both directions: model changes redraw the tiles, and taps
 * and activations go back as Select and Unlock calls.
 */
using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>Keeps the collection's tiles on the pen model and sends the player's choice back to it.</summary>
public sealed class CollectionManager : Behaviour
{
    public SkinImageSetter? _skinImageSetter;
    public CollectionGenre? _collectionGenre;

    protected override void Start()
    {
        var skins = _skinImageSetter;
        var genre = _collectionGenre;
        if (!skins.IsAlive() || !genre.IsAlive()) return;
        // The tiles need their ids before the subscriptions below can match anything, so the first
        // fill comes first.
        genre.Init(skins.SkinSetList, skins.UnlockedStates, skins.SelectedSkinId);
        skins.OnSelectedIdChanged.Subscribe(genre.SelectItem).AddTo(this);
        skins.OnUnlockedStatesChanged.Subscribe(genre.SetUnlockState).AddTo(this);
        genre.OnSelected.Subscribe(skins.Select).AddTo(this);
        genre.OnActivated.Subscribe(skins.Unlock).AddTo(this);
    }
}
