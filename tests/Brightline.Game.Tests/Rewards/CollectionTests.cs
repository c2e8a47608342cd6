/*
 * Checks the pen collection's tiles against the skin setter and the saved preferences, then the
 * two stores that keep a selection and an unlocked list on their own. The tile tests build a
 * SkinScene, act through the setter or a tap, and compare the whole grid with AssertTiles. The
 * store tests go through Stores, which seeds preferences before the scene loads.
 */
using Brightline.Game.Rewards;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Rewards;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps tests that
/// touch static game state apart.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CollectionTests
{
    /// <summary>
    /// Takes selected as an id, which here starts at 1, while unlocked goes by tile position and
    /// needs three values. Selected 2 therefore expects the ring on s.Tiles[1] alone.
    /// </summary>
    private static void AssertTiles(SkinScene s, int selected, params bool[] unlocked)
    {
        for (int i = 0; i < s.Tiles.Count; i++)
        {
            var tile = s.Tiles[i];
            if (i >= 3)
            {
                Assert.False(tile.GameObject.ActiveSelf);
                continue;
            }
            Assert.True(tile.GameObject.ActiveSelf);
            Assert.Equal(i + 1, tile.ItemId);
            Assert.Same(s.Setter.SkinSetList[i].CollectionIcon, ((Platform.UI.Image)tile.Button!.TargetGraphic!).Sprite);
            Assert.Equal(unlocked[i], tile.Button.Interactable);
            Assert.Equal(!unlocked[i], tile._lockSurface!.ActiveSelf);
            Assert.Equal(i + 1 == selected, tile.outline!.Enabled);
        }
    }

    [Fact]
    public void Three_pens_on_two_pages_of_three_fill_the_first_page_and_hide_the_rest()
    {
        var s = SkinScene.Create();
        AssertTiles(s, 1, true, false, false);
    }

    [Fact]
    public void A_gift_unlocks_its_tile_and_moves_the_ring_to_it_and_a_tap_chooses_the_first_pen_again()
    {
        var s = SkinScene.Create();
        s.Setter.Unlock(2);
        s.Setter.Select(2);
        AssertTiles(s, 2, true, true, false);

        s.Tap(0);
        Assert.Equal(1, s.Setter.SelectedSkinId);
        Assert.Equal(1, s.Store.GetInt(SkinScene.SelectedKey, -1));
        AssertTiles(s, 1, true, true, false);
    }

    [Fact]
    public void Tapping_the_selected_or_a_locked_tile_changes_nothing()
    {
        var s = SkinScene.Create();
        // The value 77 differs from the selected id 1, so any save, even of the same id, would
        // overwrite it and show up below.
        s.Store.SetInt(SkinScene.SelectedKey, 77); // would be rewritten by any new save of the selection
        s.Tap(0);
        s.Tap(1);
        Assert.Equal(1, s.Setter.SelectedSkinId);
        Assert.Equal(77, s.Store.GetInt(SkinScene.SelectedKey, -1));
        AssertTiles(s, 1, true, false, false);
    }

    private static (HeadlessHost Host, CollectionSkinSelected Selected, CollectionSkinUnlockedList List) Stores(Action<IPreferenceStore>? seed = null)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        // Seeding has to come before LoadScene, so that the components find the saved text when
        // they start.
        seed?.Invoke(host.Preferences);
        CollectionSkinSelected selected = null!;
        CollectionSkinUnlockedList list = null!;
        host.LoadScene(new DelegateSceneBuilder("Stores", (_, _) =>
        {
            var go = new GameObject("Stores");
            selected = go.AddComponent<CollectionSkinSelected>();
            list = go.AddComponent<CollectionSkinUnlockedList>();
        }));
        host.RunFrame();
        return (host, selected, list);
    }

    [Fact]
    public void The_stand_alone_stores_save_their_defaults_and_additions_as_the_text_of_ids()
    {
        var (host, selected, list) = Stores();
        Assert.Equal(0, host.Preferences.GetInt("SKIN_CHARACTER", -1));
        Assert.Equal([0], list.Value);
        // The default selection is written at once, but the default list [0] stays in memory until
        // the first addition.
        Assert.False(host.Preferences.HasKey("SKIN_CHARACTER_UNLOCKED"));

        list.Add(3);
        Assert.Equal("0,3", host.Preferences.GetString("SKIN_CHARACTER_UNLOCKED"));
        // Overwriting the saved text exposes a needless save: adding 3 a second time must leave
        // the marker in place.
        host.Preferences.SetString("SKIN_CHARACTER_UNLOCKED", "marker");
        list.Add(3);
        Assert.Equal("marker", host.Preferences.GetString("SKIN_CHARACTER_UNLOCKED"));

        selected.Set(4);
        Assert.Equal(4, host.Preferences.GetInt("SKIN_CHARACTER", -1));
    }

    [Fact]
    public void A_damaged_id_list_keeps_its_readable_ids_and_its_text_under_a_backup_key()
    {
        // The unreadable x is dropped and 0 and 5 survive, while the whole original text is kept
        // under the suffixed key and an error is logged.
        var (host, _, list) = Stores(store => store.SetString("SKIN_CHARACTER_UNLOCKED", "0,x,5"));
        Assert.Equal([0, 5], list.Value);
        Assert.Equal("0,x,5", host.Preferences.GetString("SKIN_CHARACTER_UNLOCKED" + SkinImageSetter.UnreadableSuffix));
        Assert.Contains(host.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Error);
    }
}
