/*
 * Checks how RoomManager sells the items of a room, for coins or for a rewarded ad, and how its
 * widgets follow the balance and the room level. Apart from the band theory, which asks a
 * VisibleSet directly, the tests seed a RoomScene with coins and a level, act on its Room and read
 * back the widgets. They also read RoomLevel and TotalCoin, which are static, so the class joins
 * the shared static-state collection and does not run in parallel with the other classes there.
 * Creating another scene loads new values into that state, so earlier results must be asserted
 * first.
 */
using System.Numerics;
using Brightline.Game.Rewards;
using Brightline.Game.State;
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Rewards;

[Collection(StaticStateCollection.Name)]
public class RoomManagerTests
{
    [Fact]
    public void A_new_room_shows_no_item_and_offers_the_first_for_a_hundred_or_an_ad()
    {
        var s = RoomScene.Create(coins: 40);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(s.ItemShown(i)));
        Assert.Equal("100", s.Price);
        Assert.Equal("40", s.Counter);
        Assert.False(s.Room._buyBtn!.Interactable);
        Assert.Equal(0f, s.Room._buyBtnAnim!.Speed);
        Assert.False(s.BadgeShown);
        Assert.True(s.RewardShown);
    }

    /// <summary>
    /// The price grows by level: 100 at level 0, 200 at level 1 and 400 at level 3. A balance equal
    /// to the price is enough, as 200 against 200 shows. At level 3 the three items are placed, so
    /// 5000 coins open neither the buy button nor the reward button, though a price is still
    /// displayed.
    /// </summary>
    [Theory]
    [InlineData(150, 1, "200", false, false, true)]
    [InlineData(200, 1, "200", true, true, false)]
    [InlineData(5000, 3, "400", false, false, false)] // every item placed
    public void The_price_buy_button_badge_and_reward_button_follow_balance_and_room_level(int coins, int level, string price, bool buy, bool badge, bool reward)
    {
        var s = RoomScene.Create(coins, roomLevel: level);
        Assert.Equal(price, s.Price);
        Assert.Equal(buy, s.Room._buyBtn!.Interactable);
        Assert.Equal(buy ? 1f : 0f, s.Room._buyBtnAnim!.Speed);
        Assert.Equal(badge, s.BadgeShown);
        Assert.Equal(reward, s.RewardShown);
        Assert.Equal(buy, s.Room.CanBuy());
        for (int i = 0; i < 3; i++) Assert.Equal(i < level, s.ItemShown(i));
    }

    [Fact]
    public void Buying_the_first_item_with_120_places_it_with_a_burst_and_rolls_the_counter_down_in_a_second()
    {
        var s = RoomScene.Create(coins: 120);
        s.Room.Buy();
        Assert.Equal(1, RoomLevel.Value);
        Assert.Equal(20, TotalCoin.Value);
        Assert.True(s.ItemShown(0));
        Assert.Equal("200", s.Price);
        Assert.True(s.RewardShown);
        Assert.Equal([1], s.Activated);
        // The burst is built at (900, 900), so finding it on the cracker point proves that the
        // purchase moved it. Item 0 stands at x 0, y 300 in its panel, and the cracker point is
        // offset from that corner by (250, 150).
        var burst = s.Room._newItemEff!;
        Assert.True(burst.IsPlaying);
        var cracker = s.Room._roomItems[0].Transform.Find(RoomManager.CRACKER_POS)!;
        Assert.Equal(s.Room._roomItems[0].Transform.Position + new Vector3(250, 150, 0), cracker.Position);
        Assert.Equal(cracker.Position, burst.Transform.Position);

        // The balance is already 20 here while the label still reads 120, because only the display
        // is animated. After 0.5 s the label must be strictly between the two, and at 1.05 s the
        // one-second roll is over.
        Assert.Equal("120", s.Counter);
        s.Host.RunSeconds(0.5);
        int midway = int.Parse(s.Counter, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 21, 119);
        s.Host.RunSeconds(0.55);
        Assert.Equal("20", s.Counter);
    }

    [Fact]
    public void Buying_without_enough_coins_or_past_the_last_item_changes_nothing()
    {
        // One coin short of the first price of 100. These asserts come before the second scene is
        // created, since that scene replaces the static level and balance.
        var poor = RoomScene.Create(coins: 99);
        poor.Room.Buy();
        Assert.Equal(0, RoomLevel.Value);
        Assert.Equal(99, TotalCoin.Value);

        // 5000 coins rule out the balance as the reason for the refusal, leaving only the lack of
        // a fourth item.
        var full = RoomScene.Create(coins: 5000, roomLevel: 3);
        full.Room.Buy();
        Assert.Equal(3, RoomLevel.Value);
        Assert.Equal(5000, TotalCoin.Value);
        Assert.Empty(full.Activated);
    }

    [Fact]
    public void A_purchase_saves_the_room_level_and_the_coins_in_one_transaction()
    {
        var store = new TransactionRecordingStore();
        var s = RoomScene.Create(coins: 300, store: store);
        // Seeding the scene writes the same keys through this store, so those entries are dropped
        // before the purchase.
        store.Writes.Clear();
        s.Room.Buy();
        var writes = store.Writes.Where(w => w.Key is RoomLevel.KEY or TotalCoin.KEY).ToList();
        Assert.Equal([RoomLevel.KEY, TotalCoin.KEY], writes.Select(w => w.Key));
        // Number 1 is the first outermost transaction run on this store, while 0 would mean a
        // write outside one. Sharing the number shows that level and coins are committed together.
        Assert.All(writes, w => Assert.Equal(1, w.Transaction));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_reward_button_grants_the_next_item_without_coins_unless_the_ad_failed(bool fails, int level)
    {
        var s = RoomScene.Create(coins: 50);
        s.AdFails = fails;
        // The scene answers the ad request inside this call, so the result can be asserted at
        // once. The request is counted whether or not the ad fails.
        s.Room.RequestReward();
        Assert.Equal(1, s.RewardRequests);
        Assert.Equal(level, RoomLevel.Value);
        Assert.Equal(50, TotalCoin.Value);
        Assert.Equal(fails ? "100" : "200", s.Price);
        Assert.Equal(!fails, s.ItemShown(0));
        Assert.Equal(fails ? [] : [1], s.Activated);
    }

    /// <summary>
    /// Both ends are inclusive, so 2 to 4 shows the picture at levels 2, 3 and 4. An end of -1
    /// means no upper limit: from 5 it stays shown at 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(2, 4, new[] { false, false, true, true, true, false, false })]
    [InlineData(5, -1, new[] { false, false, false, false, false, true, true })]
    public void A_band_shows_its_picture_from_its_first_to_its_last_room_level(int start, int end, bool[] shownAt)
    {
        for (int level = 0; level < shownAt.Length; level++)
        {
            var set = new VisibleSet { StartLevel = start, EndLevel = end };
            Assert.Equal(shownAt[level], set.IsShownAt(level));
        }
    }

    [Fact]
    public void Bands_apply_the_saved_room_level_on_start_and_follow_each_new_item()
    {
        var s = RoomScene.Create(coins: 1000, roomLevel: 1, visibles:
        [
            new VisibleSet { StartLevel = 0, EndLevel = 1, Item = new Platform.GameObject("Early") },
            new VisibleSet { StartLevel = 2, EndLevel = 2, Item = new Platform.GameObject("Band") },
        ]);
        var early = s.Room._visibles[0].Item!;
        var band = s.Room._visibles[1].Item!;
        Assert.True(early.ActiveSelf);
        Assert.False(band.ActiveSelf);
        // The level goes from 1 to 2, past the end of the first band and onto the only level of
        // the second. The next purchase reaches 3 and leaves both bands hidden.
        s.Room.Buy();
        Assert.False(early.ActiveSelf);
        Assert.True(band.ActiveSelf);
        s.Room.Buy();
        Assert.False(band.ActiveSelf);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_open_button_shows_from_the_level_before_the_remote_first_show(int cleared, bool shown)
    {
        var s = RoomScene.Create(coins: 0, cleared: cleared);
        s.Room.ShowOpenBtnIfneed();
        Assert.Equal(shown, s.Room._roomOpenBtn!.GameObject.ActiveSelf);
    }
}
