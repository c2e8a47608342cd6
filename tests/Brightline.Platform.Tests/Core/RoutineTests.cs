/*
 * Checks when coroutines and delayed calls resume, counted in frames of a HeadlessHost. Setup
 * gives a host that has already run one frame and a Recorder that owns the routines; Steps is a
 * routine that logs the frame in which each of its waits ends. Tests start routines between
 * frames, advance the host and compare the log, so "begin@1" means the routine ran up to its first
 * yield inside StartCoroutine.
 */
using System.Collections;
using Brightline.Platform.Hosting;

namespace Brightline.Platform.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The frame run here means that tests start at frame 1, with game time at one frame length and
    /// the owner already started.
    /// </summary>
    private static (HeadlessHost Host, Recorder Owner) Setup(double frameSeconds = 0.1)
    {
        var host = new HeadlessHost(frameSeconds);
        Recorder? owner = null;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => owner = new GameObject("owner").AddComponent<Recorder>()));
        host.RunFrame();
        return (host, owner!);
    }

    /// <summary>
    /// Yields the given waits in turn. The first entry is "begin", and each later one carries the
    /// wait's type name, or "frame" for null, with the frame in which it ended.
    /// </summary>
    private static IEnumerator Steps(List<string> log, HeadlessHost host, params object?[] waits)
    {
        log.Add($"begin@{host.FrameCount}");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"{w?.GetType().Name ?? "frame"}@{host.FrameCount}");
        }
    }

    /// <summary>
    /// In the last row the wait starts at 0.02 s and is due at 0.52 s, the end of frame 26; 30
    /// frames are enough for all rows.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1.0, 11)]   // started at 0.1 s: resumes on the frame that reaches 1.1 s
    [InlineData(0.3, 1.0, 5)]    // started at 0.3 s: 1.3 s is reached by the frame ending at 1.5 s
    [InlineData(0.02, 0.5, 26)]
    public void Waiting_seconds_resumes_on_the_first_frame_at_or_after_the_time(double frame, float wait, int expectedFrame)
    {
        var (host, owner) = Setup(frame);
        var log = new List<string>();
        owner.StartCoroutine(Steps(log, host, new WaitForSeconds(wait)));
        host.RunFrames(30);
        Assert.Equal($"WaitForSeconds@{expectedFrame}", log[1]);
    }

    [Fact]
    public void Yielding_null_waits_one_frame_and_nested_routines_resume_their_parent_when_they_end()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add($"outer@{host.FrameCount}");
            // The nested routine begins in the same frame, and its two nulls end in frames 2 and
            // 3. The parent resumes within frame 3, with no extra frame for the return.
            yield return Steps(log, host, null, null);
            log.Add($"outer-after@{host.FrameCount}");
        }
        owner.StartCoroutine(Outer());
        host.RunFrames(4);
        Assert.Equal(["outer@1", "begin@1", "frame@2", "frame@3", "outer-after@3"], log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        host.Draw = () => log.Add($"draw@{host.FrameCount}");
        owner.StartCoroutine(Steps(log, host, WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance));
        host.RunFrames(2);
        // The second wait is yielded after the drawing of frame 2, so it ends only after that of
        // frame 3.
        Assert.Equal(["begin@1", "draw@2", "WaitForEndOfFrame@2", "draw@3", "WaitForEndOfFrame@3"], log);
    }

    [Fact]
    public void Wait_until_and_waiting_on_another_routine_handle()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        bool flag = false;
        var first = owner.StartCoroutine(Steps(log, host, new WaitUntil(() => flag)));
        IEnumerator Second()
        {
            yield return first;
            log.Add($"second@{host.FrameCount}");
        }
        owner.StartCoroutine(Second());
        host.RunFrames(3);
        // Setup and three more frames put the counter at 4. Frame 5 sees the flag, ends the first
        // routine and resumes the one waiting on its handle in the same frame.
        flag = true;
        host.RunFrame();
        Assert.Equal(["begin@1", "WaitUntil@5", "second@5"], log);
    }

    [Fact]
    public void Stopping_a_routine_or_deactivating_or_destroying_its_object_ends_it()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        var stopped = owner.StartCoroutine(Steps(log, host, null, null, null));
        host.RunFrame();
        owner.StopCoroutine(stopped);
        host.RunFrames(3);
        Assert.Equal(["begin@1", "frame@2"], log);
        Assert.True(stopped.IsDone);

        log.Clear();
        var second = owner.StartCoroutine(Steps(log, host, null, null));
        // Deactivating ends the routine at once; activating the object again does not bring it
        // back, so "begin" stays the only entry.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(["begin@5"], log);

        log.Clear();
        owner.StartCoroutine(Steps(log, host, null, null, null));
        owner.GameObject.Destroy();
        host.RunFrames(3);
        Assert.Equal(["begin@8", "frame@9"], log); // the frame that carries out the destruction still runs it
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (host, owner) = Setup();
        owner.GameObject.SetActive(false);
        // The cast makes a list of one null wait; a bare null would be taken as the whole params
        // array. The refused start still returns a handle, already done, and logs a message.
        var r = owner.StartCoroutine(Steps([], host, (object?)null));
        Assert.True(r.IsDone);
        Assert.True(host.Log.Contains("inactive"));
    }

    [Fact]
    public void Delayed_calls_by_name_fire_by_game_time_and_can_be_cancelled()
    {
        var (host, owner) = Setup(frameSeconds: 0.1);
        owner.Tag = "o";
        owner.Invoke(nameof(Recorder.Ping), 0.3f);
        Assert.True(owner.IsInvoking(nameof(Recorder.Ping)));
        host.RunFrames(5);
        // Called at 0.1 s with a delay of 0.3 s, so it is due at 0.4 s, the end of frame 4.
        Assert.Equal(["o.Ping@4"], owner.Journal.Where(s => s.Contains("Ping")));

        owner.Journal.Clear();
        owner.InvokeRepeating(nameof(Recorder.Ping), 0.1f, 0.2f);
        host.RunFrames(5);
        owner.CancelInvoke(nameof(Recorder.Ping));
        host.RunFrames(5);
        // Five frames have brought the clock to 0.6 s. The first call falls at 0.7 s and the next
        // ones 0.2 s apart, in frames 7, 9 and 11; the five frames after the cancel add none.
        Assert.Equal(["o.Ping@7", "o.Ping@9", "o.Ping@11"], owner.Journal.Where(s => s.Contains("Ping")));
        Assert.False(owner.IsInvoking(nameof(Recorder.Ping)));

        // An unknown name is reported in the log by Invoke itself, before any frame runs, and does
        // not throw.
        owner.Invoke("NoSuchMethod", 0f);
        Assert.True(host.Log.Contains("NoSuchMethod"));
    }
}
