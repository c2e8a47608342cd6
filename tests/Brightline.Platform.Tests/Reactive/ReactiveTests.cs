/*
 * Checks the reactive types against the engine's frames and threads. Tests that depend on time,
 * object lifetime or threads create a headless host with an empty scene and step it by hand, so
 * results are exact frame numbers rather than wall-clock times. The others need no host, because
 * their notifications arrive during the call that causes them.
 */
using Brightline.Platform.Hosting;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Platform.Tests.Reactive;

public class ReactiveTests
{
    /// <summary>
    /// frame is the game time in seconds that one RunFrame advances; at the default 0.05, four
    /// frames make 0.2 seconds.
    /// </summary>
    private static HeadlessHost Host(double frame = 0.05)
    {
        var host = new HeadlessHost(frame);
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => { }));
        return host;
    }

    [Fact]
    public void A_delay_of_two_tenths_fires_by_game_time_on_the_frame_that_reaches_it()
    {
        var host = Host(0.05);
        var stream = new EventStream<int>();
        var got = new List<(int Value, int Frame)>();
        stream.DelaySeconds(0.2f).Subscribe(v => got.Add((v, host.FrameCount)));
        host.RunFrame();              // t = 0.05
        stream.OnNext(7);             // due at 0.25
        host.RunFrames(3);            // 0.10 .. 0.20
        Assert.Empty(got);
        host.RunFrame();              // 0.25
        // The value was sent in frame 1, and 0.2 seconds at 0.05 per frame is four frames more,
        // hence frame 5.
        Assert.Equal([(7, 5)], got);
    }

    [Fact]
    public void Frame_delays_and_timers_follow_the_engine_frames()
    {
        var host = Host(0.1);
        var got = new List<string>();
        var stream = new EventStream<int>();
        stream.DelayFrames(2).Subscribe(v => got.Add($"frame:{v}@{host.FrameCount}"));
        ReactiveExtensions.TimerSeconds(0.3f).Subscribe(_ => got.Add($"timer@{host.FrameCount}"));
        stream.OnNext(1);
        host.RunFrames(4);
        // Both start at frame 0: two frames give 2, and 0.3 seconds at 0.1 per frame gives 3. The
        // fourth frame shows that neither fires again.
        Assert.Equal(["frame:1@2", "timer@3"], got);
    }

    [Fact]
    public void An_event_stream_is_hot_ordered_and_its_operators_work()
    {
        var stream = new EventStream<int>();
        var log = new List<string>();
        stream.OnNext(0); // nobody listens yet: lost
        stream.Subscribe(v => log.Add($"a{v}"));
        stream.Where(v => v % 2 == 1).Select(v => v * 10).Subscribe(v => log.Add($"b{v}"));
        stream.Take(1).Subscribe(v => log.Add($"first{v}"));
        stream.Pairwise().Subscribe(p => log.Add($"pair{p.Item1}{p.Item2}"));
        stream.OnNext(1);
        stream.OnNext(2);
        stream.OnNext(3);
        // Each value passes through the subscribers in the order they subscribed. For 1, Pairwise
        // has no earlier value and stays silent; 2 fails the odd filter and finds Take(1)
        // finished, leaving only a2 and pair12.
        Assert.Equal(["a1", "b10", "first1", "a2", "pair12", "a3", "b30", "pair23"], log);
    }

    [Fact]
    public void Observable_value_gives_the_current_value_first_and_ignores_equal_sets()
    {
        var value = new ObservableValue<int>(5);
        var seen = new List<int>();
        value.Subscribe(seen.Add);
        value.Value = 5;
        value.Value = 6;
        value.Value = 6;
        value.Value = 5;
        // The first 5 comes from subscribing. Setting 5 again and the second 6 change nothing,
        // while going back to 5 does, since only the current value is compared.
        Assert.Equal([5, 6, 5], seen);

        var late = new List<int>();
        value.Subscribe(late.Add);
        // A late subscriber gets the current value only, not the earlier 5 and 6.
        Assert.Equal([5], late);
    }

    [Fact]
    public void Observable_list_notifies_each_added_element()
    {
        var list = new ObservableList<string>();
        list.Add("before");
        var seen = new List<string>();
        list.ObserveAdd().Subscribe(seen.Add);
        list.AddRange(["a", "b"]);
        list.Add("c");
        // "before" was added ahead of the subscription and is not replayed, though it is one of
        // the four in Count. AddRange notifies once for each element.
        Assert.Equal(["a", "b", "c"], seen);
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void A_subscription_tied_to_an_object_ends_when_it_is_destroyed()
    {
        var host = Host();
        var owner = new GameObject("owner");
        var stream = new EventStream<int>();
        var seen = new List<int>();
        stream.Subscribe(seen.Add).AddTo(owner);
        stream.OnNext(1);
        owner.Destroy();
        stream.OnNext(2); // destruction waits for the end of the frame
        host.RunFrame();
        stream.OnNext(3);
        // 2 still arrives because the owner is destroyed only when the frame runs; 3 comes after
        // that and is dropped.
        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_a_later_frame()
    {
        var host = Host();
        int mainThread = Environment.CurrentManagedThreadId;
        var context = host.Engine.SynchronizationContext;
        int ranOn = -1, ranInFrame = -1;
        var t = new Thread(() => context.Post(_ => { ranOn = Environment.CurrentManagedThreadId; ranInFrame = host.FrameCount; }, null));
        t.Start();
        // Waiting here guarantees that the work is already queued, so the next check shows that
        // Post did not run it and the single frame below must.
        t.Join();
        Assert.Equal(-1, ranOn);
        host.RunFrame();
        Assert.Equal(mainThread, ranOn);
        // The work sees 1, so the frame count has already risen when posted work runs.
        Assert.Equal(1, ranInFrame);
    }

    [Fact]
    public void An_awaited_task_continues_on_the_main_thread_when_the_engine_pumps()
    {
        var host = Host(); // the engine's context is now this thread's
        var gate = new TaskCompletionSource();
        int continuedOn = -1, continuedInFrame = -1;

        async Task Continue()
        {
            await gate.Task;
            continuedOn = Environment.CurrentManagedThreadId;
            continuedInFrame = host.FrameCount;
        }

        // Runs on this thread up to the await, which captures the current synchronization context.
        // The host must therefore exist before this call, or the continuation would not go to the
        // engine.
        var pending = Continue();
        var completer = new Thread(gate.SetResult);
        completer.Start();
        completer.Join();
        Assert.Equal(-1, continuedOn); // queued, not run on the completing thread
        host.RunFrame();
        Assert.Equal(Environment.CurrentManagedThreadId, continuedOn);
        Assert.Equal(1, continuedInFrame);
        // The whole method ended inside that one frame, so the test can check it without awaiting.
        Assert.True(pending.IsCompleted);
    }
}
