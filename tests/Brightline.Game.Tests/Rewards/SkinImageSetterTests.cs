/*
 * Checks how SkinImageSetter keeps the table of unlocked pens and the selected pen, saves both and
 * applies the selected look to the drawer. Each test creates a SkinScene, with preferences seeded
 * beforehand where it needs an earlier save, then calls Unlock or Select or just inspects what the
 * start produced. Results are compared in the setter's properties, in the stored values and on the
 * images and line it dresses. The static-state collection keeps these tests from running in
 * parallel with others that share static state.
 */
using Brightline.Game.Rewards;
using Brightline.Game.State;
using Brightline.Platform.Logging;
using R3;

namespace Brightline.Game.Tests.Rewards;

[Collection(StaticStateCollection.Name)]
public class SkinImageSetterTests
{
    /// <summary>
    /// Reads the table back from the preferences instead of asking the setter, so an unlock that
    /// was never saved shows up as a difference. A missing key gives an empty table.
    /// </summary>
    private static Dictionary<int, bool> Saved(SkinScene s) => PrefsUtility.LoadDict(SkinScene.StatesKey, []);

    [Fact]
    public void A_first_launch_selects_the_first_pen_unlocks_only_it_and_saves_both()
    {
        var s = SkinScene.Create();
        Assert.Equal(1, s.Setter.SelectedSkinId);
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = false, [3] = false }, s.Setter.UnlockedStates);
        Assert.Equal(2, s.Setter.NextSkin!.Id);
        Assert.False(s.Setter.IsUnlockCompleted());
        // The default of -1 is not a pen id, so a selection that was never written fails the
        // assert.
        Assert.Equal(1, s.Store.GetInt(SkinScene.SelectedKey, -1));
        Assert.Equal(s.Setter.UnlockedStates, Saved(s));
        Assert.Same(s.Setter.SkinSetList[0].Applyed, s.Pen.Sprite);
        // Two null sprites would also count as the same, so this makes sure that a picture was
        // really loaded.
        Assert.NotNull(s.Pen.Sprite);
    }

    [Fact]
    public void Unlocking_and_selecting_a_pen_saves_it_and_dresses_the_drawer_with_it()
    {
        var s = SkinScene.Create();
        s.Setter.Unlock(2);
        s.Setter.Select(2);
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = true, [3] = false }, Saved(s));
        // With pens 1 and 2 unlocked, the next gift moves on to 3, the first listed pen that is
        // still locked.
        Assert.Equal(3, s.Setter.NextSkin!.Id);
        Assert.Equal(2, s.Store.GetInt(SkinScene.SelectedKey, -1));
        var second = s.Setter.SkinSetList[1];
        Assert.Same(second.Applyed, s.Pen.Sprite);
        Assert.Same(second.Applyed, s.ButtonPen.Sprite);
        Assert.Equal(second.LineColor, s.Line.Color);
        Assert.Equal(24f, s.Line.Width);
    }

    [Fact]
    public void Unlocking_again_notifies_once_and_selecting_the_selected_pen_notifies_nobody()
    {
        var s = SkinScene.Create();
        int tables = 0, selections = 0;
        // Each subscription receives the current value at once, and Skip(1) drops it so that only
        // later changes count. Unlocking a pen that is already open still publishes the table
        // once, whereas selecting the current pen publishes nothing.
        s.Setter.OnUnlockedStatesChanged.Skip(1).Subscribe(_ => tables++);
        s.Setter.OnSelectedIdChanged.Skip(1).Subscribe(_ => selections++);
        s.Setter.Unlock(1);
        s.Setter.Select(1);
        Assert.Equal(1, tables);
        Assert.Equal(0, selections);
    }

    [Fact]
    public void The_last_unlock_completes_the_set_and_the_next_pen_becomes_none()
    {
        var s = SkinScene.Create();
        var next = new List<SkinImageSet?>();
        // No Skip here: the current next pen, 2, is meant to be the first entry. Unlocking 2 gives
        // 3, and unlocking 3 gives null.
        s.Setter.OnNextSkinChanged.Subscribe(next.Add);
        s.Setter.Unlock(2);
        s.Setter.Unlock(3);
        Assert.True(s.Setter.IsUnlockCompleted());
        Assert.Null(s.Setter.NextSkin);
        Assert.Equal([2, 3, null], next.Select(n => n?.Id));
    }

    [Theory]
    // A table saved by a version with two pens: the third arrives locked and is the next gift.
    [InlineData(new[] { 1, 2 }, new[] { true, true }, 3, false)]
    [InlineData(new[] { 1, 2 }, new[] { true, false }, 2, false)]
    // A pen dropped from the list stays saved but no longer holds back the set.
    [InlineData(new[] { 1, 2, 3, 9 }, new[] { true, true, true, false }, null, true)]
    public void A_table_saved_with_another_list_is_read_against_the_current_one(int[] ids, bool[] states, int? next, bool complete)
    {
        var saved = new Dictionary<int, bool>();
        for (int i = 0; i < ids.Length; i++) saved[ids[i]] = states[i];
        // The table is written before the scene loads, because the setter reads it while starting.
        var s = SkinScene.Create(store => store.SetString(SkinScene.StatesKey, PrefsUtility.Serialize(saved)));
        Assert.Equal(next, s.Setter.NextSkin?.Id);
        Assert.Equal(complete, s.Setter.IsUnlockCompleted());
        // Saved ids are kept even when no listed pen has them, as with 9. Pen 3 must also be in
        // the stored table afterwards, so the merged result is written back and not just held in
        // memory.
        foreach (var id in ids) Assert.True(s.Setter.UnlockedStates.ContainsKey(id));
        Assert.True(Saved(s).ContainsKey(3));
    }

    [Fact]
    public void An_unreadable_table_is_kept_under_a_backup_key_and_the_pens_start_afresh()
    {
        const string damaged = "not a table at all";
        var s = SkinScene.Create(store => store.SetString(SkinScene.StatesKey, damaged));
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = false, [3] = false }, s.Setter.UnlockedStates);
        // The damaged text moves to the suffixed key before the original key receives the fresh
        // table, so the player's data can still be recovered. One error entry is logged, and a
        // message names the backup key.
        Assert.Equal(damaged, s.Store.GetString(SkinScene.StatesKey + SkinImageSetter.UnreadableSuffix));
        Assert.Equal(s.Setter.UnlockedStates, Saved(s));
        Assert.Single(s.Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(s.Host.Log.Messages, m => m.Contains(SkinScene.StatesKey + SkinImageSetter.UnreadableSuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_selection_no_longer_listed_falls_back_to_the_first_pen()
    {
        // No pen has id 42. The fallback to pen 1 is also saved, so the stale id does not return
        // at the next launch.
        var s = SkinScene.Create(store => store.SetInt(SkinScene.SelectedKey, 42));
        Assert.Equal(1, s.Setter.SelectedSkinId);
        Assert.Equal(1, s.Store.GetInt(SkinScene.SelectedKey, -1));
    }
}
