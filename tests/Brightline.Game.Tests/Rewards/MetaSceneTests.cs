/*
 * Plays the real game scene headlessly to check that pens, gift bar, room and collection work
 * together with stages and saves. Each test seeds a preference store, because progress and coins
 * have to be there before Load builds the scene. Load returns the host, the stage manager and its
 * hooks, through which the tests reach the skins, panels and room. Input then goes in as a
 * player's would: Solve drags the answer line and Centre finds the point to click.
 */
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Game.Rewards;
using Brightline.Game.Scenes;
using Brightline.Game.Shell;
using Brightline.Game.State;
using Brightline.Game.Tests.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Rewards;

/// <summary>The pens, the gift bar, the room and the collection on the real play screen and content.</summary>
[Collection(StaticStateCollection.Name)]
public class MetaSceneTests
{
    private static (HeadlessHost Host, StageManager Manager, GameFlowHooks Hooks) Load(IPreferenceStore store)
    {
        // Without this saved answer the terms would count as not yet accepted, and the tests need
        // a play screen that takes input at once.
        store.SetInt(Brightline.Game.Engagement.GDPRManager.KEY, 0); // a player who has accepted the terms before
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: store);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(2);
        // The pens and the room read from content without a fault.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Error);
        var manager = StageManager.Singleton!;
        // The cast is also a check: the scene must have installed GameFlowHooks, or every test
        // here fails at loading.
        return (host, manager, (GameFlowHooks)manager.Hooks);
    }

    private static void Solve(HeadlessHost host)
    {
        // Reads the id of the stage on screen and looks up its answer line in the catalog, so the
        // tests hold whichever stage the saved level leads to. The picture set must already be
        // loaded.
        var catalog = StageCatalog.Load(host.Engine.Resources);
        int id = host.Engine.FindFirstObjectByType<ImageSet>()!.Id;
        host.Drag(GameSceneTests.Along(catalog.Stages.First(s => s.Id == id).AnswerLine, 12));
        host.RunFrame();
    }

    private static Vector2 Centre(Component c)
    {
        // World bounds include layout and scale, so the point is where the pointer must go on
        // screen.
        var b = c.Transform.WorldBounds;
        return new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
    }

    [Fact]
    public void Clearing_day_three_gives_the_crayon_saved_with_the_level_and_shows_its_panel_after_a_moment()
    {
        var store = new TransactionRecordingStore();
        // Two cleared levels make day three the one being played, which is the first gift day and
        // position 2 on the bar.
        store.SetInt(ClearedStageLevel.KEY, 2);
        var (host, manager, hooks) = Load(store);
        // Drops the writes made while loading, so that only those caused by solving are examined.
        store.Writes.Clear();
        var skins = hooks.Skins!;
        Assert.True(hooks.Progress!.GameObject.ActiveSelf);
        Assert.Equal(2, hooks.Progress.currentIndex);

        Solve(host);
        Assert.True(manager.IsSucceeded);
        Assert.Equal(1, skins.SelectedSkinId);
        // Pen ids start at 0 in the real content and match positions in SkinSetList, so id 1 is
        // the crayon.
        Assert.True(skins.UnlockedStates[1]);
        Assert.Equal(1, store.GetInt(skins._selectedIndexPrefsKey, -1));
        Assert.Equal(3, ClearedStageLevel.Value);
        var saves = store.Writes.Where(w => w.Key is ClearedStageLevel.KEY or "PenSkinUnlockStates" or "PenSkinSelectedId").ToList();
        Assert.Equal(3, saves.Count);
        // The cleared level, the unlocked pens and the selection share one transaction. Saved
        // apart, an interruption could keep the level and lose its gift.
        Assert.All(saves, w => Assert.Equal(saves[0].Transaction, w.Transaction));
        Assert.NotEqual(0, saves[0].Transaction);
        var drawer = LineDrawer.Singleton!;
        // The new pen reaches the line drawer straight away, without a reload.
        Assert.Equal(skins.SkinSetList[1].LineColor, drawer._lineRenderer!.Color);
        Assert.Equal(skins.SkinSetList[1].LineWidth, drawer._lineRenderer.Width);

        var panel = hooks.SkinPanel!;
        // The two waits bracket the delay: the panel is still closed after 0.85 s and open 0.1 s
        // later.
        host.RunSeconds(0.85);
        Assert.False(panel.GameObject.ActiveSelf);
        host.RunSeconds(0.1);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Same(skins.SkinSetList[1].GiftPageSprite, panel._skinImage!.Sprite);
        Assert.Equal("Crayon", panel._nameText!.Text);

        host.Click(Centre(panel._getBtn!));
        Assert.False(panel.GameObject.ActiveSelf);
        // Closing must also take the panel off the stack, or the game would still count a panel as
        // open.
        Assert.False(PanelStack.Instance!.AnyOpen);
    }

    [Fact]
    public void With_every_pen_won_the_gift_bar_stays_hidden()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, 5);
        var all = new Dictionary<int, bool>();
        // Marks ids 0 to 9 as won, in the same serialized form the game reads back.
        for (int id = 0; id < 10; id++) all[id] = true;
        store.SetString("PenSkinUnlockStates", PrefsUtility.Serialize(all));
        var (host, _, hooks) = Load(store);
        Assert.False(hooks.Progress!.GameObject.ActiveSelf);
        Assert.True(hooks.Skins!.IsUnlockCompleted());
        // Looks again after half a second, in case something later in the scene brings the bar
        // back.
        host.RunSeconds(0.5);
        Assert.False(hooks.Progress.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_room_opens_above_the_stage_buys_an_item_and_closes_with_escape()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, 9);
        // The first item costs 100, so 350 coins pay for it and leave the 250 checked below.
        store.SetInt(TotalCoin.KEY, 350);
        var (host, manager, hooks) = Load(store);
        var room = hooks.Room!;
        Assert.True(room._roomOpenBtn!.GameObject.ActiveSelf);
        Assert.True(room._badge!.ActiveSelf);

        host.Click(Centre(room._roomOpenBtn));
        host.RunFrame();
        Assert.True(room._roomPanel!.ActiveSelf);
        host.Click(Centre(room._buyBtn!));
        host.RunFrame();
        Assert.Equal(1, RoomLevel.Value);
        Assert.Equal(250, TotalCoin.Value);
        Assert.True(room._roomItems[0].GameObject.ActiveSelf);

        // The panel takes the stroke that would solve the day below it.
        Solve(host);
        Assert.False(manager.IsSucceeded);

        host.PressKey(Key.Escape);
        Assert.False(room._roomPanel.ActiveSelf);
    }

    [Fact]
    public void The_pointer_coming_over_the_room_button_decodes_the_rooms_pictures_ahead_so_opening_it_decodes_none()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ClearedStageLevel.KEY, 9);
        var (host, _, hooks) = Load(store);
        var room = hooks.Room!;
        var resources = host.Engine.Resources;
        // With the interface pictures loaded beforehand, what is left to decode belongs to the
        // room.
        foreach (var path in resources.ListPictures("ui")) resources.LoadTexture(path); // as the loading screen has them
        int prefetching = resources.PrefetchCount;

        host.PointerMove(Centre(room._roomOpenBtn!));
        host.RunFrame();
        Assert.True(resources.PrefetchCount >= prefetching + 3); // the room and the pictures on it

        // Taken after the hover and before the click, so the comparison covers only the opening
        // itself.
        int decoded = resources.BlockingDecodeCount;
        host.Click(Centre(room._roomOpenBtn!));
        host.RunFrame();
        Assert.True(room._roomPanel!.ActiveSelf);
        Assert.Equal(decoded, resources.BlockingDecodeCount);
    }

    [Fact]
    public void The_collection_button_shows_with_a_second_pen_and_its_tiles_choose_the_pen()
    {
        var store = new MemoryPreferenceStore();
        var (host, _, hooks) = Load(store);
        var genre = host.Engine.FindFirstObjectByType<CollectionGenre>()!;
        var list = host.Engine.FindFirstObjectByType<CollectionList>()!;
        // A single pen leaves nothing to choose, so the button is hidden until a second one is
        // unlocked.
        Assert.False(list.OpenBtn!.GameObject.ActiveSelf);

        hooks.Skins!.Unlock(1);
        // No frame runs between the unlock and this check: the button follows the unlock directly.
        Assert.True(list.OpenBtn.GameObject.ActiveSelf);
        host.Click(Centre(list.OpenBtn));
        host.RunFrame();
        Assert.True(list.IsOpen);
        host.Click(Centre(genre.Tiles[1]));
        host.RunFrame();
        Assert.Equal(1, hooks.Skins.SelectedSkinId);
        Assert.True(genre.Tiles[1].outline!.Enabled);
        Assert.False(genre.Tiles[0].outline!.Enabled);
    }
}
