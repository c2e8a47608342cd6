/*
 * Checks the component that links the coin balance in memory to the saved one. StartGame loads a
 * scene holding a single observer and runs a frame, after which its Coin carries the stored
 * balance. The tests then change Coin and compare the store, the notifications and the write
 * count. They also cover a second observer, a restart over the same store, and changes made after
 * destruction.
 */
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Services;
using R3;

namespace Brightline.Game.Tests.State;

[Collection(StaticStateCollection.Name)]
public class TotalCoinObserverTests
{
    private static TotalCoinObserver StartGame(HeadlessHost host)
    {
        TotalCoinObserver? observer = null;
        host.LoadScene(new DelegateSceneBuilder("GameScene", (_, _) => observer = new GameObject("TotalCoinObserver").AddComponent<TotalCoinObserver>()));
        host.RunFrame();
        return observer!;
    }

    [Fact]
    public void Coin_is_seeded_from_the_saved_balance_and_every_change_is_saved_at_once()
    {
        var store = new CountingPreferenceStore();
        // This write also raises IntWrites, which is why the test takes its baseline count later,
        // just before the change it measures.
        store.SetInt("TotalCoin", 250);
        var host = new HeadlessHost(preferences: store);
        var observer = StartGame(host);

        Assert.Same(observer, TotalCoinObserver.Singleton);
        Assert.Equal(250, observer.Coin.Value);
        Assert.Equal(250, store.GetInt("TotalCoin"));

        var seen = new List<int>();
        // Subscribing delivers the current value at once, so seen starts with 250 before any
        // change is made.
        using var _ = observer.OnChangedCoin.Subscribe(seen.Add);
        int writes = store.IntWrites;

        observer.Coin.Value += 10;
        Assert.Equal(260, store.GetInt("TotalCoin")); // before any frame runs
        Assert.Equal([250, 260], seen);
        Assert.Equal(writes + 1, store.IntWrites);

        observer.Coin.Value = 260; // no change: nobody notified, nothing written
        Assert.Equal([250, 260], seen);
        Assert.Equal(writes + 1, store.IntWrites);
    }

    [Fact]
    public void A_second_observer_removes_itself_silently_and_leaves_the_balance_alone()
    {
        var host = new HeadlessHost();
        host.Preferences.SetInt("TotalCoin", 40);
        var first = StartGame(host);
        first.Coin.Value = 55;

        var second = new GameObject("another").AddComponent<TotalCoinObserver>();
        host.RunFrame();

        Assert.False(second.GameObject.IsAlive());
        Assert.Same(first, TotalCoinObserver.Singleton);
        // The newcomer's Coin stays at 0 because it is never seeded; had it saved that value, the
        // stored 55 would be lost.
        Assert.Equal(0, second.Coin.Value);
        Assert.Equal(55, host.Preferences.GetInt("TotalCoin"));
        Assert.Empty(host.Log.Messages);
    }

    [Fact]
    public void The_balance_survives_a_restart_over_the_same_store()
    {
        var store = new MemoryPreferenceStore();
        var firstRun = StartGame(new HeadlessHost(preferences: store));
        firstRun.Coin.Value += 10;
        firstRun.Coin.Value += 100;
        firstRun.Coin.Value -= 30;

        // A new host over the same store stands for the restart. Nothing was saved explicitly in
        // between: 0 + 10 + 100 - 30 leaves 80 to be read back.
        var secondRun = StartGame(new HeadlessHost(preferences: store));

        Assert.NotSame(firstRun, secondRun);
        Assert.Same(secondRun, TotalCoinObserver.Singleton);
        Assert.Equal(80, secondRun.Coin.Value);
    }

    [Fact]
    public void Once_the_observer_is_destroyed_its_coin_changes_are_no_longer_saved()
    {
        var host = new HeadlessHost();
        var observer = StartGame(host);
        observer.Coin.Value = 20;
        observer.GameObject.Destroy();
        host.RunFrame();

        // Coin still accepts values after its object is gone, but the link to the store has ended,
        // so 20 remains saved.
        observer.Coin.Value = 999;

        Assert.Null(TotalCoinObserver.Singleton);
        Assert.Equal(20, host.Preferences.GetInt("TotalCoin"));
    }
}
