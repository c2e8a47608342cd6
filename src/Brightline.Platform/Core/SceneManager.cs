using Brightline.Platform.Logging;

namespace Brightline.Platform;

/// <summary>
/// Scenes of the running game: the active scene (replaced on each switch) and the scene of the
/// objects marked to survive switches.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _operations = [];
    private readonly List<Scene> _loaded = [];
    private SceneBuilder? _pendingSwitch;
    private Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        PersistentScene = new Scene(PersistentSceneName) { IsLoaded = true };
        ActiveScene = new Scene("") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Loaded scenes in the order they are searched: the active scene, then the survivors' scene.</summary>
    public int LoadedSceneCount => _loaded.Count + 1;

    public Scene GetLoadedScene(int index) => index < _loaded.Count ? _loaded[index] : PersistentScene;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(SceneBuilder builder) => _builders[builder.Name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public void LoadScene(string name) => _pendingSwitch = GetBuilder(name);

    public SceneLoadOperation LoadSceneAsync(string name, bool allowSceneActivation = true)
    {
        var op = new SceneLoadOperation(GetBuilder(name), allowSceneActivation);
        _operations.Add(op);
        return op;
    }

    /// <summary>Moves a root object to the scene that survives switches.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            Debug.LogWarning($"DontDestroyOnLoad only works for root objects; '{go.Name}' is moved to the root");
            go.Transform.SetParent(null);
        }
        go.SetSceneAsRoot(PersistentScene);
    }

    private SceneBuilder GetBuilder(string name)
        => _builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"Scene '{name}' is not registered", nameof(name));

    /// <summary>End of frame: advance background loads, then carry out a switch.</summary>
    internal void EndOfFrame()
    {
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            if (!op.Prepared) StepPreload(op);
            if (op.Prepared && op.AllowSceneActivation && _pendingSwitch is null)
            {
                _operations.RemoveAt(i);
                SwitchNow(op.Builder);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
                return;
            }
        }
        if (_pendingSwitch is { } builder)
        {
            _pendingSwitch = null;
            SwitchNow(builder);
        }
    }

    private void StepPreload(SceneLoadOperation op)
    {
        try
        {
            op.Steps ??= op.Builder.Preload(_engine).GetEnumerator();
            if (op.Steps.MoveNext())
            {
                op.Progress = 0.9f * Math.Clamp(op.Steps.Current, 0f, 1f);
                return;
            }
        }
        catch (Exception e)
        {
            _engine.ReportException(e, null, $"preloading scene '{op.SceneName}'");
        }
        op.Steps?.Dispose();
        op.Prepared = true;
        op.Progress = 0.9f;
    }

    /// <summary>Replaces the current scenes with a freshly built one.</summary>
    internal void SwitchNow(SceneBuilder builder)
    {
        foreach (var old in _loaded)
        {
            for (int i = old.Roots.Count - 1; i >= 0; i--) _engine.DestroyImmediate(old.Roots[i]);
            old.IsLoaded = false;
        }
        _loaded.Clear();

        var scene = new Scene(builder.Name);
        _building = scene;
        try
        {
            builder.Build(scene, _engine);
        }
        catch (Exception e)
        {
            _engine.ReportException(e, null, $"building scene '{builder.Name}'");
        }
        finally
        {
            _building = null;
        }

        ActiveScene = scene;
        _loaded.Add(scene);
        scene.IsLoaded = true;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
            if (root.IsAlive() && root.ActiveInHierarchy) _engine.ActivateTree(root);

        // The old scene's pictures have lost their users and the new scene holds its own by now.
        _engine.Resources.UnloadUnused();
    }
}
