/*
 * Pins the order and the frame in which components get their lifecycle calls, and how scenes load,
 * switch and are searched. Tests that watch calls let Recorder components write entries such as
 * "a.Start@1" into a journal list, advance the HeadlessHost by hand and compare the list. The
 * number after @ is the frame counter at the moment of the call: 0 before the first frame, and
 * between frames that of the last one run. Clearing the journal after the first frame leaves only
 * what the tested action causes.
 */
using System.Collections;
using Brightline.Platform.Hosting;

namespace Brightline.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// A frame of 0.02 s holds exactly one fixed step, so journals can be compared as complete
    /// lists. The build action is handed the journal because the returned tuple does not exist yet
    /// while the scene is being built.
    /// </summary>
    private static (HeadlessHost Host, List<string> Journal) NewScene(Action<List<string>> build)
    {
        var host = new HeadlessHost(frameSeconds: 0.02);
        var journal = new List<string>();
        host.LoadScene(new DelegateSceneBuilder("Test", (_, _) => build(journal)));
        return (host, journal);
    }

    [Fact]
    public void Moments_run_in_order_and_builder_fields_are_set_before_awake()
    {
        string? seenTag = null;
        var (host, journal) = NewScene(j =>
        {
            var r = new GameObject("a").AddComponent<Recorder>();
            r.Journal = j;
            r.Tag = "a"; // set after AddComponent, still visible to Awake
            seenTag = r.Tag;
        });
        Assert.Equal("a", seenTag);
        // Loading alone wakes and enables the component, before any frame; Start waits for the
        // first frame.
        Assert.Equal(["a.Awake@0", "a.OnEnable@0"], journal);

        host.RunFrame();
        // one fixed step of 0.02 s is due in a 0.02 s frame; start precedes it and the update
        Assert.Equal(["a.Awake@0", "a.OnEnable@0", "a.Start@1", "a.FixedUpdate@1", "a.Update@1"], journal);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame()
    {
        Recorder? r = null;
        var (host, journal) = NewScene(j => { r = new GameObject("a").AddComponent<Recorder>(); r.Journal = j; r.Tag = "a"; });
        host.RunFrame();
        journal.Clear();

        // Destroy only marks the object here. Frame 2 still gives it FixedUpdate and Update, then
        // carries out the destruction with OnDisable before OnDestroy.
        r!.GameObject.Destroy();
        Assert.True(r.IsAlive()); // still there until the frame ends
        host.RunFrame();
        Assert.False(r.IsAlive());
        Assert.False(r.GameObject.IsAlive());
        Assert.Equal(["a.FixedUpdate@2", "a.Update@2", "a.OnDisable@2", "a.OnDestroy@2"], journal);
        Assert.Null(host.Engine.FindFirstObjectByType<Recorder>());
    }

    [Fact]
    public void A_component_added_during_update_starts_before_its_first_update_next_frame()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => new GameObject("spawner").AddComponent<Spawner>().Journal = journal));
        host.RunFrame();
        // The spawner adds the component in the Update of frame 1. It wakes at once, but its Start
        // and updates wait for frame 2.
        Assert.Equal(["r.Awake@1", "r.OnEnable@1"], journal);
        host.RunFrame();
        Assert.Equal(["r.Awake@1", "r.OnEnable@1", "r.Start@2", "r.FixedUpdate@2", "r.Update@2"], journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = [];
        private bool _done;

        protected internal override void Update()
        {
            // Without this guard a new recorder would be spawned in every frame and the expected
            // list would not hold.
            if (_done) return;
            _done = true;
            // The scene is loaded, so the new component wakes inside AddComponent.
            var r = new GameObject("late").AddComponent<Recorder>();
            // Awake and OnEnable have already written to the recorder's own list by now, so those
            // entries are carried over before the shared list takes its place.
            Journal.AddRange(r.Journal);
            r.Journal = Journal;
        }
    }

    [Fact]
    public void Deactivating_stops_updates_and_reactivating_does_not_start_again()
    {
        Recorder? r = null;
        var (host, journal) = NewScene(j => { r = new GameObject("a").AddComponent<Recorder>(); r.Journal = j; r.Tag = "a"; });
        host.RunFrame();
        journal.Clear();
        // OnDisable comes from inside SetActive, while the counter still reads 1. Frame 2 then
        // adds nothing, OnEnable follows at 2, and frame 3 updates without another Awake or Start.
        r!.GameObject.SetActive(false);
        host.RunFrame();
        r.GameObject.SetActive(true);
        host.RunFrame();
        Assert.Equal(["a.OnDisable@1", "a.OnEnable@2", "a.FixedUpdate@3", "a.Update@3"], journal);
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_first_activated()
    {
        Recorder? r = null;
        var (host, journal) = NewScene(j =>
        {
            var go = new GameObject("a");
            // Deactivated before the component is added, so neither AddComponent nor the end of
            // the scene build wakes it.
            go.SetActive(false);
            r = go.AddComponent<Recorder>();
            r.Journal = j;
            r.Tag = "a";
        });
        host.RunFrames(2);
        Assert.Empty(journal);
        r!.GameObject.SetActive(true);
        // No frame runs between the activation and this check: Awake and OnEnable are called
        // within SetActive, after the two empty frames.
        Assert.Equal(["a.Awake@2", "a.OnEnable@2"], journal);
    }

    [Fact]
    public void Pause_and_resume_reach_active_components_in_the_next_frame()
    {
        var (host, journal) = NewScene(j => { var r = new GameObject("a").AddComponent<Recorder>(); r.Journal = j; r.Tag = "a"; });
        host.RunFrame();
        journal.Clear();
        // Pause and Resume each bring a frame of their own, which is why entries for frames 2 and
        // 3 appear without a call to RunFrame.
        host.Pause();
        host.Resume();
        Assert.Contains("a.Pause@2", journal);
        Assert.Contains("a.Resume@3", journal);
        // IndexOf gives -1 for a missing entry, so this also fails when frame 2 had no Update.
        Assert.True(journal.IndexOf("a.Pause@2") < journal.IndexOf("a.Update@2"));
    }

    /// <summary>
    /// The survivor is created first and the wanted recorder last and one level down, so creation
    /// order alone would give the wrong answer. The hidden and the disabled recorder stand before
    /// it in the scene to show that both are passed over.
    /// </summary>
    [Fact]
    public void Find_searches_the_active_scene_first_then_survivors_depth_first_and_skips_inactive()
    {
        Recorder? survivor = null, deep = null, inactive = null, disabled = null;
        var host = new HeadlessHost();
        host.LoadScene(new DelegateSceneBuilder("S", (_, e) =>
        {
            survivor = new GameObject("survivor").AddComponent<Recorder>();
            e.Scenes.DontDestroyOnLoad(survivor.GameObject);
            var hidden = new GameObject("hidden");
            hidden.SetActive(false);
            inactive = hidden.AddComponent<Recorder>();
            disabled = new GameObject("disabled").AddComponent<Recorder>();
            disabled.Enabled = false;
            var root = new GameObject("root");
            deep = new GameObject("child", root.Transform).AddComponent<Recorder>();
        }));
        Assert.Same(deep, host.Engine.FindFirstObjectByType<Recorder>());
        deep!.GameObject.Destroy();
        // The destruction takes effect at the end of this frame. The hidden and disabled recorders
        // are still in the scene, yet the search now goes on to the survivor.
        host.RunFrame();
        Assert.Same(survivor, host.Engine.FindFirstObjectByType<Recorder>());
    }

    [Fact]
    public void An_object_marked_to_survive_keeps_running_across_a_scene_switch()
    {
        Recorder? survivor = null, local = null;
        var journal = new List<string>();
        var host = new HeadlessHost();
        // Registering makes the scene loadable by name later; it does not build it.
        host.Engine.Scenes.Register(new DelegateSceneBuilder("Second", (_, _) => new GameObject("second")));
        host.LoadScene(new DelegateSceneBuilder("First", (_, e) =>
        {
            survivor = new GameObject("survivor").AddComponent<Recorder>();
            survivor.Journal = journal;
            survivor.Tag = "s";
            e.Scenes.DontDestroyOnLoad(survivor.GameObject);
            local = new GameObject("local").AddComponent<Recorder>();
            local.Journal = journal;
            local.Tag = "l";
        }));
        host.RunFrame();
        // The switch is carried out by the next frame, so the local recorder gets its OnDestroy in
        // frame 2.
        host.Engine.Scenes.LoadScene("Second");
        host.RunFrame();
        Assert.Equal("Second", host.Engine.Scenes.ActiveScene.Name);
        Assert.False(local.IsAlive());
        Assert.True(survivor.IsAlive());
        Assert.Contains("l.OnDestroy@2", journal);
        journal.Clear();
        host.RunFrame();
        // Exactly these two entries: the survivor is neither woken nor started a second time in
        // the new scene.
        Assert.Equal(["s.FixedUpdate@3", "s.Update@3"], journal);
    }

    [Fact]
    public void A_held_scene_load_stops_at_point_nine_and_activates_only_when_allowed()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register(new SlowBuilder());
        host.LoadScene(new DelegateSceneBuilder("Loading", (_, _) => new GameObject("loading")));
        var op = host.Engine.Scenes.LoadSceneAsync("Game", allowSceneActivation: false);
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.RunFrame();
            progress.Add(MathF.Round(op.Progress, 4));
        }
        // Preload values are scaled by 0.9, one step per frame: 0.25 gives 0.225, 0.5 gives 0.45,
        // 0.75 gives 0.675. The fourth frame finds the preload finished and reaches 0.9, where the
        // load stays while activation is held back. Rounding to four places hides float error.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(op.IsDone);
        Assert.Equal("Loading", host.Engine.Scenes.ActiveScene.Name);

        int completed = 0;
        // Subscribed before activation is allowed, so the count shows that the event is raised
        // once, in the frame that activates the scene.
        op.Completed += _ => completed++;
        op.AllowSceneActivation = true;
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Game", host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal("game", host.Engine.Scenes.ActiveScene.GetRoot(0).Name);
    }

    /// <summary>
    /// Yields three progress values and then ends, which spreads the preload over four frames.
    /// </summary>
    private sealed class SlowBuilder : SceneBuilder
    {
        public override string Name => "Game";

        public override IEnumerable<float> Preload(Engine engine)
        {
            yield return 0.25f;
            yield return 0.5f;
            yield return 0.75f;
        }

        public override void Build(Scene scene, Engine engine) => new GameObject("game");
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on()
    {
        var (host, journal) = NewScene(j =>
        {
            // The throwing component is created ahead of the good one, so the good one's Update
            // shows that the exception did not cut the frame short.
            new GameObject("bad").AddComponent<Thrower>();
            var r = new GameObject("good").AddComponent<Recorder>();
            r.Journal = j;
            r.Tag = "g";
        });
        host.RunFrame();
        Assert.Contains("g.Update@1", journal);
        // The log entry names the component type, the object and the call that failed.
        Assert.Contains(host.Log.Entries, e => e.Level == Logging.LogLevel.Error && e.Message.Contains("Thrower on 'bad' (Update)"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
