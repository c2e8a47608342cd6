using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;
using Brightline.Platform.Tweening;

namespace Brightline.Platform;

/// <summary>
/// The engine: scenes, objects, components and the one frame that drives them. A host (the window
/// or a headless test host) advances it frame by frame with <see cref="Tick"/>. One frame runs:
/// 1. advance the clock; 2. pause/resume and input; 3. creation and start of new components;
/// 4. fixed steps, work posted to the main thread, delayed calls, timed routines;
/// 5. the reactive frame provider and game-time timers; 6. every-frame updates, then tweens;
/// 7. draw, then end-of-frame routines; 8. deferred destruction, then scene loading and switching.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? t_current;

    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _iteration = [];
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _startRunning = [];
    private readonly List<GameObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<Component> _activationBuffer = [];
    private long _fixedTicks;
    private bool? _pendingPause;

    public Engine(int randomSeed = 1)
    {
        Log = new Logger();
        Clock = new GameClock();
        Random = new Random(randomSeed);
        Services = new ServiceRegistry();
        Input = new Input();
        Routines = new RoutineScheduler(this);
        Invoker = new Invoker(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenManager();
        FrameProvider = new GameFrameProvider(Clock);
        TimeProvider = new GameTimeProvider(Clock);
        SynchronizationContext = new MainThreadSynchronizationContext(e => ReportException(e, null, "posted work"));
        Reactive.ReactiveErrors.Install();
        MakeCurrent();
    }

    /// <summary>The component whose update or event is running, for naming it when a subscriber it set off throws.</summary>
    internal EngineObject? Running { get; set; }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => t_current ?? throw new InvalidOperationException("No engine runs on this thread");

    public static bool HasCurrent => t_current is not null;

    public Logger Log { get; }
    public GameClock Clock { get; }
    public Random Random { get; }
    public ServiceRegistry Services { get; }
    public Input Input { get; }
    public RoutineScheduler Routines { get; }
    public Invoker Invoker { get; }
    public SceneManager Scenes { get; }
    public TweenManager Tweens { get; }
    public GameFrameProvider FrameProvider { get; }
    public GameTimeProvider TimeProvider { get; }
    public MainThreadSynchronizationContext SynchronizationContext { get; }

    /// <summary>
    /// Pictures, fonts, sounds and templates by content path. The host sets the store over its
    /// content folder; until then it has no files. It is a property rather than a service because
    /// the engine itself gives back unused textures after every scene switch.
    /// </summary>
    public ResourceStore Resources { get; set; } = new ResourceStore(null);

    /// <summary>Set by the event system; turns the frame's input into pointer events.</summary>
    public IInputModule? InputModule { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Raised for every exception a component or routine throws; the engine logs it and carries on.</summary>
    public event Action<Exception>? UnhandledException;

    /// <summary>Raised after the pause moment has reached the components.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Makes this the engine of the calling thread (its main thread).</summary>
    public void MakeCurrent()
    {
        t_current = this;
        Debug.Bind(Log, asFallback: true);
        SynchronizationContext.BindToCurrentThread();
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
    }

    /// <summary>Tells the components at the next frame that the game went to the background or came back.</summary>
    public void SetPaused(bool paused) => _pendingPause = paused;

    /// <summary>Runs one frame of <paramref name="deltaTicks"/> game time; <paramref name="draw"/> draws it.</summary>
    public void Tick(long deltaTicks, Action? draw = null)
    {
        t_current = this;
        Debug.Bind(Log, asFallback: false);

        // 1
        Clock.Advance(deltaTicks);

        // 2
        if (_pendingPause is { } paused)
        {
            _pendingPause = null;
            if (paused != IsPaused) DeliverPause(paused);
        }
        Input.BeginFrame();
        if (InputModule is { } module)
        {
            try { module.Process(Input); }
            catch (Exception e) { ReportException(e, null, "input"); }
        }

        // 3
        RunStarts();

        // 4
        RunFixedSteps();
        SynchronizationContext.Pump();
        Invoker.RunDue();
        Routines.RunDue();

        // 5
        FrameProvider.Tick();
        TimeProvider.Fire();

        // 6
        SnapshotBehaviours();
        foreach (var b in _iteration)
        {
            if (!b.isEnabledNow || !b.started) continue;
            Running = b;
            try { b.Update(); }
            catch (Exception e) { ReportException(e, b, "Update"); }
        }
        Running = null;
        Tweens.Update(Clock.DeltaTime);

        // 7
        if (draw is not null) Guard(draw, null, "draw");
        Routines.RunEndOfFrame();

        // 8
        RunDestroys();
        Scenes.EndOfFrame();
    }

    private void DeliverPause(bool paused)
    {
        IsPaused = paused;
        SnapshotBehaviours();
        foreach (var b in _iteration)
        {
            if (!b.isEnabledNow) continue;
            try { b.OnApplicationPause(paused); }
            catch (Exception e) { ReportException(e, b, "OnApplicationPause"); }
        }
        PauseChanged?.Invoke(paused);
    }

    private void RunStarts()
    {
        // Components created by a Start run their own Start in the same phase.
        for (int round = 0; round < 16 && _startQueue.Count > 0; round++)
        {
            (_startQueue, _startRunning) = (_startRunning, _startQueue);
            foreach (var b in _startRunning)
            {
                b.startQueued = false;
                if (b.started || !b.isEnabledNow) continue;
                b.started = true;
                try { b.Start(); }
                catch (Exception e) { ReportException(e, b, "Start"); }
            }
            _startRunning.Clear();
        }
    }

    private void RunFixedSteps()
    {
        long step = GameClock.FixedStepTicks;
        // A long stall runs at most a few steps rather than catching up for ever.
        if (Clock.TimeTicks - _fixedTicks > step * 8) _fixedTicks = Clock.TimeTicks - step * 8;
        while (_fixedTicks + step <= Clock.TimeTicks)
        {
            _fixedTicks += step;
            SnapshotBehaviours();
            foreach (var b in _iteration)
            {
                if (!b.isEnabledNow || !b.started) continue;
                try { b.FixedUpdate(); }
                catch (Exception e) { ReportException(e, b, "FixedUpdate"); }
            }
        }
    }

    private void SnapshotBehaviours()
    {
        _iteration.Clear();
        _iteration.AddRange(_behaviours);
    }

    // ----- finding -----

    /// <summary>
    /// The first active component of type T, searching the active scene and then the survivors'
    /// scene; within a scene, roots in order and each tree depth first.
    /// </summary>
    public T? FindFirstObjectByType<T>() where T : class
    {
        for (int s = 0; s < Scenes.LoadedSceneCount; s++)
        {
            var scene = Scenes.GetLoadedScene(s);
            foreach (var root in scene.Roots)
            {
                var found = FindIn<T>(root);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static T? FindIn<T>(GameObject go) where T : class
    {
        if (go.destroyed || !go.ActiveSelf) return null;
        foreach (var c in go.ComponentList)
        {
            if (c is T t && !c.destroyed && (c is not Behaviour b || b.Enabled)) return t;
        }
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindIn<T>(child.GameObject);
            if (found is not null) return found;
        }
        return null;
    }

    // ----- cloning -----

    /// <summary>Clones an object with its children and components under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var clone = ObjectCloner.Clone(this, template);
        if (parent is not null) clone.Transform.SetParent(parent);
        else clone.SetSceneAsRoot(Scenes.SceneForNewObjects);
        return clone;
    }

    // ----- lifecycle -----

    internal void OnComponentAdded(Component c)
    {
        if (c.GameObject.ActiveInHierarchy) ActivateComponent(c);
    }

    internal void OnActivationChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) ActivateTree(go);
        else DeactivateTree(go, stopRoutines: true);
    }

    internal void ActivateTree(GameObject go)
    {
        if (go.destroyed || !go.ActiveSelf) return;
        // Copy: a waking component may add components or children.
        int start = _activationBuffer.Count;
        _activationBuffer.AddRange(go.ComponentList);
        int end = _activationBuffer.Count;
        for (int i = start; i < end; i++)
        {
            var c = _activationBuffer[i];
            if (!c.destroyed && go.ActiveInHierarchy) ActivateComponent(c);
        }
        _activationBuffer.RemoveRange(start, end - start);
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            if (!go.ActiveInHierarchy) break;
            ActivateTree(go.Transform.GetChild(i).GameObject);
        }
    }

    private void ActivateComponent(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            try { c.Awake(); }
            catch (Exception e) { ReportException(e, c, "Awake"); }
            if (c.destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c is Behaviour b) EnableBehaviour(b);
    }

    private void EnableBehaviour(Behaviour b)
    {
        if (!b.Enabled || b.isEnabledNow || b.destroyed || b.destroyPending) return;
        b.isEnabledNow = true;
        if (!b.registered)
        {
            b.registered = true;
            _behaviours.Add(b);
        }
        try { b.OnEnable(); }
        catch (Exception e) { ReportException(e, b, "OnEnable"); }
        if (!b.started && !b.startQueued && b.isEnabledNow)
        {
            b.startQueued = true;
            _startQueue.Add(b);
        }
    }

    private void DisableBehaviour(Behaviour b)
    {
        if (!b.isEnabledNow) return;
        b.isEnabledNow = false;
        if (b.registered)
        {
            b.registered = false;
            _behaviours.Remove(b);
        }
        try { b.OnDisable(); }
        catch (Exception e) { ReportException(e, b, "OnDisable"); }
    }

    private void DeactivateTree(GameObject go, bool stopRoutines)
    {
        foreach (var child in go.Transform.ChildList) DeactivateTree(child.GameObject, stopRoutines);
        foreach (var c in go.ComponentList)
        {
            if (c is not Behaviour b) continue;
            DisableBehaviour(b);
            if (stopRoutines)
            {
                Routines.StopAll(b);
                Invoker.Cancel(b, null);
            }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy || !b.awoken) return;
        if (b.Enabled) EnableBehaviour(b);
        else DisableBehaviour(b);
    }

    // ----- destruction -----

    internal void Destroy(GameObject go)
    {
        if (go.destroyed || go.destroyPending) return;
        go.destroyPending = true;
        _destroyObjects.Add(go);
    }

    internal void Destroy(Component c)
    {
        if (c.destroyed || c.destroyPending) return;
        c.destroyPending = true;
        _destroyComponents.Add(c);
    }

    private void RunDestroys()
    {
        // A destruction may ask for more destructions; they happen in this same phase.
        for (int round = 0; round < 16 && (_destroyObjects.Count > 0 || _destroyComponents.Count > 0); round++)
        {
            for (int i = 0; i < _destroyComponents.Count; i++) DestroyComponentNow(_destroyComponents[i]);
            _destroyComponents.Clear();
            for (int i = 0; i < _destroyObjects.Count; i++) DestroyImmediate(_destroyObjects[i]);
            _destroyObjects.Clear();
        }
    }

    /// <summary>Destroys an object and its children now; used at the end of a frame and on scene switches.</summary>
    internal void DestroyImmediate(GameObject go)
    {
        if (go.destroyed) return;
        if (go.ActiveInHierarchy) DeactivateTree(go, stopRoutines: false);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent is not null) parent.ChildList.Remove(go.Transform);
        else go.Scene?.RemoveRoot(go);
    }

    private void DestroyTree(GameObject go)
    {
        go.MarkDestroyed();
        foreach (var c in go.ComponentList)
            if (!c.destroyed) EndComponent(c);
        go.DisposeAll();
        foreach (var child in go.Transform.ChildList) DestroyTree(child.GameObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b) DisableBehaviour(b);
        EndComponent(c);
        c.GameObject.RemoveComponentInstance(c);
    }

    /// <summary>Stops a component's routines and delayed calls, marks it destroyed and gives it its last moment.</summary>
    private void EndComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            Invoker.Cancel(b, null);
        }
        c.destroyed = true;
        if (c is ITextureUser user) user.ReleaseTextures();
        if (c.awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { ReportException(e, c, "OnDestroy"); }
        }
    }

    // ----- errors -----

    internal void ReportException(Exception e, EngineObject? where, string moment)
    {
        var place = where is null ? moment : $"{where.GetType().Name} on '{where.Name}' ({moment})";
        Log.Error($"Exception in {place}: {e}");
        UnhandledException?.Invoke(e);
    }

    private void Guard(Action action, EngineObject? where, string moment)
    {
        try { action(); }
        catch (Exception e) { ReportException(e, where, moment); }
    }
}
